/*
 * Gives the stored component tests a target whose registered fields cover numbers, text, vectors,
 * shapes, scene references, lists, arrays, a record and assets. RegisterOnce tells
 * ComponentRegistry which fields stored data may set, and StoredRecordProbe is the nested record
 * held in Zone. Several starting values are chosen so that a test can tell an untouched field from
 * a cleared or filled one.
 */
using System.Numerics;
using Runtime.Assets.Components;
using Runtime.Maths;
using Runtime.Physics;
using Runtime.Rendering;
using Runtime.Scene;

namespace Runtime.Tests.Assets;

/// <summary>A component with one field of every kind stored data can set, registered once for the tests.</summary>
internal sealed class StoredComponentProbe : Behaviour
{
    public int Count { get; set; }
    public float Speed { get; set; }
    /// <summary>
    /// Starts with a text, so a test can see when stored data has set it to null.
    /// </summary>
    public string? Label { get; set; } = "unset";
    public Colour Tint { get; set; }
    public Vector2 Flat { get; set; }
    public Vector3 Point { get; set; }
    public Vector4 Quad { get; set; }
    public ScreenRect Area { get; set; }
    public Bounds Box { get; set; }
    public ColliderShape Shape { get; set; }
    public Transform? Anchor { get; set; }
    public SceneObject? Target { get; set; }
    public Light? Sun { get; set; }
    /// <summary>
    /// Starts filled, so that appending to the list can be told from replacing it.
    /// </summary>
    public List<int> Numbers { get; set; } = [1, 2, 3];
    public float[]? Weights { get; set; }
    public StoredRecordProbe? Zone { get; set; }
    public List<Texture?>? Textures { get; set; }
    public Texture? Icon { get; set; }
    /// <summary>
    /// Stays -1 until OnCreate runs and then keeps the Speed of that moment. It is not among the
    /// registered fields.
    /// </summary>
    public float SpeedWhenCreated = -1;

    static StoredComponentProbe() => RegisterOnce();

    /// <summary>
    /// Has no guard of its own: the static constructor calls it, and so does each
    /// StoredComponentTests instance. The registry therefore has to accept the same registration
    /// repeatedly.
    /// </summary>
    public static void RegisterOnce()
    {
        ComponentRegistry.RegisterRecord<StoredRecordProbe>().WithFields(nameof(StoredRecordProbe.Time), nameof(StoredRecordProbe.Box));
        // A new property has to be listed here as well, or stored data cannot set it.
        ComponentRegistry.Register<StoredComponentProbe>().WithFields(nameof(Count), nameof(Speed), nameof(Label), nameof(Tint), nameof(Flat),
            nameof(Point), nameof(Quad), nameof(Area), nameof(Box), nameof(Shape), nameof(Anchor), nameof(Target), nameof(Sun), nameof(Numbers),
            nameof(Weights), nameof(Zone), nameof(Textures), nameof(Icon));
    }

    /// <summary>
    /// Records whether the stored fields were already filled when the component was created.
    /// </summary>
    protected internal override void OnCreate() => SpeedWhenCreated = Speed;
}

internal sealed class StoredRecordProbe
{
    public float Time { get; set; }
    public Bounds Box { get; set; }
}
