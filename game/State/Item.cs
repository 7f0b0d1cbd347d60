namespace Kuai.Game;

/// <param name="Number">What <see cref="Global.useItemIndex"/> holds for it.</param>
/// <param name="Uid">Its name in the platform's price table, and its advertisement placement.</param>
public sealed record Item(int Number, string Uid, string NameKey, string InfoKey, string SpritePath)
{
    /// <summary>The revive is bought like an item, but has no number and no offer window.</summary>
    public const string Resurrection = "resurrection";

    public static Item Refresh { get; } = new(1, "refresh", "DESC_10011", "DESC_10012", "Textures/prop_1");

    public static Item Remove { get; } = new(2, "remove", "DESC_10013", "DESC_10014", "Textures/prop_2");

    public static Item AddOne { get; } = new(3, "addone", "DESC_10015", "DESC_10016", "Textures/prop_3");

    public static Item Chosen => Global.useItemIndex switch { 2 => Remove, 3 => AddOne, _ => Refresh };
}
