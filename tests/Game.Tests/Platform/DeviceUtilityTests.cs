using System.Text;
using Game.Core.Debug;
using Game.Platform.Device;
using Runtime.Scene;
using Runtime.Storage;
using DeepLinkModeType = Game.Core.CommonDefine.DeepLinkModeType;
using Permission = Game.Platform.Device.PermissionManager.AndroidPermission;

namespace Game.Tests.Platform;

[Collection(GameState.Name)]
public class DeviceUtilityTests : IDisposable
{
    private readonly HeadlessGame m_game = new();
    private readonly VibratorManager.VibratorLocal m_vibrator = new();
    private readonly LocalPermissionPlugin m_plugin = new();

    public DeviceUtilityTests()
    {
        VibratorManager.activeVibrator = m_vibrator;
        PermissionManager.Plugin = m_plugin;
        PermissionManager.ClearPending();
    }

    public void Dispose()
    {
        PermissionManager.ClearPending();
        m_game.Dispose();
    }

    /// <summary>
    /// Each row pairs an effect with the exact pattern the vibrator should receive. Single-pulse
    /// effects still arrive as an array of one element.
    /// </summary>
    public static TheoryData<Action, long[]> Effects => new()
    {
        { VibratorManager.PlaySelect, [33] },
        { VibratorManager.PlayImpactLight, [300] },
        { VibratorManager.PlayImpactMedium, [600] },
        { VibratorManager.PlayImpactHeavy, [900] },
        { VibratorManager.PlayNotificationSuccess, [150, 50, 150, 50] },
        { VibratorManager.PlayNotificationWarning, [300, 50, 300, 50] },
        { VibratorManager.PlayNotificationError, [450, 50, 450, 50] },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void EachEffectVibratesAsItsTableSaysUntilVibrationIsSwitchedOff(Action effect, long[] vibration)
    {
        // With no stored key vibration counts as on, so a fresh installation vibrates.
        Assert.False(Settings.HasKey(VibratorManager.VIBRATION_KEY));
        Assert.True(VibratorManager.CanVibration());
        effect();
        Assert.Equal(vibration, m_vibrator.Played.Single());

        VibratorManager.SetVibration(false);
        // The fallback is 1, so this passes only if a 0 was really written. The second effect call
        // must then leave the record at one entry.
        Assert.Equal(0, Settings.GetInt(VibratorManager.VIBRATION_KEY, 1));
        effect();
        Assert.Single(m_vibrator.Played);
    }

    /// <summary>
    /// Adds the component that takes the plugin's answers; without it in the scene the requests
    /// would have no receiver.
    /// </summary>
    private static PermissionManager Receiver() => new SceneObject("Receiver").AddComponent<PermissionManager>();

    [Fact]
    public void ASecondRequestWaitsForTheFirstAnswerAndEachCallerHearsItsOwn()
    {
        Receiver();
        var heard = new List<string>();
        PermissionManager.RequestPremission(Permission.CAMERA, () => heard.Add("camera yes"), () => heard.Add("camera no"));
        PermissionManager.ShowDialogPremission(Permission.RECORD_AUDIO, "for the voice chat", 1500,
            () => heard.Add("audio yes"), () => heard.Add("audio no"));
        // Only the camera request has gone out; the audio request is held back until the first one
        // is answered.
        Assert.Equal(new[] { "android.permission.CAMERA" }, m_plugin.Asked);

        // One answer does two things: it calls the camera caller's callback and then sends the
        // waiting audio request, with its message and duration, to the plugin.
        Assert.True(m_plugin.Answer(permit: true));
        Assert.Equal(new[] { "camera yes" }, heard);
        Assert.Equal("android.permission.RECORD_AUDIO \"for the voice chat\" 1500 ms", m_plugin.Asked[^1]);

        Assert.True(m_plugin.Answer(permit: false));
        // A third answer with no request left is accepted by the plugin but reaches no caller: the
        // list still holds two entries, and the callback has been cleared.
        Assert.True(m_plugin.Answer(permit: true));
        Assert.Equal(new[] { "camera yes", "audio no" }, heard);
        Assert.Equal(0, PermissionManager.PendingCount);
        Assert.Null(PermissionManager.permitCallBack);
    }

    [Fact]
    public void TheReceiverTakesTheNameThePluginAnswersToAndPermissionsAreNamedByKind()
    {
        // The object is created as "Receiver" and the component renames it, because the plugin
        // finds its target by that name.
        var receiver = Receiver();
        Assert.Equal(PermissionManager.ReceiverName, receiver.SceneObject.Name);
        Assert.Equal("android.permission.WRITE_EXTERNAL_STORAGE", PermissionManager.GetPermittionStr(Permission.WRITE_EXTERNAL_STORAGE));
        Assert.Equal(23, (int)Permission.WRITE_EXTERNAL_STORAGE);
    }

    [Fact]
    public void DeepLinkQueriesOfAModeNotHeldAnswerFalseAndEmptyTexts()
    {
        var links = DeepLinkManager.Instance;
        Assert.False(links.IsDeepLinkType(DeepLinkModeType.None));
        Assert.Equal(("", ""), (links.GetTag(DeepLinkModeType.None), links.GetToken(DeepLinkModeType.None)));
        // Null data still registers the mode, so the type check turns true while tag and token
        // stay empty texts. Setting the same mode again replaces the earlier data.
        links.SetDeepLink(DeepLinkModeType.None, null);
        Assert.True(links.IsDeepLinkType(DeepLinkModeType.None));
        Assert.Equal("", links.GetTag(DeepLinkModeType.None));
        links.SetDeepLink(DeepLinkModeType.None, new CDeepLinkData { tag = "t", token = "k" });
        Assert.Equal(("t", "k"), (links.GetTag(DeepLinkModeType.None), links.GetToken(DeepLinkModeType.None)));
        links.Clear();
        Assert.False(links.IsDeepLinkType(DeepLinkModeType.None));
    }

    /// <summary>
    /// Covers the empty text, a short one, and one with multi-byte characters and repetition, so
    /// that both the encoding and the compression are put to use.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("hello")]
    [InlineData("Jäger 狩り ünd 🦌, a longer text to give the stream something to fold: hunt hunt hunt hunt")]
    public void PackedTextsComeBackWhole(string text)
    {
        var unpacked = CrossPromotionUtility.CCompressor.DeCompress(CrossPromotionUtility.CCompressor.Compress(text));
        Assert.True(unpacked.IsSuccess, unpacked.Error);
        Assert.Equal(text, unpacked.Text);
    }

    [Fact]
    public void ThePackedFormIsARawDeflateStreamInBase64()
    {
        // Unpacks with the platform's own DeflateStream, which expects no zlib or gzip header. A
        // round trip alone would not notice a change of format that both directions share.
        byte[] packed = Convert.FromBase64String(CrossPromotionUtility.CCompressor.Compress("abc"));
        using var inflate = new System.IO.Compression.DeflateStream(new MemoryStream(packed), System.IO.Compression.CompressionMode.Decompress);
        using var reader = new StreamReader(inflate, Encoding.UTF8);
        Assert.Equal("abc", reader.ReadToEnd());
    }

    /// <summary>
    /// Some of these are not well-formed Base64, such as the one with a question mark or the lone
    /// equals sign. Others are well-formed, but their bytes do not inflate. Both kinds must give an
    /// error message and an empty text.
    /// </summary>
    [Theory]
    [InlineData("a1b2c3d4?")]
    [InlineData("q+/q")]
    [InlineData("Bw==")]
    [InlineData("=")]
    public void BadPackedTextsAnswerAFailureInsteadOfThrowing(string packed)
    {
        var unpacked = CrossPromotionUtility.CCompressor.DeCompress(packed);
        Assert.False(unpacked.IsSuccess);
        Assert.NotEmpty(unpacked.Error);
        Assert.Equal("", unpacked.Text);
    }

    [Fact]
    public void AHugeInflationIsRefused()
    {
        // The letter x takes one byte in UTF-8, so this text is exactly one byte over the limit.
        // Such repetition packs very small, so the limit has to be applied to the inflated size
        // and not to the packed length.
        string packed = CrossPromotionUtility.CCompressor.Compress(new string('x', CrossPromotionUtility.CCompressor.MaxTextBytes + 1));
        Assert.False(CrossPromotionUtility.CCompressor.DeCompress(packed).IsSuccess);
    }

    [Theory]
    [InlineData("hello promoted app")]
    [InlineData("Jäger 狩り")]
    [InlineData("a text long enough that its Base64 form carries plus and slash signs ~~~~ ????")]
    public void ScrambledTextsComeBackAlsoWhenTheirPlusSignsBecameBlanks(string text)
    {
        string scrambled = CrossPromotionUtility.CObfuscator.Obfuscate(text);
        Assert.NotEqual(text, scrambled);
        Assert.Equal(text, CrossPromotionUtility.CObfuscator.Deobfuscate(scrambled).Text);
        // Form decoding of a web address turns plus signs into blanks. Unscrambling must accept
        // that altered form too, or links carrying such a text would break.
        Assert.Equal(text, CrossPromotionUtility.CObfuscator.Deobfuscate(scrambled.Replace('+', ' ')).Text);
    }

    [Fact]
    public void AnEmptyTextStaysEmptyAndABadScrambledTextAnswersAFailure()
    {
        // Empty input passes through both directions unchanged and does not count as a failure.
        Assert.Equal("", CrossPromotionUtility.CObfuscator.Obfuscate(""));
        Assert.Equal("", CrossPromotionUtility.CObfuscator.Deobfuscate("").Text);
        var bad = CrossPromotionUtility.CObfuscator.Deobfuscate("not base64!");
        Assert.False(bad.IsSuccess);
        Assert.NotEmpty(bad.Error);
        // Valid Base64 that does not unscramble to UTF-8.
        var notText = CrossPromotionUtility.CObfuscator.Deobfuscate(Convert.ToBase64String(new byte[] { 0xC0 ^ (byte)'K' }));
        Assert.False(notText.IsSuccess);
    }

    [Fact]
    public void TheInstalledCheckAsksThePlugin()
    {
        var plugin = new LocalCrossPromotionPlugin();
        plugin.InstalledApps.Add("net.example.fishing");
        CrossPromotionUtility.Plugin = plugin;
        Assert.True(CrossPromotionUtility.IsAppInstalled("net.example.fishing"));
        Assert.False(CrossPromotionUtility.IsAppInstalled("net.example.golf"));
        // Both questions are recorded in order, which shows that each check goes to the plugin.
        Assert.Equal(new[] { "net.example.fishing", "net.example.golf" }, plugin.Asked);
    }
}
