using Game.Core.Timing;
using Game.Field.Archer;
using Game.Match;
using Runtime.Scene;

namespace Game.Field.Animals;

// The tests the match phases and the arrow finish poll to know whether the round is over.
public sealed partial class AnimalManager
{
    /// <summary>The round's records were all handed over and at least one animal stands in the field.</summary>
    public bool IsLoadSpawnAnimals() =>
        RoundManager.Instance.m_LoadSpawnData && m_dicSpawnData.Count > 0 && m_listAnimals.Exists(animal => animal.IsAlive());

    public bool CheckAnimalDie() => IsLoadSpawnAnimals() && m_listAnimals.Exists(animal => animal.IsAlive() && animal.IsDie);

    /// <summary>
    /// True at once when every animal got away alive; otherwise only once the armed deadline has passed in real
    /// time and no killing shot is still in the air.
    /// </summary>
    public bool CheckAnimalDieOrAllExcape()
    {
        if (!IsLoadSpawnAnimals())
            return false;
        bool allEscaped = true;
        foreach (var animal in m_listAnimals)
            if (animal.IsAlive() && (animal.IsDie || animal._activeSelf))
                allEscaped = false;
        if (allEscaped)
            return true;
        return m_fExcapeEndTime > 0f && !PlayerManager.Instance.m_isLastShot && TimeHelper.realtimeSinceStartup >= m_fExcapeEndTime;
    }

    /// <summary>Every living animal has got away; the dead are not counted.</summary>
    public bool CheckAllExcape()
    {
        if (!IsLoadSpawnAnimals())
            return false;
        foreach (var animal in m_listAnimals)
            if (animal.IsAlive() && !animal.IsDie && animal._activeSelf)
                return false;
        return true;
    }
}
