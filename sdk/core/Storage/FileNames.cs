using System.Text;
using Kuai.Engine;

namespace Nuv.Common;

/// <summary>Tests for names that come from outside and become paths.</summary>
public static class FileNames
{
    /// <summary>The longest name of one entry, in UTF-8 bytes, that the usual file systems all hold.</summary>
    private const int MaxNameBytes = 255;

    private static readonly char[] Forbidden = [.. Path.GetInvalidFileNameChars(), '\\'];

    /// <summary>Whether the name is that of one entry of a folder: no separator, and more than dots and blanks.</summary>
    public static bool IsPlain(string name) => name.IndexOfAny(Forbidden) < 0 && name.AsSpan().Trim(". ").Length > 0;

    /// <summary>Whether a folder can hold an entry of this name.</summary>
    public static bool Fits(string name) => Encoding.UTF8.GetByteCount(name) <= MaxNameBytes;

    /// <summary>Whether a name that may hold "/" stays below the folder that it is appended to.</summary>
    public static bool StaysInside(string name) =>
        Array.TrueForAll(name.Split('/', StringSplitOptions.RemoveEmptyEntries), IsPlain);

    /// <summary><see cref="IsPlain"/>, logging a refusal.</summary>
    internal static bool Accept(string name)
    {
        if (IsPlain(name))
            return true;

        Log.Error(Refusal(name).Message);
        return false;
    }

    /// <summary>
    /// <see cref="IsPlain"/>, and also whether <paramref name="longestFile"/>, the longest name made of it, fits in a
    /// folder. Logs a refusal.
    /// </summary>
    internal static bool Accept(string name, string longestFile)
    {
        if (!Accept(name))
            return false;

        if (Fits(longestFile))
            return true;

        Log.Error(LengthRefusal(name).Message);
        return false;
    }

    internal static ArgumentException Refusal(string name) => new($"The name \"{name}\" is refused: it could leave its folder.");

    internal static ArgumentException LengthRefusal(string name) =>
        new($"The name \"{name}\" is refused: its file would be too long a name for the folder.");
}
