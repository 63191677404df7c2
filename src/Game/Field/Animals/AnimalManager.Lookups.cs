using Game.Core;
using Game.Core.Timing;
using Runtime.Animation;
using Runtime.Physics;
using Runtime.Scene;

namespace Game.Field.Animals;

// Finding field animals by hit shape, spawn id or animal id; slow motion; the first-idle grace; the animator relay.
public sealed partial class AnimalManager
{
    /// <summary>The field animal whose hit shapes include the collider; none for no collider.</summary>
    public Animal? FindAnimal(Collider? collider)
    {
        if (collider is null)
            return null;
        foreach (var animal in m_listAnimals)
            if (animal.IsAlive() && animal.IsContains(collider))
                return animal;
        return null;
    }

    public Animal? GetAnimalSpawn(int spawnID) => m_listAnimals.Find(animal => animal.IsAlive() && animal.SpawnID == spawnID);

    public int GetSpawnAnimalCount(int animalID) => m_listAnimals.Count(animal => animal.IsAlive() && animal.RefAnimal?.AnimalID == animalID);

    /// <summary>Cycles through the field animals: the one after <paramref name="index"/>, wrapping to the first.</summary>
    public Animal? GetAnimalInfo(ref int index)
    {
        if (m_listAnimals.Count == 0)
        {
            index = 0;
            return null;
        }
        index++;
        if (index >= m_listAnimals.Count)
            index = 0;
        return m_listAnimals[index];
    }

    /// <summary>The slow-motion factor for every living field animal.</summary>
    public void SetSlowAnimals(float slow)
    {
        foreach (var animal in m_listAnimals)
            if (animal.IsAlive() && animal.HP > 0)
                animal.SetSlow(slow);
    }

    /// <summary>Whether the first-idle grace has passed; it starts at the first question after the field was cleared.</summary>
    public bool CheckFirstIDleIgnoreTime()
    {
        if (m_listAnimals.Count == 0)
            return false;
        if (m_FirstIdleIgnoreTime == 0f)
            m_FirstIdleIgnoreTime = (float)TimeHelper.time + CommonDefine.FirstIdleIgnoreTime;
        return TimeHelper.time >= m_FirstIdleIgnoreTime;
    }

    /// <summary>The end of an animator's hit or alert state reaches its animal.</summary>
    public void OnAnimalStateExit(Animator? animator, AnimatorStateInfo info)
    {
        if (animator.IsAlive() && animator!.SceneObject.GetComponent<Animal>() is { } animal)
            animal.OnAnimalStateExit(true, info);
    }
}
