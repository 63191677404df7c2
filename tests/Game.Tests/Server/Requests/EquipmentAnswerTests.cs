/*
 * Checks what equipment, character, lure and booster answers do to the account, the tutorial step
 * and the lobby. Answers go in through a RequestRun on top of loaded sample data, and the results
 * are read from the account, the recorded screen refreshes and the phase and lobby managers.
 * Several tests set a tutorial step first, because the same answer moves the tutorial from one
 * step and leaves it alone at another. Refused answers are covered beside successful ones, since
 * some of them still advance the tutorial or open the lobby.
 */
using Game.Core;
using Game.Core.Phases;
using Game.Field.Archer;
using Game.Field.Lobby;
using Game.Tests.Server.Account;
using VARN.Engine.NetworkCommon;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;
using Step = Game.Core.CommonDefine.ClientTutorialStep;

namespace Game.Tests.Server.Requests;

/// <summary>
/// The phase, player and lobby managers used below are static instances, so tests of this
/// collection must not run side by side.
/// </summary>
[Collection(GameState.Name)]
public class EquipmentAnswerTests : IDisposable
{
    private readonly RequestRun m_run = new();

    /// <summary>
    /// Runs before every case, as xUnit creates the class anew each time, so tests may change the
    /// sample account freely.
    /// </summary>
    public EquipmentAnswerTests() => m_run.LoadSample();

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// Pairs an answer with the recorded call it must cause, written as method name and arguments.
    /// The text has to match exactly, including the order of the arguments.
    /// </summary>
    public static TheoryData<IProtocolData, string> Refreshes => new()
    {
        { new CAttachBowAck { BowID = 2002 }, "ChangeEquipItem(Bow,2002)" },
        { new CAttachCharacterAck { CharID = 5002 }, "ChangeEquipItem(Character,5002)" },
        { new CPurchaseCharacterAck { CharID = 5003 }, "ChangeEquipItem(Character,5003)" },
        { new CAttachCostumeAck { CostumeID = 6001 }, "ChangeEquipItem(Costume,6001)" },
        { new CPurchaseCostumeAck { CostumeID = 6002 }, "ChangeEquipItem(Costume,6002)" },
        { new CLevelUpLureAck { AnimalID = 12 }, "RefreshAnimalLure(12,False,True)" },
        { new CLevelUpBowAck { BowID = 2001 }, "RefreshBowLevelUp()" },
        { new CChangeNickNameAck(), "RefreshPlayerProfile(True)" },
    };

    /// <summary>
    /// No request is sent first, so the refresh has to follow from the answer alone. Comparing the
    /// whole list also rejects any additional refresh.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refreshes))]
    public void ASuccessfulEquipmentAnswerRefreshesItsScreens(IProtocolData answer, string refresh)
    {
        m_run.Answer(answer);

        Assert.Equal(new[] { refresh }, m_run.Popups.ScreenRefreshes);
    }

    [Fact]
    public void NotificationsReachTheAccountUnchanged()
    {
        var account = m_run.Account;
        int moneyCalls = 0;
        m_run.Requests.OnNotifyMoneyInfoCallback += () => moneyCalls++;

        m_run.Answer(new CNotifyMoneyInfo { Coin = 900, Cash = 12, LicenseToken = 3 });
        // The same amounts again: the callback is raised for each message and not for each change,
        // which is why 2 calls are expected.
        m_run.Answer(new CNotifyMoneyInfo { Coin = 900, Cash = 12, LicenseToken = 3 });
        m_run.Answer(new CNotifyBowInfos { BowInfos = new() { Records.Bow(2001, attached: true), Records.Bow(2002) } });
        m_run.Answer(new CNotifyExpInfo { Level = 7, Exp = 55, MaxUnlockStageID = 2 });
        m_run.Answer(new CNotifyNickNameInfo { NickName = "Ranger" });
        // The message carries the protocol's own step type; the account is expected to hold the
        // client's step of the same name.
        m_run.Answer(new CNotifyTutorialStepInfo { TutorialStep = ETutorialStep.SoloMode });
        m_run.Answer(new CNotifyCompeteMatchRecordInfo { Trophy = 420, FirstRankCnt = 2 });
        m_run.Answer(new CNotifyProfileRankingCareersInfo());

        Assert.Equal(2, moneyCalls);
        Assert.Equal((900, 12, 3), (account.Coin, account.Cash, account.LicenceToken));
        Assert.Equal(new[] { 2001, 2002 }, account.GetOwnedItems(CommonDefine.EquipTypes.Bow)!.Select(b => b.ItemID));
        Assert.Equal(7, account.Level);
        Assert.Equal("Ranger", account.NickName);
        Assert.Equal(Step.SoloMode, account.TutorialStep);
        Assert.Equal(420, account.CompeteMatchInfo!.Trophy);
        Assert.NotNull(account.RankingCareersInfo);
    }

    [Fact]
    public void TheFirstCharacterChoiceDropsTheTutorialCharacterAndOpensTheLobby()
    {
        var account = m_run.Account;
        // The account starts with the tutorial character 5001 attached and 5002 beside it; the
        // answer names 5001 as removed, so 5002 alone must remain.
        account.SetCharacterInfos(new List<CCharacterInfo?> { Records.Character(5001, attached: true), Records.Character(5002) });
        account.SetTutorialStep(Step.SoloMode, false);

        m_run.Requests.SendChooseDefaultCharacterReq(5002);
        m_run.Answer(new CChooseDefaultCharacterAck { CharacterID = 5002, RemovedCharacterID = 5001 });

        Assert.Equal(new[] { 5002 }, account.GetOwnedItems(CommonDefine.EquipTypes.Character)!.Select(c => c.ItemID));
        // The choice completes its step; the hub then finds no championship running and completes that step too.
        Assert.Equal(Step.Championship, account.TutorialStep);
        Assert.Equal(CommonDefine.Phase.Main, PhaseManager.Instance.CurrentPhase);

        // Already in the lobby: the lobby archer is rebuilt and the main tab shown instead.
        m_run.Answer(new CChooseDefaultCharacterAck { CharacterID = 5002 });
        Assert.NotNull(PlayerManager.Instance.m_MyCharacter);
        Assert.Contains("MoveMainPanel(Main)", m_run.Popups.ScreenRefreshes);
    }

    /// <summary>
    /// The refusal still names 5001 as removed, and the account must ignore that. The tutorial and
    /// the phase end where they do after a successful choice, so a refusal does not strand the
    /// player.
    /// </summary>
    [Fact]
    public void ARefusedFirstCharacterChoiceShowsNothingKeepsTheCharactersAndStillOpensTheLobby()
    {
        var account = m_run.Account;
        account.SetCharacterInfos(new List<CCharacterInfo?> { Records.Character(5001, attached: true) });
        account.SetTutorialStep(Step.SoloMode, false);

        m_run.Requests.SendChooseDefaultCharacterReq(5002);
        m_run.Answer(new CChooseDefaultCharacterAck { ErrorCode = EErrorCode.COMMON_NOT_ENOUGH_CASH, RemovedCharacterID = 5001 });

        Assert.Equal(Step.Championship, account.TutorialStep);
        Assert.Equal(5001, Assert.Single(account.GetOwnedItems(CommonDefine.EquipTypes.Character)!).ItemID);
        Assert.Equal(CommonDefine.Phase.Main, PhaseManager.Instance.CurrentPhase);
        Assert.Null(m_run.Notice);
        Assert.False(m_run.Popups.IsTouchDefenceOn);
    }

    /// <summary>
    /// Each step is tried with both codes. From Championship the step moves to LureChange even when
    /// refused, while SoloMode2 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(EErrorCode.SUCCESS, Step.Championship, Step.LureChange)]
    [InlineData(EErrorCode.COMMON_NOT_ENOUGH_CASH, Step.Championship, Step.LureChange)]
    [InlineData(EErrorCode.SUCCESS, Step.SoloMode2, Step.SoloMode2)]
    [InlineData(EErrorCode.COMMON_NOT_ENOUGH_CASH, Step.SoloMode2, Step.SoloMode2)]
    public void EquippingALureMovesTheTutorialOnWhateverTheAnswerAndOnlyASuccessRebuildsTheLobby(EErrorCode code, Step before, Step after)
    {
        m_run.Account.SetTutorialStep(before, false);

        m_run.Requests.SendAttachAnimalReq(12);
        m_run.Answer(new CAttachAnimalAck { ErrorCode = code, AnimalID = 12 });

        Assert.Equal(after, m_run.Account.TutorialStep);
        // The tutorial is hidden exactly when the step changed, so the SoloMode2 rows expect no
        // such refresh.
        Assert.Equal(before != after, m_run.Popups.ScreenRefreshes.Contains("HideTutorial()"));
        // The lobby records the reason for its last loading wait, and the lure reason serves here
        // as the sign that it was rebuilt.
        bool isRebuilt = LobbyManager.Instance.LastLoadingStageWait == CommonDefine.LoadStageWating.AttachAnimalLure;
        Assert.Equal(code == EErrorCode.SUCCESS, isRebuilt);
        // Covers both outcomes in one comparison: without a notice the text is null, which is what
        // a success expects.
        Assert.Equal(code == EErrorCode.SUCCESS ? null : "You do not have enough cash.", m_run.Notice?.BodyText);
    }

    /// <summary>
    /// At ChestOpen a success moves on to BoosterItem, while a refusal jumps to Max and so ends the
    /// tutorial. At BoosterItem neither code changes the step.
    /// </summary>
    [Theory]
    [InlineData(EErrorCode.SUCCESS, Step.ChestOpen, Step.BoosterItem)]
    [InlineData(EErrorCode.COMMON_NOT_ENOUGH_CASH, Step.ChestOpen, Step.Max)]
    [InlineData(EErrorCode.SUCCESS, Step.BoosterItem, Step.BoosterItem)]
    [InlineData(EErrorCode.COMMON_NOT_ENOUGH_CASH, Step.BoosterItem, Step.BoosterItem)]
    public void ABoosterSwitchInTheLobbyTutorialMovesOrEndsIt(EErrorCode code, Step before, Step after)
    {
        // The lobby is entered before the step is set, because entering it can complete a step by
        // itself, as the first character choice shows. In the other order the case might not start
        // from the given step.
        PhaseManager.Instance.MovePhaseMain();
        m_run.Account.SetTutorialStep(before, false);

        m_run.Requests.SendToggleConsumableItemReq(7001, true);
        m_run.Answer(new CToggleConsumableItemAck { ErrorCode = code, ItemID = 7001 });

        Assert.Equal(after, m_run.Account.TutorialStep);
        Assert.Equal(code != EErrorCode.SUCCESS, m_run.Notice is not null);
        Assert.False(m_run.Popups.IsTouchDefenceOn);
    }
}
