/*
 * Covers the lure level-up popup, the rule behind it and the reveal that follows a successful
 * level-up. A case gives the account coins and a lure through Own, opens the popup on it, clicks
 * the upgrade button and then plays the server by sending the new lure record and the
 * acknowledgement. The reveal then moves from its lure step to its experience step, and stepped
 * frames carry its clips forward. The fur range and the card ratio are checked directly on the
 * rule, without any screen.
 */
using Game.Data.Manager;
using Game.Equipment;
using Game.Tests.Server.Account;
using Game.Tests.Ui.Lobby;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Equipment.Lures;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;
using Effect = Game.Core.CommonDefine.AnimalLureEffectTypes;
using Outcome = Game.Equipment.LureLevelUpRule.Outcome;

namespace Game.Tests.Ui.Equipment;

/// <summary>
/// The lure level-up and its reveal over the sample tables: lure 1001 (stage 1) is of its own level group, whose level 1
/// asks one card (the unlock), level 2 ten cards and 500 coins (7 % chance, 81.9 kg, ranks C+ to C, 10 experience) after level 1's
/// 5 %, 78.2 kg and D+ to D; its last level is 5.
/// </summary>
[Collection(GameState.Name)]
public class LureScreenTests : IDisposable
{
    private readonly LobbyRun m_run = new();

    public void Dispose() => m_run.Dispose();

    private static PanelPopupLureUpgrade Popup => LobbyRun.Prefabs.panelPopupLureUpgrade!;
    private static PanelPopupLureUpgradedirect Reveal => LobbyRun.Prefabs.panelPopupLureUpgradedirect!;

    /// <summary>
    /// Sets coins and lures in two messages. It has to run before the popup opens, because the rule
    /// and the effect rows read the account.
    /// </summary>
    private void Own(long coins, params CAnimalInfo[] lures)
    {
        m_run.Money(coins, 100);
        m_run.Answer(new CNotifyAnimalInfos { AnimalInfos = lures.ToList() });
    }

    /// <summary>
    /// Calls the click handler directly without simulating a pointer. A target without a Button
    /// must have an EventListener, and a missing handler throws, so a control that was never wired
    /// up fails the case.
    /// </summary>
    private static void Click(Component target)
    {
        if (target.SceneObject.GetComponent<Button>() is { } button)
            button.OnClick!.Invoke();
        else
            target.SceneObject.GetComponent<EventListener>()!.onClick!.Invoke();
    }

    /// <summary>
    /// The lobby has to be open before the popup is played over it; the steps let it become active
    /// before the check.
    /// </summary>
    private PanelPopupLureUpgrade OpenPopup(int animalID)
    {
        m_run.OpenLobby();
        UIPopupPanelManager.Instance.PlayPopupAnimalLureLevelUp(animalID, UIPopupLevel.Bottom, true, false);
        m_run.Step(3);
        Assert.True(Popup.SceneObject.ActiveSelf);
        return Popup;
    }

    /// <summary>
    /// Level 1 needs ten cards and 500 coins to rise: 12 and 1000 pass, 9 cards fail, and 499 coins
    /// fail by one. At level 0 the unlock takes one card and no coins. At level 5 the cards and
    /// coins no longer matter.
    /// </summary>
    [Theory]
    [InlineData(1, 12, 1000, Outcome.Ready)]
    [InlineData(1, 9, 1000, Outcome.TooFewCards)]
    [InlineData(1, 12, 499, Outcome.TooLittleCurrency)]
    [InlineData(0, 1, 0, Outcome.Ready)]
    [InlineData(0, 0, 0, Outcome.TooFewCards)]
    [InlineData(5, 400, 100000, Outcome.MaxLevel)]
    public void TheLevelUpChecksCardsThenThePriceAndSendsOnlyWhenBothAllow(short level, int cards, int coins, Outcome outcome)
    {
        Own(coins, Records.Lure(1001, level, cards, attached: true));
        var popup = OpenPopup(1001);
        Assert.Equal(outcome, LureLevelUpRule.Check(1001, m_run.Account));
        // At the last level there is neither a button to press nor a next level to compare with,
        // so the case ends after these checks.
        if (outcome == Outcome.MaxLevel)
        {
            Assert.True(popup.m_objFullUpgrade!.ActiveSelf);
            Assert.False(popup.m_btnUpgradeOn!.SceneObject.ActiveSelf || popup.m_btnUpgradeOff!.SceneObject.ActiveSelf || popup.m_objExp!.ActiveSelf);
            Assert.Equal(("", "", ""), (popup.Row(Effect.Weight)!.UpgradeText, popup.Row(Effect.Chance)!.UpgradeText, popup.Row(Effect.FurRank)!.UpgradeText));
            return;
        }
        // Only missing cards switch to the off button. Missing coins leave the on button in place,
        // and the shortage is told after the click.
        var shown = outcome == Outcome.TooFewCards ? popup.m_btnUpgradeOff! : popup.m_btnUpgradeOn!;
        Assert.True(shown.SceneObject.ActiveSelf);
        Click(shown);
        m_run.Step(2);
        Assert.Equal(outcome == Outcome.Ready ? 1 : 0, m_run.Requests.SentCount<CLevelUpLureReq>());
        // A ready level-up must raise no notice, so null is expected and matches a run that has no
        // notice at all.
        Assert.Equal(outcome switch { Outcome.TooFewCards => NoticeType.CardAmountCaughtShort, Outcome.TooLittleCurrency => NoticeType.CostCaughtShort, _ => (NoticeType?)null },
            m_run.Requests.Notice?.NoticeType);
    }

    [Theory]
    [InlineData(1, "78.2kg", "+3.7kg", "5%", "+2%", "D+~D", "C~D+", "+10")]
    // Unlocking compares level 1 with itself: no increase shows.
    [InlineData(0, "78.2kg", "", "5%", "", "D+~D", "", "0")]
    public void TheEffectRowsCompareThisLevelWithTheNext(short level, string weight, string weightUp, string chance, string chanceUp, string fur, string furUp, string exp)
    {
        // Weight and chance show the difference to the next level, 81.9 - 78.2 = 3.7 and 7 - 5 =
        // 2, whereas the fur row shows the next level's whole range.
        Own(1000, Records.Lure(1001, level, 12, attached: true));
        var popup = OpenPopup(1001);
        Assert.Equal((weight, weightUp), (popup.Row(Effect.Weight)!.ValueText, popup.Row(Effect.Weight)!.UpgradeText));
        Assert.Equal((chance, chanceUp), (popup.Row(Effect.Chance)!.ValueText, popup.Row(Effect.Chance)!.UpgradeText));
        Assert.Equal((fur, furUp), (popup.Row(Effect.FurRank)!.ValueText, popup.Row(Effect.FurRank)!.UpgradeText));
        Assert.Equal(exp, popup.Row(Effect.Exp)!.ValueText);
    }

    /// <summary>
    /// A higher number is a better rank, so 3 to 7 turns round into "A~C". Equal ends such as 9 and
    /// 9 give one name, and 0 stands for no rank.
    /// </summary>
    [Theory]
    [InlineData(3, 7, "A~C")]
    [InlineData(9, 9, "S")]
    [InlineData(0, 0, "None")]
    [InlineData(1, 10, "SS~D")]
    public void AFurRangeNamesTheBetterRankFirstAndEqualEndsOnce(int min, int max, string expected) =>
        Assert.Equal(expected, LureLevelUpRule.FurRange(min, max));

    [Fact]
    public void TheRevealStepsFromTheLureToTheExperienceAndOnlyBetweenItsClips()
    {
        Own(1000, Records.Lure(1001, 1, 12, attached: true));
        var popup = OpenPopup(1001);
        Click(popup.m_btnUpgradeOn!);
        Assert.Equal(1001, m_run.Requests.Sent<CLevelUpLureReq>()!.AnimalID);
        // The new record goes before the acknowledgement, so the account already holds level 2
        // with 12 - 10 = 2 cards left when the level-up is confirmed.
        m_run.Answer(new CNotifyAnimalInfos { AnimalInfos = new() { Records.Lure(1001, 2, 2, attached: true) } });
        m_run.Answer(new CLevelUpLureAck { AnimalID = 1001 });
        m_run.Step(2);

        var reveal = Reveal;
        Assert.True(reveal.SceneObject.ActiveSelf);
        Assert.False(Popup.SceneObject.ActiveSelf);
        // The reveal needs both ends of the gauge: 12 of 10 cards before the level-up, then 2 of
        // the 25 that the following level asks.
        Assert.Equal((12, 10, 2, 25), (reveal.m_Amount, reveal.m_AmountMax, reveal.m_NextAmount, reveal.m_NextAmountMax));
        Assert.Equal("2", reveal.m_labelNextLevel!.Text);
        // The card starts from the level before and ends on the new one.
        Assert.Equal(LocalizeUtility.LocalizeFormat("Common_LevelNum", "1"), reveal.m_AnimalLureInfo!.LevelText);

        // During the upgrade clip the button and the top bar's back do nothing.
        Assert.True(reveal.IsPlaying);
        reveal.OnClickOk();
        UIPopupPanelManager.Instance.ClosePopupTopInfo(true);
        m_run.Step(1);
        Assert.True(reveal.SceneObject.ActiveSelf);
        Assert.Equal(PanelPopupLureUpgradedirect.LureUpgradeStep.Lure, reveal.m_Step);

        // 150 steps outlast the upgrade clip and the counting, after which the card shows the new
        // level and OK is accepted again.
        m_run.Step(150);
        Assert.True(reveal.IsCounted);
        Assert.Equal(LocalizeUtility.LocalizeFormat("Common_LevelNum", "2"), reveal.m_AnimalLureInfo.LevelText);
        Assert.Equal(("81.9kg", "+3.7kg", "7%", "+2%"), (reveal.Row(Effect.Weight)!.ValueText, reveal.Row(Effect.Weight)!.UpgradeText,
            reveal.Row(Effect.Chance)!.ValueText, reveal.Row(Effect.Chance)!.UpgradeText));
        // The experience step is still to come, so the reveal may not be left yet, and the next OK
        // moves it on instead of closing it.
        Assert.False(reveal.IsOutCheck());
        reveal.OnClickOk();
        Assert.Equal(PanelPopupLureUpgradedirect.LureUpgradeStep.Exp, reveal.m_Step);
        Assert.Equal(0, reveal.ExpEffects);
        // This second OK falls into the experience clip and must be ignored; the effect is counted
        // only once the clip has run.
        reveal.OnClickOk();
        Assert.True(reveal.SceneObject.ActiveSelf, "the experience clip is still playing");

        m_run.Step(60);
        Assert.Equal(1, reveal.ExpEffects);
        Assert.True(reveal.IsOutCheck());
        reveal.OnClickOk();
        m_run.Step(30);
        Assert.False(reveal.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Japanese")]
    public void TheRevealsExperiencePillKeepsToTheCardsColumn(string language)
    {
        // Language and culture are static and have to be set before the popup opens, so that its
        // texts are made in the tested language. Their widths differ, which is what could push the
        // pill out of its column.
        Runtime.Localization.LocalizationManager.CurrentLanguage = language;
        UIUtility.CultureInfo = Runtime.Localization.LocalizationManager.CurrentCulture;
        try
        {
            Own(1000, Records.Lure(1001, 1, 12, attached: true));
            var popup = OpenPopup(1001);
            Click(popup.m_btnUpgradeOn!);
            m_run.Answer(new CNotifyAnimalInfos { AnimalInfos = new() { Records.Lure(1001, 2, 2, attached: true) } });
            m_run.Answer(new CLevelUpLureAck { AnimalID = 1001 });
            m_run.Step(150);
            var reveal = Reveal;
            reveal.OnClickOk();
            m_run.Step(60);

            var pill = reveal.ExpStep!.GetComponent<Runtime.Ui.Widget>()!;
            var effects = reveal.Row(Effect.Weight)!.SceneObject.Transform.Parent!.SceneObject.GetComponent<Runtime.Ui.Widget>()!;
            Assert.True(reveal.ExpStep.ActiveInHierarchy);
            // The edges may touch but not overlap.
            Assert.True(pill.Rect.Right <= effects.Rect.X, $"the pill ends at {pill.Rect.Right}, the effects start at {effects.Rect.X}");
        }
        finally
        {
            // The finally block restores language, culture and fonts even after a failure, since
            // later cases would otherwise inherit them.
            Runtime.Localization.LocalizationManager.CurrentLanguage = "English";
            UIUtility.CultureInfo = Runtime.Localization.LocalizationManager.CurrentCulture;
            Runtime.Ui.Text.Fonts.ResetLanguage();
        }
    }

    /// <summary>
    /// A target of zero gives a full gauge instead of a division by zero, and a surplus such as 12
    /// of 10 is capped at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1f)]
    [InlineData(5, 0, 1f)]
    [InlineData(5, 10, 0.5f)]
    [InlineData(12, 10, 1f)]
    public void ACardGaugeAgainstATargetOfNoCardsIsFull(int amount, int target, float expected) =>
        Assert.Equal(expected, LureLevelUpRule.CardRatio(amount, target));

    [Fact]
    public void TheRevealOfAnUnlockWhoseLevelAsksNoCardsShowsAFullGauge()
    {
        // Swaps in a group of two levels whose first asks no cards, which makes the unlock
        // possible with none. It has to be loaded before the popup reads the group.
        m_run.Requests.LoadSample(("RefAnimalLureLevelGroup", "1001;1;0;1;0;500;500;1;0;7820;2;1##1001;2;10;1;500;700;1000;1;10;8190;3;2"));
        Own(1000, Records.Lure(1001, 0, 0, attached: true));
        var popup = OpenPopup(1001);
        Click(popup.m_btnUpgradeOn!);
        m_run.Answer(new CNotifyAnimalInfos { AnimalInfos = new() { Records.Lure(1001, 1, 0, attached: true) } });
        m_run.Answer(new CLevelUpLureAck { AnimalID = 1001 });
        m_run.Step(2);

        var reveal = Reveal;
        Assert.Equal((0, 0, 0, 10), (reveal.m_Amount, reveal.m_AmountMax, reveal.m_NextAmount, reveal.m_NextAmountMax));
        // The gauge starts full, as 0 of 0 cards, and drops to 0 of 10 once the reveal has counted
        // on to the next level's target.
        Assert.Equal(1f, reveal.m_AnimalLureInfo!.GaugeValue);
        m_run.Step(150);
        Assert.Equal(0f, reveal.m_AnimalLureInfo.GaugeValue);
        Assert.Equal("0 / 10", reveal.m_AnimalLureInfo.CardsText);
    }

    [Fact]
    public void AChanceOfTwelveAndAHalfPercentReadsAlikeInTheLureStatsAndTheLevelUpRow()
    {
        // Chances are stored in hundredths of a percent: 1250 reads 12.5 % and 1500 reads 15 %, a
        // rise of 2.5 %. The half shows whether either place rounds to whole percents.
        m_run.Requests.LoadSample(("RefAnimalLureLevelGroup", "1001;1;0;1;0;1250;500;1;0;7820;2;1##1001;2;10;1;500;1500;1000;1;10;8190;3;2"));
        Own(1000, Records.Lure(1001, 1, 12, attached: true));
        var popup = OpenPopup(1001);
        var lureInfo = LobbyRun.Prefabs.panelAnimalBook!.m_LureInfo!;
        // Fills the animal book's lure panel directly for level 1, the same level as the owned
        // lure, so both texts describe the same row.
        lureInfo.SetLureInfo(DataManager.Instance.GetAnimalRef(1001), 1);

        Assert.Equal("12.5%", lureInfo.Texts.Chance);
        Assert.Equal("12.5%", popup.Row(Effect.Chance)!.ValueText);
        Assert.Equal("+2.5%", popup.Row(Effect.Chance)!.UpgradeText);
    }
}
