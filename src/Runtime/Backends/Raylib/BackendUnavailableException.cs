namespace Runtime.Backends.Raylib;

/// <summary>The window backend cannot run here (no display, or the window would not open); the message says why.</summary>
public sealed class BackendUnavailableException(string message) : Exception(message);
