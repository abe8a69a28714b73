using Stage;

namespace Orvane.Animation.DOTweenWidgets;

/// <summary>Tweens the colour of the interface graphic on its object, from an initial to a final colour.</summary>
public class DoTweenColor : Component
{
    public Color m_InitialColor = Color.White;
    public Color m_FinalColor = Color.Black;
    public float m_Delay;
    public float m_Duration = 1f;

    private Graphic? m_Graphic;

    public Color InitialColor { get => m_InitialColor; set => m_InitialColor = value; }

    public Color FinalColor { get => m_FinalColor; set => m_FinalColor = value; }

    public void SetDuration(float duration) => m_Duration = duration;

    public void SetDelay(float delay) => m_Delay = delay;

    public void Play()
    {
        Graphic().KillTweens();
        Play(m_InitialColor, m_FinalColor);
    }

    /// <summary>Starts from a colour without stopping earlier colour tweens: blendable tweens add their changes.</summary>
    public void Play(Color startColor, Color endColor)
    {
        var graphic = Graphic();
        graphic.Color = startColor;
        graphic.TweenColor(endColor, m_Duration).SetBlendable();
    }

    protected override void OnEnabled()
    {
        m_Graphic = GetComponent<Graphic>()
            ?? throw new InvalidOperationException($"{Owner.Path} has no interface graphic to colour");
        m_Graphic.Color = m_InitialColor;
        Invoke(nameof(Play), m_Delay);
    }

    private Graphic Graphic() => m_Graphic ??= GetComponent<Graphic>()
        ?? throw new InvalidOperationException($"{Owner.Path} has no interface graphic to colour");
}
