using Runtime.Scene;

namespace Game.Ui.Components;

/// <summary>A mark on button objects of templates; it does nothing by itself.</summary>
public sealed class UIButtonReclickDefence : Behaviour;
