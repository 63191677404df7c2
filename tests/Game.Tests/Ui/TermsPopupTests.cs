/*
 * Opens the terms popup in its variants, presses its boxes and buttons, and checks what is visible
 * and which answers come out. Show initialises the shared popup with a variant and a start
 * callback, plays it and runs one frame. Answers end up in two places: the age in GDPRManager,
 * which Dispose clears for the next test, and the push choice in the popup's pushConfigLevel. The
 * callback counts in m_starts, so tests can tell that the popup finished exactly once.
 */
using Game.Platform;
using Game.Tests.Server.Requests;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens;
using Game.Ui.Theme;
using Runtime.Scene;
using Vendrel.Shared;
using PopupType = Game.Ui.Screens.PanelPopupPlayTerms.PopupType;

namespace Game.Tests.Ui;

/// <summary>The terms and consent popup: its variants, its boxes and the age and push answers its buttons give.</summary>
[Collection(GameState.Name)]
public class TermsPopupTests : IDisposable
{
    private readonly ScreenRun m_run = new();
    private int m_starts;

    public void Dispose()
    {
        GDPRManager.Instance.Clear();
        m_run.Dispose();
    }

    private PanelPopupPlayTerms Show(PopupType type)
    {
        var terms = ScreenRun.Prefabs.panelPopupPlayTerms!;
        // Init comes before the popup is played, so the variant is set by the time it appears. The
        // popup is the prefab's one instance, and a second Show in a test uses it again.
        terms.Init(type, () => m_starts++);
        UIPopupPanelManager.PlayPopup(terms, false, UIPopupLevel.Bottom);
        m_run.Step();
        return terms;
    }

    /// <summary>
    /// Looks at the whole hierarchy, so a button that is itself active but sits under a hidden
    /// parent counts as not shown.
    /// </summary>
    private static bool Shown(GameButton? button) => button!.SceneObject.ActiveInHierarchy;

    private static bool Shown(SceneObject? item) => item!.ActiveInHierarchy;

    // Columns: age box, night-push box, the plain note, inactive start, start, agree-to-all, centre start, legal ticks.
    [Theory]
    [InlineData(PopupType.GDPR, true, true, false, true, false, true, false, false)]
    [InlineData(PopupType.Rest, false, true, true, true, false, true, false, false)]
    [InlineData(PopupType.Reconfirm, true, false, false, false, false, false, true, true)]
    [InlineData(PopupType.None, true, true, false, true, false, true, false, false)]
    public void EachVariantShowsItsBoxesAndButtons(PopupType type, bool age, bool nightPush, bool note, bool notStart, bool start,
        bool consentAll, bool centre, bool legalTicked)
    {
        var terms = Show(type);
        // legalTicked appears twice because the privacy and service ticks start out alike in each
        // variant.
        Assert.Equal(
            (age, nightPush, note, notStart, start, consentAll, centre, legalTicked, legalTicked),
            (Shown(terms.btnConfirm16), Shown(terms.btnNightPush), Shown(terms.objectNone), Shown(terms.objectNotStart), Shown(terms.btnStart),
                Shown(terms.btnConsentAllstart), Shown(terms.btnstartCenter), Shown(terms.objectPrivacyPolicyCheckOn),
                Shown(terms.objectTermsOfServiceCheckOn)));
        // The age box must start unticked in all variants, including those that do not show it.
        Assert.False(Shown(terms.objectConfirm16CheckOn));
    }

    [Fact]
    public void StartShowsOnlyWhileBothLegalBoxesAreTicked()
    {
        var terms = Show(PopupType.GDPR);
        RequestLayerGame.Press(terms.btnPrivacyPolicy);
        Assert.False(Shown(terms.btnStart));
        RequestLayerGame.Press(terms.btnTermsOfService);
        Assert.True(Shown(terms.btnStart));
        Assert.False(Shown(terms.objectNotStart));

        // Unticking one of the two boxes is enough to bring back the inactive start button.
        RequestLayerGame.Press(terms.btnTermsOfService);
        Assert.False(Shown(terms.btnStart));
        Assert.True(Shown(terms.objectNotStart));
    }

    [Fact]
    public void TheAgeQuestionsLegalBoxesCannotBeUntickedAndItKeepsNoPushChoice()
    {
        var terms = Show(PopupType.Reconfirm);
        RequestLayerGame.Press(terms.btnConfirm16);
        // Both legal boxes start ticked in this variant, so a click that worked as a toggle would
        // clear this one.
        terms.btnPrivacyPolicy!.Click();
        Assert.True(Shown(terms.objectPrivacyPolicyCheckOn));

        RequestLayerGame.Press(terms.btnstartCenter);
        Assert.True(GDPRManager.Instance.IsUnder16);
        // The variant does not show the night-push box, so it must leave the push choice null and
        // not record a default.
        Assert.Null(terms.pushConfigLevel);
        Assert.Equal(1, m_starts);
        Assert.False(terms._activeSelf);
    }

    /// <summary>
    /// Without agreeing to all, the ticks decide: GDPR with just night push ticked gives an age
    /// answer of false and PushOn, and with just the age ticked gives true and NightPushOff.
    /// Agreeing to all under Rest leaves the age answer false, because that variant has no age box.
    /// </summary>
    public static TheoryData<PopupType, bool, bool, bool, bool, EPushConfigLevel> Answers() => new()
    {
        // variant, agree to all, age ticked, night push ticked -> age answer, push level
        // Agreeing to all answers every box, whatever the ticks: the age too where it is asked, and every push.
        { PopupType.Rest, true, false, false, false, EPushConfigLevel.PushOn },
        { PopupType.Rest, true, false, true, false, EPushConfigLevel.PushOn },
        { PopupType.GDPR, true, false, false, true, EPushConfigLevel.PushOn },
        { PopupType.GDPR, true, true, true, true, EPushConfigLevel.PushOn },
        { PopupType.GDPR, false, false, true, false, EPushConfigLevel.PushOn },
        { PopupType.GDPR, false, false, false, false, EPushConfigLevel.NightPushOff },
        { PopupType.GDPR, false, true, false, true, EPushConfigLevel.NightPushOff },
        { PopupType.Rest, false, false, true, false, EPushConfigLevel.PushOn },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void TheButtonsGiveTheAgeAndPushAnswers(PopupType type, bool consentAll, bool age, bool nightPush, bool under16, EPushConfigLevel push)
    {
        var terms = Show(type);
        if (age)
            RequestLayerGame.Press(terms.btnConfirm16);
        if (nightPush)
            RequestLayerGame.Press(terms.btnNightPush);
        // Boxes are ticked before either ending, since both close the questions. The plain start
        // button appears only once both legal boxes are ticked, so that path goes through
        // AgreeToTerms.
        if (consentAll)
            RequestLayerGame.Press(terms.btnConsentAllstart);
        else
            RequestLayerGame.AgreeToTerms(terms);

        Assert.Equal(under16, GDPRManager.Instance.IsUnder16);
        Assert.Equal(push, terms.pushConfigLevel);
        Assert.Equal(1, m_starts);
        // The choice stays readable after the popup has finished, until Clear drops it.
        terms.Clear();
        Assert.Null(terms.pushConfigLevel);
    }

    [Fact]
    public void ANewShowingForgetsTheLastPushChoiceAndTheAgeTick()
    {
        var terms = Show(PopupType.GDPR);
        RequestLayerGame.Press(terms.btnConfirm16);
        RequestLayerGame.Press(terms.btnConsentAllstart);
        // The first showing ended with PushOn and a ticked age box. As terms is the same instance,
        // the null and the empty box below show that opening it again resets both.
        Show(PopupType.GDPR);
        Assert.Null(terms.pushConfigLevel);
        Assert.False(Shown(terms.objectConfirm16CheckOn));
    }

    [Fact]
    public void TheLinksOpenTheirTextInTheViewer()
    {
        var terms = Show(PopupType.GDPR);
        // The link is pressed and not the box, and the viewer must come up with the type and title
        // of the terms of service.
        RequestLayerGame.Press(terms.btnTermsOfServiceLink);
        var viewer = ScreenRun.Prefabs.panelPopupPpTos!;
        Assert.True(viewer._activeSelf);
        Assert.Equal(PanelPopupPpTos.TextType.TermsOfService, viewer.m_textType);
        Assert.Equal(LocalizeUtility.Localize("TOSPopupTitleTOS"), viewer.TitleText);
        // Reading does not tick the box.
        Assert.False(Shown(terms.objectTermsOfServiceCheckOn));
    }
}
