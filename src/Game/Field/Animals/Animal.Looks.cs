/*
 * Swaps the model's materials for the x-ray and silhouette views, edits the body's fur, and plays
 * voice and step dust. Both views go through SetOverMaterial, which restores from
 * m_dicRednererMat, so InitData must have filled it first. They write the same renderers, so the
 * later call decides what is seen. Sounds and dust look up what set-up or the template supplies
 * and stay silent when it is missing.
 */
using Game.Assets;
using Game.Core;
using Game.Fx;
using Runtime.Audio;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using EffectTypes = Game.Core.CommonDefine.EffectTypes;

namespace Game.Field.Animals;

// How the animal looks and sounds: the x-ray and silhouette materials, fur, its voice and the dust of its steps.
public sealed partial class Animal
{
    public const string XrayMaterialPath = "Materials/matXray";
    public const string ShadowMaterialPath = "Materials/matShadow";

    /// <summary>
    /// Scratch list shared by all animals; it is cleared before and after use, so it keeps no
    /// material referenced between calls.
    /// </summary>
    private static readonly List<Material> s_listTempMaterials = new();

    /// <summary>The x-ray look (organs and outline shown), never on a dead animal; the sound plays when it comes on.</summary>
    public void SetXRay(bool isXray)
    {
        // On a dead animal a request for x-ray counts as off, so it also removes a look that is
        // still on.
        bool look = isXray && m_AnimalState != AnimalState.Death;
        if (look == m_isXray)
            return;
        m_isXray = look;
        SetXRayAnimal(look);
        if (m_OutLine.IsAlive())
            m_OutLine!.Enabled = look;
        if (look)
            AudioManager.Instance.PlaySound(CommonDefine.UISoundType.XRay, false);
    }

    /// <summary>
    /// Changes only materials and organs. m_isXray, the outline and the sound belong to SetXRay,
    /// whose repeat check doesn't notice a direct call here.
    /// </summary>
    public void SetXRayAnimal(bool on) => SetOverMaterial(on, XrayMaterialPath, ref m_matXray, withOrgans: true);

    /// <summary>The silhouette of an animal the player does not own yet.</summary>
    public void SetAnimalShadow(bool on) => SetOverMaterial(on, ShadowMaterialPath, ref m_matShadow, withOrgans: false);

    /// <summary>
    /// The material is loaded on first use and kept in the caller's field. If loading fails, organs
    /// and renderers are left as they were.
    /// </summary>
    private void SetOverMaterial(bool on, string path, ref Material? material, bool withOrgans)
    {
        if (m_dicRednererMat.Count == 0)
            return;
        if (on)
        {
            material ??= ResourceManager.Load(path, true) as Material;
            if (material is null)
                return;
            if (withOrgans)
                SetVisceraVisible(true);
            var only = new[] { material };
            foreach (var renderer in m_dicRednererMat.Keys)
                if (renderer.IsAlive())
                    renderer.SharedMaterials = only;
            return;
        }
        // A null material means this look was never put on, so there is nothing to restore.
        if (material is null)
            return;
        if (withOrgans)
            SetVisceraVisible(false);
        foreach (var (renderer, materials) in m_dicRednererMat)
            if (renderer.IsAlive())
                renderer.SharedMaterials = materials;
    }

    private void SetVisceraVisible(bool visible)
    {
        foreach (var organ in m_listViscera)
            if (organ.IsAlive())
                organ.Enabled = visible;
    }

    /// <summary>Adds the missing fur materials to the body, or takes them all off.</summary>
    public void SetFurShaderOnOff(bool on)
    {
        if (BaseRenderer is not { } body || m_listFurMaterials.Count == 0)
            return;
        s_listTempMaterials.Clear();
        s_listTempMaterials.AddRange(body.SharedMaterials);
        foreach (var fur in m_listFurMaterials)
        {
            // Missing fur goes at the end: [skin] becomes [skin, fur], and a second call leaves
            // that unchanged. Taking it off removes every entry that is the same object.
            if (on && !s_listTempMaterials.Contains(fur))
                s_listTempMaterials.Add(fur);
            else if (!on)
                s_listTempMaterials.RemoveAll(material => ReferenceEquals(material, fur));
        }
        body.SharedMaterials = s_listTempMaterials.ToArray();
        s_listTempMaterials.Clear();
    }

    /// <summary>The clip of a sound; the death sound is heard only with the table's chance.</summary>
    public AudioClip? GetAnimalSound(AnimalSoundTypes type)
    {
        var sounds = ListAnimalSound;
        int index = (int)type;
        if (sounds is null || index < 0 || index >= sounds.Count)
            return null;
        // A rate of 0.25 gives 25: a roll below 25 lets the clip through, 25 or more returns null.
        // The roll is made on each call, so two calls can differ.
        if (type == AnimalSoundTypes.Die && EngineRandom.Range(0, 100) >= (int)(TempInfoManager.Instance.AnimalSoundDieRate * 100))
            return null;
        return sounds[index];
    }

    public void PlayAnimalSound(AnimalSoundTypes type)
    {
        if (GetAnimalSound(type) is not { } clip)
            return;
        var tuning = TempInfoManager.Instance;
        AudioManager.Instance.PlayAudioClip3D(clip, _position, tuning.HitSoundAnimalMin, tuning.HitSoundAnimalMax, 1f, 1f, false);
    }

    public void ShowEffectForelegLeft() => ShowStepDust(AnimalRunStep.Foreleg_Left);

    public void ShowEffectForelegRight() => ShowStepDust(AnimalRunStep.Foreleg_Right);

    public void ShowEffectHindlegLeft() => ShowStepDust(AnimalRunStep.Hindleg_Left);

    public void ShowEffectHindlegRight() => ShowStepDust(AnimalRunStep.Hindleg_Right);

    /// <summary>
    /// A leg that FindRunSteps did not find, or that has since been destroyed, raises no dust.
    /// </summary>
    private void ShowStepDust(AnimalRunStep leg)
    {
        if (m_dicRunStep.TryGetValue(leg, out var transform) && transform.IsAlive())
            EffectManager.Instance.ShowEffect(EffectTypes.AnimalStepDust, transform.Position);
    }
}
