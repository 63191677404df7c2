/*
 * Puts a file, a directory or a named pipe where stored data belongs and checks what the storage
 * code makes of it. KeptFile is tested directly, then through WebFetch, SettingsStore and
 * BundleCache, which must cope with the same situations. Each test works in its own temporary
 * folder, deleted afterwards, and finds items moved aside by their ".damaged-" names. Calls that
 * could hang on a pipe are bounded by a timeout, so a hang becomes a failed test.
 */
using System.Diagnostics;
using Runtime.Assets;
using Runtime.Logging;
using Runtime.Storage;

namespace Runtime.Tests;

/// <summary>
/// A kept file is read only when a regular file stands there: a named pipe would hold the reading thread for ever.
/// Anything else in its place goes aside under a free name, never deleted, so the next write finds the place free.
/// </summary>
public class KeptFileTests : IDisposable
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("hunt-kept-").FullName;

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    public enum Standing { Nothing, File, Directory, NamedPipe }

    /// <summary>Makes a named pipe with the system's own tool, as a user or another program would.</summary>
    internal static void MakeFifo(string path)
    {
        // ArgumentList passes the path as one argument, so spaces in it need no quoting. The tool
        // has to be on the system's path.
        using var make = Process.Start(new ProcessStartInfo("mkfifo") { ArgumentList = { path } })!;
        make.WaitForExit();
        Assert.Equal(0, make.ExitCode);
    }

    /// <summary>
    /// Returns the same path for each case; for Nothing no case matches and the place stays empty.
    /// </summary>
    private string Put(Standing standing)
    {
        string path = Path.Combine(m_folder, "1.refs");
        switch (standing)
        {
            case Standing.File:
                File.WriteAllText(path, "kept");
                break;
            case Standing.Directory:
                Directory.CreateDirectory(path);
                // The file inside lets the test prove that the directory was moved with its
                // contents.
                File.WriteAllText(Path.Combine(path, "inside"), "kept");
                break;
            case Standing.NamedPipe:
                MakeFifo(path);
                break;
        }
        return path;
    }

    [Theory]
    [InlineData(Standing.Nothing, KeptFile.Kind.Missing, false)]
    [InlineData(Standing.File, KeptFile.Kind.Regular, true)]
    [InlineData(Standing.Directory, KeptFile.Kind.Directory, false)]
    [InlineData(Standing.NamedPipe, KeptFile.Kind.NamedPipe, false)]
    public void Only_a_regular_file_is_read_and_anything_else_goes_aside_untouched(Standing standing, KeptFile.Kind kind, bool readable)
    {
        string path = Put(standing);

        Assert.Equal(kind, KeptFile.KindOf(path));
        // IsReadable also does the moving aside, so the kind has to be read before this call and
        // the folder searched after it.
        Assert.Equal(readable, KeptFile.IsReadable(path));

        string[] aside = Directory.GetFileSystemEntries(m_folder, "1.refs.damaged-*");
        if (standing is Standing.Nothing or Standing.File)
        {
            Assert.Empty(aside);
            return;
        }
        // The place is free again, and the item under the new name still has its former kind, so
        // it was renamed and not copied or replaced.
        Assert.Equal(KeptFile.Kind.Missing, KeptFile.KindOf(path));
        Assert.Equal(kind, KeptFile.KindOf(Assert.Single(aside)));
        if (standing == Standing.Directory)
            Assert.Equal("kept", File.ReadAllText(Path.Combine(aside[0], "inside")));
    }

    [Fact]
    public async Task A_named_pipe_at_a_file_address_fails_the_fetch_at_once_and_never_holds_the_caller()
    {
        string path = Put(Standing.NamedPipe);

        // On Unix an absolute path becomes a file address, which leads the fetch to the pipe.
        var fetch = WebFetch.Start(new Uri(path));

        // A fetch that opened the pipe would never end: the bound only turns that hang into a failure.
        await fetch.Completion.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.False(fetch.IsSuccess);
        Assert.Contains("named pipe", fetch.Error);
    }

    [Fact]
    public async Task A_named_pipe_where_the_settings_file_belongs_reads_as_empty_goes_aside_and_the_next_save_writes_a_file()
    {
        string path = Path.Combine(m_folder, "settings.txt");
        MakeFifo(path);

        // The constructor reads the file synchronously, so it runs on a pool thread where
        // WaitAsync can give up on it.
        var store = await Task.Run(() => new SettingsStore(path)).WaitAsync(TimeSpan.FromSeconds(30));
        store.SetInt("volume", 3);
        store.Save();

        Assert.Equal(KeptFile.Kind.Regular, KeptFile.KindOf(path));
        // A second store is opened so that the value comes from the disk and not from the first
        // one's memory.
        Assert.Equal(3, new SettingsStore(path).GetInt("volume"));
        Assert.Equal(KeptFile.Kind.NamedPipe, KeptFile.KindOf(Assert.Single(Directory.GetFileSystemEntries(m_folder, "settings.txt.damaged-*"))));
    }

    [Fact]
    public void A_file_where_the_bundle_cache_folder_belongs_goes_aside_once_and_every_bundle_is_kept()
    {
        string root = Path.Combine(m_folder, "bundles");
        File.WriteAllText(root, "left here");
        var cache = new BundleCache(root);
        var warnings = new List<string>();
        // The lock allows for messages that arrive from more than one thread.
        void Listen(string message, string _, LogKind kind)
        {
            if (kind == LogKind.Warning)
                lock (warnings)
                    warnings.Add(message);
        }

        // Listening starts after the cache is constructed, so the warning counted below was raised
        // by a Store call. The event is static, hence the removal in finally.
        Log.MessageReceived += Listen;
        try
        {
            for (int i = 0; i < 7; i++)
            {
                // The first byte differs each time, so the seven bundles have different contents
                // and hashes.
                byte[] bytes = [(byte)i, 1, 2];
                Assert.True(cache.Store($"http://127.0.0.1:9/files/1/bundle{i}.bundle", Hash128.Compute(bytes), bytes));
            }
        }
        finally
        {
            Log.MessageReceived -= Listen;
        }

        // A single warning for seven stores means the first one moved the file away and the others
        // found a usable folder.
        Assert.Contains("a file stood where bundles belongs", Assert.Single(warnings));
        Assert.True(Directory.Exists(root));
        Assert.Equal("left here", File.ReadAllText(Assert.Single(Directory.GetFiles(m_folder, "bundles.damaged-*"))));
    }
}
