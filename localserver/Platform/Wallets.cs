namespace Kuai.LocalServer;

internal sealed class Wallets(Database database, TimeProvider clock)
{
    /// <summary>The account's wallet as of now; a new one until it has first been saved.</summary>
    public Wallet Load(string account)
    {
        var fresh = new Wallet(account, clock.GetUtcNow(), clock.LocalTimeZone);

        // Any other day counts as a new one, so a clock that once ran years ahead doesn't keep the chests shut.
        var stored = database.Query(
            row => fresh with { Tokens = row.GetInt32(0), ChestsEver = row.GetInt64(1), ChestsToday = row.GetInt32(2) },
            "SELECT tokens, chests_ever, iif(day = $2, chests_that_day, 0) FROM wallets WHERE account = $1",
            account, fresh.Today);
        return stored is [var wallet] ? wallet : fresh;
    }

    public void Save(Wallet wallet) => database.Execute(
        "REPLACE INTO wallets VALUES ($1, $2, $3, $4, $5)",
        wallet.Account, wallet.Tokens, wallet.ChestsEver, wallet.Today, wallet.ChestsToday);
}
