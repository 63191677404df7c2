using System.Numerics;
using Game.Assets;
using Game.Core.Utilities;
using Game.Equipment;
using Game.Field.Lobby;
using Game.Server.Items;
using Runtime.Animation;
using Runtime.Assets;
using Runtime.Scene;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Game.Field.Archer;

// Building the visible archer from its loadout. The bow and the arrow arrive by callback, each possibly twice (a
// built-in default first, the real one later); every arrival replaces the model before it.
public sealed partial class ArcherPlayer
{
    // The nocked arrow's template: a flying arrow is a new copy of it.
    private SceneObject? m_arrowTemplate;

    // The costume's tinted copies of the model's materials, each mapped to the material it was made from.
    private readonly Dictionary<Runtime.Rendering.Material, Runtime.Rendering.Material> m_costumeOriginals = new();

    /// <summary>The art name of the character model asked for last; a delivery of another is not this archer's.</summary>
    public string m_CharacterAssetID = string.Empty;

    public void Load(bool isLobby)
    {
        StopAudio();
        StopReadyHold();
        ClearRotate();
        ClearMove();
        ReSetPosition();
        var character = GetEquippedCharacter();
        LoadShape(character);
        m_dicLinkEquipment.Remove(EquipTypes.Costume);
        LoadEquipments(isLobby);
        // No worn costume of the worn character: the model's own look.
        if (!m_dicLinkEquipment.ContainsKey(EquipTypes.Costume))
            DressShape();
        LoadAnimation(character);
        InitAnimationValue();
        SetVisibleArrow(!isLobby);
        InitReload();
    }

    public void LobbyLoad(Dictionary<EquipTypes, List<BaseEquipment>>? equipments)
    {
        if (equipments is null)
            return;
        BaseEquipment.CopyEquipInfos(equipments, m_Equipments);
        Load(true);
    }

    public void IngameEquipLoad(Dictionary<EquipTypes, List<BaseEquipment>>? equipments)
    {
        if (equipments is not null)
            BaseEquipment.CopyEquipInfos(equipments, m_Equipments);
        Load(false);
    }

    public void LoadShape(CharacterEquipment? character)
    {
        if (character is null || m_objShape.IsAlive())
            return;
        m_CharacterAssetID = character.AssetID ?? string.Empty;
        ResourceManager.GetCharacterModel(m_CharacterAssetID, OnCharacterAssetLoaded, true);
    }

    /// <summary>
    /// A character model arrived: it replaces the one shown, the bow moves to its grip and its animator takes up
    /// the state the old one was in, so a model that arrives mid-aim keeps the pose.
    /// </summary>
    public void OnCharacterAssetLoaded(bool is_default, string name, AssetEnum type, object? obj)
    {
        if (name != m_CharacterAssetID || obj is not SceneObject template || Place(template) is not { } shape)
            return;
        var old = m_objShape;
        var oldAnimator = m_Animator;
        m_objShape = shape;
        m_trShape = shape.Transform;
        PlaceUnder(m_trShape, m_trShapeParent ?? _transform);
        m_dicPartRoots.Clear();
        var grip = TransformUtility.FindChildByName(m_trShape, BOW_ROOT_NAME);
        if (grip is not null)
            m_dicPartRoots[PartsRootType.Bow] = grip;
        m_costumeOriginals.Clear();
        DressShape();
        // A preview hunter's real model is framed anew: it may stand taller or wider than what showed before.
        LobbyManager.Instance_noneCreate?.FrameShowcaseCharacter(this);
        if (!old.IsAlive())
            return;

        if (m_objBow.IsAlive() && grip is not null)
            PlaceUnder(m_objBow!.Transform, grip);
        SceneObject.Destroy(old);
        m_Animator = null;
        if (oldAnimator is not null && GetEquippedCharacter() is { } character)
        {
            LoadCharacterAnimation(character);
            if (m_Animator is not null)
                AniUtility.CarryState(oldAnimator, m_Animator);
        }
    }

    public void LoadEquipments(bool isLobby)
    {
        foreach (var (type, items) in m_Equipments)
        {
            switch (type)
            {
                case EquipTypes.Costume:
                    int characterID = GetEquippedCharacterID();
                    var costume = items.Find(item => item is CostumeEquipment { IsAttach: true } c && c.CompatibleCharacterID == characterID);
                    if (costume is not null)
                        LoadEquipShape(costume, isLobby);
                    break;
                case EquipTypes.Bow:
                    if (items.Find(item => item is { IsAttach: true }) is BowEquipment bow)
                    {
                        LoadEquipShape(bow, isLobby);
                        m_ReloadMax = bow.MagazineCnt;
                    }
                    break;
                case EquipTypes.Character:
                    var character = items.Find(item => item is { IsAttach: true });
                    if (character is not null)
                        LoadEquipShape(character, isLobby);
                    break;
            }
        }
    }

    public void LoadEquipShape(BaseEquipment item, bool isLobby)
    {
        if (item is BowEquipment bow)
            LoadBowShape(bow, isLobby);
        else if (item is CharacterEquipment character)
            LoadCharacterShape(character);
        else if (item is CostumeEquipment costume)
            LoadCostumeShape(costume);
    }

    /// <summary>Dresses the shown model in the costume: the costume's colours on the model's materials.</summary>
    public void LoadCostumeShape(CostumeEquipment item)
    {
        m_dicLinkEquipment[EquipTypes.Costume] = item;
        DressShape();
    }

    /// <summary>The costume the model is dressed in now, or null for the model's own look.</summary>
    public CostumeEquipment? ShownCostume => m_dicLinkEquipment.GetValueOrDefault(EquipTypes.Costume) as CostumeEquipment;

    // Models arrive later than the loadout: each arrival is dressed again in the costume linked last.
    private void DressShape()
    {
        if (m_objShape.IsAlive())
            CostumeLooks.Shipped.Apply(m_objShape!, ShownCostume?.RefData?.AssetID, m_costumeOriginals);
    }

    public void LoadCharacterShape(CharacterEquipment item)
    {
        if (m_dicLinkEquipment.TryGetValue(EquipTypes.Character, out var shown) && shown.ItemID == item.ItemID)
            return;
        m_dicLinkEquipment[EquipTypes.Character] = item;
    }

    public void LoadBowShape(BowEquipment item, bool isLobby)
    {
        if (!m_dicPartRoots.ContainsKey(PartsRootType.Bow))
            return;
        if (m_dicLinkEquipment.TryGetValue(EquipTypes.Bow, out var shown) && shown.ItemID == item.ItemID)
            return;
        m_dicLinkEquipment[EquipTypes.Bow] = item;
        DestroyArrowModel();
        ClearBow();
        m_BowAssetID = item.AssetID;
        ResourceManager.GetBow(m_BowAssetID, OnAssetLoaded, true);
        m_ArrowAssetID = item.AssetID + "_arrow";
        ResourceManager.GetArrow(m_ArrowAssetID, OnArrowAssetLoaded, true);
    }

    /// <summary>A bow model arrived: it replaces the one shown, under the grip.</summary>
    public void OnAssetLoaded(bool is_default, string name, AssetEnum type, object? obj)
    {
        if (name != m_BowAssetID || obj is not SceneObject template || !m_dicPartRoots.TryGetValue(PartsRootType.Bow, out var grip))
            return;
        bool replaced = m_objBow.IsAlive();
        if (replaced)
        {
            SceneObject.Destroy(m_objBow);
            m_BowAnimator = null;
        }
        m_objBow = Place(template);
        if (m_objBow is null)
            return;
        PlaceUnder(m_objBow.Transform, grip);
        m_trBowEffectPos = TransformUtility.FindChildByName(m_objBow.Transform, BOW_EFFECT_ROOT_NAME);
        m_objBow.SetActive(m_isVisibleBow);
        if (replaced)
            LoadBowAnimation();
        CheckLoadComplete();
    }

    /// <summary>An arrow model arrived: it replaces the nocked one, keeping its visibility, and renews a flying arrow waiting for it.</summary>
    public void OnArrowAssetLoaded(bool is_default, string name, AssetEnum type, object? obj)
    {
        if (name != m_ArrowAssetID || obj is not SceneObject template)
            return;
        bool wasVisible = m_objArrow.IsAlive() && m_objArrow!.ActiveSelf;
        DestroyArrowModel();
        m_objArrow = Place(template);
        if (m_objArrow is null)
            return;
        m_arrowTemplate = template;
        m_objArrow.SetActive(wasVisible);
        CheckLoadComplete();
        if (m_callbackArrow is { } receiver && GetClonedArrow(receiver) is { } arrow)
            receiver(arrow);
    }

    /// <summary>Seats the nocked arrow on the bow once both have arrived.</summary>
    public void CheckLoadComplete()
    {
        if (!m_objBow.IsAlive() || !m_objArrow.IsAlive())
            return;
        var seat = TransformUtility.FindChildByName(m_objBow!.Transform, ARROW_ROOT_NAME);
        if (seat is not null)
            PlaceUnder(m_objArrow!.Transform, seat);
    }

    /// <summary>
    /// A free copy of the nocked arrow for a shot, with <paramref name="callback"/> as the receiver of a later real
    /// arrow. Before any arrow model has arrived the built-in arrow is used, so an early release still flies.
    /// </summary>
    public ArrowObject? GetClonedArrow(Action<ArrowObject>? callback)
    {
        var source = m_objArrow.IsAlive() ? m_arrowTemplate : null;
        var copy = Templates.Instantiate(source ?? ResourceManager.Load(ResourceManager.DefaultArrow, true) as SceneObject);
        if (copy is null)
            return null;
        m_callbackArrow = callback;
        copy.Transform.SetParent(null, keepWorld: false);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = Vector3.One;
        var arrow = copy.GetComponent<ArrowObject>();
        arrow?.InitMoveArrow();
        return arrow;
    }

    public Transform? GetTransformArrow() => m_objArrow.IsAlive() ? m_objArrow!.Transform : null;

    public bool IsLoadComplete() => true;

    private void DestroyArrowModel()
    {
        if (m_objArrow.IsAlive())
            SceneObject.Destroy(m_objArrow);
        m_objArrow = null;
    }

    // A copy of a template whose model's nodes take the template's layer, so the camera that draws the archer's layers
    // draws the whole of it (the bow drawn by the field's lens would float off the hand the player camera draws).
    private static SceneObject? Place(SceneObject template)
    {
        var placed = Templates.Instantiate(template);
        if (placed is not null)
            PlayerManager.ChangeLayer(placed.Transform, placed.Layer, true);
        return placed;
    }

    private static void PlaceUnder(Transform child, Transform parent)
    {
        child.SetParent(parent, keepWorld: false);
        child.LocalPosition = Vector3.Zero;
        child.LocalRotation = Quaternion.Identity;
        child.LocalScale = Vector3.One;
    }
}
