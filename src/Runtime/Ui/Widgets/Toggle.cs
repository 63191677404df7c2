using Runtime.Scene;
using Runtime.Ui.Animation;

namespace Runtime.Ui.Widgets;

/// <summary>
/// An on/off switch (a check box), or, with a <see cref="Group"/>, one of several siblings of which one is on (tabs).
/// A click switches it; its mark fades in and out.
/// </summary>
public sealed class Toggle : UiBehaviour
{
    private bool _on;

    /// <summary>0 for a lone switch; siblings (children of one object) with the same number form a group.</summary>
    public int Group { get; set; }

    /// <summary>In a group, whether clicking the one that is on turns it off.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>Shown while on.</summary>
    public Widget? Mark { get; set; }

    /// <summary>Shown while off (a tab's plain look), when set.</summary>
    public Widget? OffMark { get; set; }

    public bool IsLocked { get; set; }

    /// <summary>Called with the new state when it changes by a click or <see cref="IsOn"/>.</summary>
    public Action<bool>? OnChanged { get; set; }

    public bool IsOn
    {
        get => _on;
        set => Set(value, true);
    }

    /// <summary>Changes the state, telling <see cref="OnChanged"/> only when asked; turning on switches the group's others off.</summary>
    public void Set(bool on, bool notify)
    {
        if (_on == on)
        {
            ShowMarks(false);
            return;
        }

        _on = on;
        ShowMarks(!IsActiveAndEnabled);
        if (on && Group != 0)
        {
            foreach (Toggle other in Siblings())
            {
                if (!ReferenceEquals(other, this) && other.Group == Group && other._on)
                {
                    other.Set(false, notify);
                }
            }
        }

        if (notify)
        {
            OnChanged?.Invoke(on);
        }
    }

    protected internal override void OnEnable() => ShowMarks(true);

    protected internal override void OnUiClick()
    {
        if (IsLocked || (Group != 0 && _on && !AllowSwitchOff))
        {
            return;
        }

        Set(!_on, true);
    }

    private IEnumerable<Toggle> Siblings()
    {
        Transform? parent = Transform.Parent;
        if (parent is null)
        {
            yield break;
        }

        for (int i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).SceneObject.GetComponent<Toggle>() is { } toggle)
            {
                yield return toggle;
            }
        }
    }

    private void ShowMarks(bool instant)
    {
        Fade(Mark, _on ? 1f : 0f, instant);
        Fade(OffMark, _on ? 0f : 1f, instant);
    }

    private static void Fade(Widget? mark, float alpha, bool instant)
    {
        if (mark is null)
        {
            return;
        }

        if (instant)
        {
            Tween.Stop(mark, TweenProperty.Alpha);
            mark.Alpha = alpha;
        }
        else
        {
            Tween.Alpha(mark, alpha, 0.12f);
        }
    }
}
