/*
 * Checks how CSharedSettings.Load settles the version check key and the archive password. Each
 * value is taken from the environment first, then from the settings file, then from the project
 * default, and a value that can't be used adds an entry to Problems instead of throwing. Load gets
 * the environment as a lookup function, so the tests supply their own and the variables of the
 * real machine play no part. Each case works in its own temporary folder, which Dispose deletes.
 */
using VARN.Engine.NetworkCommon;

namespace Net.Tests.Util;

/// <summary>The shared keys: project defaults that a settings file or the environment may override, never lost with the file.</summary>
public class SharedSettingsTests : IDisposable
{
    /// <summary>
    /// These two must keep their lengths, 16 and 20 characters, because Load refuses a value of any
    /// other length and the override test would then see the defaults.
    /// </summary>
    private const string FileKey = "FileKey123456789";
    private const string FilePassword = "FilePassword12345678";
    private readonly string m_Folder = Directory.CreateTempSubdirectory("hunt-shared-").FullName;

    private string FilePath => Path.Combine(m_Folder, CSharedSettings.FileName);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    public static TheoryData<string, byte[]?> UnusableFiles() => new()
    {
        { "no file", null },
        { "empty file", Array.Empty<byte>() },
        { "random bytes", new byte[] { 0x9C, 0x00, 0xFF, 0x13, 0x7B, 0x22 } },
        { "json of another shape", "[1,2,3]"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void A_missing_or_broken_file_gives_the_project_defaults(string _, byte[]? content)
    {
        // Null stands for no file at all, which differs from an empty file: the first is normal,
        // the second is a problem.
        if (content is not null)
            File.WriteAllBytes(FilePath, content);

        var settings = CSharedSettings.Load(FilePath, _ => null);

        Assert.Equal(CSharedSettings.DefaultVersionCheckKey, settings.VersionCheckKey);
        Assert.Equal(CSharedSettings.DefaultArchivePassword, settings.ArchivePassword);
        // A missing file is silent, while a file that exists but can't be read as settings reports
        // exactly one problem.
        Assert.Equal(content is null ? 0 : 1, settings.Problems.Count);
    }

    [Fact]
    public void A_directory_at_the_settings_path_gives_the_defaults_and_says_so()
    {
        Directory.CreateDirectory(FilePath);

        var settings = CSharedSettings.Load(FilePath, _ => null);

        Assert.Equal(CSharedSettings.DefaultVersionCheckKey, settings.VersionCheckKey);
        Assert.Contains("is a directory", Assert.Single(settings.Problems));
    }

    [Fact]
    public void The_file_overrides_the_defaults_and_the_environment_overrides_the_file()
    {
        File.WriteAllText(FilePath, $"{{\"VersionCheckKey\":\"{FileKey}\",\"ArchivePassword\":\"{FilePassword}\"}}");
        var fromFile = CSharedSettings.Load(FilePath, _ => null);
        Assert.Equal((FileKey, "from the settings file"), (fromFile.VersionCheckKey, fromFile.VersionCheckKeySource));
        Assert.Equal((FilePassword, "from the settings file"), (fromFile.ArchivePassword, fromFile.ArchivePasswordSource));

        // Only the key has a variable here; the lookup gives null for the password, so that value
        // has to stay the one from the file.
        var environment = new Dictionary<string, string> { [CSharedSettings.VersionCheckKeyVariable] = "EnvironmentKey16" };
        var both = CSharedSettings.Load(FilePath, name => environment.GetValueOrDefault(name));
        Assert.Equal(("EnvironmentKey16", "from the environment"), (both.VersionCheckKey, both.VersionCheckKeySource));
        Assert.Equal(FilePassword, both.ArchivePassword);
        Assert.Empty(both.Problems);
    }

    [Fact]
    public void A_value_of_the_wrong_length_is_refused_without_showing_it()
    {
        File.WriteAllText(FilePath, "{\"ArchivePassword\":\"short-secret\"}");
        // One bad value comes from each source, 12 characters in the file and 9 in the
        // environment, which is why two problems are expected below.
        var settings = CSharedSettings.Load(FilePath, name => name == CSharedSettings.VersionCheckKeyVariable ? "too-short" : null);

        Assert.Equal(CSharedSettings.DefaultVersionCheckKey, settings.VersionCheckKey);
        Assert.Equal(CSharedSettings.DefaultArchivePassword, settings.ArchivePassword);
        Assert.Equal(2, settings.Problems.Count);
        Assert.DoesNotContain(settings.Problems, p => p.Contains("short-secret") || p.Contains("too-short"));
    }

    [Fact]
    public void Reading_never_writes_a_file()
    {
        CSharedSettings.Load(FilePath, _ => null);
        Assert.Empty(Directory.GetFileSystemEntries(m_Folder));
    }

    [Fact]
    public void The_defaults_have_the_lengths_the_ciphers_need()
    {
        Assert.Equal(CSharedSettings.VersionCheckKeyLength, CSharedSettings.DefaultVersionCheckKey.Length);
        Assert.Equal(CSharedSettings.ArchivePasswordLength, CSharedSettings.BuiltinArchivePassword.Length);
        // Ties the settings to the codec's own constant, so that changing one length without the
        // other fails here.
        Assert.Equal(CVersionCheckCodec.TextKeyLength, CSharedSettings.VersionCheckKeyLength);
    }
}
