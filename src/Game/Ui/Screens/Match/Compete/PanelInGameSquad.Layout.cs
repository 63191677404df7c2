using System.Numerics;
using Game.Core;
using Game.Ui.Localization;
using Game.Ui.Screens.Lobby;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Match.Compete;

// The compete hunting screen's widgets: the aim of the base over the whole screen; the field clock at the top; the
// players' rows at the top left; the two target cards with their start buttons in the middle (ready face); the
// escape warning under the clock, give-up at the bottom left (hunting face); the banner; the emoji button.
public sealed partial class PanelInGameSquad
{
    private static readonly Vector2 s_TargetSize = new(230, 290);

    public static PanelInGameSquad Build()
    {
        var screen = UiFactory.Screen<PanelInGameSquad>(DesignDepth);
        var root = screen.Transform;
        screen.BuildAimControls(root);
        screen.BuildClock(root);
        screen.BuildRows(root);
        screen.BuildAids(root);
        screen.BuildTargets(root);
        screen.BuildGiveUp(root);
        // The round's banner over the target cards, the rows' emojis and the aim.
        screen.BuildBanner(UiFactory.Overlay(root, DesignDepth).Transform);
        screen.BuildTutorial(root);
        screen.m_btnEmoji = UIBtnEmoji.Build(root, UiAnchor.Right, new Vector2(-UiTheme.SpaceL, -40), UIBtnEmoji.ListSide.Left);
        screen.InitAim(DefaultScreenDpi);
        screen.SetActive(false);
        return screen;
    }

    protected override void OnAwake()
    {
        if (m_btnGiveUp is not null)
            m_btnGiveUp.OnClick = OnClickGiveUp;
        if (m_btnStartHunt1 is not null)
            m_btnStartHunt1.OnClick = () => OnClickStartHunt(true);
        if (m_btnStartHunt2 is not null)
            m_btnStartHunt2.OnClick = () => OnClickStartHunt(false);
        if (m_btnTutorialStep is not null)
            m_btnTutorialStep.OnClick = RefreshTutorialReadyStep;
    }

    private void BuildClock(Transform root)
    {
        var clock = UiFactory.Pill(root, "DuelTime", UiTheme.Band, UiTheme.PadBanner);
        // At the top right, clear of the ranking's rows, their badges and emoji bubbles.
        clock.Widget.Place(UiAnchor.TopRight, new Vector2(-UiTheme.SpaceL, UiTheme.SpaceM), Vector2.Zero);
        UiFactory.Icon(clock.Transform, "Icon", GameIcons.Timer, 34);
        m_labelDuelTime = UiFactory.Line(clock.Transform, "Time", "", UiTheme.TitleSize, UiTheme.TextPrimary, FontWeight.Bold);
        m_objDuelTime = clock.SceneObject;

        // The hunting face's top bar: the escape warning with its countdown ring.
        var bar = UiFactory.Add<Widget>(root, "RoundDuration").Place(UiAnchor.Top, new Vector2(0, 92), new Vector2(560, 72));
        m_objRoundDuration = bar.SceneObject;
        var warning = UiFactory.Pill(bar.Transform, "Warning", UiTheme.Danger.WithAlpha(0.85f), UiTheme.PadBanner);
        UiFactory.Icon(warning.Transform, "Icon", "warning", 44);
        UiFactory.Line(warning.Transform, "Text", "", UiTheme.HeadingSize, UiTheme.TextPrimary, FontWeight.Bold).Localized("InGame_Warning");
        // The countdown is the timer picture emptying as a pie, as on the solo warning, not a flat disc.
        var ring = UiFactory.Icon(warning.Transform, "Countdown", GameIcons.Timer, 44);
        ring.Fill = SpriteFill.Radial;
        ring.Depth = UiTheme.ContentDepth + 1;
        m_sprSecondTimeOut = ring;
        m_objWarning = warning.SceneObject;
        warning.SceneObject.SetActive(false);
        m_sprGauge = UiFactory.Add<Sprite>(bar.Transform, "Gauge").StretchWidth(1, 6);
        m_sprGauge.Fill = SpriteFill.Horizontal;
        m_sprGauge.SceneObject.SetActive(false);
        bar.SceneObject.SetActive(false);
    }

    private static readonly Vector2 s_RowSize = new(430, 42);

    // The ranking panel: the column heads on a stack, under them the rows, each standing at the place of its rank.
    private void BuildRows(Transform root)
    {
        int count = CommonDefine.SquadPlayerCount;
        float pitch = s_RowSize.Y + UiTheme.GapTight;
        var panel = UiFactory.Add<Widget>(root, "PlayerInfo").Place(UiAnchor.TopLeft, new Vector2(UiTheme.SpaceL, UiTheme.SpaceM), new Vector2(s_RowSize.X, 30 + pitch * count));
        m_objPlayerInfo = panel.SceneObject;
        var heads = UiFactory.Add<Widget>(panel.Transform, "Heads").StretchWidth(0, 26);
        var headStack = UiFactory.Flow(heads, StackAxis.Horizontal, UiTheme.GapItems, new Insets(UiTheme.SpaceS, 0));
        var spacer = UiFactory.Add<Widget>(heads.Transform, "Spacer").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(1, 20));
        headStack.Fill = spacer;
        foreach (var (name, term) in new[] { ("A", "SquadRanking_HeadA"), ("B", "SquadRanking_HeadB"), ("Total", "SquadRanking_HeadTotal") })
        {
            var cell = UiFactory.Add<Widget>(heads.Transform, name).Place(UiAnchor.Centre, Vector2.Zero, new Vector2(UISquadInGamePlayerInfo.ScoreWidth, 26));
            var head = UiFactory.Text(cell.Transform, "Text", "", UiTheme.CaptionSize, UiTheme.TextPrimary, FontWeight.Bold).Localized(term);
            head.ShadowColour = UiTheme.Shadow;
            head.Overflow = TextOverflow.Shrink;
        }
        var grid = UiFactory.Add<Widget>(panel.Transform, "Grid").Stretch(0, 30, 0, 0);
        for (int i = 0; i < count; i++)
            m_listPlayerInfos.Add(UISquadInGamePlayerInfo.Build(grid.Transform, "Player" + i, s_RowSize));
        m_GridHeight = pitch;
    }

    // Under the ranking on the left: the radar card, the radar button with the booster strip in one line beside it.
    private void BuildAids(Transform root)
    {
        var aids = UiFactory.Add<Widget>(root, "Aids").Place(UiAnchor.TopLeft, new Vector2(UiTheme.SpaceL, 250), new Vector2(520, 260));
        aids.Pivot = UiAnchor.TopLeft;
        BuildHuntAids(aids.Transform, new Vector2(0, 160), new Vector2(96, 160), 5);
        BuildFinder(root);

        // The booster tooltip over the strip.
        var tip = UiFactory.Add<Sprite>(aids.Transform, "ItemToolTip").Place(UiAnchor.TopLeft, new Vector2(96, 56), new Vector2(360, 96));
        tip.Colour = UiTheme.Header.WithAlpha(0.95f);
        tip.CornerRadius = UiTheme.RadiusM;
        tip.OutlineWidth = UiTheme.OutlineWidth;
        tip.OutlineColour = UiTheme.OutlineStrong;
        tip.Depth = UiTheme.ContentDepth + 6;
        m_ToolTipConsumItem = tip.SceneObject.AddComponent<UIToolTipAnimation>();
        var column = UiFactory.Column(tip.Transform, "Column", UiTheme.GapTight, new Insets(UiTheme.SpaceM, UiTheme.SpaceS));
        column.Widget.Stretch();
        m_ToolTipConsumItem.m_labelTitle = UiFactory.Line(column.Widget.Transform, "Title", "", UiTheme.LabelSize, UiTheme.Accent, FontWeight.Bold);
        // A description wraps onto the bubble's lines rather than being cut short.
        var message = UiFactory.Text(column.Widget.Transform, "Message", "", UiTheme.CaptionSize, UiTheme.TextPrimary, alignment: TextAnchor.TopLeft);
        message.Overflow = TextOverflow.Wrap;
        column.Fill = message;
        m_ToolTipConsumItem.m_labelMsg = message;
        // The words over their own bubble.
        m_ToolTipConsumItem.m_labelTitle.Depth = m_ToolTipConsumItem.m_labelMsg.Depth = tip.Depth + 1;
        tip.SceneObject.SetActive(false);
    }

    private void BuildTargets(Transform root)
    {
        // The start-hunting group: the two targets with their start buttons.
        var face = UiFactory.Add<Widget>(root, "StartHunting").Stretch();
        // Below the ranking panel, so the last row never lies under a card.
        var group = UiFactory.Add<Widget>(face.Transform, "Targets").Place(UiAnchor.Centre, new Vector2(0, 62), Vector2.Zero);
        UiFactory.Flow(group, StackAxis.Horizontal, UiTheme.SpaceXL).FitContent = true;
        (m_AnimalLureInfo1, m_btnStartHunt1) = BuildTarget(group.Transform, "TargetA", "Squad_StartHuntA");
        (m_AnimalLureInfo2, m_btnStartHunt2) = BuildTarget(group.Transform, "TargetB", "Squad_StartHuntB");
        m_objStartHunting = face.SceneObject;
        face.SceneObject.SetActive(false);

        // The ready panel: the boosters to switch for the next round, in the bottom right corner, clear of the
        // turning hint and the side-move arrows under the targets.
        var ready = UiFactory.Add<Widget>(root, "Ready").Stretch();
        m_ReadyConsumItem = PanelMainLobbyConsumItem.Build(ready.Transform, UiAnchor.BottomRight, new Vector2(-UiTheme.SpaceL, -UiTheme.SpaceS));
        m_objReadyBooster = m_ReadyConsumItem.SceneObject;
        m_objReady = ready.SceneObject;
        ready.SceneObject.SetActive(false);
    }

    private static (UIAnimalLureSelectSlot Card, GameButton Button) BuildTarget(Transform parent, string name, string term)
    {
        var column = UiFactory.Add<Widget>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, Vector2.Zero);
        var stack = UiFactory.Flow(column, StackAxis.Vertical, UiTheme.GapGroups);
        stack.FitContent = true;
        stack.CrossAlignment = StackAlignment.Centre;
        var card = UIAnimalLureSelectSlot.Build(column.Transform, "Card", s_TargetSize, true);
        var button = UiFactory.Button(column.Transform, "StartHunt", "", ButtonStyle.Primary, new Vector2(s_TargetSize.X, UiTheme.ButtonHeight), GameIcons.Bow).Localized(term);
        return (card, button);
    }

    private void BuildGiveUp(Transform root)
    {
        var corner = UiFactory.Add<Widget>(root, "GiveUp").Place(UiAnchor.BottomLeft, new Vector2(UiTheme.SpaceL, -150), new Vector2(240, UiTheme.ButtonHeight));
        m_btnGiveUp = UiFactory.Button(corner.Transform, "BtnGiveUp", "", ButtonStyle.Neutral, new Vector2(220, UiTheme.ButtonHeight), "exit").Localized("InGame_GiveUp");
        m_btnGiveUp.Background.Place(UiAnchor.Left, Vector2.Zero, new Vector2(220, UiTheme.ButtonHeight));
        m_btnGiveUp.SceneObject.SetActive(false);
        var countdown = UiFactory.Pill(corner.Transform, "GiveUpActiveTime", UiTheme.Band);
        countdown.Widget.Place(UiAnchor.Left, Vector2.Zero, Vector2.Zero);
        UiFactory.Icon(countdown.Transform, "Icon", "hourglass", 26);
        m_labelGiveUpActiveTime = UiFactory.Line(countdown.Transform, "Text", "", UiTheme.LabelSize, UiTheme.TextMuted);
        m_objGiveUpActiveTime = countdown.SceneObject;
    }

    private void BuildBanner(Transform root)
    {
        var banner = UiFactory.Pill(root, "Finish", UiTheme.Band, new Insets(UiTheme.SpaceXL, UiTheme.SpaceL));
        banner.Widget.Place(UiAnchor.Centre, new Vector2(0, -40), Vector2.Zero);
        var sprite = (Sprite)banner.Widget;
        sprite.CornerRadius = UiTheme.RadiusL;
        sprite.OutlineWidth = UiTheme.OutlineWidth;
        sprite.OutlineColour = UiTheme.OutlineStrong;
        var finish = UiFactory.Line(banner.Transform, "FinishText", "", UiTheme.TitleSize + 8, UiTheme.Accent, FontWeight.Bold).Localized("Squad_Finish");
        m_objlabelFisish = finish.SceneObject;
        m_labelFinishText = finish;
        m_labelResult = UiFactory.Line(banner.Transform, "Result", "", UiTheme.TitleSize + 8, UiTheme.TextPrimary, FontWeight.Bold);
        m_labelResult.ShadowColour = UiTheme.Shadow;
        m_objFinish = banner.SceneObject;
        banner.SceneObject.SetActive(false);
    }
}
