namespace brightfen.VLX;

/// <summary>A character's movement, stepped once per physics step by its character.</summary>
public interface IMovement
{
    void Move();
}
