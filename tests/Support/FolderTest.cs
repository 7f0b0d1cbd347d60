namespace Kuai.Tests.Support;

/// <summary>A test with a data folder of its own. Each start is one run of the program on it.</summary>
public abstract class FolderTest : IDisposable
{
    private readonly TempFolder folder = new();

    protected string Folder => folder.Path;

    public void Dispose()
    {
        folder.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Start(Action<string> run) => Isolated.Run(Folder, run);

    protected void Start<T>(T argument, Action<(string Folder, T Argument)> run) => Isolated.Run((Folder, argument), run);
}
