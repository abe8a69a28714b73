using Stage;

namespace brightfen.VLX;

/// <summary>The end of a level, shared by its finish lines, gates and targets: the level is won only once.</summary>
public static class LevelEnd
{
    public static ILevelEndRunner? RunnerOf(Collider other) => other.Owner.GetComponent<ILevelEndRunner>();

    /// <summary>Sets the level's money to what the cart is worth, as the guard gate counts it.</summary>
    public static int PayCart(ILevelEndRunner player)
    {
        var price = SecurityGuardBehaviour.CashPrice(player.CartLoad, Library.Instance?.m_CashValueMultiplier ?? 0f);
        if (LevelManager.Instance is { } levels)
        {
            levels.FinalPriceValue = price;
        }
        return price;
    }

    /// <summary>Wins the level unless it is already won; winning twice would skip the next level.</summary>
    public static bool Win()
    {
        var game = GameManager.Instance;
        if (game is null || game.HasWin())
        {
            return false;
        }
        game.Win();
        return true;
    }

    /// <summary>Wins the level as <see cref="Win()"/> does, and lets the ending show for a while before the win's screen.</summary>
    public static bool Win(Component ending, float screenDelay)
    {
        if (!Win())
        {
            return false;
        }
        if (screenDelay > 0f)
        {
            (ending.Owner.GetComponent<EndingBeat>() ?? ending.Owner.AddComponent<EndingBeat>()).Hold(screenDelay);
        }
        return true;
    }
}
