using Runtime.Scene;

namespace Runtime.Ui.Layout;

/// <summary>The widgets directly under an object, in child order, for the layouts that place them.</summary>
internal static class ChildWidgets
{
    public static void Collect(Transform parent, bool activeOnly, List<Widget> into)
    {
        into.Clear();
        for (int i = 0; i < parent.ChildCount; i++)
        {
            SceneObject child = parent.GetChild(i).SceneObject;
            if ((!activeOnly || child.ActiveSelf) && child.GetComponent<Widget>() is { } widget)
            {
                into.Add(widget);
            }
        }
    }
}
