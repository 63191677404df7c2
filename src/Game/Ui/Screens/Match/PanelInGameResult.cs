using System.Collections;
using Game.Core;
using Game.Core.Phases;
using Game.Core.Timing;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Field.Lobby;
using Game.Fx;
using Game.Match;
using Game.Server.Account;
using Game.Ui.Components;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Ui.Screens.Match;

/// <summary>
/// The screen after a solo hunt that scored: the hunted animal with its name, rarity, counted-up score and stars,
/// weight and fur rank, the coins of the round with today's count of paying rounds, and badges for a new best score
/// and a first kill. A tap skips the count-up; the claim or back button leaves for the lobby.
/// </summary>
public sealed partial class PanelInGameResult : UIPopupPanel
{
    public SceneObject? m_objNewRecord;
    public SceneObject? m_objNewAnimal;
    public TextureWidget? m_RenderTexture;
    public UIAnimalResultInfo? m_AnimalInfo;
    public Label? m_labelCoin;
    public ProgressBar? m_pbCoin;
    public SceneObject? m_objTooptipCoinInfo;
    public Label? m_labelCoinDetail;
    public Label? m_labelCoinResetTime;
    public GameButton? m_btnCoinInfo;
    public GameButton? m_btnClaim;

    public int m_Coin;
    public float m_ScoreAniEndTime = 2f;
    public bool m_isNewRecord;
    public bool m_isSkip;

    private bool m_isSkipShown;
    // The light behind the flat picture; the showcase has its own.
    private SceneObject? m_objIconGlow;
    private Routine? m_tooltipRoutine;
    private Routine? m_openRoutine;
    private Routine? m_eventRoutine;
    private Routine? m_coinRoutine;

    /// <summary>The intro's moments at which the count-ups and the badge sounds start.</summary>
    public ClipEventTrack? IntroEvents { get; private set; }

    public bool IsSkipped => m_isSkip;

    /// <summary>Fills the screen from the local player's round end; nothing more without one.</summary>
    public void SetUIData(CNotifyHuntingRoundEndInfo? info)
    {
        m_Coin = 0;
        m_isNewRecord = false;
        GameObjectUtility.SafeSetActive(m_objNewRecord, false);
        GameObjectUtility.SafeSetActive(m_objNewAnimal, false);
        if (info is null)
            return;
        if (info.DailyFieldCoinRewardInfo is { } daily)
        {
            m_Coin = daily.CoinAmount;
            GameObjectUtility.SafeText(m_labelCoinDetail, LocalizeUtility.LocalizeFormat("Result_CoinDetail", daily.RewardedCnt, daily.MaxRewardCnt));
            GameObjectUtility.SafeSetActive(m_pbCoin, m_Coin > 0);
            if (m_pbCoin is not null)
                m_pbCoin.Value = daily.MaxRewardCnt > 0 ? (float)daily.RewardedCnt / daily.MaxRewardCnt : 0f;
        }
        else
        {
            GameObjectUtility.SafeText(m_labelCoinDetail, LocalizeUtility.LocalizeFormat("Result_CoinDetail", 0, 0));
            GameObjectUtility.SafeSetActive(m_pbCoin, true);
            if (m_pbCoin is not null)
                m_pbCoin.Value = 0f;
        }
        GameObjectUtility.SafeText(m_labelCoin, "0");
        GameObjectUtility.SafeSetActive(m_labelCoin, true);
        if (info.AnimalID > 0)
            SetBadges(info.AnimalID, info.Score);
        m_AnimalInfo?.SetResultInfo(info.SpawnID, info.AnimalID, info.Score);
        HideToolTip();
    }

    private void SetBadges(int animalID, int score)
    {
        var (isNewRecord, isFirstKill) = BestScoreBadges.Decide(animalID, score);
        ShowBadge(m_objNewRecord, isNewRecord);
        ShowBadge(m_objNewAnimal, isFirstKill);
    }

    private void ShowBadge(SceneObject? badge, bool isShown)
    {
        GameObjectUtility.SafeSetActive(badge, isShown);
        m_isNewRecord |= isShown;
    }

    protected override void OnIn(bool isFirstCall)
    {
        UiScreen.Clicked += OnGlobalClick;
        m_isSkip = false;
        m_isSkipShown = false;
        UtilCoroutine.PlayCoroutine(ref m_openRoutine, Opening(), this);
        if (IntroEvents is not null)
            UtilCoroutine.PlayCoroutine(ref m_eventRoutine, IntroEvents.Play(() => m_isSkip), this);
        RoundManager.Instance.SetVisbleRoundObject(false);
        LobbyManager.Instance.SetGameState(CommonDefine.GameStateTypes.InGameResult, false);
        AudioManager.Instance.PlaySound(CommonDefine.UISoundType.ResultSignal, false);
    }

    protected override void OnOut(bool isCloseAll)
    {
        UiScreen.Clicked -= OnGlobalClick;
        LobbyManager.Instance.ClearLobby(false);
        AnimalManager.Instance.ClearInGame();
        PlayerManager.Instance.ClearArrow();
        RoundManager.Instance.SetVisbleRoundObject(true);
        AudioManager.Instance.StopPlaySound(CommonDefine.UISoundType.ResultCountCoin);
        AudioManager.Instance.StopPlaySound(CommonDefine.UISoundType.ResultCountPoint);
    }

    /// <summary>Before the skip it only skips; after it, it leaves.</summary>
    public override void OnBackButton()
    {
        if (!m_isSkip)
        {
            SkipAnimation();
            return;
        }
        Leave();
    }

    public void OnClickClaim()
    {
        m_isSkip = true;
        OnBackButton();
    }

    public void OnClickCoinInfo()
    {
        GameObjectUtility.SafeSetActive(m_objTooptipCoinInfo, true);
        UtilCoroutine.PlayCoroutine(ref m_tooltipRoutine, CoinResetCountdown(), this);
    }

    /// <summary>Any tap closes the coin tooltip (the info button's own tap opens it again after this).</summary>
    public void OnGlobalClick(Widget tapped) => HideToolTip();

    public void HideToolTip()
    {
        GameObjectUtility.SafeSetActive(m_objTooptipCoinInfo, false);
        UtilCoroutine.ClearCoroutine(ref m_tooltipRoutine, this);
    }

    /// <summary>The score count-up, timed to end with the intro less the fur and coin fills, then those fills.</summary>
    public void PlayScoreLabelAnimation()
    {
        float seconds = Math.Max(0.1f, m_ScoreAniEndTime - 0.1f - CoinSeconds);
        m_AnimalInfo?.PlayPointDirect(seconds);
        UtilCoroutine.PlayCoroutine(ref m_coinRoutine, AfterScore(seconds), this);
    }

    public void PlayCoinAnimation()
    {
        m_AnimalInfo?.PlayFurDirect(CoinSeconds);
        UtilCoroutine.PlayCoroutine(ref m_coinRoutine, CountCoin(), this);
    }

    public void OnPlaySoundNewRecord()
    {
        if (m_objNewRecord?.ActiveSelf == true)
            AudioManager.Instance.PlaySound(CommonDefine.UISoundType.ResultGetBadge, false);
    }

    public void OnPlaySoundNewAnimal()
    {
        if (m_objNewAnimal?.ActiveSelf == true)
            AudioManager.Instance.PlaySound(CommonDefine.UISoundType.ResultGetBadge, false);
    }

    /// <summary>Once: the intro at its end pose and every count at its final value.</summary>
    public void SkipAnimation()
    {
        if (m_isSkipShown)
            return;
        m_isSkipShown = true;
        m_isSkip = true;
        InitAnimation();
        UtilCoroutine.ClearCoroutine(ref m_coinRoutine, this);
        m_AnimalInfo?.EndDirect();
        EndCoinDirect();
    }

    public void EndCoinDirect()
    {
        GameObjectUtility.SafeText(m_labelCoin, UIUtility.GetNumberChange(m_Coin));
        AudioManager.Instance.StopPlaySound(CommonDefine.UISoundType.ResultCountCoin);
    }

    // Before the first character is chosen the choice comes first; otherwise the result exit's popups, then the lobby.
    private void Leave()
    {
        if (AccountManager.Instance.ValidCheckTutorial(CommonDefine.ClientTutorialStep.CharacterChoice, false))
        {
            OutNow(false);
            UIPopupPanelManager.Instance.PlayCharacterSelect();
            return;
        }
        DisplayPopupManager.Instance.ExecuteDisplayingPopups(DisplayPopupManager.CheckPosition.InGameResultOut,
            () => PhaseManager.Instance.MovePhaseMain(), DisplayPopupManager.CheckPositionSub.None);
    }

    private IEnumerator Opening()
    {
        yield return null;
        ShowShowcase();
        while (IsInOrOutAnimationPlaying && !m_isSkip)
            yield return null;
        m_openRoutine = null;
        SkipAnimation();
    }

    private const float CoinSeconds = 0.5f;

    // The lobby's showcase picture, the part a widget of this size shows at one texel per pixel; the flat picture
    // of the animal stays only where there is no showcase.
    private void ShowShowcase()
    {
        if (m_RenderTexture is null || LobbyManager.Instance_noneCreate?.m_RenderTexture is not { } picture)
            return;
        var size = ShowcasePictureSize;
        m_RenderTexture.Texture = picture.Texture;
        m_RenderTexture.UvRect = LobbyManager.Instance.GetRenderTexture((int)size.X, (int)size.Y);
        m_RenderTexture.SceneObject.SetActive(true);
        GameObjectUtility.SafeSetActive(m_AnimalInfo?.m_sprAnimalIcon, false);
        GameObjectUtility.SafeSetActive(m_objIconGlow, false);
    }

    private IEnumerator AfterScore(float seconds)
    {
        yield return new WaitSeconds(seconds);
        PlayCoinAnimation();
    }

    private IEnumerator CountCoin()
    {
        if (m_Coin <= 0)
        {
            yield return new WaitSeconds(CoinSeconds);
            EndCoinDirect();
            yield break;
        }
        AudioManager.Instance.PlaySound(CommonDefine.UISoundType.ResultCountCoin, true);
        float t = 0;
        while (t <= 1f)
        {
            GameObjectUtility.SafeText(m_labelCoin, UIUtility.GetNumberChange((int)(m_Coin * t)));
            yield return null;
            t += TimeHelper.CheckDeltaTime / CoinSeconds;
        }
        EndCoinDirect();
    }

    // Counts down to the next midnight of the server clock, when today's count of paying rounds starts again.
    private IEnumerator CoinResetCountdown()
    {
        if (m_labelCoinResetTime is null)
            yield break;
        DateTime reset = DataManager.ServerNow().Date.AddDays(1);
        string format = LocalizeUtility.Localize("Result_CoinResetTime");
        while (true)
        {
            TimeSpan remaining = reset - DataManager.ServerNow();
            if (remaining <= TimeSpan.Zero)
                break;
            m_labelCoinResetTime.Text = Utility.SafeStringFormatCulture(format, UIUtility.GetTimeString(remaining, false));
            yield return new WaitSeconds(0.5f);
        }
        m_tooltipRoutine = null;
    }
}
