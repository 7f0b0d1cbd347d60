/*
 * Checks how EventService gathers events, chooses where each goes, pushes them in batches and
 * keeps unsent ones in a file. The first test follows the rules from the settings to those that a
 * push reply brings. The second spans two starts, with the file carrying unsent events from one to
 * the next. Pushed reads the latest batch the server received, and Saved reads the batch on disk.
 */
using Kuai.Engine;
using Nuv;
using Nuv.Common;
using Nuv.Proto;
using static Kuai.Tests.Sdk.SdkRig;

namespace Kuai.Tests.Sdk;

public sealed class EventTests : FolderTest
{
    private const string PushPath = "/V1/SEvent/push1";

    private static EventService Events => EventService.Instance;

    [Fact]
    public void Logins_are_pushed_after_the_interval_and_the_reply_changes_the_rules() => Start(static folder =>
    {
        // These rules hold from the start until the reply to the first push replaces them, so the
        // "urgent" and "young" rules are unknown before then.
        var settings = new SdkSettings { Events = new() { TrackSesOn = true, Version = 4, AdjustEventToken = "token" } };
        using var rig = new SdkRig(folder, settings);
        var rules = new NuvEventCfg
        {
            TrackSesOn = true,
            TrackAdjustOn = true,
            EventConfigs =
            {
                ["urgent"] = new() { TrackSes = true, Immediately = true },
                ["young"] = new() { TrackAdjust = true, TrackMinRegDays = 3, TrackMaxRegDays = 7 },
            },
        };
        rig.Server.On(PushPath, Reply.Ok(new NuvEventPushResponse { Code = RespCode.Success, SesConfig = rules }));
        long started = rig.Now;
        _ = AdjustService.Instance;
        rig.Start();

        // Nothing is sent at 19 and the batch leaves at 20, which pins the interval from both
        // sides.
        rig.Host.Advance(19);
        Assert.Empty(rig.TakePaths());
        rig.Host.Advance(1);
        Assert.Equal([PushPath], rig.TakePaths());
        AssertSigned(rig.Last(PushPath), AppSecret);
        // An event's id is the start time in seconds, a dot and a running number. The device login
        // comes before any player is known, so its SasUid is empty.
        Assert.Equal(
            [($"{started}.1", "device", ""), ($"{started}.2", "player", "player")],
            Pushed(rig).Events.Select(it => (it.Uid, it.UserUid, it.SasUid)));
        Assert.All(Pushed(rig).Events, it => Assert.Equal(("nuv_login", "Success"), (it.Name, it.Params["code"])));

        // A flag of 0 leaves the routing to the rule for that name, and an event without one goes
        // nowhere.
        Events.trackEvent("unflagged", null, null, aFlag: 0);
        foreach (int days in new[] { 2, 3, 7, 8, 0 })
            Events.trackEvent("young", null, new Dictionary<string, string> { ["day"] = $"{days}" }, aFlag: 0, reg_days: days);

        // Days 3 and 7 pass because both ends of the range count, and 2 and 8 fall outside. The
        // third event is the one with 0 days, which is not held to the range.
        Assert.Equal(3, rig.Attribution.Events.Count);
        // The id ends in .3, right after the two logins, so events that were filtered out used up
        // no number.
        Assert.Equal(
            $"token: sevent=young event_uid={started}.3 sas_uid=player version_code=42 ses_time={rig.Now} sesi_day=3 "
            + $"nuv_uid=device platform={App.Platform}",
            rig.Attribution.Events[0]);

        Events.trackEvent("urgent", null, null, aFlag: 0);
        rig.Host.Settle();
        // The version is still the 4 from the settings, as the reply's rules set none.
        Assert.Equal((4, "urgent"), (Pushed(rig).ConfigVersion, Assert.Single(Pushed(rig).Events).Name));
    });

    [Fact]
    public void The_file_holds_what_is_unsent_until_the_server_has_taken_it()
    {
        Start(static folder =>
        {
            using var rig = new SdkRig(folder);
            rig.Start();
            Assert.False(Events.isTrackOn());
            Events.Init(new NuvEventCfg { TrackSesOn = true });

            rig.Server.On(PushPath, Reply.Status(500));
            Track("A");
            Track("B", immediately: true);
            Track("C", immediately: true);
            NuvSdk.Instance.onPause();
            // B takes A along in its batch, and C has to wait while that request is under way. The
            // file then holds the waiting C ahead of the unanswered A and B.
            Assert.Equal("CAB", Saved());
            Assert.Equal([PushPath], rig.TakePaths());
            // The failed push must not remove anything from the file.
            Assert.Equal("CAB", Saved());

            // This code switches tracking off. The batch pushed in the next start is still CAB, so
            // D was not kept.
            rig.Server.On(PushPath, Code(106));
            Track("D", immediately: true);
            rig.Host.Settle();
            Assert.False(Events.isTrackOn());
        });
        Start(static folder =>
        {
            using var rig = new SdkRig(folder, new SdkSettings { Events = new() { TrackSesOn = true } });
            rig.Server.On(PushPath, Code(1));
            rig.Start();
            Events.UpdataEvents(immediately: true);
            Track("E");
            rig.Host.Settle();
            // E was tracked while CAB was on its way, so the server's acceptance must remove CAB
            // alone and leave E for the next push.
            Assert.Equal(("CAB", "E"), (Names(Pushed(rig)), Saved()));

            Events.UpdataEvents(immediately: true);
            rig.Host.Settle();
            Assert.False(File.Exists(PathOf(EventService.EVENT_SAVE_NAME)));
        });
    }

    /// <summary>
    /// The explicit flag sends the event to the server without needing a rule for its name.
    /// </summary>
    private static void Track(string name, bool immediately = false) =>
        Events.trackEvent(name, null, null, EventService.TRACK_SES, immediately);

    private static NuvEventPushRequest Pushed(SdkRig rig) => NuvEventPushRequest.Parser.ParseFrom(rig.Last(PushPath).Body);

    /// <summary>
    /// Call it only while the file holds a batch, since a null record would fail in Names.
    /// </summary>
    private static string Saved() => Names(StoredRecord.Load(EventService.EVENT_SAVE_NAME, NuvEventPushRequest.Parser)!);

    private static string Names(NuvEventPushRequest batch) => string.Concat(batch.Events.Select(it => it.Name));
}
