/// <summary>The target-animal vote of a compete match.</summary>
public sealed class PanelPopupInGameSquadLureSelect : UIPopupPanel
{
    public Dictionary<int, bool>? VotableAnimals { get; private set; }
    public DateTime VoteExpireTime { get; private set; }
    /// <summary>
    /// Stays 0 until a vote is acknowledged, so 0 stands for no choice.
    /// </summary>
    public int ChosenAnimalID { get; private set; }
    public Dictionary<int, List<long>>? Votes { get; private set; }
    public List<int>? ChosenTargets { get; private set; }
    public DateTime? FieldCountdownEnd { get; private set; }

    public static PanelPopupInGameSquadLureSelect Build() => PendingScreen.Build<PanelPopupInGameSquadLureSelect>();

    /// <summary>
    /// Starts a fresh vote. PanelInGameReadySquad calls it before showing the screen, and the
    /// resets keep the choice, votes and countdown of an earlier match from showing again.
    /// </summary>
    public void SetData(Dictionary<int, bool>? dicLure, DateTime expirationTime)
    {
        VotableAnimals = dicLure;
        VoteExpireTime = expirationTime;
        ChosenAnimalID = 0;
        Votes = null;
        ChosenTargets = null;
        FieldCountdownEnd = null;
    }

    public void OnVoteCompeteTargetAnimalAck(int animalID) => ChosenAnimalID = animalID;

    /// <summary>
    /// Replaces both results as a whole and does not merge them, so each call must bring the full
    /// state. The collections are kept by reference: later changes by the caller show here too.
    /// </summary>
    public void OnNotifyVotedCompeteTargetAnimalInfos(Dictionary<int, List<long>>? dicVotedTargetAnimalID, List<int>? chosenTargetAnimalIDs)
    {
        Votes = dicVotedTargetAnimalID;
        ChosenTargets = chosenTargetAnimalIDs;
    }

    /// <summary>Locks the vote and counts down to the field.</summary>
    public void OnCompeteTargetAnimalVotingCompletedInfo(DateTime expireTime) => FieldCountdownEnd = expireTime;
}
