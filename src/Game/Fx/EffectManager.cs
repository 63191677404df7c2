using System.Collections;
using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Runtime.Assets;
using Runtime.Scene;
using Runtime.Timing;
using EffectTypes = Game.Core.CommonDefine.EffectTypes;

namespace Game.Fx;

/// <summary>
/// The pools of visual effects, one per kind: a request reuses a hidden instance of the kind or makes a new copy of
/// the kind's template when every instance is busy. Hidden instances wait under the manager.
/// </summary>
public sealed class EffectManager : MonoObjectSingleton<EffectManager>
{
    /// <summary>The template of each kind in the order of <see cref="EffectTypes"/>, by template path; an entry may be empty.</summary>
    public List<string?> m_Effects = new();

    private readonly Dictionary<EffectTypes, List<EffectLifeTime?>> m_EffectUse = new();
    private Routine? m_PreLoadCoroutine;
    private readonly Vector3 m_HidePosition = new(0, -10000, 0);

    protected override void OnAwake() => m_Effects = EffectTemplates.Register();

    /// <summary>The instances of a kind made so far, in order of creation (none before the first).</summary>
    public IReadOnlyList<EffectLifeTime?> GetInstances(EffectTypes type) =>
        m_EffectUse.TryGetValue(type, out var list) ? list : [];

    public EffectLifeTime? ShowEffect(EffectTypes type, Transform? parent, Vector3 pos, Vector3 scale, Vector3 Rotate)
    {
        if (GetEffect(type) is not { } effect)
            return null;
        effect._transform.SetParent(parent, keepWorld: false);
        effect._localPosition = pos;
        effect._localScale = scale;
        effect._transform.LocalEulerAngles = Rotate;
        effect.SetActive(true);
        return effect;
    }

    public EffectLifeTime? ShowEffect(EffectTypes type, Vector3 pos, float scale)
    {
        if (GetEffect(type) is not { } effect)
            return null;
        effect._position = pos;
        effect._localScale = new Vector3(scale);
        effect.SetActive(true);
        return effect;
    }

    public EffectLifeTime? ShowEffect(EffectTypes type, Vector3 pos)
    {
        if (GetEffect(type) is not { } effect)
            return null;
        effect._position = pos;
        effect.SetActive(true);
        return effect;
    }

    /// <summary>Shows the kind at a world position; its sounds play at <paramref name="volume"/> this time.</summary>
    public EffectLifeTime? ShowEffect(EffectTypes type, float volume, Vector3 pos)
    {
        if (ShowEffect(type, pos) is not { } effect)
            return null;
        effect.Activate(volume);
        return effect;
    }

    public EffectLifeTime? ShowEffect(EffectTypes type, Transform? parent)
    {
        if (GetEffect(type) is not { } effect)
            return null;
        if (parent is not null)
            effect.ResetUnder(parent);
        effect.SetActive(true);
        return effect;
    }

    public bool IsShowEffect(EffectTypes type) =>
        m_EffectUse.TryGetValue(type, out var list) && list.Exists(effect => effect.IsAlive() && effect!._activeSelf);

    /// <summary>Makes one instance of every kind not made yet, shows it once far below the scene without sound, then hides it.</summary>
    public void PreLoadEffect()
    {
        UtilCoroutine.ClearCoroutine(ref m_PreLoadCoroutine, this);
        UtilCoroutine.PlayCoroutine(ref m_PreLoadCoroutine, PreLoad(), this);
    }

    /// <summary>Destroys every instance of every kind and stops the preload.</summary>
    public void Clear()
    {
        foreach (var list in m_EffectUse.Values)
        {
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is { } effect && effect.IsAlive())
                {
                    effect.ResetUnder(_transform);
                    effect.SetActive(false);
                    SceneObject.Destroy(effect.SceneObject);
                }
                list[i] = null;
            }
            list.Clear();
        }
        m_EffectUse.Clear();
        UtilCoroutine.ClearCoroutine(ref m_PreLoadCoroutine, this);
    }

    /// <summary>Hides every instance of the kind; with a parent, only those attached straight under it.</summary>
    public void DisableEffect(EffectTypes type, Transform? parent)
    {
        if (!m_EffectUse.TryGetValue(type, out var list))
            return;
        foreach (var effect in list)
        {
            if (effect.IsAlive() && (parent is null || ReferenceEquals(effect!._transform.Parent, parent)))
                Hide(effect!);
        }
    }

    public void DisableEffect(EffectLifeTime? effect)
    {
        if (effect.IsAlive())
            Hide(effect!);
    }

    private void Hide(EffectLifeTime effect)
    {
        effect.ResetUnder(_transform);
        effect.SetActive(false);
    }

    /// <summary>A hidden instance of the kind, or a new copy of its template; none without a template.</summary>
    private EffectLifeTime? GetEffect(EffectTypes type)
    {
        if (m_EffectUse.TryGetValue(type, out var list))
        {
            foreach (var effect in list)
            {
                if (effect.IsAlive() && !effect!._activeSelf)
                    return effect;
            }
        }

        int index = (int)type;
        if (index < 0 || index >= m_Effects.Count || m_Effects[index] is not { } path || Templates.Instantiate(path) is not { } copy)
            return null;
        copy.Transform.SetParent(_transform, keepWorld: false);
        copy.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(false);
        if (copy.GetComponent<EffectLifeTime>() is not { } made)
        {
            SceneObject.Destroy(copy);
            return null;
        }

        made.CollectParticleSystems();
        made.SetPrevParent(_transform);
        if (list is null)
            m_EffectUse[type] = list = new List<EffectLifeTime?>();
        list.Add(made);
        return made;
    }

    private IEnumerator PreLoad()
    {
        var made = new List<EffectTypes>();
        for (var type = EffectTypes.AnimalHit; type < EffectTypes.Max; type++)
        {
            if (m_EffectUse.ContainsKey(type) || GetEffect(type) is not { } effect)
                continue;
            effect._position = m_HidePosition;
            effect.PreLoadEffect();
            made.Add(type);
        }

        yield return null;
        foreach (var type in made)
            DisableEffect(type, null);
        m_PreLoadCoroutine = null;
    }
}
