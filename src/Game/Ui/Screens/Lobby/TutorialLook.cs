using System.Numerics;
using SubStep = Game.Core.CommonDefine.TutorialSubStep;

namespace Game.Ui.Screens.Lobby;

/// <summary>
/// What the tutorial overlay shows for one sub-step: the arrow (hidden, its turn and offset, whether it follows a
/// moving target), the notice term and which of the six labels shows with which term.
/// </summary>
public readonly record struct TutorialLook(bool IsArrowShown, float? Rotation, Vector2 Offset, bool Follows, string? Notice, int Label, string? LabelTerm)
{
    // The lure card stands at the screen's left edge: an arrow turned to come from its left has no room and falls back
    // onto the card's own level-up button, so the lure steps point from above. The play button has the compete button
    // right above it, so its arrow comes from the left. The target championship's arrow rests over the board's animal,
    // clear of the board's title.
    private static readonly Dictionary<SubStep, TutorialLook> s_looks = new()
    {
        [SubStep.Championship] = new(true, null, Vector2.Zero, true, "TutorialChampionship", 0, null),
        [SubStep.ChampionshipAnimal] = new(false, null, Vector2.Zero, false, null, 0, null),
        [SubStep.ChampionshipBack] = new(true, 0, new Vector2(0, 50), false, null, 0, null),
        [SubStep.LureChangeLobby] = new(true, 0, Vector2.Zero, false, null, 2, "TutorialMainMenu5"),
        [SubStep.LureChangeSelect] = new(true, 0, new Vector2(0, 50), false, null, 1, "Tutorial14"),
        [SubStep.LureChangeEquip] = new(true, 0, Vector2.Zero, false, null, 6, "Tutorial15"),
        [SubStep.SoloMode] = new(true, 90, Vector2.Zero, false, null, 5, "Tutorial1"),
        [SubStep.Championship2] = new(true, null, Vector2.Zero, true, "TutorialChampionship", 0, null),
        [SubStep.ChampionshipAnimal2] = new(false, null, Vector2.Zero, false, null, 0, null),
        [SubStep.LureLevelUpLobby] = new(true, 0, Vector2.Zero, false, null, 2, "Tutorial7"),
        [SubStep.LureLevelUpBook] = new(true, 0, Vector2.Zero, false, null, 4, "Tutorial5"),
        [SubStep.LureLevelUpPopup] = new(true, 0, Vector2.Zero, false, null, 1, "Tutorial6"),
        [SubStep.CompeteMode] = new(true, 0, Vector2.Zero, false, "TutorialMainMenu2", 1, "Tutorial1"),
        [SubStep.ChestUnlockLobby] = new(true, -90, Vector2.Zero, false, "TutorialMainMenu3", 3, "Tutorial2"),
        [SubStep.ChestOpenLobby] = new(true, -90, Vector2.Zero, false, "TutorialMainMenu3", 3, "Tutorial4"),
        [SubStep.ChestOpen] = new(true, 0, Vector2.Zero, false, null, 1, "Tutorial3"),
        [SubStep.ChestOpenWait] = new(true, 0, Vector2.Zero, false, null, 0, null),
        [SubStep.ChestOpenNow] = new(true, 0, Vector2.Zero, false, null, 1, "Tutorial3"),
        [SubStep.BoosterItem] = new(true, 0, new Vector2(-100, 420), false, "TutorialBoostContent", 0, null),
        [SubStep.BoosterItemDuel] = new(false, null, Vector2.Zero, false, null, 0, null),
        [SubStep.BoosterItemEnd] = new(true, 0, Vector2.Zero, false, null, 0, null),
        [SubStep.EventQuest] = new(true, 90, Vector2.Zero, false, null, 2, "TutorialEvent"),
        [SubStep.TargetChampionship] = new(true, 0, new Vector2(-150, 0), true, null, 4, "Tutorial16"),
    };

    /// <summary>The look of a sub-step; nothing at all for None or an unknown one.</summary>
    public static TutorialLook Of(SubStep step) => s_looks.TryGetValue(step, out var look) ? look : default;
}
