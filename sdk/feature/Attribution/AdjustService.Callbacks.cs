/*
 * Receives what the attribution SDK reports, logs it, and passes event results on to the handlers
 * that the game has set. An attribution report is only noted in fields shared with the other half
 * of the class, whose OnUpdate then saves the network and tells the game. Session and deep link
 * reports end in the log.
 */
using Kuai.Engine;

namespace Nuv;

public sealed partial class AdjustService : IAttributionListener
{
    /// <summary>
    /// A plain delegate field, not an event: assigning with = drops the handlers set before, while
    /// += keeps them.
    /// </summary>
    public OnEventSuccessCallback? onEventSuccessCallback;
    public OnEventFailureCallback? onEventFailureCallback;

    public delegate void OnEventSuccessCallback(AttributionReply eventSuccessData);

    public delegate void OnEventFailureCallback(AttributionReply eventFailureData);

    public void LogCallback(string message) => Log.Info($"Adjust Log Msg: {message}");

    public void AttributionChangedCallback(AttributionData attributionData)
    {
        Log.Info($"{LOG_TAG} AttributionChangedCallback");
        LogValue("AttributionChangedCallback Tracker name", attributionData.TrackerName);
        LogValue("AttributionChangedCallback Tracker token", attributionData.TrackerToken);
        LogValue("AttributionChangedCallback Network", attributionData.Network);
        LogValue("AttributionChangedCallback Campaign", attributionData.Campaign);
        LogValue("AttributionChangedCallback Adgroup", attributionData.Adgroup);
        LogValue("AttributionChangedCallback Creative", attributionData.Creative);
        LogValue("AttributionChangedCallback Click label", attributionData.ClickLabel);
        LogValue("AttributionChangedCallback ADID", attributionData.Adid);

        // A report without a network keeps the current one, be it restored or the default, and
        // causes neither a save nor a call of onAttributionFinish.
        if (attributionData.Network is { } network)
        {
            attribution_network = network;
            // Writing waits for the next OnUpdate. Two reports before that frame lead to one save,
            // of the later network.
            need_save_network = true;
        }

        // Set even when the report named no network, so the end of attribution doesn't prove that
        // a network was received.
        attribution_end = true;
    }

    public void EventSuccessCallback(AttributionReply eventSuccessData)
    {
        LogEvent("EventSuccessCallback", eventSuccessData);
        onEventSuccessCallback?.Invoke(eventSuccessData);
    }

    public void EventFailureCallback(AttributionReply eventFailureData)
    {
        LogEvent("EventFailureCallback", eventFailureData);
        // WillRetry is a bool and so never null, which means this line is logged for every
        // failure, also as False.
        LogValue("EventFailureCallback WillRetry", eventFailureData.WillRetry);
        onEventFailureCallback?.Invoke(eventFailureData);
    }

    public void SessionSuccessCallback(AttributionReply sessionSuccessData) => LogSession("Session Success", sessionSuccessData);

    public void SessionFailureCallback(AttributionReply sessionFailureData)
    {
        LogSession("Session Failure", sessionFailureData);
        LogValue("Session Failure WillRetry", sessionFailureData.WillRetry);
    }

    public void DeferredDeeplinkCallback(string? deeplinkURL)
    {
        Log.Info($"{LOG_TAG} DeferredDeeplinkCallback, deeplinkURL: {deeplinkURL}");
        Log.Info(deeplinkURL is null ? $"{LOG_TAG} Deeplink URL is null!" : $"{LOG_TAG} Deeplink URL: {deeplinkURL}");
    }

    private static void LogEvent(string outcome, AttributionReply reply)
    {
        LogValue($"{outcome} Timestamp", reply.Timestamp);
        LogValue($"{outcome} JsonResponse", reply.JsonResponse?.ToJsonString());
    }

    private static void LogSession(string outcome, AttributionReply reply)
    {
        Log.Info($"{LOG_TAG} {outcome} Callback");
        LogValue($"{outcome} Message", reply.Message);
        LogValue($"{outcome} Timestamp", reply.Timestamp);
        LogValue($"{outcome} Adid", reply.Adid);
        LogValue($"{outcome} JsonResponse", reply.JsonResponse?.ToJsonString());
    }

    /// <summary>
    /// Skips null values, so a field that is absent from the log was not supplied by the SDK.
    /// </summary>
    private static void LogValue(string label, object? value)
    {
        if (value is not null)
            Log.Info($"{LOG_TAG} {label}: {value}");
    }
}
