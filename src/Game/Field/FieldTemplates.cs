using Runtime.Assets;

/// <summary>Registers the field's built-in templates: the archer, and the stand-in character, bow and arrow models.</summary>
public static class FieldTemplates
{
    public const string Player = "Prefab/Player";

    /// <summary>The character model used for a character the built-in set has no model for.</summary>
    public const string DefaultCharacter = "Character/Prefab/DefaultCharacter";

    public static void RegisterAll()
    {
        Templates.Register(Player, () => ArcherStandIns.Player());
        Templates.Register(DefaultCharacter, () => ArcherStandIns.Character());
        Templates.Register(ResourceManager.DefaultBow, () => ArcherStandIns.Bow());
        Templates.Register(ResourceManager.DefaultArrow, () => ArcherStandIns.Arrow());
        Templates.Register(ArrowObject.ArrowEffectPath, () => ArcherStandIns.ArrowEffect());
    }
}
