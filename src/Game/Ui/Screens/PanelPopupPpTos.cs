using System.Collections;
using System.Numerics;
using System.Text;
using Game.Assets;
using Game.Assets.Web;
using Game.Core.Timing;
using Game.Core.Utilities;
using Game.Platform;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens;

/// <summary>Shows the privacy policy or the terms of service, downloaded from their page and laid out line by line.</summary>
public sealed class PanelPopupPpTos : UIPopupPanel
{
    public enum TextType
    {
        None = 0,
        PrivacyPolicy = 1,
        TermsOfService = 2,
    }

    /// <summary>Longest legal text laid out; anything larger is taken as a failed download.</summary>
    public const int MaxTextBytes = 1024 * 1024;

    /// <summary>Real seconds the page may take before the viewer gives up on it and offers to try again.</summary>
    public static float LoadTimeoutSeconds = 15f;

    /// <summary>Starts fetching a page; tests hand in a page that never answers.</summary>
    internal static Func<string, WebDownload> StartDownload = static address => WWWManager.Instance.Download(address, _ => { });

    private const float TextWidth = 860f;
    private const float ViewHeight = 430f;
    private const float LineHeight = UiTheme.BodySize * 1.45f;

    public TextType m_textType = TextType.PrivacyPolicy;

    private Label? m_labelTitle;
    private ScrollView? m_scrollView;
    private Table? m_table;
    private Label? m_labelOriginal;
    private readonly List<Label> m_listLabel = new();
    private WebDownload? m_download;

    // Lines were set since the last layout: the table places them by their laid-out sizes in the next frame.
    private bool m_relayOut;

    public GameButton? btnStart;

    /// <summary>Shown when the page could not be fetched: asks for it again.</summary>
    public GameButton? btnRetry;

    /// <summary>The page could not be fetched (refused, failed or too slow); the error and the retry show.</summary>
    public bool IsFailed { get; private set; }

    /// <summary>The line labels, the template first.</summary>
    public IReadOnlyList<Label> Labels => m_listLabel;

    public string TitleText => m_labelTitle?.Text ?? "";

    public static PanelPopupPpTos Build()
    {
        var screen = UiFactory.Popup<PanelPopupPpTos>();
        var window = UiFactory.Window(screen.Transform, new Vector2(TextWidth + 2 * UiTheme.SpaceXL, ViewHeight + 200), "");
        screen.m_labelTitle = window.Title;
        var body = window.Body.Transform;

        var view = UiFactory.Child(body, "ScrollView").AddComponent<Panel>();
        view.StretchWidth(0, ViewHeight);
        view.Clipping = PanelClipping.Soft;
        view.ClipSoftness = new Vector2(0, 12);
        view.Depth = UiTheme.ContentDepth;
        screen.m_scrollView = view.SceneObject.AddComponent<ScrollView>();
        var content = UiFactory.Add<Widget>(view.Transform, "Table").Place(UiAnchor.TopLeft, UiAnchor.TopLeft, Vector2.Zero, new Vector2(TextWidth, 0));
        screen.m_scrollView.Content = content;
        screen.m_table = content.SceneObject.AddComponent<Table>();
        screen.m_table.Columns = 1;

        screen.m_labelOriginal = NewLine(content.Transform, 0);
        screen.m_labelOriginal.Text = LocalizeUtility.Localize("TOSPopupNoText");
        screen.m_listLabel.Add(screen.m_labelOriginal);

        screen.btnRetry = UiFactory.Button(body, "Retry", "", ButtonStyle.Neutral).Localized("TOSPopupRetry");
        screen.btnStart = UiFactory.Button(body, "Close", "", ButtonStyle.Primary).Localized("TOSPopupClose");
        UiFactory.PlaceAtBottom(screen.btnRetry, screen.btnStart, true);
        screen.btnStart.OnClick = () => screen.OutNow(false);
        screen.btnRetry.OnClick = screen.Retry;
        screen.btnRetry.SceneObject.SetActive(false);
        return screen;
    }

    public void Init(TextType textType) => m_textType = textType;

    public override void OnBackButton() => OutNow(false);

    protected override void OnIn(bool isFirstCall)
    {
        m_labelTitle?.Localized(m_textType switch
        {
            TextType.TermsOfService => "TOSPopupTitleTOS",
            TextType.PrivacyPolicy => "TOSPopupTitlePP",
            _ => "",
        });
        // Until a page came, the note saying it is on its way (or that it failed) follows the language.
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_relabelState ??= RelabelState);
        Load(PageAddress());
    }

    /// <summary>Asks for the page again after a failure, showing the waiting text meanwhile.</summary>
    public void Retry()
    {
        if (IsFailed)
            Load(PageAddress());
    }

    private string PageAddress() => (m_textType switch
    {
        TextType.TermsOfService => GDPRManager.Instance.GetTOSText(),
        TextType.PrivacyPolicy => GDPRManager.Instance.GetPPText(),
        _ => "",
    }).Trim();

    private void Load(string address)
    {
        StopAllRoutines();
        m_download?.Cancel();
        m_download = null;
        SetFailed(false);
        StartRoutine(Download(address));
    }

    // The waiting text, or the error with the retry button beside the close button (which stands alone otherwise).
    private void SetFailed(bool isFailed)
    {
        IsFailed = isFailed;
        GameObjectUtility.SafeSetActive(btnRetry?.SceneObject, isFailed);
        if (btnRetry is not null && btnStart is not null)
            UiFactory.PlaceAtBottom(btnRetry, btnStart, isFailed);
        string term = isFailed ? "TOSPopupLoadFailed" : "TOSPopupNoText";
        ShowText(LocalizeUtility.Localize(term));
        m_stateTerm = term;
    }

    private Action? m_relabelState;

    // The term of the waiting or failure note on show; null once the page's own text is shown.
    private string? m_stateTerm = "TOSPopupNoText";

    private void RelabelState()
    {
        if (m_stateTerm is { } term)
        {
            ShowText(LocalizeUtility.Localize(term));
            m_stateTerm = term;
        }
    }

    protected override void OnOut(bool isCloseAll)
    {
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        m_download?.Cancel();
        m_download = null;
    }

    private IEnumerator Download(string address)
    {
        if (m_table is null || m_scrollView is null || m_labelOriginal is null)
            yield break;
        // Only the legal host's https pages (or the local server's) are read; anything else is a failed download. A page that does not
        // come in time is given up on, so the player is never left waiting with no word.
        bool shown = false;
        if (GDPRManager.IsLegalPageAddress(address))
        {
            var download = m_download = StartDownload(address);
            double deadline = TimeHelper.realtimeSinceStartup + LoadTimeoutSeconds;
            while (!download.IsSuccess && download.Error is null && TimeHelper.realtimeSinceStartup < deadline)
                yield return null;
            if (download.IsSuccess && download.Bytes!.Length <= MaxTextBytes)
            {
                ShowText(new UTF8Encoding(false).GetString(download.Bytes).Trim());
                shown = true;
            }
            else
            {
                download.Cancel();
            }
            m_download = null;
        }
        if (!shown)
            SetFailed(true);

        yield return null;
        RelayOut();
        m_scrollView.ResetPosition();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (m_relayOut)
            RelayOut();
    }

    // The rows one under another by their laid-out sizes, and the content as tall as they are.
    private void RelayOut()
    {
        m_relayOut = false;
        if (m_table is null || m_scrollView?.Content is not { } content)
            return;
        m_table.Reposition();
        content.Size = new Vector2(TextWidth, m_table.Extent.Y);
    }

    /// <summary>Wraps the text at the text area's width and puts one line in each label, cloning labels as needed and hiding the rest.</summary>
    public void ShowText(string text)
    {
        m_stateTerm = null;
        if (m_labelOriginal is null)
            return;
        var lines = Wrap(text, m_labelOriginal);
        int count = Math.Max(m_listLabel.Count, lines.Count);
        for (int i = 0; i < count; i++)
        {
            if (i >= lines.Count)
            {
                m_listLabel[i].SceneObject.SetActive(false);
                continue;
            }

            if (i >= m_listLabel.Count)
                m_listLabel.Add(NewLine(m_labelOriginal.Transform.Parent!, i));
            m_listLabel[i].Text = lines[i];
            m_listLabel[i].SceneObject.SetActive(true);
        }
        // The content is as tall as its lines before they are laid out: a content of no height is out of view, and
        // the lines in it would never be laid out (nor drawn) at all.
        if (m_scrollView?.Content is { } content)
            content.Size = new Vector2(TextWidth, Math.Max(1, lines.Count) * LineHeight);
        m_table?.Reposition();
        m_relayOut = true;
    }

    /// <summary>The text broken into lines that fit the text area, at its own line breaks and where it wraps.</summary>
    private static List<string> Wrap(string text, Label template)
    {
        string clean = text.Replace("\r", "", StringComparison.Ordinal);
        var block = new TextBlock();
        TextLayout.Run(block, new TextRequest(clean, template.Face, template.FontSize, TextWidth, int.MaxValue,
            Wrap: true, Ellipsis: false, Markup: false));
        var starts = new int[block.Lines.Count];
        var ends = new int[block.Lines.Count];
        Array.Fill(starts, -1);
        foreach (var run in block.Runs)
        {
            if (starts[run.Line] < 0)
                starts[run.Line] = run.Start;
            ends[run.Line] = run.Start + run.Length;
        }

        var lines = new List<string>(starts.Length);
        for (int i = 0; i < starts.Length; i++)
            lines.Add(starts[i] < 0 ? "" : clean[starts[i]..ends[i]].TrimEnd());
        return lines;
    }

    private static Label NewLine(Runtime.Scene.Transform parent, int index)
    {
        var label = UiFactory.Text(parent, "Line" + index, "", UiTheme.BodySize, UiTheme.TextPrimary, alignment: TextAnchor.Left)
            .Place(UiAnchor.TopLeft, UiAnchor.TopLeft, Vector2.Zero, new Vector2(TextWidth, LineHeight));
        label.Overflow = TextOverflow.Ellipsis;
        return label;
    }
}
