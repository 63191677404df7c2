using Game.Assets;
using Runtime.Rendering;
using Vendrel.Shared;
using AssetCallback = System.Action<bool, string, Game.Assets.AssetEnum, object?>;

namespace Game.Economy;

// Icons of rewards, through the resource facade's loader of their kind.
public sealed partial class RewardManager
{
    /// <summary>
    /// Loads the icon <paramref name="name"/> (an icon id from the catalogue or a row) of a reward kind and calls back
    /// with (is-default, the requested name, the loader's kind, the picture). An empty name calls back at once with no
    /// picture. None, packages, passes, characters and costumes have no loader here: nothing is asked and no answer
    /// comes (their catalogue icon id is empty, so a cell asking by it hears at once). Where a loader has only its
    /// default, the built-in picture of that icon stands in.
    /// </summary>
    public void GetRewardIcon(EItemType type, string? name, AssetCallback? callback)
    {
        if (callback is null)
            return;
        if (string.IsNullOrEmpty(name))
        {
            callback(false, name ?? string.Empty, AssetEnum.None, null);
            return;
        }
        var set = SetOf(type);
        AssetCallback deliver = (isDefault, delivered, kind, asset) => Deliver(set, callback, isDefault, delivered, kind, asset);
        switch (type)
        {
            case EItemType.AnimalCard:
                ResourceManager.GetAnimalIcon(name, deliver);
                break;
            case EItemType.BowCard:
                ResourceManager.GetBowIcon(name, deliver);
                break;
            case EItemType.BowPartsCard:
                ResourceManager.GetBowPartsIcon(name, deliver);
                break;
            case EItemType.Chest:
                ResourceManager.GetChestIcon(name, deliver);
                break;
            case EItemType.None:
            case EItemType.Package:
            case EItemType.ProPass:
            case EItemType.Character:
            case EItemType.Costume:
                break;
            default:
                ResourceManager.GetRewardIcon(name, deliver);
                break;
        }
    }

    /// <summary>The four pictures of a chest's opening, each through the chest icons with its own callback.</summary>
    public void GetChestOpenDirectionIcon(string assetID, AssetCallback? front1Callback, AssetCallback? front2Callback, AssetCallback? backCallback,
        AssetCallback? lockCallback)
    {
        GetRewardIcon(EItemType.Chest, assetID + "_Front1", front1Callback);
        GetRewardIcon(EItemType.Chest, assetID + "_Front2", front2Callback);
        GetRewardIcon(EItemType.Chest, assetID + "_Back", backCallback);
        GetRewardIcon(EItemType.Chest, assetID + "_Lock", lockCallback);
    }

    public static RewardIcons.IconSet SetOf(EItemType type) => type switch
    {
        EItemType.BowCard => RewardIcons.IconSet.Bow,
        EItemType.AnimalCard => RewardIcons.IconSet.Animal,
        EItemType.Chest => RewardIcons.IconSet.Chest,
        EItemType.BowPartsCard => RewardIcons.IconSet.BowParts,
        _ => RewardIcons.IconSet.Reward,
    };

    // A real picture goes through; a default (or nothing) gives way to the built-in picture of the icon. The loader
    // answers a picture no bundle has with its built-in default reported as real: that too is a default.
    private static void Deliver(RewardIcons.IconSet set, AssetCallback callback, bool isDefault, string name, AssetEnum kind, object? asset)
    {
        isDefault |= asset is Texture { Name: var path } && path.StartsWith(ResourceManager.DefaultObjectFolder, StringComparison.Ordinal);
        if (!isDefault && asset is Texture)
        {
            callback(false, name, kind, asset);
            return;
        }
        var (icon, isStandIn) = RewardIcons.Resolve(set, name);
        var picture = Runtime.Ui.Drawing.SpriteCatalog.FindTexture(icon);
        if (picture is null)
            callback(isDefault, name, kind, asset);
        else
            callback(isStandIn && isDefault, name, kind == AssetEnum.None ? RewardIcons.KindOf(set) : kind, picture);
    }
}
