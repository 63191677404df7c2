using System.Numerics;
using Game.Equipment;
using Game.Field.Lobby;
using Game.Tests.Server.Account;
using Game.Tests.Ui.Lobby;
using Game.Ui;
using Runtime.Rendering;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using Vendrel.Shared;
using Step = Game.Core.CommonDefine.ClientTutorialStep;

namespace Game.Tests.Ui.Equipment;

/// <summary>
/// The hunter on the first-character choice and on the character screen, whatever screen placed the showcase camera
/// before (the hunt's result, the animal book): seen from the front, whole, and filling the preview's height.
/// </summary>
[Collection(GameState.Name)]
public class CharacterPreviewFramingTests : IDisposable
{
    private readonly LobbyRun m_run = new(Step.SoloMode);

    public CharacterPreviewFramingTests()
    {
        m_run.Account.SetCharacterInfos(new List<CCharacterInfo?> { Records.Character(5001, attached: true) });
        m_run.OpenLobby();
    }

    public void Dispose() => m_run.Dispose();

    public static TheoryData<string, LobbyAnimalInfo.LobbyAnimalType> Cases => new()
    {
        { "choice", LobbyAnimalInfo.LobbyAnimalType.InGameResult },
        { "choice", LobbyAnimalInfo.LobbyAnimalType.AnimalBook },
        { "character screen", LobbyAnimalInfo.LobbyAnimalType.InGameResult },
        { "character screen", LobbyAnimalInfo.LobbyAnimalType.AnimalBook },
        { "character screen", LobbyAnimalInfo.LobbyAnimalType.Profile },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ThePreviewShowsTheHunterFacingTheCameraWholeAndLarge(string screen, LobbyAnimalInfo.LobbyAnimalType before)
    {
        var lobby = LobbyManager.Instance;
        // The screen seen before left the shared showcase camera at its own place for an animal.
        lobby.GetAnimalPos(before);
        lobby.m_AnimalBook!.FrameAnimal(Runtime.Maths.Bounds.FromMinMax(LobbyStage.ShowcaseOrigin + new Vector3(-0.2f, 0f, 0.2f),
            LobbyStage.ShowcaseOrigin + new Vector3(0.2f, 0.5f, 0.8f)));

        TextureWidget preview;
        if (screen == "choice")
        {
            UIPopupPanelManager.Instance.PlayCharacterSelect();
            preview = LobbyRun.Prefabs.panelPopupCharacterSelect!.m_texRender!;
        }
        else
        {
            m_run.Hub.m_btnCharacter!.Click();
            preview = LobbyRun.Prefabs.panelPopupCharacter!.m_texCharacterRender!;
        }
        m_run.Step(5);

        var hunter = CostumeManager.Instance.CostumePlayer!;
        // The headless run has no model to measure: a hunter-sized box stands on the spot.
        var renderers = hunter.SceneObject.GetComponentsInChildren<Renderer>().Where(r => r.SceneObject.ActiveInHierarchy).ToList();
        var box = Runtime.Maths.Bounds.FromMinMax(hunter.Transform.Position + new Vector3(-0.35f, 0f, -0.35f), hunter.Transform.Position + new Vector3(0.35f, 1.8f, 0.35f));
        if (renderers.Count > 0)
        {
            box = renderers[0].Bounds;
            foreach (var renderer in renderers)
                box.Encapsulate(renderer.Bounds);
        }
        var camera = lobby.m_AnimalBook.m_camera!;

        var toCamera = Vector3.Normalize(camera.Transform.Position - hunter.Transform.Position);
        var facing = hunter.GetCharacterForward();
        Assert.True(Vector3.Dot(toCamera, facing) > 0.7f, $"the hunter faces the camera: facing {facing}, camera seen towards {toCamera}");

        // Every corner of the hunter's box in the part of the picture the preview shows, the height nearly filled.
        var shown = preview.UvRect;
        float top = float.MaxValue, bottom = float.MinValue;
        foreach (var corner in Corners(box))
        {
            var point = camera.WorldToViewportPoint(corner);
            Assert.True(point.Z > 0, $"corner {corner} behind the camera");
            float x = (point.X - shown.X) / shown.Width, y = (point.Y - shown.Y) / shown.Height;
            Assert.True(x is >= 0 and <= 1 && y is >= 0 and <= 1, $"corner {corner} at ({x:0.00}, {y:0.00}) of the preview");
            top = MathF.Min(top, y);
            bottom = MathF.Max(bottom, y);
        }
        Assert.True(bottom - top > 0.6f, $"the hunter fills {bottom - top:0.00} of the preview's height");
    }

    private static IEnumerable<Vector3> Corners(Runtime.Maths.Bounds box)
    {
        foreach (float x in new[] { box.Min.X, box.Max.X })
            foreach (float y in new[] { box.Min.Y, box.Max.Y })
                foreach (float z in new[] { box.Min.Z, box.Max.Z })
                    yield return new Vector3(x, y, z);
    }
}
