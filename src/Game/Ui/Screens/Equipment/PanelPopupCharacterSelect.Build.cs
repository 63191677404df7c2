/*
 * Lays out the first-character choice in code and returns it finished but hidden. Build adds the
 * backdrop and title band, then the list, preview and info cards through one helper each, then the
 * select button, and binds the events once all of them exist. The helpers store their widgets in
 * the screen's properties, which are filled with data when the screen opens. The three cards stand
 * side by side on a 1280-wide layout, so their widths and offsets depend on one another.
 */
using System.Numerics;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Equipment;

// The choice's widgets: the title band, the candidate list on the left, the preview in the middle, the selected
// hunter's rarity, name and description on the right with Select below.
public sealed partial class PanelPopupCharacterSelect
{
    private const float CardHeight = 470f;
    private const float ListWidth = 340f;
    private const float InfoWidth = 380f;
    /// <summary>
    /// The list refills these rows as it scrolls, so this does not limit the number of candidates;
    /// it has to be enough to cover the card's height.
    /// </summary>
    private const int PooledRows = 5;

    // The preview's size on the virtual screen, which picks the part of the showcase picture it shows.
    private Vector2 m_previewSize;

    public static PanelPopupCharacterSelect Build()
    {
        var screen = UiFactory.Screen<PanelPopupCharacterSelect>();
        var root = screen.Transform;
        var backdrop = UiFactory.Fill(root, "Backdrop", UiTheme.Background.WithAlpha(0.94f));
        backdrop.BlocksTouches = true;

        var header = UiFactory.Add<Sprite>(root, "Header").StretchWidth(0, 96);
        header.Colour = UiTheme.Band;
        var edge = UiFactory.Add<Sprite>(header.Transform, "Edge").StretchWidth(1, 2);
        edge.Colour = UiTheme.OutlineStrong.WithAlpha(0.55f);
        var title = UiFactory.Line(header.Transform, "Title", "", UiTheme.TitleSize, UiTheme.TextPrimary, FontWeight.Bold).Localized("CharacterSelect_Title");
        title.ShadowColour = UiTheme.Shadow;

        screen.BuildList(root);
        screen.BuildPreview(root);
        screen.BuildInfo(root);

        screen.m_btnSelect = UiFactory.Button(root, "Select", "", ButtonStyle.Primary, new Vector2(300, 76), GameIcons.Check).Localized("CharacterSelect_Select");
        screen.m_btnSelect.Background.Place(UiAnchor.BottomRight, new Vector2(-60, -20), new Vector2(300, 76));
        screen.m_btnSelect.CaptionLabel.FontSize = UiTheme.HeadingSize;

        // Bind skips widgets that are still null without an error, so calling it before the
        // helpers would leave the list unfilled and the preview and button dead.
        screen.Bind();
        screen.SetActive(false);
        return screen;
    }

    private static Sprite Card(Runtime.Scene.Transform root, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var card = UiFactory.Card(root, name, anchor, position, size);
        card.BlocksTouches = true;
        return card;
    }

    private void BuildList(Runtime.Scene.Transform root)
    {
        var card = Card(root, "Candidates", UiAnchor.Left, new Vector2(60, -2), new Vector2(ListWidth, CardHeight));
        (m_wrapCharacter, var content) = WrapListView.Build(card.Transform, "List", new Insets(UiTheme.SpaceM),
            ScrollMovement.Vertical, (int)UISlotCharacterInfo.Height);
        // Bind collects the rows from under the list, so they must be built here first. Their
        // width is the card's less the SpaceM inset on both sides.
        for (int i = 0; i < PooledRows; i++)
            UISlotCharacterInfo.Build(content, "Row" + i, ListWidth - 2 * UiTheme.SpaceM);
    }

    private void BuildPreview(Runtime.Scene.Transform root)
    {
        // What the margins and the other cards leave: 1280 - 120 - 340 - 380 = 440, less a SpaceL
        // gap on each side. The card then ends at 840 - SpaceL, one gap before the info card,
        // which starts at 1280 - 60 - 380 = 840.
        float width = 1280 - 2 * 60 - ListWidth - InfoWidth - 2 * UiTheme.SpaceL;
        float left = 60 + ListWidth + UiTheme.SpaceL;
        var card = Card(root, "Preview", UiAnchor.Left, new Vector2(left, -2), new Vector2(width, CardHeight));
        card.Colour = UiTheme.SurfaceSunken;
        m_texRender = UiFactory.Add<TextureWidget>(card.Transform, "Render").Stretch(6, 6, 6, 6);
        m_texRender.Depth = UiTheme.ContentDepth;
        m_texRender.BlocksTouches = true;
        // The 12 is the picture's inset of 6 on both sides, giving a height of 458. OnIn cuts the
        // showcase picture to these proportions, so changing the inset alone would distort the
        // hunter.
        m_previewSize = new Vector2(width - 12, CardHeight - 12);
        var hint = UiFactory.Pill(card.Transform, "Hint", UiTheme.Shadow.WithAlpha(0.55f));
        hint.Widget.Place(UiAnchor.Bottom, new Vector2(0, -UiTheme.SpaceM), Vector2.Zero);
        UiFactory.Line(hint.Transform, "Text", "", UiTheme.CaptionSize, UiTheme.TextPrimary).Localized("CharacterSelect_DragHint");
    }

    private void BuildInfo(Runtime.Scene.Transform root)
    {
        // Shorter by 104 to leave room for Select below, and moved up by half of that (-2 - 52 =
        // -54) so its top edge stays level with the other cards.
        var card = Card(root, "Info", UiAnchor.Right, new Vector2(-60, -54), new Vector2(InfoWidth, CardHeight - 104));
        var column = UiFactory.Column(card.Transform, "Texts", UiTheme.GapItems, UiTheme.PadCard);
        column.Widget.Stretch(UiTheme.SpaceS, UiTheme.SpaceS, UiTheme.SpaceS, UiTheme.SpaceS);
        m_labelRarity = UiFactory.Line(column.Transform, "Rarity", "", UiTheme.BodySize, UiTheme.TextMuted, FontWeight.Bold);
        m_labelRarity.Alignment = TextAnchor.Left;
        m_labelName = UiFactory.Line(column.Transform, "Name", "", UiTheme.TitleSize, UiTheme.TextPrimary, FontWeight.Bold);
        m_labelName.Alignment = TextAnchor.Left;
        m_labelName.Overflow = TextOverflow.Shrink;
        m_labelName.ShadowColour = UiTheme.Shadow;
        m_labelDesc = UiFactory.Text(column.Transform, "Desc", "", UiTheme.BodySize, UiTheme.TextPrimary, alignment: TextAnchor.TopLeft);
        m_labelDesc.Overflow = TextOverflow.Wrap;
        // The description takes the height the rarity and name leave, which gives its wrapped
        // lines their room.
        column.Fill = m_labelDesc;
    }
}
