/*
 * Lets the player pick a language, and holds the push level and account link states for others to
 * read. Build creates the language list as a child of the popup, and OnIn hides it and starts
 * listening for language changes until OnOut. The push level and link flags are plain stored
 * values that change only through SetPushSetting and SetSocialButton.
 */
using System.Numerics;
using Runtime.Ui;
using Vendrel.Shared;

/// <summary>The settings popup: the language of the game's texts, account links and the push level.</summary>
public sealed class PanelPopupSetting : UIPopupPanel
{
    private Label? m_languageName;

    public EPushConfigLevel PushLevel { get; private set; }
    public bool IsGooglePlayLinked { get; private set; }
    public bool IsFacebookLinked { get; private set; }

    public UIPopupChangeLanguage? LanguageList { get; private set; }
    public GameButton? LanguageButton { get; private set; }
    public GameButton? CloseButton { get; private set; }

    public static PanelPopupSetting Build()
    {
        var screen = UiFactory.Popup<PanelPopupSetting>();
        var window = UiFactory.Window(screen.Transform, new Vector2(640, 300), "");
        window.Title.Localized("Setting_Title");
        var body = window.Body.Transform;
        var row = UiFactory.Add<Sprite>(body, "Language").StretchWidth(0, 84);
        row.Colour = UiTheme.SurfaceSunken;
        row.CornerRadius = UiTheme.RadiusM;
        row.Depth = UiTheme.ContentDepth;
        UiFactory.Icon(row.Transform, "Icon", "language", 44).Place(UiAnchor.Left, new Vector2(UiTheme.SpaceM, 0), new Vector2(44));
        UiFactory.Text(row.Transform, "Caption", "", UiTheme.BodySize, UiTheme.TextPrimary, alignment: Runtime.Rendering.TextAnchor.Left)
            .Stretch(76, 0, 260, 0).Localized("Setting_Language");
        screen.LanguageButton = UiFactory.Button(row.Transform, "Choose", "", ButtonStyle.Secondary, new Vector2(230, 56));
        screen.LanguageButton.Background.Place(UiAnchor.Right, new Vector2(-UiTheme.SpaceM, 0), new Vector2(230, 56));
        screen.LanguageButton.OnClick = screen.OpenLanguageList;
        // The button's own caption doubles as the language name, so the button is built with an
        // empty text and ShowLanguage writes it.
        screen.m_languageName = screen.LanguageButton.CaptionLabel;
        screen.CloseButton = UiFactory.Button(body, "Close", "", ButtonStyle.Neutral).Localized("Button_Close");
        screen.CloseButton.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        screen.CloseButton.OnClick = screen.OnBackButton;
        screen.LanguageList = UIPopupChangeLanguage.Build(screen.Transform);
        return screen;
    }

    /// <summary>Closes the language list when it is open, else the settings.</summary>
    public override void OnBackButton()
    {
        // Back works in two steps: with the list open the first call hides only the list, and the
        // next one closes the settings.
        if (LanguageList is not null && LanguageList._activeSelf)
        {
            LanguageList.SetActive(false);
            return;
        }
        OutNow(false);
    }

    /// <summary>Shows the link or unlink buttons from the services' link states.</summary>
    public void SetSocialButton()
    {
        // Copies both states as they are at this moment; a later link or unlink shows in these
        // properties only after another call.
        IsGooglePlayLinked = GooglePlayGameManager.Instance.IsInterlock;
        IsFacebookLinked = FacebookManager.Instance.IsInterlock;
    }

    public void SetPushSetting(EPushConfigLevel push) => PushLevel = push;

    protected override void OnIn(bool isFirstCall)
    {
        // The settings may have been closed with the list still open, so each entry starts with it
        // hidden.
        LanguageList?.SetActive(false);
        // ShowLanguage is reached only through this subscription; without it the caption would
        // stay empty, as built.
        LocalizeUtility.ObserveLocalizeEvent(this, true, ShowLanguage);
    }

    protected override void OnOut(bool isCloseAll) => LocalizeUtility.ObserveLocalizeEvent(this, false, null);

    private void OpenLanguageList()
    {
        if (LanguageList is null)
            return;
        LanguageList.SetActive(true);
        // Passes OnBackButton as the list's callback. If the list is still active when it runs, it
        // takes the first branch there, so the list goes and the settings stay.
        LanguageList.SetLanguagePopup(OnBackButton);
    }

    // The chosen language, written in its own script.
    private void ShowLanguage() =>
        GameObjectUtility.SafeText(m_languageName, LocalizeUtility.Localize(Runtime.Localization.LocalizationManager.CurrentLanguage));
}
