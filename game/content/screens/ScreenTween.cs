using System.Numerics;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>Brings a screen in with a short fade and a springy grow each time it is shown.</summary>
public sealed class ScreenTween : Component
{
    public float m_Duration = 0.25f;
    public float m_StartScale = 0.92f;

    private CanvasGroup? _group;

    protected override void OnEnabled()
    {
        _group ??= GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
        var group = _group;
        group.Alpha = 0f;
        Transform.LocalScale = new Vector3(m_StartScale, m_StartScale, 1f);
        Tween.To(() => group.Alpha, v => group.Alpha = v, 1f, m_Duration);
        Transform.TweenScale(Vector3.One, m_Duration).SetEase(Ease.OutBack);
    }
}
