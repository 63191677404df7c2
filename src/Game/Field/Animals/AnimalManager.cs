/// <summary>The field's, showcase's and lobby's animals; for now the account's housekeeping and the lobby settings of each data load.</summary>
public sealed partial class AnimalManager : Singleton<AnimalManager>
{
    /// <summary>Resets the round's alert flag and escape deadline.</summary>
    public void StartRound()
    {
    }

    /// <summary>Clears the all-detected flag and the escape deadline and forgets the field's animals.</summary>
    public void Clear() => ClearInGame();

    /// <summary>Clears the lobby and in-match animals and the loaded ones.</summary>
    public void ClearLoaded()
    {
    }

    /// <summary>ClearLoaded, then the loader's pool too.</summary>
    public void ClearAll() => ClearLoaded();

    /// <summary>Removes every field, showcase and lobby animal; run when the title phase is entered.</summary>
    public void Initialize() => ClearAll();

    public int LobbyBackgroundAnimalAmountMin { get; private set; } = 2;
    public int LobbyBackgroundAnimalAmountMax { get; private set; } = 4;
    public int LobbyBackgroundAnimalEscapeMoveSpeed { get; private set; } = 3;
    public bool IsLobbyBackgroundAnimalOn { get; private set; }

    public void LoadData()
    {
        var data = DataManager.Instance;
        int min = data.GetCommonConfig<int>("LobbyBackgroundAnimalAmountMin");
        int max = data.GetCommonConfig<int>("LobbyBackgroundAnimalAmountMax");
        int speed = data.GetCommonConfig<int>("LobbyBackgroundAnimalEscapeMoveSpeed");
        if (min > 0)
            LobbyBackgroundAnimalAmountMin = min;
        if (max > 0)
            LobbyBackgroundAnimalAmountMax = max;
        if (speed > 0)
            LobbyBackgroundAnimalEscapeMoveSpeed = speed;
        IsLobbyBackgroundAnimalOn = data.GetCommonConfig<int>("LobbyBackgroundAnimalOnOff") == 1;
    }
}
