using Game.Core.Utilities;
using Game.Ui.Localization;
using Runtime.Rendering;
using Vendrel.Shared;

namespace Game.Core;

/// <summary>Rarity names and colours, and the kill report's shot type.</summary>
public static partial class CommonDefine
{
    public static string GetAnimalRarityName(EAnimalRarity rarity) => LocalizeUtility.Localize(rarity.ToString());
    public static string GetBowRarityName(EBowRarity rarity) => LocalizeUtility.Localize(rarity.ToString());
    public static string GetCostumeRarityName(ECostumeRarity rarity) => LocalizeUtility.Localize(rarity.ToString());
    public static string GetCharacterRarityName(ECharacterRarity rarity) => LocalizeUtility.Localize(rarity.ToString());

    /// <summary>Lures use the animal rarity scale (with Mythical below Legendary); other items stop at Legendary.</summary>
    public static Colour GetItemRariyColor(int rarity, bool animalLure)
    {
        if (animalLure)
        {
            return rarity switch
            {
                2 => ColorRare,
                3 => ColorEpic,
                4 => ColorMythical,
                5 => ColorLegendary,
                _ => ColorCommon,
            };
        }
        return rarity switch
        {
            2 => ColorRare,
            3 => ColorEpic,
            4 => ColorLegendary,
            _ => ColorCommon,
        };
    }

    /// <summary>The shot type reported to the server with a kill.</summary>
    public static EShotType GetKillHitServerType(int hitResult)
    {
        if (hitResult <= 0) return EShotType.None;
        if (CheckHit(hitResult, HitTypes.Head) || CheckHit(hitResult, HitTypes.Brain)) return EShotType.HeadShot;
        if (CheckHit(hitResult, HitTypes.Heart)) return EShotType.HeartShot;
        if (CheckHit(hitResult, HitTypes.Lung)) return EShotType.LungShot;
        return EShotType.BodyShot;
    }

    /// <summary>The localised effect text of a character; "" for other effect types.</summary>
    public static string GetCharacterEffect(ECharacterEffectType type, int effectValue)
    {
        string term = (int)type switch
        {
            1 => "CharacterEffect_HuntCoinAmountIncrease",
            2 => "CharacterEffect_HuntCoinRewardCntIncrease",
            3 => "CharacterEffect_PlayerExpIncreaseWhenLureLevelUp",
            _ => "",
        };
        return term.Length == 0 ? string.Empty : Utility.SafeStringFormatCulture(LocalizeUtility.Localize(term), effectValue);
    }
}
