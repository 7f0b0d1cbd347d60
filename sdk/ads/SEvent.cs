/*
 * Turns advertisement, session and payment moments into attribution events. Each reporting method
 * passes a name and its own parameters to TrackEvent, which adds the shared static values and
 * hands the event to SdkEnvironment.Attribution. Those values are read at the moment of the call,
 * so the setters have to run before the events that should carry them.
 */
using Kuai.Engine;

namespace Nuv;

/// <summary>Reports advertisements and sessions to the attribution SDK, all under one event token.</summary>
public static class SEvent
{
    /// <summary>
    /// These numbers are not what is reported: AdReward sends "1" for REWARD and "2" for IMAGE.
    /// </summary>
    public enum AD_TYPE
    {
        REWARD = 0,
        IMAGE = 1,
    }

    /// <summary>Nothing is reported while this is null.</summary>
    public static string? Token { get; set; }

    public static bool IsDebug { get; set; }

    public static string? UserId { get; set; } = "";

    public static string ServerUid { get; set; } = "";

    public static string DataVersion { get; set; } = "";

    public static void SetToken(string? token) => Token = token;

    public static void SetDebug(bool isDebug) => IsDebug = isDebug;

    public static void SetUserId(string? userId) => UserId = userId;

    public static void SetServerUid(string serverUid) => ServerUid = serverUid;

    public static void SetDataVersion(string dataVersion) => DataVersion = dataVersion;

    public static void AdRequest(string place) => TrackEvent("request", ("place", place));

    /// <summary>
    /// The revenue is sent exactly as given, so the caller settles its number format.
    /// </summary>
    public static void AdReward(string networkName, string placementId, string revenue, AD_TYPE type, string place) => TrackEvent(
        "rewarded_ad_displayed",
        ("ad_network_name", networkName),
        ("ad_placement_id", placementId),
        ("ad_revenue", revenue),
        ("ad_type", type == AD_TYPE.REWARD ? "1" : "2"),
        ("place", place));

    public static void SessionOn() => TrackEvent("session_on");

    public static void Pay() => TrackEvent("pay");

    private static void TrackEvent(string eventName, params (string Key, string Value)[] own)
    {
        if (Token is null)
            return;

        // With one token for all events, the "sevent" parameter is what tells them apart.
        var tracked = new AttributionEvent(Token).Add("sevent", eventName);
        // The result of Add is dropped here, so the loop relies on Add changing the event itself.
        foreach (var (key, value) in own)
            tracked.Add(key, value);

        SdkEnvironment.Attribution.TrackEvent(tracked
            .Add("isdebug", IsDebug ? "true" : "false")
            .Add("server_uid", ServerUid)
            .Add("version", App.Version)
            .Add("user_id", UserId)
            .Add("data_version", DataVersion));

        // Only the event's own parameters are joined, since _log writes the shared ones:
        // AdRequest("shop") gives "place:shop".
        if (IsDebug)
            _log(eventName, string.Join(' ', own.Select(parameter => $"{parameter.Key}:{parameter.Value}")));
    }

    private static void _log(string eventName, string str) => Log.Info(
        $"[SEvent] sevent:{eventName} server_uid:{ServerUid} version:{App.Version} user_id:{UserId} data_version:{DataVersion} "
        + str);
}
