using Orvane.UI.Widgets;
using Stage;

namespace Orvane.Demos;

/// <summary>
/// Shows a formatted field's starting value formatted and tells its listeners, on the first frame's update, when
/// every field of the form has wired itself.
/// </summary>
public class FormatOnStart : Component
{
    protected override void OnFrame()
    {
        Enabled = false;
        if (GetComponent<FormattedInputField>() is { } field)
        {
            field.UpdateValue(field.Value, true);
        }
    }
}
