/*
 * Turns a string into glyphs with fixed positions and a total width. The constructor walks the
 * characters, asks Typefaces for the typeface of each, and closes a run whenever the typeface or
 * the need for shaping changes. Width doubles as the pen: each run starts where the one before it
 * ended, so runs must be added in the order of the text. AddTo later copies the runs into a blob
 * at the place the layout chose.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Kuai.Engine;

/// <summary>One line of text as positioned glyphs, in runs of one typeface each, starting at x = 0 on the baseline.</summary>
internal sealed class TextLine
{
    /// <summary>Latin, Greek and Cyrillic lie below this, and need no shaping.</summary>
    private const int FirstComplexCharacter = 0x0590;

    /// <summary>
    /// The typefaces are shared through Typefaces and are not this line's to dispose.
    /// </summary>
    private readonly List<(SKTypeface Typeface, ushort[] Glyphs, SKPoint[] Positions)> runs = [];
    private readonly float fontSize;

    public TextLine(string text, FontWeight weight, float fontSize)
    {
        this.fontSize = fontSize;

        var run = new StringBuilder();
        (SKTypeface Typeface, bool IsComplex)? kind = null;
        foreach (var character in text.EnumerateRunes())
        {
            // Spaces and marks stay with the run before them, so a space between two words of a
            // fallback typeface does not split them. The first character has nothing before it and
            // must open a run.
            if (kind is null || !BelongsToWhatPrecedes(character))
            {
                // The second part counts too: two characters of one typeface still part if only
                // one of them needs shaping.
                var next = (Typefaces.For(weight, character), character.Value >= FirstComplexCharacter);
                if (kind is { } ended && ended != next)
                    AddRun(run, ended.Typeface, ended.IsComplex);

                kind = next;
            }

            run.Append(character.ToString());
        }

        // The loop closes a run only when another kind follows, so the last is still open. An
        // empty text has none, and its width stays 0.
        if (kind is { } last)
            AddRun(run, last.Typeface, last.IsComplex);
    }

    public float Width { get; private set; }

    public void AddTo(SKTextBlobBuilder builder, float x, float baseline)
    {
        foreach (var (typeface, glyphs, positions) in runs)
        {
            using var font = NewFont(typeface);
            // The stored positions start at x = 0 and are left as they are; the offset goes into a
            // copy.
            builder.AddPositionedRun(glyphs, font, Array.ConvertAll(positions, at => new SKPoint(at.X + x, at.Y + baseline)));
        }
    }

    private static bool BelongsToWhatPrecedes(Rune character) => Rune.GetUnicodeCategory(character)
        is UnicodeCategory.SpaceSeparator or UnicodeCategory.NonSpacingMark or UnicodeCategory.Format;

    /// <summary>
    /// Measuring and drawing both take their font from here, so that glyphs land where they were
    /// measured. Linear, unhinted metrics let widths shrink in step with the font size.
    /// </summary>
    private SKFont NewFont(SKTypeface typeface) =>
        new(typeface, fontSize) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    private void AddRun(StringBuilder run, SKTypeface typeface, bool isComplex)
    {
        using var font = NewFont(typeface);
        string text = run.ToString();
        run.Clear();
        if (isComplex)
        {
            AddShapedRun(text, font);
            return;
        }

        ushort[] glyphs = font.GetGlyphs(text);
        runs.Add((typeface, glyphs, font.GetGlyphPositions(glyphs, new SKPoint(Width, 0))));
        Width += font.MeasureText(glyphs);
    }

    private void AddShapedRun(string text, SKFont font)
    {
        using var shaper = new SKShaper(font.Typeface);
        var shaped = shaper.Shape(text, Width, 0, font);
        // After shaping, Codepoints holds glyph numbers and not characters, which is why they can
        // be narrowed to 16 bits.
        runs.Add((font.Typeface, Array.ConvertAll(shaped.Codepoints, glyph => (ushort)glyph), shaped.Points));
        Width += shaped.Width;
    }
}
