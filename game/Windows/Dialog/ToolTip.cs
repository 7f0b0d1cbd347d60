namespace Kuai.Game;

/// <summary>The texts of one dialog.</summary>
public sealed record ToolTip(string title = "", string info = "", string yes = "", string no = "", string confirm = "");

public enum ToolTipType
{
    /// <summary>A message that closes by itself.</summary>
    Prompt = 0,

    /// <summary>Yes and no.</summary>
    Judge = 1,

    /// <summary>One button, and no other way out.</summary>
    Warn = 2,
}

public enum ToolTipClickType
{
    True = 0,
    False = 1,
    Continue = 2,

    /// <summary>A press beside the dialog.</summary>
    Back = 3,
}
