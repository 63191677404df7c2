namespace Game.Tests;

/// <summary>Tests that touch the game's static state share this collection so they never run at once.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameState
{
    public const string Name = "game static state";
}
