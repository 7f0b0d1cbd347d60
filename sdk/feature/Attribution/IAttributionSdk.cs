namespace Nuv;

/// <summary>The install-attribution SDK. Its callbacks arrive on the main loop.</summary>
public interface IAttributionSdk
{
    /// <summary>The device's attribution id; null or empty until it is known.</summary>
    string? Adid { get; }

    /// <summary>Where this install came from; null until that is known.</summary>
    AttributionData? Attribution { get; }

    void Start(AttributionConfig config, IAttributionListener listener);

    void TrackEvent(AttributionEvent attributionEvent);
}

public sealed record AttributionConfig(string AppToken, bool IsProduction, bool SuppressLog);
