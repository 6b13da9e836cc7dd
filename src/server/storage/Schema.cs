namespace Ulvanta.Server;

/// <summary>The tables that every area relies on. An area defines the tables that are its alone.</summary>
static class Schema
{
    public const string Tables = """
        CREATE TABLE IF NOT EXISTS counters (name TEXT PRIMARY KEY, value INTEGER NOT NULL) WITHOUT ROWID;

        CREATE TABLE IF NOT EXISTS players (
            id INTEGER PRIMARY KEY, name TEXT NOT NULL, mobile TEXT NOT NULL, email TEXT, picture TEXT,
            password_hash TEXT, token_hash TEXT, referred_by INTEGER, added_date TEXT NOT NULL);
        CREATE UNIQUE INDEX IF NOT EXISTS players_by_mobile ON players (mobile) WHERE mobile <> '';

        CREATE TABLE IF NOT EXISTS uploads (name TEXT PRIMARY KEY, type TEXT NOT NULL, bytes BLOB NOT NULL);

        CREATE TABLE IF NOT EXISTS wallets (
            player_id INTEGER PRIMARY KEY REFERENCES players,
            unutilized INTEGER NOT NULL CHECK (unutilized >= 0),
            winning INTEGER NOT NULL CHECK (winning >= 0),
            bonus INTEGER NOT NULL CHECK (bonus >= 0));

        CREATE TABLE IF NOT EXISTS ledger (
            id INTEGER PRIMARY KEY, player_id INTEGER NOT NULL REFERENCES players, source TEXT NOT NULL, source_id INTEGER NOT NULL,
            unutilized INTEGER NOT NULL, winning INTEGER NOT NULL, bonus INTEGER NOT NULL,
            commission INTEGER NOT NULL, total_after INTEGER NOT NULL, added_date TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS ledger_by_player ON ledger (player_id);

        CREATE TABLE IF NOT EXISTS stakes (
            id INTEGER PRIMARY KEY, player_id INTEGER NOT NULL REFERENCES players, game TEXT NOT NULL, round INTEGER NOT NULL,
            spot TEXT NOT NULL, unutilized INTEGER NOT NULL, winning INTEGER NOT NULL, bonus INTEGER NOT NULL,
            state TEXT NOT NULL, payout INTEGER, commission INTEGER, note TEXT, added_date TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS stakes_by_player ON stakes (player_id, game);
        CREATE INDEX IF NOT EXISTS stakes_by_round ON stakes (game, round);
        """;
}
