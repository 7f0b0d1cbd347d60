namespace Kuai.Engine;

/// <summary>Fetches an image by its address, and decodes it off the main loop.</summary>
public static class TextureLoader
{
    /// <summary>What follows is a full path as it stands, with nothing escaped.</summary>
    public const string FilePrefix = "file:///";

    /// <summary>Far above any texture this game shows; the decoded image takes more memory than its file besides.</summary>
    public const int MaxImageSize = 64 << 20;

    /// <param name="onEnd">Runs once, in a later frame, with the texture or with the reason why there is none.</param>
    public static void Load(string address, Action<Texture?, string?> onEnd)
    {
        if (address.StartsWith(FilePrefix, StringComparison.Ordinal))
        {
            string path = Path.Combine("/", address[FilePrefix.Length..]);
            Decode(() => File.ReadAllBytes(path), onEnd);
            return;
        }

        new HttpRequest(HttpMethod.Get, address) { MaxBodySize = MaxImageSize }.Send((request, response) =>
        {
            if (response is { IsSuccess: true })
                Decode(() => response.Body, onEnd);
            else
                onEnd(null, response?.ToString() ?? request.Exception?.Message ?? request.State.ToString());
        });
    }

    private static void Decode(Func<byte[]> read, Action<Texture?, string?> onEnd) => Task.Run(() =>
    {
        try
        {
            var texture = Texture.Decode(read());
            MainLoop.Post(() => onEnd(texture, texture is null ? "The data is not an image." : null));
        }
        catch (Exception failure)
        {
            MainLoop.Post(() => onEnd(null, failure.Message));
        }
    });
}
