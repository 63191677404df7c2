namespace Game.Ui.Screens.Lobby;

/// <summary>
/// The legs of an experience count-up, one per level crossed: the first starts at the shown experience, every
/// level it passes fills to its span, and the last ends at the reached experience of the reached level.
/// </summary>
public static class ExpCountUpSteps
{
    public readonly record struct Step(int Level, int StartExp, int EndExp, int Max);

    /// <param name="span">Experience from a level to the next; 0 at the top level.</param>
    public static List<Step> Of(int fromLevel, int fromExp, int toLevel, int toExp, Func<int, int> span)
    {
        var steps = new List<Step>();
        if (toLevel <= fromLevel)
        {
            // Same level (or a level that went down, which no reward does): one leg to where the account stands.
            steps.Add(new Step(toLevel, toLevel == fromLevel ? fromExp : toExp, toExp, span(toLevel)));
            return steps;
        }
        int start = fromExp;
        for (int level = fromLevel; level < toLevel; level++)
        {
            int max = span(level);
            steps.Add(new Step(level, start, max, max));
            start = 0;
        }
        steps.Add(new Step(toLevel, 0, toExp, span(toLevel)));
        return steps;
    }
}
