using Game.Assets;
using Game.Field.Animals;
using Game.Field.Archer;
using Runtime.Assets;
using Runtime.Rendering;

namespace Game.Field;

/// <summary>Registers the field's built-in templates and controllers: the archer, the built-in character, bow and arrow (what shows until, or when never, their models arrive) with their machines, and the animals' x-ray and silhouette materials.</summary>
public static class FieldTemplates
{
    public const string Player = "Prefab/Player";

    /// <summary>The animator controller of a character the built-in set has none for.</summary>
    public const string DefaultCharacterController = "Character/Controller/Default_Run";

    public static void RegisterAll()
    {
        Templates.Register(Player, () => ArcherStandIns.Player());
        Templates.Register(ResourceManager.DefaultCharacter, () => ArcherStandIns.Character());
        Templates.Register(ResourceManager.DefaultBow, () => ArcherStandIns.Bow());
        Templates.Register(ResourceManager.DefaultArrow, () => ArcherStandIns.Arrow());
        Templates.Register(ArrowObject.ArrowEffectPath, () => ArcherStandIns.ArrowEffect());
        ResourceManager.RegisterBuiltin(DefaultCharacterController, ArcherControllers.Character("Default_Run", ArcherStandInClips.Character));
        ResourceManager.RegisterBuiltin(Animal.XrayMaterialPath, new Material("matXray", "XRay"));
        // A locked animal is its shadow: flat and dark against the showcase's backdrop.
        ResourceManager.RegisterBuiltin(Animal.ShadowMaterialPath, new Material("matShadow", "Silhouette") { Colour = new Colour(0.03f, 0.05f, 0.04f) });
        ResourceManager.RegisterBuiltin(ResourceManager.BowController, ArcherControllers.Bow("BowController", ArcherStandInClips.BowRest, ArcherStandInClips.BowDraw, ArcherStandInClips.BowShoot));
    }
}
