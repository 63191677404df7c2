// The lobby's background animals.
public sealed partial class AnimalManager
{
    /// <summary>Brings the lobby's background animals; animals come with the animal loader, so none come yet.</summary>
    public void CreateLobbyAnimal()
    {
    }

    /// <summary>Removes the lobby's background animals (and with <paramref name="isAll"/> the showcased one).</summary>
    public void ClearLobby(bool isAll)
    {
    }
}
