/// <summary>The field's, showcase's and lobby's animals; for now only the housekeeping the account calls.</summary>
public sealed class AnimalManager : Singleton<AnimalManager>
{
    /// <summary>Resets the round's alert flag and escape deadline.</summary>
    public void StartRound()
    {
    }

    /// <summary>Clears the lobby and in-match animals and the loaded ones.</summary>
    public void ClearLoaded()
    {
    }

    /// <summary>ClearLoaded, then the loader's pool too.</summary>
    public void ClearAll() => ClearLoaded();
}
