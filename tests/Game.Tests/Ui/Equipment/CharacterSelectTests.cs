/*
 * Plays the tutorial's first-character choice on a LobbyRun that starts at the SoloMode step. A
 * test opens the panel through UIPopupPanelManager, picks a row, presses select and answers the
 * notice that follows; only then is CChooseDefaultCharacterReq expected, and the test hands in the
 * server's answer itself. The panel, the lobby and the kept preview archers are reached through
 * static managers, so the class joins the GameState collection and each test disposes its run.
 */
using Game.Core;
using Game.Equipment;
using Game.Field.Lobby;
using Game.Tests.Server.Account;
using Game.Tests.Server.Requests;
using Game.Tests.Ui.Lobby;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Equipment;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;
using Step = Game.Core.CommonDefine.ClientTutorialStep;

namespace Game.Tests.Ui.Equipment;

/// <summary>
/// The first-character choice in the lobby's tutorial: the configured candidates on the preview, a row's click, the
/// confirmation and the request, the answer opening the hub whether the server took the choice or refused it, and
/// the back key doing nothing.
/// </summary>
[Collection(GameState.Name)]
public class CharacterSelectTests : IDisposable
{
    private readonly LobbyRun m_run = new(Step.SoloMode);

    public CharacterSelectTests()
    {
        // Jack is owned and attached, as the tutorial's character; Amara is a candidate without
        // being owned. The list is set before the lobby opens.
        m_run.Account.SetCharacterInfos(new List<CCharacterInfo?> { Records.Character(5001, attached: true) });
        m_run.OpenLobby();
    }

    public void Dispose() => m_run.Dispose();

    private static PanelPopupCharacterSelect Choice => LobbyRun.Prefabs.panelPopupCharacterSelect!;

    /// <summary>
    /// Opens the panel directly through the panel manager, without playing the tutorial up to it,
    /// and fails here if it does not come up.
    /// </summary>
    private PanelPopupCharacterSelect Open()
    {
        UIPopupPanelManager.Instance.PlayCharacterSelect();
        m_run.Step(3);
        Assert.True(Choice.SceneObject.ActiveSelf);
        return Choice;
    }

    /// <summary>
    /// Throws unless exactly one active slot has the ID, so it also guards against a missing or
    /// doubled candidate.
    /// </summary>
    private static UISlotCharacterInfo Row(int characterID) =>
        Choice.m_listCharacterSlots.Single(slot => slot.SceneObject.ActiveSelf && slot.CharacterID == characterID);

    private static bool IsSelected(UISlotCharacterInfo slot) => slot.m_objSelect!.ActiveSelf;

    [Fact]
    public void TheChoiceOffersTheConfiguredCandidatesWithTheFirstSelectedOnThePreview()
    {
        var choice = Open();

        // The order counts as well as the content, because the first candidate is the one selected
        // on opening.
        Assert.Equal([5001, 5002], choice.Candidates.Select(c => c.CharacterID));
        Assert.Equal(5001, choice.m_SelectCharacterID);
        Assert.Equal(LocalizeUtility.Localize("Character_Jack"), choice.m_labelName!.Text);
        Assert.Equal(LocalizeUtility.Localize("Character_Jack_Desc"), choice.m_labelDesc!.Text);
        Assert.Equal(LocalizeUtility.Localize("Common"), choice.m_labelRarity!.Text);
        Assert.True(IsSelected(Row(5001)));
        Assert.False(IsSelected(Row(5002)));
        // Ownership marks are not this list's business: the owned Jack shows no equipped mark, Amara no lock.
        Assert.False(Row(5001).m_objEquipped!.ActiveSelf);
        Assert.False(Row(5002).m_objLock!.ActiveSelf);

        var preview = CostumeManager.Instance.CostumePlayer!;
        Assert.Equal(5001, preview.GetEquippedCharacterID());
        // The archer reaches the panel in three linked steps: it stands at the lobby's character
        // position, the lobby is in its EquipItem state, and the panel's widget displays the
        // lobby's render texture.
        Assert.Same(LobbyManager.Instance.GetCharacterPos(), preview.Transform.Parent);
        Assert.Equal(CommonDefine.GameStateTypes.EquipItem, LobbyManager.Instance.GameStateType);
        Assert.Same(LobbyManager.Instance.m_RenderTexture!.Texture, choice.m_texRender!.Texture);
    }

    [Fact]
    public void ARowsClickSelectsItsCandidateAndShowsItsArcherWhichIsBuiltOnceAndKept()
    {
        var choice = Open();
        // Held so that the later return to Jack can be checked as the same object.
        var jack = CostumeManager.Instance.CostumePlayer!;

        Row(5002).OnClickFunction();
        m_run.Step();

        Assert.Equal(5002, choice.m_SelectCharacterID);
        Assert.Equal(LocalizeUtility.Localize("Character_Amara"), choice.m_labelName!.Text);
        Assert.True(IsSelected(Row(5002)));
        Assert.False(IsSelected(Row(5001)));
        var amara = CostumeManager.Instance.CostumePlayer!;
        Assert.Equal(5002, amara.GetEquippedCharacterID());
        // The archer shown before is switched off and not thrown away, so switching back needs no
        // new one.
        Assert.False(jack.SceneObject.ActiveSelf);
        // In the preview Amara wears her default costume, though the player does not own her yet.
        Assert.Equal(6003, Assert.Single(CostumeManager.Instance.GetEquiped()[CommonDefine.EquipTypes.Costume]).ItemID);

        Row(5001).OnClickFunction();
        Assert.Same(jack, CostumeManager.Instance.CostumePlayer);
        // Three selections, Jack, Amara and Jack again, leave two archers, one for each character.
        Assert.Equal(2, CostumeManager.Instance.KeptPlayers.Count);
        Assert.Equal(0, m_run.Requests.SentCount<CChooseDefaultCharacterReq>());
    }

    [Fact]
    public void SelectAsksFirstAndOnlyItsOkSendsTheChoice()
    {
        var choice = Open();
        Row(5002).OnClickFunction();

        // The first round ends in cancel and must send nothing. The second press then shows that
        // cancelling left both the panel and the selection of 5002 usable.
        RequestLayerGame.Press(choice.m_btnSelect);
        m_run.Step(2);
        Assert.Equal(NoticeType.CharacterSelect, m_run.Requests.Notice!.NoticeType);
        RequestLayerGame.Press(m_run.Requests.Notice.CancelButton);
        m_run.Step(2);
        Assert.Equal(0, m_run.Requests.SentCount<CChooseDefaultCharacterReq>());

        RequestLayerGame.Press(choice.m_btnSelect);
        m_run.Step(2);
        m_run.Requests.ConfirmNotice();
        m_run.Step(2);
        Assert.Equal(5002, m_run.Requests.Sent<CChooseDefaultCharacterReq>()!.CharacterID);
    }

    /// <summary>A refusal shows nothing and moves on as a taken choice does; only a taken one drops the tutorial character.</summary>
    [Theory]
    [InlineData(EErrorCode.SUCCESS, 0)]
    [InlineData(EErrorCode.CHARACTER_IS_NOT_DEFAULT_CHARACTER, 1)]
    public void TheAnswerClosesTheChoiceAndOpensTheHubWhetherTheServerTookTheChoiceOrNot(EErrorCode code, int charactersLeft)
    {
        var choice = Open();
        Row(5002).OnClickFunction();
        RequestLayerGame.Press(choice.m_btnSelect);
        m_run.Step(2);
        m_run.Requests.ConfirmNotice();
        m_run.Step(2);
        Assert.Equal(5002, m_run.Requests.Sent<CChooseDefaultCharacterReq>()!.CharacterID);

        // The answer names 5001 as the character to remove. On success the account's only
        // character goes, and as no notification adds 5002 here, 0 are left; on refusal 5001 stays
        // and 1 is left.
        m_run.Answer(new CChooseDefaultCharacterAck { ErrorCode = code, CharacterID = 5002, RemovedCharacterID = 5001 });
        m_run.Step(30);

        Assert.Null(m_run.Requests.Notice);
        Assert.False(choice.SceneObject.ActiveSelf);
        // The choice completes its step; the hub then finds no championship running and completes that step too, and
        // the lure change, whose example lure the player does not own.
        Assert.Equal(Step.LureChange, m_run.Account.TutorialStep);
        Assert.True(m_run.Hub.IsMainActive);
        Assert.Empty(CostumeManager.Instance.KeptPlayers);
        // A missing list counts as zero characters.
        Assert.Equal(charactersLeft, m_run.Account.GetOwnedItems(CommonDefine.EquipTypes.Character)?.Count ?? 0);
    }

    /// <summary>
    /// With two candidates the valid places are 0 and 1, so the cases are one below the first, one
    /// past the last and one far past it.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(9)]
    public void APlaceWithoutACandidateSelectsNobodyAndSelectThenSendsNothing(int index)
    {
        var choice = Open();

        Assert.Equal(0, choice.GetCharacterID(index));
        // ID 0 stands for nobody: it comes back for a place without a candidate, and selecting it
        // leaves nothing to send.
        choice.SetSelectCharacter(choice.GetCharacterID(index), true);
        RequestLayerGame.Press(choice.m_btnSelect);
        m_run.Step(2);
        // The OK is gone through as well, so the zero count covers the confirmation and not just
        // the press.
        m_run.Requests.ConfirmNotice();
        m_run.Step(2);

        Assert.Equal(0, m_run.Requests.SentCount<CChooseDefaultCharacterReq>());
    }

    [Fact]
    public void TheBackKeyDoesNothingOnTheChoice()
    {
        var choice = Open();

        m_run.Requests.Layer.Game.Backend.Input.Tap(Runtime.Input.Key.Escape);
        m_run.Step(3);

        Assert.True(choice.SceneObject.ActiveSelf);
        Assert.False(LobbyRun.Prefabs.panelPopupExit!.SceneObject.ActiveSelf);
        // A notice object that is present but hidden counts as none; only a visible one makes the
        // check fail.
        Assert.Null(m_run.Requests.Notice is { SceneObject.ActiveSelf: true } notice ? notice : null);
    }

    [Fact]
    public void ADragOverThePressedPreviewTurnsTheHunterAgainstTheDragAndAFreeDragDoesNot()
    {
        var choice = Open();
        var spot = LobbyManager.Instance.GetCharacterPos()!;

        // Without a press beforehand the drag is ignored and the spot keeps its rotation.
        choice.OnDragObject(new System.Numerics.Vector2(30, 0));
        Assert.Equal(System.Numerics.Quaternion.Identity, spot.LocalRotation);

        choice.OnPressObject(true);
        choice.OnDragObject(new System.Numerics.Vector2(30, 0));
        // Here 30 units to the right turn the spot by 5 degrees about the vertical axis, with the
        // sign opposite to the drag.
        var turned = Runtime.Maths.Rotations.AngleAxis(-5f, System.Numerics.Vector3.UnitY);
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // 0.9999 allows about 1.6 degrees of difference. An unturned spot gives about 0.999 and
        // fails.
        Assert.True(System.Numerics.Quaternion.Dot(turned, spot.LocalRotation) > 0.9999f, $"turned by {spot.LocalRotation}");
    }
}
