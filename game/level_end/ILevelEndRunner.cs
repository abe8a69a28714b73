namespace brightfen.VLX;

/// <summary>What the level end asks of the player who reaches it: the cart's load, the character, the slide to the centre and the stop at the checkout.</summary>
public interface ILevelEndRunner
{
    IEnumerable<HealthObject> CartLoad { get; }

    CharacterState State { get; }

    void MoveCenter();

    void ChangeSpeed(float speed);

    void CashRegisterAction();
}
