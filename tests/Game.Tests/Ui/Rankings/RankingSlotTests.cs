/*
 * Checks three small ranking widgets, each built under one shared parent: the stage picker with
 * its arrows and lock, the row for an animal's top ranker, and the slot for a target animal. The
 * constructor loads the sample data and clears the ranking manager, and Dispose clears it again
 * before ending the run. The top-ranker row reads its data from that manager, so its test must
 * feed the server answer before binding the row.
 */
using Game.Core;
using Game.Rankings;
using Game.Tests.Server.Requests;
using Game.Ui.Screens.Rankings;
using Runtime.Scene;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Ui.Rankings;

/// <summary>The stage picker, the animal top-ranker row and the championship's target-animal slot.</summary>
[Collection(GameState.Name)]
public class RankingSlotTests : IDisposable
{
    private readonly RequestRun m_run = new();
    private readonly Transform m_parent = new SceneObject("Screen").Transform;

    public RankingSlotTests()
    {
        m_run.LoadSample();
        RankingManager.Instance.Clear();
    }

    public void Dispose()
    {
        RankingManager.Instance.Clear();
        m_run.Dispose();
    }

    /// <summary>Hears the picker's message as a screen would.</summary>
    private sealed class Listener : Behaviour
    {
        public int Heard;

        /// <summary>
        /// Nothing in this class calls this method directly. The count rises only when the picker
        /// reports a press to the object set as its m_Parent.
        /// </summary>
        public void OnClickStageSlot() => Heard++;
    }

    [Fact]
    public void ThePickerKeepsToTheStageListAndTellsTheScreenOnEveryPress()
    {
        var listener = m_parent.SceneObject.AddComponent<Listener>();
        var picker = UIStageSlotInfo.Build(m_parent, "Stages", 600);
        picker.m_Parent = m_parent.SceneObject;
        picker.SetStageSlot(1);

        picker.m_btnLeft!.Click();
        // One press on the left arrow ends on the first stage, index 0 with stage ID 1, and the
        // listener has heard exactly that one press.
        Assert.Equal((0, 1, 1), (picker.CurrStageIndex, picker.CurrStageID, listener.Heard));

        // From index 0, MaxStageCount - 1 presses reach the last stage, so the final three push
        // against the end. The index must stay there while the presses still reach the listener:
        // one from the left arrow plus MaxStageCount + 2 from here.
        for (int i = 0; i < CommonDefine.MaxStageCount + 2; i++)
            picker.m_btnRight!.Click();
        Assert.Equal(CommonDefine.MaxStageCount - 1, picker.CurrStageIndex);
        Assert.Equal(CommonDefine.MaxStageCount + 3, listener.Heard);
        // The new player has opened only the first stage: the last one shows its lock.
        Assert.True(picker.IsLock);
        Assert.True(picker.m_objLock!.ActiveSelf);
    }

    [Fact]
    public void EveryTopRankerShowsAsRankOneOnGold()
    {
        m_run.Answer(new CSearchAnimalTopRankerAck
        {
            StageID = 1,
            AnimalTopRankerInfos = new()
            {
                new() { PID = 5, AnimalID = 1001, Score = 900, RankingProfileInfo = new() { NickName = "Deer Queen" } },
                new() { PID = 6, AnimalID = 1003, Score = 400, RankingProfileInfo = new() { NickName = "Boar King" } },
            },
        });
        var row = UISlotRankingAnimal.Build(m_parent, "Top", 760);

        for (int i = 0; i < 2; i++)
        {
            // The two entries have different scores, 900 and 400, but each leads its own animal's
            // list. The row therefore shows rank 1 on gold at index 1 as well.
            row.UpdateData(i, 1);
            Assert.Equal("1", row.m_PlayerInfo!.m_labelRank!.Text);
            Assert.True(row.m_PlayerInfo.m_objOtherBgRank1!.ActiveSelf);
        }
        Assert.Equal(RankingManager.Instance.GetAnimalTopRankInfo(1, 1)!.AnimalID, row.AnimalID);
        // Past the list, the row is left as it was.
        row.UpdateData(5, 1);
        Assert.Equal(RankingManager.Instance.GetAnimalTopRankInfo(1, 1)!.AnimalID, row.AnimalID);
    }

    /// <summary>
    /// Animal 0 and the unknown 9999 both leave the slot off. Exactly one of the two looks is
    /// active, and the points text matters only when the slot is on.
    /// </summary>
    [Theory]
    [InlineData(1001, true)]
    [InlineData(0, false)]
    [InlineData(9999, false)]
    public void ATargetSlotShowsAKnownAnimalOrStaysEmpty(int animalID, bool on)
    {
        var slot = UIRankAnimalInfo.Build(m_parent, "Target", new System.Numerics.Vector2(160, 200));

        slot.SetSlotData(animalID, 1250);

        Assert.Equal((on, !on), (slot.m_objSlotOn!.ActiveSelf, slot.m_objSlotOff!.ActiveSelf));
        if (on)
            Assert.Equal("1,250", slot.m_labelPoint!.Text);
    }
}
