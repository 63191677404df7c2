using Game.Server.Account;
using VARN.ReferenceTable;
using Vendrel.Shared;
using DrawnPerk = Vendrel.Shared.CBowPartsInfo.CDrawBowPerkInfo;

namespace Game.Equipment;

/// <summary>
/// The steps of a perk draw on one bow part, free of widgets: choosing a slot, the draw on the reels, the result
/// (the old perk against the new, or the drawn list with the best of each kind first) and the keep or discard.
/// </summary>
public sealed class BowPerkDrawFlow
{
    public enum State { None = 0, DrawSelect = 1, Draw = 2, DrawResult = 3 }

    /// <summary>Which side of the result the player marked to keep.</summary>
    public enum Choice { None, Old, New }

    /// <summary>What the popup does once a keep or discard is answered.</summary>
    public enum After { StayInResult, BackToSelect, Close }

    public State Current { get; private set; }
    public AccountManager.CBowPartsData? Target { get; private set; }

    /// <summary>The perk slot drawn for (1-based); 0 while none is chosen.</summary>
    public byte SelectedSlot { get; private set; }

    /// <summary>The popup opened on a pending draw and closes once it is settled.</summary>
    public bool IsShowResultOnly { get; private set; }

    public bool IsMultiple { get; private set; }

    /// <summary>The drawn perk marked in a multiple result (its index in the draw).</summary>
    public byte ChosenIndex { get; private set; }

    public Choice Picked { get; private set; }

    /// <summary>A keep or discard was sent and waits for its answer; the confirm button stays off meanwhile.</summary>
    public bool IsAwaitingAnswer { get; private set; }

    private Choice m_sent;

    /// <summary>Draws need a chosen slot, and are offered only while choosing.</summary>
    public bool CanDraw => Current == State.DrawSelect && SelectedSlot != 0 && Target is not null;

    public bool CanConfirm => Current == State.DrawResult && Picked != Choice.None && !IsAwaitingAnswer;

    public IReadOnlyList<DrawnPerk> Drawn => (IReadOnlyList<DrawnPerk>?)Target?.dataParts?.DrawBowPerkInfos ?? Array.Empty<DrawnPerk>();

    /// <summary>Opens on the part: on its pending draw when it holds one, else on choosing with its first perk's slot.</summary>
    public void Open(AccountManager.CBowPartsData? target)
    {
        Target = target;
        Picked = Choice.None;
        IsAwaitingAnswer = false;
        var pending = target?.dataParts?.DrawBowPerkSlot;
        IsShowResultOnly = pending is not null;
        if (pending is { } slot)
        {
            SelectedSlot = slot;
            IsMultiple = Drawn.Count > 1;
            EnterResult();
            return;
        }
        SelectedSlot = FirstPerkSlot(target);
        Current = State.DrawSelect;
    }

    public void Close()
    {
        Current = State.None;
        Target = null;
        SelectedSlot = 0;
        Picked = Choice.None;
        IsAwaitingAnswer = false;
    }

    /// <summary>The first slot number below the part's slot count that holds a perk; 0 when none does.</summary>
    public static byte FirstPerkSlot(AccountManager.CBowPartsData? target)
    {
        int slots = target?.infoParts?.MaxPerkSlot ?? 0;
        for (int s = 1; s <= slots && s < byte.MaxValue; s++)
            if (target!.GetPerkData((byte)s) is not null)
                return (byte)s;
        return 0;
    }

    /// <summary>Only while choosing, and only a slot that holds a perk (a locked one has nothing to re-roll).</summary>
    public bool SelectSlot(byte slot)
    {
        if (Current != State.DrawSelect || Target?.GetPerkData(slot) is null)
            return false;
        SelectedSlot = slot;
        return true;
    }

    /// <summary>The server's draw: taken only for this part and the chosen slot, while choosing.</summary>
    public bool OnDrawAnswer(int bowPartsID, byte slot, IReadOnlyList<DrawnPerk?>? drawn)
    {
        if (Current != State.DrawSelect || Target is null || Target.BowPartsID != bowPartsID || slot != SelectedSlot)
            return false;
        IsMultiple = (drawn?.Count ?? 0) > 1;
        Current = State.Draw;
        return true;
    }

    /// <summary>The reveal ended or was skipped.</summary>
    public void FinishReveal()
    {
        if (Current == State.Draw)
            EnterResult();
    }

    private void EnterResult()
    {
        Current = State.DrawResult;
        Picked = Choice.None;
        IsAwaitingAnswer = false;
        var best = BestPerKind(Drawn, CReferenceManager.Instance.FindRefBowPerk);
        ChosenIndex = best.Count > 0 ? best[0].Index : Drawn.Count > 0 ? Drawn[0].Index : (byte)0;
    }

    public void Pick(Choice choice)
    {
        if (Current == State.DrawResult && !IsAwaitingAnswer)
            Picked = choice;
    }

    /// <summary>In a multiple result only the best perk of a kind can be chosen.</summary>
    public bool ChooseDrawn(byte index)
    {
        if (Current != State.DrawResult || IsAwaitingAnswer || !BestPerKind(Drawn, CReferenceManager.Instance.FindRefBowPerk).Any(p => p.Index == index))
            return false;
        ChosenIndex = index;
        return true;
    }

    /// <summary>Marks the keep or discard as sent; none when nothing is picked or an answer is awaited.</summary>
    public (bool IsDiscard, byte Index)? Confirm()
    {
        if (!CanConfirm)
            return null;
        m_sent = Picked;
        IsAwaitingAnswer = true;
        return (Picked == Choice.Old, ChosenIndex);
    }

    /// <summary>
    /// A keep or discard answered, refused or not (a refused one leaves the draw pending, and the next opening shows
    /// it again): a popup opened on the pending draw closes, any other returns to choosing (after a kept perk, on
    /// the same slot). An answer nobody waits for changes nothing.
    /// </summary>
    public After OnConfirmAnswer()
    {
        if (Current != State.DrawResult || !IsAwaitingAnswer)
            return After.StayInResult;
        IsAwaitingAnswer = false;
        if (IsShowResultOnly)
            return After.Close;
        Current = State.DrawSelect;
        Picked = Choice.None;
        if (m_sent == Choice.New && Target?.GetPerkData(SelectedSlot) is null)
            SelectedSlot = FirstPerkSlot(Target);
        return After.BackToSelect;
    }

    /// <summary>The drawn perk of the highest value of each kind, the earliest on ties, in draw order; perks without a row are left out.</summary>
    public static List<DrawnPerk> BestPerKind(IReadOnlyList<DrawnPerk> drawn, Func<int, CRefBowPerk?> rows)
    {
        var best = new Dictionary<int, DrawnPerk>();
        foreach (var perk in drawn)
        {
            if (rows(perk.PerkID) is not { } row)
                continue;
            if (!best.TryGetValue(row.Type, out var held) || perk.PerkValue > held.PerkValue)
                best[row.Type] = perk;
        }
        return drawn.Where(p => best.ContainsValue(p)).ToList();
    }

    /// <summary>
    /// The multiple result's rows: a header (none), the best perks by index, a second header (none), the others by
    /// index; with every perk a best one the second header comes last.
    /// </summary>
    public static List<DrawnPerk?> ResultRows(IReadOnlyList<DrawnPerk> drawn, Func<int, CRefBowPerk?> rows)
    {
        var best = BestPerKind(drawn, rows);
        var list = new List<DrawnPerk?> { null };
        list.AddRange(best.OrderBy(p => p.Index));
        list.Add(null);
        list.AddRange(drawn.Where(p => !best.Contains(p)).OrderBy(p => p.Index));
        return list;
    }
}
