using System.Numerics;
using System.Text;
using Runtime.Ui;

/// <summary>
/// A screen whose contents come with its own subsystem: for now a titled window over the dimmed backdrop that the back
/// key and its button close. Its entry points keep what they are given, so callers already work against it.
/// </summary>
public abstract class PendingScreen : UIPopupPanel
{
    public override void OnBackButton() => OutNow(false);

    /// <summary>A titled window for a screen whose own layout comes later (a pending screen, or one with logic but no looks yet).</summary>
    public static T Build<T>()
        where T : UIPopupPanel, new()
    {
        var screen = UiFactory.Popup<T>();
        // Stand-ins open and close at once; flows that wait for a screen's animation then run as quickly as before.
        screen.IntroAnimation = null;
        screen.OutroAnimation = null;
        var window = UiFactory.Window(screen.Transform, new Vector2(640, 300), TitleOf(typeof(T)));
        var close = UiFactory.Button(window.Body.Transform, "Close", "", ButtonStyle.Neutral).Localized("Button_Close");
        close.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        close.OnClick = () => screen.OutNow(false);
        return screen;
    }

    /// <summary>"PanelPopupChestInfo" reads "Chest Info".</summary>
    public static string TitleOf(Type type)
    {
        string name = type.Name;
        foreach (string prefix in new[] { "PanelPopup", "Panel" })
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal) && name.Length > prefix.Length)
            {
                name = name[prefix.Length..];
                break;
            }
        }

        var title = new StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && !char.IsUpper(name[i - 1]))
                title.Append(' ');
            title.Append(name[i]);
        }
        return title.ToString();
    }
}
