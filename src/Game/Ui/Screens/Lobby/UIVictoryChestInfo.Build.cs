/*
 * Builds the widgets of one victory chest slot and wires its buttons to ChestManager. Build stacks
 * the stage name, the chest picture and an area holding four faces (empty, locked, unlocking,
 * open), and stores in fields the parts that are changed later. Face, TimeLine and SmallButton
 * make the pieces that the faces share. The click handlers keep no chest of their own: they read
 * the slot index, and where needed look up the chest, at the moment of the tap. Build ends by
 * showing the empty face, so a new slot is presentable before it is given a chest.
 */
using System.Numerics;
using Game.Economy;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using OpenType = Game.Core.CommonDefine.CompeteChestOpenType;

namespace Game.Ui.Screens.Lobby;

// A slot's look: its stage name, the chest, and under it the face of its state.
public sealed partial class UIVictoryChestInfo
{
    /// <summary>
    /// Used twice in Build, once taken off the picture's size and once as the height of the face
    /// area, so a change moves both together.
    /// </summary>
    private const float FaceHeight = 58f;

    public static UIVictoryChestInfo Build(Transform parent, byte slot, Vector2 position, Vector2 size)
    {
        var back = UiFactory.Add<Sprite>(parent, "ChestSlot" + slot).Place(UiAnchor.TopLeft, position, size);
        back.CornerRadius = UiTheme.RadiusM;
        back.OutlineWidth = UiTheme.OutlineWidth;
        back.Depth = UiTheme.ContentDepth;
        var info = back.SceneObject.AddComponent<UIVictoryChestInfo>();
        // Set before the handlers are wired; they read this field at each tap, so it must keep
        // naming the slot this widget stands for.
        info.m_SlotIndex = slot;
        info.m_back = back;

        var column = UiFactory.Column(back.Transform, "Column", UiTheme.GapTight, new Insets(UiTheme.SpaceXS, UiTheme.SpaceXS));
        info.m_labelChestName = UiFactory.Line(column.Transform, "Name", "", UiTheme.CaptionSize - 3, UiTheme.TextMuted);
        // The 34 is what remains for the name line, padding and gaps: a slot 180 high gives 180 -
        // 58 - 34 = 88 for the picture. The slot must be taller than 92 for the picture to have
        // any size.
        float icon = size.Y - FaceHeight - 34;
        // The picture sits in a frame of its size, so an empty slot, whose picture is hidden, keeps its face where the others have theirs.
        var frame = UiFactory.Add<Widget>(column.Transform, "ChestFrame").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(icon));
        info.m_texChest = UiFactory.Add<TextureWidget>(frame.Transform, "Chest").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(icon));
        info.m_texChest.PreserveAspect = true;
        info.m_texChest.Depth = UiTheme.ContentDepth + 1;
        var faces = UiFactory.Add<Widget>(column.Transform, "Faces").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(size.X - 8, FaceHeight));
        column.Fill = faces;

        var none = Face(faces.Transform, "None");
        info.m_objNone = none.SceneObject;
        UiFactory.Line(none.Transform, "Text", "", UiTheme.CaptionSize, UiTheme.TextMuted).Localized("Lobby_ChestEmpty");

        var locked = Face(faces.Transform, "Lock");
        info.m_objLock = locked.SceneObject;
        info.m_labelTime = TimeLine(locked.Transform, "Time");
        // The locked face's unlock button, opening price, queue button and queued mark all go into
        // this one row, 28 high.
        var lockActions = UiFactory.Row(locked.Transform, "Actions", UiTheme.GapTight);
        lockActions.MainAlignment = StackAlignment.Centre;
        lockActions.Widget.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(size.X - 8, 28));
        info.m_btnTapUnlock = SmallButton(lockActions.Transform, "TapUnlock", "Lobby_ChestUnlock", ButtonStyle.Primary);
        info.m_btnTapUnlock.OnClick = () => ChestManager.Instance.SendUnlockCompeteChestReq(info.m_SlotIndex);
        info.m_LockOpenCost = UICostButton.Build(lockActions.Transform, "LockOpenCost", UiTheme.CaptionSize - 2);
        // The chest is looked up at the tap, not when the slot is built, so the request concerns
        // whatever the slot holds by then.
        info.m_LockOpenCost.OnClick = () => ChestManager.Instance.OpenNow(ChestManager.Instance.GetSlotVictoryChestInfo(info.m_SlotIndex));
        info.m_btnQueue = SmallButton(lockActions.Transform, "Queue", "Lobby_ChestReserve", ButtonStyle.Secondary);
        info.m_btnQueue.OnClick = () => ChestManager.Instance.SendReserveUnlockCompeteChestReq(info.m_SlotIndex);
        var queued = UiFactory.Pill(lockActions.Transform, "Queued", UiTheme.Experience.WithAlpha(0.85f));
        UiFactory.Line(queued.Transform, "Text", "", UiTheme.CaptionSize - 2, UiTheme.TextOnPrimary, FontWeight.Bold).Localized("Lobby_ChestQueued");
        // A plain pill in spite of the field's name: it gets no button and no click handler, and
        // only its scene object is kept, which is enough to show or hide it.
        info.m_btnQueued = queued.SceneObject;

        var unlocking = Face(faces.Transform, "Unlocking");
        info.m_objUnlock = unlocking.SceneObject;
        info.m_labelUnlockingTime = TimeLine(unlocking.Transform, "Countdown");
        // TimeLine gives the primary text colour; the accent sets a running countdown apart from
        // the time on the locked face.
        info.m_labelUnlockingTime.Colour = UiTheme.Accent;
        info.m_OpenCost = UICostButton.Build(unlocking.Transform, "OpenCost", UiTheme.CaptionSize - 2);
        // The same call as the price on the locked face, so both ways of opening early go through
        // OpenNow.
        info.m_OpenCost.OnClick = () => ChestManager.Instance.OpenNow(ChestManager.Instance.GetSlotVictoryChestInfo(info.m_SlotIndex));

        var open = Face(faces.Transform, "Open");
        info.m_objOpen = open.SceneObject;
        // Has no fixed term, unlike the empty face's line, so it stays blank until a text is set
        // on it.
        info.m_labelReady = UiFactory.Line(open.Transform, "Text", "", UiTheme.LabelSize, UiTheme.Accent, FontWeight.Bold);

        // The whole slot takes taps as well, through OnClick, beside the smaller buttons on its
        // faces. It is given no look of its own, where SmallButton gives each of its buttons one.
        var button = back.SceneObject.AddComponent<Button>();
        button.Look = null;
        button.OnClick = info.OnClick;
        info.ShowFace(OpenType.None, false);
        return info;
    }

    // A face fills the area under the chest and lines its pieces up from the top.
    private static Stack Face(Transform faces, string name)
    {
        var face = UiFactory.Column(faces, name, UiTheme.GapTight);
        face.CrossAlignment = StackAlignment.Centre;
        return face;
    }

    /// <summary>
    /// Puts a timer icon and an empty time label in a centred row, and returns only the label,
    /// since the caller changes nothing else. The row's name comes from the label's: "Time" sits in
    /// "TimeRow".
    /// </summary>
    private static Label TimeLine(Transform face, string name)
    {
        var row = UiFactory.Row(face, name + "Row", UiTheme.GapTight);
        row.MainAlignment = StackAlignment.Centre;
        row.Widget.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(104, 22));
        UiFactory.Icon(row.Transform, "Timer", GameIcons.Timer, 18);
        return UiFactory.Line(row.Transform, name, "", UiTheme.CaptionSize - 1, UiTheme.TextPrimary, FontWeight.Bold);
    }

    // A button as large as its caption in the slot's language, like the price beside it, so no word is squeezed out of it.
    private static GameButton SmallButton(Transform parent, string name, string term, ButtonStyle style)
    {
        // The pill starts in the style's normal colour and is sized by its content and padding, so
        // no width is passed in.
        var pill = UiFactory.Pill(parent, name, UiTheme.Look(style).Normal, new Insets(UiTheme.SpaceS, 2), UiTheme.GapTight);
        pill.Widget.Depth = UiTheme.ContentDepth + 2;
        var caption = UiFactory.Line(pill.Transform, "Caption", "", UiTheme.CaptionSize - 2, UiTheme.CaptionColour(style), FontWeight.Bold).Localized(term);
        // One step above the pill's own depth, so the caption is drawn over its background.
        caption.Depth = UiTheme.ContentDepth + 3;
        pill.SceneObject.AddComponent<Button>().Look = UiTheme.Look(style);
        // The pill's object carries both components: the Button added just before holds the look,
        // and this GameButton is what the caller gets to set OnClick on.
        return pill.SceneObject.AddComponent<GameButton>();
    }
}
