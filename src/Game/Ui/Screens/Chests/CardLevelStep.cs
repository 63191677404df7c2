using Vendrel.Shared;

namespace Game.Ui.Screens.Chests;

/// <summary>What a card's next level asks: the cards to hold and the price of the level-up.</summary>
public readonly record struct CardLevelStep(int CardAmount, ECostType CostType, int CostAmount);
