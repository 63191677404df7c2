using Runtime.Animation;
using Runtime.Animation.IK;
using Runtime.Audio;
using Runtime.Behaviours;
using Runtime.Navigation;
using Runtime.Physics;
using Runtime.Rendering;
using Runtime.Rendering.Helpers;
using Runtime.Rendering.Models;
using Runtime.Scene;

namespace Runtime.Assets.Components;

/// <summary>
/// The explicit list of what stored data (scene and template descriptions, a template's script data) may create:
/// component types and plain record types by name, each with the fields data may set, and the asset types a name
/// in data may refer to. Anything else named by data is skipped and reported.
/// </summary>
public static class ComponentRegistry
{
    private static readonly Dictionary<string, DescribedType> s_byName = new(StringComparer.Ordinal);
    private static readonly Dictionary<Type, DescribedType> s_byType = new();
    private static readonly HashSet<Type> s_assetTypes = new();

    static ComponentRegistry() => RegisterEngineTypes();

    /// <summary>Registers a component type under its class name (and its full name); returns it so fields can be listed.</summary>
    public static DescribedType Register<T>()
        where T : Component, new() =>
        Add(new DescribedType(typeof(T).Name, typeof(T), static target => target.AddComponent<T>(), null));

    /// <summary>Registers a plain record type whose instances data may fill (a walk zone, an idle point).</summary>
    public static DescribedType RegisterRecord<T>()
        where T : class, new() =>
        Add(new DescribedType(typeof(T).Name, typeof(T), null, static () => new T()));

    /// <summary>Lets a text in data name an object of this type (a texture, a clip, an atlas) among the assets at hand.</summary>
    public static void RegisterAssetType<T>() => s_assetTypes.Add(typeof(T));

    /// <summary>A registered component type by class name or full name; null when data may not create it.</summary>
    public static DescribedType? FindComponent(string name) =>
        s_byName.TryGetValue(name, out var found) && found.IsComponent ? found : null;

    /// <summary>The registration of a type (component or record); null when it is not registered.</summary>
    public static DescribedType? Describe(Type type) => s_byType.GetValueOrDefault(type);

    public static bool IsAssetType(Type type) => s_assetTypes.Contains(type);

    private static DescribedType Add(DescribedType described)
    {
        if (s_byType.TryGetValue(described.Type, out var known))
            return known;
        string full = described.Type.FullName ?? described.Name;
        if (s_byName.ContainsKey(described.Name) || s_byName.ContainsKey(full))
            throw new InvalidOperationException($"two registered types are named {described.Name}");
        s_byName[described.Name] = described;
        s_byName[full] = described;
        s_byType[described.Type] = described;
        return described;
    }

    // The engine's own parts that a stored scene or template may carry.
    private static void RegisterEngineTypes()
    {
        foreach (var type in new[] { typeof(Texture), typeof(AudioClip), typeof(AnimationClip), typeof(Material), typeof(Model), typeof(HeightField) })
            s_assetTypes.Add(type);
        Register<Light>().WithFields(nameof(Light.Colour), nameof(Light.Intensity));
        Register<Collider>().WithFields(nameof(Collider.Shape), nameof(Collider.Centre), nameof(Collider.Size), nameof(Collider.Radius),
            nameof(Collider.Height), nameof(Collider.Direction), nameof(Collider.HeightField), nameof(Collider.IsTrigger),
            nameof(Collider.Bounciness), nameof(Collider.Friction));
        Register<Terrain>().WithFields(nameof(Terrain.HeightField), nameof(Terrain.SharedMaterials), nameof(Terrain.CastShadows));
        Register<BlobShadow>().WithFields(nameof(BlobShadow.Radius), nameof(BlobShadow.Opacity), nameof(BlobShadow.FadeHeight));
        Register<NavMeshAgent>().WithFields(nameof(NavMeshAgent.Speed), nameof(NavMeshAgent.AngularSpeed), nameof(NavMeshAgent.StoppingDistance),
            nameof(NavMeshAgent.Radius), nameof(NavMeshAgent.AutoBraking), nameof(NavMeshAgent.AvoidancePriority), nameof(NavMeshAgent.AreaMask));
        Register<AudioSource>().WithFields(nameof(AudioSource.Clip), nameof(AudioSource.Volume), nameof(AudioSource.Pitch), nameof(AudioSource.Loop),
            nameof(AudioSource.SpatialBlend), nameof(AudioSource.MinDistance), nameof(AudioSource.MaxDistance), nameof(AudioSource.PlayOnAwake));
        Register<ModelPlacement>().WithFields(nameof(ModelPlacement.Model), nameof(ModelPlacement.OwnMaterials), nameof(ModelPlacement.HitShapeLayer),
            nameof(ModelPlacement.Colour));
        // Players of a model's clips; their clips and machines are given by code once the model is placed.
        Register<Animator>();
        Register<LegacyAnimation>();
        // A limb's IK chain, its joints from the limb's root to its tip.
        Register<FabrikChain>().WithFields(nameof(FabrikChain.Joints));
        Register<NavMeshObstacle>().WithFields(nameof(NavMeshObstacle.Radius));
        Register<NavMeshSurface>().WithFields(nameof(NavMeshSurface.Size), nameof(NavMeshSurface.CellSize), nameof(NavMeshSurface.AgentRadius));
        Register<SceneEnvironment>().WithFields(nameof(SceneEnvironment.AmbientColour), nameof(SceneEnvironment.Fog), nameof(SceneEnvironment.FogColour),
            nameof(SceneEnvironment.FogDensity), nameof(SceneEnvironment.SkyTopColour), nameof(SceneEnvironment.SkyHorizonColour));
        RegisterBehaviours();
    }

    // The small behaviours scenes and templates carry to animate, place and turn their objects.
    private static void RegisterBehaviours()
    {
        Register<AnimationTimeLine>().WithFields(nameof(AnimationTimeLine.animationObject), nameof(AnimationTimeLine.defaultAnimationName),
            nameof(AnimationTimeLine.blendTime));
        Register<AnimationQueue>().WithFields(nameof(AnimationQueue.animationObject), nameof(AnimationQueue.animations), nameof(AnimationQueue.PlayAutomatically));
        Register<AnimationEventListener>().WithFields(nameof(AnimationEventListener.m_isUseIndex), nameof(AnimationEventListener.m_Target),
            nameof(AnimationEventListener.m_Functions));
        Register<AnimationEventFunction>().WithFields(nameof(AnimationEventFunction.m_Target), nameof(AnimationEventFunction.m_Functions));
        Register<AnimationEventParticle>().WithFields(nameof(AnimationEventParticle.particle1), nameof(AnimationEventParticle.particle2),
            nameof(AnimationEventParticle.particle3), nameof(AnimationEventParticle.particle4), nameof(AnimationEventParticle.particle5));
        Register<AnimationObject>().WithFields(nameof(AnimationObject.deactiveWhenAnimationEnd), nameof(AnimationObject.animationObjects));
        Register<GuaranteedAnimation>().WithFields(nameof(GuaranteedAnimation.m_ani));
        Register<FixedLocalRotation>();
        Register<FixedWorldRotation>();
        Register<FixedWorldRotation2>();
        Register<FixedWorldDirection>().WithFields(nameof(FixedWorldDirection.m_vec3Direction));
        Register<FixedTargetPosition>().WithFields(nameof(FixedTargetPosition.m_Target), nameof(FixedTargetPosition.m_Offset));
        Register<FollowObject>().WithFields(nameof(FollowObject.followObject), nameof(FollowObject.isScaleCheck), nameof(FollowObject.IsStartPos));
        Register<RotateObject>().WithFields(nameof(RotateObject.m_spaceRotate), nameof(RotateObject.m_rotateSpeed), nameof(RotateObject.m_rotAxis));
        Register<LookAt>().WithFields(nameof(LookAt.target));
        Register<MultiParticlSystem>().WithFields(nameof(MultiParticlSystem.particle));

        // Material, mesh and texture helpers that art carries.
        Register<RefreshShader>();
        Register<RefreshParticleShader>();
        Register<RenderQueueChanger>().WithFields(nameof(RenderQueueChanger.renderQueue));
        Register<WaterShader>();
        Register<FlowTexture3D>().WithFields(nameof(FlowTexture3D.m_Speed), nameof(FlowTexture3D.m_MoveType), nameof(FlowTexture3D.m_FlowOffset));
        Register<AnimatedUV>().WithFields(nameof(AnimatedUV.m_uiTex), nameof(AnimatedUV.m_speed), nameof(AnimatedUV.m_dir));
        Register<DoubleSideMesh>();
        Register<DepthTexture>();
        Register<RenderTextureAspectCtrl>();
    }
}
