using System.Numerics;
using Game.Assets;
using Game.Core;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Runtime.Animation;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;

namespace Game.Field.Archer;

/// <summary>
/// One flying arrow: where its tip is, its spin, its perfect-aim effect and trail, and, once it hits, staying where
/// it struck (pinned to an animal's body part while the animal moves or falls).
/// </summary>
public sealed partial class ArrowObject : MonoBehaviourObject
{
    public const string ANICLIP_IDLE = "idle";
    public const string ANICLIP_ROTATION = "rotation03";
    public const string ArrowEffectPath = "Character/Bow/ArrowEffect";

    private const float SpinSpeed = 3f;

    public Renderer? m_Renderer;
    public Outline? m_OutLine;
    public SceneObject? m_objEffect;
    public Transform? m_Front;
    public SceneObject? m_Trail;
    public Vector3 m_Offset;
    public AnimationClip? m_clipIdle;
    public AnimationClip? m_clipRotation;
    private Routine? m_spinCoroutine;
    public bool m_isAnimalHit;
    public bool m_isEffect;
    public bool m_isUpdateLocal;
    public Vector3 m_fixLocalPos;
    public Vector3 m_fixLocalEuler;
    public float m_FrontZ = 1f;
    public float m_ParticleZ = 1.328f;

    /// <summary>The distance from the pivot to the tip along the arrow.</summary>
    public float FrontOffset => m_Offset.Z;

    public bool IsOutLine => m_OutLine is { Enabled: true };

    /// <summary>Readies a copy of the nocked arrow for flight: its tip marker, renderer, clips, effect and outline.</summary>
    public void InitMoveArrow()
    {
        m_isUpdateLocal = false;
        if (!m_Front.IsAlive())
        {
            var front = new SceneObject("Front");
            m_Front = front.Transform;
            PlaceChild(m_Front, new Vector3(0, 0, m_FrontZ));
            m_Offset = Vector3.Abs(_position - m_Front.Position);
        }
        m_Renderer = _gameObject.GetComponentInChildren<Renderer>(true);
        if (_animation is { } animation)
        {
            ArcherModelClips.Fill(animation, _gameObject, ANICLIP_IDLE, ANICLIP_ROTATION);
            m_clipIdle = animation.GetClip(ANICLIP_IDLE);
            m_clipRotation = animation.GetClip(ANICLIP_ROTATION);
        }
        if (!m_objEffect.IsAlive() && Runtime.Assets.Templates.Instantiate(ResourceManager.Load(ArrowEffectPath, true) as SceneObject) is { } effect)
        {
            m_objEffect = effect;
            PlaceChild(effect.Transform, new Vector3(0, 0, m_ParticleZ));
            effect.SetActive(false);
        }
        if (!m_OutLine.IsAlive())
        {
            // The built-in arrow has no mesh to rim; its outline stays a switch only.
            m_OutLine = _gameObject.AddComponent<Outline>();
            m_OutLine.Mode = OutlineMode.OutlineAndSilhouette;
            m_OutLine.Colour = Colour.Yellow;
            if (m_Renderer is not null)
                m_OutLine.Renderers = [m_Renderer];
        }
        m_OutLine!.Enabled = false;
    }

    public override void SetActive(bool state)
    {
        base.SetActive(state);
        if (!state)
        {
            StopSpin();
            return;
        }
        m_isAnimalHit = false;
        if (_animation is not null && m_clipRotation is not null)
            UtilCoroutine.PlayCoroutine(ref m_spinCoroutine, Utility.AnimationPlay(_animation, ANICLIP_ROTATION, null, 0f, SpinSpeed), this);
    }

    /// <summary>The pivot position that puts the tip at <paramref name="pos"/> with the arrow along <paramref name="dir"/>.</summary>
    public Vector3 GetCalculateOffsetPos(Vector3 pos, Vector3 dir) => pos - dir * FrontOffset;

    public void SetPos(Vector3 pos, bool isOffset)
    {
        _position = pos;
        if (isOffset)
            _position += _transform.Forward * FrontOffset;
    }

    /// <summary>Ends the flight: attached to what it hit keeping its pose, and pinned there when that is an animal.</summary>
    public void SetParent(Transform? parent)
    {
        StopSpin();
        m_isAnimalHit = false;
        if (parent.IsAlive())
        {
            m_isAnimalHit = parent!.SceneObject.Layer == Layers.NameToLayer(CommonDefine.Layer_Animal);
            _transform.SetParent(parent, keepWorld: true);
            if (m_isAnimalHit)
            {
                m_fixLocalPos = Vector3.Transform(_position, parent.WorldToLocal);
                m_fixLocalEuler = _transform.LocalEulerAngles;
                m_isUpdateLocal = true;
            }
        }
        ShowEffect(false);
    }

    protected override void OnLateFrame()
    {
        // The animal animates or falls under the arrow; the arrow keeps its place on the body part.
        if (!m_isUpdateLocal)
            return;
        _transform.LocalEulerAngles = m_fixLocalEuler;
        _localPosition = m_fixLocalPos;
    }

    public void ShowEffect(bool isVisible)
    {
        if (m_objEffect.IsAlive())
            m_objEffect!.SetActive(isVisible);
    }

    public void ShowTrailEffect()
    {
        if (m_Trail.IsAlive())
            m_Trail!.SetActive(true);
    }

    public void SetOutLine(bool isEnable)
    {
        if (m_OutLine.IsAlive())
            m_OutLine!.Enabled = isEnable;
    }

    private void StopSpin()
    {
        UtilCoroutine.ClearCoroutine(ref m_spinCoroutine, this);
        AniUtility.Reset(_animation, ANICLIP_IDLE, 0f);
    }

    private void PlaceChild(Transform child, Vector3 localPosition)
    {
        child.SetParent(_transform, keepWorld: false);
        child.LocalPosition = localPosition;
        child.LocalRotation = Quaternion.Identity;
        child.LocalScale = Vector3.One;
    }
}
