namespace LocalServer;

/// <summary>The database layout, created by the server on first start.</summary>
internal static class StoreSchema
{
    public const int Version = 1;

    public const string Create = """
        CREATE TABLE IF NOT EXISTS players (
            pid INTEGER PRIMARY KEY AUTOINCREMENT,
            access_key_hash BLOB NOT NULL,
            nickname TEXT NOT NULL DEFAULT '',
            nickname_changes INTEGER NOT NULL DEFAULT 0,
            tutorial_step INTEGER NOT NULL DEFAULT 0,
            coin INTEGER NOT NULL,
            cash INTEGER NOT NULL,
            license_token INTEGER NOT NULL,
            level INTEGER NOT NULL,
            exp INTEGER NOT NULL,
            max_unlock_stage INTEGER NOT NULL,
            push_level INTEGER NOT NULL,
            is_under16 INTEGER NULL,
            language_code TEXT NULL,
            created_ticks INTEGER NOT NULL,
            last_login_ticks INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS owned_items (
            pid INTEGER NOT NULL REFERENCES players(pid),
            kind INTEGER NOT NULL,
            item_id INTEGER NOT NULL,
            level INTEGER NOT NULL,
            amount INTEGER NOT NULL,
            attached INTEGER NOT NULL,
            link_id INTEGER NOT NULL,
            stage_id INTEGER NOT NULL,
            PRIMARY KEY (pid, kind, item_id)
        );
        """;
}
