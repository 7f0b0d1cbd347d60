namespace Nuv.Common;

/// <summary>The keys of enciphered packaged resources. They come from the settings; the program carries none.</summary>
public static class NuvEncryptAsset
{
    public static string TextEncryptKey =>
        SdkEnvironment.Settings.TextEncryptKey ?? throw new InvalidOperationException("The settings hold no text key.");

    public static string ImageEncryptKey =>
        SdkEnvironment.Settings.ImageEncryptKey ?? throw new InvalidOperationException("The settings hold no image key.");
}
