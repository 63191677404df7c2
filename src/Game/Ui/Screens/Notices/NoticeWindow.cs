using System.Numerics;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Notices;

/// <summary>The shape the notice popups share: a titled window over the backdrop, a message filling its body above a row of buttons.</summary>
internal static class NoticeWindow
{
    public static T Build<T>(Vector2 size, string titleTerm, out PopupWindow window, out Label message)
        where T : UIPopupPanel, new()
    {
        var screen = UiFactory.Popup<T>();
        window = UiFactory.Window(screen.Transform, size, "");
        if (titleTerm.Length > 0)
            window.Title.Localized(titleTerm);
        message = UiFactory.Text(window.Body.Transform, "Message", "", UiTheme.BodySize).Stretch(0, 0, 0, UiTheme.ButtonHeight + UiTheme.SpaceM);
        message.Overflow = TextOverflow.Shrink;
        message.LineSpacing = 1.1f;
        return screen;
    }

    /// <summary>A close cross at the right of the window's title band.</summary>
    public static GameButton CloseCross(PopupWindow window)
    {
        var close = UiFactory.Button(window.Title.Transform.Parent!, "Close", "", ButtonStyle.Neutral, new Vector2(48, 48), GameIcons.Close);
        close.Background.Place(UiAnchor.Right, new Vector2(-UiTheme.SpaceS, 0), new Vector2(48, 48));
        return close;
    }
}
