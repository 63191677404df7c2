/// <summary>The field's, showcase's and lobby's animals; for now the lobby settings it keeps from each data load.</summary>
public sealed class AnimalManager : Singleton<AnimalManager>
{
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
