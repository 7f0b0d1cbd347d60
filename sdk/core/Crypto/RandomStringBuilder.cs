/*
 * Draws characters from the cryptographic random generator, with Create appending them one by one
 * until the text is long enough; a length of zero or less gives "".
 */
using System.Security.Cryptography;
using System.Text;

namespace Nuv.Common;

/// <summary>Random text fit for keys: digits, small letters and capitals, each class a third of the time.</summary>
public sealed class RandomStringBuilder : SSingle<RandomStringBuilder>
{
    private RandomStringBuilder()
    {
    }

    public string Create(int length)
    {
        var text = new StringBuilder();
        while (text.Length < length)
        {
            // The class is drawn before the character, so a given digit has a chance of 1 in 30
            // and a given letter 1 in 78.
            text.Append(RandomNumberGenerator.GetInt32(3) switch
            {
                0 => Draw('0', '9'),
                1 => Draw('a', 'z'),
                _ => Draw('A', 'Z'),
            });
        }

        return text.ToString();
    }

    public int createNum() => Draw('0', '9') - '0';

    public string createSmallAbc() => Draw('a', 'z').ToString();

    public string createBigAbc() => Draw('A', 'Z').ToString();

    /// <summary>
    /// GetInt32 excludes its upper bound, hence the added 1 that lets '9' be drawn.
    /// </summary>
    private static char Draw(char first, char last) => (char)RandomNumberGenerator.GetInt32(first, last + 1);
}
