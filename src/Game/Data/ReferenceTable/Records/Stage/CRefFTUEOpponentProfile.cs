/*
 * Lays out three duel opponents side by side in one row chosen by the player's country code, each
 * with an image, a name and a country code. Another opponent would need three more properties, not
 * another row.
 */
namespace VARN.ReferenceTable;

/// <summary>A row of the RefFTUEOpponentProfile table, held for the server-side rules.</summary>
public sealed class CRefFTUEOpponentProfile : IReferenceTable
{
    public string? PlayerCountryCode { get; private set; }
    /// <summary>
    /// Each part of an opponent is nullable on its own, so having a name does not prove that the
    /// image or country code is there.
    /// </summary>
    public string? FirstDuelGame_OpponentProfileImage { get; private set; }
    public string? FirstDuelGame_OpponentName { get; private set; }
    public string? FirstDuelGame_OpponentCountryCode { get; private set; }
    public string? SecondDuelGame_OpponentProfileImage { get; private set; }
    public string? SecondDuelGame_OpponentName { get; private set; }
    public string? SecondDuelGame_OpponentCountryCode { get; private set; }
    public string? ThirdDuelGame_OpponentProfileImage { get; private set; }
    public string? ThirdDuelGame_OpponentName { get; private set; }
    public string? ThirdDuelGame_OpponentCountryCode { get; private set; }
}
