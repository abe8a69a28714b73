namespace brightfen.VLX;

/// <summary>The kinds of track piece; every kind above <see cref="End"/> can be drawn for a generated level.</summary>
public enum LevelBrickType
{
    Start = 0,
    End = 1,
    BonusMalus_Small = 2,
    BonusMalus_Big = 3,
    Seller = 4,
    WallSection_15 = 5,
    WallSection_30 = 6,
}
