namespace brightfen.VLX;

/// <summary>The character's state, from the bands of the state meter.</summary>
public enum CharacterState
{
    COMA = 0,
    DRUNK = 1,
    DECENT = 2,
    HEALTHY = 3,
    PRINCESS = 4,
}
