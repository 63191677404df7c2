/*
 * Presents the stage at the account's highest unlocked ID, with one card for each of its animals
 * whose lure the player holds. OnIn registers Fill for language events and starts a routine that
 * refreshes the cards' upgrade marks once the opening animation ends. Fill reuses cards from
 * earlier fills, and builds more only when they run out. The stage icon arrives through a
 * callback, which checks it against the name last asked for. OnOut stops the routine, ends the
 * registration and refreshes the account's unlocked stage.
 */
using System.Collections;
using System.Numerics;
using Game.Assets;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;

namespace Game.Ui.Screens.Account.LevelUp;

/// <summary>
/// A newly unlocked hunting ground: its name, icon and country flag, and the lure cards of its animals that the
/// player owns, each with a shortcut to its level-up. Closing it marks the stage as shown.
/// </summary>
public sealed class PanelPopupStageUnlock : UIPopupPanel
{
    public GameButton? m_btnClaim;
    public Label? m_labelStageName;
    public TextureWidget? m_texStage;
    public TextureWidget? m_texCountry;
    public Runtime.Ui.Layout.Stack? m_Grid;
    /// <summary>
    /// Cards kept between fills. Hidden ones stay here for reuse, so read ShownSlots for those on
    /// display.
    /// </summary>
    private readonly List<UIStageUnlockAnimailSlot?> m_listAnimalInfos = new();
    /// <summary>
    /// The icon name last requested. OnStageIcon compares against it, so an answer for a stage
    /// since replaced is dropped.
    /// </summary>
    private string m_assetIconName = string.Empty;
    /// <summary>
    /// Set while the marks wait for the opening animation; kept so that closing can stop the wait.
    /// </summary>
    private Routine? m_refreshMarks;

    /// <summary>
    /// Evaluated afresh on each enumeration, so it follows the cards as Fill switches them on and
    /// off.
    /// </summary>
    public IEnumerable<UIStageUnlockAnimailSlot> ShownSlots => m_listAnimalInfos.OfType<UIStageUnlockAnimailSlot>().Where(slot => slot.SceneObject.ActiveSelf);

    public string StageNameText => m_labelStageName?.Text ?? "";

    public static PanelPopupStageUnlock Build()
    {
        var screen = UiFactory.Popup<PanelPopupStageUnlock>();
        var window = UiFactory.Window(screen.Transform, new Vector2(860, 500), "");
        window.Title.Localized("StageUnlock_Title");
        var body = window.Body.Transform;
        var column = UiFactory.Column(body, "Column", UiTheme.GapGroups);
        // The 300 holds the head of 120 and the card row of 140, leaving 40 for the gap between
        // them.
        column.Widget.StretchWidth(0, 300);
        var head = UiFactory.Row(column.Widget.Transform, "Head", UiTheme.GapGroups);
        head.Widget.StretchWidth(0, 120);
        head.MainAlignment = StackAlignment.Centre;
        screen.m_texStage = UiFactory.Add<TextureWidget>(head.Transform, "StageIcon").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(180, 110));
        screen.m_texStage.PreserveAspect = true;
        screen.m_texStage.Depth = UiTheme.ContentDepth;
        var names = UiFactory.Column(head.Transform, "Names", UiTheme.GapTight);
        names.Widget.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(420, 110));
        names.MainAlignment = StackAlignment.Centre;
        UiFactory.Line(names.Widget.Transform, "Caption", "", UiTheme.LabelSize, UiTheme.TextMuted).Localized("StageUnlock_Caption");
        var nameRow = UiFactory.Row(names.Widget.Transform, "NameRow", UiTheme.GapItems);
        nameRow.Widget.StretchWidth(0, 48);
        nameRow.MainAlignment = StackAlignment.Centre;
        screen.m_texCountry = UiFactory.Add<TextureWidget>(nameRow.Transform, "Flag").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(48, 32));
        screen.m_texCountry.PreserveAspect = true;
        screen.m_texCountry.Depth = UiTheme.ContentDepth;
        screen.m_labelStageName = UiFactory.Line(nameRow.Transform, "StageName", "", UiTheme.HeadingSize, UiTheme.Accent, FontWeight.Bold);
        screen.m_Grid = UiFactory.Row(column.Widget.Transform, "Animals", UiTheme.GapGroups);
        screen.m_Grid.Widget.StretchWidth(0, 140);
        screen.m_Grid.MainAlignment = StackAlignment.Centre;
        screen.m_btnClaim = UiFactory.Button(body, "Claim", "", ButtonStyle.Primary).Localized("Button_OK");
        screen.m_btnClaim.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        // The button closes by the same path as the back button, so both must stay valid ways out.
        screen.m_btnClaim.OnClick = screen.OnBackButton;
        return screen;
    }

    protected override void OnIn(bool isFirstCall)
    {
        // Fill has no other caller in this class, so the cards depend on this registration. The
        // delegate is created once and reused on later openings.
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_fill ??= Fill);
        UtilCoroutine.PlayCoroutine(ref m_refreshMarks, RefreshMarksAfterOpening(), this);
    }

    private Action? m_fill;

    // The stage and its cards; again on a language change, as their names come from the tables.
    private void Fill()
    {
        // Walks backwards because RemoveAt shifts the later entries down. Destroyed cards are
        // dropped and the rest hidden before any early return, so a missing stage leaves no old
        // cards showing.
        for (int i = m_listAnimalInfos.Count - 1; i >= 0; i--)
        {
            if (m_listAnimalInfos[i] is not { } slot || !slot.SceneObject.IsAlive())
                m_listAnimalInfos.RemoveAt(i);
            else
                slot.SetActive(false);
        }
        if (m_Grid is null)
            return;
        var account = AccountManager.Instance;
        var stage = DataManager.Instance.GetStageRef(account.MaxUnlockStageID);
        if (stage is null)
            return;
        var refs = CReferenceManager.Instance;
        GameObjectUtility.SafeText(m_labelStageName, LocalizeUtility.Localize(stage.StageName));
        // Must be set before the request, since the callback accepts only this name.
        m_assetIconName = stage.StageIconID ?? string.Empty;
        // Clears the previous stage's picture before asking, so it does not stand beside the new
        // name while the icon loads, and a texture delivered during the call is not wiped.
        if (m_texStage is not null)
            m_texStage.Texture = null;
        ResourceManager.GetStageIcon(m_assetIconName, OnStageIcon);
        // Without a country row the flag keeps its present texture.
        if (m_texCountry is not null && refs.FindRefCountry(stage.CountryID) is { } country)
            m_texCountry.Texture = ResourceManager.GetFlag(country.CountryAssetID?.ToLowerInvariant());
        // Counts filled cards, not animals. If the second of three animals has no lure, the first
        // and third take cards 0 and 1.
        int cursor = 0;
        foreach (var row in refs.FindRefDefaultAnimalGroup(stage.DefaultAnimalGroupID) ?? [])
        {
            if (cursor >= m_listAnimalInfos.Count)
            {
                // A new card starts hidden, as the others do, until a lure fills it.
                var made = UIStageUnlockAnimailSlot.Build(m_Grid.Transform, UIUtility.GetSortName(cursor));
                made.SetActive(false);
                m_listAnimalInfos.Add(made);
            }
            var slot = m_listAnimalInfos[cursor];
            if (slot is null)
                continue;
            // A lure the player lacks shows no card; the same slot serves the next animal.
            if (account.GetAnimalLureEquipItem(row.AnimalID) is not { } lure)
                continue;
            slot.SetActive(true);
            // The slot is switched on first, then filled; the cursor moves only after a card is
            // really used.
            slot.SetAnimalInfo(lure, true);
            cursor++;
        }
    }

    private IEnumerator RefreshMarksAfterOpening()
    {
        // Checks once a frame, so the marks are refreshed only when the popup has stopped moving.
        // The cards are listed after the wait, which picks up any refill made meanwhile.
        while (IsInOrOutAnimationPlaying)
            yield return null;
        foreach (var slot in ShownSlots)
            slot.RefreshVisibleUpgrade();
        // Drops the finished routine, so the field holds only one that is still pending.
        m_refreshMarks = null;
    }

    private void OnStageIcon(bool isDefault, string name, AssetEnum kind, object? asset)
    {
        // Anything that is not a texture is ignored too, leaving the icon blank.
        if (m_texStage is not null && asset is Texture texture && name == m_assetIconName)
            m_texStage.Texture = texture;
    }

    /// <summary>Every card re-reads its lure (a lure levelled up while the popup shows).</summary>
    public void RefreshSlot()
    {
        foreach (var slot in ShownSlots)
            slot.RefreshSlot();
    }

    // The top bar closes the popup of its state, this one.
    public override void OnBackButton() => UIPopupPanelManager.Instance.ClosePopupTopInfo(true);

    protected override void OnOut(bool isCloseAll)
    {
        // Stopped first, so the routine does not go on to touch cards of a popup that is closing.
        UtilCoroutine.ClearCoroutine(ref m_refreshMarks, this);
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        AccountManager.Instance.RefreshUnlockStage();
        m_assetIconName = string.Empty;
    }
}
