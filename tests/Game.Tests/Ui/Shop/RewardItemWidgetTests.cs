/*
 * Builds card and item widgets by hand and checks what they report after being given data. BowView
 * wires the count label, gauge and icon a bow card writes to, and the bow tests then pass it a row
 * fetched through DataManager. That row comes from sample tables, so m_run is created before a
 * test body runs and disposed after it. The simple item is checked the same way, without any
 * table.
 */
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Tests.Ui.Lobby;
using Game.Ui;
using Game.Ui.Screens.Rewards;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Tests.Ui.Shop;

/// <summary>The reward cells and card views other screens show: card progress, the icon asked once, the count in the UI culture.</summary>
[Collection(GameState.Name)]
public class RewardItemWidgetTests : IDisposable
{
    private readonly LobbyRun m_run = new();

    public void Dispose() => m_run.Dispose();

    private static UIBaseBowInfo BowView()
    {
        var view = new SceneObject("Bow").AddComponent<UIBaseBowInfo>();
        view.labelLevelCount = new SceneObject("Count").AddComponent<Label>();
        view.GaugeLevel = new SceneObject("Gauge").AddComponent<ProgressBar>();
        view.texIcon = new SceneObject("Icon").AddComponent<TextureWidget>();
        return view;
    }

    // Bow 2001's level 2 needs 10 cards; its level 1, the unlock of a bow collected at level 0, needs one. A table whose
    // level 1 asks no cards makes that step no level-up.
    [Theory]
    [InlineData(1, 10, true, "10 / 10", true, 1)]
    [InlineData(1, 12, true, "12 / 10", true, 1)]
    [InlineData(1, 9, false, "9 / 10", true, 1)]
    [InlineData(0, 50, true, "50 / 1", true, 1)]
    [InlineData(0, 0, false, "0 / 1", true, 1)]
    [InlineData(0, 50, false, null, false, 0)]
    public void ABowCardShowsItsProgressTowardsTheNextLevelAndWhetherItCanLevelUp(int level, int amount, bool upgradable, string? count, bool gauge, int unlockCards)
    {
        // Tables are swapped just for the row with no unlock cards; the other rows use the sample
        // as loaded. The swap must come before GetBowRef below reads the row.
        if (unlockCards != 1)
            m_run.Requests.LoadSample(("RefBowLevelGroup", $"2001;1;{unlockCards};1;0;40;52;40;5200;3100;8300;7000;5000;2500##2001;2;10;1;300;43;56;41;5400;3200;8600;6800;4850;2600"));
        var view = BowView();

        Assert.Equal(upgradable, view.SetBowInfo(DataManager.Instance.GetBowRef(2001), level, amount));

        // A null count in the test data means the label must be hidden, so its text is compared in
        // the other cases alone.
        Assert.Equal(count is not null, view.IsLevelCountShown);
        if (count is not null)
            Assert.Equal(count, view.LevelCountText);
        Assert.Equal(gauge, view.IsGaugeShown);
    }

    [Fact]
    public void TheSameCardTwiceAsksForItsIconOnce()
    {
        var view = BowView();
        var bow = DataManager.Instance.GetBowRef(2001);
        view.SetBowInfo(bow, 1, 0);
        // The amount changes from 0 to 3 while the bow stays the same, so the card is refreshed
        // but its icon must not be requested again.
        view.SetBowInfo(bow, 1, 3);
        Assert.Equal(1, view.IconRequests);
        Assert.False(view.SetAnimalInfoOfNothing());
    }

    [Fact]
    public void ASimpleItemCountsInTheUiCultureAndAChestOfIdZeroOpensNothing()
    {
        var item = new SceneObject("Item").AddComponent<UIObjectSimpleItem>();
        item.labelCount = new SceneObject("Count").AddComponent<Label>();
        item.SetData(EItemType.Chest, 0, "icon_chest_wooden", 1234567);
        Assert.Equal(Utility.SafeStringFormat("x {0}", UIUtility.GetNumberChange(1234567)), item.CountText);
        // The line above builds its expected text with the same helper, so it would also pass
        // without grouping. 1234567 is long enough to need a separator, which this line looks for.
        Assert.Contains(UIUtility.CultureInfo.NumberFormat.NumberGroupSeparator, item.CountText);
        item.Clear();
        Assert.Equal(EItemType.None, item.ItemType);
        Assert.False(item.SceneObject.ActiveSelf);
    }
}

internal static class CardViewExtensions
{
    /// <summary>
    /// The receiver is ignored: a fresh animal card with no child widgets gets null data, and the
    /// result must be false instead of an exception.
    /// </summary>
    public static bool SetAnimalInfoOfNothing(this UIBaseCardInfo _) => new SceneObject("Animal").AddComponent<UIBaseAnimalInfo>().SetAnimalInfo(null, 1, 1);
}
