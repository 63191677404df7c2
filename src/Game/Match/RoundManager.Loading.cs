using System.Collections;
using Game.Assets.Loaders;
using Game.Core;
using Game.Core.Phases;
using Game.Core.Utilities;
using Game.Field.Lobby;
using Game.Fx;
using Game.Server.Account;
using Runtime.Logging;
using Runtime.Navigation;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Vendrel.Shared;

namespace Game.Match;

// Which ground to load for the lobby and for a compete match, its load and unload, and its preset. A ground is
// reused, not reloaded, when the next lobby visit or match is on the same stage; only the preset is refreshed after
// a match.
public sealed partial class RoundManager
{
    /// <summary>Ground and preset are ready.</summary>
    public bool m_LoadComplete;

    private bool m_LoadPreset;
    private bool m_isAddScene;
    private string m_szAddSceneName = string.Empty;
    private bool m_isUnloadSceneStart;
    private SceneHandle? m_AddScene;
    private string m_unloadingScene = string.Empty;
    private readonly Dictionary<SceneObject, bool> m_dicRootObjects = new();
    private readonly loaderMap m_loaderMap = new();
    private readonly List<Light> m_listLights = new();
    private BaseRound? m_CurrRound;
    private Routine? m_presetRefreshRoutine;
    private Routine? m_loadRoutine;

    public bool IsLoadComplete => m_LoadComplete;

    /// <summary>How far the ground's load has come, for the loading face: the scene, then the preset.</summary>
    public float LoadProgress => m_LoadComplete ? 1f : m_LoadPreset ? 0.9f : m_isAddScene ? 0.2f + 0.6f * m_loaderMap.GetProgress() : 0f;

    /// <summary>The lobby's ground: the loaded one (its preset refreshed after a match when asked), else a new load with the solo mode.</summary>
    public void LoadMainMap(int stageID, bool isRefreshPreset)
    {
        if (m_CurrStageID > 0 && stageID == m_CurrStageID)
        {
            if (isRefreshPreset && PhaseManager.Instance.IsLastPhaseInGame(false, false))
                UtilCoroutine.PlayCoroutine(ref m_presetRefreshRoutine, RefreshPreset(), this);
            return;
        }
        if (!SetStageData(stageID))
            return;
        SetGameModeData(EGameMode.Solo);
        CreateRound();
    }

    /// <summary>The compete ground the server names: the loaded one with the compete mode, or a new load; false when the stage or its mode is unknown.</summary>
    public bool LoadDuelMap(int stageID)
    {
        if (m_CurrStageID > 0 && stageID == m_CurrStageID)
            return SetGameModeData(EGameMode.Compete);
        if (!SetStageData(stageID) || !SetGameModeData(EGameMode.Compete))
            return false;
        CreateRound();
        return true;
    }

    /// <summary>Unloads the ground and loads the current stage.</summary>
    public void CreateRound()
    {
        UnLoadRound();
        m_listCourse.Clear();
        m_listSpawnInfo.Clear();
        LoadRound();
    }

    /// <summary>Loads the stored stage; without its stage or mode row the match cannot go on, so it is back to the lobby.</summary>
    public void LoadRound()
    {
        if (m_CurrStageID <= 0 || m_StageRef is null || m_StageModeRef is null)
        {
            PhaseManager.Instance.MovePhaseMain();
            return;
        }
        UtilCoroutine.PlayCoroutine(ref m_loadRoutine, Load(), this);
    }

    /// <summary>The previous ground is still going: its unload is asked and not begun, or under way.</summary>
    internal bool IsUnloadingGround => m_isUnloadSceneStart || m_unloadingScene.Length > 0;

    private IEnumerator Load()
    {
        while (IsUnloadingGround)
            yield return null;
        GC.Collect();
        yield return null;
        m_isAddScene = true;
        m_szAddSceneName = m_StageRef!.MapAssetName ?? string.Empty;
        m_listLights.Clear();
        m_loaderMap.LoadAsync(m_szAddSceneName, false, m_listLights);
        while (!m_loaderMap.IsLoadComplete())
            yield return null;
        if (!SceneLoaded(m_loaderMap.m_loadedScene))
        {
            // A ground that cannot be found would leave every wait for it hanging: the match goes on without one.
            Log.Error($"the ground {m_szAddSceneName} of stage {m_CurrStageID} could not be loaded");
            m_LoadComplete = true;
            yield break;
        }
        m_LoadPreset = false;
        bool isPresetDelivered = false;
        m_loaderMap.LoadPreset((_, preset) =>
        {
            OnPreset(preset);
            isPresetDelivered = true;
        }, m_StageRef, IsTutorialMatch);
        while (!m_LoadPreset && !isPresetDelivered)
            yield return null;
        if (!m_LoadPreset)
            Log.Error($"the ground {m_szAddSceneName} has no animal preset; the round has no animals");
        SetActiveScene(true);
        m_LoadComplete = true;
    }

    // The first solo hunt of a new player uses the tutorial's preset.
    private bool IsTutorialMatch => m_CurrGameMode == EGameMode.Solo
        && AccountManager.Instance.ValidCheckTutorial(CommonDefine.ClientTutorialStep.SoloMode, false);

    private void OnPreset(BasePreset? preset)
    {
        m_CurrPreset = preset;
        InitStartPoint();
        m_LoadPreset = preset is not null;
    }

    /// <summary>Takes the loaded scene: its root objects with their own active states, its sounds, its ambience and the map's music.</summary>
    public bool SceneLoaded(SceneHandle? scene)
    {
        m_isUnloadSceneStart = false;
        m_AddScene = scene;
        if (scene is null)
            return false;
        m_isAddScene = true;
        m_szAddSceneName = scene.Name;
        m_dicRootObjects.Clear();
        var roots = scene.GetRootObjects();
        foreach (var root in roots)
        {
            m_CurrRound ??= root.GetComponent<BaseRound>();
            m_dicRootObjects[root] = root.ActiveSelf;
        }
        TakeCloudLayer(roots);
        GroundSounds.Attach(scene);
        if (!m_isVisibleRoundObject)
            SetVisbleRoundObject(false);
        m_clipBGM = m_loaderMap.GetLoadedBGMClip(true);
        m_clipAMB = m_CurrRound?.GetAMB() ?? m_loaderMap.GetLoadedBGMClip(false);
        return true;
    }

    // After a match on the same stage the lobby gets a fresh preset while the ground stays.
    private IEnumerator RefreshPreset()
    {
        m_LoadComplete = false;
        m_LoadPreset = false;
        yield return null;
        var old = m_CurrPreset;
        bool isDelivered = false;
        m_loaderMap.LoadPreset((_, preset) =>
        {
            OnPreset(preset);
            isDelivered = true;
        }, m_StageRef, IsTutorialMatch);
        while (!m_LoadPreset && !isDelivered)
            yield return null;
        if (old.IsAlive() && !ReferenceEquals(old, m_CurrPreset))
            SceneObject.Destroy(old!.SceneObject);
        yield return null;
        m_LoadComplete = true;
        m_presetRefreshRoutine = null;
    }

    // The archer's spots sit on the walkable ground.
    private void InitStartPoint()
    {
        if (m_CurrPreset is null)
            return;
        int mask = Layers.GetMask(CommonDefine.Layer_GroundObject, CommonDefine.Layer_GroundObjectHide, CommonDefine.Layer_Default);
        foreach (var point in new[] { m_CurrPreset.SpawnPoint, m_CurrPreset.StartPoint })
            if (point is not null && NavMesh.SamplePosition(point.Position, out var hit, float.PositiveInfinity, mask) && hit.Hit)
                point.Position = hit.Position;
    }

    /// <summary>Asks for the ground's unload and forgets its loader, preset, clips and objects.</summary>
    public void UnLoadRound()
    {
        UtilCoroutine.ClearCoroutine(ref m_presetRefreshRoutine, this);
        UtilCoroutine.ClearCoroutine(ref m_loadRoutine, this);
        ForgetGroundCloudLayer();
        UnLoadScene();
        m_LoadComplete = false;
        m_LoadPreset = false;
        m_loaderMap.Clear();
        m_clipBGM = null;
        m_clipAMB = null;
        m_CurrRound = null;
        m_CurrPreset = null;
        m_dicRootObjects.Clear();
        // In the lobby the ambience is the lobby's own (a match's faded on the way out), and it stays for the new ground.
        if (PhaseManager.Instance_noneCreate?.IsMainMenu() != true)
            AudioManager.Instance.StopFadeAMB(1f);
    }

    private void UnLoadScene()
    {
        if (!m_isAddScene || (m_AddScene is null && Scenes.Find(m_szAddSceneName) is null))
        {
            ResetSceneFields();
            return;
        }
        m_AddScene ??= Scenes.Find(m_szAddSceneName);
        m_isUnloadSceneStart = true;
    }

    private void ResetSceneFields()
    {
        m_isAddScene = false;
        m_isUnloadSceneStart = false;
        m_AddScene = null;
        m_szAddSceneName = string.Empty;
    }

    // The unload handshake: the next load never starts before the previous ground is gone.
    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (m_isUnloadSceneStart)
        {
            if (!m_isAddScene)
            {
                ResetSceneFields();
                return;
            }
            // A handle reads loaded from its making, so one that reads unloaded went already with its bundle (the
            // asset manager's clear at logout): nothing is left to unload, and waiting on it would hold every next load.
            if (m_AddScene is { IsLoaded: false })
            {
                ResetSceneFields();
                return;
            }
            if (m_unloadingScene.Length == 0 && m_AddScene is not null)
            {
                m_unloadingScene = m_AddScene.Name;
                Scenes.Unload(m_unloadingScene);
            }
            ResetSceneFields();
            return;
        }
        if (m_unloadingScene.Length > 0 && !Scenes.IsLoaded(m_unloadingScene))
            m_unloadingScene = string.Empty;
    }

    /// <summary>A loaded ground stands in the scene, shown.</summary>
    public bool IsGroundShown
    {
        get
        {
            if (!m_isVisibleRoundObject)
                return false;
            foreach (var root in m_dicRootObjects.Keys)
                if (root.IsAlive() && root.ActiveInHierarchy)
                    return true;
            return false;
        }
    }

    /// <summary>Shows or hides the loaded ground; its objects keep their own states for the next showing.</summary>
    public void SetVisbleRoundObject(bool isVisible)
    {
        m_isVisibleRoundObject = isVisible;
        if (m_dicRootObjects.Count == 0)
            return;
        foreach (var (root, active) in m_dicRootObjects)
            if (root.IsAlive())
                root.SetActive(isVisible && active);
        GameObjectUtility.SafeSetActive(m_CurrPreset?.SceneObject, isVisible);
        SetActiveScene(isVisible);
        GameObjectUtility.SafeSetActive(m_CloudController, isVisible);
    }
}
