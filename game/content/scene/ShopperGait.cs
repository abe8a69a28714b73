using Stage;
using static brightfen.VLX.Content.LoopCurves;

namespace brightfen.VLX.Content;

/// <summary>
/// The shopper's moves as an animator controller: idle, run behind the cart, wait at the till, kick, dance, and take
/// a refusal at the guard's gate.
/// </summary>
public static class ShopperGait
{
    public const string Pace = "Pace";

    /// <summary>The trigger that lets her hands down once the cart has gone on to the till without her.</summary>
    public const string Till = "Till";

    /// <summary>The trigger of her reaction to the guard's refusal: her hands drop from the handle, she shakes her head and sags.</summary>
    public const string Refused = "Refused";

    // Her arms raised high in the dance, waving over her head.
    private const float ArmsUp = -125f;
    private const float RefusalLength = 1.6f;

    // Her upper arms hang down and a little forward at the till, her forearms bent in, as someone waits.
    private const float ArmsDown = 62f;
    private const float ForearmsIn = -25f;

    // Forward speed, in units a second, above which she runs rather than stands.
    private const float RunningPace = 1f;
    private const float HipHeight = 0.97f;

    // Her state shows in how she goes: a dragging shuffle at her lowest, a sway from side to side when dishevelled,
    // a steady walk when tidy, a long bouncing stride when sporty and a smooth glide in her gown. Stride is the time
    // of one pair of steps; Sway rolls her hips from side to side over two of them.
    private readonly record struct Gait(float Stride, float Legs, float Bounce, float Twist, float Sway);

    private static Gait GaitOf(Look look) => look switch
    {
        Look.Rags => new(0.62f, 20f, 0.012f, 3f, 0f),
        Look.Dishevelled => new(0.5f, 32f, 0.03f, 5f, 7f),
        Look.Sporty => new(0.44f, 46f, 0.055f, 8f, 0f),
        Look.Royal => new(0.56f, 16f, 0.012f, 2f, 0f),
        _ => new(0.5f, 38f, 0.03f, 6f, 0f),
    };

    public static AnimatorController Controller(Look look = Look.Tidy)
    {
        var (stride, legs, bounce, twist, sway) = GaitOf(look);
        var idle = new AnimationClip("Idle") { Loop = true }
            .SetCurve("Hips", AnimatedProperty.PositionY, Wave(2.4f, HipHeight, 0.015f))
            .SetCurve("Hips", AnimatedProperty.EulerY, Curve.Constant(0f, 2.4f, 0f))
            .SetCurve("Hips", AnimatedProperty.EulerZ, Wave(2.4f, 0f, sway * 0.6f))
            .SetCurve("Hips/LegL", AnimatedProperty.EulerX, Curve.Constant(0f, 2.4f, 0f))
            .SetCurve("Hips/LegR", AnimatedProperty.EulerX, Curve.Constant(0f, 2.4f, 0f))
            .SetCurve("Hips/LegL/ShinL", AnimatedProperty.EulerX, Curve.Constant(0f, 2.4f, 0f))
            .SetCurve("Hips/LegR/ShinR", AnimatedProperty.EulerX, Curve.Constant(0f, 2.4f, 0f));
        var run = new AnimationClip("Run") { Loop = true }
            .SetCurve("Hips", AnimatedProperty.PositionY, Wave(stride / 2f, HipHeight + bounce, bounce))
            .SetCurve("Hips", AnimatedProperty.EulerY, Wave(stride, 0f, twist))
            .SetCurve("Hips", AnimatedProperty.EulerZ, Wave(stride * 2f, 0f, sway))
            .SetCurve("Hips/LegL", AnimatedProperty.EulerX, Wave(stride, 0f, -legs))
            .SetCurve("Hips/LegR", AnimatedProperty.EulerX, Wave(stride, 0f, legs))
            .SetCurve("Hips/LegL/ShinL", AnimatedProperty.EulerX, Wave(stride, legs * 0.8f, legs * 0.74f))
            .SetCurve("Hips/LegR/ShinR", AnimatedProperty.EulerX, Wave(stride, legs * 0.8f, -legs * 0.74f));
        var till = new AnimationClip(Till) { Loop = true }
            .SetCurve("Hips", AnimatedProperty.PositionY, Wave(2.4f, HipHeight, 0.015f))
            .SetCurve("Hips/Spine/ArmL", AnimatedProperty.EulerX, Wave(2.4f, ArmsDown, 3f))
            .SetCurve("Hips/Spine/ArmR", AnimatedProperty.EulerX, Wave(2.4f, ArmsDown, -3f))
            .SetCurve("Hips/Spine/ArmL/ForearmL", AnimatedProperty.EulerX, Curve.Constant(0f, 2.4f, ForearmsIn))
            .SetCurve("Hips/Spine/ArmR/ForearmR", AnimatedProperty.EulerX, Curve.Constant(0f, 2.4f, ForearmsIn));
        var kick = new AnimationClip("Kick")
            .SetCurve("Hips/LegR", AnimatedProperty.EulerX, new Curve(new Keyframe(0f, 0f), new Keyframe(0.15f, 25f), new Keyframe(0.3f, -70f), new Keyframe(0.6f, 0f)))
            .SetCurve("Hips/LegR/ShinR", AnimatedProperty.EulerX, new Curve(new Keyframe(0f, 0f), new Keyframe(0.15f, 70f), new Keyframe(0.3f, 5f), new Keyframe(0.6f, 0f)));
        var dance = new AnimationClip("Dance") { Loop = true }
            .SetCurve("Hips", AnimatedProperty.PositionY, Wave(0.5f, HipHeight - 0.04f, 0.05f))
            .SetCurve("Hips", AnimatedProperty.EulerY, Wave(1f, 0f, 25f))
            .SetCurve("Hips/LegL", AnimatedProperty.EulerX, Wave(1f, 0f, -15f))
            .SetCurve("Hips/LegR", AnimatedProperty.EulerX, Wave(1f, 0f, 15f))
            .SetCurve("Hips/Spine/ArmL", AnimatedProperty.EulerX, Wave(0.5f, ArmsUp, 18f))
            .SetCurve("Hips/Spine/ArmR", AnimatedProperty.EulerX, Wave(0.5f, ArmsUp, -18f))
            .SetCurve("Hips/Spine/ArmL/ForearmL", AnimatedProperty.EulerX, Wave(0.5f, -20f, 15f))
            .SetCurve("Hips/Spine/ArmR/ForearmR", AnimatedProperty.EulerX, Wave(0.5f, -20f, -15f))
            .SetCurve("Hips/Spine/Head", AnimatedProperty.EulerZ, Wave(1f, 0f, 10f));
        // She lets go of the handle, shakes her head three times and is left with her arms hanging.
        var refused = new AnimationClip(Refused)
            .SetCurve("Hips", AnimatedProperty.PositionY, new Curve(new Keyframe(0f, HipHeight), new Keyframe(RefusalLength, HipHeight - 0.04f)))
            .SetCurve("Hips/Spine/ArmL", AnimatedProperty.EulerX, new Curve(new Keyframe(0f, 0f), new Keyframe(0.3f, ArmsDown + 12f), new Keyframe(RefusalLength, ArmsDown + 18f)))
            .SetCurve("Hips/Spine/ArmR", AnimatedProperty.EulerX, new Curve(new Keyframe(0f, 0f), new Keyframe(0.3f, ArmsDown + 12f), new Keyframe(RefusalLength, ArmsDown + 18f)))
            .SetCurve("Hips/Spine/ArmL/ForearmL", AnimatedProperty.EulerX, Curve.Constant(0f, RefusalLength, 0f))
            .SetCurve("Hips/Spine/ArmR/ForearmR", AnimatedProperty.EulerX, Curve.Constant(0f, RefusalLength, 0f))
            .SetCurve("Hips/Spine/Head", AnimatedProperty.EulerY, new Curve(
                new Keyframe(0f, 0f), new Keyframe(0.35f, 28f), new Keyframe(0.55f, -28f), new Keyframe(0.75f, 28f),
                new Keyframe(0.95f, -28f), new Keyframe(1.15f, 0f), new Keyframe(RefusalLength, 0f)));

        var controller = new AnimatorController("Shopper");
        controller.AddParameter("Move", AnimatorParameterType.Float);
        controller.AddParameter(Pace, AnimatorParameterType.Float);
        controller.AddParameter("Kick", AnimatorParameterType.Trigger);
        controller.AddParameter("Dance", AnimatorParameterType.Trigger);
        controller.AddParameter(Till, AnimatorParameterType.Trigger);
        controller.AddParameter(Refused, AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var idleState = layer.AddState("Idle", idle);
        var runState = layer.AddState("Run", run);
        var kickState = layer.AddState("Kick", kick);
        var danceState = layer.AddState("Dance", dance);
        var tillState = layer.AddState(Till, till);
        var refusedState = layer.AddState(Refused, refused);
        layer.DefaultState = idleState;
        idleState.AddTransition(runState).When(AnimatorConditionMode.Greater, Pace, RunningPace).Duration = 0.2f;
        runState.AddTransition(idleState).When(AnimatorConditionMode.Less, Pace, RunningPace).Duration = 0.25f;
        layer.AddAnyStateTransition(kickState).When(AnimatorConditionMode.If, "Kick").Duration = 0.1f;
        var back = kickState.AddTransition(idleState);
        back.HasExitTime = true;
        back.Duration = 0.15f;
        layer.AddAnyStateTransition(danceState).When(AnimatorConditionMode.If, "Dance").Duration = 0.2f;
        layer.AddAnyStateTransition(tillState).When(AnimatorConditionMode.If, Till).Duration = 0.35f;
        layer.AddAnyStateTransition(refusedState).When(AnimatorConditionMode.If, Refused).Duration = 0.15f;
        return controller;
    }
}
