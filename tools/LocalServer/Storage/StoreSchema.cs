/*
 * Holds the SQL that lays out the player database and the number that marks this layout. On every
 * open, PrepareSchema compares Version with the number kept in the file, refuses a higher one,
 * runs Create and then stamps the file with Version. Each statement skips a table that is already
 * there, so a new table reaches older files by itself, while an edited column list only takes
 * effect in files that lack that table. A changed layout therefore needs a higher Version, and a
 * change to an existing table also needs its own migration step.
 */
namespace LocalServer.Storage;

/// <summary>The database layout, created by the server on first start.</summary>
internal static class StoreSchema
{
    /// <summary>
    /// 2 added the game tables, 3 the hunting records and the daily coin count of solo rounds, 4 the event quest
    /// runs and the ranking season scores, 5 the chest reservation and the supply chest's charges, 6 the daily compete
    /// coins and double-coin videos, 7 the cash spent during each event; an older file
    /// gains the missing tables on start, its rows untouched.
    /// </summary>
    public const int Version = 7;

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
        CREATE TABLE IF NOT EXISTS progress (
            pid INTEGER PRIMARY KEY REFERENCES players(pid),
            trophy INTEGER NOT NULL DEFAULT 0,
            best_trophy INTEGER NOT NULL DEFAULT 0,
            supply_opened_day INTEGER NOT NULL DEFAULT 0,
            nru_count INTEGER NOT NULL DEFAULT 0,
            next_field_id INTEGER NOT NULL DEFAULT 1,
            pass_tokens INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE IF NOT EXISTS compete_chests (
            pid INTEGER NOT NULL REFERENCES players(pid),
            slot INTEGER NOT NULL,
            chest_id INTEGER NOT NULL,
            unlock_stage INTEGER NOT NULL,
            open_ticks INTEGER NULL,
            reduced_cnt INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (pid, slot)
        );
        CREATE TABLE IF NOT EXISTS chest_state (
            pid INTEGER PRIMARY KEY REFERENCES players(pid),
            reserved_slot INTEGER NOT NULL DEFAULT 0,
            supply_charges INTEGER NOT NULL,
            supply_next_ticks INTEGER NULL,
            supply_day INTEGER NOT NULL,
            supply_started INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS bow_perks (
            pid INTEGER NOT NULL REFERENCES players(pid),
            part_id INTEGER NOT NULL,
            slot INTEGER NOT NULL,
            perk_id INTEGER NOT NULL,
            value INTEGER NOT NULL,
            PRIMARY KEY (pid, part_id, slot)
        );
        CREATE TABLE IF NOT EXISTS drawn_perks (
            pid INTEGER NOT NULL REFERENCES players(pid),
            part_id INTEGER NOT NULL,
            slot INTEGER NOT NULL,
            idx INTEGER NOT NULL,
            perk_id INTEGER NOT NULL,
            value INTEGER NOT NULL,
            PRIMARY KEY (pid, part_id, idx)
        );
        CREATE TABLE IF NOT EXISTS license_perks (
            pid INTEGER NOT NULL REFERENCES players(pid),
            perk_id INTEGER NOT NULL,
            value1 INTEGER NOT NULL,
            value2 INTEGER NULL,
            temp1 INTEGER NULL,
            temp2 INTEGER NULL,
            PRIMARY KEY (pid, perk_id)
        );
        CREATE TABLE IF NOT EXISTS purchases (
            pid INTEGER NOT NULL REFERENCES players(pid),
            product_id INTEGER NOT NULL,
            count INTEGER NOT NULL,
            PRIMARY KEY (pid, product_id)
        );
        CREATE TABLE IF NOT EXISTS claims (
            pid INTEGER NOT NULL REFERENCES players(pid),
            kind INTEGER NOT NULL,
            claim_key INTEGER NOT NULL,
            PRIMARY KEY (pid, kind, claim_key)
        );
        CREATE TABLE IF NOT EXISTS gifts (
            pid INTEGER NOT NULL REFERENCES players(pid),
            gift_id INTEGER NOT NULL,
            gift_type INTEGER NOT NULL,
            item_type INTEGER NOT NULL,
            item_id INTEGER NOT NULL,
            amount INTEGER NOT NULL,
            expire_ticks INTEGER NULL,
            PRIMARY KEY (pid, gift_id)
        );
        CREATE TABLE IF NOT EXISTS hunts (
            pid INTEGER NOT NULL REFERENCES players(pid),
            animal_id INTEGER NOT NULL,
            best_score INTEGER NOT NULL,
            kill_count INTEGER NOT NULL,
            bow_id INTEGER NOT NULL,
            shot_type INTEGER NOT NULL,
            damage INTEGER NOT NULL,
            distance REAL NOT NULL,
            weight_rank INTEGER NOT NULL,
            weight INTEGER NOT NULL,
            fur_rank INTEGER NOT NULL,
            PRIMARY KEY (pid, animal_id)
        );
        CREATE TABLE IF NOT EXISTS solo_coins (
            pid INTEGER PRIMARY KEY REFERENCES players(pid),
            day INTEGER NOT NULL,
            rounds INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS compete_coins (
            pid INTEGER PRIMARY KEY REFERENCES players(pid),
            day INTEGER NOT NULL,
            coins INTEGER NOT NULL,
            double_videos INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS event_campaigns (
            pid INTEGER NOT NULL REFERENCES players(pid),
            campaign_id INTEGER NOT NULL,
            end_ticks INTEGER NOT NULL,
            week INTEGER NOT NULL,
            points INTEGER NOT NULL,
            PRIMARY KEY (pid, campaign_id)
        );
        CREATE TABLE IF NOT EXISTS event_quests (
            pid INTEGER NOT NULL REFERENCES players(pid),
            campaign_id INTEGER NOT NULL,
            slot INTEGER NOT NULL,
            quest_id INTEGER NOT NULL,
            quest_type INTEGER NOT NULL,
            progress INTEGER NOT NULL,
            cleared_cnt INTEGER NOT NULL,
            points INTEGER NOT NULL,
            PRIMARY KEY (pid, campaign_id, slot)
        );
        CREATE TABLE IF NOT EXISTS ranking_scores (
            pid INTEGER NOT NULL REFERENCES players(pid),
            kind INTEGER NOT NULL,
            campaign_id INTEGER NOT NULL,
            season INTEGER NOT NULL,
            score INTEGER NOT NULL,
            PRIMARY KEY (pid, kind, campaign_id, season)
        );
        CREATE TABLE IF NOT EXISTS event_spending (
            pid INTEGER NOT NULL REFERENCES players(pid),
            event_id INTEGER NOT NULL,
            cash INTEGER NOT NULL,
            PRIMARY KEY (pid, event_id)
        );
        CREATE TABLE IF NOT EXISTS platform_links (
            platform_type INTEGER NOT NULL,
            platform_id TEXT NOT NULL,
            pid INTEGER NOT NULL REFERENCES players(pid),
            PRIMARY KEY (platform_type, platform_id)
        );
        """;
}
