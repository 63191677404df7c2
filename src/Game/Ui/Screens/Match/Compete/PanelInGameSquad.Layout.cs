using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Text;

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
        screen.BuildTargets(root);
        screen.BuildGiveUp(root);
        screen.BuildBanner(root);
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
    }

    private void BuildClock(Transform root)
    {
        var clock = UiFactory.Pill(root, "DuelTime", UiTheme.Band, UiTheme.PadBanner);
        clock.Widget.Place(UiAnchor.Top, new Vector2(0, UiTheme.SpaceM), Vector2.Zero);
        UiFactory.Icon(clock.Transform, "Icon", GameIcons.Timer, 34);
        m_labelDuelTime = UiFactory.Line(clock.Transform, "Time", "", UiTheme.TitleSize, UiTheme.TextPrimary, FontWeight.Bold);
        m_objDuelTime = clock.SceneObject;

        // The hunting face's top bar: the escape warning with its countdown ring.
        var bar = UiFactory.Add<Widget>(root, "RoundDuration").Place(UiAnchor.Top, new Vector2(0, 92), new Vector2(560, 72));
        m_objRoundDuration = bar.SceneObject;
        var warning = UiFactory.Pill(bar.Transform, "Warning", UiTheme.Danger.WithAlpha(0.85f), UiTheme.PadBanner);
        UiFactory.Icon(warning.Transform, "Icon", "warning", 44);
        UiFactory.Line(warning.Transform, "Text", "", UiTheme.HeadingSize, UiTheme.TextPrimary, FontWeight.Bold).Localized("InGame_Warning");
        var ring = UiFactory.Add<Sprite>(warning.Transform, "Countdown").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(44));
        ring.Colour = UiTheme.TextPrimary;
        ring.CornerRadius = 22;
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

    private void BuildRows(Transform root)
    {
        var rows = UiFactory.Add<Widget>(root, "PlayerInfo").Place(UiAnchor.TopLeft, new Vector2(UiTheme.SpaceL, UiTheme.SpaceL), new Vector2(300, 0));
        var column = UiFactory.Flow(rows, StackAxis.Vertical, UiTheme.GapTight);
        column.FitContent = true;
        for (int i = 0; i < CommonDefine.SquadPlayerCount; i++)
            m_listPlayerInfos.Add(UISquadInGamePlayerInfo.Build(rows.Transform, "Player" + i, new Vector2(300, 44), i == 0));
    }

    private void BuildTargets(Transform root)
    {
        var group = UiFactory.Add<Widget>(root, "StartHunting").Place(UiAnchor.Centre, new Vector2(0, 20), Vector2.Zero);
        UiFactory.Flow(group, StackAxis.Horizontal, UiTheme.SpaceXL).FitContent = true;
        (m_AnimalLureInfo1, m_btnStartHunt1) = BuildTarget(group.Transform, "TargetA", "Squad_StartHuntA");
        (m_AnimalLureInfo2, m_btnStartHunt2) = BuildTarget(group.Transform, "TargetB", "Squad_StartHuntB");
        m_objStartHunting = group.SceneObject;
        group.SceneObject.SetActive(false);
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
        m_labelResult = UiFactory.Line(banner.Transform, "Result", "", UiTheme.TitleSize + 8, UiTheme.TextPrimary, FontWeight.Bold);
        m_labelResult.ShadowColour = UiTheme.Shadow;
        m_objFinish = banner.SceneObject;
        banner.SceneObject.SetActive(false);
    }
}
