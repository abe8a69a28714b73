namespace AisleRoyale.App;

/// <summary>
/// One scene the executable can open; a sample keeps its files apart from the player's progress. Parts, about how
/// many objects, components and assets the scene makes, lets a load in the background show how far it has come.
/// </summary>
public sealed record SceneEntry(string Name, Action Build, bool IsSample = false, int Parts = 0);
