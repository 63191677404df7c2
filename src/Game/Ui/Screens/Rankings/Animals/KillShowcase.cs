using System.Numerics;
using Game.Core;
using Game.Field.Lobby;
using Game.Ui.Theme;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Rankings.Animals;

/// <summary>
/// The kill popups' turning 3D bow: they borrow the lobby's equipment showcase while shown, at their own scale of the
/// bow spot, and hand it back (scale 1, the lobby's previous state) when hidden.
/// </summary>
public static class KillShowcase
{
    /// <summary>Points the view at the centre of the showcase picture: the largest crop at the view's proportions.</summary>
    public static void Bind(TextureWidget? view, Vector2 size)
    {
        if (view is null || LobbyManager.Instance_noneCreate?.m_RenderTexture is not { } picture)
            return;
        view.Texture = picture.Texture;
        float scale = size.X > 0 && size.Y > 0 ? Math.Min(picture.Width / size.X, picture.Height / size.Y) : 1f;
        view.UvRect = LobbyManager.Instance.GetRenderTexture((int)(size.X * scale), (int)(size.Y * scale));
        LobbyManager.Instance.SetBowView(view.UvRect);
    }

    public static void Show(int bowID, float scale)
    {
        var lobby = LobbyManager.Instance;
        lobby.SetGameState(CommonDefine.GameStateTypes.EquipItem, false);
        lobby.CreateLobbyBow(bowID);
        lobby.ShowBow();
        lobby.SetEquipItemStartRotation(true);
        lobby.SetEquipParentScale(scale);
    }

    public static void Hide()
    {
        if (LobbyManager.Instance_noneCreate is not { } lobby)
            return;
        lobby.SetEquipParentScale(1f);
        lobby.ResetGameState();
    }

    /// <summary>The framed 3D view of a kill popup.</summary>
    public static TextureWidget BuildView(Runtime.Scene.Transform parent, Vector2 size)
    {
        var frame = UiFactory.Add<Sprite>(parent, "Render").Place(UiAnchor.Centre, Vector2.Zero, size);
        frame.Colour = UiTheme.SurfaceSunken;
        frame.CornerRadius = UiTheme.RadiusM;
        frame.Depth = UiTheme.ContentDepth;
        var view = UiFactory.Add<TextureWidget>(frame.Transform, "View").Stretch(4, 4, 4, 4);
        view.Depth = UiTheme.ContentDepth + 1;
        return view;
    }
}
