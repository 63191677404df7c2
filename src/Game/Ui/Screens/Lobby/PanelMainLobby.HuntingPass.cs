using System.Collections;
using Game.Assets;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Quests;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Lobby;

// The hunting pass button: the running season with the points towards the next tier, a claim block while rewards
// wait, or the end look with the time until the next season.
public sealed partial class PanelMainLobby
{
    private const float PassCountdownStep = 0.5f;

    public GameButton? m_btnHuntingPass;
    public SceneObject? m_objClaimHuntingPass;
    public Label? m_labelClaimHuntingPassNextTier;
    public CountBadge? m_objClaimCount;
    public SceneObject? m_objHuntingPassInfo;
    public Label? m_lableHuntingTitle;
    public Label? m_labelHuntingPassName;
    public Label? m_labelHuntingPassCount;
    public Label? m_labelHuntingPassNextTier;
    public ProgressBar? m_pbHuntingPass;
    public Label? m_labelHuntingPassEndTime;
    public SceneObject? m_objHuntingPassEnd;
    public SceneObject? m_objHuntingPassNextTime;
    public Label? m_labelHuntingPassNextTime;
    public TextureWidget? m_texHuntingPassBack;
    public string m_HuntingPassAssetID = string.Empty;
    private Routine? m_passTimer;
    private DateTime? m_claimEndRefreshed;

    /// <summary>Which look the pass button shows.</summary>
    public enum PassLook { None, Running, Claim, End }

    public PassLook HuntingPassLook =>
        GameObjectUtility.IsSafeActvie(m_objClaimHuntingPass) ? PassLook.Claim
        : GameObjectUtility.IsSafeActvie(m_objHuntingPassInfo) ? PassLook.Running
        : GameObjectUtility.IsSafeActvie(m_objHuntingPassEnd) ? PassLook.End
        : PassLook.None;

    /// <summary>Redraws the pass button from the pass state; only while the hub shows.</summary>
    public void RefreshHuntingPass()
    {
        if (!SceneObject.ActiveSelf)
            return;
        UtilCoroutine.ClearCoroutine(ref m_passTimer, this);
        var quests = QuestManager.Instance;
        // An int, so the tier after 255 is not 0.
        int next = quests.HuntingPassUnlockTierID + 1;
        int tier = DataManager.Instance.GetHuntingPassRef((byte)Math.Min(next, byte.MaxValue)) is { } row && next <= byte.MaxValue ? row.TierNo : next;
        string text = UIUtility.GetNumberChange(tier);
        LoadPassArt(quests.HuntingPassMainAssetIDButton);

        int claimable = quests.GetHuntingPassRewardAbleCount();
        if (claimable > 0)
        {
            ShowPassLook(PassLook.Claim);
            GameObjectUtility.SafeText(m_labelClaimHuntingPassNextTier, text);
            m_objClaimCount?.Show(claimable);
            // Without an end there is nothing to count down to; the next notification redraws the button.
            if (quests.HuntingPassRewardEndTime is { } end)
                UtilCoroutine.PlayCoroutine(ref m_passTimer, ClaimCountdown(end), this);
            return;
        }
        if (!quests.IsRunningHuntingPass || quests.IsLastTierUnlock)
        {
            ShowPassLook(PassLook.End);
            bool hasNext = quests.IsDormancyHuntingPassAndNextStartTime;
            GameObjectUtility.SafeSetActive(m_objHuntingPassNextTime, hasNext);
            if (hasNext)
                UtilCoroutine.PlayCoroutine(ref m_passTimer, PassCountdown(m_labelHuntingPassNextTime, quests.NextSeasonStartTime), this);
            return;
        }

        ShowPassLook(PassLook.Running);
        GameObjectUtility.SafeText(m_labelHuntingPassNextTier, text);
        SetPassSeasonTexts();
        UtilCoroutine.PlayCoroutine(ref m_passTimer, PassCountdown(m_labelHuntingPassEndTime, quests.HuntingPassEndTime), this);
    }

    // The season's button art, in every look, so the button never shows an empty picture; a later request wins.
    private void LoadPassArt(string id)
    {
        m_HuntingPassAssetID = id;
        if (!string.IsNullOrEmpty(id))
            ResourceManager.GetHuntingPassTexture(id, OnPassArt, true);
    }

    private void OnPassArt(bool isDefault, string name, AssetEnum kind, object? asset)
    {
        if (m_texHuntingPassBack is not null && asset is Runtime.Rendering.Texture texture && name == m_HuntingPassAssetID)
            m_texHuntingPassBack.Texture = texture;
    }

    private void ShowPassLook(PassLook look)
    {
        GameObjectUtility.SafeSetActive(m_objClaimHuntingPass, look == PassLook.Claim);
        GameObjectUtility.SafeSetActive(m_objHuntingPassInfo, look == PassLook.Running);
        GameObjectUtility.SafeSetActive(m_objHuntingPassEnd, look == PassLook.End);
    }

    private void SetPassSeasonTexts()
    {
        var quests = QuestManager.Instance;
        short points = quests.HuntingPassPoint;
        long next = quests.HuntingPassNextPoint;
        GameObjectUtility.SafeText(m_labelHuntingPassName, LocalizeUtility.Localize(quests.HuntingPassSeasonName));
        GameObjectUtility.SafeText(m_labelHuntingPassCount, $"{UIUtility.GetNumberChange((long)points)} / {UIUtility.GetNumberChange(next)}");
        object season = quests.HuntingPassStartTime is { } start
            ? Utility.SafeStringFormat("{0}-{1}", start.Year, quests.HuntingPassSeasonNum)
            : quests.HuntingPassSeasonNum;
        GameObjectUtility.SafeText(m_lableHuntingTitle, LocalizeUtility.LocalizeFormat("ProPass_SeasonNum", season));
        GameObjectUtility.SafeValue(m_pbHuntingPass, next <= 0 ? 0f : Math.Clamp(points / (float)next, 0f, 1f));
    }

    private static IEnumerator PassCountdown(Label? label, DateTime? time)
    {
        if (label is null)
            yield break;
        if (time is not { } end)
        {
            label.Text = UIUtility.GetTimeString(0, false);
            yield break;
        }
        while (true)
        {
            double left = (end - DataManager.ServerNow()).TotalSeconds;
            if (left <= 0)
                break;
            label.Text = UIUtility.GetTimeString(left, false);
            yield return new WaitSeconds(PassCountdownStep);
        }
        label.Text = UIUtility.GetTimeString(0, false);
    }

    // When the claim period ends the button shows what comes after it, a second later. That redraw happens once
    // for each end: a server that has not moved on yet would otherwise bring the button back here every second.
    private IEnumerator ClaimCountdown(DateTime end)
    {
        while (DataManager.ServerNow() < end)
            yield return new WaitSeconds(PassCountdownStep);
        if (m_claimEndRefreshed == end)
        {
            m_passTimer = null;
            yield break;
        }
        yield return new WaitSeconds(1f);
        m_passTimer = null;
        m_claimEndRefreshed = end;
        RefreshHuntingPass();
    }
}
