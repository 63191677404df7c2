/*
 * Serves five client requests to wear, buy or first choose a character or costume, each handler
 * changing the player's items through the Turn it gets. A handler settles an error code by ordered
 * checks, changes items only when they all pass, and ends with an answer carrying the code and the
 * requested id. What is worn is recorded twice: the character's LinkID names its costume, and the
 * costumes' IsAttached flags agree with it, so Wear writes both. Costume and character are tied by
 * column 1 of the costume's table row, which CharacterOf and Wearer look up.
 */
using System.Globalization;
using LocalServer.Storage;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>Characters and costumes: wearing, buying in their sale windows, and the first character choice.</summary>
internal static class Wardrobe
{
    public static void Register(LocalGame game)
    {
        game.Serve<CAttachCharacterReq>(C2GSProtocol.AttachCharacterReq, OnAttachCharacter);
        game.Serve<CPurchaseCharacterReq>(C2GSProtocol.PurchaseCharacterReq, OnPurchaseCharacter);
        game.Serve<CAttachCostumeReq>(C2GSProtocol.AttachCostumeReq, OnAttachCostume);
        game.Serve<CPurchaseCostumeReq>(C2GSProtocol.PurchaseCostumeReq, OnPurchaseCostume);
        game.Serve<CChooseDefaultCharacterReq>(C2GSProtocol.ChooseDefaultCharacterReq, OnChooseDefaultCharacter);
    }

    private static void OnAttachCharacter(Turn turn, CAttachCharacterReq request)
    {
        var character = turn.Item(OwnedItemKind.Character, request.CharID);
        // Ownership is tested first because the next case reads the item; SUCCESS therefore
        // implies a non-null character, which the attach below relies on.
        var code = character is null ? EErrorCode.INVALID
            : character.IsAttached ? EErrorCode.CHARACTER_ALREADY_ATTACHED_CHARACTER
            : EErrorCode.SUCCESS;
        if (code == EErrorCode.SUCCESS)
            Equipment.AttachOnly(turn, character!);
        turn.Answer(new CAttachCharacterAck { ErrorCode = code, CharID = request.CharID }, code);
    }

    /// <summary>A bought character is worn at once, in its default costume.</summary>
    private static void OnPurchaseCharacter(Turn turn, CPurchaseCharacterReq request)
    {
        // Stays SUCCESS only on the paid branch. Payment is the last condition because evaluating
        // it charges the player: an unknown id, an owned character or a closed sale must be
        // refused before it runs. A failed payment hands its own code over in refusal.
        var code = EErrorCode.SUCCESS;
        if (!turn.Tables.Characters.TryGetValue(request.CharID, out var row))
            code = EErrorCode.INVALID;
        else if (turn.Item(OwnedItemKind.Character, request.CharID) is not null)
            code = EErrorCode.CHARACTER_ALREADY_HAVE_CHARACTER;
        else if (!Sales.IsOpen(row, 15, 16, turn.Now))
            code = EErrorCode.CHARACTER_IS_NOT_CHARACTER_SALE_PERIOD;
        else if (turn.TryPay((ECostType)row.Int(13), Sales.Price(row, 14, 18, turn.Now), out var refusal))
            Rewards.GiveCharacter(turn, request.CharID, attach: true);
        else
            code = refusal;
        turn.Answer(new CPurchaseCharacterAck { ErrorCode = code, CharID = request.CharID }, code);
    }

    private static void OnAttachCostume(Turn turn, CAttachCostumeReq request)
    {
        var costume = turn.Item(OwnedItemKind.Costume, request.CostumeID);
        // A costume must be owned and still have a table row, then its character must be owned.
        // Whether it is already worn is judged by the character's LinkID, not by the costume's
        // IsAttached flag.
        var code = costume is null || !turn.Tables.Costumes.ContainsKey(costume.ItemID) ? EErrorCode.INVALID
            : Wearer(turn, costume.ItemID) is not { } wearer ? EErrorCode.COSTUME_NOT_EXIST_ATTACHABLE_CHARACTER
            : wearer.LinkID == costume.ItemID ? EErrorCode.COSTUME_ALREADY_ATTACHED_COSTUME
            : EErrorCode.SUCCESS;
        if (code == EErrorCode.SUCCESS)
            Wear(turn, costume!.ItemID);
        turn.Answer(new CAttachCostumeAck { ErrorCode = code, CostumeID = request.CostumeID }, code);
    }

    /// <summary>A bought costume is worn at once when its character is owned.</summary>
    private static void OnPurchaseCostume(Turn turn, CPurchaseCostumeReq request)
    {
        var code = EErrorCode.SUCCESS;
        if (!turn.Tables.Costumes.TryGetValue(request.CostumeID, out var row))
            code = EErrorCode.INVALID;
        else if (turn.Item(OwnedItemKind.Costume, request.CostumeID) is not null)
            code = EErrorCode.COSTUME_ALREADY_HAVE_COSTUME;
        else if (!Sales.IsOpen(row, 12, 13, turn.Now))
            code = EErrorCode.COSTUME_IS_NOT_COSTUME_SALE_PERIOD;
        else if (turn.TryPay((ECostType)row.Int(10), Sales.Price(row, 11, 15, turn.Now), out var refusal))
        {
            // The costume has to be among the items before Wear runs, since Wear sets IsAttached
            // only on owned costumes. Without its character the purchase still succeeds and the
            // costume is just kept.
            turn.Put(new OwnedItem(OwnedItemKind.Costume, request.CostumeID));
            if (Wearer(turn, request.CostumeID) is not null)
                Wear(turn, request.CostumeID);
        }
        else
            code = refusal;
        turn.Answer(new CPurchaseCostumeAck { ErrorCode = code, CostumeID = request.CostumeID }, code);
    }

    /// <summary>
    /// The tutorial's choice among the characters that "DefaultCharacterID" lists (the client offers exactly those,
    /// priced or not; without a list, the free ones): the chosen one is worn, the tutorial character and its costumes
    /// go when another is chosen, and the tutorial moves to the character-choice step.
    /// </summary>
    private static void OnChooseDefaultCharacter(Turn turn, CChooseDefaultCharacterReq request)
    {
        var listed = ListedFirstCharacters(turn);
        // A non-empty list decides alone, so a listed character passes whatever its column 14
        // holds; only an empty list falls back to requiring 0 there, the column the purchase
        // passes to Sales.Price.
        var code = !turn.Tables.Characters.TryGetValue(request.CharacterID, out var row) ? EErrorCode.INVALID
            : !(listed.Count > 0 ? listed.Contains(request.CharacterID) : row.Int(14) == 0) ? EErrorCode.CHARACTER_IS_NOT_DEFAULT_CHARACTER
            : EErrorCode.SUCCESS;
        int? removedCharacter = null;
        var removedCostumes = new List<int>();
        if (code == EErrorCode.SUCCESS)
        {
            int tutorial = turn.Game.Start.CharacterID;
            if (request.CharacterID != tutorial && turn.Item(OwnedItemKind.Character, tutorial) is not null)
            {
                removedCharacter = tutorial;
                turn.Items.Remove((OwnedItemKind.Character, tutorial));
                // ToList takes a snapshot, because the loop removes from the items being searched.
                // The match goes through the costume table, so it still works after the character
                // itself is gone.
                foreach (var costume in turn.ItemsOf(OwnedItemKind.Costume).Where(c => CharacterOf(turn, c.ItemID) == tutorial).ToList())
                {
                    turn.Items.Remove((OwnedItemKind.Costume, costume.ItemID));
                    removedCostumes.Add(costume.ItemID);
                }
                turn.Touch(StateArea.Characters | StateArea.Costumes);
            }
            // An owned character is only attached, while one not owned is given without any
            // payment.
            if (turn.Item(OwnedItemKind.Character, request.CharacterID) is { } owned)
                Equipment.AttachOnly(turn, owned);
            else
                Rewards.GiveCharacter(turn, request.CharacterID, attach: true);
            turn.TutorialStep = ETutorialStep.CharacterChoice;
            turn.Touch(StateArea.TutorialStep);
        }
        turn.Answer(new CChooseDefaultCharacterAck
        {
            ErrorCode = code,
            CharacterID = request.CharacterID,
            RemovedCharacterID = removedCharacter,
            RemovedCostumeIDs = removedCostumes,
        }, code);
    }

    /// <summary>The comma-separated ids of "DefaultCharacterID" that have character rows.</summary>
    private static HashSet<int> ListedFirstCharacters(Turn turn)
    {
        var listed = new HashSet<int>();
        if (!turn.Tables.Config.TryGetValue("DefaultCharacterID", out var text))
            return listed;
        // Pieces that are not integers or have no character row are skipped, and duplicates
        // collapse: "1, 3,x,3" gives 1 and 3 when both have rows.
        foreach (string piece in text.Split(','))
            if (int.TryParse(piece.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) && turn.Tables.Characters.ContainsKey(id))
                listed.Add(id);
        return listed;
    }

    /// <summary>
    /// A costume without a table row yields 0 instead of failing.
    /// </summary>
    private static int CharacterOf(Turn turn, int costumeID) =>
        turn.Tables.Costumes.TryGetValue(costumeID, out var row) ? row.Int(1) : 0;

    /// <summary>
    /// Null when the player does not own the costume's character, which callers use as the test for
    /// whether it can be worn.
    /// </summary>
    private static OwnedItem? Wearer(Turn turn, int costumeID) => turn.Item(OwnedItemKind.Character, CharacterOf(turn, costumeID));

    /// <summary>The character wears the costume; its other costumes are taken off.</summary>
    private static void Wear(Turn turn, int costumeID)
    {
        // Callers must have checked that Wearer is not null.
        var wearer = Wearer(turn, costumeID)!;
        turn.Put(wearer with { LinkID = costumeID });
        // Only this character's costumes are rewritten. If character 2 owns costumes 21 and 22,
        // wearing 21 sets LinkID to 21, flags 21 true and 22 false. The snapshot lets Put change
        // the items during the loop.
        foreach (var costume in turn.ItemsOf(OwnedItemKind.Costume).Where(c => CharacterOf(turn, c.ItemID) == wearer.ItemID).ToList())
            turn.Put(costume with { IsAttached = costume.ItemID == costumeID });
    }
}
