using System.Numerics;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Storage;
using Runtime.Ui;

namespace Game.Ui.Screens;

/// <summary>Asks the player to rate the game in the store; once the store page was opened it never comes again.</summary>
public sealed class PanelPopupReview : PanelPopupDisplay
{
    /// <summary>Settings key: 1 once the player went to the store page.</summary>
    public const string ReviewCompleteKey = "IsReviewComplete";

    public GameButton? NotNowButton { get; private set; }
    public GameButton? ReviewButton { get; private set; }

    public static PanelPopupReview Build()
    {
        var screen = UiFactory.Popup<PanelPopupReview>();
        var window = UiFactory.Window(screen.Transform, new Vector2(620, 400), "");
        window.Title.Localized("Review_Title");
        var body = window.Body.Transform;
        for (int i = 0; i < 5; i++)
            UiFactory.Icon(body, "Star" + i, "star", 52).Place(UiAnchor.Top, new Vector2((i - 2) * 60, 4), new Vector2(52));
        var text = UiFactory.Text(body, "Text", "", UiTheme.BodySize, UiTheme.TextPrimary)
            .Stretch(0, 72, 0, UiTheme.ButtonHeight + UiTheme.SpaceM).Localized("Review_Desc");
        text.LineSpacing = 1.1f;
        screen.NotNowButton = UiFactory.Button(body, "NotNow", "", ButtonStyle.Neutral).Localized("Review_NotNow");
        screen.ReviewButton = UiFactory.Button(body, "Review", "", ButtonStyle.Primary).Localized("Review_Rate");
        UiFactory.PlaceAtBottom(screen.NotNowButton, screen.ReviewButton, true);
        screen.NotNowButton.OnClick = () => screen.OutNow(false);
        screen.ReviewButton.OnClick = screen.OnClickReview;
        return screen;
    }

    public override void OnBackButton() => OutNow(false);

    // The popup is done with once the store page was offered, even when the address is missing.
    private void OnClickReview()
    {
        string? address = DataManager.Instance.GetCommonConfig<string>("AppReviewURL_Android");
        if (!string.IsNullOrEmpty(address))
            ApplicationUtil.OpenURL(address);
        Settings.SetInt(ReviewCompleteKey, 1);
        OutNow(false);
    }
}
