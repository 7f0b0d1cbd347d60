/*
 * Checks what is kept on disk: files replaced whole, preferences, and records protected by a
 * stored key. A restart is played by several isolated runs over the same folder, each with a new
 * HeadlessHost, so only the files carry over from one to the next. The runs' lambdas are static
 * and get the path and any record as an argument. xUnit creates the class anew for each test,
 * which gives each a temporary folder of its own.
 */
using System.Globalization;
using System.Security.Cryptography;
using Kuai.Engine;

namespace Kuai.Tests.Engine;

public sealed class StorageTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_file_is_replaced_whole_and_a_failed_write_leaves_nothing_behind()
    {
        // The inner folder doesn't exist yet, so the write has to create it.
        string path = Path.Combine(folder.Path, "inner", "file");
        AtomicFile.Write(path, [1, 2, 3]);
        // Sharing deletion lets Windows replace the file while it is open. The reader must keep
        // the old 3 bytes, which it wouldn't if the file were overwritten in place.
        using (var reader = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
        {
            AtomicFile.Write(path, [4]);
            Assert.Equal(3, reader.Length);
        }

        // The target is a folder, so the write must fail; the listing then shows that no temporary
        // file stayed behind.
        Assert.NotNull(Record.Exception(() => AtomicFile.Write(Path.GetDirectoryName(path)!, [5])));
        Assert.Equal([path], Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories));
        Assert.Equal([4], File.ReadAllBytes(path));
    }

    [Fact]
    public void Preferences_outlive_a_restart_and_a_damaged_file_starts_them_over()
    {
        Isolated.Run(folder.Path, static path =>
        {
            _ = new HeadlessHost(path);
            var culture = CultureInfo.CurrentCulture;
            // A culture with an unusual minus sign and a decimal comma: numbers formatted with it
            // would not read back under another culture.
            CultureInfo.CurrentCulture = new("") { NumberFormat = { NegativeSign = "−", NumberDecimalSeparator = "," } };
            Preferences.SetInt("int", -7);
            Preferences.SetFloat("float", 0.1f);
            Preferences.SetString("text", "方块\n");
            Preferences.SetInt("gone", 1);
            Preferences.DeleteKey("gone");
            CultureInfo.CurrentCulture = culture;
            // Nothing has called Save, so it is the quit hooks that must write the file.
            App.RunQuitHooks();
        });
        Isolated.Run(folder.Path, static path =>
        {
            _ = new HeadlessHost(path);
            Assert.Equal((-7, 0.1f), (Preferences.GetInt("int"), Preferences.GetFloat("float")));
            // A key holding another kind of value gives the default, not a converted text.
            Assert.Equal(("方块\n", "other kind"), (Preferences.GetString("text"), Preferences.GetString("int", "other kind")));
            Assert.False(Preferences.HasKey("gone"));
            // Cuts off the last 3 bytes, which leaves invalid JSON for the next run.
            File.WriteAllBytes(Preferences.FilePath, File.ReadAllBytes(Preferences.FilePath)[..^3]);
        });
        Isolated.Run(folder.Path, static path =>
        {
            _ = new HeadlessHost(path);
            Assert.Equal(5, Preferences.GetInt("int", 5));
            Preferences.SetInt("new", 1);
            Preferences.Save();
            // Comparing the whole file shows that no old entry survived the damage.
            Assert.Equal("""{"new":"int:1"}""", File.ReadAllText(Preferences.FilePath));
        });
    }

    [Fact]
    public void A_protected_record_opens_only_unchanged_and_under_its_key()
    {
        byte[] record = Isolated.Run(folder.Path, static path =>
        {
            _ = new HeadlessHost(path);
            byte[] plain = "\n\u0006secret"u8.ToArray();
            byte[] record = KeyStore.Protect(plain);
            Assert.Equal([true, false, false], new[] { record, plain, [] }.Select(KeyStore.IsProtected));
            Assert.Equal(-1, record.AsSpan().IndexOf("secret"u8));
            // Protecting the same bytes twice must give different records.
            Assert.NotEqual(record, KeyStore.Protect(plain));
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeyStore.KeyPath));

            return record;
        });
        Isolated.Run((folder.Path, record), static given =>
        {
            _ = new HeadlessHost(given.Path);
            Assert.Equal("\n\u0006secret"u8, KeyStore.Unprotect(given.record));
            // Flips one bit in each byte in turn and also tries each shorter length from 0 up, so
            // no part of the record may go unchecked.
            for (int i = 0; i < given.record.Length; i++)
            {
                byte[] changed = [.. given.record];
                changed[i] ^= 1;
                Assert.ThrowsAny<CryptographicException>(() => KeyStore.Unprotect(changed));
                Assert.ThrowsAny<CryptographicException>(() => KeyStore.Unprotect(given.record[..i]));
            }

            File.WriteAllText(KeyStore.KeyPath, "damaged");
        });
        Isolated.Run((folder.Path, record), static given =>
        {
            _ = new HeadlessHost(given.Path);
            Assert.ThrowsAny<CryptographicException>(() => KeyStore.Unprotect(given.record));
            // A damaged key file loses the old records, but new ones can still be made and opened.
            Assert.Equal([1], KeyStore.Unprotect(KeyStore.Protect([1])));
        });
    }
}
