using System.Numerics;
using Game.Fx;
using Runtime.Physics;
using EffectTypes = Game.Core.CommonDefine.EffectTypes;
using SoundTypes = Game.Core.CommonDefine.SoundTypes;

namespace Game.Field.Archer;

// The effect and sound of the surface an arrow touches: one for the wall, tree or ground it ends in, one for each
// leaf it passes, none once it is stuck in an animal.
public sealed partial class ArrowObject : ITriggerHandler
{
    private const float LeafAboveTree = 2f;

    public void OnTriggerEnter(Collider other) => ShowHitEffect(other);

    /// <summary>The effect and sound of what the arrow's trigger touched.</summary>
    public void ShowHitEffect(Collider? other)
    {
        if (other is null || m_isAnimalHit || m_isEffect)
            return;
        string tag = other.SceneObject.Tag;
        if (string.IsNullOrEmpty(tag))
            return;
        var effects = EffectManager.Instance;
        Vector3 at = _position;
        switch (tag)
        {
            case "Wall":
                effects.ShowEffect(EffectTypes.StonHit, at);
                PlaySurfaceSound(SoundTypes.BowHitStone, at);
                m_isEffect = true;
                break;
            case "Tree":
                effects.ShowEffect(EffectTypes.TreeHit, at);
                effects.ShowEffect(EffectTypes.LeafHit, at + Vector3.UnitY * LeafAboveTree);
                PlaySurfaceSound(SoundTypes.BowHitTree, at);
                m_isEffect = true;
                break;
            case "Ground":
                effects.ShowEffect(EffectTypes.GroundHit, at);
                PlaySurfaceSound(SoundTypes.BowHitLand, at);
                m_isEffect = true;
                break;
            case "Leaf":
                effects.ShowEffect(EffectTypes.LeafHit, at);
                break;
        }
    }

    private static void PlaySurfaceSound(SoundTypes type, Vector3 at) =>
        AudioManager.Instance.PlaySound3D(type, at, 1f, 250f, 1f, 1f, false);
}
