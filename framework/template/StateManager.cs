using Orvane.Programming.Patterns;

namespace Orvane.GameTemplate;

/// <summary>The scene's current game state, announcing every change to its subscribers as it happens.</summary>
public sealed class StateManager : SingletonMonoBehaviour<StateManager>
{
    public State currentState = State.MENU;
    public State previousState = State.MENU;

    /// <summary>Raised with the new state on every change, a change to the current state included.</summary>
    public Action<State>? UpdateStateChange;

    public void ChangeState(State state)
    {
        previousState = currentState;
        currentState = state;
        UpdateStateChange?.Invoke(state);
    }

    public State GetState() => currentState;
}
