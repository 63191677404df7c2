using Step = Game.Core.CommonDefine.ClientTutorialStep;
using SubStep = Game.Core.CommonDefine.TutorialSubStep;

namespace Game.Ui.Screens.Match.Compete;

/// <summary>
/// What the compete hunting screen's tutorial does, free of widgets: which tutorial runs when the screen opens, what
/// each tap on the message shows in the ready face, and how the booster step leaves the screen.
/// </summary>
public static class CompeteTutorialRules
{
    /// <summary>The ready steps' progress when the compete tutorial does not run.</summary>
    public const byte NotRunning = 255;

    /// <summary>The ready steps' progress once the last message shows.</summary>
    public const byte LastReadyStep = 3;

    /// <summary>The tutorial at the screen's opening: its sub-step and whether its arrows are due.</summary>
    public static (SubStep Step, bool IsDue) SetUp(Step account, SubStep current)
    {
        if (account < Step.ChestOpen)
            return (SubStep.CompeteMode, true);
        if (account == Step.DuelModeBoosterItem - 1)
            return (SubStep.BoosterItemDuel, false);
        return (current, current == SubStep.CompeteMode);
    }

    /// <summary>The ready steps' progress at the screen's opening.</summary>
    public static byte StartStep(bool isDue) => isDue ? (byte)0 : NotRunning;

    /// <summary>Whether the ready face gives way to the tutorial: the booster step, or a ready message still to show.</summary>
    public static bool IsTutorialFirst(SubStep step, byte startStep) => step == SubStep.BoosterItemDuel || startStep < LastReadyStep;

    /// <summary>
    /// The progress once a start button is pressed: the messages are over. The second message shows beside the start
    /// buttons; left unfinished, the next ready face would show the third message in place of the buttons, and no
    /// step after it brings them back.
    /// </summary>
    public static byte AfterStart(byte startStep) => startStep < LastReadyStep ? LastReadyStep : startStep;

    /// <summary>Whether the ready panel shows its boosters outside the tutorial: once the hub's booster step is done.</summary>
    public static bool IsReadyBooster(Step account) => account >= Step.BoosterItem;

    /// <summary>
    /// One tap's worth of the compete tutorial's ready steps. Null parts leave their widget as it is.
    /// </summary>
    /// <param name="Next">The progress after the tap.</param>
    /// <param name="Message">The term of the message shown, or null.</param>
    /// <param name="Step1Arrow">The first step's arrow shown or hidden.</param>
    /// <param name="StartGroup">The start-hunting buttons shown or hidden.</param>
    /// <param name="Ready">The ready panel and its booster part.</param>
    /// <param name="LureArrow">The lure arrow starts between the start buttons.</param>
    /// <param name="Continue">The continue mark comes back after its wait.</param>
    /// <param name="HideAll">Every tutorial element goes.</param>
    /// <param name="HideStep">The message, its continue mark and the first step's arrow go.</param>
    public readonly record struct ReadyStep(byte Next, string? Message, bool? Step1Arrow, bool? StartGroup, (bool Visible, bool Booster)? Ready,
        bool LureArrow, bool Continue, bool HideAll, bool HideStep);

    public static ReadyStep Advance(byte startStep) => startStep switch
    {
        0 => new(1, "TutorialDuel1", true, false, (false, true), false, true, false, false),
        1 => new(2, "TutorialDuel2", false, true, null, false, true, false, false),
        2 => new(3, "TutorialDuel3", null, null, (true, false), true, true, false, false),
        NotRunning => new(NotRunning, null, null, null, null, false, false, true, false),
        _ => new(startStep, null, null, null, null, false, false, false, true),
    };

    /// <summary>
    /// Leaving a tutorial that is not the compete one: the booster step shows the ready face with its boosters and,
    /// when the player owns a booster, points the overlay's booster notice; with none it completes the last step.
    /// </summary>
    /// <param name="Next">The sub-step after.</param>
    /// <param name="ShowReady">The ready panel with its boosters and the start buttons show.</param>
    /// <param name="BoosterNotice">The overlay shows its booster notice.</param>
    /// <param name="CompleteEnd">The account's last tutorial step is completed and sent.</param>
    public readonly record struct Leaving(SubStep Next, bool ShowReady, bool BoosterNotice, bool CompleteEnd);

    public static Leaving Leave(SubStep step, bool hasReadyPanel, bool ownsBooster) => step switch
    {
        SubStep.BoosterItemEnd => new(SubStep.None, false, false, false),
        SubStep.BoosterItemDuel when !hasReadyPanel => new(SubStep.None, true, false, false),
        SubStep.BoosterItemDuel when ownsBooster => new(SubStep.BoosterItemEnd, true, true, false),
        SubStep.BoosterItemDuel => new(SubStep.None, true, false, true),
        _ => new(step, false, false, false),
    };
}
