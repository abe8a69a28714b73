/*
 * Stands in for dialogs where there is no phone, answering each button dialog as if the first
 * button had been pressed. The callback runs inside ShowDialog, before it returns, so a caller
 * must be ready for its answer at that point.
 */
namespace Orvane.Kelvara.Native.Standalone;

/// <summary>Dialogs off the phone: none is shown, and the first button is taken at once.</summary>
public class Dialogs : StandaloneNativeFeature, IDialogs
{
    public void ShowDialog(string title, string message, string button0Text, Action? callback0 = null) => callback0?.Invoke();

    public void ShowDialog(string title, string message, string button0Text, Action? callback0, string button1Text, Action? callback1) => callback0?.Invoke();

    /// <summary>
    /// Index 0 is the same choice as callback0 in the other form.
    /// </summary>
    public void ShowDialog(string title, string message, string button0Text, string button1Text, Action<int>? callback) => callback?.Invoke(0);

    public void ShowDialog(string title, string message, string button0Text, Action? callback0, string button1Text, Action? callback1, string button2Text, Action? callback2) =>
        callback0?.Invoke();

    public void ShowDialog(string title, string message, string button0Text, string button1Text, string button2Text, Action<int>? callback) => callback?.Invoke(0);

    public void ShowLoaderDialog(string title, string message)
    {
    }

    public void HideLoaderDialog()
    {
    }

    public void ShowRateDialog()
    {
    }
}
