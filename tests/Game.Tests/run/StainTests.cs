/*
 * Checks which colliders a stain hurts, using a small component that counts the calls to
 * TakeDamage.
 */
using Stage;

namespace brightfen.VLX.Tests.Run;

public sealed class StainTests
{
    private sealed class Hurt : Component, ITakeDamage
    {
        public int Hits { get; private set; }

        public void TakeDamage() => Hits++;
    }

    [Fact]
    public void A_stain_hurts_what_can_be_hurt_and_ignores_the_rest()
    {
        using var t = new TestWorld();
        var stain = new SceneObject("Stain").AddComponent<StainObstacle>();
        var victim = new SceneObject("Victim");
        var hurt = victim.AddComponent<Hurt>();
        var bystander = new SceneObject("Bystander").AddComponent<SphereCollider>();
        var child = new SceneObject("Child", victim).AddComponent<SphereCollider>();

        stain.OnTriggerEnter(victim.AddComponent<SphereCollider>());
        stain.OnTriggerEnter(bystander);
        // The child's collider sits below the object that can be hurt, and the stain does not look
        // up to the parent, so the count stays at 1 after three entries.
        stain.OnTriggerEnter(child);
        Assert.Equal(1, hurt.Hits);
    }
}
