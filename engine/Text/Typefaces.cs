/*
 * Picks a typeface for each character and keeps the choice for later calls. The bundled typeface
 * of a weight is loaded on first use and comes first; the system is asked only for what it lacks.
 * Callers share the returned objects and must not dispose them.
 */
using System.Text;
using SkiaSharp;

namespace Kuai.Engine;

/// <summary>
/// The values index the Bundled array, so they run from 0 without gaps. Another weight needs a
/// longer array and a resource name in Load.
/// </summary>
public enum FontWeight
{
    SemiBold,
    ExtraBold,
}

/// <summary>The bundled typeface, and the system's for every character that it lacks.</summary>
internal static class Typefaces
{
    private static readonly SKTypeface?[] Bundled = new SKTypeface?[2];
    private static readonly Dictionary<(FontWeight, Rune), SKTypeface> ByCharacter = [];

    public static SKTypeface For(FontWeight weight, Rune character)
    {
        var bundled = Bundled[(int)weight] ??= Load(weight);
        if (character.IsAscii)
            return bundled;

        if (!ByCharacter.TryGetValue((weight, character), out var typeface))
        {
            using var font = new SKFont(bundled);
            // The fallback is bold whatever the weight. If the system has no match either, the
            // bundled typeface is kept, and that answer is stored too, so the system is not asked
            // again.
            typeface = font.ContainsGlyph(character.Value)
                ? bundled
                : SKFontManager.Default.MatchCharacter("sans-serif", SKFontStyle.Bold, null, character.Value) ?? bundled;
            ByCharacter[(weight, character)] = typeface;
        }

        return typeface;
    }

    private static SKTypeface Load(FontWeight weight)
    {
        string name = weight == FontWeight.SemiBold ? "SemiBold.ttf" : "ExtraBold.ttf";
        using var stream = typeof(Typefaces).Assembly.GetManifestResourceStream(name);
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}
