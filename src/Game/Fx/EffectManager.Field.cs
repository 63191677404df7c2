using System.Numerics;
using Runtime.Scene;
using EffectTypes = CommonDefine.EffectTypes;

/// <summary>One effect as it was shown: its kind, its parent (none for a world position) and where.</summary>
public readonly record struct ShownEffect(EffectTypes Type, Transform? Parent, Vector3 Position);

// The field's effects by kind. They are kept as shown; the pooled effect objects come with the effect set.
public sealed partial class EffectManager
{
    private const int ShownEffectLogSize = 64;

    private readonly List<ShownEffect> m_shownEffects = new();

    /// <summary>The effects shown lately, oldest first.</summary>
    public IReadOnlyList<ShownEffect> ShownEffects => m_shownEffects;

    public SceneObject? ShowEffect(EffectTypes type, Vector3 pos) => Record(type, null, pos);

    public SceneObject? ShowEffect(EffectTypes type, Transform? parent) => Record(type, parent, Vector3.Zero);

    public SceneObject? ShowEffect(EffectTypes type, Transform? parent, Vector3 pos, Vector3 scale, Vector3 rotate) =>
        Record(type, parent, pos);

    private SceneObject? Record(EffectTypes type, Transform? parent, Vector3 position)
    {
        if (type is <= EffectTypes.None or >= EffectTypes.Max)
            return null;
        if (m_shownEffects.Count == ShownEffectLogSize)
            m_shownEffects.RemoveAt(0);
        m_shownEffects.Add(new ShownEffect(type, parent, position));
        return null;
    }
}
