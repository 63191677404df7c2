using Game.Core.Utilities;
using Game.Ui.Screens.Rankings;
using Runtime.Scene;
using Vendrel.Shared;

namespace Game.Ui.Screens.Quests;

/// <summary>One styled layout of a campaign or target championship ranking row: rank, picture, level, name, clan, flag and points.</summary>
public sealed class UIObjectEventQuestRankingSlot : UISlotRankPlayerInfo
{
    public override void OnAwake()
    {
        // Campaign rows carry no trophy count, reward or league emblem.
        GameObjectUtility.SafeSetActive(m_labelTrophyCount?.SceneObject, false);
        GameObjectUtility.SafeSetActive(m_texReward?.SceneObject, false);
        GameObjectUtility.SafeSetActive(m_texDivision?.SceneObject, false);
    }

    public void SetRankInfo(long pid, CPlayerRankingProfileInfo? profileInfo, int rank, int score)
    {
        SceneObject.SetActive(true);
        SetRankInfo(pid, profileInfo, EItemType.None, 0, rank, score, 0, false);
        GameObjectUtility.SafeSetActive(m_texReward?.SceneObject, false);
    }

    public override void SetRankPlayerInfo(CRankingRecordInfo? info)
    {
        if (info is not null)
            SetRankInfo(info.PID, info.RankingProfileInfo, info.Rank, info.Score);
    }

    public void SetPrevRankInfo(CPrevSeasonRankingRecordInfo? info)
    {
        if (info is not null)
            SetRankInfo(info.PID, info.RankingProfileInfo, info.Rank, info.Score);
    }
}
