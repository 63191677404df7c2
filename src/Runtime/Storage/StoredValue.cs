namespace Runtime.Storage;

/// <summary>One value of the settings file: an int, a float or a text.</summary>
internal readonly record struct StoredValue(char Kind, int Int, float Float, string Text)
{
    public const char IntKind = 'i';
    public const char FloatKind = 'f';
    public const char TextKind = 's';

    public static StoredValue OfInt(int value) => new(IntKind, value, 0, string.Empty);

    public static StoredValue OfFloat(float value) => new(FloatKind, 0, value, string.Empty);

    public static StoredValue OfText(string value) => new(TextKind, 0, 0, value);
}
