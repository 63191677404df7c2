/*
 * Starts a player whose tutorial stands at the character choice, follows the guide's highlighted
 * hole to the championship board and measures its explanation in two languages. The board stays
 * open while the language changes, so the second check covers text laid out again on a live
 * screen. The finally block restores the static language and fonts for whatever runs next in the
 * process.
 */
using Game.Core.Boot;
using Game.Ui;
using Game.Ui.Screens.Rankings.Championship;
using Runtime.Backends.Raylib;
using Runtime.Localization;
using Runtime.Platform;
using Runtime.Timing;
using static Window.Tests.HubSteps;
using Step = Game.Core.CommonDefine.ClientTutorialStep;
using SubStep = Game.Core.CommonDefine.TutorialSubStep;

namespace Window.Tests;

/// <summary>
/// A new player's first visit to the championship in the window against the local server: the hub's guide lights
/// the championship, the player taps it, and the board opens under its explanation, whose words wrap inside its card.
/// Saves championship-tip.png, and championship-tip-de.png with the same explanation in German.
/// </summary>
[Collection(WindowCollection.Name)]
public class ChampionshipTipWindowTests
{
    [WindowFact(touches: true)]
    public async Task TheGuideLeadsANewPlayerToTheChampionshipsExplanationInsideItsCard()
    {
        // The client's step is cast by number to the shared enum, so both enums must give that
        // number the same meaning.
        await using var run = await LocalPlayerRun.StartAsync("champ-tip", LocalPlayerRun.PastTutorial with
        {
            NewPlayerTutorialStep = (Vendrel.Shared.ETutorialStep)(byte)Step.CharacterChoice,
            NewPlayerLevel = 1,
        });
        var window = new ScriptedWindow(RaylibBackend.Open(1280, 720, "Archery Hunt championship tip"));
        using var host = new Host(window, new SystemClock());
        GameEntry.Boot();
        try
        {
            ReachTheHub(host, window);
            var prefabs = PrefabManager.Instance;
            var guide = prefabs.panelPopupTutorial!;
            // An active guide is not enough: it must have reached the championship step and have a
            // hole with an area, since the hole is the tap target.
            StepUntil(host, () => guide.SceneObject.ActiveSelf && guide.TutorialStep == SubStep.Championship && !guide.Hole.IsEmpty, "the guide at the championship");
            RunFor(host, TimeSpan.FromSeconds(0.5));
            Tap(host, window, guide.Hole);

            var board = prefabs.panelPopupRankingChampionShip!;
            StepUntil(host, () => board.SceneObject.ActiveSelf && board.m_objBtnTutorialStep1!.SceneObject.ActiveInHierarchy, "the board's explanation");
            RunFor(host, TimeSpan.FromSeconds(0.5));
            AssertTheWordsStayInTheirCard(board);
            WindowFrames.Save(host, "championship-tip.png");

            // Nothing is reopened here; the half second gives the open board time to take up the
            // German text before it is measured.
            LocalizationManager.CurrentLanguage = "German";
            RunFor(host, TimeSpan.FromSeconds(0.5));
            AssertTheWordsStayInTheirCard(board);
            WindowFrames.Save(host, "championship-tip-de.png");
        }
        finally
        {
            LocalizationManager.CurrentLanguage = "English";
            Runtime.Ui.Text.Fonts.ResetLanguage();
        }
        Assert.Empty(run.Faults);
    }

    /// <summary>
    /// Compares the label's top left corner and right edge with the card. For a card from x 100 to
    /// 500, a label ending at 500 passes and one ending at 501 fails, with both rectangles in the
    /// message.
    /// </summary>
    private static void AssertTheWordsStayInTheirCard(PanelPopupRankingChampionShip board)
    {
        var card = board.m_objTutorialStep1!.Transform.Find("Card")!.SceneObject.GetComponent<Runtime.Ui.Widget>()!;
        var text = card.SceneObject.GetComponentsInChildren<Runtime.Ui.Widgets.Label>().Single(l => l.SceneObject.Name == "Text");
        Assert.True(card.Rect.Contains(new System.Numerics.Vector2(text.Rect.X, text.Rect.Y)) && text.Rect.Right <= card.Rect.Right,
            $"\"{text.Text}\" at {text.Rect} in its card at {card.Rect}");
    }
}
