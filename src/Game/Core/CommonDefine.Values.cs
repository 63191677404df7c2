/*
 * Holds settings as writable static fields, so a new value is seen by whatever reads the field
 * next, but not by code that copied it earlier. The initial values apply until something
 * overwrites them. The two layer masks differ from the rest: they have no usable default and are
 * filled by Initialize.
 */
namespace Game.Core;

/// <summary>Tuning values; several are replaced by configuration values after each reference-data load.</summary>
public static partial class CommonDefine
{
    /// <summary>
    /// PathUpdtaeHalfTime is stored as its own number, not computed from this one, so set both to
    /// keep the half at 0.02 for 0.04.
    /// </summary>
    public static float PathUpdateTime = 0.04f;
    public static float PathUpdtaeHalfTime = 0.02f;
    public static int ChatAllowCount = 3;
    public static double DefaultStartRunningTime = 30.0;
    public static double DefaultPlayerTurnTime = 60.0;
    public static double DefaultDuelPlayTime = 60.0;
    public static bool IsFlagEnable = true;
    public static int DefaultStageSelect = 1;
    public static int MaxStageCount = 3;
    public static int MaxCountryCount = 2;
    public static float DelayTimeAfterMatchCompleteMS = 3f;
    public static float DelayTimeAfterAnimalSelectionMS = 3f;
    public static float StatMaxDamage = 457f;
    public static float StatMaxRange = 150f;
    public static float StatMaxHeartShot = 2.4f;
    public static float StatMaxLungShot = 1.7f;
    public static float StatMaxHeadShot = 1.7f;
    public static float StatMaxDrawSpeed = 2.08f;
    public static float StatMaxReloadSpeed = 3.13f;
    public static float StatMaxAccuracy = 3f;
    public static float StatMaxZoom = 3.33f;
    public static float DamageMultiplierPerfect = 0.1f;
    public static float DamageScoreModifier = 0.2f;
    public static int TutorialVictoryChestID = int.MaxValue;
    public static int TutorialVictoryChestSec = 5;
    public static float VictoryChestReductionRatio = 5f;
    public static int UnlockDuelUserLevel = 4;
    public static int HighFrequencyLevelUpNotification = 3;
    public static int SquadPlayerCount = 4;
    /// <summary>Double-coin videos a day on the compete result, when the compete table names no other number.</summary>
    public static int CompeteDoubleCoinAdsDailyMax = 3;
    public static float FirstIdleIgnoreTime = 3f;
    public static byte MaxMinuteOfNRUMinuteRetention = 10;
    /// <summary>
    /// Both masks are 0, which selects no layer, until Initialize looks them up by name;
    /// DefineLayers must have named the layers before that.
    /// </summary>
    public static int LAYERMASK_GROUND;
    public static int LAYERMASK_ANIMAL;
    /// <summary>
    /// Shared by callers such as IsValidOsType. The readonly keyword protects the reference, not
    /// the element, so do not write into the array.
    /// </summary>
    public static readonly char[] SplitCommaArray = { ',' };
}
