/*
 * Checks the password-protected zip archives that carry the game's tables, through both ways in
 * and both ways out. Archives come from texts in memory by way of Pack or from a folder by way of
 * CompressFiles, and are read back into a dictionary by ExtractToDataStrings or onto disk by
 * ExtractToDisk. Reading into a dictionary leaves an archive file in place, while extracting to
 * disk deletes it, so tests that do both must read first. Bad input is expected to give false and
 * a reason, not an exception.
 */
using System.Text;
using ICSharpCode.SharpZipLib.Zip;
using VARN.Engine.Utility;

namespace Net.Tests.Zip;

public sealed class CFileCompressorTests
{
    private const string Password = "Abcdefghij0123456789";
    /// <summary>
    /// A fixed entry time keeps the clock out of the packed archives.
    /// </summary>
    private static readonly DateTime s_Time = new(2026, 1, 1);

    private static byte[] Pack(string password, params (string Name, string Text)[] tables)
        => CFileCompressor.CompressDataStrings(tables.Select(t => KeyValuePair.Create(t.Name, t.Text)), password, s_Time);

    [Theory]
    [InlineData(Password)]
    [InlineData("")]
    public void Round_trip_keeps_texts_and_entry_order(string password)
    {
        // The names are deliberately not in alphabetical order, so the key check below would
        // notice a sorted result; the last table checks that an empty text survives.
        byte[] archive = Pack(password, ("RefStage", "1;a;b##2;c;d"), ("RefAnimal", "ünïcode;ok"), ("RefBow", ""));

        Assert.True(CFileCompressor.ExtractToDataStrings(archive, password, out var tables, out string? error), error);

        Assert.Equal(["RefStage", "RefAnimal", "RefBow"], tables.Keys);
        Assert.Equal("1;a;b##2;c;d", tables["RefStage"]);
        Assert.Equal("ünïcode;ok", tables["RefAnimal"]);
        Assert.Equal("", tables["RefBow"]);
    }

    [Fact]
    public void Entries_are_protected_with_the_traditional_cipher()
    {
        byte[] archive = Pack(Password, ("RefStage", "1;a"));
        using var zip = new ZipFile(new MemoryStream(archive));
        var entry = zip[0];
        Assert.True(entry.IsCrypted);
        // A key size of 0 means the entry doesn't use the AES extension, which leaves the
        // traditional zip cipher.
        Assert.Equal(0, entry.AESKeySize);
        Assert.Equal(CompressionMethod.Deflated, entry.CompressionMethod);
    }

    [Theory]
    [InlineData("Zbcdefghij0123456789")]
    [InlineData("")]
    public void Wrong_password_fails_with_an_empty_dictionary_and_no_password_in_the_reason(string wrong)
    {
        byte[] archive = Pack(Password, ("RefStage", "1;a"), ("RefBow", "2;b"));

        Assert.False(CFileCompressor.ExtractToDataStrings(archive, wrong, out var tables, out string? error));

        // The dictionary must be empty even though the archive holds two good tables, so a caller
        // can't mistake it for a partial load.
        Assert.Empty(tables);
        Assert.NotNull(error);
        Assert.DoesNotContain(Password, error);
    }

    [Fact]
    public void Every_one_of_many_wrong_passwords_is_refused()
    {
        // One wrong password in 256 passes the cipher's check byte; the checksum must still refuse it.
        byte[] archive = Pack(Password, ("RefStage", string.Concat(Enumerable.Repeat("1;stage;text##", 50)) + "9;end"));
        // At one in 256, 600 passwords should give about two that pass the check byte, so the
        // checksum path is very likely to be reached.
        for (int i = 0; i < 600; i++)
            Assert.False(CFileCompressor.ExtractToDataStrings(archive, "wrong" + i, out _, out _));
    }

    /// <summary>
    /// The rows run from data that was never a zip to a good archive missing its final byte. A zip
    /// keeps its directory at the end, so cutting there hits the part a reader needs first.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenArchives()
    {
        byte[] good = Pack(Password, ("RefStage", string.Concat(Enumerable.Repeat("1;stage##", 200)) + "2;x"));
        return new TheoryData<string, byte[]>
        {
            { "not a zip", Encoding.UTF8.GetBytes("this is plain text, not an archive") },
            { "truncated to half", good[..(good.Length / 2)] },
            { "truncated by one byte", good[..^1] },
            { "empty", [] },
            { "body damaged", Damage(good) },
        };
    }

    private static byte[] Damage(byte[] archive)
    {
        // Works on a copy, so the archive passed in stays whole.
        byte[] copy = (byte[])archive.Clone();
        // XOR with a non-zero value changes each of the 30 bytes for certain, whatever it held;
        // overwriting with a constant might leave some as they were.
        for (int i = 60; i < 90; i++)
            copy[i] ^= 0x5A;
        return copy;
    }

    [Theory]
    [MemberData(nameof(BrokenArchives))]
    public void Broken_archives_fail_without_throwing(string why, byte[] archive)
    {
        Assert.False(CFileCompressor.ExtractToDataStrings(archive, Password, out var tables, out string? error), why);
        Assert.NotNull(error);
        // The dictionary is set on failure too, so callers may use it without a null check.
        Assert.NotNull(tables);
    }

    [Fact]
    public void Empty_archive_gives_true_and_no_entries()
    {
        // Packing no tables still gives a real zip with a directory, unlike the zero-byte array
        // among the broken archives, which has to fail.
        byte[] archive = Pack(Password);
        Assert.True(CFileCompressor.ExtractToDataStrings(archive, Password, out var tables, out string? error));
        Assert.Empty(tables);
        Assert.Null(error);
    }

    /// <summary>
    /// Only the last extension goes, so "a/b/Ref.Mode.ref" loses its folders and ".ref" but keeps
    /// the inner dot. The third literal starts with two backslashes once C# has read its escapes.
    /// </summary>
    [Theory]
    [InlineData("Animal.ref", "Animal")]
    [InlineData("sub/Bow.ref", "Bow")]
    [InlineData("\\\\Stage.ref", "Stage")]
    [InlineData("a/b/Ref.Mode.ref", "Ref.Mode")]
    [InlineData("NoExtension", "NoExtension")]
    public void Entry_key_drops_folder_extension_and_leading_backslashes(string entry, string key)
        => Assert.Equal(key, CFileCompressor.EntryKey(entry));

    [Fact]
    public void Folder_packing_keeps_ref_and_server_files_and_names_entries_by_relative_path()
    {
        using var folder = new ZipTestFolder();
        folder.Write("src/Animal.ref", "1;deer");
        folder.Write("src/sub/Bow.ref", "2;bow");
        folder.Write("src/y.txt", "left out");
        folder.Write("src/z.dat", "kept");
        // The extension check is case-sensitive: ".dll" would be packed as a server file, ".DLL"
        // is not.
        folder.Write("src/upper.DLL", "case matters: left out");
        string archive = Path.Combine(folder.Root, "out.zip");

        Assert.True(CFileCompressor.CompressFiles(Path.Combine(folder.Root, "src"), archive, Password));

        // Entries of the subfolder come before the files beside it, and the names use '/' on any
        // platform. The block closes the archive before it is opened again below.
        using (var zip = new ZipFile(archive))
            Assert.Equal(["sub/Bow.ref", "Animal.ref", "z.dat"], zip.Cast<ZipEntry>().Select(e => e.Name));
        Assert.True(CFileCompressor.ExtractToDataStrings(archive, Password, out var tables, out _));
        Assert.Equal(["Bow", "Animal", "z"], tables.Keys);
        // Reading into a dictionary must not consume the archive, as ExtractToDisk does.
        Assert.True(File.Exists(archive));
    }

    [Fact]
    public void Packing_an_empty_folder_gives_false_and_no_archive()
    {
        using var folder = new ZipTestFolder();
        Directory.CreateDirectory(Path.Combine(folder.Root, "empty"));
        string archive = Path.Combine(folder.Root, "out.zip");
        Assert.False(CFileCompressor.CompressFiles(Path.Combine(folder.Root, "empty"), archive, Password));
        // A failed packing must not leave an empty archive behind that a later step could pick up.
        Assert.False(File.Exists(archive));
    }

    [Fact]
    public void A_table_that_unpacks_past_the_cap_is_refused_with_its_name()
    {
        // One character over the cap, and each space is one byte in UTF-8, so this is the smallest
        // table that must be refused.
        byte[] archive = Pack(Password, ("RefStage", "1;a"), ("RefHuge", new string(' ', CFileCompressor.MaxEntryBytes + 1)));
        // Spaces pack so well that the archive stays under 1 MiB (1,048,576 bytes), which shows
        // that the refusal comes from the unpacked size and not from the archive's own.
        Assert.True(archive.Length < 1 << 20);

        Assert.False(CFileCompressor.ExtractToDataStrings(archive, Password, out _, out string? error));

        Assert.Contains("RefHuge", error);
    }

    [Fact]
    public void Two_entries_with_one_key_fail_keeping_the_first()
    {
        using var folder = new ZipTestFolder();
        folder.Write("src/a/Animal.ref", "first");
        folder.Write("src/b/Animal.ref", "second");
        string archive = Path.Combine(folder.Root, "out.zip");
        // Packing succeeds because the entry names "a/Animal.ref" and "b/Animal.ref" differ; they
        // clash only when both are reduced to the key "Animal".
        Assert.True(CFileCompressor.CompressFiles(Path.Combine(folder.Root, "src"), archive, Password));

        Assert.False(CFileCompressor.ExtractToDataStrings(archive, Password, out var tables, out string? error));

        // The first table stays in the dictionary although the call failed, so the return value
        // has to be checked before the tables are used.
        Assert.Equal("first", Assert.Single(tables).Value);
        Assert.Contains("Animal", error);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Extracting_to_disk_writes_every_file_and_deletes_the_archive(bool asText)
    {
        using var folder = new ZipTestFolder();
        folder.Write("src/Animal.ref", "1;deer");
        folder.Write("src/sub/Bow.ref", "2;bow");
        string archive = Path.Combine(folder.Root, "out.zip");
        Assert.True(CFileCompressor.CompressFiles(Path.Combine(folder.Root, "src"), archive, Password));
        string target = Path.Combine(folder.Root, "target");

        // The target folder doesn't exist yet, so the extraction has to create it and the "sub"
        // folder inside it. Text and binary mode must give the same content for these plain files.
        Assert.True(CFileCompressor.ExtractToDisk(archive, target, Password, asText));

        Assert.Equal("1;deer", File.ReadAllText(Path.Combine(target, "Animal.ref")));
        Assert.Equal("2;bow", File.ReadAllText(Path.Combine(target, "sub", "Bow.ref")));
        Assert.False(File.Exists(archive));
    }

    [Fact]
    public void Text_extraction_reads_a_byte_order_mark_and_writes_plain_utf8()
    {
        using var folder = new ZipTestFolder();
        string source = Path.Combine(folder.Root, "src", "Stage.ref");
        Directory.CreateDirectory(Path.GetDirectoryName(source)!);
        // Writes UTF-16 with a byte order mark, so reading the file as UTF-8 without looking at
        // the mark would garble it.
        File.WriteAllText(source, "1;Ünter", new UnicodeEncoding(bigEndian: false, byteOrderMark: true));
        string archive = Path.Combine(folder.Root, "out.zip");
        Assert.True(CFileCompressor.CompressFiles(Path.Combine(folder.Root, "src"), archive, Password));
        Assert.True(CFileCompressor.ExtractToDataStrings(archive, Password, out var tables, out _));
        Assert.Equal("1;Ünter", tables["Stage"]);

        // Comes after the dictionary check because extracting to disk deletes the archive.
        Assert.True(CFileCompressor.ExtractToDisk(archive, Path.Combine(folder.Root, "t"), Password, asText: true));
        // Compares raw bytes, since ReadAllText would hide a byte order mark: the 7 characters
        // must give 8 bytes, two of them for the "Ü".
        Assert.Equal(Encoding.UTF8.GetBytes("1;Ünter"), File.ReadAllBytes(Path.Combine(folder.Root, "t", "Stage.ref")));
    }

    [Fact]
    public void An_entry_that_climbs_out_of_the_extraction_folder_is_refused()
    {
        using var folder = new ZipTestFolder();
        string archive = Path.Combine(folder.Root, "evil.zip");
        // From "target" the entry name leads one level up, so the file would land directly in the
        // root, where the last assertion looks for it.
        File.WriteAllBytes(archive, Pack(Password, ("../escaped", "x")));

        Assert.False(CFileCompressor.ExtractToDisk(archive, Path.Combine(folder.Root, "target"), Password, asText: false));
        Assert.False(File.Exists(Path.Combine(folder.Root, "escaped.ref")));
    }

    [Theory]
    [InlineData("x.dll", true)]
    [InlineData("x.mmdb", true)]
    [InlineData("x.DLL", false)]
    [InlineData("x.ref", false)]
    [InlineData("", false)]
    public void Server_build_files_are_known_by_exact_extension(string name, bool expected)
        => Assert.Equal(expected, CFileCompressor._IsServerBuildFile(name));
}
