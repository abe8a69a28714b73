using Orvane.Audio;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>
/// The guard's refusal as the shopper and the player hear and see it: as his animator enters its "no", he says so
/// and she takes it, letting go of her cart and shaking her head.
/// </summary>
public sealed class RefusalCue : StateBehaviour
{
    private static readonly int Refused = Animator.StringToHash(ShopperGait.Refused);

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
        AudioManager.Play(AudioEvents.Guarde_NO);
        animator.Owner.World.FindFirst<MoveLeftRight>()?.SetAnimationTrigger(Refused);
    }
}
