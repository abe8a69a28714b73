namespace brightfen.VLX;

/// <summary>What the level end asks of the player who reaches it: the cart's load, the character and the slide to the centre.</summary>
public interface ILevelEndRunner
{
    IEnumerable<HealthObject> CartLoad { get; }

    CharacterState State { get; }

    void MoveCenter();
}
