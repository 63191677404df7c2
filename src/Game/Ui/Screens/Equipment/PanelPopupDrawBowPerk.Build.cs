/*
 * Builds the perk draw's window and switches it between choosing a slot, drawing and showing the
 * result. Build creates every view once, several of them stacked in the same place, and SetState
 * then only turns them on or off for the step that m_flow has reached. Entering the result calls
 * ShowResult, which fills the old and new perk and, for a multiple draw, the scrolling list whose
 * rows OnUpdateItem fills on demand. The flow owns the target, the drawn perks and the chosen
 * index; the widgets only mirror them, so the flow has to be up to date before SetState is called.
 */
using System.Numerics;
using Game.Core.Utilities;
using Game.Equipment;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Animation;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using State = Game.Equipment.BowPerkDrawFlow.State;

namespace Game.Ui.Screens.Equipment;

// The draw's widgets and views: the part's perk slots (or the multiple result list) on the left, the chosen perk,
// the reels and the old against the new perk on the right, and the band of buttons of each step at the bottom.
public sealed partial class PanelPopupDrawBowPerk
{
    private const float LeftWidth = 440f;
    private const float RightWidth = 440f;
    /// <summary>
    /// The number of row objects, not of results: a long multiple draw scrolls through these same
    /// rows, so a row's content can change at any time.
    /// </summary>
    private const int PooledRows = 7;

    /// <summary>The reels' spin: the column runs down from above and settles.</summary>
    public static readonly UiClip ReelSpin = new UiClip("PerkReels").Move("Reels", new Vector2(0, -90), Vector2.Zero, 0.6f, Easing.OutBack);

    public GameButton? btnClose { get; private set; }
    public SceneObject? objRootCurrPerks { get; private set; }
    public UISlotBowPerk[] scriptPerk { get; private set; } = Array.Empty<UISlotBowPerk>();
    private SceneObject? objRootSelectedPerk;
    public UIObjectBowPerk? scriptCurrPerkSelected { get; private set; }
    private Label? labelDrawCountx1;
    public UICostButton? scriptBtnDraw { get; private set; }
    private Label? labelDrawCountx50;
    private Label? labelOriginalCost;
    private UICostButton? scriptBtnDraw50;
    public SceneObject? objRootDrawPerks { get; private set; }
    public UISlotBowPerk? scriptCurrPerk { get; private set; }
    public UISlotBowPerk? scriptNewPerk { get; private set; }
    public GameButton? btnSelectPerk { get; private set; }
    private SceneObject? objOffSelectPerk;
    public GameButton? btnSkip { get; private set; }
    private SceneObject? objRootDrawEffect;
    public UiClip? aniDraw { get; private set; } = ReelSpin;
    private UIObjectBowPerk[] scriptDrawEffs = Array.Empty<UIObjectBowPerk>();
    public SceneObject? objRootDrawMultipleResult { get; private set; }
    public CustomUIWrapContent? wrapContent { get; private set; }
    /// <summary>
    /// Finds the row script for the scene object the list passes to OnUpdateItem. It holds the
    /// pooled rows, so a drawn perk scrolled out of view has no entry of its own here.
    /// </summary>
    public readonly Dictionary<SceneObject, UISlotBowPerkDrawResult> m_dicPerkItems = new();

    public static PanelPopupDrawBowPerk Build()
    {
        var screen = UiFactory.Popup<PanelPopupDrawBowPerk>();
        // Both columns and 96 for the margins and the gap between them: 440 + 440 + 96 = 976. The
        // 620 is repeated in the height sums of the columns below, so change them together.
        var window = UiFactory.Window(screen.Transform, new Vector2(LeftWidth + RightWidth + 96, 620), "");
        window.Title.Localized("PerkDraw_Title");
        var body = window.Body.Transform;
        screen.BuildLeft(body);
        screen.BuildRight(body);
        screen.BuildButtons(body);
        screen.SetActive(false);
        return screen;
    }

    /// <summary>
    /// The 34 above the button's height holds the count line, which stands over the cost button in
    /// the single and multiple columns.
    /// </summary>
    private const float BandHeight = UiTheme.ButtonHeight + 34;

    private void BuildLeft(Transform body)
    {
        var slots = UiFactory.Column(body, "CurrPerks", UiTheme.GapItems);
        slots.Widget.Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(LeftWidth, 620 - 200));
        UiFactory.Line(slots.Transform, "Caption", "", UiTheme.LabelSize, UiTheme.TextMuted, FontWeight.Bold).Localized("PerkDraw_ChooseSlot");
        scriptPerk = Enumerable.Range(0, 3).Select(i => UISlotBowPerk.BuildSlot<UISlotBowPerk>(slots.Transform, "Slot" + i, LeftWidth)).ToArray();
        // Each handler captures its own slot, so a click reports the slot it was made on.
        foreach (var slot in scriptPerk)
            GameObjectUtility.SafeSetClickEvent(slot.SceneObject, () => OnClickPerkSlot(slot));
        objRootCurrPerks = slots.SceneObject;

        // Lies over the slots at the same corner, since SetState never shows both. The height is
        // the window's less 64, 40, the button band and 8: 620 - 112 - BandHeight = 508 -
        // BandHeight, the same as the right column's.
        var view = UiFactory.Add<Panel>(body, "MultipleResult").Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(LeftWidth, 620 - 64 - 40 - BandHeight - 8));
        (wrapContent, var content) = WrapListView.Over(view, ScrollMovement.Vertical, (int)UIObjectBowPerk.Height + 4);
        for (int i = 0; i < PooledRows; i++)
        {
            var row = UISlotBowPerkDrawResult.BuildRow(content, "Row" + i, LeftWidth);
            m_dicPerkItems[row.SceneObject] = row;
            GameObjectUtility.SafeSetClickEvent(row.SceneObject, () => OnClickResultRow(row));
        }
        // Has to be set before the first ResetContents, as this callback is what puts data into
        // the rows.
        wrapContent.onInitializeItem = OnUpdateItem;
        objRootDrawMultipleResult = view.SceneObject;
        view.SceneObject.SetActive(false);
    }

    private void BuildRight(Transform body)
    {
        var right = UiFactory.Add<Widget>(body, "Right").Place(UiAnchor.TopRight, Vector2.Zero, new Vector2(RightWidth, 620 - 64 - 40 - BandHeight - 8));
        var selected = UiFactory.Column(right.Transform, "SelectedPerk", UiTheme.GapItems);
        UiFactory.Line(selected.Transform, "Caption", "", UiTheme.LabelSize, UiTheme.TextMuted, FontWeight.Bold).Localized("PerkDraw_Selected");
        scriptCurrPerkSelected = UIObjectBowPerk.Build<UIObjectBowPerk>(selected.Transform, "Perk", RightWidth);
        objRootSelectedPerk = selected.SceneObject;

        // Shares the right column with the selected perk: that one is for choosing a slot, this
        // one for the steps after it, so it starts hidden.
        var compare = UiFactory.Column(right.Transform, "DrawPerks", UiTheme.GapItems);
        UiFactory.Line(compare.Transform, "OldCaption", "", UiTheme.LabelSize, UiTheme.TextMuted, FontWeight.Bold).Localized("PerkDraw_Current");
        scriptCurrPerk = UISlotBowPerk.BuildSlot<UISlotBowPerk>(compare.Transform, "Old", RightWidth);
        UiFactory.Line(compare.Transform, "NewCaption", "", UiTheme.LabelSize, UiTheme.Accent, FontWeight.Bold).Localized("PerkDraw_New");
        scriptNewPerk = UISlotBowPerk.BuildSlot<UISlotBowPerk>(compare.Transform, "New", RightWidth);
        GameObjectUtility.SafeSetClickEvent(scriptCurrPerk.SceneObject, () => OnClickChoice(BowPerkDrawFlow.Choice.Old));
        GameObjectUtility.SafeSetClickEvent(scriptNewPerk.SceneObject, () => OnClickChoice(BowPerkDrawFlow.Choice.New));
        var hint = UiFactory.Line(compare.Transform, "Hint", "", UiTheme.CaptionSize, UiTheme.TextMuted).Localized("PerkDraw_PickHint");
        hint.Alignment = TextAnchor.Left;
        objRootDrawPerks = compare.SceneObject;
        compare.SceneObject.SetActive(false);

        // Covers the comparison while the reels run. Its height is three perk rows, two SpaceS
        // gaps and the clip window's inset of 8 at top and bottom.
        var effect = UiFactory.Add<Sprite>(right.Transform, "DrawEffect").StretchWidth(1, 3 * UIObjectBowPerk.Height + 2 * UiTheme.SpaceS + 16);
        effect.Colour = UiTheme.Header;
        effect.CornerRadius = UiTheme.RadiusM;
        effect.Depth = UiTheme.ContentDepth + 6;
        effect.AllowOverlap = true;
        var clip = UiFactory.Add<Panel>(effect.Transform, "Window").Stretch(8, 8, 8, 8);
        // ReelSpin starts the column 90 above its place; hard clipping keeps the reels from being
        // drawn outside the frame on the way down.
        clip.Clipping = PanelClipping.Hard;
        clip.Depth = UiTheme.ContentDepth + 6;
        // ReelSpin moves its target by the name "Reels", so renaming this column without the clip
        // would stop the spin.
        var reels = UiFactory.Column(clip.Transform, "Reels", UiTheme.GapItems);
        scriptDrawEffs = Enumerable.Range(0, 3).Select(i => UIObjectBowPerk.Build<UIObjectBowPerk>(reels.Transform, "Reel" + i, RightWidth - 16)).ToArray();
        objRootDrawEffect = effect.SceneObject;
        effect.SceneObject.SetActive(false);
    }

    private void BuildButtons(Transform body)
    {
        var band = UiFactory.Row(body, "Buttons", UiTheme.GapGroups);
        band.Widget.StretchWidth(1, BandHeight);
        band.MainAlignment = StackAlignment.Centre;
        btnClose = UiFactory.Button(band.Transform, "Close", "", ButtonStyle.Neutral, new Vector2(180, UiTheme.ButtonHeight)).Localized("Button_Close");
        btnClose.OnClick = () => OnBackButton();

        // SetState hides the cost button's parent to take the count line away with it, so the
        // button must stay a direct child of this column; the same holds for the multiple one.
        var single = UiFactory.Column(band.Transform, "Single", UiTheme.GapTight);
        single.Widget.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(220, BandHeight));
        labelDrawCountx1 = UiFactory.Line(single.Transform, "Count", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
        scriptBtnDraw = EquipPieces.CostButton(single.Transform, "Draw", new Vector2(220, UiTheme.ButtonHeight));

        var multi = UiFactory.Column(band.Transform, "Multiple", UiTheme.GapTight);
        multi.Widget.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(220, BandHeight));
        var counts = UiFactory.Row(multi.Transform, "Counts", UiTheme.GapItems);
        counts.Widget.StretchWidth(0, 30);
        counts.MainAlignment = StackAlignment.Centre;
        labelDrawCountx50 = UiFactory.Line(counts.Transform, "Count", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
        UiFactory.Icon(counts.Transform, "CashIcon", GameIcons.Cash, 20);
        labelOriginalCost = UiFactory.Line(counts.Transform, "Original", "", UiTheme.CaptionSize, UiTheme.TextMuted);
        scriptBtnDraw50 = EquipPieces.CostButton(multi.Transform, "Draw50", new Vector2(220, UiTheme.ButtonHeight));

        btnSkip = UiFactory.Button(band.Transform, "Skip", "", ButtonStyle.Neutral, UiTheme.ButtonSize).Localized("PerkDraw_Skip");
        btnSkip.OnClick = OnClickSkip;
        btnSelectPerk = UiFactory.Button(band.Transform, "SelectPerk", "", ButtonStyle.Primary, new Vector2(280, UiTheme.ButtonHeight), GameIcons.Check).Localized("PerkDraw_Keep");
        btnSelectPerk.OnClick = OnClickSelectPerk;
        // The same size as the select button, and shown in its stead when a result opens, telling
        // the player to pick a perk first.
        var off = UiFactory.Add<Sprite>(band.Transform, "SelectPerkOff").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(280, UiTheme.ButtonHeight));
        off.Colour = UiTheme.SurfaceSunken;
        off.CornerRadius = UiTheme.RadiusM;
        off.Depth = UiTheme.ContentDepth;
        UiFactory.Text(off.Transform, "Text", "", UiTheme.LabelSize, UiTheme.TextMuted, FontWeight.Bold).Localized("PerkDraw_PickFirst").Overflow = TextOverflow.Shrink;
        objOffSelectPerk = off.SceneObject;
    }

    /// <summary>Shows a step's widgets; a repeated step changes nothing.</summary>
    public void SetState(State state, byte arg = 0)
    {
        // Going on would reset the result list and the selection, so a caller that only wants
        // fresh data in the current step has to use the refresh methods.
        if (state == m_state)
            return;
        m_state = state;
        bool select = state == State.DrawSelect, draw = state == State.Draw, result = state == State.DrawResult;
        bool multiple = m_flow.IsMultiple;
        GameObjectUtility.SafeSetActive(btnClose, select);
        // The slots stay visible through a draw and a single result; a multiple result gives their
        // place to the list.
        GameObjectUtility.SafeSetActive(objRootCurrPerks, select || draw || (result && !multiple));
        GameObjectUtility.SafeSetActive(objRootSelectedPerk, select);
        GameObjectUtility.SafeSetActive(scriptBtnDraw?.Transform.Parent?.SceneObject, select);
        GameObjectUtility.SafeSetActive(scriptBtnDraw50?.Transform.Parent?.SceneObject, select);
        GameObjectUtility.SafeSetActive(objRootDrawPerks, !select);
        GameObjectUtility.SafeSetActive(btnSelectPerk, false);
        GameObjectUtility.SafeSetActive(objOffSelectPerk, result);
        GameObjectUtility.SafeSetActive(btnSkip, draw);
        // Only the end of the effect is handled here; entering the draw step does not itself show
        // the reels.
        if (result)
            GameObjectUtility.SafeSetActive(objRootDrawEffect, false);
        GameObjectUtility.SafeSetActive(objRootDrawMultipleResult, result && multiple);

        // HeaderIndex as the argument means that no slot is to be selected: the selection stays
        // and only the draw buttons are refreshed. Any other value, including the default 0,
        // rereads the slots and selects the one RefreshBowPerks returns.
        if (select && arg != UISlotBowPerkDrawResult.HeaderIndex)
            SelectPerkSlot(RefreshBowPerks(arg), true);
        else if (select)
            RefreshDrawButtons();
        if (draw)
        {
            // Clears what an earlier draw left, then copies the selected perk into both sides, so
            // neither shows an old result before the new one arrives. SetValues has to come
            // second, or the clearing would wipe the copy.
            foreach (var perk in new[] { scriptCurrPerk, scriptNewPerk })
            {
                perk?.SetData(0, null, 0);
                perk?.SetValues(scriptCurrPerkSelected);
                perk?.SetSelect(false);
            }
        }
        if (result)
            ShowResult();
    }

    private void ShowResult()
    {
        byte slot = m_flow.SelectedSlot;
        // The old perk is read from the target itself. With no target, no perk in the slot or no
        // table row for its id, the slot is shown with a null row and value 0; a row that was
        // found implies a perk, which is why current! holds.
        var current = m_flow.Target?.GetPerkData(slot);
        var currentRow = current is null ? null : CReferenceManager.Instance.FindRefBowPerk(current.PerkID);
        scriptCurrPerk?.SetData(slot, currentRow, currentRow is null ? 0 : current!.PerkValue);
        scriptCurrPerk?.SetSelect(false);
        scriptNewPerk?.SetSelect(false);
        var drawn = m_flow.Drawn;
        if (!m_flow.IsMultiple)
        {
            // A single draw shows its first entry; with nothing drawn the new perk keeps what it
            // showed before.
            if (drawn.Count > 0)
                scriptNewPerk?.SetData(drawn[0].Index, CReferenceManager.Instance.FindRefBowPerk(drawn[0].PerkID), drawn[0].PerkValue);
            return;
        }
        // The rows and the twinkle flag must be set before ResetContents, because OnUpdateItem
        // reads both while filling. The selection comes last, so that it can mark rows already
        // filled.
        m_listDrawedBowPerk = BowPerkDrawFlow.ResultRows(drawn, CReferenceManager.Instance.FindRefBowPerk);
        m_isPlayTwinkle = true;
        wrapContent?.ResetContents(m_listDrawedBowPerk.Count, 0, WrapContentMoveTypes.Center, null, false, 8, 0.02f);
        SelectPerkSlotMultipleDraw(m_flow.ChosenIndex, true);
    }

    private void OnUpdateItem(SceneObject row, int index, int realIndex)
    {
        // The list may ask for a place outside the results; such a row is left as it is.
        if (!m_dicPerkItems.TryGetValue(row, out var slot) || realIndex < 0 || realIndex >= m_listDrawedBowPerk.Count)
            return;
        var entry = m_listDrawedBowPerk[realIndex];
        if (entry is not null)
        {
            slot.SetData(entry.Index, CReferenceManager.Instance.FindRefBowPerk(entry.PerkID), entry.PerkValue);
            // The mark comes from the flow, so a reused row neither keeps its former mark nor
            // loses the chosen one when it scrolls back.
            slot.SetSelect(entry.Index == m_flow.ChosenIndex);
            if (m_isPlayTwinkle)
                slot.PlayTwinkle();
            return;
        }
        // A null entry is a heading: value 1 for the one at the top, -1 for a later one. The later
        // one also ends the twinkle. With heading, A, B, heading, C filled in order, the first
        // three twinkle, the second heading clears the flag and C stays still, as do rows refilled
        // by scrolling until the next result.
        slot.SetData(UISlotBowPerkDrawResult.HeaderIndex, null, realIndex == 0 ? 1 : -1);
        slot.SetSelect(false);
        if (realIndex == 0 && m_isPlayTwinkle)
            slot.PlayTwinkle();
        else if (realIndex != 0)
            m_isPlayTwinkle = false;
    }

    /// <summary>Marks the chosen drawn perk in the list and shows it as the new perk.</summary>
    public void SelectPerkSlotMultipleDraw(byte slot_index, bool is_first)
    {
        UISlotBowPerkDrawResult? chosen = null;
        foreach (var row in m_dicPerkItems.Values)
        {
            // Hidden pooled rows may still hold an old slot number, so a row must be active and
            // valid as well as match.
            bool on = row._activeSelf && row.IsValidData && row.Slot == slot_index;
            row.SetSelect(on);
            if (on)
                chosen = row;
        }
        // A visible row hands over its values directly. If the chosen perk is scrolled out of
        // view, it is looked up among the drawn perks; if it is not there either, the new perk
        // stays unchanged.
        if (chosen is not null)
            scriptNewPerk?.SetValues(chosen);
        else if (m_flow.Drawn.FirstOrDefault(p => p.Index == slot_index) is { } perk)
            scriptNewPerk?.SetData(perk.Index, CReferenceManager.Instance.FindRefBowPerk(perk.PerkID), perk.PerkValue);
    }

    private void OnClickResultRow(UISlotBowPerkDrawResult row)
    {
        // The flow decides first: the marks move only when ChooseDrawn accepts the slot, which
        // keeps the list in step with the choice. Rows without valid data ignore the click.
        if (row.IsValidData && m_flow.ChooseDrawn(row.Slot))
            SelectPerkSlotMultipleDraw(row.Slot, false);
    }
}
