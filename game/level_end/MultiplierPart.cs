/*
 * Lights one target when a collider whose owner carries a Bill enters its trigger, and reports the
 * target to its platform. MultiplierPlatform calls Initialization when it is created, which stores
 * the platform, shows the unlit body and starts listening. Reach then swaps the bodies, plays the
 * effects and stops listening. The platform later compares the part reported with its last one to
 * choose between unlocking a showpiece and winning at once.
 */
using System.Globalization;
using Orvane.Audio;
using Orvane.PhysicsTools;
using Orvane.Vibration;
using Stage;

namespace brightfen.VLX;

/// <summary>One multiplier target of the row: the receipt reaching it lights it up.</summary>
public class MultiplierPart : Component
{
    public const string MULTIPLIER_PREFIX = "x";

    public Text? m_Multiplier;
    public MeshRenderer? m_MeshRenderer;
    public Transform? m_Target;
    public PhysicsDetection3D? m_BillDetection;
    public SceneObject? m_NoReachedBody;
    public SceneObject? m_ReachedBody;
    public SceneObject? m_FXReached;
    public float m_Value = 1f;
    public MultiplierPlatform? m_multiplierPlatform;

    public Transform? Target => m_Target;

    public float Value => m_Value;

    public void Initialization(MultiplierPlatform platform)
    {
        m_multiplierPlatform = platform;
        m_NoReachedBody?.SetActive(true);
        m_ReachedBody?.SetActive(false);
        if (m_BillDetection is not null)
        {
            // Removing before adding leaves a single subscription however often this runs, so one
            // entry calls OnBillEnter once.
            m_BillDetection.TriggerEnter -= OnBillEnter;
            m_BillDetection.TriggerEnter += OnBillEnter;
        }
    }

    /// <summary>Sets the target's value, its label and its material.</summary>
    public void ChangeVisual(float value, Material material)
    {
        if (m_Multiplier is not null)
        {
            // The number follows the current culture: 1.5 reads "x1.5" in one and "x1,5" in
            // another.
            m_Multiplier.Value = MULTIPLIER_PREFIX + value.ToString(CultureInfo.CurrentCulture);
        }
        m_Value = value;
        if (m_MeshRenderer is not null)
        {
            m_MeshRenderer.SharedMaterial = material;
        }
    }

    public void StopFX()
    {
    }

    /// <summary>The receipt has come to this target.</summary>
    public void Reach()
    {
        // Each report replaces the one before, so a receipt that crosses several targets leaves
        // the last one it touched as the one reached.
        m_multiplierPlatform?.StopCurrentMultiplierPart(this);
        m_ReachedBody?.SetActive(true);
        m_NoReachedBody?.SetActive(false);
        m_FXReached?.SetActive(true);
        AudioManager.Play(AudioEvents.Multiplicator_Validation);
        VibrationManager.Vibration(HapticTypes.SoftImpact);
        // Further receipts are ignored until Initialization subscribes again.
        Leave();
    }

    protected override void OnDestroyed() => Leave();

    private void OnBillEnter(Collider other)
    {
        if (other.Owner.GetComponent<Bill>() is not null)
        {
            Reach();
        }
    }

    private void Leave()
    {
        if (m_BillDetection is not null)
        {
            m_BillDetection.TriggerEnter -= OnBillEnter;
        }
    }
}
