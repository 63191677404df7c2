using System.Numerics;
using Game.Assets;
using Game.Data.Manager;
using Game.Equipment;
using Game.Field.Archer;
using Runtime.Rendering;
using Runtime.Scene;

namespace Game.Field.Lobby;

// The showcases: the bow and character spots of the equipment screens, the animal spot with its camera, the four
// places of the compete waiting room, and the part of the showcase picture a screen shows.
public sealed partial class LobbyManager
{
    public SceneObject? m_objBow;
    public int m_CurrBowID;
    public string m_currBowAsset = string.Empty;

    /// <summary>The share of the showcase picture a widget of that size shows at one texel per pixel: its centre.</summary>
    public ScreenRect GetRenderTexture(int width, int height)
    {
        if (m_RenderTexture is null)
            return new ScreenRect(0, 0, 1, 1);
        float w = width / (float)m_RenderTexture.Width;
        float h = height / (float)m_RenderTexture.Height;
        return new ScreenRect(Math.Max(0, (1 - w) / 2), Math.Max(0, (1 - h) / 2), w, h);
    }

    // The spot a showcase animal stands on while the lobby's scene is not built, made under the lobby.
    private Transform? m_looseAnimalPos;

    /// <summary>Places the animal showcase's camera for the use and gives the spot the animal stands on; without the
    /// scene a spot under the lobby, so the animal still goes away with it.</summary>
    public Transform GetAnimalPos(LobbyAnimalInfo.LobbyAnimalType type)
    {
        if (m_AnimalBook?.GetAnimalPos() is { } spot && spot.IsAlive())
        {
            m_AnimalBook.SetCamPos(type);
            return spot;
        }
        if (!m_looseAnimalPos.IsAlive())
        {
            m_looseAnimalPos = new SceneObject("AnimalPos").Transform;
            m_looseAnimalPos.SetParent(_transform, keepWorld: false);
        }
        return m_looseAnimalPos!;
    }

    /// <summary>Fits the animal showcase's camera to the model now on the spot (the book's view only).</summary>
    public void FrameShowcaseAnimal(SkinnedMeshRenderer? body)
    {
        if (body is null || m_AnimalBook is not { } showcase)
            return;
        // The body's box is grown for bent limbs; the showcase frames the model as it stands.
        var box = body.Bounds;
        box.Extents /= 1 + body.BoundsMargin;
        showcase.FrameAnimal(box);
    }

    /// <summary>The book tells the showcase which share of the picture its view shows.</summary>
    public void SetAnimalBookView(ScreenRect shown)
    {
        if (m_AnimalBook is { } showcase && shown.Width > 0 && shown.Height > 0)
            showcase.m_AnimalBookView = new Vector2(shown.Width, shown.Height);
    }

    /// <summary>The same by the kind's number, as the animal loads answer it.</summary>
    public Transform GetAnimalPos(int type) => GetAnimalPos((LobbyAnimalInfo.LobbyAnimalType)type);

    public void ShowCharacter() => m_EquipLobbyInfo?.ShowCharacter();

    /// <summary>A character preview tells the showcase which share of the picture it shows, and the camera frames the
    /// hunter now shown for it.</summary>
    public void SetCharacterView(ScreenRect shown)
    {
        if (m_EquipLobbyInfo is not { } showcase)
            return;
        if (shown.Width > 0 && shown.Height > 0)
            showcase.m_CharacterView = new Vector2(shown.Width, shown.Height);
        FrameShowcaseCharacter(CostumeManager.Instance.CostumePlayer);
    }

    /// <summary>Fits the showcase camera to the hunter on the character spot (it faces the camera, whole).</summary>
    public void FrameShowcaseCharacter(ArcherPlayer? hunter)
    {
        if (hunter is not null && hunter.IsAlive() && hunter.Transform.Parent == GetCharacterPos())
            m_EquipLobbyInfo?.FrameCharacter(hunter);
    }

    public void ShowBow() => m_EquipLobbyInfo?.ShowBow();

    public void SetEquipItemStartRotation(bool isBow) => m_EquipLobbyInfo?.StartRotation(isBow);

    public void StopEquipItemRotation() => m_EquipLobbyInfo?.StopRotation(true);

    public void RotationBow(float rot) => m_EquipLobbyInfo?.RotationBow(rot);

    public void RotationCharacter(float rot) => m_EquipLobbyInfo?.RotationCharacter(rot);

    public void SetEquipParentScale(float scale)
    {
        if (GetBowPos() is { } spot)
            spot.LocalScale = new Vector3(scale, scale, 1);
    }

    public Transform? GetBowPos() => m_EquipLobbyInfo?.GetBowPos();

    public Transform? GetCharacterPos() => m_EquipLobbyInfo?.GetCharacterPos();

    public void SetBowRotPos(Vector3 p, Transform tr) => m_EquipLobbyInfo?.SetBowRotPos(p, tr);

    /// <summary>Shows a bow on the showcase (a new one only when it changed), spinning.</summary>
    public void CreateLobbyBow(int bowID)
    {
        if (bowID != m_CurrBowID || !m_objBow.IsAlive())
        {
            if (DataManager.Instance.GetBowRef(bowID) is not { } row)
                return;
            ShowBow();
            ClearBow();
            m_CurrBowID = bowID;
            m_currBowAsset = row.AssetID ?? string.Empty;
            ResourceManager.GetBow(m_currBowAsset, OnBowLoaded, true);
        }
        else
        {
            // Another showcase may have moved the camera since.
            m_EquipLobbyInfo?.FrameBow(m_objBow);
        }
        SetEquipItemStartRotation(true);
    }

    /// <summary>A bow preview tells the showcase which share of the picture it shows, and the camera frames the bow.</summary>
    public void SetBowView(ScreenRect shown)
    {
        if (m_EquipLobbyInfo is not { } showcase)
            return;
        if (shown.Width > 0 && shown.Height > 0)
            showcase.m_BowView = new Vector2(shown.Width, shown.Height);
        if (m_objBow.IsAlive())
            showcase.FrameBow(m_objBow);
    }

    // The default may come first and the real model later; a delivery for another bow is not this one's.
    public void OnBowLoaded(bool isDefault, string name, AssetEnum kind, object? asset)
    {
        if (name != m_currBowAsset)
            return;
        if (m_objBow.IsAlive())
            SceneObject.Destroy(m_objBow!);
        m_objBow = null;
        var spot = GetBowPos();
        if (asset is not SceneObject template || spot is null || Runtime.Assets.Templates.Instantiate(template) is not { } bow)
            return;
        bow.Transform.SetParent(spot, keepWorld: false);
        bow.Transform.LocalPosition = Vector3.Zero;
        // A weapon held flat or seen from its edge stands turned, so the spin shows its broad face.
        bow.Transform.LocalRotation = bow.GetComponent<ShowcasePose>()?.Rotation ?? Quaternion.Identity;
        bow.Transform.LocalScale = Vector3.One;
        bow.SetActive(true);
        m_objBow = bow;
        // The spin turns about the model's middle, not its root.
        Behaviour? shown = bow.GetComponentInChildren<Renderer>() ?? (Behaviour?)bow.GetComponentInChildren<PrimitiveRenderer>();
        if (shown is not null)
            SetBowRotPos(shown.Transform.Position, bow.Transform);
        m_EquipLobbyInfo?.FrameBow(bow);
    }

    public void ClearBow()
    {
        if (m_objBow.IsAlive())
            SceneObject.Destroy(m_objBow!);
        m_objBow = null;
        m_CurrBowID = 0;
        m_EquipLobbyInfo?.InitBowRotPos();
    }

    public void InitReadySquad() => m_LobbySquadInfo?.InitReadySquad();

    public Transform? GetReadySquadPos(int index) => m_LobbySquadInfo?.GetReadySquadPos(index);

    public void SetVisibleReadySquad(int index) => m_LobbySquadInfo?.SetVisibleReadySquad(index);

    /// <summary>The picture of the waiting room's place of that slot; none without the scene.</summary>
    public RenderTexture? GetReadySquadTexture(int index) => m_LobbySquadInfo?.GetReadySquadTexture(index);
}
