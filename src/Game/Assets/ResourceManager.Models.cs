using Runtime.Animation;

/// <summary>
/// The built-in models the field asks for: characters, their animator, the bow's animator, and bows and arrows by
/// name with their built-in defaults. A bundle name the built-in set does not hold arrives as none.
/// </summary>
public static partial class ResourceManager
{
    public const string DefaultBow = "DefaultObject/Bow/defaultBow";
    public const string DefaultArrow = "DefaultObject/Bow/defaultArrow";
    public const string BowController = "Character/Bow/BowController";

    // Built-in resources that are not object templates (animator controllers), by path.
    private static readonly Dictionary<string, object> s_builtins = new(StringComparer.Ordinal);

    public static void RegisterBuiltin(string path, object resource) => s_builtins[path] = resource;

    /// <summary>The built-in template at the path, or null.</summary>
    public static ObjectTemplate? Load(string path) =>
        !string.IsNullOrEmpty(path) && Runtime.Assets.Templates.Has(path) ? new ObjectTemplate(path) : null;

    /// <summary>The built-in resource at the path that is not a template, or null.</summary>
    public static object? LoadBuiltin(string path) => s_builtins.GetValueOrDefault(path);

    /// <summary>The character model; one the built-in set lacks is the stand-in character.</summary>
    public static ObjectTemplate? GetCharacter(string name) => Load("Character/" + name) ?? Load(FieldTemplates.DefaultCharacter);

    /// <summary>The character's animator controller; one the built-in set lacks is the stand-in archer's.</summary>
    public static object? GetCharacterAnimator(string name) =>
        LoadBuiltin("Character/" + name) ?? LoadBuiltin(FieldTemplates.DefaultCharacterController);

    public static object? GetBowAnimator() => LoadBuiltin(BowController);

    public static void GetBow(string name, Action<bool, string, AssetEnum, object?>? callback, bool getDefaultFirst) =>
        GetWeapon(name, DefaultBow, callback, getDefaultFirst);

    public static void GetArrow(string name, Action<bool, string, AssetEnum, object?>? callback, bool getDefaultFirst) =>
        GetWeapon(name, DefaultArrow, callback, getDefaultFirst);

    private static void GetWeapon(string name, string defaultPath, Action<bool, string, AssetEnum, object?>? callback, bool getDefaultFirst)
    {
        if (callback is null)
            return;
        if (string.IsNullOrEmpty(name) || getDefaultFirst)
            callback(true, name, AssetEnum.Weapon, Load(defaultPath));
        if (!string.IsNullOrEmpty(name))
            callback(false, name, AssetEnum.Weapon, Load("Weapon/" + name));
    }
}
