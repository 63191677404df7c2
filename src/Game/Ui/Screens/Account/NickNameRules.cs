using System.Buffers;
using System.Text;
using Game.Data.Manager;
using Vendrel.Shared;

namespace Game.Ui.Screens.Account;

/// <summary>The nickname popup's rules: the price of a change, the length limits and what the field's text becomes as it is typed.</summary>
public static class NickNameRules
{
    public const string CostStartKey = "PlayerName_Change_CostStart";
    public const string CostIncrementKey = "PlayerName_Change_CostIncrement";
    public const string CostMaxKey = "PlayerName_Change_CostMax";
    public const string LimitMinKey = "PlayerName_WordLimitMin";
    public const string LimitMaxKey = "PlayerName_WordLimitMax";

    /// <summary>The price of the next change (the server charges by the same rule).</summary>
    public static int Cost(int changeCount, int start, int increment, int max) => NickNameRule.Cost(changeCount, start, increment, max);

    public static int Cost(int changeCount)
    {
        var data = DataManager.Instance;
        return Cost(changeCount, data.GetCommonConfig<int>(CostStartKey), data.GetCommonConfig<int>(CostIncrementKey), data.GetCommonConfig<int>(CostMaxKey));
    }

    /// <summary>
    /// What the field holds after a change: a text starting with a blank (a space, or a filler that shows as nothing)
    /// is emptied; otherwise every run of blanks becomes one space.
    /// </summary>
    public static string Fold(string? text)
    {
        if (string.IsNullOrEmpty(text) || (Rune.DecodeFromUtf16(text, out var first, out _) == OperationStatus.Done && NickNameRule.IsBlank(first)))
            return string.Empty;
        var folded = new StringBuilder(text.Length);
        bool blank = false;
        foreach (var rune in text.EnumerateRunes())
        {
            if (NickNameRule.IsBlank(rune))
            {
                if (!blank)
                    folded.Append(' ');
                blank = true;
                continue;
            }
            blank = false;
            folded.Append(rune.ToString());
        }
        return folded.ToString();
    }

    public static int Length(string text) => Runtime.Ui.Text.TextEditBuffer.LengthOf(text);
}
