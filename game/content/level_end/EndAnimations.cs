using Stage;
using static brightfen.VLX.Content.LoopCurves;

namespace brightfen.VLX.Content;

/// <summary>The level end's animations: the guard's refusal, the cashier's scan and her dance, the showpiece's halo.</summary>
public static class EndAnimations
{
    // How long his "no" lasts, and how far he steps out towards the aisle's middle and towards her (x, then z).
    private const float NoLength = 2.4f;
    private static readonly System.Numerics.Vector2 GuardStep = new(1.1f, 1.6f);

    /// <summary>The guard stands, and on "NO" shakes his head and wags his arm, saying no, then stands again.</summary>
    public static AnimatorController Guard()
    {
        var idle = new AnimationClip("Guard idle") { Loop = true }
            .SetCurve("Guard", AnimatedProperty.EulerY, Curve.Constant(0f, 2f, 0f))
            .SetCurve("Guard", AnimatedProperty.PositionY, Wave(2.4f, 0f, 0.015f))
            .SetCurve("Guard/ArmL", AnimatedProperty.EulerZ, Wave(2.4f, 8f, 2f))
            .SetCurve("Guard/ArmR", AnimatedProperty.EulerZ, Wave(2.4f, -8f, -2f))
            .SetCurve("Guard/ArmR", AnimatedProperty.EulerX, Curve.Constant(0f, 2f, 0f));
        // He steps out into her way, raises his hand flat and wags it, shaking his head, and holds her there.
        var no = new AnimationClip("Guard no")
            .SetCurve("Guard", AnimatedProperty.PositionX, new Curve(new Keyframe(0f, 0f), new Keyframe(0.35f, -GuardStep.X), new Keyframe(NoLength, -GuardStep.X)))
            .SetCurve("Guard", AnimatedProperty.PositionZ, new Curve(new Keyframe(0f, 0f), new Keyframe(0.35f, -GuardStep.Y), new Keyframe(NoLength, -GuardStep.Y)))
            .SetCurve("Guard", AnimatedProperty.EulerY, Shake(NoLength, 0.3f, 14f))
            .SetCurve("Guard", AnimatedProperty.PositionY, Curve.Constant(0f, NoLength, 0f))
            .SetCurve("Guard/ArmL", AnimatedProperty.EulerZ, new Curve(new Keyframe(0f, 8f), new Keyframe(0.3f, 35f), new Keyframe(NoLength, 35f)))
            .SetCurve("Guard/ArmR", AnimatedProperty.EulerX, new Curve(new Keyframe(0f, 0f), new Keyframe(0.25f, -160f), new Keyframe(NoLength - 0.2f, -160f), new Keyframe(NoLength, 0f)))
            .SetCurve("Guard/ArmR", AnimatedProperty.EulerZ, Shake(NoLength, 0.22f, 28f));

        var controller = new AnimatorController("Guard");
        controller.AddParameter("NO", AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var idleState = layer.AddState("Idle", idle);
        var noState = layer.AddState("No", no);
        noState.Behaviours.Add(new RefusalCue());
        idleState.AddTransition(noState).When(AnimatorConditionMode.If, "NO").Duration = 0.1f;
        var back = noState.AddTransition(idleState);
        back.HasExitTime = true;
        back.Duration = 0.2f;
        return controller;
    }

    /// <summary>The cashier waits; on "Scan" she sweeps her scanner over the belt, whose beam flashes as each item is read; on "Dance" she dances.</summary>
    public static AnimatorController Cashier()
    {
        var idle = new AnimationClip("Cashier idle") { Loop = true }
            .SetCurve("Body", AnimatedProperty.PositionY, Wave(2f, 0f, 0.02f))
            .SetCurve("Body", AnimatedProperty.EulerZ, Curve.Constant(0f, 2f, 0f))
            .SetCurve("Body/ArmL", AnimatedProperty.EulerZ, Wave(2f, 6f, 2f))
            .SetCurve("Body/ArmR", AnimatedProperty.EulerZ, Wave(2f, 6f, 2f))
            .SetCurve("Body/ArmR", AnimatedProperty.EulerX, Curve.Constant(0f, 2f, 0f));
        var scan = new AnimationClip("Cashier scan") { Loop = true }
            .SetCurve("Body", AnimatedProperty.PositionY, Curve.Constant(0f, 0.8f, 0f))
            .SetCurve("Body", AnimatedProperty.EulerZ, Curve.Constant(0f, 0.8f, 0f))
            .SetCurve("Body/ArmL", AnimatedProperty.EulerZ, Curve.Constant(0f, 0.8f, 6f))
            .SetCurve("Body/ArmR", AnimatedProperty.EulerZ, Curve.Constant(0f, 0.8f, 70f))
            .SetCurve("Body/ArmR", AnimatedProperty.EulerX, Wave(0.8f, 0f, 28f));
        var dance = new AnimationClip("Cashier dance") { Loop = true }
            .SetCurve("Body", AnimatedProperty.PositionY, Wave(0.5f, 0.06f, 0.06f))
            .SetCurve("Body", AnimatedProperty.EulerZ, Wave(1f, 0f, 8f))
            .SetCurve("Body/ArmL", AnimatedProperty.EulerZ, Wave(0.5f, 150f, 20f))
            .SetCurve("Body/ArmR", AnimatedProperty.EulerZ, Wave(0.5f, 150f, -20f))
            .SetCurve("Body/ArmR", AnimatedProperty.EulerX, Curve.Constant(0f, 1f, 0f));

        var controller = new AnimatorController("Cashier");
        controller.AddParameter("Scan", AnimatorParameterType.Trigger);
        controller.AddParameter("StopScan", AnimatorParameterType.Trigger);
        controller.AddParameter("Dance", AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var idleState = layer.AddState("Idle", idle);
        var scanState = layer.AddState("Scan", scan);
        var danceState = layer.AddState("Dance", dance);
        idleState.AddTransition(scanState).When(AnimatorConditionMode.If, "Scan").Duration = 0.2f;
        scanState.AddTransition(idleState).When(AnimatorConditionMode.If, "StopScan").Duration = 0.2f;
        layer.AddAnyStateTransition(danceState).When(AnimatorConditionMode.If, "Dance").Duration = 0.2f;
        return controller;
    }

    /// <summary>The showpiece's halo breathes once it is unlocked.</summary>
    public static AnimatorController Halo()
    {
        var pulse = new AnimationClip("Halo pulse") { Loop = true }
            .SetCurve("", AnimatedProperty.ScaleX, Wave(1.2f, 1.1f, 0.12f))
            .SetCurve("", AnimatedProperty.ScaleZ, Wave(1.2f, 1.1f, 0.12f))
            .SetCurve("", AnimatedProperty.EulerY, Curve.Linear(0f, 0f, 1.2f, 60f));
        var controller = new AnimatorController("Halo");
        controller.AddLayer("Base").AddState("Pulse", pulse);
        return controller;
    }

    /// <summary>Back and forth by a swing every half beat, settling at zero at the end.</summary>
    private static Curve Shake(float length, float beat, float swing)
    {
        var keys = new List<Keyframe> { new(0f, 0f) };
        var sign = 1f;
        for (var t = beat / 2f; t < length - (beat / 2f); t += beat)
        {
            keys.Add(new Keyframe(t, sign * swing));
            sign = -sign;
        }
        keys.Add(new Keyframe(length, 0f));
        return new Curve([.. keys]);
    }
}
