using Game.Assets.Loaders;
using Game.Data.Manager;
using Runtime.Assets;
using Vendrel.Shared;

namespace Game.Field.Animals;

/// <summary>
/// The animal loader over the registered templates ("Animal/" + asset name): each request is answered at once
/// with a fresh copy, or with none when no template has that name.
/// </summary>
public sealed class TemplateAnimalLoader : IAnimalLoader
{
    public const string PathPrefix = "Animal/";

    public static string PathOf(string assetName) => PathPrefix + assetName;

    public void GetAnimal(delegateAnimalCallback? callback, int id, string asset_name, int arg, string? eventskin_asset_name)
    {
        if (callback is null)
            return;
        var copy = Templates.Instantiate(PathOf(asset_name));
        copy?.SetActive(true);
        callback(false, asset_name, id, copy, arg);
    }

    public void GetAnimals(delegateAnimalCallback? callback, List<CSpawnedAnimalInfo>? listAnimals)
    {
        if (listAnimals is null)
            return;
        foreach (var record in listAnimals)
            if (record is not null && DataManager.Instance.GetAnimalRef(record.AnimalID) is { } row)
                GetAnimal(callback, row.AnimalID, row.ArtAssetID ?? string.Empty, 0,
                    record.IsEventChampionshipAnimal ? row.ArtAssetID_Event ?? string.Empty : string.Empty);
    }

    public bool IsLoadComplete() => true;

    public void Clear(bool clear_from_ingame)
    {
    }

    public void ClearPool()
    {
    }
}
