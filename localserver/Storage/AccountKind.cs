namespace Kuai.LocalServer;

/// <summary>A device has one account of each kind. The numbers are stored.</summary>
internal enum AccountKind
{
    /// <summary>The SDK's own account.</summary>
    Device = 1,

    /// <summary>The player's, which holds the cloud save and the scores.</summary>
    Guest = 2,

    /// <summary>The player's at the game platform, which holds the tokens.</summary>
    Platform = 3,
}
