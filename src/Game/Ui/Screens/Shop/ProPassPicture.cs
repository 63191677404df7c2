using Game.Assets;
using Game.Ui.Theme;
using Runtime.Ui.Drawing;
using AssetCallback = System.Action<bool, string, Game.Assets.AssetEnum, object?>;

namespace Game.Ui.Screens.Shop;

/// <summary>The pro pass's picture for the shop's card and the purchase popup: its offer image by asset id.</summary>
public static class ProPassPicture
{
    // The offer loader's own default is the package picture; while no offer image has come, the pass's built-in
    // picture stands in so the card reads as the pass.
    public static void Request(string assetID, AssetCallback callback) =>
        ResourceManager.GetOfferImage(assetID, (isDefault, name, kind, asset) =>
            callback(isDefault, name, kind, isDefault ? SpriteCatalog.FindTexture(GameIcons.Pass) ?? asset : asset));
}
