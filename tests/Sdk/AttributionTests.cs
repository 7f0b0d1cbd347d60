using Kuai.Desktop;
using Nuv;

namespace Kuai.Tests.Sdk;

public sealed class AttributionTests : FolderTest
{
    [Fact]
    public void A_reported_network_is_saved_in_the_next_frame_and_restored_at_the_next_start()
    {
        Start(static folder =>
        {
            using var rig = new SdkRig(folder);
            int calls = 0;
            AdjustService.Instance!.Init("token", () => calls++);
            rig.Host.Step();
            Assert.Equal(new AttributionConfig("token", IsProduction: true, SuppressLog: true), rig.Attribution.Config);

            // Data without a network must not count as a report. Had it done so, the step after it
            // would already have raised calls above 0.
            rig.Attribution.Listener.AttributionChangedCallback(new AttributionData());
            rig.Host.Step();
            rig.Attribution.Listener.AttributionChangedCallback(new AttributionData(Network: "Posters"));
            Assert.Equal(0, calls);
            rig.Host.Advance(1);
            Assert.Equal((1, "Posters"), (calls, File.ReadAllText(SdkRig.PathOf("adjust_attribution.bytes"))));
        });
        Start(static folder =>
        {
            using var rig = new SdkRig(folder);
            var service = AdjustService.Instance!;
            AdjusttServiceAttribution? told = null;
            service.Init("token", () => told = service.GetAttribution());
            rig.Host.Step();
            // Nothing is reported in this start, so Ad can only come from the "Posters" saved by
            // the previous one.
            Assert.Equal(AdjusttServiceAttribution.Ad, told);

            service.Node.Destroy();
            Assert.Null(AdjustService.Instance);
        });
    }

    [Fact]
    public void The_id_of_a_desktop_data_folder_survives_damage_to_either_copy() => Start(static folder =>
    {
        var host = new HeadlessHost(folder);
        string id = new AttributionStandIn(folder).Adid;
        string[] copies = Directory.GetFiles(folder);
        // Each damaged copy must also be rewritten from the other. If the first stayed cut to nine
        // characters, damaging the second would leave no whole id to read.
        foreach (string copy in copies)
        {
            File.WriteAllText(copy, id[..9]);
            Assert.Equal(id, new AttributionStandIn(folder).Adid);
        }

        // With no copy readable a new id is made, and it must be stored at once because the next
        // instance has to give the same one.
        Array.ForEach(copies, copy => File.WriteAllBytes(copy, [0xFF, 0]));
        string made = new AttributionStandIn(folder).Adid;
        Assert.NotEqual(id, made);
        Assert.Equal(made, new AttributionStandIn(folder).Adid);

        SdkEnvironment.Install(new FakeMediation(), new AttributionStandIn(folder), new AndroidStandIn(null, 1), new());
        var service = AdjustService.Instance!;
        host.WaitUntil(service.GetAttributionEnd);
        Assert.Equal("Organic", File.ReadAllText(SdkRig.PathOf("adjust_attribution.bytes")));
    });
}
