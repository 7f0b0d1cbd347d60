/*
 * Keeps the file catalogue in mdb: loads it, asks the server for changes, merges them and saves
 * the result. loadDb fills mdb from the saved copy, from the package or with an empty catalogue.
 * Sync then sends its versions through requestUpdate, and onUpdateResponse passes each returned
 * file to Merge, saving only if one of them changed something. CheckInPkg stands apart: it reads
 * the packaged catalogue, writes the next one and leaves mdb alone.
 */
using System.Diagnostics.CodeAnalysis;
using Google.Protobuf;
using Kuai.Engine;
using Nuv.Common;
using Nuv.Proto;

namespace Nuv;

public sealed partial class ResService
{
    /// <summary>Asks the server for catalogue changes. With the file service switched off, the callback is not called.</summary>
    /// <param name="aDynamicVersion">Sent in place of the catalogue's, unless null.</param>
    public void Sync(string? aDynamicVersion, OnCodeCallback? callback)
    {
        if (mdb is null)
            loadDb();

        if (NuvSdk.Instance.Config.EnableSfs)
            requestUpdate(mdb, aDynamicVersion, callback);
    }

    /// <summary>
    /// For authors, run from the project's folder: marks which files of the packaged catalogue are packaged themselves,
    /// and writes the result as the catalogue to package next.
    /// </summary>
    public void CheckInPkg()
    {
        if (Resources.Load<byte[]>(mdb_name) is not { } packaged)
            return;

        var db = SFSFileInfoDb.Parser.ParseFrom(packaged);
        foreach (var (key, entry) in db.Fileinfos)
        {
            entry.InPkg = Resources.Load<object>(GetResourcePath(key)) is not null;
            if (!entry.InPkg)
                Log.Info($"不存在 : {key}");
        }

        Log.Info($"new db data : {LogText.Of(db)}");
        AtomicFile.Write(Path.Combine("Assets", "Resources", mdb_name + ".bytes"), db.ToByteArray());
    }

    /// <returns>Whether the catalogue changed.</returns>
    private static bool Merge(SFSFileInfoDb db, SFSFileData file)
    {
        bool isNew = !db.Fileinfos.ContainsKey(file.Key);
        if (isNew)
        {
            Log.Info($"Fileinfos not have Key: {file.Key}");
            db.Fileinfos[file.Key] = new SFSFileInfo();
            AddToGroup(db, file);
        }

        // Only a new name marks a new version of a file.
        var entry = db.Fileinfos[file.Key];
        // Under an unchanged name, a different size or group is ignored. A new name also clears
        // InPkg below, since the packaged copy is the old version and LoadTexture would go on
        // delivering it.
        if (entry.Name == file.Name)
            return isNew;

        (entry.Key, entry.Name, entry.Size, entry.InPkg) = (file.Key, file.Name, file.Size, false);
        return true;
    }

    private static void AddToGroup(SFSFileInfoDb db, SFSFileData file)
    {
        if (!db.GroupsIdx.TryGetValue(file.Group, out var group))
        {
            Log.Info($"GroupsIdx not have Group: {file.Group}");
            db.GroupsIdx[file.Group] = group = new SFSFileInfoGroupIndex();
        }

        // GetUpdateFiles adds a size and a file for each listed key, so a key listed twice would
        // be counted and fetched twice.
        if (!group.Keys.Contains(file.Key))
        {
            Log.Info($"GroupsIdx.Keys not have key: {file.Key}");
            group.Keys.Add(file.Key);
        }
    }

    [MemberNotNull(nameof(mdb))]
    private void loadDb()
    {
        // The saved copy comes first because it holds the updates merged so far. The package is
        // tried only when there is no saved copy; an unreadable one leads to an empty catalogue
        // instead.
        mdb = StoredRecord.Load(mdb_name, SFSFileInfoDb.Parser, out bool unreadable);
        if (mdb is not null)
            Log.Info("读取的 缓存 文件服务配置");
        else if (!unreadable && (mdb = PackagedCatalogue.Load(mdb_name)) is null)
            Log.Info("缓存 与 包内 都不存在 文件服务配置");

        mdb ??= new SFSFileInfoDb();
    }

    private void saveDB()
    {
        if (mdb is not null)
            StoredRecord.Save(mdb_name, mdb);
    }

    private void requestUpdate(SFSFileInfoDb db, string? aDynamicVersion, OnCodeCallback? callback)
    {
        var request = new SFSUpdateRequest
        {
            CommonInfo = NuvSdk.Instance.CommonInfo,
            Platform = SDevice.Instance.Platform,
            DynamicVersion = aDynamicVersion ?? db.DynamicVersion,
            StaticVersion = db.StaticVersion,
        };
        NuvSdk.Instance.sendSignedMessage("/V1/Fsfile/update", request, onUpdateResponse, callback);
    }

    private int onUpdateResponse(byte[] aData)
    {
        var response = SFSUpdateResponse.Parser.ParseFrom(aData);
        Log.Info($"onUpdateResponse tResp: {LogText.Of(response)}");
        if (response.Code != RespCode.Success)
            return (int)response.Code;

        // Not null here, because Sync loads the catalogue before it sends the request.
        var db = mdb!;
        (db.DynamicVersion, db.StaticVersion) = (response.DynamicVersion, response.StaticVersion);
        bool changed = false;
        // The |= calls Merge even when changed is already true, where || would skip the remaining
        // files.
        foreach (var file in response.Fileinfos.Values)
            changed |= Merge(db, file);

        Log.Info($"this.mdb: {LogText.Of(db)}");
        // New versions alone aren't written, so after a restart the next request carries the saved
        // ones.
        if (changed)
            saveDB();

        return (int)response.Code;
    }
}
