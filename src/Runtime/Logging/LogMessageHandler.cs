namespace Runtime.Logging;

/// <summary>Receives every log entry: its text, the stack trace (empty when none) and its kind.</summary>
public delegate void LogMessageHandler(string message, string stackTrace, LogKind kind);
