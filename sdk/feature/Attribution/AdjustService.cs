/*
 * Runs as a scene component that starts the attribution SDK in OnStart and restores the network
 * saved by an earlier run. A network reported later arrives through the callbacks, which set
 * need_save_network; the next OnUpdate saves it and calls onAttributionFinish. Init must come
 * before the first frame, because OnStart reads the token and may already call the handler.
 */
using Kuai.Engine;
using Nuv.Common;

namespace Nuv;

/// <summary>Starts the attribution SDK and remembers the network it reports. Its frames also drive the event push.</summary>
public sealed partial class AdjustService : Component
{
    private const string LOG_TAG = "[AdjustService]";
    private const string attribution_save_name = "adjust_attribution.bytes";
    private const string OrganicNetwork = "Organic";

    private static AdjustService? _instance;

    /// <summary>Called for a network restored at the start, and in the frame after every report of one.</summary>
    public OnAttributionFinish? onAttributionFinish;

    public string AppToken = "";

    /// <summary>
    /// Starts as organic, so GetAttribution answers Organic before anything is known.
    /// GetAttributionEnd tells whether a network was restored or a report has come.
    /// </summary>
    private string attribution_network = OrganicNetwork;
    private bool attribution_end;
    private bool need_save_network;

    private AdjustService() : base("_adjust_service_")
    {
    }

    public delegate void OnAttributionFinish();

    /// <summary>Null once the component has been destroyed: the application is then on its way out.</summary>
    public static AdjustService? Instance =>
        _instance is { IsDestroyed: true } ? null : _instance ??= Scene.Add(new AdjustService());

    /// <summary>To be called before the component's first frame.</summary>
    public void Init(string aAppToken, OnAttributionFinish? aOnAttributionFinish)
    {
        AppToken = aAppToken;
        onAttributionFinish = aOnAttributionFinish;
    }

    public bool GetAttributionEnd() => attribution_end;

    public string GetAttributionNetwork() => attribution_network;

    /// <summary>
    /// The match is exact and case-sensitive: "Organic" gives Organic, while "organic" or any other
    /// network name gives Ad.
    /// </summary>
    public AdjusttServiceAttribution GetAttribution() => attribution_network switch
    {
        "" => AdjusttServiceAttribution.Unknown,
        OrganicNetwork => AdjusttServiceAttribution.Organic,
        _ => AdjusttServiceAttribution.Ad,
    };

    public bool IsEditor() => false;

    protected override void OnStart()
    {
        SdkEnvironment.Attribution.Start(new AttributionConfig(AppToken, IsProduction: true, SuppressLog: true), this);
        if (LoadAttribution())
        {
            attribution_end = true;
            ReportAttribution();
        }
    }

    protected override void OnUpdate()
    {
        if (need_save_network)
        {
            // Cleared before the work, so a failed write or a throwing handler is not repeated in
            // every following frame.
            need_save_network = false;
            SaveAttribution();
            ReportAttribution();
        }

        // Runs in every frame, whether or not attribution has ended; event pushing stops if this
        // component no longer updates.
        EventService.Instance.UpdataEvents(immediately: false);
    }

    protected override void OnDestroy() => Log.Info("AdjustService  OnDestroy");

    private bool LoadAttribution()
    {
        // Null covers a missing, empty or unreadable file alike; the default network then stays
        // and nothing is reported.
        if (StoredRecord.LoadText(attribution_save_name) is not { } network)
            return false;

        attribution_network = network;
        Log.Info($"{LOG_TAG}: Load Attribution: {network}");
        return true;
    }

    private void SaveAttribution()
    {
        Log.Info($"{LOG_TAG}: Save Attribution: {attribution_network}");
        // A file system error is shown to the user and swallowed, so the handler is still called
        // and the network holds for this run.
        StoredRecord.TryWrite(attribution_save_name, () => StoredRecord.SaveText(attribution_save_name, attribution_network));
    }

    private void ReportAttribution()
    {
        if (onAttributionFinish is null)
            Log.Info($"{LOG_TAG}: onAttributionFinish is null");
        else
            onAttributionFinish();
    }
}
