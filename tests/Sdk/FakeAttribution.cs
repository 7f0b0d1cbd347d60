/*
 * Takes the place of the attribution SDK by keeping what Start receives and each tracked event as
 * text for tests to compare.
 */
using Nuv;

namespace Kuai.Tests.Sdk;

internal sealed class FakeAttribution : IAttributionSdk
{
    public string? Adid { get; set; }

    /// <summary>
    /// Always null, so a network can reach the service only through the listener.
    /// </summary>
    public AttributionData? Attribution => null;

    public AttributionConfig? Config { get; private set; }

    /// <summary>
    /// Null until Start has run.
    /// </summary>
    public IAttributionListener Listener { get; private set; } = null!;

    /// <summary>Each as "token: key=value key=value".</summary>
    public List<string> Events { get; } = [];

    public void Start(AttributionConfig config, IAttributionListener listener) => (Config, Listener) = (config, listener);

    public void TrackEvent(AttributionEvent attributionEvent) => Events.Add(
        $"{attributionEvent.Token}: {string.Join(' ', attributionEvent.Parameters.Select(p => $"{p.Key}={p.Value}"))}");
}
