using System.Globalization;
using System.Text.Json;

namespace Kuai.Engine;

/// <summary>
/// Small values by key, in one file of the data folder. A key holds one kind of value; asked for another kind, it gives
/// the default. Changes reach the file with <see cref="Save"/> and when the application quits.
/// </summary>
public static class Preferences
{
    // The file is a JSON object of texts, each led by its kind.
    private const string IntKind = "int:";
    private const string FloatKind = "float:";
    private const string StringKind = "string:";

    private static bool changed;

    internal static string FilePath => Path.Combine(App.DataPath, "preferences.json");

    private static Dictionary<string, string?> Values => field ??= Load();

    public static int GetInt(string key, int defaultValue = 0) =>
        int.TryParse(Get(key, IntKind), CultureInfo.InvariantCulture, out int value) ? value : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0) =>
        float.TryParse(Get(key, FloatKind), CultureInfo.InvariantCulture, out float value) ? value : defaultValue;

    public static string GetString(string key, string defaultValue = "") => Get(key, StringKind) ?? defaultValue;

    public static void SetInt(string key, int value) => Set(key, IntKind + value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => Set(key, FloatKind + value.ToString(CultureInfo.InvariantCulture));

    public static void SetString(string key, string value) => Set(key, StringKind + value);

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static void DeleteKey(string key) => changed |= Values.Remove(key);

    public static void DeleteAll()
    {
        Values.Clear();
        changed = true;
    }

    public static void Save()
    {
        if (!changed)
            return;

        AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(Values));
        changed = false;
    }

    private static string? Get(string key, string kind) =>
        Values.GetValueOrDefault(key) is { } stored && stored.StartsWith(kind, StringComparison.Ordinal)
            ? stored[kind.Length..]
            : null;

    private static void Set(string key, string stored)
    {
        changed |= Values.GetValueOrDefault(key) != stored;
        Values[key] = stored;
    }

    private static Dictionary<string, string?> Load()
    {
        if (!File.Exists(FilePath))
            return [];

        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllBytes(FilePath)) ?? [];
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error("The preferences could not be read and start empty: " + failure.Message);
            return [];
        }
    }
}
