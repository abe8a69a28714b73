using Stage;

namespace brightfen.VLX.Content;

/// <summary>
/// The showpiece's look: a dark silhouette while its material's fade is 0, easing into its full colours once the
/// unlock sets the fade to 1.
/// </summary>
public sealed class ShowpieceFade : Component
{
    /// <summary>The colour that the showpiece's own colours are multiplied by while it is locked.</summary>
    public static readonly Color Silhouette = new(0.07f, 0.06f, 0.15f, 1f);

    public MeshRenderer? m_Renderer;
    public float m_Speed = 1.5f;

    private float _shown;

    protected override void OnCreated() => Show();

    protected override void OnFrame()
    {
        var fade = m_Renderer?.Material?.GetFloat(ObjectiveController.SHADER_PARAMETER_FADE) ?? 0f;
        if (_shown == fade)
        {
            return;
        }
        _shown = VectorMath.MoveTowards(_shown, fade, Time.DeltaTime * m_Speed);
        Show();
    }

    private void Show()
    {
        if (m_Renderer?.Material is { } material)
        {
            material.Color = Color.Lerp(Silhouette, Color.White, _shown);
        }
    }
}
