using Kuai.Engine;
using Nuv.Common;
using Nuv.Proto;

namespace Nuv;

/// <summary>The text table of one language: the packaged one or its cached copy, and the server's changes to it.</summary>
public sealed class I18nService : SSingle<I18nService>
{
    private Si18nTexts? mdb;

    private I18nService()
    {
    }

    public string get(string key, string default_value) =>
        mdb is not null && mdb.Texts.TryGetValue(key, out string? text) ? text : default_value;

    /// <summary>Takes the table with the higher version, the cached one on a tie. With neither, the held one stays.</summary>
    public void load(string lan)
    {
        if (Newer(loadPkgResources(lan), loadCacheResources(lan)) is not { } table)
            return;

        table.Lan = lan;
        mdb = table;
    }

    /// <summary>Asks the server for newer texts. While texts are switched off, the callback is never called.</summary>
    public void sync(string lan, OnCodeCallback? callback)
    {
        Log.Info($"<color=navy>I18nService sync: {lan}</color>");
        if (mdb?.Lan != lan)
            load(lan);

        mdb ??= new Si18nTexts { Lan = lan };
        if (NuvSdk.Instance.Config.EnableI18N)
            updateRequest(callback);
    }

    private static string CacheFileOf(string lan) => $"i18n_{lan}.bytes";

    private static Si18nTexts? loadPkgResources(string lan) =>
        Resources.Load<byte[]>($"Language/{lan}") is { } packaged ? Si18nTexts.Parser.ParseFrom(packaged) : null;

    private static Si18nTexts? loadCacheResources(string lan) => StoredRecord.Load(CacheFileOf(lan), Si18nTexts.Parser);

    private static Si18nTexts? Newer(Si18nTexts? packaged, Si18nTexts? cached)
    {
        if (packaged is null)
            return cached;

        if (cached is null)
        {
            Log.Info("I18nService load use pkg cache == null");
            return packaged;
        }

        bool usePackaged = packaged.Version > cached.Version;
        Log.Info($"I18nService pkg version:{packaged.Version} cache version:{cached.Version}");
        Log.Info(usePackaged ? "I18nService load use pkg" : "I18nService load use cache");
        return usePackaged ? packaged : cached;
    }

    /// <summary>The next sync brings the same changes again, so a cache that can't be written is no reason to fail.</summary>
    private static void save(Si18nTexts table)
    {
        string fileName = CacheFileOf(table.Lan);
        StoredRecord.TryWrite(fileName, () => StoredRecord.Save(fileName, table));
    }

    private void updateRequest(OnCodeCallback? callback)
    {
        var asked = mdb!;
        var sdk = NuvSdk.Instance;
        var request = new Si18nUpdateRequest { CommonInfo = sdk.CommonInfo, Lan = asked.Lan, Version = asked.Version };

        // Another language may be loaded before the reply comes, and must not get these texts.
        sdk.sendSignedMessage(
            "/V1/Si18n/update", request, data => onUpdateFinish(data, mdb!.Lan == asked.Lan ? mdb : asked), callback);
    }

    private static int onUpdateFinish(byte[] data, Si18nTexts table)
    {
        var reply = Si18nUpdateRespose.Parser.ParseFrom(data);
        Log.Info($"<color=darkblue>I18nService onUpdateFinish    resp: {LogText.Of(reply)}</color>");
        if (reply.Code == RespCode.Success)
        {
            table.Texts.MergeFrom(reply.Texts);
            table.Version = reply.Version;
            save(table);
        }

        return (int)reply.Code;
    }
}
