using System.Globalization;
using Game.Core;
using Runtime.Storage;

namespace Game.Server.Account;

/// <summary>The local counters behind the lobby's offer popup choice and the in-match direction hint.</summary>
public sealed partial class AccountManager
{
    public const string playerpref_defeatcount = "playerpref_DefeatCount";
    public const string playerpref_useditemremaincount = "playerpref_UsedItemRemainCount";
    public const string playerpref_playcountnoboostitem = "playerpref_PlayCountNoBoostItem";
    public const string playerpref_checkdate = "playerpref_CheckDate";
    public const string playerpref_lobbyentercount = "playerpref_LobbyEnterCount";
    public const string playerpref_displayedoffer = "playerpref_DisplayedOffer";

    // The general date-and-time form of the invariant culture, kept fixed so stored dates always read back.
    private const string CheckDateFormat = "MM/dd/yyyy HH:mm:ss";

    private readonly string playerpref_tutorialanimalfinddir;
    private byte m_TutorialAnimalFindDirCount;

    /// <summary>Forgets the offer counters of the player who logs out, in the store and in memory.</summary>
    public void ClearShopData()
    {
        Settings.DeleteKey(playerpref_defeatcount);
        Settings.DeleteKey(playerpref_useditemremaincount);
        Settings.DeleteKey(playerpref_playcountnoboostitem);
        Settings.DeleteKey(playerpref_checkdate);
        Settings.DeleteKey(playerpref_lobbyentercount);
        Settings.DeleteKey(playerpref_displayedoffer);
        // Without this the display counts just reloaded would be written back by the next offer shown.
        m_dicOfferDisplayed.Clear();
        Settings.Save();
    }

    /// <summary>True while the counting day goes on; false when one starts (more than 24 hours after the stored midnight).</summary>
    public bool CheckToday()
    {
        DateTime now = Server.ServerTime;
        DateTime day = now.Date;
        string stored = Settings.GetString(playerpref_checkdate);
        if (string.IsNullOrEmpty(stored) || !TryReadCheckDate(stored, out DateTime storedDay))
        {
            // An unreadable date counts as none: the day starts now.
            StoreCheckDate(day);
            return true;
        }

        if (now - storedDay > TimeSpan.FromHours(24))
        {
            StoreCheckDate(day);
            return false;
        }

        return true;
    }

    /// <summary>Counts one lobby entry, starting a new counting day first when one is due.</summary>
    public void IncreaseHomeEnterCount()
    {
        if (!CheckToday())
        {
            Settings.DeleteKey(playerpref_lobbyentercount);
            Settings.DeleteKey(playerpref_displayedoffer);
            m_dicOfferDisplayed.Clear();
        }

        Settings.SetInt(playerpref_lobbyentercount, Settings.GetInt(playerpref_lobbyentercount) + 1);
        Settings.Save();
    }

    /// <summary>Counts a compete match finished last; any other finish ends the run.</summary>
    public void SetDefeatCount(bool is_increase)
    {
        if (is_increase)
            Settings.SetInt(playerpref_defeatcount, Settings.GetInt(playerpref_defeatcount) + 1);
        else
            Settings.DeleteKey(playerpref_defeatcount);
        Settings.Save();
    }

    /// <summary>After a match: were owned boosters used, and how few are left of the scarcest one used.</summary>
    public void CheckBoostItemChanges()
    {
        if (m_dicPrevConsumeItems.Count == 0)
        {
            Settings.DeleteKey(playerpref_playcountnoboostitem);
            Settings.DeleteKey(playerpref_useditemremaincount);
            Settings.Save();
            return;
        }

        var items = GetOwnedItems(CommonDefine.EquipTypes.ConsumItem);
        if (items is null)
            return;
        int? smallest = null;
        foreach (var item in items)
        {
            if (m_dicPrevConsumeItems.TryGetValue(item.ItemID, out int before) && item.Amount < before)
                smallest = smallest is null ? item.Amount : Math.Min(smallest.Value, item.Amount);
        }

        if (smallest is null)
            Settings.SetInt(playerpref_playcountnoboostitem, Settings.GetInt(playerpref_playcountnoboostitem) + 1);
        else
            Settings.DeleteKey(playerpref_playcountnoboostitem);
        if (smallest is { } left)
            Settings.SetInt(playerpref_useditemremaincount, left);
        else
            Settings.DeleteKey(playerpref_useditemremaincount);
        Settings.Save();
    }

    /// <summary>Kill reports counted for the direction hint; the stored count stops at 3.</summary>
    public byte TutorialAnimalFindDirCount
    {
        get
        {
            if (m_TutorialAnimalFindDirCount == 0)
                m_TutorialAnimalFindDirCount = (byte)Math.Clamp(Settings.GetInt(playerpref_tutorialanimalfinddir), 0, byte.MaxValue);
            return m_TutorialAnimalFindDirCount;
        }
        set
        {
            if (m_TutorialAnimalFindDirCount > 2)
            {
                m_TutorialAnimalFindDirCount = 2;
                return;
            }

            m_TutorialAnimalFindDirCount = value;
            Settings.SetInt(playerpref_tutorialanimalfinddir, value);
            Settings.Save();
        }
    }

    private static void StoreCheckDate(DateTime day) =>
        Settings.SetString(playerpref_checkdate, day.ToString(CheckDateFormat, CultureInfo.InvariantCulture));

    private static bool TryReadCheckDate(string text, out DateTime day) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out day);
}
