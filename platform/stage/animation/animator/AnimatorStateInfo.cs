namespace Stage;

/// <summary>What a layer plays: the state, how far through its clip, and how long the clip is.</summary>
public readonly record struct AnimatorStateInfo(string Name, int NameHash, float NormalizedTime, float Length, float Speed, bool Loop, string Tag);
