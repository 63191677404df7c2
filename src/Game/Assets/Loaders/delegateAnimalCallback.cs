using Runtime.Scene;

namespace Game.Assets.Loaders;

/// <summary>A copy of an animal model for one request: the asset name asked for, the animal id, the copy (none on failure) and the request's argument.</summary>
public delegate void delegateAnimalCallback(bool is_default, string name, int ID, SceneObject? animal, int arg);
