namespace Stage;

/// <summary>The object axis that a capsule lies along.</summary>
public enum CapsuleDirection
{
    X,
    Y,
    Z,
}
