/*
 * Creates the lobby hub's widgets in code and stores those that later change in fields of the
 * panel. Build is the entry point: it makes the screen, fits a root between the top and bottom
 * bars, runs the section builders on that root and binds the clicks last. The builders share no
 * layout pass, so their fixed offsets have to agree with one another, and a changed size in one
 * section can mean moving its neighbours. Labels filled at run time start empty, while fixed
 * captions are set through Localized. Overlapping elements are ordered by Depth, counted up from
 * UiTheme.ContentDepth.
 */
using System.Numerics;
using Game.Core;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Animation;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Lobby;

// The hub's layout over the 3D lobby: the pass and the boosters on the left, the right-hand buttons, the lure card,
// chests and the play buttons along the bottom; the middle stays clear for the archer.
public sealed partial class PanelMainLobby
{
    /// <summary>
    /// Size of one chest slot. The height also decides how far the chest tooltip is lifted, so the
    /// tip keeps clear of the row when this changes.
    /// </summary>
    private const float SlotWidth = 112f;
    private const float SlotHeight = 150f;

    /// <summary>
    /// Returns a new panel with its controls bound but no account data in it yet. The chest builder
    /// appends to a list without clearing it, so the builders are meant to run once per panel.
    /// </summary>
    public static PanelMainLobby Build()
    {
        var screen = UiFactory.Screen<PanelMainLobby>();
        // The insets keep the hub out from under the player bar at the top and the menu at the
        // bottom; offsets in the builders count from this reduced area, not from the screen edge.
        var root = UiFactory.Add<Widget>(screen.Transform, "Root").Stretch(0, PlayerInfoBar.Height, 0, PanelMainBottomMenu.Height);
        screen.m_Root = root;
        var hub = root.Transform;

        screen.BuildHuntingPass(hub);
        screen.BuildBoosters(hub);
        screen.BuildAnimalRankingButton(hub);
        screen.BuildRightButtons(hub);
        screen.BuildRankButtons(hub);
        screen.BuildTrophyLeague(hub);
        screen.BuildEventQuestCard(hub);
        // The card comes before its badge and upgrade button because both are parented to it, and
        // so move and hide with it.
        screen.m_AnimalLureInfo = UIAnimalInfo.Build(hub, UiAnchor.BottomLeft, new Vector2(UiTheme.SpaceL, -UiTheme.SpaceM));
        var newInfo = UiFactory.Badge(screen.m_AnimalLureInfo.Transform, "New", 22);
        // The badge carries a fixed mark instead of a count; only its dot object is kept, to be
        // switched on and off.
        newInfo.Count.Text = "!";
        screen.m_objNewInfo = newInfo.Dot.SceneObject;
        // One constant feeds both the button's own size and its placed size, so the two can't
        // drift apart.
        const float upgrade = UIAnimalInfo.UpgradeButtonSize;
        screen.m_btnMoveAnimalLureUpgrade = UiFactory.RoundButton(screen.m_AnimalLureInfo.Transform, "MoveLureUpgrade", GameIcons.Upgrade, upgrade, ButtonStyle.Secondary);
        screen.m_btnMoveAnimalLureUpgrade.Background.Place(UiAnchor.Right, new Vector2(-UIAnimalInfo.UpgradeButtonInset, 0), new Vector2(upgrade));
        screen.BuildChests(hub);
        screen.BuildPlayButtons(hub);
        screen.BuildToolTips(hub);
        // Has to follow the builders: Bind skips a null button without complaint, so a button
        // created after this call would stay dead when pressed.
        screen.BindClicks();
        return screen;
    }

    /// <summary>
    /// Builds the pass button with three alternative contents, running, claim and end, as siblings
    /// inside one "Looks" widget. Each has its root object in a field, so a look is changed by
    /// switching objects and not by rebuilding the button.
    /// </summary>
    private void BuildHuntingPass(Transform hub)
    {
        var button = UiFactory.Button(hub, "HuntingPass", "", ButtonStyle.Neutral, new Vector2(300, 98));
        button.Background.Place(UiAnchor.TopLeft, new Vector2(UiTheme.SpaceL, UiTheme.SpaceM), new Vector2(300, 98));
        button.Background.OutlineColour = UiTheme.OutlineStrong.WithAlpha(0.6f);
        m_btnHuntingPass = button;
        var face = button.Transform;
        Runtime.Ui.Layout.Stack line = UiFactory.Row(face, "Line", UiTheme.GapItems, new Insets(UiTheme.SpaceS, UiTheme.SpaceXS));
        // The season's art; until it loads (or without one) the pass icon, which is the art's built-in default.
        m_texHuntingPassBack = UiFactory.Add<TextureWidget>(line.Transform, "PassIcon").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(58));
        m_texHuntingPassBack.PreserveAspect = true;
        m_texHuntingPassBack.Depth = UiTheme.ContentDepth + 1;
        // The looks share this one area, so only one of them should be active at a time or their
        // texts overlap.
        var looks = UiFactory.Add<Widget>(line.Transform, "Looks").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(210, 90));
        line.Fill = looks;

        var running = UiFactory.Row(looks.Transform, "Running", UiTheme.GapItems);
        m_objHuntingPassInfo = running.SceneObject;
        Runtime.Ui.Layout.Stack texts = UiFactory.Column(running.Transform, "Texts", 2);
        texts.CrossAlignment = StackAlignment.Start;
        texts.MainAlignment = StackAlignment.Centre;
        running.Fill = texts.Widget;
        m_lableHuntingTitle = UiFactory.Line(texts.Transform, "Title", "", UiTheme.LabelSize, UiTheme.Accent, FontWeight.Bold);
        m_labelHuntingPassName = UiFactory.Line(texts.Transform, "Name", "", UiTheme.CaptionSize - 2, UiTheme.TextMuted);
        m_pbHuntingPass = UiFactory.Bar(texts.Transform, "Points", UiTheme.Experience, 14);
        m_pbHuntingPass.Size = new Vector2(140, 14);
        m_labelHuntingPassCount = UiFactory.Line(texts.Transform, "Count", "", UiTheme.CaptionSize - 2, UiTheme.TextPrimary);
        // The narrow column at the end of the running look: the next tier's number in a disc, with
        // the time left below it.
        Runtime.Ui.Layout.Stack next = UiFactory.Column(running.Transform, "Next", 2);
        next.Widget.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(64, 86));
        next.MainAlignment = StackAlignment.Centre;
        var tier = UiFactory.Add<Sprite>(next.Transform, "Tier").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(48));
        tier.Colour = UiTheme.Accent;
        // Half of the 48 unit side, which turns the square sprite into a disc; change both
        // together.
        tier.CornerRadius = 24;
        tier.Depth = UiTheme.ContentDepth + 1;
        m_labelHuntingPassNextTier = UiFactory.Text(tier.Transform, "Number", "", UiTheme.LabelSize, UiTheme.TextOnPrimary, FontWeight.Bold);
        // One step above the disc, which is itself one above the content, so the number isn't
        // covered by its own background.
        m_labelHuntingPassNextTier.Depth = UiTheme.ContentDepth + 2;
        m_labelHuntingPassNextTier.Overflow = TextOverflow.Shrink;
        m_labelHuntingPassEndTime = UiFactory.Line(next.Transform, "EndTime", "", UiTheme.CaptionSize - 3, UiTheme.TextMuted);

        Runtime.Ui.Layout.Stack claim = UiFactory.Column(looks.Transform, "Claim", UiTheme.GapTight);
        claim.CrossAlignment = StackAlignment.Start;
        claim.MainAlignment = StackAlignment.Centre;
        m_objClaimHuntingPass = claim.SceneObject;
        UiFactory.Line(claim.Transform, "Text", "", UiTheme.LabelSize, UiTheme.Accent, FontWeight.Bold).Localized("Lobby_PassClaim");
        Runtime.Ui.Layout.Stack claimTier = UiFactory.Row(claim.Transform, "TierRow", UiTheme.GapItems);
        claimTier.Widget.Place(UiAnchor.Left, Vector2.Zero, new Vector2(200, 28));
        UiFactory.Line(claimTier.Transform, "TierCaption", "", UiTheme.CaptionSize, UiTheme.TextMuted).Localized("Lobby_PassNextTier");
        m_labelClaimHuntingPassNextTier = UiFactory.Line(claimTier.Transform, "Tier", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
        // Hangs on the button's face and not inside the claim look, so hiding that look doesn't
        // hide the badge; it has to be switched separately.
        m_objClaimCount = UiFactory.Badge(face, "ClaimCount");

        Runtime.Ui.Layout.Stack end = UiFactory.Column(looks.Transform, "End", UiTheme.GapTight);
        end.CrossAlignment = StackAlignment.Start;
        end.MainAlignment = StackAlignment.Centre;
        m_objHuntingPassEnd = end.SceneObject;
        UiFactory.Line(end.Transform, "Text", "", UiTheme.LabelSize, UiTheme.TextMuted, FontWeight.Bold).Localized("Lobby_PassEnd");
        Runtime.Ui.Layout.Stack nextTime = UiFactory.Row(end.Transform, "NextTime", UiTheme.GapItems);
        nextTime.Widget.Place(UiAnchor.Left, Vector2.Zero, new Vector2(210, 26));
        m_objHuntingPassNextTime = nextTime.SceneObject;
        UiFactory.Line(nextTime.Transform, "Caption", "", UiTheme.CaptionSize, UiTheme.TextMuted).Localized("Lobby_PassNext");
        m_labelHuntingPassNextTime = UiFactory.Line(nextTime.Transform, "Time", "", UiTheme.CaptionSize, UiTheme.TextPrimary, FontWeight.Bold);
        // Comes after the three look objects are assigned, so the button starts in the None look
        // rather than with all three on top of one another.
        ShowPassLook(PassLook.None);
    }

    /// <summary>
    /// Places the booster strip under the pass button and the event board button under the strip.
    /// The offsets are fixed: the board starts at 232 and is 56 high, so it ends at 288, and the
    /// animal ranking button at 300 leaves a gap of 12.
    /// </summary>
    private void BuildBoosters(Transform hub)
    {
        m_ConsumItem = PanelMainLobbyConsumItem.Build(hub, UiAnchor.TopLeft, new Vector2(UiTheme.SpaceL, 132));
        m_btnMoveBoosterShop = UiFactory.RoundButton(m_ConsumItem.Transform, "MoveBoosterShop", GameIcons.Plus, 40, ButtonStyle.Primary);
        m_btnMoveBoosterShop.Icon!.Colour = UiTheme.TextOnPrimary;
        // The shop button is a child of the strip and is also handed to it as its trailing button,
        // so the strip knows about it when arranging its items.
        m_ConsumItem.SetTrailingButton(m_btnMoveBoosterShop.Background);
        // Starts hidden, and the shop button with it, since that is a child of the strip.
        m_ConsumItem.SceneObject.SetActive(false);
        btnEventBoard = UiFactory.RoundButton(hub, "EventBoard", GameIcons.Calendar, 56);
        btnEventBoard.Background.Place(UiAnchor.TopLeft, new Vector2(UiTheme.SpaceL, 232), new Vector2(56));
    }

    private void BuildRightButtons(Transform hub)
    {
        // The step is the button size plus a gap of 8. Index 3 therefore starts at 204 and ends at
        // 264, inside the column's height of 4 * 68 = 272; a fifth button needs a taller column.
        const float size = 60, step = 68;
        var column = UiFactory.Add<Widget>(hub, "RightButtons").Place(UiAnchor.TopRight, new Vector2(-UiTheme.SpaceL, UiTheme.SpaceM), new Vector2(size, 4 * step));
        GameButton Round(string name, string icon, int index)
        {
            var button = UiFactory.RoundButton(column.Transform, name, icon, size);
            button.Background.Place(UiAnchor.Top, new Vector2(0, index * step), new Vector2(size));
            return button;
        }
        m_btnPost = Round("Post", GameIcons.Mail, 0);
        m_objPostNew = UiFactory.Badge(m_btnPost.Transform, "New");
        m_btnTrophyRank = Round("TrophyRank", GameIcons.Trophy, 1);
        m_btnCharacter = Round("Character", GameIcons.Character, 2);
        m_objCharacterNew = UiFactory.Badge(m_btnCharacter.Transform, "New");
        m_btnSetting = Round("Setting", GameIcons.Settings, 3);
    }

    private void BuildChests(Transform hub)
    {
        // Leaves 230 units between two side margins for the lure card, which stands in the same
        // bottom left corner.
        float left = UiTheme.SpaceL + 230 + UiTheme.SpaceL;
        float top = -UiTheme.SpaceM - SlotHeight;
        // Adding SlotHeight back to top leaves -SpaceM, the row's bottom edge, which fits the
        // bottom left pivot set next. The width of five steps is exactly filled: four slots, one
        // extra SpaceS and the duel chest.
        var row = UiFactory.Add<Widget>(hub, "Chests").Place(UiAnchor.BottomLeft, new Vector2(left, top + SlotHeight), new Vector2(5 * (SlotWidth + UiTheme.SpaceS), SlotHeight));
        row.Pivot = UiAnchor.BottomLeft;
        // Slots count from 1, because SetLobbyChest uses 0 for "no slot waits for a chest"; the
        // position therefore uses slot - 1, which puts slot 1 at x = 0.
        for (byte slot = 1; slot <= 4; slot++)
            m_liseVictoryChest.Add(UIVictoryChestInfo.Build(row.Transform, slot, new Vector2((slot - 1) * (SlotWidth + UiTheme.SpaceS), 0), new Vector2(SlotWidth, SlotHeight)));
        // Stands in the fifth place, pushed on by one more SpaceS to set it apart from the four
        // victory slots.
        m_DuelChest = UIDuelChestInfo.Build(row.Transform, new Vector2(4 * (SlotWidth + UiTheme.SpaceS) + UiTheme.SpaceS, 0), new Vector2(SlotWidth, SlotHeight));
    }

    private void BuildPlayButtons(Transform hub)
    {
        // The 200 units of height hold the 80 unit compete button at the top and the 104 unit play
        // button at the bottom, with 16 between them.
        var actions = UiFactory.Add<Widget>(hub, "Actions").Place(UiAnchor.BottomRight, new Vector2(-UiTheme.SpaceL, -UiTheme.SpaceM), new Vector2(320, 200));
        m_btnDuelPlay = UiFactory.Button(actions.Transform, "DuelPlay", "", ButtonStyle.Secondary,
            new Vector2(320, 80), GameIcons.Compete).Localized("Lobby_Compete");
        m_btnDuelPlay.Background.Place(UiAnchor.Top, Vector2.Zero, new Vector2(320, 80));
        var duel = m_btnDuelPlay.Transform;
        // The names Lock, Shade, Padlock, Text and Glow are the paths the unlock clip animates,
        // relative to the compete button. Renaming or reparenting one of them means changing the
        // clip too.
        var lockMark = UiFactory.Group(duel, "Lock");
        var shade = UiFactory.Fill(lockMark.Transform, "Shade", UiTheme.SurfaceSunken.WithAlpha(0.55f), UiTheme.RadiusM);
        shade.Depth = UiTheme.ContentDepth + 2;
        UiFactory.Icon(lockMark.Transform, "Padlock", GameIcons.Lock, 34).Place(UiAnchor.Right, new Vector2(-UiTheme.SpaceM, -10), new Vector2(34)).Depth = UiTheme.ContentDepth + 3;
        m_labelUnlockDuel = UiFactory.Text(lockMark.Transform, "Text", "", UiTheme.CaptionSize - 1, UiTheme.TextPrimary, FontWeight.Bold).StretchWidth(1, 22, -4, 60, UiTheme.SpaceM);
        m_labelUnlockDuel.Depth = UiTheme.ContentDepth + 3;
        m_labelUnlockDuel.Overflow = TextOverflow.Shrink;
        var glow = UiFactory.Fill(duel, "Glow", UiTheme.TextPrimary.WithAlpha(0.35f), UiTheme.RadiusM);
        glow.Depth = UiTheme.ContentDepth + 2;
        // Invisible until the clip raises it, so the button shows no flash in its resting look.
        glow.Alpha = 0;
        m_objDuelPlayEffect = UiFactory.Badge(duel, "Effect", 20).Dot.SceneObject;
        m_trBottomContents = duel;
        // The lock fades while the padlock grows, then the glow flashes. The glow rises from 0.45
        // for 0.2 seconds, so its fade starts at 0.65, just where the rise ends, and the clip
        // finishes at 1.0. SetBottomContents relies on the two ends: time 0 is the locked pose and
        // the full length the unlocked one.
        m_aniBottomContents = new UiClip("CompeteUnlock")
            .Alpha("Lock/Shade", 1, 0, 0.45f, Easing.InQuad, 0.2f)
            .Alpha("Lock/Padlock", 1, 0, 0.3f, Easing.InQuad, 0.15f)
            .Scale("Lock/Padlock", 1, 1.8f, 0.45f, Easing.OutQuad)
            .Alpha("Lock/Text", 1, 0, 0.25f)
            .Alpha("Glow", 0, 1, 0.2f, Easing.OutQuad, 0.45f)
            .Alpha("Glow", 1, 0, 0.35f, Easing.InQuad, 0.65f);

        m_btnPlay = UiFactory.Button(actions.Transform, "Play", "", ButtonStyle.Primary, new Vector2(320, 104), GameIcons.Bow).Localized("Lobby_Play");
        m_btnPlay.Background.Place(UiAnchor.Bottom, Vector2.Zero, new Vector2(320, 104));
        m_btnPlay.CaptionLabel.FontSize = UiTheme.TitleSize;
        // Raises the caption and keeps its x, making room for the stage line along the button's
        // lower edge.
        m_btnPlay.CaptionLabel.Position = new Vector2(m_btnPlay.CaptionLabel.Position.X, -10);
        m_labelStage = UiFactory.Text(m_btnPlay.Transform, "Stage", "", UiTheme.CaptionSize - 1, UiTheme.TextOnPrimary)
            .StretchWidth(1, 22, -12, 84, UiTheme.SpaceM);
        m_labelStage.Depth = UiTheme.ContentDepth + 2;
        m_labelStage.Overflow = TextOverflow.Ellipsis;
        m_objPlayEffect = UiFactory.Badge(m_btnPlay.Transform, "Effect", 20).Dot.SceneObject;

        // Sits above the compete button: 34 up with a height of 28 leaves a gap of 6. The corner
        // radius of 14 is half that height, giving round ends.
        var hint = UiFactory.Add<Sprite>(actions.Transform, "UnlockHint").Place(UiAnchor.Top, new Vector2(0, -34), new Vector2(260, 28));
        hint.Colour = UiTheme.Band;
        hint.CornerRadius = 14;
        m_labelCompeteHint = UiFactory.Text(hint.Transform, "Text", "", UiTheme.CaptionSize - 2, UiTheme.TextMuted).Localized("Lobby_CompeteHint", CommonDefine.UnlockDuelUserLevel);
        m_ToolTipUnlockDuel = hint.SceneObject;
        // A first state from the required level alone, so a level of 2 or less shows no hint.
        // RelabelCompeteLock later repeats this test and also hides the hint once the account has
        // unlocked compete.
        m_ToolTipUnlockDuel.SetActive(CommonDefine.UnlockDuelUserLevel > 2);
    }

    private void BuildToolTips(Transform hub)
    {
        // The lift adds the bottom margin, the slot height and a small gap, so the bubble opens
        // just above the chest row.
        var chestTip = Bubble(hub, "ChestToolTip", UiAnchor.Bottom, new Vector2(-120, -(UiTheme.SpaceM + SlotHeight + UiTheme.SpaceS)), new Vector2(380, 56));
        m_ToolTip = chestTip.SceneObject.AddComponent<UIToolTipButton>();
        m_ToolTip.m_TargerLabel = UiFactory.Text(chestTip.Transform, "Text", "", UiTheme.CaptionSize, UiTheme.TextPrimary).Stretch(UiTheme.SpaceM, 4, UiTheme.SpaceM, 4);
        m_ToolTip.m_TargerLabel.Overflow = TextOverflow.Shrink;
        OverBubble(m_ToolTip.m_TargerLabel, chestTip);
        // Called only after the label is assigned, so the component is complete when it
        // initialises.
        m_ToolTip.Init();

        // Opens to the right of the 300 unit wide pass column, at the same height of 132 as the
        // booster strip it explains.
        var itemTip = Bubble(hub, "ItemToolTip", UiAnchor.TopLeft, new Vector2(UiTheme.SpaceL + 300 + UiTheme.SpaceM, 132), new Vector2(340, 96));
        m_ToolTipConsumItem = itemTip.SceneObject.AddComponent<UIToolTipAnimation>();
        m_ToolTipConsumItem.m_labelTitle = UiFactory.Caption(itemTip.Transform, "Title", "", new Vector2(UiTheme.SpaceM, 8), new Vector2(308, 28),
            UiTheme.LabelSize, UiTheme.Accent, FontWeight.Bold);
        m_ToolTipConsumItem.m_labelMsg = UiFactory.Text(itemTip.Transform, "Message", "", UiTheme.CaptionSize, UiTheme.TextPrimary, alignment: TextAnchor.TopLeft)
            .Stretch(UiTheme.SpaceM, 38, UiTheme.SpaceM, 6);
        OverBubble(m_ToolTipConsumItem.m_labelTitle, itemTip);
        OverBubble(m_ToolTipConsumItem.m_labelMsg, itemTip);
        itemTip.SceneObject.SetActive(false);
    }

    // The bubble is lifted over the hub's contents; its words must be lifted over the bubble.
    private static void OverBubble(Label label, Sprite bubble) => label.Depth = bubble.Depth + 1;

    /// <summary>
    /// Makes the shared tooltip background and returns it hidden, so the caller has to arrange for
    /// it to be shown. Its depth of ContentDepth + 6 clears the highest level used by the hub
    /// contents built here, + 3; OverBubble then puts the words at + 7.
    /// </summary>
    private static Sprite Bubble(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var bubble = UiFactory.Add<Sprite>(parent, name).Place(anchor, position, size);
        bubble.Colour = UiTheme.Header.WithAlpha(0.95f);
        bubble.CornerRadius = UiTheme.RadiusM;
        bubble.OutlineWidth = UiTheme.OutlineWidth;
        bubble.OutlineColour = UiTheme.OutlineStrong;
        bubble.Depth = UiTheme.ContentDepth + 6;
        bubble.SceneObject.SetActive(false);
        return bubble;
    }
}
