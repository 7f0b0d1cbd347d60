using Kuai.Engine;

namespace Nuv.Net;

/// <summary>
/// Streams remote files into local ones, two at a time and in the order asked. A download that breaks off goes on from
/// where it stopped when its save path is asked for again. Two downloads of one save path must not run at once.
/// </summary>
public sealed class DownLoadFile : Component
{
    private const int maxDownLoadThreadCount = 2;

    private static DownLoadFile? self;

    private readonly Queue<QuequePack> RequestQueueList = new();
    private int currentDownLoadThreadCount;

    private DownLoadFile() : base("#DownLoadFile")
    {
    }

    public static DownLoadFile Instance => self ??= Scene.Add(new DownLoadFile());

    /// <summary>Queues a download. Once it has started, exactly one of its complete and error handlers is called.</summary>
    /// <param name="progressHander">
    /// Gets the bytes that this request has received, the bytes that it expects, and the bytes that it resumed from.
    /// </param>
    /// <param name="arg">Handed back to the complete handler.</param>
    public void DownLoad(
        string srcFilePath,
        string saveFilePath,
        CallBack<HttpRequest, int, int, int>? progressHander,
        CallBack<HttpRequest, HttpResponse, object?>? completeHander,
        CallBack<HttpRequest, HttpResponse?, string>? errorHander,
        object? arg) =>
        RequestQueueList.Enqueue(new QuequePack(srcFilePath, saveFilePath, progressHander, completeHander, errorHander, arg));

    /// <summary>Forgets the waiting downloads and frees every slot. Downloads that are running go on.</summary>
    public void Dispose()
    {
        RequestQueueList.Clear();
        currentDownLoadThreadCount = 0;
    }

    protected override void OnUpdate()
    {
        if (currentDownLoadThreadCount < maxDownLoadThreadCount && RequestQueueList.TryDequeue(out var pack))
        {
            currentDownLoadThreadCount++;
            StartDownLoad(pack);
        }
    }

    protected override void OnDestroy() => Dispose();

    private void StartDownLoad(QuequePack pack) => RunningDownload.DownLoadLargeFile(pack with
    {
        completeHander = (request, response, arg) =>
        {
            GiveSlotBack();
            pack.completeHander?.Invoke(request, response, arg);
        },
        errorHander = (request, response, message) =>
        {
            GiveSlotBack();
            pack.errorHander?.Invoke(request, response, message);
        },
    });

    /// <summary>A download that outlives <see cref="Dispose"/> has no slot left to give.</summary>
    private void GiveSlotBack() => currentDownLoadThreadCount = Math.Max(0, currentDownLoadThreadCount - 1);
}
