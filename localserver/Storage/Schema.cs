namespace Kuai.LocalServer;

internal static class Schema
{
    public const long Version = 1;

    public const string Script = """
        BEGIN;
        PRAGMA user_version = 1;

        CREATE TABLE secrets (
            app_secret TEXT NOT NULL, platform_app_secret TEXT NOT NULL, public_key TEXT NOT NULL, private_key BLOB NOT NULL);

        CREATE TABLE devices (
            attribution_id TEXT NOT NULL, kind INTEGER NOT NULL, account TEXT NOT NULL,
            PRIMARY KEY (attribution_id, kind)) WITHOUT ROWID;

        CREATE TABLE sdk_sessions (
            account TEXT NOT NULL, client_key TEXT NOT NULL,
            access_token TEXT NOT NULL, access_expires INTEGER NOT NULL,
            refresh_token TEXT NOT NULL, refresh_expires INTEGER NOT NULL);

        CREATE TABLE stores (
            account TEXT NOT NULL, name TEXT NOT NULL, version INTEGER NOT NULL, data BLOB NOT NULL,
            PRIMARY KEY (account, name));

        CREATE TABLE scores (
            leaderboard TEXT NOT NULL, account TEXT NOT NULL, score INTEGER NOT NULL, extra_data TEXT NOT NULL,
            PRIMARY KEY (leaderboard, account));

        CREATE TABLE platform_sessions (
            token_uid TEXT PRIMARY KEY, account TEXT NOT NULL, client_key TEXT NOT NULL,
            access_token TEXT NOT NULL) WITHOUT ROWID;

        CREATE TABLE wallets (
            account TEXT PRIMARY KEY, tokens INTEGER NOT NULL, chests_ever INTEGER NOT NULL,
            day INTEGER NOT NULL, chests_that_day INTEGER NOT NULL) WITHOUT ROWID;
        COMMIT;
        """;
}
