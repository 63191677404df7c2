using System.Runtime.CompilerServices;
using Runtime.Animation;
using Runtime.Rendering.Models;
using Runtime.Scene;

namespace Game.Field.Archer;

/// <summary>
/// The clips of an archer's, a bow's or an arrow's own model under the names the field plays: the model's clip of
/// that name or of its art name, with the art's event names turned into the receiver's methods. Each model's clips
/// are converted once and shared by every copy.
/// </summary>
public static class ArcherModelClips
{
    // Field name -> the art's clip; a held clip keeps that clip's first pose (the bow at rest is the draw's start).
    private static readonly Dictionary<string, (string Art, bool Held)> s_artClips = new(StringComparer.Ordinal)
    {
        [ArcherControllers.ShootClip] = ("attack_release", false),
        [ArcherControllers.BowRestClip] = ("attack_draw", true),
    };

    private static readonly Dictionary<string, string> s_eventMethods = new(StringComparer.Ordinal)
    {
        ["release"] = nameof(PlayerAnimationEvent.OnEventShot),
    };

    // The footfalls the art does not mark, as fractions of a cycle of two steps: each one plays a step sound.
    private static readonly Dictionary<string, float[]> s_footfalls = new(StringComparer.Ordinal)
    {
        ["walk_ready"] = [0f, 0.5f],
        ["run_ready"] = [0f, 0.5f],
    };

    private const float HeldLength = 0.5f;

    private static readonly ConditionalWeakTable<Model, Dictionary<string, AnimationClip?>> s_converted = new();

    /// <summary>The model an object was placed from; none for an object built otherwise (the built-in stand-ins).</summary>
    public static Model? ModelOf(SceneObject? placed) => placed.IsAlive() ? placed!.GetComponent<ModelInstance>()?.Asset : null;

    /// <summary>Replaces every clip of the controller's base that the placed model has; a stand-in keeps the base clips.</summary>
    public static void Apply(AnimatorOverrideController controller, SceneObject? placed)
    {
        if (ModelOf(placed) is not { } model)
            return;
        foreach (var clip in controller.Base.AnimationClips)
        {
            if (Find(model, clip.Name) is { } own)
                controller[clip.Name] = own;
        }
    }

    /// <summary>Gives a clip player the placed model's clips of those names that it lacks.</summary>
    public static void Fill(LegacyAnimation player, SceneObject? placed, params string[] names)
    {
        if (ModelOf(placed) is not { } model)
            return;
        foreach (string name in names)
        {
            if (player.GetClip(name) is null && Find(model, name) is { } own)
                player.AddClip(own);
        }
    }

    /// <summary>The model's clip for a field name, or none.</summary>
    public static AnimationClip? Find(Model model, string name)
    {
        var clips = s_converted.GetOrCreateValue(model);
        lock (clips)
        {
            if (!clips.TryGetValue(name, out var clip))
                clips[name] = clip = Convert(model, name);
            return clip;
        }
    }

    private static AnimationClip? Convert(Model model, string name)
    {
        var (artName, held) = s_artClips.GetValueOrDefault(name, (name, false));
        if (model.FindClip(artName) is not { } art)
            return null;
        if (held)
            return FirstPose(art, name);
        var clip = new AnimationClip(name, art.Length, art.Loop);
        clip.TransformCurves.AddRange(art.TransformCurves);
        clip.FloatCurves.AddRange(art.FloatCurves);
        foreach (var moment in art.Events)
            clip.Events.Add(new AnimationEvent(moment.Time, s_eventMethods.GetValueOrDefault(moment.FunctionName, moment.FunctionName)));
        const string step = nameof(PlayerAnimationEvent.OnEventWalkStart);
        if (s_footfalls.TryGetValue(name, out var footfalls) && !clip.Events.Exists(moment => moment.FunctionName == step))
        {
            foreach (float fraction in footfalls)
                clip.Events.Add(new AnimationEvent(fraction * clip.Length, step));
            clip.Events.Sort((a, b) => a.Time.CompareTo(b.Time));
        }
        return clip;
    }

    private static AnimationClip FirstPose(AnimationClip art, string name)
    {
        var clip = new AnimationClip(name, HeldLength, loop: true);
        foreach (var curve in art.TransformCurves)
        {
            clip.TransformCurves.Add(new TransformCurve(curve.Path)
            {
                Position = curve.Position is { } position ? Keys.Vectors([0f], [position.Evaluate(0f)]) : null,
                Rotation = curve.Rotation is { } rotation ? Keys.Rotations([0f], [rotation.Evaluate(0f)]) : null,
                Scale = curve.Scale is { } scale ? Keys.Vectors([0f], [scale.Evaluate(0f)]) : null,
            });
        }

        return clip;
    }
}
