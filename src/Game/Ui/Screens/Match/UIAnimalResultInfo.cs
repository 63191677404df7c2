using System.Collections;
using Game.Core;
using Game.Core.Timing;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Field.Animals;
using Game.Field.Lobby;
using Game.Fx;
using Game.Match;
using Game.Ui.Localization;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Match;

/// <summary>
/// The hunted animal's block of the solo result: the animal's model on the showcase (its flat picture where there is
/// no showcase), name, rarity, score counted up with its stars, weight and fur rank with its half stars.
/// </summary>
public sealed class UIAnimalResultInfo : Behaviour
{
    public Label? m_labelAnimalName;
    public Label? m_labelRarity;
    public UIStarPoint? m_spPoint;
    public Label? m_labelPoint;
    public Label? m_labelWeight;
    public UIStarPoint? m_spFur;
    public Label? m_labelFurRank;
    public Sprite? m_sprAnimalIcon;

    public int m_Score;
    public float m_Fur;

    private Routine? m_pointRoutine;
    private Routine? m_furRoutine;
    private string m_iconAsked = string.Empty;

    /// <summary>The animal the block shows now; 0 before the first fill.</summary>
    public int AnimalID { get; private set; }

    /// <summary>
    /// Fills the block for a spawn of the round. The field animal may be gone by now (destroyed, or never placed), so
    /// the animal is taken from the match's spawn record, and without one from the round end's animal id: the block
    /// never keeps the animal of an earlier result.
    /// </summary>
    public void SetResultInfo(short spawnID, int animalID, int score)
    {
        var record = RoundManager.Instance.GetSpawnRecord(spawnID);
        if (record is not null && record.AnimalID > 0)
            animalID = record.AnimalID;
        var row = DataManager.Instance.GetAnimalRef(animalID);
        AnimalID = animalID;
        m_Score = score;
        GameObjectUtility.SafeText(m_labelAnimalName, row is null ? string.Empty : LocalizeUtility.Localize(row.Name));
        CommonDefine.SetAnimalRarity(m_labelRarity, row is null ? EAnimalRarity.None : (EAnimalRarity)row.Rarity, true);
        GameObjectUtility.SafeText(m_labelPoint, "0");
        m_spPoint?.SetActiveStarts(row is null ? 0 : DataManager.Instance.GetScroeStarCount(row.ScoreStarRatingGroupID, score));

        int furRank = record?.FurRank ?? 0;
        GameObjectUtility.SafeText(m_labelFurRank, CommonDefine.GetFurRankString(furRank));
        m_Fur = CommonDefine.GetFurRankStarCount(furRank);
        m_spFur?.SetActiveStarts(0f);
        GameObjectUtility.SafeText(m_labelWeight, UIUtility.GetWeight((record?.Weight ?? 0) / 100f, false));
        bool isEvent = record?.IsEventChampionshipAnimal == true;
        ShowIcon(row?.IconID, isEvent ? row?.IconID_Event : null);
        // The animal itself on the showcase spot, seen by the showcase camera placed for the result.
        if (row is not null)
            AnimalManager.Instance.CreateUIAnimal(row, (int)LobbyAnimalInfo.LobbyAnimalType.InGameResult, false, isEvent, null);
    }

    /// <summary>Counts the score from 0 over <paramref name="endTime"/> seconds with the point sound looping.</summary>
    public void PlayPointDirect(float endTime)
    {
        AudioManager.Instance.PlaySound(CommonDefine.UISoundType.ResultCountPoint, true);
        UtilCoroutine.PlayCoroutine(ref m_pointRoutine, UIUtility.LabelAnim(m_labelPoint, 0f, endTime, 0, m_Score, true, EndPointDirect), this);
    }

    public void EndPointDirect()
    {
        AudioManager.Instance.PlaySoundChangeLoop(CommonDefine.UISoundType.ResultCountPoint);
        GameObjectUtility.SafeText(m_labelPoint, UIUtility.GetNumberChange(m_Score));
    }

    /// <summary>Fills the fur stars from none to the rank's count over <paramref name="endTime"/> seconds.</summary>
    public void PlayFurDirect(float endTime) => UtilCoroutine.PlayCoroutine(ref m_furRoutine, FillFur(endTime), this);

    public void EndFurDirect() => m_spFur?.SetActiveStarts(m_Fur);

    /// <summary>The final values at once.</summary>
    public void EndDirect()
    {
        UtilCoroutine.ClearCoroutine(ref m_pointRoutine, this);
        UtilCoroutine.ClearCoroutine(ref m_furRoutine, this);
        EndPointDirect();
        EndFurDirect();
    }

    private IEnumerator FillFur(float endTime)
    {
        float t = 0;
        while (t <= 1f && endTime > 0)
        {
            m_spFur?.SetActiveStarts(m_Fur * t);
            yield return null;
            t += TimeHelper.CheckDeltaTime / endTime;
        }
        m_furRoutine = null;
        EndFurDirect();
    }

    // The animal's picture: its event picture when it is the championship's animal.
    private void ShowIcon(string? iconID, string? eventIconID)
    {
        string asked = string.IsNullOrEmpty(eventIconID) ? iconID ?? string.Empty : eventIconID;
        m_iconAsked = asked;
        RewardManager.Instance.GetRewardIcon(EItemType.AnimalCard, asked, (_, name, _, picture) =>
        {
            if (name == m_iconAsked)
                UIUtility.SetPicture(m_sprAnimalIcon, picture);
        });
    }
}
