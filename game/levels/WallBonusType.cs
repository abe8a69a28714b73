namespace brightfen.VLX;

/// <summary>The side of a wall brick on which its bonus section stands.</summary>
public enum WallBonusType
{
    Right = 0,
    Left = 1,
}
