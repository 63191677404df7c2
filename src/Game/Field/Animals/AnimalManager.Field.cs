using Runtime.Physics;
using Runtime.Scene;

// The field's animals as the shot sees them: who owns a hit shape, whether a hit kills, slow motion, the aim.
public sealed partial class AnimalManager
{
    public List<Animal> m_listAnimals = new();
    private Animal? m_AimAnimal;
    private Animal? m_XrayAnimal;

    public Animal? AimAnimal => m_AimAnimal;
    public Animal? XrayAnimal => m_XrayAnimal;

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

    /// <summary>True when the collider's animal would have no hit points left after the damage.</summary>
    public bool CheckHitLastDie(Collider? collider, int damage, int hitType) =>
        FindAnimal(collider) is { } animal && animal.HP - damage <= 0;

    /// <summary>The slow-motion factor for every living field animal.</summary>
    public void SetSlowAnimals(float slow)
    {
        foreach (var animal in m_listAnimals)
            if (animal.IsAlive() && animal.HP > 0)
                animal.SetSlow(slow);
    }

    public void ClearAimAnimals(bool isXrayClear)
    {
        m_AimAnimal = null;
        if (isXrayClear)
            ClearXrayAnimal();
    }

    public void ClearXrayAnimal() => m_XrayAnimal = null;

    /// <summary>Forgets the field: the aim, the x-ray and every field animal, destroyed last to first.</summary>
    public void ClearInGame()
    {
        m_AimAnimal = null;
        m_XrayAnimal = null;
        for (int i = m_listAnimals.Count - 1; i >= 0; i--)
            if (m_listAnimals[i].IsAlive())
                SceneObject.Destroy(m_listAnimals[i].SceneObject);
        m_listAnimals.Clear();
    }
}
