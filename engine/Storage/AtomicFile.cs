namespace Kuai.Engine;

public static class AtomicFile
{
    /// <summary>
    /// Replaces a file whole, making its folder if need be. After a failure or a crash the file is the old one or the new.
    /// </summary>
    /// <param name="ownerOnly">Keeps other users out. On Windows that is left to the folder's access list.</param>
    public static void Write(string path, ReadOnlySpan<byte> data, bool ownerOnly = false)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, BufferSize = 0 };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);

        // A fixed name, so that what a crash leaves behind goes with the next write.
        string temporary = path + ".tmp~";
        File.Delete(temporary);
        try
        {
            using (var file = new FileStream(temporary, options))
            {
                file.Write(data);
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }
}
