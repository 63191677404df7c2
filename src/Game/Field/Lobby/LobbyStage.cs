using System.Numerics;
using Game.Core;
using Runtime.Physics;
using Runtime.Rendering;
using Runtime.Scene;
using State = Game.Core.CommonDefine.GameStateTypes;

namespace Game.Field.Lobby;

/// <summary>
/// The lobby scene's own objects, as a designer lays them out: the manager with its state groups, the showcase far
/// below and beyond the ground with its camera drawing into the showcase picture and the animal's floor, the waiting room's four places, and the drag
/// that turns the archer on the main camera.
/// </summary>
public static class LobbyStage
{
    /// <summary>
    /// Where the showcase stands: out of sight of the lobby camera, below and beyond every ground (they span 160 m
    /// about the origin), so no ground lies over the animal's floor, which the animal's feet are probed against.
    /// </summary>
    public static readonly Vector3 ShowcaseOrigin = new(0f, -60f, -600f);

    /// <summary>The showcase floor's side, in metres: its far edge lies at the horizon of every showcase view.</summary>
    public const float FloorSize = 200f;

    public static readonly Colour FloorColour = new(0.2f, 0.26f, 0.18f);

    /// <summary>How far the showcase camera draws: past its floor's far corners, short of every ground.</summary>
    public const float ShowcaseFarClip = 300f;

    public const int ShowcaseSize = 1024;

    public static LobbyManager Build(Camera lobbyCamera)
    {
        var root = new SceneObject(nameof(LobbyManager));
        var lobby = root.AddComponent<LobbyManager>();
        lobby.m_RenderTexture = new RenderTexture(ShowcaseSize, ShowcaseSize, "showcase");

        var showcase = Child(root.Transform, "Showcase", ShowcaseOrigin);
        var camera = Child(showcase, "ShowcaseCamera", new Vector3(0f, 1.1f, -3.2f)).SceneObject.AddComponent<Camera>();
        camera.Transform.LookAt(ShowcaseOrigin + new Vector3(0f, 0.9f, 0f));
        (camera.TargetTexture, camera.FieldOfView, camera.ClearColour, camera.Depth) = (lobby.m_RenderTexture, 40f, new Colour(0.13f, 0.19f, 0.15f), -1);
        // The camera looks towards the lobby's ground, 60 m up and 520 m off: it draws only as far as its own floor reaches.
        camera.FarClip = ShowcaseFarClip;
        var light = Child(showcase, "ShowcaseLight", Vector3.Zero).SceneObject.AddComponent<Light>();
        light.Transform.LocalRotation = Runtime.Maths.Rotations.Euler(35, -30, 0);

        var equip = Child(showcase, "Equip", Vector3.Zero).SceneObject.AddComponent<EquipLobbyInfo>();
        equip.m_BowPos = Child(equip.Transform, "BowPos", new Vector3(0f, 1f, 0f));
        equip.m_BowRotPos = Child(equip.m_BowPos, "BowRotPos", Vector3.Zero);
        equip.m_CharacterPos = Child(equip.Transform, "CharacterPos", Vector3.Zero);
        equip.m_camera = camera;
        lobby.m_EquipLobbyInfo = equip;

        var animal = Child(showcase, "Animal", Vector3.Zero).SceneObject.AddComponent<LobbyAnimalInfo>();
        animal.m_AnimalPos = Child(animal.Transform, "AnimalPos", new Vector3(0f, 0f, 0.5f));
        Floor(animal.Transform, animal.m_AnimalPos.LocalPosition);
        animal.m_camera = camera;
        animal.m_AnimalBookCamPos = camera.Transform.LocalPosition;
        // The result shows the middle of the picture at one texel per pixel, a narrower view than the whole: the camera
        // stands far back, three-quarters on to the animal's head, so a whole animal fits.
        animal.m_ResultCamPos = new Vector3(4.8f, 2.2f, 7.4f);
        animal.m_ProfileCamPos = new Vector3(0f, 1.4f, -2.6f);
        lobby.m_AnimalBook = animal;

        // The waiting room's places stand beside the showcase, out of the lobby camera's sight, far enough apart that
        // each place's camera draws its own archer alone into the picture its card shows.
        var squad = Child(root.Transform, "Squad", ShowcaseOrigin + new Vector3(30f, 0f, 0f)).SceneObject.AddComponent<LobbySquadInfo>();
        for (int i = 0; i < 4; i++)
        {
            var spot = new Vector3(i * 6f, 0f, 0f);
            var place = Child(squad.Transform, "CharacterPos" + (i + 1), spot);
            place.LocalRotation = Runtime.Maths.Rotations.AngleAxis(180f, Vector3.UnitY);
            squad.m_trCharacterPoses[i] = place;
            var view = Child(squad.Transform, "CharacterCam" + (i + 1), spot + new Vector3(0f, 1.0f, -3.3f)).SceneObject.AddComponent<Camera>();
            view.Transform.LookAt(squad.Transform.Position + spot + new Vector3(0f, 0.9f, 0f));
            squad.m_texRenders[i] = new RenderTexture(LobbySquadInfo.RenderWidth, LobbySquadInfo.RenderHeight, "squad" + (i + 1));
            (view.TargetTexture, view.FieldOfView, view.ClearColour, view.Depth) = (squad.m_texRenders[i], 40f, new Colour(0.13f, 0.19f, 0.15f), -1);
            squad.m_objCharacterCams[i] = view.SceneObject;
            view.SceneObject.SetActive(false);
        }
        lobby.m_LobbySquadInfo = squad;

        // Each state's group: the showcase shows only for the screens that look at it.
        lobby.m_listGameObjects.Add(Group(State.None, [], [showcase.SceneObject]));
        lobby.m_listGameObjects.Add(Group(State.MainLobby, [], [showcase.SceneObject]));
        lobby.m_listGameObjects.Add(Group(State.AnimalBook, [showcase.SceneObject, animal.SceneObject], [equip.SceneObject]));
        lobby.m_listGameObjects.Add(Group(State.Profile, [showcase.SceneObject, animal.SceneObject], [equip.SceneObject]));
        lobby.m_listGameObjects.Add(Group(State.InGameResult, [showcase.SceneObject, animal.SceneObject], [equip.SceneObject]));
        lobby.m_listGameObjects.Add(Group(State.EquipItem, [showcase.SceneObject, equip.SceneObject], [animal.SceneObject]));
        lobby.m_listGameObjects.Add(Group(State.InGameSquadReady, [squad.SceneObject], [showcase.SceneObject]));
        lobby.m_listGameObjects.Add(Group(State.InGame, [], [showcase.SceneObject]));
        lobby.m_listGameObjects.Add(Group(State.InGameSquad, [], [showcase.SceneObject, squad.SceneObject]));

        var drag = lobbyCamera.SceneObject.AddComponent<LobbyCamera>();
        drag.m_Camera = lobbyCamera;
        return lobby;
    }

    // The ground the showcase animal stands on: drawn, and on the ground layer, so its leg IK finds it under the feet.
    private static void Floor(Transform parent, Vector3 localPosition)
    {
        var floor = Child(parent, "Floor", localPosition).SceneObject;
        floor.Layer = Layers.NameToLayer(CommonDefine.Layer_GroundObject);
        var ground = floor.AddComponent<Collider>();
        (ground.Shape, ground.Size, ground.Centre) = (ColliderShape.Box, new Vector3(FloorSize, 0.2f, FloorSize), new Vector3(0f, -0.1f, 0f));
        var surface = Child(floor.Transform, "Surface", Vector3.Zero);
        // The plane is ten metres a side at scale one.
        surface.LocalScale = new Vector3(FloorSize / 10f, 1f, FloorSize / 10f);
        var drawn = surface.SceneObject.AddComponent<PrimitiveRenderer>();
        (drawn.Shape, drawn.Colour) = (PrimitiveShape.Plane, FloorColour);
    }

    private static LobbyManager.GameObjectInfo Group(State state, List<SceneObject?> on, List<SceneObject?> off) =>
        new() { StateType = state, ListOn = on, ListOff = off };

    private static Transform Child(Transform parent, string name, Vector3 localPosition)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent, keepWorld: false);
        child.Transform.LocalPosition = localPosition;
        return child.Transform;
    }
}
