namespace Stage;

/// <summary>Whether a pair of colliders began, went on or stopped touching in a physics step.</summary>
internal enum ContactKind
{
    Enter,
    Stay,
    Exit,
}
