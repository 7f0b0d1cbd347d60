/*
 * Forwards each call unchanged to the engine's Preferences and holds no state of its own, so keys
 * are shared with any code that uses Preferences directly. No prefix is added to a key, and
 * DeleteAll therefore reaches beyond the keys written through here.
 */
using Kuai.Engine;

namespace Nuv.Common;

public static class StorePrefs
{
    public static void SetInt(string key, int val) => Preferences.SetInt(key, val);

    public static int GetInt(string key, int defaultValue = 0) => Preferences.GetInt(key, defaultValue);

    public static void SetFloat(string key, float val) => Preferences.SetFloat(key, val);

    public static float GetFloat(string key, float defaultValue = 0) => Preferences.GetFloat(key, defaultValue);

    public static void SetString(string key, string val) => Preferences.SetString(key, val);

    public static string GetString(string key, string defaultValue = "") => Preferences.GetString(key, defaultValue);

    public static bool HasKey(string key) => Preferences.HasKey(key);

    public static void DeleteKey(string key) => Preferences.DeleteKey(key);

    public static void DeleteAll() => Preferences.DeleteAll();

    public static void Save() => Preferences.Save();
}
