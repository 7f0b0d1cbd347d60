using System.Text.Json.Nodes;

namespace Nuv;

public interface IAttributionListener
{
    void LogCallback(string message);

    void AttributionChangedCallback(AttributionData attributionData);

    void EventSuccessCallback(AttributionReply eventSuccessData);

    void EventFailureCallback(AttributionReply eventFailureData);

    void SessionSuccessCallback(AttributionReply sessionSuccessData);

    void SessionFailureCallback(AttributionReply sessionFailureData);

    void DeferredDeeplinkCallback(string? deeplinkURL);
}

/// <summary>What the attribution service made of an event or a session. Only a failure is ever retried.</summary>
public sealed record AttributionReply(
    string? Message = null, string? Timestamp = null, string? Adid = null, JsonNode? JsonResponse = null, bool WillRetry = false);
