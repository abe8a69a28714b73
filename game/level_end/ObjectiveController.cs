using System.Collections;
using Orvane.Audio;
using Orvane.SaveSystem;
using Stage;

namespace brightfen.VLX;

/// <summary>The showpiece unlocked by the top target: the next objective is counted, shown off, then the level is won.</summary>
public class ObjectiveController : Component
{
    public static readonly int ANIMATOR_DANCE = Animator.StringToHash("Dance");

    public float m_StartDelay = 1f;
    public float m_WinDelay = 1f;
    public Animator[] m_UnlockAnimators = [];
    public SceneObject[] m_UnlockParticles = [];
    public Animator[] m_GirlAnimators = [];

    /// <summary>The showpiece a level shows among <paramref name="count"/>: the objective index, repeating the list.</summary>
    public static int ShowpieceIndex(int indexObjective, int count) => count <= 0 ? -1 : indexObjective % count;

    public void SetUnlock()
    {
        if (BaseData.GetInstance<Data>() is { } data)
        {
            data.indexObjective++;
        }
        StartRoutine(UnlockThenWin());
    }

    public void Unlock()
    {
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
        LevelEnd.Win();
    }
}
