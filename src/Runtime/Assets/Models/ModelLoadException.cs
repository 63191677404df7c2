namespace Runtime.Assets.Models;

/// <summary>A model file that cannot be used, with the file's name and what is wrong with it.</summary>
public sealed class ModelLoadException(string message, Exception? inner = null) : Exception(message, inner);
