namespace brightfen.VLX;

/// <summary>Something a hazard of the track can hurt.</summary>
public interface ITakeDamage
{
    void TakeDamage();
}
