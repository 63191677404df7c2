namespace LocalServer.Data;

/// <summary>An animal lure a new player owns: the first stage's default animals with their lure cards.</summary>
public sealed record StartingAnimal(int AnimalID, int CardAmount);
