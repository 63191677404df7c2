/*
 * Lays the emblems of the trophy leagues and the icons of the bow perks out on one sheet, checks
 * that each has a picture, and saves the sheet. The test loads the reference tables, hands the
 * sorted rows to a popup built only for this purpose, and plays it like any other screen. The
 * popup keeps the widgets it builds in two lists, which the assertions read after the frames have
 * run. No server is involved.
 */
using System.Numerics;
using Game.Data.Manager;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Equipment;
using Game.Ui.Screens.Rankings.Trophy;
using Game.Ui.Theme;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;

namespace Window.Tests;

/// <summary>Every trophy league's emblem and every bow perk's icon of the built-in tables, in the widgets the screens show them with.</summary>
[Collection(WindowCollection.Name)]
public class LeagueEmblemsWindowTests
{
    [WindowFact]
    public void EachLeagueAndPerkShowsItsOwnPictureAndSavesLeagueEmblems()
    {
        var clock = new FakeClock();
        using var host = new Host(RaylibBackend.Open(1280, 720, "Archery Hunt league emblems"), clock);
        ScreenStage.Boot();
        // The league and perk tables are read from the reference manager right after this, so the
        // load has to come first.
        DataManager.Instance.Load();
        // Sorted by ID so that the sheet has the same order on each run, whatever order the
        // table's values come in.
        var leagues = CReferenceManager.Instance.GetRefTrophyLeagues().Values.OrderBy(league => league.LeagueID).ToList();
        var perks = CReferenceManager.Instance.GetRefBowPerks().Values.OrderBy(perk => perk.ID).ToList();
        var sheet = EmblemSheet.Build(leagues, perks);
        UIPopupPanelManager.PlayPopup(sheet, false, UIPopupLevel.Bottom);
        WindowFrames.Run(host, clock, 60);

        // The emblem's own picture stands over the plain league icon, which is hidden behind it.
        Assert.All(sheet.Emblems, emblem => Assert.NotEqual(GameIcons.League, emblem.SceneObject.GetComponent<Sprite>()!.SpriteName));
        Assert.All(sheet.Perks, perk => Assert.NotNull(perk.texImage!.Texture));
        WindowFrames.Save(host, "league-emblems.png");
    }

    /// <summary>
    /// A popup, so that the emblems are drawn through the same panel manager as the game's screens.
    /// </summary>
    private sealed class EmblemSheet : UIPopupPanel
    {
        public List<LeagueEmblem> Emblems { get; } = [];
        public List<UIObjectBowPerk> Perks { get; } = [];

        /// <summary>
        /// Fills both lists while it builds, in the order the rows are given, so a list index
        /// matches the row's index.
        /// </summary>
        public static EmblemSheet Build(IReadOnlyList<CRefTrophyLeague> leagues, IReadOnlyList<CRefBowPerk> perks)
        {
            var sheet = UiFactory.Popup<EmblemSheet>();
            var window = UiFactory.Window(sheet.Transform, new Vector2(1100, 620), "");
            window.Title.Localized("PanelPopupTrophyLeagueRoadMap_Title");
            Stack column = UiFactory.Column(window.Body.Transform, "Column", UiTheme.GapGroups);
            column.Widget.Stretch(0, 0, 0, 0);
            column.CrossAlignment = StackAlignment.Centre;
            Stack row = UiFactory.Row(column.Transform, "Leagues", UiTheme.GapGroups);
            foreach (CRefTrophyLeague league in leagues)
            {
                Stack cell = UiFactory.Column(row.Transform, "League", UiTheme.GapTight);
                cell.CrossAlignment = StackAlignment.Centre;
                var emblem = LeagueEmblem.Build(cell.Transform, "Emblem", 130);
                emblem.Show(league);
                sheet.Emblems.Add(emblem);
                UiFactory.Line(cell.Transform, "Name", LocalizeUtility.Localize(league.LeagueName), UiTheme.HeadingSize, UiTheme.TextPrimary, Runtime.Ui.Text.FontWeight.Bold);
            }

            Stack grid = UiFactory.Row(column.Transform, "Perks", UiTheme.GapItems);
            for (int half = 0; half < 2; half++)
            {
                Stack perkColumn = UiFactory.Column(grid.Transform, "Column", UiTheme.GapTight);
                // Splits the perks into two columns, the first taking the odd one: 7 perks give (7
                // + 1) / 2 = 4, so the first column takes 4 and the second skips 4 and takes the
                // remaining 3.
                foreach (CRefBowPerk perk in perks.Skip(half * ((perks.Count + 1) / 2)).Take((perks.Count + 1) / 2))
                {
                    // Two columns of 480 make 960, which leaves room for the gap between them
                    // inside the window's 1100.
                    var line = UIObjectBowPerk.Build<UIObjectBowPerk>(perkColumn.Transform, "Perk", 480);
                    line.SetData(1, perk, perk.MaxAbility);
                    sheet.Perks.Add(line);
                }
            }

            return sheet;
        }
    }
}
