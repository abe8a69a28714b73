/*
 * Plays the unlock of a showpiece and then wins the level. SetUnlock, called by MultiplierPlatform
 * when the last target was reached, turns the camera, moves the objective index on and starts
 * UnlockThenWin. That routine waits m_StartDelay, calls Unlock for the show itself, waits
 * m_WinDelay and wins through LevelEnd.
 */
using System.Collections;
using Orvane.Animation.Tweening;
using Orvane.Audio;
using Orvane.SaveSystem;
using Stage;

namespace brightfen.VLX;

/// <summary>The showpiece unlocked by the top target: the next objective is counted, shown off, then the level is won.</summary>
public class ObjectiveController : Component
{
    public static readonly int ANIMATOR_DANCE = Animator.StringToHash("Dance");
    public const string SHADER_PARAMETER_FADE = "_Fade";

    public float m_StartDelay = 1f;
    public float m_WinDelay = 1f;
    public Transform? m_LookAtCameraPosition;
    public DOTweenLoop? m_ObjcetiveAnimation;
    public MeshRenderer? m_ObjectiveRenderer;
    public Animator[] m_UnlockAnimators = [];
    public SceneObject[] m_UnlockParticles = [];
    public Animator[] m_GirlAnimators = [];

    /// <summary>The showpiece a level shows among <paramref name="count"/>: the objective index, repeating the list; −1 with none.</summary>
    public static int ShowpieceIndex(int indexObjective, int count) => count <= 0 ? -1 : Math.Max(0, indexObjective) % count;

    public void SetUnlock()
    {
        if (CameraManager.Instance is { } cameras)
        {
            cameras.ChangeRoot(CameraType.Objective);
            if (m_LookAtCameraPosition is not null)
            {
                cameras.ChangeTarget(m_LookAtCameraPosition);
            }
        }
        // At int.MaxValue the index stays where it is, since one more would overflow to a negative
        // number.
        if (BaseData.GetInstance<Data>() is { } data && data.indexObjective < int.MaxValue)
        {
            // A negative index counts as 0, as in ShowpieceIndex, so -5 becomes 1. Objective reads
            // the index when it is created, so this step does not change the showpiece already on
            // the plinth.
            data.indexObjective = Math.Max(0, data.indexObjective) + 1;
        }
        StartRoutine(UnlockThenWin());
    }

    /// <summary>
    /// Only the show: the objective index has already moved on in SetUnlock, and the win follows in
    /// UnlockThenWin.
    /// </summary>
    public void Unlock()
    {
        m_ObjectiveRenderer?.Material?.SetFloat(SHADER_PARAMETER_FADE, 1f);
        m_ObjcetiveAnimation?.StartLoop();
        foreach (var animator in m_UnlockAnimators)
        {
            animator.Enabled = true;
        }
        foreach (var particles in m_UnlockParticles)
        {
            particles.SetActive(true);
        }
        foreach (var animator in m_GirlAnimators)
        {
            animator.SetTrigger(ANIMATOR_DANCE);
        }
        AudioManager.Play(AudioEvents.ObjectiveUnlock_1);
        AudioManager.Play(AudioEvents.ObjectiveUnlock_2);
    }

    private IEnumerator UnlockThenWin()
    {
        yield return Wait.Seconds(m_StartDelay);
        Unlock();
        yield return Wait.Seconds(m_WinDelay);
        // No screen delay is passed because m_WinDelay has already given the show its time. If the
        // level is already won, this does nothing.
        LevelEnd.Win();
    }
}
