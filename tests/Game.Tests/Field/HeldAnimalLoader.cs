using Game.Assets.Loaders;
using Game.Field.Animals;
using Runtime.Scene;
using Vendrel.Shared;

namespace Game.Tests.Field;

/// <summary>An animal loader that keeps every request until the test answers it.</summary>
public sealed class HeldAnimalLoader : IAnimalLoader
{
    public List<(delegateAnimalCallback Callback, int ID, string Name, int Arg)> Waiting { get; } = new();

    public void GetAnimal(delegateAnimalCallback? callback, int id, string asset_name, int arg, string? eventskin_asset_name)
    {
        if (callback is not null)
            Waiting.Add((callback, id, asset_name, arg));
    }

    public void GetAnimals(delegateAnimalCallback? callback, List<CSpawnedAnimalInfo>? listAnimals)
    {
    }

    public bool IsLoadComplete() => Waiting.Count == 0;

    public void Clear(bool clear_from_ingame)
    {
    }

    public void ClearPool()
    {
    }

    /// <summary>Answers a waiting request with the instance (none for a failed load).</summary>
    public void Deliver(int index, SceneObject? instance)
    {
        var (callback, id, name, arg) = Waiting[index];
        callback(false, name, id, instance, arg);
    }
}
