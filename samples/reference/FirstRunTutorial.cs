using Orvane.Controls;
using Orvane.GameTemplate;
using Orvane.GameTemplate.Snippets;
using Orvane.Tutorial;
using Stage;

namespace Orvane.Samples.Reference;

/// <summary>The reference game's tutorial events.</summary>
public enum ReferenceTutorialEvent
{
    TapToPlay,
}

/// <summary>The first menu's step: it shows until the player has won a level, and only on the menu.</summary>
public sealed class TapToPlayStep : StepParameters
{
    public override bool ConditionToValidate() => GameManager.Instance is { } game && game.data.level > 0;

    public override bool ConditionToLaunch() => StateManager.Instance?.currentState == State.MENU;
}

/// <summary>Shows the tap-to-play step on the menu and finishes it when the level starts.</summary>
public sealed class FirstRunTutorial : Component
{
    private Action<State>? _onState;

    protected override void OnFirstFrame()
    {
        TutorialManager.Instance?.Initialize();
        _onState = OnState;
        if (StateManager.Instance is { } states)
        {
            states.UpdateStateChange += _onState;
        }
    }

    protected override void OnDestroyed()
    {
        if (StateManager.Instance is { } states)
        {
            states.UpdateStateChange -= _onState;
        }
    }

    private static void OnState(State state)
    {
        if (TutorialManager.Instance is not { TutorialActive: true } tutorial)
        {
            return;
        }
        if (state == State.MENU && tutorial.CurrentStep is null && tutorial.Steps.Count > 0 && !tutorial.Steps[0].ConditionToValidate())
        {
            tutorial.LaunchStep(ReferenceTutorialEvent.TapToPlay);
        }
        else if (state == State.INGAME && tutorial.CurrentStep is not null)
        {
            tutorial.FinishStep(ReferenceTutorialEvent.TapToPlay);
        }
    }
}
