using System.Collections;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>
/// Switches an object on the frame after the loading screen's first one, so that the first picture waits only
/// for what it shows: the phone services start up, read their settings and ask for consent once it is up.
/// </summary>
public sealed class StartAfterFirstPicture : Component
{
    public SceneObject? m_Target;

    protected override void OnFirstFrame() => StartRoutine(SwitchOn());

    private IEnumerator SwitchOn()
    {
        yield return null;
        m_Target?.SetActive(true);
    }
}
