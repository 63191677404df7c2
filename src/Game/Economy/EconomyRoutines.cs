using Game.Core.Singletons;

namespace Game.Economy;

/// <summary>Runs the waiting routines of the chest and reward managers, which are not scene objects themselves.</summary>
public sealed class EconomyRoutines : MonoSingleton<EconomyRoutines>;
