using System.Numerics;
using Game.Core;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;

namespace Game.Ui.Screens.Rankings;

/// <summary>
/// The stage picker of the animal and trophy ranking screens: the stage's name between previous and next buttons,
/// and a lock with the level that opens it. A locked stage can still be chosen; the lock only shows.
/// </summary>
public sealed class UIStageSlotInfo : Behaviour
{
    /// <summary>Told "OnClickStageSlot" after either button, also when the stage did not change.</summary>
    public SceneObject? m_Parent;
    public GameButton? m_btnLeft, m_btnRight;
    public Label? m_labelStageName;
    public SceneObject? m_objLock;
    public Label? m_labelLock;

    private int m_CurrStageIndex;
    private bool m_isLock;
    private CRefStage? m_CurrStageRef;

    public bool IsLock => m_isLock;
    public int CurrStageID => m_CurrStageRef?.StageID ?? 1;
    public int CurrStageIndex => m_CurrStageIndex;

    public static UIStageSlotInfo Build(Transform parent, string name, float width)
    {
        Sprite bar = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Top, Vector2.Zero, new Vector2(width, 64));
        bar.Colour = UiTheme.SurfaceSunken;
        bar.CornerRadius = UiTheme.RadiusM;
        bar.Depth = UiTheme.ContentDepth;
        var slot = bar.SceneObject.AddComponent<UIStageSlotInfo>();
        Stack line = UiFactory.Row(bar.Transform, "Line", UiTheme.GapGroups, new Insets(UiTheme.SpaceS, UiTheme.SpaceXS));
        slot.m_btnLeft = UiFactory.RoundButton(line.Transform, "Left", GameIcons.Back, 48);
        Stack middle = UiFactory.Row(line.Transform, "Middle", UiTheme.GapItems);
        middle.MainAlignment = StackAlignment.Centre;
        line.Fill = middle.Widget;
        slot.m_labelStageName = UiFactory.Line(middle.Transform, "Name", "", UiTheme.HeadingSize, UiTheme.TextPrimary, FontWeight.Bold);
        Stack lockPill = UiFactory.Pill(middle.Transform, "Lock", UiTheme.Header);
        UiFactory.Icon(lockPill.Transform, "Icon", GameIcons.Lock, 22);
        slot.m_labelLock = UiFactory.Line(lockPill.Transform, "Text", "", UiTheme.CaptionSize, UiTheme.TextMuted);
        slot.m_objLock = lockPill.SceneObject;
        slot.m_btnRight = UiFactory.RoundButton(line.Transform, "Right", GameIcons.Back, 48);
        // A mirrored scale does not turn what a sprite draws; the arrow is turned instead.
        if (slot.m_btnRight.Icon is { } arrow)
            arrow.Rotation = 180f;
        slot.m_btnLeft.OnClick = () => slot.Move(-1);
        slot.m_btnRight.OnClick = () => slot.Move(1);
        return slot;
    }

    public void SetStageSlot(int stageID) => SetSlotData(DataManager.Instance.GetStageIndex(stageID));

    /// <summary>Shows the stage at a place of the sorted stage list (kept within the list) and follows the language.</summary>
    public void SetSlotData(int index)
    {
        m_CurrStageIndex = Math.Clamp(index, 0, Math.Max(0, CommonDefine.MaxStageCount - 1));
        m_CurrStageRef = DataManager.Instance.GetStageRefIndex(m_CurrStageIndex);
        LocalizeUtility.ObserveLocalizeEvent(this, true, Refresh);
    }

    public void RefreshSlot() => SetSlotData(m_CurrStageIndex);

    public void Clear()
    {
        m_CurrStageIndex = 0;
        m_CurrStageRef = null;
    }

    protected override void OnDisable()
    {
        Clear();
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
    }

    private void Refresh()
    {
        if (m_CurrStageRef is not { } stage)
            return;
        GameObjectUtility.SafeText(m_labelStageName, LocalizeUtility.Localize(stage.StageName ?? string.Empty));
        m_isLock = AccountManager.Instance.MaxUnlockStageID < stage.StageID;
        GameObjectUtility.SafeSetActive(m_objLock, m_isLock);
        if (m_isLock)
            GameObjectUtility.SafeText(m_labelLock, LocalizeUtility.LocalizeFormat("Stage_RequireLevel2", stage.UserLevelToUnlockStage));
    }

    private void Move(int by)
    {
        SetSlotData(m_CurrStageIndex + by);
        m_Parent?.SendMessage("OnClickStageSlot");
    }
}
