using System.Text;
using Kuai.Engine;
using Nuv;
using Nuv.Common;

namespace Kuai.Desktop;

/// <summary>In place of an install-attribution SDK: one random id for each data folder, and nothing sent anywhere.</summary>
internal sealed class AttributionStandIn(string dataPath) : IAttributionSdk
{
    /// <summary>Servers find a device's accounts again by its id, so it is kept twice and either copy mends the other.</summary>
    private static readonly string[] IdFiles = ["device-id", "device-id.copy"];

    public string Adid => field ??= LoadOrMakeId();

    public AttributionData Attribution => field ??= new AttributionData(Network: "Organic", Adid: Adid);

    public void Start(AttributionConfig config, IAttributionListener listener) =>
        MainLoop.Post(() => listener.AttributionChangedCallback(Attribution));

    public void TrackEvent(AttributionEvent attributionEvent)
    {
    }

    private static bool IsId(string? text) => text is { Length: 32 } && text.All(char.IsAsciiHexDigitLower);

    /// <returns>Empty for a missing file, null for one that can't be read.</returns>
    private static string? Read(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path).Trim() : "";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Alert($"{path} could not be read: {error.Message}");
            return null;
        }
    }

    private string LoadOrMakeId()
    {
        string[] paths = Array.ConvertAll(IdFiles, name => Path.Combine(dataPath, name));
        string?[] copies = Array.ConvertAll(paths, Read);
        string id = Array.Find(copies, IsId) ?? Guid.NewGuid().ToString("N");
        for (int i = 0; i < paths.Length; i++)
        {
            // A file that can't be read today may still hold the id, so it is left alone.
            string path = paths[i];
            if (copies[i] is { } copy && copy != id)
                StoredRecord.TryWrite(path, () => AtomicFile.Write(path, Encoding.ASCII.GetBytes(id)));
        }

        return id;
    }
}
