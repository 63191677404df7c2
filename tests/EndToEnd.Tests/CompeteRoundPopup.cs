using Game.Ui;

using Phase = Game.Core.CommonDefine.Phase;

namespace EndToEnd.Tests;

/// <summary>The compete round's result popup, as every end-to-end compete match meets it.</summary>
internal static class CompeteRoundPopup
{
    /// <summary>
    /// Runs until the round's result popup is at rest, or the field ended without showing it. The server ends the field
    /// once the last round is in, which may be before the popup opens: the popup still comes, and the field's end
    /// waits for its claim, so only the result phase tells that none will come.
    /// </summary>
    public static void AtRestOrFieldEnd(TitleRoadGame game, int hunt)
    {
        var popup = PrefabManager.Instance.panelPopupInGameResultSuqad!;
        game.StepUntil(() => popup.IsStopAnimation || game.Phase != Phase.InGameDuel, "the round result popup of round " + hunt);
    }

    /// <summary>Waits as <see cref="AtRestOrFieldEnd"/> and claims the popup when it came.</summary>
    public static void Claim(TitleRoadGame game, int hunt)
    {
        AtRestOrFieldEnd(game, hunt);
        var popup = PrefabManager.Instance.panelPopupInGameResultSuqad!;
        if (popup.SceneObject.ActiveSelf)
            game.Touch(popup.m_btnClaim);
    }
}
