/*
 * Shows dialogs through the plug-in and routes its later answer to the caller's callbacks. Each
 * ShowDialog makes the native call and stores callbacks in the shared fields; the answer then
 * enters through ReceiveNativeMessage, which passes it to DialogCallback. There is one set of
 * fields, so callbacks given for a new dialog replace those of the one before.
 */
using Stage.Phone;

namespace Orvane.Kelvara.Native.Android;

/// <summary>System dialogs on Android; the plug-in answers a button dialog with the message "DialogCallback".</summary>
public class Dialogs : ANFeature, IDialogs, INativeMessageReceiver
{
    private Action? m_DialogResultCallback0;
    private Action? m_DialogResultCallback1;
    private Action? m_DialogResultCallback2;
    private Action<int>? m_DialogResultCallback;

    protected override string? m_FeatureName => "Dialogs";

    /// <summary>
    /// The other fields are set to null along with the store. Clearing the index callback matters,
    /// because DialogCallback tries it first and would otherwise send this dialog's answer there.
    /// </summary>
    public void ShowDialog(string title, string message, string button0Text, Action? callback0 = null)
    {
        m_Object!.Call("DisplayOneButtonDialog", title, message, button0Text);
        (m_DialogResultCallback0, m_DialogResultCallback1, m_DialogResultCallback2, m_DialogResultCallback) = (callback0, null, null, null);
    }

    public void ShowDialog(string title, string message, string button0Text, Action? callback0, string button1Text, Action? callback1)
    {
        m_Object!.Call("DisplayTwoButtonDialog", title, message, button0Text, button1Text);
        (m_DialogResultCallback0, m_DialogResultCallback1, m_DialogResultCallback2, m_DialogResultCallback) = (callback0, callback1, null, null);
    }

    public void ShowDialog(string title, string message, string button0Text, string button1Text, Action<int>? callback)
    {
        m_Object!.Call("DisplayTwoButtonDialog", title, message, button0Text, button1Text);
        m_DialogResultCallback = callback;
    }

    public void ShowDialog(string title, string message, string button0Text, Action? callback0, string button1Text, Action? callback1, string button2Text, Action? callback2)
    {
        m_Object!.Call("DisplayThreeButtonDialog", title, message, button0Text, button1Text, button2Text);
        (m_DialogResultCallback0, m_DialogResultCallback1, m_DialogResultCallback2, m_DialogResultCallback) = (callback0, callback1, callback2, null);
    }

    public void ShowDialog(string title, string message, string button0Text, string button1Text, string button2Text, Action<int>? callback)
    {
        m_Object!.Call("DisplayThreeButtonDialog", title, message, button0Text, button1Text, button2Text);
        m_DialogResultCallback = callback;
    }

    public void ShowLoaderDialog(string title, string message) => m_Object!.Call("DisplayLoaderDialog", title, message);

    public void HideLoaderDialog() => m_Object!.Call("HideLoaderDialog");

    public void ShowRateDialog() => m_Object!.Call("DisplayRateDialog");

    /// <summary>The plug-in's answer: the pressed button's index as text. Callbacks stay until the next dialog.</summary>
    public void DialogCallback(string res)
    {
        // Text that is no whole number, is blank or overflows an int is dropped without running a
        // callback. A leading sign is accepted, so "-1" gets through.
        if (!int.TryParse(res, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var n))
        {
            return;
        }
        // The index callback takes precedence and gets the number unchecked: "-1" reaches it as
        // -1, while the per-button choice below maps -1 to no callback.
        if (m_DialogResultCallback is { } indexed)
        {
            indexed(n);
            return;
        }
        var callback = n switch
        {
            0 => m_DialogResultCallback0,
            1 => m_DialogResultCallback1,
            2 => m_DialogResultCallback2,
            _ => null,
        };
        callback?.Invoke();
    }

    bool INativeMessageReceiver.ReceiveNativeMessage(string method, string message)
    {
        // The name compared is the method's own, so renaming DialogCallback would stop the
        // plug-in's "DialogCallback" messages from matching. False tells the caller that the
        // message was not taken here.
        if (method != nameof(DialogCallback))
        {
            return false;
        }
        DialogCallback(message);
        return true;
    }
}
