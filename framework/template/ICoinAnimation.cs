namespace Orvane.GameTemplate;

/// <summary>The HUD's coin reward: a burst that pays into the wallet, a counter that counts up, and a plain balance.</summary>
public interface ICoinAnimation
{
    /// <summary>Shows a burst of coins for the amount and adds the amount to the wallet.</summary>
    void Play(int amountToEarn);

    /// <summary>Lets the coin counter count up to the given value.</summary>
    void IncreaseCoinCount(int amountToEarn);

    void SetCoinText(double amount);
}
