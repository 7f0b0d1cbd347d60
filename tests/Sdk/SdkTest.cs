namespace Kuai.Tests.Sdk;

/// <summary>A test with a data folder of its own. Each isolated run on it is one start of the application.</summary>
public abstract class SdkTest : IDisposable
{
    private readonly TempFolder folder = new();

    protected string Folder => folder.Path;

    public void Dispose()
    {
        folder.Dispose();
        GC.SuppressFinalize(this);
    }
}
