using Nuv;

namespace Kuai.Game;

public sealed class Localization
{
    private static Localization? _instance;

    public static Localization Instance => _instance ??= new Localization();

    /// <summary>Short for <see cref="GetValue"/>; imported into every file of the game.</summary>
    public static string Localized(string key) => Instance.GetValue(key);

    /// <returns>The key itself when there is no text for it.</returns>
    public string GetValue(string key) => I18nService.Instance.get(key, key);
}
