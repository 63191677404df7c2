/*
 * Checks how bow stats become the numbers on screen. A level row and the server's stat block use
 * different units, and both are turned into the same set of shown values. Zoom and bar lengths
 * have their own small conversions, and zero inputs must give zero there instead of a division by
 * zero.
 */
using Game.Equipment;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Tests.Ui.Equipment;

/// <summary>The bow stats the screens show, from a level row (ten-thousandths) and from the server's stat block.</summary>
public class BowStatTests
{
    /// <summary>
    /// Parses one line of table text through the catalog, so the test rows use the table's own
    /// format; a parse error becomes the failure message.
    /// </summary>
    private static CRefBowLevelGroup Row(string text)
    {
        Assert.True(CReferenceManager.Catalog["RefBowLevelGroup"].TryParse(text, out var rows, out var error), error?.ToString());
        return Assert.IsType<CRefBowLevelGroup>(Assert.Single(rows));
    }

    // Columns: group, level, cards, cost type, cost, damage min, max, range, head, lung, heart, draw time, reload time, accuracy.
    [Theory]
    [InlineData("2001;1;0;1;0;40;52;40;5200;3100;8300;7000;5000;2500", 40, 52, 40, 1.83f, 1.31f, 1.52f, 1.4286f, 2f, 2.5f)]
    [InlineData("2001;2;10;1;300;40;40;41;0;0;0;5000;10000;1500", 40, 40, 41, 1f, 1f, 1f, 2f, 1f, 1.5f)]
    [InlineData("2001;3;20;1;800;46;60;43;5600;3300;8900;0;0;0", 46, 60, 43, 1.89f, 1.33f, 1.56f, 0f, 0f, 0f)]
    public void ALevelRowReadsAsTheShownStats(string row, int min, int max, int range, float heart, float lung, float head, float draw, float reload,
        float accuracy)
    {
        // Hit bonuses are added to 1: heart 8300 gives 1.83. Times turn into speeds: draw time
        // 7000 gives 10000 / 7000 = 1.4286, and time 0 gives 0. Accuracy 2500 reads 2.5. The row
        // lists head before heart, the expected values heart before head.
        var stats = BowStatValues.FromLevelRow(Row(row));

        Assert.Equal((min, max, range), (stats.DamageMin, stats.DamageMax, stats.Range));
        Assert.Equal(heart, stats.HeartShot, 3);
        Assert.Equal(lung, stats.LungShot, 3);
        Assert.Equal(head, stats.HeadShot, 3);
        Assert.Equal(draw, stats.DrawSpeed, 3);
        Assert.Equal(reload, stats.ReloadSpeed, 3);
        Assert.Equal(accuracy, stats.Accuracy, 3);
    }

    /// <summary>
    /// Here times are plain numbers: 0.5 gives speed 1 / 0.5 = 2, and 0 gives 0. Accuracy is
    /// multiplied by ten, so 0.3 reads 3, and the heart bonus 0.8 reads 1.8.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.25f, 0.3f, 2f, 4f, 3f)]
    [InlineData(0f, 0f, 0.1f, 0f, 0f, 1f)]
    public void TheServersStatsReadAsTheShownStats(float drawTime, float reloadTime, float accuracy, float draw, float reload, float shown)
    {
        var stats = BowStatValues.FromServer(new CBowInfo.CStatInfo
        {
            MinDamage = 33, MaxDamage = 47, Range = 50, DamageMultiplierHeartShot = 0.8f, DrawTime = drawTime, ReloadTime = reloadTime, Accuracy = accuracy,
        });

        Assert.Equal((33, 47, 50), (stats.DamageMin, stats.DamageMax, stats.Range));
        Assert.Equal(1.8f, stats.HeartShot, 3);
        Assert.Equal(draw, stats.DrawSpeed, 3);
        Assert.Equal(reload, stats.ReloadSpeed, 3);
        Assert.Equal(shown, stats.Accuracy, 3);
    }

    /// <summary>
    /// A larger zoom value gives a smaller number: 100 / 200 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(200, 0.5f)]
    [InlineData(100, 1f)]
    [InlineData(0, 0f)]
    public void ZoomIsAHundredOverTheBowsZoomAndAMissingZoomReadsZero(int zoom, float shown) => Assert.Equal(shown, BowStatValues.Zoom(zoom), 3);

    /// <summary>
    /// A value above its maximum is capped, so 12 of 10 fills the bar at 1.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 0.3f)]
    [InlineData(12, 10, 1f)]
    [InlineData(5, 0, 0f)]
    [InlineData(5, -2, 0f)]
    public void ABarIsTheShareOfItsMaximumAndAZeroMaximumGivesAnEmptyBar(float value, float max, float bar) =>
        Assert.Equal(bar, BowStatValues.Bar(value, max), 3);
}
