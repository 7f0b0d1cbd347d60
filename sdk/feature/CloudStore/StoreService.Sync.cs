using Kuai.Engine;
using Nuv.Common;
using Nuv.Proto;

namespace Nuv;

public sealed partial class StoreService
{
    private bool hasDownloaded;

    public delegate void OnServiceFinish(int code);

    /// <summary>With the cloud store switched off this is raised inside <see cref="Download"/>, with success.</summary>
    public event OnServiceFinish? onDownloadFinish;

    /// <summary>Raised only for an upload that was sent.</summary>
    public event OnServiceFinish? onUploadFinish;

    private static bool IsCloudOn => NuvSdk.Instance.Config.EnableScs;

    public void Init() => Download();

    /// <summary>Raises the version of every changed store, and sends those stores if there is an account to send for.</summary>
    public void Upload()
    {
        var request = new CloudStoreUploadRequest();
        foreach (var (name, store) in mStores)
        {
            // What an earlier run left may be older than another device's upload, and would win with a raised version.
            bool mayBeStale = IsCloudOn && !hasDownloaded && !store.WasSaved;
            if (!mayBeStale && store.RaiseVersionIfChanged())
                request.CloudStores.Add(name, store.data);
        }

        if (request.CloudStores.Count > 0 && IsCloudOn && AccountService.Instance.IsLogin())
            uploadCloudstore(request);
    }

    /// <summary>Asks for the server's copies, and takes each one whose version is higher.</summary>
    public void Download()
    {
        if (IsCloudOn)
            downloadCloudstore();
        else
            OnDownloadCodeCallback(ResultCode.Success);
    }

    private static int OnUploadCallback(byte[] data)
    {
        var reply = CloudStoreDownloadResponse.Parser.ParseFrom(data);
        Log.Info($"<color=darkblue>OnUploadCallback    resp: {LogText.Of(reply)}</color>");
        return (int)reply.Code;
    }

    private void uploadCloudstore(CloudStoreUploadRequest request)
    {
        // A file whose version lags behind the server's would lose all that is played without networking from now on.
        foreach (var store in request.CloudStores.Keys.Select(GetStore))
            StoredRecord.TryWrite(store.GetStoreName(), store.Save);

        request.CommonInfo = NuvSdk.Instance.CommonInfo;
        request.AccountUid = AccountService.Instance.AccountUid;
        AccountService.Instance.sendUnSignedMessage("/V1/Cloudstore/upload", request, OnUploadCallback, OnUploadCodeCallback);
    }

    private void OnUploadCodeCallback(int code) => onUploadFinish?.Invoke(code);

    private void downloadCloudstore()
    {
        var accounts = AccountService.Instance;
        var request = new CloudStoreDownloadRequest { CommonInfo = NuvSdk.Instance.CommonInfo, AccountUid = accounts.AccountUid };
        foreach (var (name, store) in mStores)
            request.Versions.Add(name, store.data.Version);

        accounts.sendUnSignedMessage("/V1/Cloudstore/download", request, OnDownloadCallback, OnDownloadCodeCallback);
    }

    private int OnDownloadCallback(byte[] data)
    {
        var reply = CloudStoreDownloadResponse.Parser.ParseFrom(data);
        Log.Info($"<color=darkblue>OnDownloadCallback    resp: {LogText.Of(reply)}</color>");
        if (reply.Code != RespCode.Success)
            return (int)reply.Code;

        foreach (var (name, remote) in reply.CloudStores)
        {
            if (CloudStore.Accept(name))
                TakeIfNewer(GetStore(name), remote);
        }

        hasDownloaded = true;
        return ResultCode.Success;
    }

    private static void TakeIfNewer(CloudStore store, CloudStoreData remote)
    {
        Log.Info($"Store Name: [{store.name}], [{store.data.Version} -> {remote.Version}]");
        if (store.data.Version >= remote.Version)
            return;

        // A store that can't be written is still taken, and a later save tries its file again.
        store.data = remote;
        StoredRecord.TryWrite(store.GetStoreName(), store.Save);
        Log.Info($"更新本地存档: {store.name}");
    }

    private void OnDownloadCodeCallback(int code) => onDownloadFinish?.Invoke(code);
}
