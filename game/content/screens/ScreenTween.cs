using System.Collections;
using System.Numerics;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>
/// Shows a screen's content with a short fade and a springy grow when the screen is shown, and fades it away when
/// the screen is hidden. The content lives beside the screen, so it can still be seen leaving once the screen is off.
/// A screen may wait before it arrives, for as long as <see cref="m_Wait"/> says when it is shown.
/// </summary>
public sealed class ScreenTween : Component
{
    public SceneObject? m_Content;
    public float m_InDuration = 0.25f;
    public float m_OutDuration = 0.15f;
    public float m_StartScale = 0.92f;
    public float m_EndScale = 0.96f;
    public Func<float>? m_Wait;

    protected override void OnEnabled()
    {
        var wait = m_Wait?.Invoke() ?? 0f;
        if (wait > 0f)
        {
            // Until it arrives the screen shows nothing and takes no press; hidden meanwhile, it never arrives.
            if (m_Content is { } waiting && waiting.GetComponent<CanvasGroup>() is { } veiled)
            {
                Stop(waiting, veiled);
                waiting.SetActive(false);
            }
            StartRoutine(ArriveAfter(wait));
            return;
        }
        Arrive();
    }

    private IEnumerator ArriveAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Arrive();
    }

    private void Arrive()
    {
        if (m_Content is not { } content || content.GetComponent<CanvasGroup>() is not { } group)
        {
            return;
        }
        Stop(content, group);
        content.SetActive(true);
        group.Interactable = true;
        group.Alpha = 0f;
        content.Transform.LocalScale = new Vector3(m_StartScale, m_StartScale, 1f);
        Tween.To(() => group.Alpha, v => group.Alpha = v, 1f, m_InDuration).SetTarget(group);
        content.Transform.TweenScale(Vector3.One, m_InDuration).SetEase(Ease.OutBack);
    }

    protected override void OnDisabled()
    {
        if (m_Content is not { } content || !content.ActiveSelf || content.GetComponent<CanvasGroup>() is not { } group)
        {
            return;
        }
        Stop(content, group);
        // A screen on its way out takes no more presses.
        group.Interactable = false;
        Tween.To(() => group.Alpha, v => group.Alpha = v, 0f, m_OutDuration).SetTarget(group).OnComplete(() => content.SetActive(false));
        content.Transform.TweenScale(new Vector3(m_EndScale, m_EndScale, 1f), m_OutDuration);
    }

    private static void Stop(SceneObject content, CanvasGroup group)
    {
        Tween.Kill(group);
        Tween.Kill(content.Transform);
    }
}
