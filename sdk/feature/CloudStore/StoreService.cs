using Kuai.Engine;
using Nuv.Common;
using Nuv.Proto;

namespace Nuv;

/// <summary>The stores of this device, and their exchange with the server, where the higher version wins.</summary>
public sealed partial class StoreService : SSingle<StoreService>
{
    private const string NamesFile = "StoreServiceNames.bytes";

    private readonly OrderedDictionary<string, CloudStore> mStores = [];
    private CloudStoreNames mStoresNames = new();

    private StoreService() => LoadStoreNames();

    /// <summary>The named store, listed from now on so that it is loaded at every start.</summary>
    public CloudStore NewStore(string aStoreName)
    {
        if (mStores.TryGetValue(aStoreName, out var held))
            return held;

        var store = GetStore(aStoreName);

        // A store finds its file without the list, so a list that can't be written must not keep it from its owner.
        StoredRecord.TryWrite(NamesFile, () => AddStoreNames(aStoreName));
        return store;
    }

    /// <summary>The named store. One that has to be made starts from its file, if there is one.</summary>
    public CloudStore GetStore(string aStoreName)
    {
        if (!mStores.TryGetValue(aStoreName, out var store))
        {
            store = new CloudStore(aStoreName);
            store.Load();
            mStores.Add(aStoreName, store);
        }

        return store;
    }

    /// <summary>Empties the store and deletes its file. Its name stays listed, for a new store that takes its place.</summary>
    public void DelStore(string aStoreName)
    {
        if (!mStores.TryGetValue(aStoreName, out var store))
            return;

        store.delete();
        mStores[aStoreName] = new CloudStore(aStoreName);
    }

    public void DelALLStore()
    {
        foreach (string name in mStoresNames.Names)
        {
            Log.Info($"删除存档 name : {name}");
            DelStore(name);
        }
    }

    public string GetStoreNames() => NamesFile;

    public void AddStoreNames(string aStoreName)
    {
        if (mStoresNames.Names.Contains(aStoreName))
            return;

        mStoresNames.Names.Add(aStoreName);
        SaveStoreNames();
    }

    public void SaveStoreNames() => StoredRecord.Save(NamesFile, mStoresNames);

    private void LoadStoreNames()
    {
        if (StoredRecord.Load(NamesFile, CloudStoreNames.Parser) is not { } stored)
            return;

        mStoresNames = stored;
        Log.Info($"所有存档名称: {LogText.Of(stored)}");
        foreach (string name in stored.Names.Where(CloudStore.Accept))
        {
            Log.Info($"初始化存档 name : {name}");
            GetStore(name);
        }
    }
}
