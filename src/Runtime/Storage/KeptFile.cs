using System.Runtime.InteropServices;
using Runtime.Logging;

namespace Runtime.Storage;

/// <summary>
/// What stands where a file the app keeps belongs. Only a regular file is read: a named pipe holds an open until
/// something writes to it (the thread, and with it the app, would wait for ever), a device may never end, and a
/// directory cannot be read at all. Anything else standing there is moved aside (never deleted) the one way any
/// unusable file is (<see cref="FileAside"/>), so the place is free for the next write.
/// </summary>
public static partial class KeptFile
{
    public enum Kind
    {
        Missing,
        Regular,
        Directory,
        NamedPipe,
        Device,
        Socket,

        /// <summary>Something that is not a regular file, of a kind this system does not name.</summary>
        Other,
    }

    private const int AtCurrentFolder = -100;
    private const uint WantType = 0x1;
    private const int StatxBytes = 256;
    private const int ModeOffset = 28;
    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;

    private static bool s_statxMissing;

    /// <summary>What stands at the path (a link is followed to what it names); never opens it.</summary>
    public static Kind KindOf(string path)
    {
        if (OperatingSystem.IsLinux() && !s_statxMissing && TypeOf(path) is { } kind)
        {
            return kind;
        }

        // Without the system's answer: what the framework can tell apart.
        if (Directory.Exists(path))
        {
            return Kind.Directory;
        }

        return File.Exists(path) ? Kind.Regular : Kind.Missing;
    }

    /// <summary>
    /// True when a regular file stands at the path. Anything else there is moved aside (and the move logged), so it is
    /// neither read nor in the way of the next write; false then, as when nothing is there.
    /// </summary>
    public static bool IsReadable(string path)
    {
        Kind kind = KindOf(path);
        if (kind is Kind.Missing or Kind.Regular)
        {
            return kind == Kind.Regular;
        }

        MoveAside(path, kind);
        return false;
    }

    /// <summary>Moves what stands at the path aside, naming it in the log; the new path, or none when it could not be moved.</summary>
    public static string? MoveAside(string path, Kind kind)
    {
        string? movedTo = FileAside.Move(path, DateTime.UtcNow);
        if (movedTo is not null)
        {
            Log.Warning($"{Describe(kind)} stood where {Path.GetFileName(path)} belongs ({path}); it was moved to {Path.GetFileName(movedTo)}");
        }

        return movedTo;
    }

    /// <summary>The kind in a few words, for a log line or a message.</summary>
    public static string Describe(Kind kind) => kind switch
    {
        Kind.Missing => "nothing",
        Kind.Regular => "a file",
        Kind.Directory => "a directory",
        Kind.NamedPipe => "a named pipe",
        Kind.Device => "a device",
        Kind.Socket => "a socket",
        _ => "something that is not a file",
    };

    // The file type from the system's statx, whose record has the same layout on every Linux architecture.
    private static unsafe Kind? TypeOf(string path)
    {
        byte* record = stackalloc byte[StatxBytes];
        int result;
        try
        {
            result = Statx(AtCurrentFolder, path, 0, WantType, record);
        }
        catch (Exception fault) when (fault is EntryPointNotFoundException or DllNotFoundException)
        {
            s_statxMissing = true;
            return null;
        }

        if (result != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            return error is NoSuchEntry or NotAFolder ? Kind.Missing : null;
        }

        int mode = *(ushort*)(record + ModeOffset) & 0xF000;
        return mode switch
        {
            0x8000 => Kind.Regular,
            0x4000 => Kind.Directory,
            0x1000 => Kind.NamedPipe,
            0x2000 or 0x6000 => Kind.Device,
            0xC000 => Kind.Socket,
            _ => Kind.Other,
        };
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int Statx(int folder, string path, int flags, uint mask, byte* record);
}
