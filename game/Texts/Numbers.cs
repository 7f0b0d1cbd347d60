/*
 * Converts integers to text and back for saves, logs and messages.
 */
using System.Globalization;

namespace Kuai.Game;

/// <summary>Plain decimal texts, the same under every culture.</summary>
internal static class Numbers
{
    public static string ToDecimal(this int number) => number.ToString(CultureInfo.InvariantCulture);

    public static string ToDecimal(this long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Null for empty, malformed or overflowing text; a leading sign and surrounding blanks are
    /// accepted.
    /// </summary>
    public static long? Parse(string text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long number) ? number : null;
}
