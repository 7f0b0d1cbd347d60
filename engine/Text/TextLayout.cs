/*
 * Breaks a text into measured lines, shrinks or cuts them until they fit a box around the origin,
 * and bakes the result into one glyph blob. The constructor does the whole job: Break makes lines
 * at the current font size, Fits judges them, and Cut comes in once shrinking has run out. Nothing
 * changes afterwards, so another text, style or box needs a new layout. The layout owns its blob
 * and must be disposed.
 */
using System.Globalization;
using System.Numerics;
using SkiaSharp;

namespace Kuai.Engine;

public enum TextAlign
{
    Centre,
    Left,
    Right,
}

/// <summary>
/// Without Wraps, a text breaks only at its own line feeds.
/// </summary>
public readonly record struct TextStyle(
    float FontSize, FontWeight Weight = FontWeight.SemiBold, TextAlign Align = TextAlign.Centre, bool Wraps = false);

/// <summary>Text set inside a box around the origin. What is too long wraps or shrinks, and as a last resort is cut.</summary>
public sealed class TextLayout : IDisposable
{
    private const float LineHeight = 1.3f;
    private const float HalfCapHeight = 0.357f;
    private const float SmallestShare = 0.7f;

    private readonly SKTextBlob? blob;
    private readonly TextStyle style;
    private readonly Vector2 box;
    private readonly float fontSize;

    public TextLayout(string text, TextStyle style, Vector2 box)
    {
        (this.style, this.box, fontSize) = (style, box, style.FontSize);

        var lines = Break(text);
        // Each turn takes 0.93 of the last size and ends once that is no longer above 0.7 of the
        // style's. A size of 40 can go through 37.2, 34.6, 32.2 and 29.9 down to 27.8, just under
        // 28.
        while (!Fits(lines) && fontSize > style.FontSize * SmallestShare)
        {
            fontSize *= 0.93f;
            // Lines keep the size they were measured at, so they have to be made anew.
            lines = Break(text);
        }

        if (!Fits(lines))
            lines = Break(Cut(text));

        using var builder = new SKTextBlobBuilder();
        float height = lines.Count * LineHeight * fontSize, width = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            // One line at size 40 is 52 high, and its baseline falls at 1.007 * 40 - 26 = 14.28
            // below the origin. That is 0.357 * 40, half the height of a capital, so capitals look
            // centred.
            lines[i].AddTo(builder, LeftOf(lines[i].Width), ((i + 0.5f) * LineHeight + HalfCapHeight) * fontSize - height / 2);
            width = Math.Max(width, lines[i].Width);
        }

        blob = builder.Build();
        Bounds = SKRect.Create(LeftOf(width), -height / 2, width, height);
    }

    /// <summary>The box that the lines take up. Glyphs may overhang it a little.</summary>
    public SKRect Bounds { get; }

    public void Draw(SKCanvas canvas, SKPaint paint)
    {
        if (blob is not null)
            canvas.DrawText(blob, 0, 0, paint);
    }

    public void Dispose() => blob?.Dispose();

    /// <summary>Where <paramref name="beginning"/> of a one-line text ends.</summary>
    internal float EndOf(string beginning) => Math.Min(Bounds.Left + Set(beginning).Width, Bounds.Right);

    private TextLine Set(string text) => new(text, style.Weight, fontSize);

    private float LeftOf(float width) => style.Align switch
    {
        TextAlign.Left => -box.X / 2,
        TextAlign.Right => box.X / 2 - width,
        _ => -width / 2,
    };

    /// <summary>
    /// A single line is judged by its width alone: a box lower than the line neither shrinks nor
    /// cuts it.
    /// </summary>
    private bool Fits(List<TextLine> lines) =>
        lines.TrueForAll(line => line.Width <= box.X) && (lines.Count == 1 || lines.Count * LineHeight * fontSize <= box.Y);

    private List<TextLine> Break(string text)
    {
        var lines = new List<TextLine>();
        foreach (string paragraph in text.Split('\n'))
        {
            string rest = paragraph;
            while (style.Wraps && Set(rest).Width > box.X)
            {
                string line = LongestBeginning(rest, beginning => Set(beginning).Width <= box.X);
                // The search starts at the character after the beginning, so a line that ends just
                // before a space keeps its last word. A space at 0 does not count, as it would
                // give an empty line. With no other space the word itself is split.
                if (rest.LastIndexOf(' ', line.Length) is > 0 and int lastSpace)
                    line = rest[..lastSpace];

                // Not even one character fits, and going on would never end. The rest becomes a
                // line that is too wide, which Fits refuses.
                if (line.Length == 0)
                    break;

                lines.Add(Set(line));
                rest = rest[line.Length..].TrimStart(' ');
            }

            lines.Add(Set(rest));
        }

        return lines;
    }

    /// <summary>
    /// The ellipsis is measured with each candidate. If none fits, it is all that remains.
    /// </summary>
    private string Cut(string text) => LongestBeginning(text, beginning => Fits(Break(beginning + "…"))) + "…";

    /// <summary>Never the whole text, and never ending inside a character.</summary>
    private static string LongestBeginning(string text, Func<string, bool> fits)
    {
        int[] starts = StringInfo.ParseCombiningCharacters(text);
        // A binary search, which needs that a shorter beginning fits wherever a longer one does.
        int low = 0, high = starts.Length - 1;
        while (low < high)
        {
            // Rounded up so that low always advances: between 2 and 3 it tries 3, while trying 2
            // could repeat for ever.
            int middle = (low + high + 1) / 2;
            (low, high) = fits(text[..starts[middle]]) ? (middle, high) : (low, middle - 1);
        }

        // An empty text has no starts; the default of 0 then gives an empty beginning.
        return text[..starts.ElementAtOrDefault(low)];
    }
}
