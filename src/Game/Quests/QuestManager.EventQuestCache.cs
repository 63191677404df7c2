using System.Globalization;
using System.Text.Json;
using Game.Core.Utilities;
using Runtime.Logging;
using Runtime.Storage;

namespace Game.Quests;

// The "eqc" cache of quest points the player has seen, for the "new" badges. It is scrambled only so that it is
// not plain text in the settings file; the scrambling hides nothing from anyone who looks, so it holds no secret.
public sealed partial class QuestManager
{
    public const string EventQuestCacheKey = "eqc";

    /// <summary>The scrambling value of the seen cache (its low 16 bits are used).</summary>
    public const int EVENTQUEST_CODE = 0x3E5A_9C17;

    private bool m_isProgressStatusLoaded;

    /// <summary>Whether the seen cache was read during this login.</summary>
    public bool IsProgressStatusLoaded => m_isProgressStatusLoaded;

    /// <summary>
    /// Reads the seen cache once a login, once campaigns are known: read before any arrive, it would have nothing
    /// to fill and the login would never read it. A cache that does not read back is taken as none.
    /// </summary>
    public void LoadEventQuestProcessStatus()
    {
        if (m_isProgressStatusLoaded || m_dicQuestData.Count == 0)
            return;
        m_isProgressStatusLoaded = true;
        var stored = ReadSeenCache();
        if (stored is null)
        {
            foreach (var data in m_dicQuestData.Values)
                data.InitCompletedQuest();
            return;
        }
        foreach (var (campaignID, data) in m_dicQuestData)
        {
            if (!stored.TryGetValue(campaignID, out var quests))
                continue;
            foreach (var (questID, seen) in quests)
                if (data.IsExistQuestID(questID))
                    data.dicCompletedQuests[questID] = seen;
        }
    }

    /// <summary>
    /// Writes the seen points of every started campaign over the stored cache, quest by quest: a save before the
    /// cache was read, or for a campaign not known now, keeps what the stored cache held instead of losing it.
    /// </summary>
    public void SaveEventQuestProcessStatus()
    {
        if (m_dicQuestData.Count == 0)
            return;
        var merged = ReadSeenCache() ?? new Dictionary<int, Dictionary<int, int>>();
        bool any = false;
        foreach (var (campaignID, data) in m_dicQuestData)
        {
            if (data.campaignInfo is not { EventQuestPoint: not 0 })
                continue;
            if (!merged.TryGetValue(campaignID, out var quests))
                merged[campaignID] = quests = new Dictionary<int, int>();
            foreach (var (questID, seen) in data.dicCompletedQuests)
                quests[questID] = seen;
            any = true;
        }
        if (!any)
            return;
        var text = new Dictionary<string, Dictionary<string, int>>();
        foreach (var (campaignID, quests) in merged)
        {
            var inner = new Dictionary<string, int>();
            foreach (var (questID, seen) in quests)
                inner[questID.ToString(CultureInfo.InvariantCulture)] = seen;
            text[campaignID.ToString(CultureInfo.InvariantCulture)] = inner;
        }
        Settings.SetString(EventQuestCacheKey, Utility.XorScramble(JsonSerializer.Serialize(text), EVENTQUEST_CODE));
        Settings.Save();
    }

    // Campaign id → quest id → seen points; null when there is no cache or it does not read back as one.
    private static Dictionary<int, Dictionary<int, int>>? ReadSeenCache()
    {
        string scrambled = Settings.GetString(EventQuestCacheKey);
        if (string.IsNullOrEmpty(scrambled))
            return null;
        try
        {
            var parsed = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, int>>>(Utility.XorScramble(scrambled, EVENTQUEST_CODE));
            if (parsed is null)
                return null;
            var result = new Dictionary<int, Dictionary<int, int>>();
            foreach (var (campaign, quests) in parsed)
            {
                var inner = new Dictionary<int, int>();
                foreach (var (quest, seen) in quests ?? new())
                    inner[int.Parse(quest, NumberStyles.Integer, CultureInfo.InvariantCulture)] = seen;
                result[int.Parse(campaign, NumberStyles.Integer, CultureInfo.InvariantCulture)] = inner;
            }
            return result;
        }
        catch (Exception e) when (e is JsonException or FormatException or OverflowException)
        {
            Log.Warning("the event quest seen cache does not read back; taken as empty: " + e.GetType().Name);
            return null;
        }
    }
}
