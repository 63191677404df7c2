/*
 * Shows the account's best-scoring lure on a profile card: its animal as a live picture, then
 * name, rarity, stars and points. Build makes the card once and wires touch on the picture;
 * Refresh must follow to fill it, and can be called again whenever the best score may have
 * changed. The 3D animal is not owned here: AnimalManager creates and turns it, and the lobby's
 * render texture supplies the picture. Press events set a flag that OnDragAnimal reads before it
 * turns the animal.
 */
using System.Numerics;
using Game.Core;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Field.Animals;
using Game.Field.Lobby;
using Game.Server.Account;
using Game.Server.Items;
using Game.Ui.Localization;
using Game.Ui.Screens.Match;
using Game.Ui.Theme;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;

namespace Game.Ui.Screens.Account;

/// <summary>The profile's best-score animal: the lure's animal in 3D on the lobby's showcase, turned by dragging, with its score.</summary>
public sealed class UIProfileBestScoreAnimal : MonoBehaviourObject
{
    /// <summary>
    /// Size of the picture, set in Build and used again by Refresh to ask the lobby for a matching
    /// part of its texture.
    /// </summary>
    private Vector2 m_viewSize;

    public TextureWidget? m_RenderTexture;
    public Label? m_labelRarity;
    public Label? m_labelName;
    public UIStarPoint? m_Point;
    public Label? m_labelPoint;
    /// <summary>
    /// True between press and release on the picture; drags that come while it is false are
    /// ignored.
    /// </summary>
    public bool m_isPressAnimal;

    /// <summary>The lure shown, or none when no complete lure has a score.</summary>
    public AnimalLureEquipment? Shown { get; private set; }

    public static UIProfileBestScoreAnimal Build(Runtime.Scene.Transform parent, Vector2 size)
    {
        var card = PanelPopupProfile.Card(parent, "BestScoreAnimal", size);
        var widget = card.SceneObject.AddComponent<UIProfileBestScoreAnimal>();
        var column = UiFactory.Flow(card, StackAxis.Vertical, UiTheme.GapTight, new Insets(UiTheme.SpaceS));
        column.CrossAlignment = StackAlignment.Stretch;
        var heading = UiFactory.Line(card.Transform, "Heading", "", UiTheme.LabelSize, UiTheme.TextMuted, FontWeight.Bold).Localized("Profile_BestScore");
        heading.Depth = UiTheme.ContentDepth + 1;
        // The 170 taken from the height is left to the heading and the lines under the picture: a
        // card 500 high gets a picture 330 high.
        widget.m_viewSize = new Vector2(size.X - 2 * UiTheme.SpaceS, size.Y - 170);
        widget.m_RenderTexture = UiFactory.Add<TextureWidget>(card.Transform, "Render").StretchWidth(0, widget.m_viewSize.Y);
        widget.m_RenderTexture.Depth = UiTheme.ContentDepth + 1;
        widget.m_RenderTexture.BlocksTouches = true;
        widget.m_labelName = UiFactory.Line(card.Transform, "Name", "", UiTheme.BodySize, UiTheme.TextPrimary, FontWeight.Bold);
        widget.m_labelName.Depth = UiTheme.ContentDepth + 1;
        widget.m_labelRarity = UiFactory.Line(card.Transform, "Rarity", "", UiTheme.CaptionSize, UiTheme.TextMuted);
        widget.m_labelRarity.Depth = UiTheme.ContentDepth + 1;
        var stars = UiFactory.Add<Widget>(card.Transform, "Stars").StretchWidth(0, 30);
        widget.m_Point = UIStarPoint.Build(stars.Transform, "Point", 3, 28, false, UiAnchor.Centre, Vector2.Zero);
        widget.m_labelPoint = UiFactory.Line(card.Transform, "Points", "", UiTheme.BodySize, UiTheme.Coin, FontWeight.Bold);
        widget.m_labelPoint.Depth = UiTheme.ContentDepth + 1;
        GameObjectUtility.SafeSetPressEvent(widget.m_RenderTexture.SceneObject, isPress => widget.m_isPressAnimal = isPress);
        GameObjectUtility.SafeSetDragEvent(widget.m_RenderTexture.SceneObject, widget.OnDragAnimal);
        return widget;
    }

    /// <summary>Shows the best lure, or hides the widget when there is none.</summary>
    public void Refresh()
    {
        // A hold left over from the last showing must not let a drag turn the new animal.
        m_isPressAnimal = false;
        Shown = AccountManager.Instance.GetAnimalBestScore();
        SetActive(Shown is not null);
        if (Shown is not { } lure)
            return;
        // The lure can lack its table row; then the animal is not created and the stars fall to 0,
        // but score, name and rarity are still filled in.
        CRefAnimal? row = lure.RefData;
        // The lobby's Instance is used only after Instance_noneCreate has yielded a lobby with a
        // render texture; otherwise the picture keeps what it had.
        if (m_RenderTexture is not null && LobbyManager.Instance_noneCreate?.m_RenderTexture is { } picture)
        {
            m_RenderTexture.Texture = picture.Texture;
            // The casts drop fractions, so a view 330.8 high asks for 330.
            m_RenderTexture.UvRect = LobbyManager.Instance.GetRenderTexture((int)m_viewSize.X, (int)m_viewSize.Y);
        }
        if (row is not null)
            AnimalManager.Instance.CreateUIAnimal(row, (int)LobbyAnimalInfo.LobbyAnimalType.Profile, false, false, null);
        GameObjectUtility.SafeText(m_labelPoint, UIUtility.GetNumberChange(lure.BestScore));
        m_Point?.SetActiveStarts(row is null ? 0 : DataManager.Instance.GetScroeStarCount(row.ScoreStarRatingGroupID, lure.BestScore));
        // By their terms, so a language change while the profile stands reads them anew.
        m_labelName?.Localized(lure.AnimalName ?? "");
        CommonDefine.SetAnimalRarity(m_labelRarity, lure.Rarity, true);
        m_labelRarity?.Localized(lure.Rarity.ToString());
    }

    /// <summary>While the animal is held, a drag turns it against the drag's sideways part.</summary>
    public void OnDragAnimal(Vector2 delta)
    {
        if (!m_isPressAnimal || delta.LengthSquared() <= 0)
            return;
        // Only the drag's direction counts, not its length: (3, 4) and (30, 40) both normalise to
        // X 0.6 and turn by -1.2. The zero-length check above is needed because normalising a zero
        // vector gives NaN.
        AnimalManager.Instance.RotationAnimal(Vector2.Normalize(delta).X * -2f);
    }
}
