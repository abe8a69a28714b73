/*
 * Drives the vibrator through Android's own services, looked up once in Initialize. HasVibration
 * asks one handle whether there is a vibrator, and VibrateMilliseconds uses the other to run it.
 * Both need Initialize to have run.
 */
using Stage.Phone;

namespace Orvane.Kelvara.Native.Android;

/// <summary>The vibrator on Android, reached through the system's services rather than the plug-in.</summary>
public class Vibrations : ANFeature, IVibrations
{
    public const string CONTEXT_CLASS = "android.content.Context";
    public const string CURRENT_ACTIVITY = "currentActivity";
    public const string GET_SYSTEM_SERVICE = "getSystemService";
    public const string GET_APPLICATION_CONTEXT = "getApplicationContext";
    public const string VIBRATOR_SERVICE = "VIBRATOR_SERVICE";
    public const string VIBRATOR = "vibrator";
    public const string PLAYER_CLASS = LocalAndroidBridge.PlayerClass;

    private const long ShortMilliseconds = 33;

    private IJavaObject? m_Vibrator;
    private IJavaObject? m_ContextObject;
    private IJavaClass? m_ContextClass;
    private IJavaObject? m_VibratorService;

    protected override string? m_FeatureName => "Vibrations";

    /// <summary>
    /// Does not call the base method, so the plug-in is never asked for this feature by name and
    /// m_Object stays null.
    /// </summary>
    public override void Initialize(IJavaObject coreInstance)
    {
        var bridge = PhoneSystem.Current.AndroidBridge;
        // The player class is needed only to reach the current activity, so it is released here,
        // while the context class is kept until OnDestroyed.
        using (var player = bridge.FindClass(PLAYER_CLASS))
        {
            var activity = player.GetStatic<IJavaObject>(CURRENT_ACTIVITY);
            m_Vibrator = activity.Call<IJavaObject>(GET_SYSTEM_SERVICE, VIBRATOR);
            m_ContextObject = activity.Call<IJavaObject>(GET_APPLICATION_CONTEXT);
        }
        m_ContextClass = bridge.FindClass(CONTEXT_CLASS);
        // The service's name is read from Android's own constant and then used for the lookup on
        // the application context.
        var service = m_ContextClass.GetStatic<string>(VIBRATOR_SERVICE);
        m_VibratorService = m_ContextObject.Call<IJavaObject>(GET_SYSTEM_SERVICE, service);
    }

    public bool HasVibration() => m_VibratorService!.Call<bool>("hasVibrator");

    public void VibrateShort()
    {
        if (HasVibration())
        {
            VibrateMilliseconds(ShortMilliseconds);
        }
    }

    /// <summary>
    /// Does not ask whether there is a vibrator; VibrateShort does that before calling.
    /// </summary>
    public void VibrateMilliseconds(long milliseconds) => m_Vibrator!.Call("vibrate", milliseconds);

    protected override void OnDestroyed() => m_ContextClass?.Dispose();
}
