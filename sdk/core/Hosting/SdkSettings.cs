using Nuv.Proto;

namespace Nuv;

/// <summary>What a deployment may set beside its <see cref="NuvConfig"/>. What depends on an unset value stays off.</summary>
public sealed record SdkSettings
{
    /// <summary>The base address of the tester registration.</summary>
    public string? TesterUrl { get; init; }

    /// <summary>The app store's details page; a package's name is added as the query key "id".</summary>
    public string? StorePageUrl { get; init; }

    /// <summary>The link that opens the maker's page in the social network's app.</summary>
    public string? SocialAppLink { get; init; }

    /// <summary>The web address of the same page.</summary>
    public string? SocialWebUrl { get; init; }

    /// <summary>32 characters, whose UTF-8 bytes are the AES key of packaged texts.</summary>
    public string? TextEncryptKey { get; init; }

    /// <summary>The same for packaged images.</summary>
    public string? ImageEncryptKey { get; init; }

    /// <summary>The configuration that event tracking starts with.</summary>
    public NuvEventCfg? Events { get; init; }
}
