using Google.Protobuf;
using Nuv.Proto;

namespace Kuai.LocalServer;

/// <summary>The cloud saves. Their requests are unsigned: knowing the account's uid is the only credential.</summary>
internal sealed class CloudStores(Database database, Accounts accounts)
{
    /// <summary>A store older than the one held is passed over, as when two uploads overtake each other.</summary>
    public CloudStoreDownloadResponse Upload(ApiCall call)
    {
        var request = call.Parse(CloudStoreUploadRequest.Parser);
        RequireAccount(request.AccountUid);
        foreach (var (name, store) in request.CloudStores)
        {
            database.Execute(
                """
                INSERT INTO stores VALUES ($1, $2, $3, $4)
                ON CONFLICT DO UPDATE SET version = $3, data = $4 WHERE version <= $3
                """,
                request.AccountUid, name, store.Version, store.Data.ToByteArray());
        }

        return new() { Code = RespCode.Success };
    }

    /// <summary>Answers with the stores that are newer than the device's.</summary>
    public CloudStoreDownloadResponse Download(ApiCall call)
    {
        var request = call.Parse(CloudStoreDownloadRequest.Parser);
        RequireAccount(request.AccountUid);

        // No other request of the guest account is sent at every start.
        accounts.Link(AccountKind.Guest, request.AccountUid, request.CommonInfo?.AdjustId ?? "");

        var reply = new CloudStoreDownloadResponse { Code = RespCode.Success };
        var stores = database.Query(
            row => (Name: row.GetString(0), Version: row.GetInt32(1), Data: (byte[])row[2]),
            "SELECT name, version, data FROM stores WHERE account = $1", request.AccountUid);
        foreach (var (name, version, data) in stores)
        {
            if (!request.Versions.TryGetValue(name, out int held) || held < version)
                reply.CloudStores[name] = new CloudStoreData { Version = version, Data = ByteString.CopyFrom(data) };
        }

        return reply;
    }

    private void RequireAccount(string account)
    {
        if (!accounts.Exists(AccountKind.Guest, account))
            throw new RefusalException(RespCode.AccountUnknown);
    }
}
