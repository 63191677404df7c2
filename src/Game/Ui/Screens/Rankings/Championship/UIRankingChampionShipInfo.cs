/*
 * Builds and feeds the header of the championship board: a time pill above a row of animal slots.
 * Build creates the widgets once; SetDivisionData then supplies the data, filling the slots
 * through SetAnimalInfo and starting or stopping the countdown. The countdown handle is kept in a
 * field so that a later call can stop the routine.
 */
using System.Collections;
using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;
using Stack = Runtime.Ui.Layout.Stack;

namespace Game.Ui.Screens.Rankings.Championship;

/// <summary>The championship board's header: the season's time left and the target animals with the player's points.</summary>
public sealed class UIRankingChampionShipInfo : MonoBehaviourObject
{
    public const int SlotCount = 3;

    public SceneObject? m_objTimeInfo;
    public Label? m_labelTime;
    public List<UIRankAnimalInfo> m_listRankAnimalInfo = new();

    private Routine? m_countdown;

    public static UIRankingChampionShipInfo Build(Transform parent, float width)
    {
        var root = UiFactory.Add<Widget>(parent, "ChampionShipInfo").StretchWidth(0, 200);
        var info = root.SceneObject.AddComponent<UIRankingChampionShipInfo>();
        Stack column = UiFactory.Column(root.Transform, "Column", UiTheme.GapItems);
        column.Widget.Stretch();
        column.CrossAlignment = StackAlignment.Centre;
        Stack time = UiFactory.Pill(column.Transform, "Time", UiTheme.SurfaceSunken);
        UiFactory.Icon(time.Transform, "Icon", GameIcons.Timer, 22);
        info.m_labelTime = UiFactory.Line(time.Transform, "Value", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
        info.m_objTimeInfo = time.Widget.SceneObject;
        Stack slots = UiFactory.Row(column.Transform, "Animals", UiTheme.GapGroups);
        // The two gaps between three slots come off the width before it is divided. The cap of 220
        // applies once the width exceeds 660 plus both gaps.
        float slotWidth = Math.Min(220f, (width - (SlotCount - 1) * UiTheme.GapGroups) / SlotCount);
        for (int i = 0; i < SlotCount; i++)
            info.m_listRankAnimalInfo.Add(UIRankAnimalInfo.Build(slots.Transform, "Animal" + i, new Vector2(slotWidth, 150)));
        return info;
    }

    public override void SetActive(bool state)
    {
        base.SetActive(state);
        // Switching the header on also shows the time pill, whatever the season's state;
        // SetDivisionData hides it again when no season is running.
        GameObjectUtility.SafeSetActive(m_objTimeInfo, state);
    }

    /// <summary>The first slot showing the animal, or null.</summary>
    public UIRankAnimalInfo? GetRankAnimalInfo(int animalID) => m_listRankAnimalInfo.FirstOrDefault(s => s is not null && s.AnimalID == animalID);

    /// <summary>Fills the slots now and after every language change, and runs the season's countdown while it runs.</summary>
    public void SetDivisionData(CRankingSeasonInfo? season, List<int>? targets, CChampionshipRankingRecordInfo? mine, int divisionID)
    {
        // The lambda holds on to this call's targets and record, so a language change redraws the
        // slots from the same data.
        LocalizeUtility.ObserveLocalizeEvent(this, true, () => SetAnimalInfo(targets, mine));
        if (season is { State: ERankingSeasonState.Running })
        {
            UtilCoroutine.PlayCoroutine(ref m_countdown, Countdown(season.EndTime), this);
        }
        else
        {
            // A countdown left from an earlier call would go on writing to the label, so it is
            // stopped before the pill is hidden.
            UtilCoroutine.ClearCoroutine(ref m_countdown, this);
            GameObjectUtility.SafeSetActive(m_objTimeInfo, false);
        }
    }

    /// <summary>Slot i shows target i with the own points for it; slots past the targets are emptied.</summary>
    public void SetAnimalInfo(List<int>? targets, CChampionshipRankingRecordInfo? mine)
    {
        for (int i = 0; i < m_listRankAnimalInfo.Count; i++)
        {
            var slot = m_listRankAnimalInfo[i];
            if (slot is null)
                continue;
            // The points fall back to 0 when the player has no record, no score table or no entry
            // for this animal. With two targets, slots 0 and 1 are filled and slot 2 gets animal
            // 0; a null target list empties every slot.
            if (targets is not null && i < targets.Count)
                slot.SetSlotData(targets[i], mine?.DicAnimalScore is { } scores && scores.TryGetValue(targets[i], out int points) ? points : 0);
            else
                slot.SetSlotData(0, 0);
        }
    }

    private IEnumerator Countdown(DateTime end)
    {
        GameObjectUtility.SafeSetActive(m_objTimeInfo, true);
        yield return SeasonCountdown.Run(m_labelTime, end, "Common_TimeEndsIn");
        // The routine has ended by itself here, so the handle is dropped and no longer refers to a
        // finished countdown.
        m_countdown = null;
    }
}
