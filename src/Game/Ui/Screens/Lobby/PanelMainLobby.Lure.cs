using Game.Core;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Server.Account;
using Game.Ui.Localization;
using Runtime.Storage;

namespace Game.Ui.Screens.Lobby;

// The equipped lure's card and its badge. At low levels the badge shows whenever a lure is new or can level up;
// later at most once a day, or again when more lures became new or upgradable than at the last look.
public sealed partial class PanelMainLobby
{
    /// <summary>Binds the card to the equipped lure (only while the hub shows), then redraws the badge.</summary>
    public void RefreshAnimalLureInfo()
    {
        if (!SceneObject.ActiveSelf || m_AnimalLureInfo is null)
            return;
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_bindLure ??= BindLure);
        RefreshAnimalLureNewInfo(false);
    }

    private Action? m_bindLure;

    private void BindLure()
    {
        m_AnimalLureInfo?.SetAnimalInfo(AccountManager.Instance.GetEquippedAnimalLure(), true);
        RefreshStage();
    }

    /// <summary>The hunting ground the play button starts: the stage of the equipped lure.</summary>
    private void RefreshStage()
    {
        int stage = Math.Max(1, AccountManager.Instance.CurrStageID);
        var row = VARN.ReferenceTable.CReferenceManager.Instance.FindRefStage(stage);
        string name = row?.StageName is { Length: > 0 } term && LocalizeUtility.Localize(term) is var text && text != term ? text : "";
        GameObjectUtility.SafeText(m_labelStage, name.Length > 0 ? name : LocalizeUtility.LocalizeFormat("Lobby_Stage", stage));
    }

    public void RefreshAnimalLureChallangeInfo(bool isChampionship, bool isEventQuest)
    {
        if (SceneObject.ActiveSelf)
            m_AnimalLureInfo?.RefreshChallangeInfo(isChampionship, isEventQuest);
    }

    /// <summary>The lure badge; with <paramref name="isSave"/> the day and count seen now are remembered.</summary>
    public void RefreshAnimalLureNewInfo(bool isSave)
    {
        var account = AccountManager.Instance;
        int count = account.GetAnimalLureUpgradeAbleAndNewItemCount(-1, false, false);
        if (count <= 0)
        {
            GameObjectUtility.SafeSetActive(m_objNewInfo, false);
            return;
        }
        if (m_AnimallureNewInfoDay == -1)
            m_AnimallureNewInfoDay = Settings.GetInt(AnimalLureNewInfoDayKey);
        if (m_AnimallureNewInfoCount == -1)
            m_AnimallureNewInfoCount = Settings.GetInt(AnimalLureNewInfoCountKey);
        int day = DataManager.ServerNow().Day;
        bool show = CommonDefine.HighFrequencyLevelUpNotification >= account.Level || day != m_AnimallureNewInfoDay || m_AnimallureNewInfoCount < count;
        GameObjectUtility.SafeSetActive(m_objNewInfo, show);
        if (!isSave)
            return;
        m_AnimallureNewInfoDay = day;
        m_AnimallureNewInfoCount = count;
        Settings.SetInt(AnimalLureNewInfoDayKey, day);
        Settings.SetInt(AnimalLureNewInfoCountKey, count);
    }

    /// <summary>Whether the lure badge shows.</summary>
    public bool IsAnimalLureNewInfoShown => GameObjectUtility.IsSafeActvie(m_objNewInfo);

    // The equipped lure when it can level up, else the first owned lure that can (0 when none).
    private static int ChooseUpgradeLure()
    {
        var account = AccountManager.Instance;
        int equipped = account.GetEquippedAnimalLure()?.ItemID ?? 0;
        if (equipped != 0 && account.GetAnimalLureUpgradeAble(equipped))
            return equipped;
        return account.GetAnimalLureUpgradeAble();
    }
}
