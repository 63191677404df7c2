using System.Numerics;
using Game.Core;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui.Localization;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using SubStep = Game.Core.CommonDefine.TutorialSubStep;

namespace Game.Ui.Screens.Lobby;

/// <summary>One widget the overlay keeps clear of its dimming.</summary>
public sealed class PanleTutorialInfo
{
    public SceneObject? trPanelTarget;

    /// <summary>The widget whose rectangle is left undimmed: the target's own, or the first one under it.</summary>
    public Widget? Widget;
}

/// <summary>
/// The tutorial overlay: it dims the screen except where its targets are, so they show above the dimming and take
/// the touch, and points at the first with an arrow, a notice and a label chosen by the sub-step. A tap on the
/// dimming runs the callback it was given.
/// </summary>
public sealed partial class PanelPopupTutorial : UIPopupPanel
{
    private const float ArrowLength = 64f;
    private const float BobHeight = 8f;
    private const float BobSpeed = 6f;

    private readonly List<PanleTutorialInfo> m_listTutorialInfo = new();
    private Action? m_OnClickCallBack;
    private Widget? m_trTarget;
    private Vector2 m_Offset;
    private bool m_isUpdatePos;
    private float m_arrowRotation;
    private float m_bob;
    private SubStep m_TutorialStep;

    /// <summary>The sub-step shown now; None while the overlay points at nothing.</summary>
    public SubStep TutorialStep => m_TutorialStep;

    /// <summary>The objects kept clear of the dimming, first the one the arrow points at.</summary>
    public IReadOnlyList<SceneObject?> Targets => m_listTutorialInfo.Select(i => i.trPanelTarget).ToList();

    /// <summary>The object the arrow points at, or null.</summary>
    public SceneObject? Target => m_listTutorialInfo.Count > 0 ? m_listTutorialInfo[0].trPanelTarget : null;

    /// <summary>The rectangle left undimmed, in the overlay's coordinates; empty without a target.</summary>
    public ScreenRect Hole { get; private set; }

    public bool IsArrowShown => m_objArrow?.ActiveSelf ?? false;

    protected override void OnIn(bool isFirstCall)
    {
        m_TutorialStep = SubStep.None;
        GameObjectUtility.SafeSetActive(m_objNoti, false);
        GameObjectUtility.SafeSetActive(m_objArrow, false);
        GameObjectUtility.SafeSetActive(m_objBoosterNoti, false);
        GameObjectUtility.SafeSetActive(m_objChampionshipNoti, false);
        SetLabelType(SubStep.None);
        LayoutDimming();
    }

    protected override void OnOut(bool isCloseAll) => RecoveryPanel();

    public override void OnBackButton()
    {
    }

    /// <summary>Points at one target with the sub-step's arrow, notice and label; without a target only the booster notice shows.</summary>
    public void SetTutorialTarget(SceneObject? target, SubStep step, Action? callback) => SetTutorialTarget(target is null ? [] : [target], step, callback);

    /// <summary>Keeps every given object clear of the dimming; the arrow goes to the first.</summary>
    public void SetTutorialTarget(IReadOnlyList<SceneObject?> targets, SubStep step, Action? callback)
    {
        RecoveryPanel();
        var present = targets.Where(t => t is not null).Cast<SceneObject>().ToList();
        if (present.Count == 0)
        {
            if (step == SubStep.BoosterItemDuel)
            {
                m_TutorialStep = step;
                m_OnClickCallBack = callback;
                SetNoti(step);
            }
            LayoutDimming();
            return;
        }
        m_TutorialStep = step;
        m_OnClickCallBack = callback;
        foreach (var target in present)
        {
            if (m_listTutorialInfo.Any(i => i.trPanelTarget == target))
                continue;
            m_listTutorialInfo.Add(new PanleTutorialInfo { trPanelTarget = target, Widget = WidgetOf(target) });
        }
        SetPosAndOffset(step, m_listTutorialInfo[0].Widget);
        SetNoti(step);
        SetLabelType(step);
        LayoutDimming();
    }

    /// <summary>Gives every target back to the dimming and forgets the sub-step and the callback.</summary>
    public void RecoveryPanel()
    {
        for (int i = m_listTutorialInfo.Count - 1; i >= 0; i--)
        {
            m_listTutorialInfo[i].trPanelTarget = null;
            m_listTutorialInfo[i].Widget = null;
        }
        m_listTutorialInfo.Clear();
        m_OnClickCallBack = null;
        m_TutorialStep = SubStep.None;
        m_trTarget = null;
        m_isUpdatePos = false;
        GameObjectUtility.SafeSetActive(m_objArrow, false);
        Hole = default;
        LayoutDimming();
    }

    /// <summary>The booster notice's button: every owned booster switched on, the step done, the overlay closed.</summary>
    public void SetTutorialBoosterItemAll()
    {
        m_OnClickCallBack?.Invoke();
        AccountManager.Instance.SetTutorialStep(CommonDefine.ClientTutorialStep.DuelModeBoosterItem, true);
        QELNetworkManager.Instance.SendToggleConsumableItemsReq(true);
        OutNow(false);
    }

    /// <summary>A tap on the dimming.</summary>
    public void OnClickOverlay()
    {
        if (m_TutorialStep != SubStep.BoosterItemDuel)
            m_OnClickCallBack?.Invoke();
    }

    private static Widget? WidgetOf(SceneObject target) =>
        target.GetComponent<Widget>() ?? target.GetComponentsInChildren<Widget>().FirstOrDefault();

    private void SetPosAndOffset(SubStep step, Widget? target)
    {
        m_isUpdatePos = false;
        m_Offset = Vector2.Zero;
        if (m_objArrow is null || target is null)
            return;
        m_trTarget = target;
        var look = TutorialLook.Of(step);
        if (!look.IsArrowShown)
        {
            m_objArrow.SetActive(false);
            return;
        }
        m_objArrow.SetActive(true);
        m_arrowRotation = look.Rotation ?? 0f;
        m_Offset = look.Offset;
        m_isUpdatePos = true;
        PlaceArrow();
    }

    private void SetNoti(SubStep step)
    {
        var look = TutorialLook.Of(step);
        GameObjectUtility.SafeSetActive(m_objNoti, look.Notice is not null);
        GameObjectUtility.SafeSetActive(m_objBoosterNoti, step == SubStep.BoosterItemDuel);
        bool championship = step is SubStep.ChampionshipAnimal or SubStep.ChampionshipAnimal2;
        GameObjectUtility.SafeSetActive(m_objChampionshipNoti, championship);
        if (look.Notice is { } notice)
            GameObjectUtility.SafeText(m_labelNoti, LocalizeUtility.Localize(notice));
        if (!championship)
            return;
        string key = step == SubStep.ChampionshipAnimal ? "1stChampionship_Example1AnimalID" : "1stChampionship_Example2AnimalID";
        string term = step == SubStep.ChampionshipAnimal ? "TutorialChampionshipContent4" : "TutorialChampionshipContent5";
        if (DataManager.Instance.GetAnimalRef(DataManager.Instance.GetTutorialConfig<int>(key)) is { } animal)
            GameObjectUtility.SafeText(m_labelChampionshipNoti, LocalizeUtility.LocalizeFormat(term, LocalizeUtility.Localize(animal.Name ?? string.Empty)));
    }

    private void SetLabelType(SubStep step)
    {
        var look = TutorialLook.Of(step);
        for (int i = 0; i < m_objLabelTypes.Count; i++)
        {
            bool shown = look.Label == i + 1;
            m_objLabelTypes[i].SceneObject.SetActive(shown);
            if (shown && look.LabelTerm is { } term)
                m_labelTypes[i].Text = LocalizeUtility.Localize(term);
        }
    }

    public override void OnUpdate()
    {
        m_bob += Time.UnscaledDelta;
        if (m_isUpdatePos)
            PlaceArrow();
        LayoutDimming();
    }

    // The arrow's tip rests on the target's edge facing it (plus the sub-step's offset) and bobs along its direction.
    // Where the screen leaves no room for that, the offset is dropped, and then the arrow points from the other side.
    private void PlaceArrow()
    {
        if (m_objArrow is null || m_arrowWidget is null || m_arrowSprite is null || m_trTarget is null || !m_trTarget.IsAlive())
            return;
        var target = ToLocal(m_trTarget.Rect);
        var screen = new Vector2(UiScreen.Size.X, UiScreen.Size.Y);
        float radians = m_arrowRotation * MathF.PI / 180f;
        var turned = new Vector2(MathF.Sin(radians), MathF.Cos(radians));
        var offset = new Vector2(m_Offset.X, -m_Offset.Y);
        var direction = turned;
        var body = Body(target, turned, offset);
        if (!Inside(body, screen))
            body = Body(target, turned, Vector2.Zero);
        if (!Inside(body, screen))
        {
            direction = -turned;
            body = Body(target, direction, Vector2.Zero);
        }
        body -= direction * (BobHeight * (0.5f + 0.5f * MathF.Sin(m_bob * BobSpeed)));
        body = Vector2.Clamp(body, new Vector2(ArrowLength * 0.5f), Vector2.Max(screen - new Vector2(ArrowLength * 0.5f), new Vector2(ArrowLength * 0.5f)));
        m_arrowWidget.Position = body;
        // The picture points left; a turn of the direction's angle from there points it at the target.
        m_arrowSprite.Rotation = MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI + 180f;
    }

    private static Vector2 Body(ScreenRect target, Vector2 direction, Vector2 offset) =>
        EdgeFacing(target, direction) + offset - direction * (ArrowLength * 0.5f + BobHeight);

    private static bool Inside(Vector2 point, Vector2 screen)
    {
        const float margin = ArrowLength * 0.5f;
        return point.X >= margin && point.Y >= margin && point.X <= screen.X - margin && point.Y <= screen.Y - margin;
    }

    private static Vector2 EdgeFacing(ScreenRect rect, Vector2 direction)
    {
        var centre = rect.Centre;
        return new Vector2(centre.X - direction.X * rect.Width * 0.5f, centre.Y - direction.Y * rect.Height * 0.5f);
    }

    private ScreenRect ToLocal(ScreenRect rect)
    {
        var root = SceneObject.GetComponent<Widget>();
        if (root is null)
            return rect;
        var scale = root.WorldScale;
        float sx = scale.X == 0 ? 1 : scale.X, sy = scale.Y == 0 ? 1 : scale.Y;
        return new ScreenRect((rect.X - root.Rect.X) / sx, (rect.Y - root.Rect.Y) / sy, rect.Width / sx, rect.Height / sy);
    }

    // Four bands around the targets' rectangle; without a target one band covers everything.
    private void LayoutDimming()
    {
        if (m_dimTop is null || m_dimBottom is null || m_dimLeft is null || m_dimRight is null || m_frame is null)
            return;
        var screen = new Vector2(UiScreen.Size.X, UiScreen.Size.Y);
        var widgets = m_listTutorialInfo.Select(i => i.Widget).Where(w => w is not null && w.IsAlive() && w.SceneObject.ActiveInHierarchy).ToList();
        if (widgets.Count == 0)
        {
            Hole = default;
            Band(m_dimTop, 0, 0, screen.X, screen.Y);
            Band(m_dimBottom, 0, 0, 0, 0);
            Band(m_dimLeft, 0, 0, 0, 0);
            Band(m_dimRight, 0, 0, 0, 0);
            m_frame.SceneObject.SetActive(false);
            return;
        }
        var first = ToLocal(widgets[0]!.Rect);
        float left = first.X, top = first.Y, right = first.X + first.Width, bottom = first.Y + first.Height;
        foreach (var widget in widgets.Skip(1))
        {
            var rect = ToLocal(widget!.Rect);
            left = Math.Min(left, rect.X);
            top = Math.Min(top, rect.Y);
            right = Math.Max(right, rect.X + rect.Width);
            bottom = Math.Max(bottom, rect.Y + rect.Height);
        }
        const float margin = 6f;
        left = Math.Clamp(left - margin, 0, screen.X);
        top = Math.Clamp(top - margin, 0, screen.Y);
        right = Math.Clamp(right + margin, left, screen.X);
        bottom = Math.Clamp(bottom + margin, top, screen.Y);
        Hole = new ScreenRect(left, top, right - left, bottom - top);
        Band(m_dimTop, 0, 0, screen.X, top);
        Band(m_dimBottom, 0, bottom, screen.X, screen.Y - bottom);
        Band(m_dimLeft, 0, top, left, bottom - top);
        Band(m_dimRight, right, top, screen.X - right, bottom - top);
        m_frame.SceneObject.SetActive(true);
        m_frame.Position = new Vector2(left - 2, top - 2);
        m_frame.Size = new Vector2(right - left + 4, bottom - top + 4);
    }

    private static void Band(Sprite band, float x, float y, float width, float height)
    {
        band.Position = new Vector2(x, y);
        band.Size = new Vector2(Math.Max(0, width), Math.Max(0, height));
        band.SceneObject.SetActive(width > 0 && height > 0);
    }
}
