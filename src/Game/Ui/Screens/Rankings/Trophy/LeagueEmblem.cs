/*
 * Stacks a picture widget on a league icon and lets one of the two be seen. Build makes both with
 * the picture hidden, and Show then chooses by whether a texture is found for the league's emblem.
 * Show sets the state of both widgets on each call, so one emblem can be reused for another league
 * or for null.
 */
using System.Numerics;
using Game.Assets;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;

namespace Game.Ui.Screens.Rankings.Trophy;

/// <summary>A league's emblem: the resources' picture over the built-in league icon, which shows where there is none.</summary>
public sealed class LeagueEmblem
{
    private readonly Sprite m_icon;
    private readonly TextureWidget m_picture;

    private LeagueEmblem(Sprite icon, TextureWidget picture)
    {
        m_icon = icon;
        m_picture = picture;
    }

    public SceneObject SceneObject => m_icon.SceneObject;
    public string? AssetID { get; private set; }

    public static LeagueEmblem Build(Transform parent, string name, float size)
    {
        var icon = UiFactory.Icon(parent, name, GameIcons.League, size);
        var picture = UiFactory.Add<TextureWidget>(icon.Transform, "Picture").Stretch();
        picture.PreserveAspect = true;
        // One step above the icon, so the picture is drawn over it.
        picture.Depth = icon.Depth + 1;
        picture.SceneObject.SetActive(false);
        return new LeagueEmblem(icon, picture);
    }

    public void Show(CRefTrophyLeague? league)
    {
        AssetID = league?.LeagueEmblemAssetID;
        var texture = string.IsNullOrEmpty(AssetID) ? null : ResourceManager.GetTrophyLeagueDivisionIcon(AssetID);
        m_picture.Texture = texture;
        m_picture.SceneObject.SetActive(texture is not null);
        m_icon.SpriteName = GameIcons.ForAsset(AssetID) ?? GameIcons.League;
        // The icon is made transparent instead of inactive, because the picture is its child and
        // would vanish with it.
        m_icon.Colour = texture is null ? Runtime.Rendering.Colour.White : Runtime.Rendering.Colour.Clear;
    }
}
