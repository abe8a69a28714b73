using Stage;

namespace Orvane.UI.WidgetsText;

/// <summary>Writes "V " and the application version on its first frame.</summary>
public class VersionText : Component
{
    public Text? text;

    protected override void OnFirstFrame()
    {
        if (text is not null)
        {
            text.Value = "V " + App.Version;
        }
    }
}
