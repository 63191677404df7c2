using Runtime.Scene;
using Runtime.Ui.Text;

namespace Game.Ui.Localization;

/// <summary>
/// Bakes a glyph of each large font when its screen starts, so the first frame of big text does not stall on the atlas.
/// One atlas serves every size of a font, so no size is asked for.
/// </summary>
public sealed class FontBugFix : Behaviour
{
    /// <summary>The font families shown large on this screen.</summary>
    public string[] bigFonts = [];

    protected override void OnStart()
    {
        foreach (string family in bigFonts)
            Fonts.Resolve(family, FontWeight.Regular).Prepare("|");
    }
}
