using Game.Ui.Screens.Lobby;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Tests.Ui.Lobby;

/// <summary>The trophy league widget's rules: the count-up, the bar across a road-map step and the next reward's icon.</summary>
public class TrophyWidgetRulesTests
{
    [Theory]
    [InlineData(-1, 120, false)] // no match played: no baseline
    [InlineData(120, 120, false)]
    [InlineData(100, 120, true)]
    [InlineData(140, 120, true)] // a lost match counts down
    [InlineData(0, 30, true)]
    public void TheCountCountsOnlyFromAKnownDifferentBaseline(int prev, int now, bool counts) =>
        Assert.Equal(counts, TrophyWidgetRules.CountsUp(prev, now));

    [Theory]
    [InlineData(0.2f, 0.6f, 0f, 0.2f)]
    [InlineData(0.2f, 0.6f, 0.5f, 0.4f)]
    [InlineData(0.2f, 0.6f, 1f, 0.6f)]
    [InlineData(0.8f, 0.4f, 0f, 0.8f)] // a step crossed: to the end of the old step ...
    [InlineData(0.8f, 0.4f, 0.25f, 0.95f)]
    [InlineData(0.8f, 0.4f, 0.5f, 0.1f)] // ... and on from empty in the new one
    [InlineData(0.8f, 0.4f, 1f, 0.4f)]
    [InlineData(0.8f, 0.4f, 3f, 0.4f)] // past its second it stays at the end
    public void TheBarRunsFromTheOldBestToTheNewOverASecond(float start, float dest, float t, float shown) =>
        Assert.Equal(shown, TrophyWidgetRules.BarAt(start, dest, t), 4);

    private static T Row<T>(params (string Name, object Value)[] fields) where T : new()
    {
        var row = new T();
        foreach (var (name, value) in fields)
            typeof(T).GetProperty(name)!.SetValue(row, value);
        return row;
    }

    [Fact]
    public void AChoiceStepShowsItsOptionsAndAPlainStepItsOwnRewards()
    {
        var pick = Row<CRefTrophyRoadmapPickReward>(("ID", 4), ("ItemType_1", (int)EItemType.Coin), ("ItemID_1", 0), ("ItemType_2", (int)EItemType.Chest), ("ItemID_2", 7001),
            ("ItemType_3", (int)EItemType.BowCard), ("ItemID_3", 2002));
        var choice = Row<CRefTrophyRoadmapReward>(("TrophyCount", 200), ("ItemType_1", -1), ("ItemID_1", 4));
        var plain = Row<CRefTrophyRoadmapReward>(("TrophyCount", 400), ("ItemType_1", (int)EItemType.Chest), ("ItemID_1", 9001), ("ItemType_2", (int)EItemType.Coin));
        Func<int, CRefTrophyRoadmapPickReward?> find = id => id == 4 ? pick : null;

        Assert.Equal(new[] { (EItemType.Coin, 0), (EItemType.Chest, 7001), (EItemType.BowCard, 2002) }, TrophyWidgetRules.RewardPairs(choice, find));
        Assert.Equal((EItemType.Chest, 9001), TrophyWidgetRules.RewardPairs(plain, find)[0]);
        Assert.Empty(TrophyWidgetRules.RewardPairs(Row<CRefTrophyRoadmapReward>(("ItemType_1", -1), ("ItemID_1", 99)), find));
    }

    [Theory]
    [InlineData("", "chest_7001", "chest_7001")] // the first pair without an icon is passed over
    [InlineData("coin", "chest_7001", "coin")]
    [InlineData("", "", null)] // none has one: the icon stays as it was
    public void TheIconIsTheFirstPairWithAnAsset(string first, string second, string? icon)
    {
        var pairs = new[] { (EItemType.Coin, 0), (EItemType.Chest, 7001) };
        var found = TrophyWidgetRules.RewardIcon(pairs, (type, _) => type == EItemType.Coin ? first : second);
        Assert.Equal(icon, found?.Asset);
    }

    [Theory]
    [InlineData(121, false)]
    [InlineData(120, false)]
    [InlineData(119, true)]
    [InlineData(0, true)]
    public void TheSeasonEndTurnsYellowUnderTwoHours(int minutesLeft, bool urgent) =>
        Assert.Equal(urgent ? RankCountdown.Urgent : RankCountdown.Calm, TrophyWidgetRules.SeasonEndColour(TimeSpan.FromMinutes(minutesLeft)));
}
