/*
 * Turns times, amounts and version data into text for the screens, and measures the length of
 * texts. Durations and the version are formatted the same everywhere, while token amounts follow
 * the player's culture.
 */
using System.Globalization;
using System.Text;
using Kuai.Platform;
using Nuv;
using static System.FormattableString;

namespace Kuai.Game;

public static partial class Global
{
    /// <summary>
    /// The day form of GetTimeToString starts exactly here: 86399 still gives "23H", 86400 gives
    /// "1D".
    /// </summary>
    public const int SecondsPerDay = 86400;

    private const int SecondsPerHour = 3600;

    /// <summary>Whole days, hours or minutes: "2D", "5H", "0M".</summary>
    public static string GetTimeToString(double aTime) => (long)aTime switch
    {
        >= SecondsPerDay and var seconds => Invariant($"{seconds / SecondsPerDay}D"),
        >= SecondsPerHour and var seconds => Invariant($"{seconds / SecondsPerHour}H"),
        var seconds => Invariant($"{seconds % SecondsPerHour / 60}M"),
    };

    /// <summary>"01:05", and from an hour on "01:00:00".</summary>
    public static string GetTimeCountDown(int aTime)
    {
        (int hours, int rest) = Math.DivRem(aTime, SecondsPerHour);
        (int minutes, int seconds) = Math.DivRem(rest, 60);
        // Hours appear only once there are any: 3599 gives "59:59", 3661 gives "01:01:01".
        return hours == 0 ? Invariant($"{minutes:D2}:{seconds:D2}") : Invariant($"{hours:D2}:{minutes:D2}:{seconds:D2}");
    }

    /// <summary>
    /// The format has no zero placeholder and would turn 0 into an empty text, hence the separate
    /// case.
    /// </summary>
    public static string TokensToString(int aTokens) =>
        aTokens <= 0 ? "0" : aTokens.ToString("###,###", CultureInfo.CurrentCulture);

    /// <summary>
    /// Counts UTF-8 bytes, not characters: "a" is 1, "é" is 2 and "块" is 3.
    /// </summary>
    public static int GetStringLength(string aStr) => Encoding.UTF8.GetByteCount(aStr);

    public static string GetShowAppVersion()
    {
        var build = NuvSdk.Instance.GetPkgVersion();
        string? account = JOVService.GetInstance().GetAccountUid();
        // Without build data both numbers read 0; a null account adds nothing, so the text then
        // ends in a dot.
        return $"V{App.Version}.{build?.BundleVersionCode ?? "0"}.{build?.BundleTime ?? "0"}.{account}";
    }

    public static string GetCountry() => RegionInfo.CurrentRegion.Name.ToLowerInvariant();

    public static string GetLanguage() => App.SystemLanguage.ToLowerInvariant();
}
