/*
 * Wraps scene objects, labels, progress bars and cameras so that a call on a missing or dead
 * reference does nothing. Each setter checks IsAlive before touching its target, and the
 * touch-event setters hand that check to Bind, which looks up the object's EventListener and lets
 * a small lambda fill one callback field. The component overloads pass on the component's scene
 * object, so both forms write to the same listener. Nothing is reported when a call is skipped, so
 * a caller can't tell from it that the target was gone.
 */
using System.Numerics;
using Game.Core.Singletons;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Core.Utilities;

/// <summary>Null-safe activation, text, value and touch-event binding, so a missing reference never stops a screen.</summary>
public static class GameObjectUtility
{
    /// <summary>
    /// Reads the object's own switch only: an object that is on under a hidden parent still gives
    /// true.
    /// </summary>
    public static bool IsSafeActvie(SceneObject? target) => target.IsAlive() && target!.ActiveSelf;

    public static bool IsSafeActvie(Transform? target) => target.IsAlive() && target!.SceneObject.ActiveSelf;

    public static void SafeSetActive(SceneObject? target, bool isActive)
    {
        if (target.IsAlive())
            target!.SetActive(isActive);
    }

    /// <summary>Scene components route through their own show and hide logic; others only flip the flag.</summary>
    public static void SafeSetActive(Component? target, bool isActive)
    {
        if (!target.IsAlive())
            return;
        // MonoBehaviourObject is tested first so that its own SetActive runs; going straight to
        // the scene object would bypass that logic.
        if (target is MonoBehaviourObject owner)
            owner.SetActive(isActive);
        else
            target!.SceneObject.SetActive(isActive);
    }

    public static void SafeSetFOV(Camera? camera, float fov)
    {
        if (camera.IsAlive())
            camera!.FieldOfView = fov;
    }

    public static void SafeSetClickEvent(SceneObject? target, Action? callback) => Bind(target, l => l.onClick = callback);
    public static void SafeSetClickEvent(Component? target, Action? callback) => Bind(target?.SceneObject, l => l.onClick = callback);
    public static void SafeSetDragEvent(Component? target, Action<Vector2>? callback) => Bind(target?.SceneObject, l => l.onDrag = callback);
    public static void SafeSetDragEvent(SceneObject? target, Action<Vector2>? callback) => Bind(target, l => l.onDrag = callback);
    public static void SafeSetDragStartEvent(SceneObject? target, Action? callback) => Bind(target, l => l.onDragStart = callback);
    public static void SafeSetDragEndEvent(SceneObject? target, Action? callback) => Bind(target, l => l.onDragEnd = callback);
    public static void SafeSetDragOverEvent(SceneObject? target, Action? callback) => Bind(target, l => l.onDragOver = callback);
    public static void SafeSetDragOutEvent(SceneObject? target, Action? callback) => Bind(target, l => l.onDragOut = callback);
    public static void SafeSetPressEvent(SceneObject? target, Action<bool>? callback) => Bind(target, l => l.onPress = callback);
    public static void SafeSetHoverEvent(SceneObject? target, Action<bool>? callback) => Bind(target, l => l.onHover = callback);

    public static void SafeText(Label? label, string? text)
    {
        // Null text is written as an empty string, so the label loses its old text instead of
        // keeping it.
        if (label.IsAlive())
            label!.Text = text ?? string.Empty;
    }

    /// <summary>A bad format gives an empty label.</summary>
    public static void SafeTextFormat(Label? label, string? format, params object?[] args) =>
        SafeText(label, Utility.SafeStringFormat(format, args));

    public static void SafeValue(ProgressBar? progressBar, float value)
    {
        if (progressBar.IsAlive())
            progressBar!.Value = value;
    }

    // One callback per kind and object: binding again replaces the last.
    private static void Bind(SceneObject? target, Action<EventListener> set)
    {
        // A null callback still reaches the listener and overwrites the field, which is how a
        // caller unbinds an event.
        if (target.IsAlive())
            set(EventListener.Get(target!));
    }
}
