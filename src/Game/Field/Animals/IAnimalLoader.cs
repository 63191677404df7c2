using Game.Assets.Loaders;
using Vendrel.Shared;

namespace Game.Field.Animals;

/// <summary>Turns an animal's art asset (and event skin) into ready copies of its model, at once or later.</summary>
public interface IAnimalLoader
{
    /// <summary>One copy of the pair comes through the callback with <paramref name="arg"/>; without a callback the model is only readied.</summary>
    void GetAnimal(delegateAnimalCallback? callback, int id, string asset_name, int arg, string? eventskin_asset_name);

    /// <summary>Readies the models of every record whose animal has a row.</summary>
    void GetAnimals(delegateAnimalCallback? callback, List<CSpawnedAnimalInfo>? listAnimals);

    /// <summary>No request waits for its model.</summary>
    bool IsLoadComplete();

    /// <summary>Drops the waiting requests of the field (negative arguments) or of the rest.</summary>
    void Clear(bool clear_from_ingame);

    /// <summary>Forgets every readied model.</summary>
    void ClearPool();
}
