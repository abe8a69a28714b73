namespace Orvane.Kelvara.GDPR;

/// <summary>A back end that can forget everything it holds about the player.</summary>
public interface IGDPRForgettable
{
    void GDPRForgetUser();
}
