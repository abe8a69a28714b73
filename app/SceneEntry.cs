namespace AisleRoyale.App;

/// <summary>One scene the executable can open; a sample keeps its files apart from the player's progress.</summary>
public sealed record SceneEntry(string Name, Action Build, bool IsSample = false);
