using Orvane.Kelvara.Analytics;
using Orvane.SaveSystem;
using Stage;

namespace Orvane.GameTemplate;

/// <summary>
/// Base of the game manager of a game played level by level: its record, its states' hooks, and the outcomes
/// that a concrete game extends, reporting the level first.
/// </summary>
public abstract class LevelBasedGameManager<T1, T2> : BaseGameManager<T1, T2>
    where T1 : Component
    where T2 : LevelBasedData
{
    /// <summary>The progress record, which the concrete manager loads when it is created.</summary>
    public T2 data = null!;
    public Transform? UI_Parent;
    public GameType? gameType;
    public int m_CoinPerWin = 100;
    public Action? onWin;
    public Action? onLose;

    protected bool hasWin;
    protected bool canPlay;

    public virtual void InMenu()
    {
    }

    public virtual void InGame()
    {
    }

    public virtual void InWin()
    {
    }

    public virtual void InLose()
    {
    }

    public virtual void InSettings()
    {
    }

    /// <summary>Reports the level won; a concrete game calls it first, then records the win.</summary>
    public virtual void Win() => XRMAnalytics.LogLevelSuccess(data.level);

    /// <summary>Reports the level lost; a concrete game calls it first, then records the loss.</summary>
    public virtual void Lose() => XRMAnalytics.LogLevelFailed(data.level);

    public GameType? GetGameType() => gameType;

    /// <summary>The bound state manager's state; MENU while no game type is bound.</summary>
    public State GetState() => gameType?.m_StateManager?.currentState ?? State.MENU;

    public void CanPlay(bool canPlay) => this.canPlay = canPlay;

    public bool GetCanPlay() => canPlay;

    public bool HasWin() => hasWin;

    public void SetHasWin(bool hasWin) => this.hasWin = hasWin;
}
