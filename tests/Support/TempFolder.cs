/*
 * Creates a uniquely named temporary directory and deletes it with its contents on Dispose.
 */
namespace Kuai.Tests.Support;

internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("kuai-test-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
