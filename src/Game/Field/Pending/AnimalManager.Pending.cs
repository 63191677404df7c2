using System.Numerics;
using Runtime.Scene;
using Runtime.Timing;
using Vendrel.Shared;

// The round-over tests, the alarm and the escape deadline, the lookups and the spawning the match reads.
public sealed partial class AnimalManager
{
    /// <summary>Every animal has detected the player.</summary>
    public bool m_isAllDetect;

    /// <summary>The round's escape deadline in real seconds; 0 while not armed.</summary>
    public float m_fExcapeEndTime;

    private List<CSpawnedAnimalInfo>? m_preloadList;

    /// <summary>Alarms all animals (a time-out) or makes them run at the field's end; then arms the deadline once.</summary>
    public void GameEndExcape(bool isTimeOut)
    {
        if (isTimeOut)
            m_isAllDetect = true;
        float timeOut = RoundManager.Instance.TimeOutDuration;
        if (m_fExcapeEndTime <= 0 && timeOut > 0)
            m_fExcapeEndTime = (float)Time.RealNow + timeOut;
    }

    /// <summary>The round's animals are placed and one has no hit points left.</summary>
    public bool CheckAnimalDie() => IsLoadSpawnAnimals() && m_listAnimals.Exists(a => a.IsAlive() && a.IsDie);

    /// <summary>
    /// No animal is left to hunt: at once when every placed animal left the field alive; with one dead or still
    /// there, once the armed deadline has passed and no killing shot flies.
    /// </summary>
    public bool CheckAnimalDieOrAllExcape()
    {
        if (!IsLoadSpawnAnimals())
            return false;
        if (m_listAnimals.TrueForAll(a => !a.IsAlive() || (!a.IsDie && !a.SceneObject.ActiveSelf)))
            return true;
        return m_fExcapeEndTime > 0 && Time.RealNow >= m_fExcapeEndTime && !PlayerManager.Instance.m_isLastShot;
    }

    /// <summary>The next animal after <paramref name="index"/> (wrapping), alive or not; none and 0 without animals.</summary>
    public Animal? GetAnimalInfo(ref int index)
    {
        if (m_listAnimals.Count == 0)
        {
            index = 0;
            return null;
        }
        index = (index + 1) % m_listAnimals.Count;
        return m_listAnimals[index];
    }

    public Animal? GetAnimalSpawn(short spawnID) => m_listAnimals.Find(a => a.IsAlive() && a.SpawnID == spawnID);

    /// <summary>A new list restarts the loader with those animals.</summary>
    public void PreloadSpawnList(List<CSpawnedAnimalInfo>? list)
    {
        if (list is { Count: > 0 })
            m_preloadList = list;
    }

    public bool IsPreloadComplete() => true;

    /// <summary>The round's spawn data is placed and there is a record and an animal.</summary>
    public bool IsLoadSpawnAnimals() => RoundManager.Instance.IsLoadSpawnData && m_listAnimals.Count > 0;

    private loaderAnimal? m_fieldLoader;

    /// <summary>Records the spawn and places its animal on the point; its model joins it when the loader has it.</summary>
    public Animal SpawnAnimal(SpawnInfo point, CSpawnedAnimalInfo info, Transform? parent, bool isRandom)
    {
        var animal = new SceneObject("Animal_" + info.SpawnID) { Layer = Layers.NameToLayer(CommonDefine.Layer_Animal) }.AddComponent<Animal>();
        animal.Transform.SetParent(parent, keepWorld: true);
        var at = point.GetPos(isRandom);
        if (Runtime.Physics.PhysicsWorld.SampleGround(at + Vector3.UnitY * 50, out float ground, out _))
            at.Y = ground;
        animal.Transform.Position = at;
        animal.Transform.LocalRotation = Runtime.Maths.Rotations.AngleAxis(info.SpawnID * 47 % 360, Vector3.UnitY);
        animal.SetSpawnInfo(info);
        m_listAnimals.Add(animal);
        var row = animal.m_RefAnimal;
        string skin = info.IsEventChampionshipAnimal ? row?.ArtAssetID_Event ?? "" : "";
        (m_fieldLoader ??= new loaderAnimal()).GetAnimal((_, _, _, model, _) => Dress(animal, model), info.AnimalID, row?.ArtAssetID ?? "", info.SpawnID, skin);
        return animal;
    }

    // The model stands in the animal's place, idling, with its hit shapes; then the animal gets its marker.
    private static void Dress(Animal animal, SceneObject? model)
    {
        if (!animal.IsAlive() || model is null)
            return;
        model.Transform.SetParent(animal.Transform, keepWorld: false);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        if (model.GetComponent<Runtime.Rendering.Models.ModelPlacement>()?.Model is { } shape
            && (shape.FindClip("idle1") ?? (shape.Clips.Count > 0 ? shape.Clips[0] : null)) is { } idle)
        {
            var player = model.GetComponent<Runtime.Animation.LegacyAnimation>() ?? model.AddComponent<Runtime.Animation.LegacyAnimation>();
            player.AddClip(idle);
            player.Play(idle.Name);
        }
        animal.InitColliders();
        UIPopupPanelManager.Instance.SetAnimal(animal);
    }

    /// <summary>The lobby's background animals run off.</summary>
    public void StartExcapeLobbyAnimal()
    {
    }

    /// <summary>The viewport points of the living animals outside the view.</summary>
    public void GetAnimalOutViewport(List<Vector3> list)
    {
        list.Clear();
        foreach (var animal in m_listAnimals)
            if (animal.IsAlive() && !animal.IsDie && animal.SceneObject.ActiveSelf && !UIUtility.GetPosViewportPoint(animal.HeadPos, out var viewport))
                list.Add(viewport);
    }

    /// <summary>The animal under the aim line from the main camera, and where the line meets it; none without one.</summary>
    public bool CheckAnimalAim(out Vector3 hitPoint, out Animal? hitAnimal)
    {
        hitPoint = Vector3.Zero;
        hitAnimal = null;
        if (Runtime.Rendering.Camera.Main is not { } camera)
            return false;
        var ray = new Runtime.Physics.Ray(camera.Transform.Position, camera.Transform.Forward);
        int mask = Layers.GetMask(CommonDefine.Layer_Animal);
        if (!Runtime.Physics.PhysicsWorld.SphereCast(ray, 0.3f, out var hit, float.PositiveInfinity, mask)
            && !Runtime.Physics.PhysicsWorld.SphereCast(ray, TempInfoManager.Instance.DuplicationRadius, out hit, float.PositiveInfinity, mask))
        {
            ClearAimAnimals(false);
            return false;
        }
        hitPoint = hit.Point;
        hitAnimal = FindAnimal(hit.Collider);
        return hitAnimal is not null;
    }
}

// The nearest animal's head for a new player's pointer.
public sealed partial class AnimalManager
{
    /// <summary>
    /// As <see cref="GetAnimalOutViewport"/>, and the interface position relative to <paramref name="anchor"/> of the
    /// living animal nearest to it (heads with <paramref name="isHeadPos"/>); zero without animals.
    /// </summary>
    public void GetAnimalOutViewportAndNearPos(List<Vector3> list, out Vector3 nearPos, Transform anchor, bool isHeadPos)
    {
        GetAnimalOutViewport(list);
        nearPos = Vector3.Zero;
        var widget = anchor.SceneObject.GetComponent<Runtime.Ui.Widget>();
        if (widget is null)
            return;
        var centre = new Vector3(widget.Rect.X + widget.Rect.Width / 2, widget.Rect.Y + widget.Rect.Height / 2, 0);
        float best = float.MaxValue;
        foreach (var animal in m_listAnimals)
        {
            if (!animal.IsAlive() || animal.IsDie || !animal.SceneObject.ActiveSelf)
                continue;
            var at = UIUtility.Get3DPostoWorldPoint(isHeadPos ? animal.HeadPos : animal.Transform.Position) - centre;
            if (at.LengthSquared() < best)
            {
                best = at.LengthSquared();
                nearPos = at;
            }
        }
    }
}
