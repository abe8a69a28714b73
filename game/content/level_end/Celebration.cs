using System.Numerics;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>
/// The finish line's celebration, played when its confetti is switched on: a shower of confetti bursts over her,
/// the cart rolls on out of her hands, and she turns to the camera and dances.
/// </summary>
public sealed class Celebration : Component
{
    private static readonly int Dance = Animator.StringToHash("Dance");

    public SceneObject? m_Shower;
    public float m_ShowerHeight = 3.2f;
    public float m_LetGoDistance = 1.6f;
    public float m_LetGoSeconds = 0.9f;
    public float m_TurnSeconds = 0.45f;

    protected override void OnEnabled()
    {
        if (Owner.World.FindFirst<PlayerController>() is not { } player)
        {
            return;
        }
        if (m_Shower is not null)
        {
            m_Shower.Transform.Position = player.Transform.Position + new Vector3(0f, m_ShowerHeight, 0f);
            m_Shower.SetActive(true);
        }
        if (player.m_ShoppingCartRoot is { } cart)
        {
            cart.TweenLocalMove(cart.LocalPosition + new Vector3(0f, 0f, m_LetGoDistance), m_LetGoSeconds).SetEase(Ease.OutCubic);
        }
        if (player.m_MoveLeftRight is not { } movement)
        {
            return;
        }
        // Each look of her is a figure of its own under the player; all of them turn, whichever is shown.
        foreach (var figure in movement.m_Animators)
        {
            figure.Transform.TweenLocalRotate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI), m_TurnSeconds).SetEase(Ease.InOutSine);
        }
        movement.SetAnimationTrigger(Dance);
    }
}
