/*
 * Drives LobbyManager through its states and reads back what is active, where cameras and models
 * stand, and what is being waited for. The constructor registers a bow model, builds a camera and
 * the stage around it, marks the ground as loaded and steps one frame, so a test starts from a
 * lobby that has already run. Most tests call the manager directly and step frames only where work
 * is spread over updates, such as loading, spinning and touches. RoundManager, PlayerManager and
 * the template registry are shared with it, so Dispose clears the lobby and removes the bow model
 * before it ends the run.
 */
using System.Numerics;
using Game.Assets;
using Game.Core;
using Game.Field.Archer;
using Game.Field.Lobby;
using Game.Match;
using Game.Ui;
using Runtime.Physics;
using Runtime.Rendering;
using Runtime.Scene;
using State = Game.Core.CommonDefine.GameStateTypes;

namespace Game.Tests.Field;

/// <summary>The lobby scene: each state's group and actions, the showcases, the picture window and the drag that turns the archer.</summary>
[Collection(GameState.Name)]
public class LobbySceneTests : IDisposable
{
    /// <summary>
    /// Key in the static template registry. The constructor registers it and Dispose removes it, or
    /// the model would stay available to later tests.
    /// </summary>
    private const string RealBow = "Weapon/bow_hunterrecurve";
    private readonly FieldRun m_run = new();
    private readonly LobbyManager m_lobby;
    private readonly Camera m_camera;

    public LobbySceneTests()
    {
        // The real model of the sample's first bow, so the built-in default is replaced by it.
        Runtime.Assets.Templates.Register(RealBow, () =>
        {
            var real = ArcherStandIns.Bow();
            // The name is how the tests tell this model from the built-in default bow.
            real.Name = "RealBow";
            return real;
        });
        var cameraObject = new SceneObject("LobbyCamera");
        cameraObject.Transform.Position = new Vector3(0, 1.5f, -5);
        m_camera = cameraObject.AddComponent<Camera>();
        m_lobby = LobbyStage.Build(m_camera);
        // Unit tests have no map bundles: the ground behind the lobby is taken as loaded.
        RoundManager.Instance.m_LoadComplete = true;
        new SceneObject(nameof(UIPopupPanelManager)).AddComponent<UIPopupPanelManager>().Init();
        m_run.Step();
    }

    public void Dispose()
    {
        m_lobby.ClearLobby(true);
        Runtime.Assets.Templates.Remove(RealBow);
        m_run.Dispose();
    }

    private static SceneObject Thing(string name) => new(name);

    [Fact]
    public void AGroupShowsItsObjectsOnlyTheLastGroupOfAStateIsShownAndOffObjectsStayHidden()
    {
        // A manager of its own, so that only the groups added here decide what is shown.
        var lobby = new SceneObject("Probe").AddComponent<LobbyManager>();
        SceneObject a = Thing("a"), b = Thing("b"), c = Thing("c"), off = Thing("off");
        lobby.m_listGameObjects.Add(new LobbyManager.GameObjectInfo { StateType = State.Profile, ListOn = [a] });
        // A null group, like the null object in the next group's list, has to be passed over
        // without an error.
        lobby.m_listGameObjects.Add(null);
        lobby.m_listGameObjects.Add(new LobbyManager.GameObjectInfo { StateType = State.Profile, ListOn = [b, null], ListOff = [off] });
        // Hidden beforehand so that the earlier Profile group gives itself away: if it were
        // applied as well as the later one, this object would turn active.
        a.SetActive(false);
        lobby.m_listGameObjects.Add(new LobbyManager.GameObjectInfo { StateType = State.EquipItem, ListOn = [c] });

        // The earlier group of the same state is left as it was.
        lobby.SetGameState(State.Profile, false);
        // Only b comes from the last Profile group. c is hidden because it belongs to another
        // state, and off because the chosen group lists it in ListOff.
        Assert.Equal((false, true, false, false), (a.ActiveSelf, b.ActiveSelf, c.ActiveSelf, off.ActiveSelf));

        lobby.SetGameState(State.EquipItem, false);
        // The EquipItem group does not mention off, yet it stays hidden: leaving a state does not
        // turn its ListOff objects back on.
        Assert.Equal((false, false, true, false), (a.ActiveSelf, b.ActiveSelf, c.ActiveSelf, off.ActiveSelf));
        SceneObject.Destroy(lobby.SceneObject);
    }

    [Fact]
    public void TheSameStateChangesNothingUnlessForcedAndTheMainLobbyWaitsForItsGroundEachTime()
    {
        m_lobby.SetGameState(State.MainLobby, false);
        Assert.Equal(CommonDefine.LoadStageWating.Lobby, m_lobby.LastLoadingStageWait);
        m_run.Step(2);
        Assert.False(m_lobby.IsLoadingStage);

        // The state is already MainLobby and the call is not forced, so it returns without
        // starting a new wait.
        m_lobby.SetGameState(State.MainLobby, false);
        Assert.False(m_lobby.IsLoadingStage);
        // With the ground marked as not loaded, the wait begun by the forced call has nothing to
        // end it.
        RoundManager.Instance.m_LoadComplete = false;
        m_lobby.SetGameState(State.MainLobby, true);
        Assert.True(m_lobby.IsLoadingStage);
    }

    [Fact]
    public void LeavingAShowcaseGoesBackToTheLobbyOnceAndASecondResetChangesNothing()
    {
        m_lobby.SetGameState(State.MainLobby, false);
        m_lobby.SetGameState(State.AnimalBook, false);
        Assert.True(m_lobby.m_AnimalBook!.SceneObject.ActiveInHierarchy);
        Assert.False(m_lobby.m_EquipLobbyInfo!.SceneObject.ActiveInHierarchy);
        // Entering a showcase also hides the round's objects.
        Assert.False(RoundManager.Instance.m_isVisibleRoundObject);

        m_lobby.ResetGameState();
        Assert.Equal(State.MainLobby, m_lobby.GameStateType);
        Assert.False(m_lobby.m_AnimalBook.SceneObject.ActiveInHierarchy);
        // The first reset made MainLobby the previous state too, so a second one has nowhere else
        // to go and cannot swing back to the book.
        m_lobby.ResetGameState();
        Assert.Equal(State.MainLobby, m_lobby.GameStateType);
        Assert.Equal(State.MainLobby, m_lobby.m_PrevStateType);
    }

    [Fact]
    public void AMatchClearsTheShowcaseBowAndTheNextLobbyLoadPicksANewPreset()
    {
        m_lobby.SetGameState(State.EquipItem, false);
        m_lobby.CreateLobbyBow(2001);
        Assert.NotNull(m_lobby.m_objBow);
        // Entering a match drops the bow, sets its ID back to 0 and raises m_isRefreshPreset. The
        // ID has to go with the bow, since asking for the ID already shown keeps the existing bow.
        m_lobby.SetGameState(State.InGame, false);
        Assert.Null(m_lobby.m_objBow);
        Assert.Equal(0, m_lobby.m_CurrBowID);
        Assert.True(m_lobby.m_isRefreshPreset);
        // The next entry to the main lobby uses up the flag, so the new preset is picked once per
        // match.
        m_lobby.SetGameState(State.MainLobby, false);
        Assert.False(m_lobby.m_isRefreshPreset);
    }

    [Fact]
    public void AFlatWeaponStandsFaceOnAndTheCameraFramesItWholeWhereverAnotherShowcaseLeftIt()
    {
        // A crossbow-like slab lying flat, 0.9 wide, 0.1 high and 0.6 long, whose pose stands it on its end.
        const string probe = "Weapon/flat_probe";
        Runtime.Assets.Templates.Register(probe, () =>
        {
            var slab = new SceneObject("FlatProbe");
            // The box is off centre on Z, with its middle at -0.1, so framing the object's origin
            // instead of its bounds would be slightly out.
            Vector3 min = new(-0.45f, -0.05f, -0.4f), max = new(0.45f, 0.05f, 0.2f);
            // The three low bits of i pick low or high on X, Y and Z. For i = 5 (binary 101) that
            // is high X, low Y, high Z: (0.45, -0.05, 0.2).
            var corners = Enumerable.Range(0, 8).Select(i => new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z)).ToArray();
            // Only the two faces across Z are given triangles. Between them they use all eight
            // corners, which is enough for the bounds that the test reads.
            slab.AddComponent<MeshRenderer>().Meshes = [new Mesh("slab", corners, [0, 1, 2, 1, 3, 2, 4, 6, 5, 5, 6, 7])];
            // Turning by -90 degrees about X swings the thin Y axis onto Z, so the slab stands up
            // and shows its broad side along Z.
            slab.AddComponent<ShowcasePose>().m_Rotation = new Vector3(-90, 0, 0);
            return slab;
        });
        try
        {
            var camera = m_lobby.m_EquipLobbyInfo!.m_camera!;
            m_lobby.SetGameState(State.EquipItem, false);
            // The bow must end up between 0.25 and 0.75 across the viewport and between 0.2 and
            // 0.8 along its height.
            var shown = new ScreenRect(0.25f, 0.2f, 0.5f, 0.6f);
            m_lobby.SetBowView(shown);
            m_lobby.CreateLobbyBow(2001);
            // Another showcase moved the shared camera off to the side.
            camera.Transform.Position = LobbyStage.ShowcaseOrigin + new Vector3(4, 2, 3);
            camera.Transform.LookAt(LobbyStage.ShowcaseOrigin);
            // Passing the current bow's asset name makes the probe count as that bow's model, so
            // it replaces the default. The load has to place the camera again, as it was moved
            // away just before.
            m_lobby.OnBowLoaded(false, m_lobby.m_currBowAsset, AssetEnum.Weapon, ResourceManager.Load(probe, true));

            var bow = m_lobby.m_objBow!;
            // The absolute value accepts either broad face. Above 0.99 the thin axis is within
            // about 8 degrees of the view direction.
            Assert.True(MathF.Abs(Vector3.Dot(Vector3.Transform(Vector3.UnitY, bow.Transform.Rotation), camera.Transform.Forward)) > 0.99f,
                "the slab's thin side lies along the view");
            var box = bow.GetComponent<MeshRenderer>()!.Bounds;
            // The world box encloses the whole bow, so if its eight corners lie inside the window,
            // the bow does too.
            for (int i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
                var seen = camera.WorldToViewportPoint(corner);
                Assert.InRange(seen.X, shown.X, shown.X + shown.Width);
                Assert.InRange(seen.Y, shown.Y, shown.Y + shown.Height);
                // A point behind the camera can also project into the window, so the depth is
                // checked separately.
                Assert.True(seen.Z > 0, "in front of the camera");
            }
        }
        finally
        {
            // Done in a finally block so that a failed assertion does not leave the probe
            // registered.
            Runtime.Assets.Templates.Remove(probe);
        }
    }

    /// <summary>
    /// The picture measures 1024 by 1024, so a widget's share is its size / 1024 and the offset is
    /// half of the rest: 512 gives 0.5 at 0.25, and 256 gives 0.25 at 0.375. A widget wider than
    /// the picture gets a share of 2, with the offset held at 0.
    /// </summary>
    [Theory]
    [InlineData(512, 256, 0.25f, 0.375f, 0.5f, 0.25f)]
    [InlineData(1024, 1024, 0f, 0f, 1f, 1f)]
    [InlineData(2048, 512, 0f, 0.25f, 2f, 0.5f)]
    public void AWidgetShowsTheMiddleOfTheShowcasePictureAtOneTexelPerPixel(int width, int height, float x, float y, float w, float h) =>
        Assert.Equal(new ScreenRect(x, y, w, h), m_lobby.GetRenderTexture(width, height));

    [Fact]
    public void WithoutItsSceneTheLobbyShowsTheWholePictureAndKeepsAnAnimalSpotOfItsOwn()
    {
        // Removed at once, so that the bare manager made next becomes the Instance.
        SceneObject.DestroyImmediate(m_lobby.SceneObject);
        var bare = new SceneObject("Bare").AddComponent<LobbyManager>();
        Assert.Same(bare, LobbyManager.Instance);
        // With the stage built, this size gives a window of 0.5 by 0.25; without it, the size is
        // ignored.
        Assert.Equal(new ScreenRect(0, 0, 1, 1), bare.GetRenderTexture(512, 256));
        var loose = bare.GetAnimalPos(LobbyAnimalInfo.LobbyAnimalType.AnimalBook);
        Assert.Same(bare.Transform, loose.Parent);
        // The spot is made on first use, under the manager, and handed out again for later calls,
        // including through the integer overload.
        Assert.Same(loose, bare.GetAnimalPos(2));
        Assert.Null(bare.GetReadySquadPos(0));
        SceneObject.Destroy(bare.SceneObject);
    }

    [Fact]
    public void TheShowcaseBowIsMadeOnceSpinsAboutItsMiddleAndABowWithoutARowShowsNothing()
    {
        m_lobby.SetGameState(State.EquipItem, false);
        // An ID without a row leaves the showcase empty and does not throw.
        m_lobby.CreateLobbyBow(999999);
        Assert.Null(m_lobby.m_objBow);

        m_lobby.CreateLobbyBow(2001);
        Assert.NotNull(m_lobby.m_objBow);
        // The real bow comes after the built-in default, as the resource facade delivers it from its bundle; one for another bow is not this one's.
        m_lobby.OnBowLoaded(false, "bow_other", AssetEnum.Weapon, ResourceManager.Load(RealBow, true));
        Assert.NotEqual("RealBow", m_lobby.m_objBow!.Name);
        m_lobby.OnBowLoaded(false, m_lobby.m_currBowAsset, AssetEnum.Weapon, ResourceManager.Load(RealBow, true));
        var bow = m_lobby.m_objBow;
        Assert.Equal("RealBow", bow?.Name);
        var pivot = m_lobby.m_EquipLobbyInfo!.m_BowRotPos!;
        Assert.Same(pivot, bow!.Transform.Parent);
        // Asking for the ID already on show keeps the instance, so the loaded model is not swapped
        // back for the default.
        m_lobby.CreateLobbyBow(2001);
        Assert.Same(bow, m_lobby.m_objBow);

        Quaternion before = pivot.LocalRotation;
        m_run.Step(60);
        // The angle between two rotations is twice the arc cosine of their dot product, here in
        // degrees. The clamp is needed because rounding can push the dot just past 1, where Acos
        // gives NaN. Sixty frames are one second, so the result is the spin speed per second.
        float turned = 2 * MathF.Acos(Math.Clamp(Quaternion.Dot(before, pivot.LocalRotation), -1, 1)) * 180 / MathF.PI;
        Assert.InRange(turned, EquipLobbyInfo.SpinSpeed - 1, EquipLobbyInfo.SpinSpeed + 1);

        m_lobby.StopEquipItemRotation();
        Assert.Equal(Quaternion.Identity, m_lobby.GetBowPos()!.LocalRotation);
        // Clearing must leave the pivot without an offset, so that nothing of this bow's placement
        // carries over to the next.
        m_lobby.ClearBow();
        Assert.Equal(Vector3.Zero, pivot.LocalPosition);
    }

    [Theory]
    [InlineData(LobbyAnimalInfo.LobbyAnimalType.AnimalBook, 40f)]
    [InlineData(LobbyAnimalInfo.LobbyAnimalType.InGameResult, 40f)]
    [InlineData(LobbyAnimalInfo.LobbyAnimalType.Profile, 60f)]
    public void TheAnimalShowcaseCameraIsPlacedForTheScreenThatShowsIt(LobbyAnimalInfo.LobbyAnimalType type, float fov)
    {
        // GetAnimalPos does more than return the spot: it also moves the showcase camera and sets
        // its field of view for the given screen. The book and the result screen share 40 degrees
        // and differ in camera position.
        var spot = m_lobby.GetAnimalPos(type);
        var info = m_lobby.m_AnimalBook!;
        Assert.Same(info.m_AnimalPos, spot);
        Assert.Equal(fov, info.m_camera!.FieldOfView);
        var expected = type switch
        {
            LobbyAnimalInfo.LobbyAnimalType.AnimalBook => info.m_AnimalBookCamPos,
            LobbyAnimalInfo.LobbyAnimalType.InGameResult => info.m_ResultCamPos,
            _ => info.m_ProfileCamPos,
        };
        Assert.Equal(expected, info.m_camera.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(LobbyAnimalInfo.LobbyAnimalType.AnimalBook, true)]
    [InlineData(LobbyAnimalInfo.LobbyAnimalType.InGameResult, false)]
    [InlineData(LobbyAnimalInfo.LobbyAnimalType.Profile, false)]
    public void OnlyTheBookFramesTheShownAnimalFromItsFrontQuarter(LobbyAnimalInfo.LobbyAnimalType type, bool framed)
    {
        var spot = m_lobby.GetAnimalPos(type);
        var camera = m_lobby.m_AnimalBook!.m_camera!.Transform;
        var placed = camera.Position;
        // A box of about a deer's size, 0.6 wide, 1.92 high and 1.97 long, standing on the spot.
        var deer = Runtime.Maths.Bounds.FromMinMax(spot.Position + new Vector3(-0.3f, 0f, -0.93f), spot.Position + new Vector3(0.3f, 1.92f, 1.04f));
        m_lobby.m_AnimalBook.FrameAnimal(deer);
        if (!framed)
        {
            // For the other screens FrameAnimal must leave the camera exactly where GetAnimalPos
            // put it.
            Assert.Equal(placed, camera.Position);
            return;
        }

        var fromSpot = camera.Position - spot.Position;
        // The animal's front is towards +Z, so a larger Z than X, both positive, puts the camera
        // ahead of it and to one side.
        Assert.True(fromSpot.Z > fromSpot.X && fromSpot.X > 0, $"three-quarter front, got {fromSpot}");
        var towards = Vector3.Normalize(deer.Centre - camera.Position);
        // A dot product above 0.999 allows an error of about 2.5 degrees.
        Assert.True(Vector3.Dot(towards, camera.Forward) > 0.999f, "the camera looks at the animal's middle");
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(-1, false)]
    public void TheWaitingRoomHasFourPlaces(int index, bool exists)
    {
        Assert.Equal(exists, m_lobby.GetReadySquadPos(index) is not null);
        // Resets the places first, so the count below reflects only the index asked for. An index
        // outside 0 to 3 shows none and does not throw.
        m_lobby.InitReadySquad();
        m_lobby.SetVisibleReadySquad(index);
        Assert.Equal(exists ? 1 : 0, m_lobby.m_LobbySquadInfo!.m_objCharacterCams.Count(place => place!.ActiveSelf));
    }

    [Fact]
    public void ADragThatStartsOnTheArcherTurnsItByAtMostFivePerFrameAndOnlyPastFivePixels()
    {
        // The box on the player layer gives the touch something to hit. It is centred at (0, 1,
        // 0), which the camera is turned to face, so the middle of the screen lies on it.
        var body = new SceneObject("Body") { Layer = Runtime.Scene.Layers.NameToLayer(CommonDefine.Layer_Player) };
        var collider = body.AddComponent<Collider>();
        collider.Shape = ColliderShape.Box;
        collider.Size = new Vector3(1, 2, 1);
        body.Transform.Position = new Vector3(0, 1, 0);
        m_camera.Transform.LookAt(new Vector3(0, 1, 0));
        m_lobby.SetGameState(State.MainLobby, false);
        m_run.Step(2);
        // The lobby makes its own archer from the account's loadout.
        var archer = PlayerManager.Instance.m_MyCharacter!;
        Assert.True(archer._activeSelf);
        var turning = archer.m_trShapeParent!;
        var input = m_run.Game.Backend.Input;
        var centre = new Vector2(m_run.Game.Backend.ScreenWidth / 2f, m_run.Game.Backend.ScreenHeight / 2f);

        input.TouchDown(0, centre);
        m_run.Step();
        Assert.True(m_camera.SceneObject.GetComponent<LobbyCamera>()!.m_isStartDrag);
        // Three pixels stay below the five that a drag must pass, so the archer does not turn yet.
        // A frame is stepped after every input change so that the lobby camera sees it.
        input.TouchMove(0, centre + new Vector2(3, 0));
        m_run.Step();
        Assert.Equal(Quaternion.Identity, turning.LocalRotation);

        // A jump of 63 pixels within one frame, far more than needed to reach the limit of 5
        // degrees.
        input.TouchMove(0, centre + new Vector2(-60, 0));
        m_run.Step();
        // W is the cosine of half the angle. Its sign is dropped because a quaternion and its
        // negative are the same rotation, so this checks the size of the turn and not its
        // direction.
        float turned = 2 * MathF.Acos(Math.Clamp(Math.Abs(turning.LocalRotation.W), 0, 1)) * 180 / MathF.PI;
        Assert.InRange(turned, 4.9f, 5.1f);
        input.TouchUp(0);
        m_run.Step(2);
        Assert.False(m_camera.SceneObject.GetComponent<LobbyCamera>()!.m_isStartDrag);
    }

    [Fact]
    public void ATouchBesideTheArcherStartsNoDrag()
    {
        m_lobby.SetGameState(State.MainLobby, false);
        var input = m_run.Game.Backend.Input;
        // Close to a corner of the screen, well away from the archer in the middle.
        input.TouchDown(0, new Vector2(10, 10));
        m_run.Step();
        Assert.False(m_camera.SceneObject.GetComponent<LobbyCamera>()!.m_isStartDrag);
        input.TouchUp(0);
    }
}
