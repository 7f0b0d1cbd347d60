using Kuai.Engine;
using Nuv.Net;
using Nuv.Proto;

namespace Nuv;

public sealed partial class ResService
{
    public DownloadFinishDelegate? onDownloadFinishDelegate;
    public DownloadProgressDelegate? onDownloadProgressDelegate;
    public DownloadErrorDelegate? onDownloadErrorDelegate;

    /// <param name="filename">The catalogue key, here and for the other listeners.</param>
    public delegate void DownloadFinishDelegate(string filename, long file_size);

    /// <summary>Both sizes count from where the request resumed.</summary>
    public delegate void DownloadProgressDelegate(string filename, long size_now, long file_size);

    /// <param name="code">The request's final <see cref="HttpRequestState"/>.</param>
    public delegate void DownloadErrorDelegate(int code, string filename, string err);

    /// <summary>The files of a group that are neither packaged nor cached.</summary>
    public SFSUpdateGroupFiles GetUpdateFiles(string aGroupName)
    {
        var missing = new SFSUpdateGroupFiles { Name = aGroupName };
        foreach (string key in mdb?.GroupsIdx.GetValueOrDefault(aGroupName)?.Keys ?? [])
        {
            if (EntryOf(key) is { InPkg: false } entry && !File.Exists(GetFullCachePath(key)))
            {
                missing.Size += entry.Size;
                missing.Files.Add(entry);
            }
        }

        return missing;
    }

    public void DownLoadFiles(string aGroupName)
    {
        if (GetUpdateFiles(aGroupName) is { Size: > 0 } missing)
            DownLoadFiles(missing);
    }

    /// <summary>Fetches the files one after another. Groups that share a file must not be fetched at the same time.</summary>
    public void DownLoadFiles(SFSUpdateGroupFiles aGroupFiles) => StartRoutine(update([.. aGroupFiles.Files]));

    private IEnumerable<Wait> update(SFSFileInfo[] files)
    {
        foreach (var file in files)
        {
            bool downloading = true;
            Fetch(file.Key, file.Size, onEnd: () => downloading = false);
            yield return Wait.Until(() => !downloading);
        }
    }

    /// <param name="onEnd">Runs before the listeners, so that one of them which throws does not stall the group.</param>
    private void Fetch(string key, long size, Action onEnd)
    {
        if (GetUri(key) is not { } uri || GetFullCachePath(key) is not { } cachePath)
        {
            MainLoop.Post(() => Fail(null, null, Refusal(key)));
            return;
        }

        string temporary = cachePath + ".tmp";
        Log.Info($"下载 tUri : {uri}, tCachePath: {temporary}");
        DownLoadFile.Instance.DownLoad(uri, temporary, Progress, Complete, Fail, arg: null);

        void Progress(HttpRequest request, int received, int length, int resumedFrom) =>
            onDownloadProgressDelegate?.Invoke(key, received, length);

        void Complete(HttpRequest request, HttpResponse response, object? arg)
        {
            try
            {
                File.Move(temporary, cachePath);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Fail(request, response, "The file could not be moved into the cache: " + failure.Message);
                return;
            }

            onEnd();
            onDownloadFinishDelegate?.Invoke(key, size);
        }

        void Fail(HttpRequest? request, HttpResponse? response, string message)
        {
            Log.Info($"下载错误 tKey: {key}, req: {request}, resp: {response}, err: {message}");
            onEnd();
            onDownloadErrorDelegate?.Invoke((int)(request?.State ?? HttpRequestState.Error), key, message);
        }
    }
}
