/*
 * Fills a ranking row with a player, a rank, scores and a reward. The SetRankInfo with the long
 * argument list is the central method: the record, championship, winpoint, previous season and
 * trophy league variants work out their arguments and end there, and some then adjust what
 * differs, such as hiding the trophy count. It hands the work to SetReward, SetProfileInfo,
 * SetClanInfo and SetRank. Photos and reward icons arrive through callbacks, which compare the
 * answer with the id remembered in the row.
 */
using Game.Assets;
using Game.Core;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Platform;
using Game.Server.Account;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Rankings;

/// <summary>
/// The ranking row of every ranking list and popup: rank on its medal card, picture, level, name, flag, clan,
/// score or trophies, the reward its rank earns and a league emblem. It remembers what picture and icon it shows,
/// so a late answer for another row's player is dropped.
/// </summary>
public partial class UISlotRankPlayerInfo : Behaviour
{
    public Label? m_labelRank;
    public SceneObject? m_objMyBg, m_objOtherBg;
    public SceneObject? m_objOtherBgRank1, m_objOtherBgRank2, m_objOtherBgRank3, m_objOtherBgRankNormal;
    public TextureWidget? m_texProfile;
    public Label? m_labelLevel;
    public Label? m_labelName;
    public TextureWidget? m_texNation;
    public TextureWidget? m_texClan;
    public Label? m_labelClanName;
    public SceneObject? m_objClanNone;
    public Label? m_labelPoint;
    public Label? m_labelTrophyCount;
    public TextureWidget? m_texReward;
    public TextureWidget? m_texDivision;

    /// <summary>
    /// Asset name of the reward icon asked for last. It survives a spell without a reward, so the
    /// same reward can come back without a new request.
    /// </summary>
    private string m_RewardAssetID = string.Empty;
    /// <summary>
    /// Key for accepting photos: OnPhoto takes an answer whose id equals this one.
    /// </summary>
    private string m_FacebookID = string.Empty;
    private EItemType m_RewardType;
    private int m_RewardID;

    /// <summary>The picture id the row shows now (empty for the default picture).</summary>
    public string FacebookID => m_FacebookID;
    public EItemType RewardType => m_RewardType;
    public string RewardAssetID => m_RewardAssetID;

    public void SetActive(bool active) => SceneObject.SetActive(active);

    /// <summary>
    /// Hook for subclasses, called by Build once the widgets exist.
    /// </summary>
    public virtual void OnAwake()
    {
    }

    /// <summary>Fills the whole row.</summary>
    public virtual void SetRankInfo(long pid, CPlayerRankingProfileInfo? profileInfo, EItemType rewardType, int rewardID, int rank, int score, int trophyCount, bool isTrophyLeague)
    {
        SetReward(rewardType, rewardID);
        var account = AccountManager.Instance;
        bool isMine = account.IsMyPidCheck(pid);
        // The own row takes name, country, level and clan from the account even when the record
        // brings a profile, so it shows what the account holds now.
        if (isMine)
        {
            SetProfileInfo(account.FacebookID, account.NickName, account.CountryCode, account.Level);
            SetClanInfo(account.ClanInfo);
        }
        else if (profileInfo is not null)
        {
            SetProfileInfo(profileInfo.FacebookID, profileInfo.NickName, profileInfo.CountryCode, profileInfo.Level);
            SetClanInfo(profileInfo.ClanInfo);
        }
        else
        {
            // A recycled row must not keep the player it showed before: a record without a profile shows none.
            SetProfileInfo(null, string.Empty, null, 0);
            SetClanInfo(null);
        }
        SetRank(rank, isMine);
        // A trophy league row's score is its trophies: the point column gives way to them.
        GameObjectUtility.SafeSetActive(m_labelPoint?.SceneObject, !isTrophyLeague);
        GameObjectUtility.SafeText(m_labelPoint, RankingTexts.Grouped(score));
        // In a trophy league the trophies are the main figure and read as a plain number,
        // elsewhere as a count: 30 trophies give "30" in the first case and "x30" in the second.
        GameObjectUtility.SafeText(m_labelTrophyCount, isTrophyLeague ? RankingTexts.Grouped(trophyCount) : RankingTexts.Times(trophyCount));
    }

    public virtual void SetRankPlayerInfo(CRankingRecordInfo? info)
    {
        // The score goes in twice, as points and as trophy count, so both labels are fed from the
        // same number.
        if (info is not null)
            SetRankInfo(info.PID, info.RankingProfileInfo, EItemType.None, 0, info.Rank, info.Score, info.Score, false);
    }

    public void SetRankChampionshipInfo(int divisionID, CRankingRecordInfo? info)
    {
        if (info is null)
            return;
        // The reward is looked up by division and rank. A rank without a bracket yields null,
        // which turns into type 0 and key 0.
        var bracket = DataManager.Instance.GetChampionshipRewardRef(divisionID, info.Rank);
        SetRankInfo(info.PID, info.RankingProfileInfo, (EItemType)(bracket?.RewardType ?? 0), bracket?.RewardKey ?? 0, info.Rank, info.Score, 0, false);
        HideTrophyCount();
    }

    public void SetRankWinpointInfo(int divisionID, CRankingRecordInfo? info)
    {
        if (info is null)
            return;
        var bracket = DataManager.Instance.GetWinpointRewardRef(divisionID, info.Rank);
        SetRankInfo(info.PID, info.RankingProfileInfo, (EItemType)(bracket?.RewardType ?? 0), bracket?.RewardKey ?? 0, info.Rank, info.Score, 0, false);
        HideTrophyCount();
    }

    public void SetRankInfo(CPrevSeasonRankingRecordInfo? info)
    {
        if (info is null)
            return;
        SetRankInfo(info.PID, info.RankingProfileInfo, EItemType.None, 0, info.Rank, info.Score, 0, false);
        HideTrophyCount();
    }

    // Season rows carry no trophies: their trophy label would only ever read "x0".
    private void HideTrophyCount() => GameObjectUtility.SafeSetActive(m_labelTrophyCount?.SceneObject, false);

    public virtual void SetRankInfoTrophyLeague(long pid, int leagueID, CPlayerRankingProfileInfo? profileInfo, int rank, int trophyCount)
    {
        // The score is passed as 0 because the point label is hidden in this mode; the emblem
        // follows as a separate step, since SetRankInfo is not given the league.
        SetRankInfo(pid, profileInfo, EItemType.None, 0, rank, 0, trophyCount, true);
        SetDivisionIconTrophyLeague(leagueID);
    }

    /// <summary>The rank ("-" when unranked) in its colour, and the card of the own row or of the rank.</summary>
    public void SetRank(int rank, bool isMyRank)
    {
        GameObjectUtility.SafeText(m_labelRank, rank == 0 ? "-" : RankingTexts.Grouped(rank));
        CommonDefine.SetPlayerRnakColor(m_labelRank, rank, isMyRank);
        GameObjectUtility.SafeSetActive(m_objMyBg, isMyRank);
        GameObjectUtility.SafeSetActive(m_objOtherBg, !isMyRank);
        // The medal cards sit inside the group just hidden, so they can keep old states; the next
        // fill for another player sets all four.
        if (isMyRank)
            return;
        GameObjectUtility.SafeSetActive(m_objOtherBgRank1, rank == 1);
        GameObjectUtility.SafeSetActive(m_objOtherBgRank2, rank == 2);
        GameObjectUtility.SafeSetActive(m_objOtherBgRank3, rank == 3);
        // Zero and below share the plain card with ranks from 4 on, so an unranked player still
        // has a background.
        GameObjectUtility.SafeSetActive(m_objOtherBgRankNormal, rank is <= 0 or > 3);
    }

    public void SetProfileInfo(string? facebookID, string? nickName, string? countryCode, int level)
    {
        if (m_texProfile is not null)
        {
            if (string.IsNullOrEmpty(facebookID))
            {
                // Emptying the id also shuts out a photo still on its way for the earlier player.
                m_FacebookID = string.Empty;
                m_texProfile.Texture = PhotoManager.Instance.DefaultTexture;
            }
            else if (facebookID != m_FacebookID)
            {
                // Example: a row showing player A is given B. It records B and shows the default
                // picture at once; when A's photo comes late its id no longer matches, while B's
                // is set. Filling the row with B again leaves the picture alone and asks for
                // nothing.
                m_FacebookID = facebookID;
                m_texProfile.Texture = PhotoManager.Instance.DefaultTexture;
                PhotoManager.Instance.GetPhoto(facebookID, OnPhoto);
            }
        }
        // A level of zero or less, as for a record without a profile, leaves the label blank
        // instead of reading 0.
        GameObjectUtility.SafeText(m_labelLevel, level > 0 ? RankingTexts.Grouped(level) : string.Empty);
        GameObjectUtility.SafeText(m_labelName, nickName ?? string.Empty);
        if (m_texNation is not null)
            m_texNation.Texture = RankingTexts.Flag(countryCode);
    }

    // Only the picture of the player the row shows now is set; one that arrives for an earlier player is dropped.
    private void OnPhoto(bool isLoaded, Texture? texture, string id)
    {
        // The length test keeps out an answer with an empty id, which would otherwise equal the
        // emptied id of a row on the default picture.
        if (m_texProfile is not null && texture is not null && id == m_FacebookID && id.Length > 0)
            m_texProfile.Texture = texture;
    }

    public void SetClanInfo(CPlayerRankingProfileInfo.CClanInfo? info)
    {
        GameObjectUtility.SafeSetActive(m_objClanNone, false);
        // Badge and name go together: both hidden without a clan, both shown again with one, as
        // the row may have had none before.
        if (info is null)
        {
            GameObjectUtility.SafeSetActive(m_texClan?.SceneObject, false);
            GameObjectUtility.SafeSetActive(m_labelClanName?.SceneObject, false);
            return;
        }
        GameObjectUtility.SafeSetActive(m_labelClanName?.SceneObject, true);
        GameObjectUtility.SafeText(m_labelClanName, info.Name ?? string.Empty);
        GameObjectUtility.SafeSetActive(m_texClan?.SceneObject, true);
        if (m_texClan is not null && ResourceManager.GetClanIcon(info.BadgeID) is { } badge)
            m_texClan.Texture = badge;
    }

    public void SetDivisionIconTrophyLeague(int leagueID)
    {
        if (m_texDivision is null || DataManager.Instance.GetTrophyLeague(leagueID) is not { } league)
            return;
        m_texDivision.Texture = ResourceManager.GetTrophyLeagueDivisionIcon(league.LeagueEmblemAssetID ?? string.Empty);
        m_texDivision.SceneObject.SetActive(true);
    }

    private void SetReward(EItemType type, int id)
    {
        // Stored even for None, so that OnClickReward acts on the present reward and not on an
        // earlier chest.
        m_RewardType = type;
        m_RewardID = id;
        if (type == EItemType.None)
        {
            GameObjectUtility.SafeSetActive(m_texReward?.SceneObject, false);
            return;
        }
        GameObjectUtility.SafeSetActive(m_texReward?.SceneObject, true);
        string asset = RewardManager.Instance.GetRewardAssetID(type, id);
        if (asset == m_RewardAssetID)
            return;
        // Recorded before the request, so the answer can be matched even if it comes during the
        // call.
        m_RewardAssetID = asset;
        RewardManager.Instance.GetRewardIcon(type, asset, OnRewardIcon);
    }

    private void OnRewardIcon(bool isDefault, string name, AssetEnum kind, object? asset)
    {
        if (m_texReward is not null && asset is Texture texture && name == m_RewardAssetID)
            m_texReward.Texture = texture;
    }

    /// <summary>A chest reward opens the chest's contents; other rewards do nothing.</summary>
    public void OnClickReward()
    {
        if (m_RewardType == EItemType.Chest)
            ChestManager.Instance.OpenChestInfoPopup(m_RewardID);
    }
}
