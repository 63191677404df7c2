/*
 * Covers two things that adapt the interface: the font file read by WTKLocalizationManager, and
 * the components that refit objects to the window's shape. Font tests build a manager with
 * replaced file, font and device lookups, save a language if needed, call Init and read the
 * resulting fonts and label scale. Resizer tests set the headless backend's screen size before the
 * component starts, step frames and compare sizes worked out from a 640 by 960 reference. Label
 * scale and settings are reached through static members, so the class runs in the GameState
 * collection.
 */
using System.Globalization;
using System.Numerics;
using Game.Ui.Localization;
using Game.Ui.Resizers;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Storage;

namespace Game.Tests.Ui;

/// <summary>The per-language interface font settings read from their file, and the resizers at two window sizes.</summary>
[Collection(GameState.Name)]
public sealed class FontSettingsAndResizerTests : IDisposable
{
    /// <summary>
    /// Title is listed twice and the second entry gives only a Korean scale, which shows what a
    /// later entry overrides. Body has settings but is not among the fonts the test manager holds.
    /// </summary>
    private const string Xml = """
        <localinfos>
          <localinfo>
            <Font>Title</Font>
            <English_font>NotoSans-Bold.ttf</English_font>
            <English_ScaleRev>1</English_ScaleRev>
            <Korean_font>NotoSansCJKjp-Regular-Subset.otf</Korean_font>
            <Korean_ScaleRev>0.85</Korean_ScaleRev>
            <Korean_space_x>1.5</Korean_space_x>
          </localinfo>
          <localinfo>
            <Font>Body</Font>
            <Korean_font>NotoSans-Regular.ttf</Korean_font>
            <Korean_ScaleRev>0.9</Korean_ScaleRev>
          </localinfo>
          <localinfo>
            <Font>Title</Font>
            <Korean_ScaleRev>0.8</Korean_ScaleRev>
          </localinfo>
        </localinfos>
        """;

    private readonly HeadlessGame m_game = new();

    /// <summary>
    /// The label scale is static and would outlive the test; the broken file test counts on finding
    /// it at 1.
    /// </summary>
    public void Dispose()
    {
        UILabelScale.ms_scaleFactor = 1f;
        m_game.Dispose();
    }

    /// <summary>
    /// Replaces the manager's ways of reading the file, finding fonts and asking for the device
    /// language, so Init runs without real files. Only Title is registered, with a font that no
    /// entry in Xml gives it, so a change is visible.
    /// </summary>
    private static WTKLocalizationManager Manager(string xml, string device = "en-US")
    {
        var manager = new SceneObject("WTKLocalizationManager").AddComponent<WTKLocalizationManager>();
        manager.LoadSettings = () => xml;
        manager.FontExists = _ => true;
        manager.DeviceLanguage = () => device;
        manager.arrUiFont["Title"] = "fonts/NotoSans-Regular.ttf";
        return manager;
    }

    /// <summary>
    /// German and French write decimals with a comma. Read by the German culture, "0.85" would
    /// become 85, because the point there separates thousands.
    /// </summary>
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    public void NumbersReadTheSameWhateverTheDevicesCulture(string culture)
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            LocalInfo title = LocalInfo.Parse(Xml)[0];
            Assert.Equal(0.85f, title.For("Korean").scaleRev);
            Assert.Equal(1.5f, title.For("Korean").spaceX);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void ASavedKoreanAppliesEachListedFontInOrderAndSkipsFontsNotOnScreen()
    {
        Settings.SetString(WTKLocalizationManager.SettingsKey, "Korean");
        var manager = Manager(Xml);

        Assert.True(manager.Init());

        // The second Title entry names no font, so the one from the first entry stays.
        Assert.Equal("fonts/NotoSansCJKjp-Regular-Subset.otf", manager.arrUiFont["Title"]);
        Assert.False(manager.arrUiFont.ContainsKey("Body"));
        // The first Title entry sets 0.85 and the last one 0.8, and the later wins. Body's 0.9 is
        // skipped along with its font.
        Assert.Equal(0.8f, UILabelScale.ms_scaleFactor);
        Assert.Equal("Korean", Settings.GetString(WTKLocalizationManager.SettingsKey));
    }

    [Fact]
    public void WithNoSavedChoiceADutchDeviceGetsEnglishAndItIsSaved()
    {
        var manager = Manager(Xml, device: "nl-NL");

        manager.Init();

        // Dutch is not among the languages in the file, so the choice falls back to English, and
        // it is saved as if the player had made it.
        Assert.Equal("English", manager.m_strCurrentLanguage);
        Assert.Equal("fonts/NotoSans-Bold.ttf", manager.arrUiFont["Title"]);
        Assert.Equal("English", Settings.GetString(WTKLocalizationManager.SettingsKey));
    }

    /// <summary>
    /// The first text is well-formed XML with a scale that is not a number; the second is not
    /// well-formed, since Font is never closed. Both must leave the font and the label scale
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData("<localinfos><localinfo><Font>Title</Font><Korean_ScaleRev>big</Korean_ScaleRev></localinfo></localinfos>")]
    [InlineData("<localinfos><localinfo><Font>Title</localinfo>")]
    public void ABrokenFileAppliesNoFontsAndDoesNotThrow(string xml)
    {
        Settings.SetString(WTKLocalizationManager.SettingsKey, "Korean");
        var manager = Manager(xml);

        Assert.False(manager.Init());

        Assert.Equal("fonts/NotoSans-Regular.ttf", manager.arrUiFont["Title"]);
        Assert.Equal(1f, UILabelScale.ms_scaleFactor);
    }

    [Fact]
    public void TheBuiltInFileReadsForEveryGameLanguage()
    {
        // Built without the Manager helper, so LoadSettings keeps its default and the shipped file
        // is read.
        var manager = new SceneObject("Fonts").AddComponent<WTKLocalizationManager>();
        Assert.True(manager.LoadLocalInfo());
        LocalInfo sans = Assert.Single(manager.m_listLocalInfo);
        Assert.Equal(0.95f, sans.For("Japanese").scaleRev);
        Assert.Equal(0.94f, sans.For("German").scaleRev);
        Assert.Equal(1f, sans.For("English").scaleRev);
    }

    /// <summary>
    /// The scale is the window's height over width divided by the reference 1.5: 1920/1080 gives
    /// 1.7778/1.5 = 1.1852, and 2048/1536 gives 1.3333/1.5 = 0.8889. Where the needed direction is
    /// not allowed, it stays 1.
    /// </summary>
    [Theory]
    [InlineData(640, 960, false, false, 1f)]
    [InlineData(1080, 1920, true, false, 1.18518519f)]
    [InlineData(1080, 1920, false, false, 1f)]
    [InlineData(1536, 2048, false, true, 0.88888889f)]
    [InlineData(1536, 2048, false, false, 1f)]
    public void TheAutoResizerScalesOnlyTheWaysItMay(int width, int height, bool up, bool down, float scale)
    {
        m_game.Backend.ScreenWidth = width;
        m_game.Backend.ScreenHeight = height;
        var resizer = new SceneObject("Resized").AddComponent<AutoResizer>();
        resizer.isSizeUp = up;
        resizer.isSizeDown = down;
        // A designed scale other than 1 shows that the fit multiplies it and does not overwrite
        // it.
        resizer.Transform.LocalScale = new Vector3(2, 2, 1);

        m_game.Step();

        Assert.Equal(2 * scale, resizer.Transform.LocalScale.X, 4);
        Assert.Equal(1 * scale, resizer.Transform.LocalScale.Z, 4);
    }

    [Fact]
    public void TheAutoResizerFitsAgainForANewWindowSizeFromItsDesignedScale()
    {
        m_game.Backend.ScreenWidth = 1080;
        m_game.Backend.ScreenHeight = 1920;
        var resizer = new SceneObject("Resized").AddComponent<AutoResizer>();
        resizer.isSizeUp = true;
        resizer.isSizeDown = true;
        m_game.Step(3);
        Assert.Equal(1.18518519f, resizer.Transform.LocalScale.X, 4);

        m_game.Backend.ScreenWidth = 1536;
        m_game.Backend.ScreenHeight = 2048;
        m_game.Step(3);
        // Fitting from the already enlarged scale would give 1.1852 × 0.8889, about 1.05, so the
        // designed scale must be remembered.
        Assert.Equal(0.88888889f, resizer.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void TheCameraFitShiftIsAppliedOnceNotAgainBeforeTheFirstFrame()
    {
        m_game.Backend.ScreenWidth = 1080;
        m_game.Backend.ScreenHeight = 1920;
        var holder = new SceneObject("Camera");
        holder.Transform.Position = new Vector3(0, 10, -5);
        // The object stays inactive until the camera and the option are set, so the resizer starts
        // with its final values.
        holder.SetActive(false);
        var camera = holder.AddComponent<Camera>();
        camera.FieldOfView = 60;
        holder.AddComponent<CameraResolution>().cameraOption = CameraResolution.CameraOption.UP;
        holder.SetActive(true);
        // The expected values come from one call of Fit with the designed 60 degrees. A second
        // application would move the camera by twice the shift and miss the check after three
        // frames.
        var (fov, shift) = CameraResolution.Fit(CameraResolution.CameraOption.UP, 1920f / 1080f, 60);

        m_game.Step(3);

        Assert.Equal(fov, camera.FieldOfView, 3);
        Assert.Equal(10 + shift.Y, holder.Transform.Position.Y, 3);
        Assert.True(shift.Y < 0);
    }

    [Fact]
    public void AScreenOfTheReferenceShapeLeavesTheCameraAsDesigned()
    {
        // 1.5 is the reference shape, 960/640, so neither the angle nor the position changes. On a
        // 4:3 screen the width-based option narrows 60 degrees by 0.8889, to about 53.3.
        var (fov, shift) = CameraResolution.Fit(CameraResolution.CameraOption.UP, 1.5f, 60);
        Assert.Equal((60f, Vector3.Zero), (fov, shift));
        var (narrow, _) = CameraResolution.Fit(CameraResolution.CameraOption.WIDTH_BASE_CENTER, 2048f / 1536f, 60);
        Assert.Equal(60 * 0.88888889f, narrow, 3);
    }

    /// <summary>
    /// The extra height is measured at the reference width of 640: 640 × 1920/1080 = 1137.78, which
    /// is 177.78 more than 960. The panel grows from 800 to 977.78 and the grid moves to -88.89,
    /// where negative is up.
    /// </summary>
    [Theory]
    [InlineData(640, 960, 0f)]
    [InlineData(1080, 1920, 177.7778f)]
    public void AClipPanelGrowsByTheScreensExtraHeightAndItsGridMovesUpByHalf(int width, int height, float extra)
    {
        m_game.Backend.ScreenWidth = width;
        m_game.Backend.ScreenHeight = height;
        var holder = new SceneObject("Clip");
        holder.SetActive(false);
        var panel = holder.AddComponent<Runtime.Ui.Panel>();
        panel.Size = new Vector2(600, 800);
        var gridObject = new SceneObject("Grid");
        gridObject.Transform.SetParent(holder.Transform, keepWorld: false);
        var gridWidget = gridObject.AddComponent<Runtime.Ui.Widget>();
        gridObject.AddComponent<Runtime.Ui.Layout.Grid>();
        holder.AddComponent<ClipPanelResizer>();

        // Activated only once the panel size and the child grid are in place, because the resizer
        // does its work on starting and the test steps no frames.
        holder.SetActive(true);

        Assert.Equal(800 + extra, panel.Size.Y, 2);
        Assert.Equal(-extra / 2, gridWidget.Position.Y, 2);
    }
}
