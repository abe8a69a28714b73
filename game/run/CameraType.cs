namespace brightfen.VLX;

/// <summary>The camera's mounts along a level.</summary>
public enum CameraType
{
    InGame = 0,
    CashRegister = 1,
    EndGame = 2,
    Objective = 3,
}
