using System.Numerics;
using brightfen.VLX.Tests.Flow;
using Orvane.Controls;
using Stage;

namespace brightfen.VLX.Tests.Run;

/// <summary>The flow scene with a library and a player whose movement and controller sit on one object.</summary>
public sealed class RunScene
{
    public RunScene(float forwardSpeed = 5f)
    {
        Flow = new FlowScene();
        Library = new SceneObject("Library").AddComponent<Library>();
        Library.m_ForwardSpeed = forwardSpeed;
        Player = NewPlayer();
    }

    public FlowScene Flow { get; }

    public Library Library { get; }

    public MoveLeftRight Player { get; private set; }

    public MoveLeftRight NewPlayer()
    {
        var obj = new SceneObject("Player");
        obj.SetActive(false);
        var movement = obj.AddComponent<MoveLeftRight>();
        movement.m_MoveCenterDuration = 0.5f;
        obj.AddComponent<PlayerController>().m_MoveLeftRight = movement;
        obj.SetActive(true);
        Player = movement;
        return movement;
    }

    /// <summary>A sideways drag of finger 0 through the game's single-finger controls.</summary>
    public void Drag(float dx)
    {
        var controls = (SimpleGameControls)Flow.Game.m_GameControls!;
        controls.OnInputPressed(0, new(500, 500), 0f);
        controls.OnInputMoved(0, new(500 + dx, 500), new Vector2(dx, 7f), 0f);
        controls.OnInputReleased(0, new(500 + dx, 500), 5f);
    }
}
