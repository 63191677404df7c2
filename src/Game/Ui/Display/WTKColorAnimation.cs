using Game.Core.Singletons;
using Runtime.Rendering;
using Runtime.Ui;

namespace Game.Ui.Display;

/// <summary>Lets an animation clip drive a widget's colour: the widget takes <see cref="color"/> every frame.</summary>
public sealed class WTKColorAnimation : MonoBehaviourObject
{
    public Colour color = Colour.White;
    public Widget? m_widget;

    protected override void OnCreate() => m_widget = SceneObject.GetComponent<Widget>();

    protected override void OnFrame()
    {
        if (m_widget is not null)
            m_widget.Colour = color;
    }
}
