/*
 * Builds the allow-list that decides which game classes stored data may create and which of their
 * fields it may fill. A single entry method runs a flat series of calls into the shared
 * ComponentRegistry, guarded by a static flag so that repeated calls cost only a check.
 * Components, plain records and asset types go in through separate registry calls, and the first
 * two name their fields explicitly. The UI types follow at the end through their own registrar. It
 * has to run before a bundle is read, since data is matched against what has been registered by
 * then.
 */
using Game.Assets.Loaders;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Field.Lobby;
using Game.Fx.SceneSounds;
using Game.Ui;
using Runtime.Assets.Components;

namespace Game.Assets.Scripts;

/// <summary>
/// The game's part of the registry of what stored data may create: its data components, with the fields data may
/// set. Stored data naming any other class or field is skipped and reported.
/// </summary>
public static class GameComponentTypes
{
    /// <summary>
    /// Goes from false to true on the first call and is not set back, so the registrations are made
    /// once per process.
    /// </summary>
    private static bool s_registered;

    /// <summary>Registers the game's types once; every path that opens bundles calls it first.</summary>
    public static void Ensure()
    {
        // Makes the call cheap and repeatable, so a path that opens bundles can call it without
        // knowing whether another path did so before.
        if (s_registered)
            return;
        // Set before the registrations, so a call that came back here while they run would return
        // at once instead of registering everything again.
        s_registered = true;
        ComponentRegistry.RegisterAssetType<UIAtlas>();
        // nameof turns each member into its exact C# name, and that string is what the registry
        // gets. Renaming a member therefore still compiles but changes the name accepted from
        // stored data: with objLists renamed to lists, data that says objLists would be skipped
        // and reported.
        ComponentRegistry.Register<AssetBundleEtcData>().WithFields(nameof(AssetBundleEtcData.objLists), nameof(AssetBundleEtcData.ScriptData),
            nameof(AssetBundleEtcData.objAttached));
        ComponentRegistry.Register<AssetBundleAttachedData>().WithFields(nameof(AssetBundleAttachedData.objAttached));
        ComponentRegistry.Register<AssetBundleStringData>().WithFields(nameof(AssetBundleStringData.m_stringData));
        // Field lists are given per class: m_stringData is listed here as well as for
        // AssetBundleStringData, and a change to one entry leaves the other as it was.
        ComponentRegistry.Register<AssetBundleNamedStringData>().WithFields(nameof(AssetBundleNamedStringData.m_strName),
            nameof(AssetBundleNamedStringData.m_stringData));
        ComponentRegistry.Register<BaseAnimal>().WithFields(nameof(BaseAnimal.m_Renderer), nameof(BaseAnimal.m_DetectRange),
            nameof(BaseAnimal.m_DissolveTime), nameof(BaseAnimal.m_listAnimalSound), nameof(BaseAnimal.m_NavMeshAgent),
            nameof(BaseAnimal.m_IdleWalkSpeed), nameof(BaseAnimal.m_ExcapeHurtSpeed), nameof(BaseAnimal.m_ExcapeWalkSpeed),
            nameof(BaseAnimal.m_ExcapeRunSpeed), nameof(BaseAnimal.MaxColliderTriangles));
        // The leg IK of a showcase model: a leg entry per IK chain. A leg weight's curve has no stored form: a stored
        // mask's legs keep full weight.
        ComponentRegistry.Register<AnimalIK>().WithFields(nameof(AnimalIK.targetAnim), nameof(AnimalIK.listIKData), nameof(AnimalIK.listAniIKMask));
        // A record nested in AnimalIK has its own entry; a new field that data should set is added
        // here, not in the AnimalIK list above.
        ComponentRegistry.RegisterRecord<AnimalIK.IKData>().WithFields(nameof(AnimalIK.IKData.target), nameof(AnimalIK.IKData.scriptIK),
            nameof(AnimalIK.IKData.transEndPoint));
        ComponentRegistry.RegisterRecord<AnimalIK.IKAniMaskData>().WithFields(nameof(AnimalIK.IKAniMaskData.targetClip),
            nameof(AnimalIK.IKAniMaskData.listLegWeights));
        ComponentRegistry.RegisterRecord<AnimalIK.IKLegWeight>().WithFields(nameof(AnimalIK.IKLegWeight.target));
        ComponentRegistry.Register<ShowcasePose>().WithFields(nameof(ShowcasePose.m_Rotation));
        ComponentRegistry.Register<ArrowObject>().WithFields(nameof(ArrowObject.m_FrontZ), nameof(ArrowObject.m_ParticleZ), nameof(ArrowObject.m_Trail));

        // The anchors of a hunting ground's preset, as the field reads them.
        ComponentRegistry.Register<BasePreset>().WithFields(nameof(BasePreset.MoveAbleX), nameof(BasePreset.SpawnPoint),
            nameof(BasePreset.StartPoint), nameof(BasePreset.CourseParent), nameof(BasePreset.SpawnParent), nameof(BasePreset.ObjectParent));
        ComponentRegistry.RegisterRecord<IdleZoneInfo>().WithFields(nameof(IdleZoneInfo.IdlePoint), nameof(IdleZoneInfo.IdlePlayTime),
            nameof(IdleZoneInfo.m_IdleBound));
        // The spelling IdlwWalkBounds is part of the accepted name, so correcting it in the class
        // alone would also change what stored data must say.
        ComponentRegistry.RegisterRecord<IdleWalkBoundInfo>().WithFields(nameof(IdleWalkBoundInfo.IdlwWalkBounds), nameof(IdleWalkBoundInfo.IdleWalkTime));
        ComponentRegistry.Register<CourseObject>().WithFields(nameof(CourseObject.m_listCoursePos), nameof(CourseObject.m_listIdleZone),
            nameof(CourseObject.m_listFixCourseZone));
        ComponentRegistry.Register<SpawnInfo>().WithFields(nameof(SpawnInfo.m_isTutorial), nameof(SpawnInfo.m_IdleWalkTime),
            nameof(SpawnInfo.m_WalkBounds), nameof(SpawnInfo.m_listWalkIdles));

        // The small scene parts a hunting ground may carry.
        ComponentRegistry.Register<SceneAssetBundleLightmaps>().WithFields(nameof(SceneAssetBundleLightmaps.m_RendererInfo),
            nameof(SceneAssetBundleLightmaps.m_LightingMode), nameof(SceneAssetBundleLightmaps.m_Lightmaps));
        ComponentRegistry.RegisterRecord<SceneAssetBundleLightmaps.RendererInfo>().WithFields(nameof(SceneAssetBundleLightmaps.RendererInfo.renderer),
            nameof(SceneAssetBundleLightmaps.RendererInfo.lightmapIndex));
        ComponentRegistry.Register<CloudController>().WithFields(nameof(CloudController.m_MoveSpeed), nameof(CloudController.m_LeftEnd),
            nameof(CloudController.m_RightEnd));
        ComponentRegistry.Register<FixedUpdateDeltaTimeChangeObject>().WithFields(nameof(FixedUpdateDeltaTimeChangeObject.changeTime));
        ComponentRegistry.Register<GravityChangeObject>().WithFields(nameof(GravityChangeObject.changeGravity));
        ComponentRegistry.Register<ArcMissile>().WithFields(nameof(ArcMissile.m_isActive), nameof(ArcMissile.m_MaxHeight), nameof(ArcMissile.m_MoveTime));

        // The sounds scenes, screens and effect templates carry.
        ComponentRegistry.Register<AnimationEventAudio>().WithFields(nameof(AnimationEventAudio.eventAudioClip));
        ComponentRegistry.Register<AnimationAudioObject>().WithFields(nameof(AnimationAudioObject.m_PlayAudio));
        ComponentRegistry.Register<AudioObject3D>().WithFields(nameof(AudioObject3D.m_3DAudioSource));
        ComponentRegistry.Register<BGAPlayer>().WithFields(nameof(BGAPlayer.m_AudioType), nameof(BGAPlayer.bgaAudioClip), nameof(BGAPlayer.isLoop),
            nameof(BGAPlayer.isStopWheneSceneOut));
        ComponentRegistry.Register<CollisionAudio>().WithFields(nameof(CollisionAudio.audioClip), nameof(CollisionAudio.checktag));

        // Runs behind the same flag, so one call to Ensure covers the UI types too and callers
        // need no second step for them.
        UiComponentTypes.Register();
    }
}
