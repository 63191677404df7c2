using Runtime.Assets;
using Vendrel.Shared;

// Reward icons by item kind. Until the icon bundles arrive through the resource facade, an icon is the built-in
// picture of that asset name; a name the built-in set does not hold is never delivered, so a widget keeps its own art.
public sealed partial class RewardManager
{
    // Built-in icons are read once each; a missing one is remembered as missing.
    private readonly Dictionary<string, Runtime.Rendering.Texture?> m_builtinIcons = new(StringComparer.Ordinal);

    /// <summary>Gifts in the gift box.</summary>
    public int GetGiftCount() => m_gifts.Count;

    /// <summary>Loads the icon of a reward kind; an empty name answers at once with nothing.</summary>
    public void GetRewardIcon(EItemType type, string? name, Action<bool, string, AssetEnum, object?>? callback)
    {
        if (string.IsNullOrEmpty(name))
        {
            callback?.Invoke(false, name ?? string.Empty, AssetEnum.None, null);
            return;
        }
        AssetEnum kind = type switch
        {
            EItemType.Coin or EItemType.Cash or EItemType.ConsumableItem or EItemType.LicenseToken => AssetEnum.None,
            EItemType.BowCard => AssetEnum.BowIcon,
            EItemType.AnimalCard => AssetEnum.AnimalIcon,
            EItemType.Chest => AssetEnum.None,
            EItemType.BowPartsCard => AssetEnum.BowPartsIcon,
            _ => AssetEnum.Max,
        };
        if (kind == AssetEnum.Max)
            return;
        if (!m_builtinIcons.TryGetValue(name, out var texture))
        {
            string path = "icons/" + name + ".png";
            texture = BuiltinResources.Resolve(path) is null ? null : BuiltinResources.LoadTexture(path);
            m_builtinIcons[name] = texture;
        }
        if (texture is not null)
            callback?.Invoke(false, name, kind, texture);
    }
}
