using Runtime.Scene;

namespace Game.Core;

/// <summary>Start-up of the shared constants: the layer masks, and the layer names the game uses.</summary>
public static partial class CommonDefine
{
    // Layer numbers of the game's scenes; 0 is the engine's default layer.
    private static readonly string[] s_LayerNames =
    {
        Layer_Default, "TransparentFX", "IgnoreRaycast", Layer_Water, Layer_WaterFloor, Layer_GUI, Layer_Wall,
        Layer_GroundObject, Layer_GroundObjectHide, Layer_Player, Layer_Sun, Layer_Animal, Layer_Arrow,
        Layer_MoveArrow, Layer_Tree, Layer_Leaf, Layer_AnimalTail, Layer_Camera,
    };

    /// <summary>Names the layers the game uses; run once at boot, before any scene is built.</summary>
    public static void DefineLayers()
    {
        for (int i = 0; i < s_LayerNames.Length; i++)
            Layers.Define(i, s_LayerNames[i]);
    }

    public static void Initialize()
    {
        LAYERMASK_GROUND = Layers.GetMask(Layer_GroundObject);
        LAYERMASK_ANIMAL = Layers.GetMask(Layer_Animal);
    }
}
