/*
 * Decides where a tracked event goes, builds it and hands it on. Init sets up the configuration
 * and reads back saved events; before that, isTrackOn is false and trackEvent returns at once.
 * trackEvent looks up the rule for the name, makes one NuvEvent, and queues it for the server,
 * passes it to the attribution SDK, or both. The answer to a push can bring configuration changes,
 * which go through setCfg just as those given to Init do.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Kuai.Engine;
using Nuv.Common;
using Nuv.Proto;

namespace Nuv;

/// <summary>Analytics events, for the event server and the attribution SDK. Off until <see cref="Init"/>.</summary>
public sealed partial class EventService : SSingle<EventService>
{
    public const string EVENT_SAVE_NAME = "nuv_event.bytes";

    /// <summary>The seconds between pushes, unless the configuration says otherwise.</summary>
    public const int DEAL_CD = 20;

    public const long TRACK_SES = 1;

    /// <summary>Only a rule of the configuration sends an event to the attribution SDK; this flag alone does not.</summary>
    public const long TRACK_ADJUST = 2;

    private int uid_counter;
    private long initTimestamp;
    private NuvEventCfg? ses_config;

    private EventService()
    {
    }

    private static NuvSdk Sdk => NuvSdk.Instance;

    public void Init(NuvEventCfg acfg)
    {
        ses_config = new NuvEventCfg { DealCd = DEAL_CD };
        setCfg(acfg);
        uid_counter = 0;
        // Starting deal_times at the present makes the first push that isn't immediate wait a full
        // interval.
        initTimestamp = deal_times = SDevice.Instance.timeNow();
        // Must follow setCfg, because load reads nothing unless isTrackOn is true.
        load();
    }

    /// <summary>
    /// EnableSes is required in either case: the pattern covers both switches, and the &amp;&amp;
    /// applies to its result.
    /// </summary>
    [MemberNotNullWhen(true, nameof(ses_config))]
    public bool isTrackOn() => ses_config is { TrackSesOn: true } or { TrackAdjustOn: true } && Sdk.Config.EnableSes;

    /// <summary>The configuration's rule for the name decides where the event goes; without one, the arguments do.</summary>
    /// <param name="reg_days">Days since the user registered; 0 when that isn't known.</param>
    public void trackEvent(
        string aName,
        string? aUserUid,
        IDictionary<string, string>? aParams,
        long aFlag,
        bool immediately = false,
        int reg_days = 0)
    {
        if (!isTrackOn())
            return;

        bool toServer = (aFlag & TRACK_SES) != 0, toAttribution = false;
        if (ses_config.EventConfigs.TryGetValue(aName, out var rule))
        {
            // A rule replaces the caller's flags and urgency, so an event flagged TRACK_SES isn't
            // queued when its rule has TrackSes off.
            toServer = ses_config.TrackSesOn && rule.TrackSes;
            toAttribution = ses_config.TrackAdjustOn && rule.TrackAdjust;
            immediately = rule.Immediately;
            if (!(toServer || toAttribution) || IsOutsideWindow(rule, reg_days))
                return;
        }
        else if (aFlag == 0)
        {
            return;
        }

        var tracked = NewEvent(aName, aUserUid, aParams);
        if (toServer)
        {
            Log.Info($"增加ses事件: {aName}");
            event_cache.Add(tracked);
            if (immediately)
                UpdataEvents(immediately: true);
        }

        if (toAttribution)
        {
            Log.Info($"增加adjust事件: {aName}");
            trackEvent2Adjust(tracked, ses_config.AdjustEventToken);
        }
    }

    /// <summary>
    /// With a window of 2 to 7, days 1 and 8 are outside, days 2 and 7 inside. A days value of 0 or
    /// a maximum of 0 switches the test off, whatever the minimum is.
    /// </summary>
    private static bool IsOutsideWindow(NuvOneEventCfg rule, int days) =>
        days > 0 && rule.TrackMaxRegDays > 0 && (days < rule.TrackMinRegDays || days > rule.TrackMaxRegDays);

    private static void trackEvent2Adjust(NuvEvent aEvent, string token)
    {
        var copy = new AttributionEvent(token).Add("sevent", aEvent.Name).Add("event_uid", aEvent.Uid);
        if (aEvent.UserUid.Length > 0)
            copy.Add("user_uid", aEvent.UserUid);

        copy.Add("sas_uid", aEvent.SasUid)
            .Add("version_code", aEvent.VersionCode)
            .Add("ses_time", aEvent.Timestamp.ToString(CultureInfo.InvariantCulture));
        // The prefix turns a parameter level into sesi_level, which keeps it apart from the fixed
        // fields such as user_uid.
        foreach (var (key, value) in aEvent.Params)
            copy.Add($"sesi_{key}", value);

        var context = Sdk.CommonInfo;
        SdkEnvironment.Attribution.TrackEvent(copy.Add("nuv_uid", context.NuvUid).Add("platform", context.Platform));
    }

    private NuvEvent NewEvent(string name, string? userUid, IDictionary<string, string>? parameters)
    {
        // Uid joins the time of Init and a counter: the third event after an Init at 1000 gets
        // 1000.3. A null user becomes an empty string, because protobuf string fields reject null.
        var tracked = new NuvEvent
        {
            Uid = string.Create(CultureInfo.InvariantCulture, $"{initTimestamp}.{++uid_counter}"),
            Name = name,
            UserUid = userUid ?? "",
            Timestamp = (int)SDevice.Instance.timeNow(),
            SasUid = AccountService.Instance.IsLogin() ? AccountService.Instance.AccountUid : "",
            VersionCode = Sdk.CommonInfo.BundleVersionCode,
        };
        if (parameters is not null)
            tracked.Params.Add(parameters);

        return tracked;
    }

    /// <summary>Unlike a protobuf merge, this also takes over switches that are off.</summary>
    private void setCfg(NuvEventCfg acfg)
    {
        // Rules are replaced by name, and those the update doesn't mention stay. An empty token or
        // a number of 0 keeps the held value, so a DealCd of 0 in Init leaves DEAL_CD in force.
        var held = ses_config!;
        held.TrackSesOn = acfg.TrackSesOn;
        held.TrackAdjustOn = acfg.TrackAdjustOn;
        held.EventConfigs.MergeFrom(acfg.EventConfigs);
        if (acfg.AdjustEventToken.Length > 0)
            held.AdjustEventToken = acfg.AdjustEventToken;

        if (acfg.DealCd > 0)
            held.DealCd = acfg.DealCd;

        if (acfg.Version > 0)
            held.Version = acfg.Version;
    }
}
