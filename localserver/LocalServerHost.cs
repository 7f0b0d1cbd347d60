using System.Data.Common;
using Nuv.Proto;

namespace Kuai.LocalServer;

/// <summary>A stand-in for the game-services server and the game platform, on a free loopback port.</summary>
public sealed class LocalServerHost : IDisposable
{
    public const string DatabaseName = "localserver.db";

    internal const string AppUid = "jov101";

    private readonly Database database;
    private readonly Secrets secrets;
    private readonly LoopbackListener listener;

    private LocalServerHost(Database database, TimeProvider clock, Action<Exception>? onFault)
    {
        this.database = database;
        secrets = database.InTransaction(() => Secrets.LoadOrCreate(database));

        var accounts = new Accounts(database);
        IsDatabaseNew = accounts.IsEmpty;

        var sdk = new SdkLogins(database, accounts, secrets, clock);
        var updates = new Updates(sdk);
        var stores = new CloudStores(database, accounts);
        var leaderboards = new Leaderboards(database, sdk);
        var wallets = new Wallets(database, clock);
        var platform = new PlatformLogins(database, accounts, secrets, wallets);
        var shop = new Shop(platform, wallets);

        var routes = new Dictionary<string, Handler>
        {
            ["/V1/Version/check"] = updates.CheckVersion,
            ["/V1/Si18n/update"] = updates.UpdateTexts,
            ["/V1/Nuv/secretLogin"] = sdk.SecretLogin,
            ["/V1/Nuv/autoLogin"] = call => sdk.AutoLogin(call, AccountKind.Device),
            ["/V1/Sas/authLogin"] = sdk.GuestLogin,
            ["/V1/Sas/autoLogin"] = call => sdk.AutoLogin(call, AccountKind.Guest),
            ["/V1/Cloudstore/upload"] = stores.Upload,
            ["/V1/Cloudstore/download"] = stores.Download,
            ["/V1/Leaderboard/setLeaderboard"] = leaderboards.Set,
            ["/V1/Leaderboard/getLeaderboard"] = leaderboards.Get,
            ["/V1/jovame/login"] = platform.Login,
            ["/V1/jovame/autoLogin"] = platform.AutoLogin,
            ["/V1/jovame/getRewards"] = shop.GetRewards,
            ["/V1/jovame/claimReward"] = shop.ClaimReward,
            ["/V1/jovame/useItem"] = shop.UseItem,
        };
        listener = new LoopbackListener(new Dispatcher(routes, database, onFault));
    }

    /// <summary>The base address of both web APIs.</summary>
    public string Address => listener.Address;

    public string PlatformAppSecret => secrets.PlatformAppSecret;

    /// <summary>
    /// Nobody has logged in to this database yet, so any session that the client has stored is worthless and must be
    /// removed. It stays true until a login, so being killed before that removal does no harm.
    /// </summary>
    public bool IsDatabaseNew { get; }

    /// <summary>Opens or makes the database in <paramref name="folder"/>, and returns once requests are answered.</summary>
    /// <param name="onFault">Told, on any thread, why a request ended in status 500: a full disk, say.</param>
    /// <exception cref="LocalServerException">It could not start; nothing was deleted.</exception>
    public static LocalServerHost Start(string folder, TimeProvider clock, Action<Exception>? onFault = null)
    {
        string path = Path.GetFullPath(Path.Combine(folder, DatabaseName));
        Database? database = null;
        try
        {
            database = Database.Open(path);
            return new LocalServerHost(database, clock, onFault);
        }
        catch (Exception cause)
        {
            database?.Dispose();
            string subject = database is null || cause is DbException ? $"cannot use {path}" : "cannot start";
            throw new LocalServerException($"The local server {subject}: {cause.Message}".ReplaceLineEndings(" "), cause);
        }
    }

    /// <summary>The SDK configuration that plays against this server, with everything that it answers switched on.</summary>
    public NuvConfig CreateConfig() => new()
    {
        AppUid = AppUid,
        AppSecret = secrets.AppSecret,
        PublicKey = secrets.PublicKey,
        ServiceUri = Address,
        ServerInfos = { ["prod"] = new AppServerInfo { ServerUri = Address } },
        EnableNetworking = true,
        EnableSas = true,
        EnableScs = true,
        EnableI18N = true,
    };

    /// <summary>Lets the requests that have arrived end, then stops.</summary>
    public void Dispose()
    {
        listener.Dispose();
        database.Dispose();
    }
}
