using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Theme;

/// <summary>A button of the game's screens: a rounded background in a theme style, a caption and an optional icon.</summary>
public sealed class GameButton : Behaviour
{
    private Button? m_button;
    private Sprite? m_background;
    private Label? m_caption;

    public Button Button => m_button ??= SceneObject.GetComponent<Button>()!;

    public Sprite Background => m_background ??= SceneObject.GetComponent<Sprite>()!;

    public Label CaptionLabel => m_caption ??= Transform.Find("Caption")!.SceneObject.GetComponent<Label>()!;

    /// <summary>The icon beside the caption, when the button has one.</summary>
    public Sprite? Icon => Transform.Find("Icon")?.SceneObject.GetComponent<Sprite>();

    public string Caption
    {
        get => CaptionLabel.Text;
        set => CaptionLabel.Text = value;
    }

    /// <summary>Where the button was drawn in the last frame, in virtual units.</summary>
    public ScreenRect Rect => Background.Rect;

    public Action? OnClick
    {
        get => Button.OnClick;
        set => Button.OnClick = value;
    }

    public bool IsEnabled
    {
        get => Button.IsEnabled;
        set
        {
            Button.IsEnabled = value;
            CaptionLabel.Alpha = value ? 1f : 0.55f;
        }
    }

    /// <summary>Clicks the button as a touch would; nothing while it is disabled or hidden.</summary>
    public void Click() => Button.Click();
}
