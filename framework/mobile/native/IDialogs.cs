/*
 * Contract for system dialogs whose answer comes back either through one callback per button or
 * through a single callback that gets the pressed button's index. On Android the answer arrives
 * later as a message; off the phone the first button is answered before ShowDialog returns.
 */
namespace Orvane.Kelvara.Native;

/// <summary>System dialogs with one, two or three buttons, a loader and a rating prompt.</summary>
public interface IDialogs
{
    void ShowDialog(string title, string message, string button0Text, Action? callback0 = null);

    void ShowDialog(string title, string message, string button0Text, Action? callback0, string button1Text, Action? callback1);

    void ShowDialog(string title, string message, string button0Text, string button1Text, Action<int>? callback);

    void ShowDialog(string title, string message, string button0Text, Action? callback0, string button1Text, Action? callback1, string button2Text, Action? callback2);

    void ShowDialog(string title, string message, string button0Text, string button1Text, string button2Text, Action<int>? callback);

    void ShowLoaderDialog(string title, string message);

    void HideLoaderDialog();

    void ShowRateDialog();
}
