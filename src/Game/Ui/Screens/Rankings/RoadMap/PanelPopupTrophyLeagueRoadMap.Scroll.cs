using System.Collections;
using System.Numerics;

namespace Game.Ui.Screens.Rankings.RoadMap;

// Scrolling the track to the current stop, and the shortcuts back to it while it is scrolled out of sight. The
// track lies top to bottom from its highest stop, so a stop's place is the height of the stops above it.
public sealed partial class PanelPopupTrophyLeagueRoadMap
{
    private const float SpringStrength = 8f;

    /// <summary>Where the current pin sits down the track's content, or none without a current stop.</summary>
    public float? CurrPinOffset => m_CurrSlot is { } slot ? TopOf(slot) + slot.Height * (1 - slot.CurrValue) : null;

    /// <summary>The scroll offset that centres the current stop, held within the track's ends.</summary>
    public float? CurrentStopTarget()
    {
        if (m_CurrSlot is not { } slot || m_scvRoadMap is not { } scroll)
            return null;
        float view = scroll.ViewSize.Y;
        float extent = Math.Max(0, m_MaxHeightRoadMap + GroundHeight - view);
        return Math.Clamp(TopOf(slot) + slot.Height / 2 - view / 2, 0, extent);
    }

    private float TopOf(UIBaseTrophyRoadMapSlot slot)
    {
        float top = 0;
        foreach (var stop in m_tableRoadMap?.Items ?? [])
        {
            if (ReferenceEquals(stop, slot.Widget))
                return top;
            top += stop.Size.Y;
        }
        // Before the first layout the items are not known yet: the order is the stops' own.
        foreach (var stop in m_listRoadMapSlots.Where(s => s._activeSelf).OrderBy(s => s.Transform.SiblingIndex))
        {
            if (ReferenceEquals(stop, slot))
                return top;
            top += stop.Height;
        }
        return top;
    }

    // The track starts at its lowest stop; after a build the view waits a frame for the layout, then springs to the current stop.
    private IEnumerator ScrollToCurrent(bool fromStart)
    {
        if (m_scvRoadMap is not { } scroll || m_tableRoadMap is null || m_listRoadMapSlots.Count == 0)
        {
            m_scrollRoutine = null;
            yield break;
        }
        // The track's window is measured by the layout of the frame it shows in.
        for (int wait = 0; wait < 10 && (wait == 0 || scroll.ViewSize.Y <= 0); wait++)
            yield return null;
        if (fromStart)
            scroll.ScrollTo(new Vector2(0, Math.Max(0, m_MaxHeightRoadMap + GroundHeight - scroll.ViewSize.Y)));
        UpdateShortCut();
        if (CurrentStopTarget() is not float target)
        {
            m_scrollRoutine = null;
            yield break;
        }
        scroll.SpringTo(new Vector2(0, target), SpringStrength, () => scroll.RestrictWithinBounds(false));
        m_scrollRoutine = null;
    }

    /// <summary>The current pin shows while it is in sight; otherwise the shortcut on the side where it went.</summary>
    public void UpdateShortCut()
    {
        if (m_CurrTrophy <= 0 || m_CurrSlot is null || m_scvRoadMap is not { } scroll || m_btnShortCutUp is null || m_btnShortCutDown is null
            || m_objCurrPinPoint is null || m_objBestPinPoint is null || CurrPinOffset is not float pin)
            return;
        m_objCurrPinPoint.MoveToTarget();
        m_objBestPinPoint.MoveToTarget();
        float top = scroll.ScrollPosition.Y, bottom = top + scroll.ViewSize.Y;
        bool visible = pin >= top && pin <= bottom;
        m_objCurrPinPoint.SetActive(visible);
        m_btnShortCutUp.SetActive(!visible && pin < top);
        m_btnShortCutDown.SetActive(!visible && pin > bottom);
    }
}
