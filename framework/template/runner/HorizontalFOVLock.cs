using Stage;

namespace Orvane.CameraUtils;

/// <summary>Keeps a camera's horizontal view the same on every screen shape: an angle in perspective, a width orthographic.</summary>
public class HorizontalFOVLock : Component
{
    public float m_HorizontalFoV = 45f;
    public float m_HorizontalSize = 10f;

    public float HorizontalSize
    {
        get => m_HorizontalSize;
        set
        {
            m_HorizontalSize = value;
            Refresh();
        }
    }

    public void Refresh()
    {
        if (GetComponent<Camera>() is not { } camera)
        {
            return;
        }
        if (camera.Orthographic)
        {
            camera.SetHorizontalOrthographicSize(m_HorizontalSize);
        }
        else
        {
            camera.SetHorizontalFOV(m_HorizontalFoV);
        }
    }

    protected override void OnCreated() => Refresh();
}
