using Runtime.Scene;
using Runtime.Ui.Text;

namespace Game.Ui.Localization;

/// <summary>Bakes a glyph of each large font when its screen starts, so the first frame of big text does not stall on the atlas.</summary>
public sealed class FontBugFix : Behaviour
{
    /// <summary>The font families shown large on this screen.</summary>
    public string[] bigFonts = [];

    public int fontSize = 1200;

    protected override void OnStart()
    {
        foreach (string family in bigFonts)
            Fonts.Resolve(family, FontWeight.Regular).Prepare("|");
    }
}
