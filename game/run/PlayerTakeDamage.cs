/*
 * Plays the player's reaction to a hit and can throw part of the cart's load away. TakeDamage,
 * reached through ITakeDamage, opens a short invulnerable time, takes life points and starts the
 * effects; delayed Invoke calls then restore the materials, drop the joints and end the
 * protection. CheckIfLose and MakeObjectFlyAway are separate steps that TakeDamage does not call.
 */
using System.Numerics;
using Orvane.UI.Widgets;
using Stage;

namespace brightfen.VLX;

/// <summary>The player's hurt: a shake of the view, a spin, a flash of the damage material and the cart's side joints dropping off.</summary>
public class PlayerTakeDamage : Component, ITakeDamage
{
    public const int MaxFlyingItems = 10;

    public int m_LifePoint = 2;
    public bool m_IsUnvulnerable;
    public SceneObject? m_Joint_Left;
    public SceneObject? m_Joint_Right;
    public Material[] m_DefaultMaterial = [];
    public Material? m_DamageMaterial;
    public MeshRenderer[] m_Renderers = [];
    public ParticleSystem? m_Particles;
    public Shaker? m_Shake;

    public bool IsUnvulnerable => m_IsUnvulnerable;

    public void TakeDamage()
    {
        if (m_IsUnvulnerable)
        {
            return;
        }
        // Set before anything else, so that another hit within the next second costs nothing; the
        // turn in DamageAnimation takes that same second.
        m_IsUnvulnerable = true;
        m_LifePoint -= 2;
        DamageAnimation();
        Invoke(nameof(DropJoin), 0.4f);
        Invoke(nameof(IsVulnerable), 1f);
    }

    public void CheckIfLose()
    {
        if (m_LifePoint <= 0 && GameManager.Instance is { } game && game.GetCanPlay())
        {
            game.Lose();
        }
    }

    /// <summary>Throws up to ten items of the cart's top off the cart and back onto the track.</summary>
    public void MakeObjectFlyAway()
    {
        var cart = ShoppingCartBehaviour.Instance;
        if (cart is null || cart.ObjectPile.Count == 0)
        {
            return;
        }
        var track = Library.Instance?.m_LevelParent is { ChildCount: > 0 } levelParent ? levelParent.GetChild(0) : null;
        // Fixed before the loop, since each Pop shrinks the pile: 25 items give 10 throws and
        // leave 15, while 4 items give 4.
        var count = Math.Min(MaxFlyingItems, cart.ObjectPile.Count);
        for (var i = 0; i < count; i++)
        {
            var item = cart.ObjectPile.Pop();
            // The landing height goes down with the load, so that the next item taken does not
            // land above a shorter pile; the setter stops at 0.
            cart.CurrentOffset -= cart.UpOffset;
            item.Transform.SetParent(track, true);
            if (item.Transform.ChildCount > 0 && item.Transform.GetChild(0).GetComponent<SphereCollider>() is { } collider)
            {
                collider.Enabled = true;
                collider.IsTrigger = false;
            }
            if (item.GetComponent<Body>() is { } body)
            {
                body.IsKinematic = false;
                body.UseGravity = true;
                var push = new Vector3(RandomSource.Range(-1f, 1f), RandomSource.Range(2f, 5f), RandomSource.Range(3f, 5f));
                // Doubled, the impulse is 4 to 10 up, 6 to 10 ahead in the running direction and
                // at most 2 to either side.
                body.AddForce(push * 2f, ForceMode.Impulse);
            }
        }
    }

    protected override void OnFirstFrame() => Invoke(nameof(Init), 0.1f);

    private void Init() => m_Shake = Camera.Main?.GetComponentInParent<Shaker>();

    private void DamageAnimation()
    {
        m_Particles?.Play();
        m_Shake?.Shake();
        var euler = Transform.LocalEulerAngles;
        Transform.TweenLocalRotate(new Vector3(euler.X, 360f, euler.Z), 1f, RotateMode.Full).SetRelative();
        ChangeMaterial();
    }

    private void ChangeMaterial()
    {
        foreach (var renderer in m_Renderers)
        {
            renderer.SharedMaterial = m_DamageMaterial;
        }
        Invoke(nameof(ResetMaterial), 0.4f);
    }

    private void ResetMaterial()
    {
        // Entry i of m_DefaultMaterial belongs to renderer i, so the two arrays must keep the same
        // order.
        for (var i = 0; i < m_Renderers.Length && i < m_DefaultMaterial.Length; i++)
        {
            m_Renderers[i].SharedMaterial = m_DefaultMaterial[i];
        }
    }

    private void DropJoin()
    {
        m_Joint_Left?.Destroy();
        m_Joint_Right?.Destroy();
    }

    private void IsVulnerable() => m_IsUnvulnerable = false;
}
