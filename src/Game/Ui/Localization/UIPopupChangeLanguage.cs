/*
 * Build assembles the window once, hidden, and SetLanguagePopup then fills it each time it is to
 * be opened. The slots are kept and reused between openings, while the callback and the selection
 * last only until SetActive(false) clears them, so the list has to be filled again after it was
 * hidden. A click on a slot arrives in OnClickFunctionSlot, which moves the mark and switches the
 * language; a click on OK arrives in OnClickFunction, which runs the callback.
 */
using System.Globalization;
using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Ui.Theme;
using Runtime.Localization;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Widgets;

namespace Game.Ui.Localization;

/// <summary>
/// The language list inside the settings screen: one slot per offered language; picking one switches the language at
/// once, and every text on screen follows. OK hands back to the settings screen.
/// </summary>
public sealed class UIPopupChangeLanguage : MonoBehaviourObject
{
    public GameButton? m_btnOk;
    private ScrollView? m_ScrollView;
    public Grid? m_Grid;

    /// <summary>The template the slots are made from.</summary>
    private string m_baseSlot = UIPopupChangeLanguageSlot.TemplatePath;

    private Action? m_Callback;
    private readonly List<UIPopupChangeLanguageSlot> m_listSlots = new();
    /// <summary>
    /// The language key read when the list was last filled; it only decides which slot starts out
    /// selected, and later picks do not update it.
    /// </summary>
    private string m_PrevLanguage = string.Empty;
    private UIPopupChangeLanguageSlot? m_SelectSlot;

    public IReadOnlyList<UIPopupChangeLanguageSlot> Slots => m_listSlots;

    public UIPopupChangeLanguageSlot? SelectedSlot => m_SelectSlot;

    /// <summary>Builds the list's window over its parent; it starts hidden.</summary>
    public static UIPopupChangeLanguage Build(Transform parent)
    {
        var cover = UiFactory.Add<Panel>(parent, "ChangeLanguage");
        cover.Depth = 10;
        UiFactory.Fill(cover.Transform, "Backdrop", UiTheme.Backdrop).BlocksTouches = true;
        var window = UiFactory.Window(cover.Transform, new Vector2(520, 520), "");
        window.Title.Localized("Setting_LanguageTitle");
        var body = window.Body.Transform;
        // The last inset, a button height plus a gap, keeps the list clear of the OK button at the
        // bottom of the same body.
        var view = UiFactory.Add<Panel>(body, "View").Stretch(0, 0, 0, UiTheme.ButtonHeight + UiTheme.SpaceM);
        view.Clipping = PanelClipping.Hard;
        view.Depth = 11;
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        var content = UiFactory.Add<Widget>(view.Transform, "Grid");
        scroll.Content = content;
        var grid = content.SceneObject.AddComponent<Grid>();
        grid.CellSize = new Vector2(UIPopupChangeLanguageSlot.Size.X, UIPopupChangeLanguageSlot.Size.Y + UiTheme.SpaceS);
        grid.PerLine = 1;
        grid.FitToContent = true;
        var list = cover.SceneObject.AddComponent<UIPopupChangeLanguage>();
        list.m_ScrollView = scroll;
        list.m_Grid = grid;
        list.m_btnOk = UiFactory.Button(body, "Ok", "", ButtonStyle.Primary).Localized("Button_OK");
        list.m_btnOk.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        // The handler goes through the list, so the callback is looked up at the click; at this
        // point none has been set yet.
        list.m_btnOk.OnClick = () => list.OnClickFunction(list.m_btnOk.SceneObject);
        cover.SceneObject.SetActive(false);
        return list;
    }

    /// <summary>The names of a language list that are languages: trimmed, without empty names and descriptions in a caseless script.</summary>
    public static List<string> ListedLanguages(IReadOnlyList<string> names)
    {
        var listed = new List<string>(names.Count);
        // Walking backwards and inserting at the front keeps the given order: "English", " ",
        // "Deutsch " gives "English", "Deutsch". Duplicates stay.
        for (int i = names.Count - 1; i >= 0; i--)
        {
            string name = names[i]?.Trim() ?? string.Empty;
            // One such character is enough to drop a name: "한국어" goes and "Korean" stays.
            // "Русский" stays too, as Cyrillic letters have upper and lower case.
            if (name.Length == 0 || name.Any(static c => char.GetUnicodeCategory(c) == UnicodeCategory.OtherLetter))
                continue;
            listed.Insert(0, name);
        }
        return listed;
    }

    /// <summary>Fills the list with the offered languages, the current one selected; OK runs <paramref name="callback"/>.</summary>
    public void SetLanguagePopup(Action? callback)
    {
        if (m_ScrollView is null || m_Grid is null || string.IsNullOrEmpty(m_baseSlot))
            return;
        m_Callback = callback;
        // Backwards, so that RemoveAt does not shift slots still to be visited. Afterwards the
        // list holds only live, hidden slots, which the reuse by index below relies on.
        for (int i = m_listSlots.Count - 1; i >= 0; i--)
        {
            if (!m_listSlots[i].IsAlive())
                m_listSlots.RemoveAt(i);
            else
                m_listSlots[i].SetActive(false);
        }
        m_SelectSlot = null;
        m_PrevLanguage = LocalizationManager.CurrentLanguage;
        int next = 0;
        foreach (string language in ListedLanguages(LocalizationManager.GetAllLanguages()))
        {
            // With three slots kept and five languages, the first three are reused and two are
            // made. A failed creation skips that language without advancing the index.
            var slot = next < m_listSlots.Count ? m_listSlots[next] : Create();
            if (slot is null)
                continue;
            next++;
            bool selected = language == m_PrevLanguage;
            slot.SetLanguage(LocalizeUtility.Localize(language), language, selected, OnClickFunctionSlot);
            slot.SetActive(true);
            if (selected)
                m_SelectSlot = slot;
        }
        m_Grid.Reposition();
        m_ScrollView.ResetPosition();
    }

    public override void SetActive(bool state)
    {
        base.SetActive(state);
        if (state)
            return;
        // Only hiding clears these, so filling the list before showing it keeps the callback.
        m_Callback = null;
        m_SelectSlot = null;
        m_PrevLanguage = string.Empty;
    }

    /// <summary>Switches to the slot's language at once; there is no going back to the language the list opened with.</summary>
    public void OnClickFunctionSlot(UIPopupChangeLanguageSlot? slot)
    {
        if (slot is null)
            return;
        // Unmarking comes first, so a slot that was already selected still ends up marked.
        m_SelectSlot?.SetSelect(false);
        slot.SetSelect(true);
        m_SelectSlot = slot;
        LocalizationManager.CurrentLanguage = slot.Language;
        // Read after the language is assigned, so that the culture belongs to the new language.
        UIUtility.CultureInfo = LocalizationManager.CurrentCulture;
    }

    public void OnClickFunction(SceneObject? clicked)
    {
        if (m_btnOk is not null && ReferenceEquals(clicked, m_btnOk.SceneObject))
            Utility.SafeInvoke(m_Callback);
    }

    /// <summary>
    /// Adds only slots that were really made. The caller must have checked that the grid exists.
    /// </summary>
    private UIPopupChangeLanguageSlot? Create()
    {
        var slot = UIUtility.CreateObject<UIPopupChangeLanguageSlot>(m_baseSlot, m_Grid!.Transform);
        if (slot is not null)
            m_listSlots.Add(slot);
        return slot;
    }
}
