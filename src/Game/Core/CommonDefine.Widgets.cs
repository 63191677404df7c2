/*
 * Puts rarity and rank onto widgets. The public methods are thin: they cast the typed rarity to
 * its number, state whether it follows the animal scale, and hand over to SetRarityLabel or Tint,
 * which take the colour from GetItemRariyColor. Rank colours go through RankColour, so labels and
 * sprites of the same rank match.
 */
using Runtime.Assets;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Core;

/// <summary>Rarity and rank colouring of labels and images; nothing happens for a missing widget.</summary>
public static partial class CommonDefine
{
    /// <summary>
    /// Passes true for the animal scale, where rarity 4 is ColorMythical; the bow, costume and
    /// character versions pass false and get ColorLegendary for 4.
    /// </summary>
    public static void SetAnimalRarity(Label? label, EAnimalRarity rarity, bool isColor) =>
        SetRarityLabel(label, GetAnimalRarityName(rarity), (int)rarity, true, isColor);

    public static void SetBowRarity(Label? label, EBowRarity rarity, bool isColor) =>
        SetRarityLabel(label, GetBowRarityName(rarity), (int)rarity, false, isColor);

    public static void SetCostumeRarity(Label? label, ECostumeRarity rarity, bool isColor) =>
        SetRarityLabel(label, GetCostumeRarityName(rarity), (int)rarity, false, isColor);

    public static void SetCharacterRarity(Label? label, ECharacterRarity rarity, bool isColor) =>
        SetRarityLabel(label, GetCharacterRarityName(rarity), (int)rarity, false, isColor);

    public static void SetAnimalRarity(Sprite? sprite, EAnimalRarity rarity) => Tint(sprite, (int)rarity, true);
    public static void SetBowRarity(Sprite? sprite, EBowRarity rarity) => Tint(sprite, (int)rarity, false);
    public static void SetCharacterRarity(Sprite? sprite, ECharacterRarity rarity) => Tint(sprite, (int)rarity, false);

    /// <summary>Shows the card background of the rarity from the built-in art.</summary>
    public static void SetRarityTexture(TextureWidget? texture, string? rarity, bool isRanking)
    {
        // With no rarity the widget keeps the texture it already had.
        if (texture is null || string.IsNullOrEmpty(rarity))
            return;
        // The rarity text is appended as it is, so "Epic" loads "UI/Card/TextureCardEpic" and its
        // spelling must match the asset name.
        texture.Texture = BuiltinResources.LoadTexture((isRanking ? "UI/Card/AnimalRecord" : "UI/Card/TextureCard") + rarity);
    }

    public static void SetPlayerRnakColor(Label? label, int rank, bool isMyRank)
    {
        if (label is not null)
            label.Colour = RankColour(rank, isMyRank);
    }

    public static void SetPlayerRnakColor(Sprite? sprite, int rank, bool isMyRank)
    {
        if (sprite is not null)
            sprite.Colour = RankColour(rank, isMyRank);
    }

    /// <summary>
    /// The player's own row is decided first, so a player in first place gets ColorMyRank, not
    /// ColorRank1. Ranks outside 1 to 3, including 0, get ColorRankNormal.
    /// </summary>
    private static Runtime.Rendering.Colour RankColour(int rank, bool isMyRank) => isMyRank
        ? ColorMyRank
        : rank switch { 1 => ColorRank1, 2 => ColorRank2, 3 => ColorRank3, _ => ColorRankNormal };

    private static void SetRarityLabel(Label? label, string name, int rarity, bool animalLure, bool isColor)
    {
        if (label is null)
            return;
        label.Text = name;
        // Without isColor the label keeps its present colour, so a reused label may still show the
        // colour of an earlier rarity.
        if (isColor)
            label.Colour = GetItemRariyColor(rarity, animalLure);
    }

    private static void Tint(Sprite? sprite, int rarity, bool animalLure)
    {
        if (sprite is not null)
            sprite.Colour = GetItemRariyColor(rarity, animalLure);
    }
}
