namespace Kuai.LocalServer;

/// <summary>Which accounts there are, and the attribution ids by which a fresh login finds them.</summary>
internal sealed class Accounts(Database database)
{
    public bool IsEmpty => database.Scalar("SELECT 1 FROM devices") is null;

    public bool Exists(AccountKind kind, string account) =>
        database.Scalar("SELECT 1 FROM devices WHERE kind = $1 AND account = $2", (int)kind, account) is not null;

    public string FindOrCreate(AccountKind kind, string attributionId)
    {
        Link(kind, Secrets.NewToken(), attributionId);
        return (string)database.Scalar(
            "SELECT account FROM devices WHERE kind = $1 AND attribution_id = $2", (int)kind, attributionId)!;
    }

    /// <summary>
    /// Makes an attribution id that has no account yet lead to this one. A device that lost its id still has its
    /// sessions, and this is how it keeps its accounts when those are lost later.
    /// </summary>
    public void Link(AccountKind kind, string account, string attributionId)
    {
        if (attributionId != "")
            database.Execute("INSERT OR IGNORE INTO devices VALUES ($1, $2, $3)", attributionId, (int)kind, account);
    }
}
