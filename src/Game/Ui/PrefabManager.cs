/*
 * Hands out the game's screens from a registry that lives across scene loads. The getters here
 * pair a template path with a screen class and pass both to Get, which returns the live screen
 * stored under that path or instantiates the template, checks for the class and stores the result.
 * Callers reach the registry through Instance, which finds or creates it when none is alive.
 * OpenScreen looks through the same dictionary without creating anything, so it suits code that
 * only wants to know whether a screen is showing.
 */
using System.Numerics;
using Game.Core.Utilities;
using Game.Ui.Screens;
using Game.Ui.Screens.Account;
using Game.Ui.Screens.Account.LevelUp;
using Game.Ui.Screens.Chests;
using Game.Ui.Screens.Equipment;
using Game.Ui.Screens.Equipment.Licence;
using Game.Ui.Screens.Equipment.Lures;
using Game.Ui.Screens.Lobby;
using Game.Ui.Screens.Match;
using Game.Ui.Screens.Match.Compete;
using Game.Ui.Screens.Notices;
using Game.Ui.Screens.Quests;
using Game.Ui.Screens.Quests.EventBoard;
using Game.Ui.Screens.Rankings;
using Game.Ui.Screens.Rankings.Animals;
using Game.Ui.Screens.Rankings.Championship;
using Game.Ui.Screens.Rankings.RoadMap;
using Game.Ui.Screens.Rankings.TargetChampionship;
using Game.Ui.Screens.Rankings.Trophy;
using Game.Ui.Screens.Rankings.Winpoint;
using Game.Ui.Screens.Rewards;
using Game.Ui.Screens.Shop;
using Game.Ui.Screens.Shop.Curation;
using Game.Ui.Screens.Shop.Offers;
using Runtime.Scene;

namespace Game.Ui;

/// <summary>
/// The one place screens come into being: a getter per screen, bar and popup, each making its screen from the
/// built-in template "UI/" plus its name on first use and always giving back that same instance afterwards. It also
/// holds the parent of every screen and the interface root that 2D screens are put under.
/// </summary>
public sealed partial class PrefabManager : Behaviour
{
    private static PrefabManager? s_instance;
    /// <summary>
    /// Keyed by the full template path, compared by exact case. A screen destroyed elsewhere keeps
    /// its entry until Get replaces it, so readers must test IsAlive before using a value.
    /// </summary>
    private readonly Dictionary<string, UIPopupPanel> m_screens = new(StringComparer.Ordinal);

    /// <summary>Parent of every created screen (set by the scene; none for a registry made on demand).</summary>
    public Transform? m_tfParent;

    /// <summary>The interface root 2D screens are shown under (set by the scene; none for a registry made on demand).</summary>
    public Transform? UI2DCamera;

    /// <summary>
    /// Finds a registry already in the scene before making one, so that one placed there, with its
    /// parents set, is preferred to an empty one made on demand.
    /// </summary>
    public static PrefabManager Instance
    {
        get
        {
            // True both before the first use and after the registry was destroyed, so a dead
            // reference is replaced instead of handed out.
            if (!s_instance.IsAlive())
                s_instance = SceneObject.FindObjectOfType<PrefabManager>()
                    ?? Utility.EditmodeCreateGameObject<PrefabManager>(nameof(PrefabManager));
            return s_instance!;
        }
    }

    /// <summary>
    /// Reading a getter is enough to create its screen, even in a null check; use OpenScreen to ask
    /// whether a screen is up. The result can be null, and the path is a plain string, so renaming
    /// a class or property does not change which template is loaded.
    /// </summary>
    public PanelMainLobby? panelMainLobby => Get<PanelMainLobby>("UI/PanelMainLobby");
    public PanelMainBottomMenu? panelMainBottomMenu => Get<PanelMainBottomMenu>("UI/PanelMainBottomMenu");
    public PanelMainTopInfo? panelMainTopInfo => Get<PanelMainTopInfo>("UI/PanelMainTopInfo");
    /// <summary>
    /// A separate screen from panelMainTopInfo, with its own template and class, so both can exist
    /// at once.
    /// </summary>
    public PanelPopupMainTopInfo? panelPopupMainTopInfo => Get<PanelPopupMainTopInfo>("UI/PanelPopupMainTopInfo");
    public PanelPopupNotice? panelPopupNotice => Get<PanelPopupNotice>("UI/PanelPopupNotice");
    public PanelPopupCommon? panelPopupCommon => Get<PanelPopupCommon>("UI/PanelPopupCommon");
    public PanelPopupQuit? panelPopupQuit => Get<PanelPopupQuit>("UI/PanelPopupQuit");
    public PanelInGameReadySquad? panelInGameReadySquad => Get<PanelInGameReadySquad>("UI/PanelInGameReadySquad");
    public PanelInGameSquad? panelInGameSquad => Get<PanelInGameSquad>("UI/PanelInGameSquad");
    public PanelPopupInGameSquadLureSelect? panelPopupInGameSquadLureSelect => Get<PanelPopupInGameSquadLureSelect>("UI/PanelPopupInGameSquadLureSelect");
    public PanelInGame? panelInGame => Get<PanelInGame>("UI/PanelInGame");
    public PanelInGameProfile? panelInGameProfile => Get<PanelInGameProfile>("UI/PanelInGameProfile");
    public PanelInGameResult? panelInGameResult => Get<PanelInGameResult>("UI/PanelInGameResult");
    public PanelInGameLoading? panelInGameLoading => Get<PanelInGameLoading>("UI/PanelInGameLoading");
    public PanelInGameResultSquad? panelInGameResultSquad => Get<PanelInGameResultSquad>("UI/PanelInGameResultSquad");
    public PanelPopupInGameResultSuqad? panelPopupInGameResultSuqad => Get<PanelPopupInGameResultSuqad>("UI/PanelPopupInGameResultSuqad");
    /// <summary>
    /// The template name has "Popup" in it although the property and class do not; OpenScreen and
    /// MadeScreens need the path as written here.
    /// </summary>
    public PanelAnimalBook? panelAnimalBook => Get<PanelAnimalBook>("UI/PanelPopupAnimalBook");
    public PanelPopupLureUpgrade? panelPopupLureUpgrade => Get<PanelPopupLureUpgrade>("UI/PanelPopupLureUpgrade");
    /// <summary>
    /// Kept apart from panelPopupLureUpgrade: the paths differ, so reading one getter does not
    /// create or return the other screen.
    /// </summary>
    public PanelPopupLureUpgradedirect? panelPopupLureUpgradedirect => Get<PanelPopupLureUpgradedirect>("UI/PanelPopupLureUpgradedirect");
    public PanelPopupAccountLevelUp? panelPopupAccountLevelUp => Get<PanelPopupAccountLevelUp>("UI/PanelPopupAccountLevelUp");
    /// <summary>
    /// Another path with "Popup" where the class has none.
    /// </summary>
    public PanelEquip? panelEquip => Get<PanelEquip>("UI/PanelPopupEquip");
    public PanelPopupCharacter? panelPopupCharacter => Get<PanelPopupCharacter>("UI/PanelPopupCharacter");
    public PanelPopupLicense? panelPopupLicense => Get<PanelPopupLicense>("UI/PanelPopupLicense");
    public PanelPopupBowLevelUp? panelPopupBowLevelUp => Get<PanelPopupBowLevelUp>("UI/PanelPopupBowLevelUp");
    public PanelPopupBowLevelUpdirect? panelPopupBowLevelUpdirect => Get<PanelPopupBowLevelUpdirect>("UI/PanelPopupBowLevelUpdirect");
    public PanelPopupRankingRewardInfo? panelPopupRankingRewardInfo => Get<PanelPopupRankingRewardInfo>("UI/PanelPopupRankingRewardInfo");
    public PanelPopupRankingWinpoint? panelPopupRankingWinpoint => Get<PanelPopupRankingWinpoint>("UI/PanelPopupRankingWinpoint");
    public PanelPopupRankingWinpointReward? panelPopupRankingWinpointReward => Get<PanelPopupRankingWinpointReward>("UI/PanelPopupRankingWinpointReward");
    /// <summary>
    /// Here it is the property that leaves out "Popup", while the class and the path have it.
    /// </summary>
    public PanelPopupRankingChampionShipReward? panelRankingChampionShipReward => Get<PanelPopupRankingChampionShipReward>("UI/PanelPopupRankingChampionShipReward");
    public PanelPopupRankingChampionShip? panelPopupRankingChampionShip => Get<PanelPopupRankingChampionShip>("UI/PanelPopupRankingChampionShip");
    public PanelPopupRankingAnimal? panelPopupRankingAnimal => Get<PanelPopupRankingAnimal>("UI/PanelPopupRankingAnimal");
    public PanelPopupRankingAnimalInfo? panelPopupRankingAnimalInfo => Get<PanelPopupRankingAnimalInfo>("UI/PanelPopupRankingAnimalInfo");
    public PanelPopupRankingAnimalKillSrcoreInfo? panelPopupRankingAnimalKillSrcoreInfo => Get<PanelPopupRankingAnimalKillSrcoreInfo>("UI/PanelPopupRankingAnimalKillSrcoreInfo");
    public PanelPopupRankingAnimalKillInfo? panelPopupRankingAnimalKillInfo => Get<PanelPopupRankingAnimalKillInfo>("UI/PanelPopupRankingAnimalKillInfo");
    public PanelPopupRankingChampionShipRankUp? panelPopupRankingChampionShipRankUp => Get<PanelPopupRankingChampionShipRankUp>("UI/PanelPopupRankingChampionShipRankUp");
    public PanelPopupRankingWinpointRankUp? panelPopupRankingWinpointRankUp => Get<PanelPopupRankingWinpointRankUp>("UI/PanelPopupRankingWinpointRankUp");
    public PanelPopupChestInfo? panelPopupChestInfo => Get<PanelPopupChestInfo>("UI/PanelPopupChestInfo");
    /// <summary>
    /// Shares its class with panelPopupChestInfo but is a second instance from another template.
    /// OpenScreen&lt;PanelPopupChestInfo&gt;() can return either one; pass
    /// "UI/PanelPopupChestInfoAll" to mean this one.
    /// </summary>
    public PanelPopupChestInfo? panelPopupChestInfoAll => Get<PanelPopupChestInfo>("UI/PanelPopupChestInfoAll");
    public PanelPopupChestOpenDirect? panelPopupChestOpenDirect => Get<PanelPopupChestOpenDirect>("UI/PanelPopupChestOpenDirect");
    public PanelPopupItemDetailInfo? panelPopupItemDetailInfo => Get<PanelPopupItemDetailInfo>("UI/PanelPopupItemDetailInfo");
    /// <summary>
    /// The quest screen is stored under the template name PanelPopupHuntingPass, so a search by
    /// "Quest" in the paths does not find it.
    /// </summary>
    public PanelPopupQuest? panelPopupQuest => Get<PanelPopupQuest>("UI/PanelPopupHuntingPass");
    public PanelPopupBuyProPass? panelPopupBuyProPass => Get<PanelPopupBuyProPass>("UI/PanelPopupBuyProPass");
    public PanelPopupRewardBox? panelPopupRewardBox => Get<PanelPopupRewardBox>("UI/PanelPopupRewardBox");
    public PanelPopupRewardBoxGet? panelPopupRewardBoxGet => Get<PanelPopupRewardBoxGet>("UI/PanelPopupRewardBoxGet");
    public PanelShop? panelShop => Get<PanelShop>("UI/PanelShop");
    /// <summary>
    /// The class speaks of curation and the template of a shop card; the next getter is a different
    /// screen with its own path.
    /// </summary>
    public PanelPopupCurationInfo? panelCurationInfo => Get<PanelPopupCurationInfo>("UI/PanelPopupShopCardInfo");
    public PanelPopupShopItemInfo? panelShopItemInfo => Get<PanelPopupShopItemInfo>("UI/PanelPopupShopItemInfo");
    public PanelPopupStageUnlock? panelPopupStageUnlock => Get<PanelPopupStageUnlock>("UI/PanelPopupStageUnlock");
    /// <summary>
    /// The alarm popup comes from the template PanelPopupNoticeMini and is separate from
    /// panelPopupNotice.
    /// </summary>
    public PanelPopupAlarm? panelPopupAlarm => Get<PanelPopupAlarm>("UI/PanelPopupNoticeMini");
    public PanelPopupReview? panelPopupReview => Get<PanelPopupReview>("UI/PanelPopupReview");
    public PanelPopupUpdate? panelPopupUpdate => Get<PanelPopupUpdate>("UI/PanelPopupUpdate");
    public PanelPopupSetting? panelPopupSetting => Get<PanelPopupSetting>("UI/PanelPopupSetting");
    public PanelPopupLoginLink? panelPopupLoginLink => Get<PanelPopupLoginLink>("UI/PanelPopupLoginLink");
    public PanelPopupTutorial? panelPopupTutorial => Get<PanelPopupTutorial>("UI/PanelPopupTutorial");
    public PanelTerms? panelTerms => Get<PanelTerms>("UI/PanelTerms");
    /// <summary>
    /// The path ends in "Gdrp" while the class ends in "GDPR"; a lookup by path must use the
    /// spelling of the path.
    /// </summary>
    public PanelPopupSettingGDPR? panelPopupSettingGDPR => Get<PanelPopupSettingGDPR>("UI/PanelPopupSettingGdrp");
    public PanelPopupGdprAdReward? panelPopupGdprAdReward => Get<PanelPopupGdprAdReward>("UI/PanelPopupGdprAdReward");
    public PanelPopupEvent? panelPopupEvent => Get<PanelPopupEvent>("UI/PanelPopupEvent");
    public PanelPopupEventQuest? panelPopupEventQuest => Get<PanelPopupEventQuest>("UI/PanelPopupEventQuest");
    /// <summary>
    /// The template name is shorter than the class name, without "Detail".
    /// </summary>
    public PanelPopupEventQuestDetailInfo? panelPopupEventQuestDetailInfo => Get<PanelPopupEventQuestDetailInfo>("UI/PanelPopupEventQuestInfo");
    /// <summary>
    /// The class shortens to "EQ" what the path writes out as "EventQuest".
    /// </summary>
    public PanelPopupEQMilestoneRewards? panelPopupEQMilestoneRewards => Get<PanelPopupEQMilestoneRewards>("UI/PanelPopupEventQuestMilestoneRewards");
    public PanelPopupEventQuestReward? panelPopupEventQuestReward => Get<PanelPopupEventQuestReward>("UI/PanelPopupEventQuestReward");
    /// <summary>
    /// In spite of its general name, this loads the event quest's ranking reward template;
    /// panelPopupRankingRewardInfo is another screen.
    /// </summary>
    public PanelPopupRankingRewards? panelPopupRankingRewards => Get<PanelPopupRankingRewards>("UI/PanelPopupEventQuestRankingReward");
    public PanelPopupEventQuestRankingResult? panelPopupEventQuestRankingResult => Get<PanelPopupEventQuestRankingResult>("UI/PanelPopupEventQuestRankingResult");
    public PanelPopupProfile? panelPopupProfile => Get<PanelPopupProfile>("UI/PanelPopupProfile");
    public PanelPopupProfileChange? panelPopupProfileChange => Get<PanelPopupProfileChange>("UI/PanelPopupProfileChange");
    public PanelPopupExit? panelPopupExit => Get<PanelPopupExit>("UI/PanelPopupExit");
    public PanelEffectDirection? panelEffectDirection => Get<PanelEffectDirection>("UI/PanelEffectDirection");
    public PanelPopupTargetChampionShip? panelPopupTargetChampionship => Get<PanelPopupTargetChampionShip>("UI/PanelPopupTargetChampionShip");
    /// <summary>
    /// "Rankup" has a small u here, while the championship and winpoint paths have "RankUp". Case
    /// counts in the dictionary keys.
    /// </summary>
    public PanelPopupTargetChampionShipRankup? panelPopupTargetChampionShipRankup => Get<PanelPopupTargetChampionShipRankup>("UI/PanelPopupTargetChampionShipRankup");
    public PanelPopupTargetChampionShipResult? panelPopupTargetChampionShipResult => Get<PanelPopupTargetChampionShipResult>("UI/PanelPopupTargetChampionShipResult");
    public PanelPopupTrophyLeaguePromoted? panelPopupTrophyLeaguePromoted => Get<PanelPopupTrophyLeaguePromoted>("UI/PanelPopupTrophyLeaguePromoted");
    public PanelPopupTrophyReward? panelPopupTrophyReward => Get<PanelPopupTrophyReward>("UI/PanelPopupTrophyReward");
    public PanelPopupTrophyRewardInfo? panelPopupTrophyRewardInfo => Get<PanelPopupTrophyRewardInfo>("UI/PanelPopupTrophyRewardInfo");
    public PanelPopupTrophyRanking? panelPopupTrophyRanking => Get<PanelPopupTrophyRanking>("UI/PanelPopupTrophyRanking");
    public PanelPopupTrophyLeagueRoadMap? panelPopupTrophyLeagueRoadMap => Get<PanelPopupTrophyLeagueRoadMap>("UI/PanelPopupTrophyLeagueRoadMap");
    public PanelPopupTrophyRoadMapReward? panelPopupTrophyRoadMapReward => Get<PanelPopupTrophyRoadMapReward>("UI/PanelPopupTrophyRoadMapReward");
    /// <summary>
    /// The number stands at the end of the path but in the middle of the class name; the same goes
    /// for the next getter.
    /// </summary>
    public PanelPopup1PropLicencePerk? panelPopup1PropLicencePerk => Get<PanelPopup1PropLicencePerk>("UI/PanelPopupLicencePerk1");
    public PanelPopup2PropLicencePerk? panelPopup2PropLicencePerk => Get<PanelPopup2PropLicencePerk>("UI/PanelPopupLicencePerk2");
    /// <summary>
    /// The path drops the "Type" that ends the class name.
    /// </summary>
    public PanelPopupAllPerksType? panelPopupAllPerksType => Get<PanelPopupAllPerksType>("UI/PanelPopupAllPerks");
    /// <summary>
    /// The class names a bow perk, the path only "DrawPerks".
    /// </summary>
    public PanelPopupDrawBowPerk? panelPopupDrawBowPerk => Get<PanelPopupDrawBowPerk>("UI/PanelPopupDrawPerks");
    public PanelPopupCharacterSelect? panelPopupCharacterSelect => Get<PanelPopupCharacterSelect>("UI/PanelPopupCharacterSelect");
    public PanelPopupOffer? panelPopupOffer => Get<PanelPopupOffer>("UI/PanelPopupOffer");
    public PanelPopupPlayTerms? panelPopupPlayTerms => Get<PanelPopupPlayTerms>("UI/PanelPopupPlayTerms");
    public PanelPopupPpTos? panelPopupPpTos => Get<PanelPopupPpTos>("UI/PanelPopupPpTos");
    public PanelRewardedVideo? panelRewardedVideo => Get<PanelRewardedVideo>("UI/PanelRewardedVideo");

    /// <summary>The screens made so far, by template.</summary>
    public IReadOnlyDictionary<string, UIPopupPanel> MadeScreens => m_screens;

    /// <summary>The screen of a class (of one template, when given) when it was made already and is showing; never makes it.</summary>
    public T? OpenScreen<T>(string? template = null) where T : UIPopupPanel
    {
        // The life check comes before the scene object is touched, because destroyed screens can
        // still be listed. A class derived from T matches as well. When several screens fit, the
        // first one met is returned, and a dictionary promises no order, so give the template
        // wherever a class serves more than one.
        foreach (var (path, screen) in m_screens)
            if (screen is T typed && (template is null || path == template) && screen.IsAlive() && screen.SceneObject.ActiveSelf)
                return typed;
        // Null does not tell the cases apart: never made, destroyed, hidden, or made from another
        // template than the one asked for.
        return null;
    }

    protected override void OnCreate()
    {
        // The registry created last becomes the current one, and Instance then needs no search
        // while it is alive.
        s_instance = this;
        // Without this a scene change could destroy the registry, and with it the record of the
        // screens already made.
        SceneObject.KeepAcrossLoads(SceneObject);
    }

    /// <summary>The single instance of a screen, made from its template on first use; null while the template is missing.</summary>
    private T? Get<T>(string template) where T : UIPopupPanel
    {
        // A dead entry falls through and the screen is made anew. The cast throws if a path is
        // asked for with a class its stored screen does not have, so a new getter must not reuse a
        // path with another class.
        if (m_screens.TryGetValue(template, out var screen) && screen.IsAlive())
            return (T)screen;
        var instance = Utility.InstantiatePanel(template, m_tfParent, Vector3.Zero);
        var panel = instance?.GetComponent<T>();
        // Reached when there is no instance or when the instance lacks the class. In the second
        // case the instance is destroyed, so that no unregistered screen stays in the scene.
        // Nothing is stored, so the next read of the getter tries again from the start.
        if (panel is null)
        {
            if (instance is not null)
                SceneObject.Destroy(instance);
            return null;
        }
        // Assigned by index because the key may still hold a destroyed screen, on which Add would
        // throw. The screen is registered only now, so code that runs while the template is being
        // instantiated must not read the same getter: it would find no entry and start another
        // copy.
        m_screens[template] = panel;
        return panel;
    }
}
