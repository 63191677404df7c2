namespace Game.Field.Animals;

/// <summary>What an animal is doing; the field's transitions never lead to the two walking flights or to Death.</summary>
public enum AnimalState
{
    Idle = 0,
    IdleWalk = 1,
    Hit = 2,
    Detected = 3,
    ExcapeRun = 4,
    ExcapeWalk = 5,
    ExcapeHurtWalk = 6,
    Death = 7,
}

/// <summary>Where an animal model is shown: the hunting field, the showcase screens, or behind the lobby.</summary>
public enum AnimalLoadTypes
{
    Ingame = 0,
    UI = 1,
    Lobby = 2,
}

/// <summary>The four legs whose steps raise dust.</summary>
[Flags]
public enum AnimalRunStep
{
    None = 0,
    Foreleg_Left = 1,
    Foreleg_Right = 2,
    Hindleg_Left = 4,
    Hindleg_Right = 8,
}

/// <summary>Indices of an animal's sound list.</summary>
public enum AnimalSoundTypes
{
    Hit = 0,
    Die = 1,
    Max = 2,
}
