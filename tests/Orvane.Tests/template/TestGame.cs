using Orvane.GameTemplate;
using Orvane.SaveSystem;
using Orvane.Tests.Core;

namespace Orvane.Tests.Template;

/// <summary>A game manager built on the template as a concrete game builds one: bound, loaded and outcome steps added.</summary>
public sealed class TestGameManager : LevelBasedGameManager<TestGameManager, Data>
{
    public List<string> Steps { get; } = [];

    protected override void OnCreated()
    {
        gameType?.Init(StateManager.Instance!, TestInterfaceManager.Instance!);
        data = Save.Load<Data>();
    }

    public override void Win()
    {
        base.Win();
        SetHasWin(true);
        gameType!.m_StateManager!.ChangeState(State.WIN);
        data.level++;
        onWin?.Invoke();
        CanPlay(false);
    }

    public override void Lose()
    {
        base.Lose();
        SetHasWin(false);
        gameType!.m_StateManager!.ChangeState(State.LOSE);
        onLose?.Invoke();
        CanPlay(false);
    }
}

/// <summary>An interface manager that notes the states it was asked to show.</summary>
public sealed class TestInterfaceManager : BaseInterfaceManager<TestInterfaceManager>, IUILoader
{
    public List<State> Loaded { get; } = [];

    public void Load(State state) => Loaded.Add(state);
}
