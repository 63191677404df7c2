/*
 * Names the states, steps and kinds that the client passes around as numbers. The values are
 * written out because some leave the enum as plain integers: tutorial steps become bytes in
 * GetServerTutorialStep, and hit results are tested bit by bit in CheckHit. Renumbering a member
 * can therefore change behaviour without a compile error. Where a Max member closes a run that
 * starts at 0, it equals the number of values before it and must move up when one is added.
 */
namespace Game.Core;

/// <summary>The client's shared enumerations.</summary>
public static partial class CommonDefine
{
    /// <summary>
    /// These numbers are exchanged with the server: 0 to 14 are sent unchanged, Max is sent as 255,
    /// and a received byte above 14 becomes Max. A new last step needs a higher Max and a higher
    /// limit of 14 in both GetServerTutorialStep and GetClientTutorialStep.
    /// </summary>
    public enum ClientTutorialStep
    {
        None = 0, Terms = 1, SoloMode = 2, CharacterChoice = 3, Championship = 4, LureChange = 5, SoloMode2 = 6,
        Championship2 = 7, LureLevelUp = 8, EventQuest = 9, CompeteMode = 10, ChestOpen = 11, BoosterItem = 12,
        DuelModeBoosterItem = 13, DuelModeBoosterItemEnd = 14, Max = 15,
    }

    /// <summary>
    /// Numbered independently of ClientTutorialStep: Championship is 1 here and 4 there, so a cast
    /// between the two gives a wrong step.
    /// </summary>
    public enum TutorialSubStep
    {
        None = 0, Championship = 1, ChampionshipAnimal = 2, ChampionshipBack = 3, LureChangeLobby = 4,
        LureChangeSelect = 5, LureChangeEquip = 6, SoloMode = 7, Championship2 = 8, ChampionshipAnimal2 = 9,
        LureLevelUpLobby = 10, LureLevelUpBook = 11, LureLevelUpPopup = 12, CompeteMode = 13, ChestUnlockLobby = 14,
        ChestOpenLobby = 15, ChestOpen = 16, ChestOpenWait = 17, ChestOpenNow = 18, BoosterItem = 19,
        BoosterItemDuel = 20, BoosterItemEnd = 21, EventQuest = 22, TargetChampionship = 23,
    }

    public enum SquadUserCondition { None = 0, Success = 1, Hunting = 2, Miss = 3, NoTargetAnimal = 4, ScoreTie = 5 }

    public enum EffectDirectionType { None = 0, Exp = 1, VictroyChest = 2, Coin = 3, Cash = 4, ItemIcon = 5 }

    /// <summary>
    /// There is no None; a field left unset is 0 and therefore reads as AlwaysOn.
    /// </summary>
    public enum PushOption { AlwaysOn = 0, DayTimeOn = 1, Off = 2, Max = 3 }

    public enum CompeteChestOpenType { None = 0, Lock = 1, Unlocking = 2, Unlock = 3, Queue = 4 }

    public enum PopupTopInfoState
    {
        None = 0, AnimalLureUpgrade = 1, AnimalLureUpgradeDirection = 2, BowLevelUp = 3, BowLevelUpDirection = 4,
        BowRankUp = 5, RankingWinpoint = 6, RankingChampionship = 7, RankingAnimal = 8, RankingTrophy = 9,
        TrophyRoadMap = 10, RankingAnimalInfo = 11, RankingTargetChampionship = 12, AnimalBook = 13, EquipItem = 14,
        HuntingPass = 15, Shop = 16, RewardBox = 17, EventQuest = 18, License = 19, CharacterInfo = 20,
        UnlockStage = 21,
    }

    public enum AnimalLureEffectTypes { None = 0, Weight = 1, Chance = 2, FurRank = 3, Exp = 4 }

    /// <summary>
    /// Overlaps with Phase but is not interchangeable with it. InGame (4) and InGameResult (5) have
    /// the same number in both, while MainLobby is 1 here and Main is 2 there, so a cast would be
    /// right just some of the time.
    /// </summary>
    public enum GameStateTypes
    {
        None = 0, MainLobby = 1, AnimalBook = 2, EquipItem = 3, InGame = 4, InGameResult = 5, Profile = 6,
        InGameSquadReady = 7, InGameSquadResult = 8, InGameSquad = 9,
    }

    public enum LoadStageWating { None = 0, AttachAnimalLure = 1, DuelResult = 2, Tutorial = 3, Lobby = 4 }

    /// <summary>Negative values name an obstacle; positive values are a bit set of body zones.</summary>
    public enum HitTypes
    {
        /// <summary>
        /// Body zones are powers of two so that one integer can hold several: a hit through chest
        /// and heart is 1 + 8 = 9. A further zone would have to be 64. The negative members are
        /// single codes and must not be combined.
        /// </summary>
        Ground = -4, Wall = -3, Tree = -2, Obstacle = -1, None = 0, Chest = 1, Head = 2, Leg = 4, Heart = 8, Lung = 16,
        Brain = 32,
    }

    /// <summary>
    /// A smaller number is a better grade, except for None, which is 0. Code that sorts or compares
    /// grades by number has to set None apart first.
    /// </summary>
    public enum AnimalKillGrade { None = 0, SS = 1, S = 2, A = 3 }

    public enum ShotSteps { None = 0, Ready = 1, Shot = 2, ArrowFly = 3 }

    public enum StickerTypes { None = 0, HOT = 1, NEW = 2, SALE = 3 }

    public enum StickerPolicy { None = 0, NotOutPut = 1, Always = 2, SpecificPeriod = 3 }

    public enum SalePolicy { None = 0, NotSale = 1, Always = 2, SpecificPeriod = 3 }

    public enum ShopPayUserCheck { None = 0, All = 1, NonPU = 2, PU = 3 }

    /// <summary>
    /// The bits start at 2, so the value 1 matches no store. Members can be combined: AOS | Steam
    /// is 10, which the Flags attribute lets ToString print as "AOS, Steam".
    /// </summary>
    [Flags]
    public enum ShopStoreTypes { None = 0, AOS = 2, iOS = 4, Steam = 8 }

    public enum MainStateTypes { Main = 0, Shop = 1, Item = 2, License = 3, Clan = 4, Max = 5 }

    public enum AITypes { None = 0, UserOpponent = 1, Tutorial = 2, UserData = 3 }

    /// <summary>
    /// Runs without gaps from 0 to 13, so Max can size an array indexed by sound. A new sound takes
    /// 14 and Max becomes 15; inserting one earlier would shift the numbers after it.
    /// </summary>
    public enum SoundTypes
    {
        FlyArrow = 0, BowReady = 1, BowReadyHold = 2, BowShot = 3, ComHit = 4, BowReload = 5, BowShotCancel = 6,
        BowHitStone = 7, BowHitTree = 8, BowHitLand = 9, ComHitCritical = 10, HitCloseRange = 11, HitLongRange = 12,
        PlayerStartIntro = 13, Max = 14,
    }

    /// <summary>
    /// Has no None either: an unset field is 0, which is XRay, a real sound.
    /// </summary>
    public enum UISoundType
    {
        XRay = 0, ResultCountCoin = 1, ResultCountPoint = 2, ResultGetBadge = 3, ResultSignal = 4, ItemAppear = 5,
        ItemGet = 6, ItemAll = 7, DuelMatchStart = 8, DuelMatchSearch = 9, DuelMatchDone = 10, DuelSelectAnimal = 11,
        DuelSelectFinish = 12, DuelResult = 13, UpgradeXP = 14, UpgradeSuccess = 15, TopNotification = 16,
        BagAppear = 17, RankUp = 18, MainLobbyUnlockCompete = 19, EffectMoveItem = 20, EffectMoveCurrency = 21,
        CompeteResultItem = 22, EffectMoveChest = 23, Max = 24,
    }

    public enum GameCameraState
    {
        None = 0, Lobby = 1, StartRound = 2, ZoomOutView = 3, ZoomInView = 4, ShotView = 5, ShotDirectView = 6,
        ArrowFly = 7, ArrowFinish = 8, Result = 9,
    }

    public enum CameraDuplicationZoomIn { None = 0, ZoomIn = 1, ZoomInComplete = 2, ZoomOut = 3, ZoomOutComplete = 4 }

    /// <summary>
    /// None is -1 so that the real effects can start at 0 and serve as indexes. An unset field is
    /// thus AnimalHit, and None has to be ruled out before indexing.
    /// </summary>
    public enum EffectTypes
    {
        None = -1, AnimalHit = 0, GroundHit = 1, StonHit = 2, TreeHit = 3, LeafHit = 4, AnimalStepDust = 5, Shoot = 6,
        DecalHitBlood = 7, AnimalHitRed = 8, Max = 9,
    }

    public enum EquipUseType { Lobby = 0, Ingame = 1 }

    public enum ConsumeItemType { None = 0, Booster = 1, InGame = 2 }

    /// <summary>
    /// Max is 6 and counts None. SetItem lies far beyond it, so a check against Max leaves SetItem
    /// out and an array sized by Max has no place for it.
    /// </summary>
    public enum EquipTypes { None = 0, Character = 1, Bow = 2, AnimalLure = 3, ConsumItem = 4, Costume = 5, Max = 6, SetItem = 9999 }

    /// <summary>
    /// The numbers do not give the order of play: TutorialTerms, for one, comes after the result
    /// phases. An unset field is Initialize, not None.
    /// </summary>
    public enum Phase
    {
        None = -1, Initialize = 0, Title = 1, Main = 2, InGameReady = 3, InGame = 4, InGameResult = 5,
        InGameDuelReady = 6, InGameDuel = 7, InGameDuelResult = 8, TutorialTerms = 9,
    }

    public enum SoundOptionType { None = 0, SoundEffect = 1, SoundBGM = 2 }

    public enum ShopSectionType { None = 0, Offer = 1, Curation = 2, Chest = 3, Boost = 4, Cash = 5, Coin = 6 }

    public enum DeepLinkModeType { None = 0, Max = 1 }
}
