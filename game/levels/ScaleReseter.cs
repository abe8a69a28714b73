using Stage;

namespace brightfen.VLX;

/// <summary>Keeps its object's world scale equal to its local scale, whatever the parents' scales.</summary>
public class ScaleReseter : Component
{
    public void SetScale() => Transform.SetGlobalScale(Transform.LocalScale);

    protected override void OnEnabled()
    {
        SetScale();
        // Again a moment later, once a parent's flip or scale has been applied.
        Invoke(nameof(SetScale), 0.05f);
    }
}
