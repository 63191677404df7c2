using System.Diagnostics;
using System.Globalization;

namespace Runtime.Logging;

/// <summary>The engine's log: every entry goes to the subscribers of <see cref="MessageReceived"/> and to the optional file sink.</summary>
public static class Log
{
    private static LogFileSink? s_file;
    [ThreadStatic]
    private static bool t_dispatching;

    /// <summary>Raised on the thread that logged, for every entry; the file sink alone is safe to share between threads.</summary>
    public static event LogMessageHandler? MessageReceived;

    /// <summary>When set, warnings and errors are also written to standard error.</summary>
    public static bool EchoToConsole { get; set; }

    public static void Info(string message) => Write(message, string.Empty, LogKind.Info);

    public static void Warning(string message) => Write(message, string.Empty, LogKind.Warning);

    public static void Error(string message) => Write(message, string.Empty, LogKind.Error);

    /// <summary>Reports an exception: the message is "Type: text", the stack trace the exception's own (or the caller's when it was never thrown).</summary>
    public static void Exception(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        string trace = exception.StackTrace ?? new StackTrace(1, false).ToString();
        Write(exception.GetType().Name + ": " + exception.Message, trace, LogKind.Exception);
    }

    /// <summary>Starts writing every entry to a new file at <paramref name="path"/> (one file per run).</summary>
    public static void OpenFile(string path)
    {
        CloseFile();
        s_file = LogFileSink.Open(path);
    }

    public static void CloseFile()
    {
        s_file?.Dispose();
        s_file = null;
    }

    /// <summary>Drops every subscriber and closes the file; tests start from here.</summary>
    public static void Reset()
    {
        MessageReceived = null;
        EchoToConsole = false;
        CloseFile();
    }

    private static void Write(string message, string stackTrace, LogKind kind)
    {
        s_file?.Write(message, stackTrace, kind);
        if (EchoToConsole && kind != LogKind.Info)
        {
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[{kind}] {message}"));
        }

        // A handler that logs again must not loop forever; its entries reach the file only.
        if (t_dispatching)
        {
            return;
        }

        t_dispatching = true;
        try
        {
            foreach (LogMessageHandler handler in (MessageReceived?.GetInvocationList() ?? []).Cast<LogMessageHandler>())
            {
                try
                {
                    handler(message, stackTrace, kind);
                }
                catch (Exception handlerFault)
                {
                    s_file?.Write("log handler failed: " + handlerFault.Message, handlerFault.StackTrace ?? string.Empty, LogKind.Error);
                }
            }
        }
        finally
        {
            t_dispatching = false;
        }
    }
}
