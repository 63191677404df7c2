/*
 * Builds an ordered list of SQL statements for one player without touching the database. The
 * builder methods pass fixed SQL text and its values to Add, which supplies the player's id and
 * returns the same object, so calls can be chained. PlayerStore.Commit then walks Statements in
 * the order they were queued and runs them in one transaction, so when two of them write the same
 * row the later one wins. Amounts and counters are final values the caller has already worked out,
 * not differences to add to what is stored.
 */
namespace LocalServer.Storage;

/// <summary>
/// The stored changes one request makes to one player, collected first and applied together by
/// <see cref="PlayerStore.Commit"/>. Every value travels as a parameter.
/// </summary>
public sealed class PlayerChange
{
    /// <summary>
    /// Order matters here: Commit executes the entries first to last. A null value is allowed and
    /// becomes a database NULL when Commit binds it.
    /// </summary>
    private readonly List<(string Sql, (string Name, object? Value)[] Parameters)> m_Statements = new();

    public PlayerChange(long pid) => PID = pid;

    public long PID { get; }
    /// <summary>
    /// Lets a caller skip Commit, which would otherwise open and commit a transaction with nothing
    /// in it.
    /// </summary>
    public bool IsEmpty => m_Statements.Count == 0;
    internal IReadOnlyList<(string Sql, (string Name, object? Value)[] Parameters)> Statements => m_Statements;

    /// <summary>
    /// Overwrites all three balances at once, so an unchanged one must be passed with its current
    /// value. With 100 coins stored and 30 spent, the caller passes 70.
    /// </summary>
    public PlayerChange Money(long coin, long cash, long licenseToken) => Add(
        "UPDATE players SET coin = $coin, cash = $cash, license_token = $token WHERE pid = $pid",
        ("$coin", coin), ("$cash", cash), ("$token", licenseToken));

    /// <summary>
    /// Level, experience and highest unlocked stage are written together; pass the current value
    /// for whichever did not change. As an UPDATE it changes nothing when the player has no row.
    /// </summary>
    public PlayerChange Level(short level, int exp, int maxUnlockStageID) => Add(
        "UPDATE players SET level = $level, exp = $exp, max_unlock_stage = $stage WHERE pid = $pid",
        ("$level", level), ("$exp", exp), ("$stage", maxUnlockStageID));

    public PlayerChange TutorialStep(Vendrel.Shared.ETutorialStep step) =>
        Add("UPDATE players SET tutorial_step = $step WHERE pid = $pid", ("$step", (int)step));

    /// <summary>
    /// Inserts the row or replaces all five value columns of the existing one. OwnedItem's optional
    /// arguments default to 0 and false, so an item built with only IsAttached set would also reset
    /// the stored level and amount to 0; start from the loaded item instead. SQLite accepts the ON
    /// CONFLICT clause only with a unique key on exactly these three columns.
    /// </summary>
    public PlayerChange Item(OwnedItem item) => Add("""
        INSERT INTO owned_items (pid, kind, item_id, level, amount, attached, link_id, stage_id)
        VALUES ($pid, $kind, $item, $level, $amount, $attached, $link, $stage)
        ON CONFLICT (pid, kind, item_id) DO UPDATE SET level = $level, amount = $amount, attached = $attached,
            link_id = $link, stage_id = $stage
        """, ("$kind", (int)item.Kind), ("$item", item.ItemID), ("$level", item.Level), ("$amount", item.Amount),
        ("$attached", item.IsAttached ? 1 : 0), ("$link", item.LinkID), ("$stage", item.StageID));

    /// <summary>
    /// Deletes the whole row, level and link included; an item that is not stored is simply no
    /// match.
    /// </summary>
    public PlayerChange RemoveItem(OwnedItemKind kind, int itemID) => Add(
        "DELETE FROM owned_items WHERE pid = $pid AND kind = $kind AND item_id = $item", ("$kind", (int)kind), ("$item", itemID));

    /// <summary>
    /// One row per player, created on the first write. All six values are replaced, so build the
    /// argument from the loaded progress.
    /// </summary>
    public PlayerChange Progress(StoredProgress p) => Add("""
        INSERT INTO progress (pid, trophy, best_trophy, supply_opened_day, nru_count, next_field_id, pass_tokens)
        VALUES ($pid, $trophy, $best, $supply, $nru, $field, $tokens)
        ON CONFLICT (pid) DO UPDATE SET trophy = $trophy, best_trophy = $best, supply_opened_day = $supply,
            nru_count = $nru, next_field_id = $field, pass_tokens = $tokens
        """, ("$trophy", p.Trophy), ("$best", p.BestTrophy), ("$supply", p.SupplyOpenedDay), ("$nru", p.NRUCount),
        ("$field", p.NextFieldID), ("$tokens", p.PassTokens));

    /// <summary>
    /// One chest per slot: writing to an occupied slot replaces its chest. The opening time is
    /// stored as ticks, or NULL when there is none, and is read back as UTC, so it must be given in
    /// UTC.
    /// </summary>
    public PlayerChange Chest(StoredChest chest) => Add("""
        INSERT INTO compete_chests (pid, slot, chest_id, unlock_stage, open_ticks, reduced_cnt)
        VALUES ($pid, $slot, $chest, $stage, $open, $reduced)
        ON CONFLICT (pid, slot) DO UPDATE SET chest_id = $chest, unlock_stage = $stage, open_ticks = $open, reduced_cnt = $reduced
        """, ("$slot", (int)chest.Slot), ("$chest", chest.ChestID), ("$stage", chest.UnlockStageID),
        ("$open", chest.OpenTime?.Ticks), ("$reduced", (int)chest.ReducedCount));

    /// <summary>
    /// One row per player for what belongs to no single chest. A null recharge time is stored as
    /// NULL and clears an earlier one.
    /// </summary>
    public PlayerChange ChestState(StoredChestState state) => Add("""
        INSERT INTO chest_state (pid, reserved_slot, supply_charges, supply_next_ticks, supply_day, supply_started)
        VALUES ($pid, $reserved, $charges, $next, $day, $started)
        ON CONFLICT (pid) DO UPDATE SET reserved_slot = $reserved, supply_charges = $charges, supply_next_ticks = $next,
            supply_day = $day, supply_started = $started
        """, ("$reserved", (int)state.ReservedSlot), ("$charges", state.SupplyCharges), ("$next", state.SupplyNextRecharge?.Ticks),
        ("$day", state.SupplyDay), ("$started", state.SupplyStarted));

    public PlayerChange RemoveChest(byte slot) =>
        Add("DELETE FROM compete_chests WHERE pid = $pid AND slot = $slot", ("$slot", (int)slot));

    /// <summary>
    /// A part's slot holds one fitted perk, so fitting another overwrites it. This leaves the drawn
    /// perks as they are; removing those takes ClearDrawnPerks.
    /// </summary>
    public PlayerChange FitPerk(int partID, byte slot, int perkID, short value) => Add("""
        INSERT INTO bow_perks (pid, part_id, slot, perk_id, value) VALUES ($pid, $part, $slot, $perk, $value)
        ON CONFLICT (pid, part_id, slot) DO UPDATE SET perk_id = $perk, value = $value
        """, ("$part", partID), ("$slot", (int)slot), ("$perk", perkID), ("$value", (int)value));

    /// <summary>
    /// A plain INSERT that adds one candidate per call and replaces none. Rows of an earlier draw
    /// stay until ClearDrawnPerks removes them, so queue that call before the new perks; queued
    /// after, it would delete them too.
    /// </summary>
    public PlayerChange DrawnPerk(StoredPerk perk) => Add(
        "INSERT INTO drawn_perks (pid, part_id, slot, idx, perk_id, value) VALUES ($pid, $part, $slot, $idx, $perk, $value)",
        ("$part", perk.PartID), ("$slot", (int)perk.Slot), ("$idx", (int)perk.Index), ("$perk", perk.PerkID), ("$value", (int)perk.Value));

    /// <summary>
    /// Removes the part's candidates in every slot, not just in one.
    /// </summary>
    public PlayerChange ClearDrawnPerks(int partID) =>
        Add("DELETE FROM drawn_perks WHERE pid = $pid AND part_id = $part", ("$part", partID));

    /// <summary>
    /// All four values are replaced; a null passed for a nullable one erases what was stored, which
    /// is how a pending temporary value is cleared.
    /// </summary>
    public PlayerChange LicensePerk(StoredLicensePerk perk) => Add("""
        INSERT INTO license_perks (pid, perk_id, value1, value2, temp1, temp2) VALUES ($pid, $perk, $v1, $v2, $t1, $t2)
        ON CONFLICT (pid, perk_id) DO UPDATE SET value1 = $v1, value2 = $v2, temp1 = $t1, temp2 = $t2
        """, ("$perk", perk.PerkID), ("$v1", perk.Value1), ("$v2", perk.Value2), ("$t1", perk.Temp1), ("$t2", perk.Temp2));

    /// <summary>
    /// A plain INSERT, with no update of an existing row: the gift id must be new for this player,
    /// since RemoveGift finds the row by it. A null expiration time is stored as NULL.
    /// </summary>
    public PlayerChange Gift(StoredGift gift) => Add("""
        INSERT INTO gifts (pid, gift_id, gift_type, item_type, item_id, amount, expire_ticks)
        VALUES ($pid, $gift, $type, $itemType, $item, $amount, $expire)
        """, ("$gift", gift.GiftID), ("$type", (int)gift.GiftType), ("$itemType", (int)gift.ItemType), ("$item", gift.ItemID),
        ("$amount", gift.Amount), ("$expire", gift.ExpirationTime?.Ticks));

    public PlayerChange RemoveGift(long giftID) =>
        Add("DELETE FROM gifts WHERE pid = $pid AND gift_id = $gift", ("$gift", giftID));

    /// <summary>
    /// Stores the total bought so far, not the number bought now: after a third purchase the count
    /// passed is 3.
    /// </summary>
    public PlayerChange Purchase(int productID, int count) => Add("""
        INSERT INTO purchases (pid, product_id, count) VALUES ($pid, $product, $count)
        ON CONFLICT (pid, product_id) DO UPDATE SET count = $count
        """, ("$product", productID), ("$count", count));

    /// <summary>
    /// Takes the event's running total, so add the new spending to the loaded figure before
    /// calling.
    /// </summary>
    public PlayerChange EventSpending(int eventID, long cash) => Add("""
        INSERT INTO event_spending (pid, event_id, cash) VALUES ($pid, $event, $cash)
        ON CONFLICT (pid, event_id) DO UPDATE SET cash = $cash
        """, ("$event", eventID), ("$cash", cash));

    /// <summary>
    /// Claiming the same kind and key again is ignored without an error and does not undo the rest
    /// of the commit, so this call cannot tell a first claim from a repeat; check the loaded Claims
    /// for that. The key's layout depends on the kind: for CurationBought, day 20000, set 2 and
    /// slot 3 give 20000 × 1000 + 2 × 10 + 3 = 20000023.
    /// </summary>
    public PlayerChange Claim(ClaimKind kind, long key) => Add(
        "INSERT OR IGNORE INTO claims (pid, kind, claim_key) VALUES ($pid, $kind, $key)", ("$kind", (int)kind), ("$key", key));

    /// <summary>
    /// Replaces the whole record of one animal. Nothing here compares scores, so the caller decides
    /// whether the new kill beats the old and passes the old details along when only the kill count
    /// grows.
    /// </summary>
    public PlayerChange Hunt(StoredHunt hunt) => Add("""
        INSERT INTO hunts (pid, animal_id, best_score, kill_count, bow_id, shot_type, damage, distance, weight_rank, weight, fur_rank)
        VALUES ($pid, $animal, $best, $kills, $bow, $shot, $damage, $distance, $wrank, $weight, $fur)
        ON CONFLICT (pid, animal_id) DO UPDATE SET best_score = $best, kill_count = $kills, bow_id = $bow, shot_type = $shot,
            damage = $damage, distance = $distance, weight_rank = $wrank, weight = $weight, fur_rank = $fur
        """, ("$animal", hunt.AnimalID), ("$best", hunt.BestScore), ("$kills", hunt.KillCount), ("$bow", hunt.BowID),
        ("$shot", (int)hunt.ShotType), ("$damage", hunt.Damage), ("$distance", (double)hunt.Distance), ("$wrank", (int)hunt.WeightRank),
        ("$weight", hunt.Weight), ("$fur", (int)hunt.FurRank));

    /// <summary>
    /// Only one day is kept per player: the first write of a new day overwrites the previous day's
    /// count.
    /// </summary>
    public PlayerChange SoloCoins(StoredSoloCoins coins) => Add("""
        INSERT INTO solo_coins (pid, day, rounds) VALUES ($pid, $day, $rounds)
        ON CONFLICT (pid) DO UPDATE SET day = $day, rounds = $rounds
        """, ("$day", coins.Day), ("$rounds", coins.Rounds));

    /// <summary>
    /// Keeps a single day as well, so coins and videos must both restart when the day changes.
    /// </summary>
    public PlayerChange CompeteCoins(StoredCompeteCoins coins) => Add("""
        INSERT INTO compete_coins (pid, day, coins, double_videos) VALUES ($pid, $day, $coins, $videos)
        ON CONFLICT (pid) DO UPDATE SET day = $day, coins = $coins, double_videos = $videos
        """, ("$day", coins.Day), ("$coins", coins.Coins), ("$videos", coins.DoubleCoinVideos));

    /// <summary>
    /// The end time is stored as bare ticks and loaded as UTC, so it must be UTC here.
    /// </summary>
    public PlayerChange Campaign(StoredCampaign c) => Add("""
        INSERT INTO event_campaigns (pid, campaign_id, end_ticks, week, points) VALUES ($pid, $campaign, $end, $week, $points)
        ON CONFLICT (pid, campaign_id) DO UPDATE SET end_ticks = $end, week = $week, points = $points
        """, ("$campaign", c.CampaignID), ("$end", c.EndTime.Ticks), ("$week", c.Week), ("$points", c.Points));

    /// <summary>
    /// The key is campaign and slot, not quest id, so a new quest in a slot takes the old one's
    /// place together with its progress and cleared count.
    /// </summary>
    public PlayerChange EventQuest(StoredEventQuest q) => Add("""
        INSERT INTO event_quests (pid, campaign_id, slot, quest_id, quest_type, progress, cleared_cnt, points)
        VALUES ($pid, $campaign, $slot, $quest, $type, $progress, $cleared, $points)
        ON CONFLICT (pid, campaign_id, slot) DO UPDATE SET quest_id = $quest, quest_type = $type, progress = $progress,
            cleared_cnt = $cleared, points = $points
        """, ("$campaign", q.CampaignID), ("$slot", (int)q.Slot), ("$quest", q.QuestID), ("$type", (int)q.QuestType),
        ("$progress", q.Progress), ("$cleared", q.ClearedCnt), ("$points", q.Points));

    /// <summary>
    /// Writes the score as given, even when it is lower than the stored one; keeping a best score
    /// is up to the caller.
    /// </summary>
    public PlayerChange RankingScore(RankingScoreKey key, int score) => Add("""
        INSERT INTO ranking_scores (pid, kind, campaign_id, season, score) VALUES ($pid, $kind, $campaign, $season, $score)
        ON CONFLICT (pid, kind, campaign_id, season) DO UPDATE SET score = $score
        """, ("$kind", key.Kind), ("$campaign", key.CampaignID), ("$season", key.Season), ("$score", score));

    /// <summary>
    /// The key is the platform account, not the player: linking an account that already belongs to
    /// another player moves it to this one.
    /// </summary>
    public PlayerChange LinkPlatform(int platformType, string platformID) => Add("""
        INSERT INTO platform_links (platform_type, platform_id, pid) VALUES ($type, $id, $pid)
        ON CONFLICT (platform_type, platform_id) DO UPDATE SET pid = $pid
        """, ("$type", platformType), ("$id", platformID));

    /// <summary>
    /// The SQL must name $pid and every listed parameter; a placeholder without a value makes the
    /// command fail when Commit runs it.
    /// </summary>
    private PlayerChange Add(string sql, params (string Name, object? Value)[] parameters)
    {
        // $pid is added here for all statements, so builders must not list it themselves. The cast
        // to object gives the tuple the element type that Append needs.
        m_Statements.Add((sql, parameters.Append(("$pid", (object?)PID)).ToArray()));
        return this;
    }
}
