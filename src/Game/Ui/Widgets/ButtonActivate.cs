using Game.Core.Singletons;

namespace Game.Ui.Widgets;

/// <summary>A button object that hides once activated (a one-time offer's button) and shows again when deactivated.</summary>
public sealed class ButtonActivate : MonoBehaviourObject
{
    public void Activate() => SetActive(false);

    public void Deactivate() => SetActive(true);

    public bool IsActivate => _gameObject.ActiveSelf;
}
