namespace Stage;

public sealed partial class World
{
    /// <summary>Raised after layout, with the frame's draw list; the host draws it before end-of-frame routines run.</summary>
    public event Action<RenderFrame>? Presenting;

    /// <summary>
    /// Runs one frame: input, pending first frames, physics steps, interface events, frame hooks, delayed calls,
    /// routines and animation, after-frame hooks, layout and drawing, end-of-frame routines, then destruction.
    /// </summary>
    /// <param name="realSeconds">Time since the previous frame by the host's clock: the real one, or a manual one.</param>
    public void Frame(double realSeconds)
    {
        MakeCurrent();
        Time.BeginFrame(realSeconds);
        Input.BeginFrame(Time.RealtimeSinceStartup);
        RunFirstFrames();

        var steps = Time.PhysicsStepCount;
        for (var i = 0; i < steps; i++)
        {
            Time.EnterPhysicsStep();
            _physicsHooks.Run(static c => c.OnPhysicsStep());
            var dt = Time.DeltaTime;
            for (var s = 0; s < _systems.Count; s++)
            {
                try
                {
                    _systems[s].PhysicsStep(dt);
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                }
            }
            Time.LeavePhysicsStep();
        }

        RunSystems(static s => s.InterfaceEvents());
        _frameHooks.Run(static c => c.OnFrame());
        Invokes.Run();
        Routines.Run();
        RunSystems(static s => s.Animate());
        _afterFrameHooks.Run(static c => c.OnAfterFrame());
        RunSystems(static s => s.Layout());

        var frame = Drawing.BuildFrame();
        try
        {
            Presenting?.Invoke(frame);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }

        Routines.RunEndOfFrame();
        Scenes.Advance();
        RunDestruction();
        Input.EndFrame();
    }

    private void RunFirstFrames()
    {
        if (_firstFrameQueue.Count == 0)
        {
            return;
        }
        // First frames can enable more components; those wait for the next frame, as they would on a device.
        _firstFrameBatch.AddRange(_firstFrameQueue);
        _firstFrameQueue.Clear();
        foreach (var c in _firstFrameBatch)
        {
            if (c.FirstFrameCalled || c.Destroyed)
            {
                continue;
            }
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }
            c.FirstFrameCalled = true;
            try
            {
                c.OnFirstFrame();
            }
            catch (Exception e)
            {
                Log.Exception(e, c);
            }
        }
        _firstFrameBatch.Clear();
    }
}
