/*
 * Prepares a model's parts and agent, then places it in the field or on a showcase screen.
 * SetSpawnData takes the row, runs InitData, places the animal, sets its health, weight and fur,
 * and starts the first walk; SetUIAnimal stops after InitData. SetRefData has to come before
 * InitData, which checks m_RefAnimal to choose between row and template values. SetSpawnPointInfo
 * supplies the walk zone separately, and the first walk can use it only if it was called before
 * SetSpawnData.
 */
using System.Numerics;
using Game.Core;
using Game.Core.Utilities;
using Game.Data.Manager;
using Runtime.Animation;
using Runtime.Maths;
using Runtime.Navigation;
using Runtime.Physics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Field.Animals;

// Making a model into an animal: its parts found once, its agent on the walkable area, and its spawn record.
public sealed partial class Animal
{
    private const string FurShaderMark = "Fur";
    private const string WalkableArea = "Walkable";
    /// <summary>
    /// An agent of radius 0.5 gets a smallest stopping distance of 0.75.
    /// </summary>
    private const float StopDistanceOfRadius = 1.5f;

    private static readonly string[] s_VisceraTags = { "Heart", "Lung", "Brain" };
    private static readonly Colour s_OutlineColour = new(0f, 0f, 1f, 1f);

    /// <summary>Finds the model's animator, head, organs, fur, colliders, ragdoll and legs, and readies the agent.</summary>
    public void InitData(AnimalLoadTypes loadType, bool isEditor)
    {
        m_isXray = false;
        m_isIdleMoveStop = false;
        m_DeadDirectEnd = false;
        m_OriScale = _localScale;
        m_AnimalLoadType = loadType;
        m_dicRednererMat.Clear();
        // Recorded while the model wears its own materials, since SetOverMaterial restores from
        // this record.
        foreach (var renderer in _gameObject.GetComponentsInChildren<SkinnedMeshRenderer>(true))
            m_dicRednererMat[renderer] = renderer.SharedMaterials;
        m_NavMeshPath = new NavMeshPath();
        m_AnimalState = AnimalState.Idle;

        m_Animator = _gameObject.GetComponentInChildren<Animator>(true);
        m_IdleSMB = AnimalIdleSMB.Find(m_Animator);
        if (m_IdleSMB is not null)
            m_IdleSMB.m_Target = this;
        m_Head = TransformUtility.FindChildByTag(_transform, "Head");
        FindViscera();
        // With isEditor set, the fur list and the outline are not prepared.
        if (!isEditor)
            InitBodyRenderer();

        m_isMove = false;
        m_isLeg = false;
        m_CheckLayer = Layers.GetMask(CommonDefine.Layer_GroundObject, CommonDefine.Layer_GroundObjectHide, CommonDefine.Layer_Default, CommonDefine.Layer_Wall);
        m_Colliders = _gameObject.GetComponentsInChildren<Collider>(true);
        int animalLayer = Layers.NameToLayer(CommonDefine.Layer_Animal);
        // These are the hit shapes that ActivateRagdoll switches off when the body goes limp. They
        // and the animator must be found before InitRagdoll, which already calls ActivateRagdoll.
        m_MeshColliders = Array.FindAll(m_Colliders, collider => collider.SceneObject.Layer == animalLayer);
        InitRagdoll();

        int walkable = NavMesh.GetAreaFromName(WalkableArea);
        // Searches take a bit mask, not an index: area 3 becomes 1 << 3 = 8. An unknown name gives
        // a negative index and opens all areas. InitAgent needs the mask for its warp.
        m_NavMeshArea = walkable < 0 ? NavMesh.AllAreas : 1 << walkable;
        InitAgent(loadType);
        FindRunSteps();

        // With a row, SetRefData has already set the speeds, so only the showcase scale is left to
        // apply. Without one, the template's speeds are used and the scale stays as found.
        if (m_RefAnimal is not null)
        {
            if (loadType == AnimalLoadTypes.UI)
                _localScale = m_OriScale * m_CurrLobbyScale;
            return;
        }
        SetNavMeshSpeed();
        if (loadType == AnimalLoadTypes.UI)
            _localScale = m_OriScale;
    }

    /// <summary>
    /// Organs start hidden; SetVisceraVisible shows them with the x-ray.
    /// </summary>
    private void FindViscera()
    {
        m_listViscera.Clear();
        var tags = new List<string>(s_VisceraTags);
        var organs = new List<Transform>();
        TransformUtility.FindChildByTags(_transform, tags, organs);
        foreach (var organ in organs)
            foreach (var mesh in organ.SceneObject.GetComponents<MeshRenderer>())
            {
                mesh.Enabled = false;
                m_listViscera.Add(mesh);
            }
    }

    private void InitBodyRenderer()
    {
        // Cleared before the body check, so a model without a body renderer has no fur and
        // SetFurShaderOnOff does nothing.
        m_listFurMaterials.Clear();
        if (BaseRenderer is not { } body)
            return;
        foreach (var material in body.SharedMaterials)
            if (material.ShaderName.Contains(FurShaderMark, StringComparison.Ordinal))
                m_listFurMaterials.Add(material);
        // An outline already on the object is reused, so repeated set-up does not add a second
        // one.
        m_OutLine = _gameObject.GetComponent<Outline>() ?? _gameObject.AddComponent<Outline>();
        m_OutLine.Renderers = new Renderer[] { body };
        m_OutLine.Colour = s_OutlineColour;
        m_OutLine.Enabled = false;
    }

    private void InitAgent(AnimalLoadTypes loadType)
    {
        if (BaseNavMeshAgent is not { } agent)
            return;
        // Pitch and roll are left to TiltAlongVelocity.
        agent.UpdateUpAxis = false;
        agent.AutoBraking = false;
        m_AvoidType = agent.ObstacleAvoidanceType;
        m_AvoidancePriority = agent.AvoidancePriority;
        m_NavMeshStopDis = agent.Radius * StopDistanceOfRadius;
        // A showcase model leaves with its agent disabled, so IsAgentReady is false and no path is
        // set. The others are moved to the nearest walkable point.
        if (loadType == AnimalLoadTypes.UI)
        {
            agent.Enabled = false;
            return;
        }
        agent.Enabled = true;
        WarpToNavMesh(_position);
        if (loadType == AnimalLoadTypes.Lobby)
            agent.ObstacleAvoidanceType = ObstacleAvoidance.None;
    }

    private void FindRunSteps()
    {
        m_dicRunStep.Clear();
        // The enum names double as the names of the model's child objects, so renaming a member
        // breaks the lookup of its leg.
        foreach (var step in new[] { AnimalRunStep.Foreleg_Left, AnimalRunStep.Foreleg_Right, AnimalRunStep.Hindleg_Left, AnimalRunStep.Hindleg_Right })
            if (TransformUtility.FindChildByName(_transform, step.ToString(), 1) is { } leg)
                m_dicRunStep[step] = leg;
    }

    /// <summary>Remembers the spawn point and takes its start zone as the walk area.</summary>
    public void SetSpawnPointInfo(SpawnInfo? spawnPoint)
    {
        m_SpawnPointInfo = spawnPoint;
        // A negative value leaves the zone timer unarmed; UpdateWalkZone arms it over the next
        // walks.
        m_NextIdleWalkTime = -1f;
        if (spawnPoint is null)
            return;
        m_IdleWalkBoundInfo = spawnPoint.GetStartIdleWalkZone();
        SetIdleBound(m_IdleWalkBoundInfo.IdlwWalkBounds);
    }

    /// <summary>
    /// Without a record nothing is set up, and the model stays as it was.
    /// </summary>
    public void SetSpawnData(CRefAnimal? row, Vector3 position, CSpawnedAnimalInfo? record, AnimalLoadTypes loadType)
    {
        if (record is null)
            return;
        SetSpawnData(row, position, record.SpawnID, record.HP, record.Weight, record.WeightRank, record.FurRank,
            record.IsEventChampionshipAnimal, loadType);
    }

    /// <summary>Sets the animal up from its row and record at the position, facing a random way, and starts its first walk.</summary>
    public void SetSpawnData(CRefAnimal? row, Vector3 position, short spawnID, int hp, float weight, byte weightRank,
        byte furRank, bool isEventChampionshipAnimal, AnimalLoadTypes loadType)
    {
        if (row is null)
            return;
        SetRefData(row);
        InitData(loadType, false);
        _rotation = Rotations.Euler(0f, EngineRandom.Range(0f, 360f), 0f);
        m_SpawnID = spawnID;
        m_SlowSpeed = 1f;
        m_bEventChampionshipAnimal = isEventChampionshipAnimal;
        if (BaseNavMeshAgent is { } agent)
        {
            m_AvoidType = agent.ObstacleAvoidanceType;
            m_NavMeshStopDis = agent.Radius * StopDistanceOfRadius;
            // InitData warped the agent to where the model stood; this moves it to the spawn
            // position.
            WarpToNavMesh(position);
        }
        else
        {
            _position = position;
        }
        SetHPInfo(hp);
        SetWeight(weight, weightRank);
        SetFur(furRank);
        // Read back after the warp, which may have landed elsewhere: asked for x = 10 with the
        // nearest walkable point at 11, the origin is 11. Idle walks are measured from it, so it
        // must be set before StartAnimal.
        m_OriPos = _position;
        m_OriRot = _rotation;
        StartAnimal();
    }

    /// <summary>A model for the showcase screens: its row (possibly none) and a still, agent-less set-up.</summary>
    public void SetUIAnimal(int animalID)
    {
        // With no row, InitData falls back to the template's speeds and the model's own scale.
        SetRefData(DataManager.Instance.GetAnimalRef(animalID));
        InitData(AnimalLoadTypes.UI, false);
    }

    public void StartAnimal() => OnIdleWalk();

    /// <summary>Takes the row and its speeds (ten-thousandths in the table).</summary>
    public void SetRefData(CRefAnimal? row)
    {
        m_RefAnimal = row;
        if (row is null)
            return;
        // A table value of 15000 becomes 1.5. A null row returns earlier and leaves the previous
        // speeds in place.
        m_CurrIdleWalkSpeed = row.IdleMoveSpeed / 10000f;
        m_CurrExcapeHurtSpeed = row.RunInjuredMoveSpeed / 10000f;
        m_CurrExcapeWalkSpeed = row.RunWalkMoveSpeed / 10000f;
        m_CurrExcapeRunSpeed = row.RunMoveSpeed / 10000f;
        m_HPInjuredPercent = row.HPInjuredPercentage / 10000f;
        m_CurrLobbyScale = row.CollectionMagnificationRatio / 10000f;
        SetNavMeshSpeed(m_AnimalState, 1f);
    }

    /// <summary>The template's speeds, for an animal without a row.</summary>
    public void SetNavMeshSpeed()
    {
        m_CurrIdleWalkSpeed = IdleWalkSpeed;
        m_CurrExcapeHurtSpeed = ExcapeHurtSpeed;
        m_CurrExcapeWalkSpeed = ExcapeWalkSpeed;
        m_CurrExcapeRunSpeed = ExcapeRunSpeed;
        SetNavMeshSpeed(m_AnimalState, 1f);
    }

    /// <summary>The agent's speed for the state times the slow factor; the stopping distance grows with the speed.</summary>
    public void SetNavMeshSpeed(AnimalState state, float slow)
    {
        // A dead animal's agent keeps its last speed and stopping distance.
        if (BaseNavMeshAgent is not { } agent || state == AnimalState.Death)
            return;
        float speed = state switch
        {
            AnimalState.Hit or AnimalState.Detected => 0f,
            AnimalState.ExcapeRun => m_CurrExcapeRunSpeed * slow,
            AnimalState.ExcapeWalk => m_CurrExcapeWalkSpeed * slow,
            AnimalState.ExcapeHurtWalk => m_CurrExcapeHurtSpeed * slow,
            _ => m_CurrIdleWalkSpeed * slow,
        };
        agent.Speed = speed;
        // With a minimum of 0.75, speed 4 stops at 4. Slowed by 0.1 the speed is 0.4 and the
        // minimum applies, as it does at speed 0 for Hit and Detected.
        agent.StoppingDistance = MathF.Max(m_NavMeshStopDis, speed);
    }
}
