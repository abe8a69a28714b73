/*
 * Imitates the Android classes the game looks up by name, using objects whose methods and fields
 * are registered as text names with handlers. FindClass hands out a class object; calling
 * Initialize on the plug-in class stores the receiver's name and publishes the plug-in as
 * Instance, from which dialogs, sharing and notifications are reached. A button press in a dialog
 * with answers comes back through Answer, which passes the index as text to the receiver's
 * components. The vibrator is reached separately, through the player class's activity.
 */
namespace Stage.Phone;

/// <summary>
/// The Android runtime on this machine. It knows the framework's plug-in class, the engine's player class and
/// the system's context class: dialogs appear in the window and answer the plug-in's named object with the
/// pressed button's index; notifications and shares go to the services file; the vibrator is the haptics device.
/// </summary>
public sealed class LocalAndroidBridge : IAndroidBridge
{
    public const string PluginClass = "com.quillmoor.xrm.androidnative.XRM_AndroidNative";
    public const string PlayerClass = "stage.player.StagePlayerActivity";
    public const string ContextClass = "android.content.Context";
    public const string ShareImageName = "shared_image.jpg";

    private readonly World _world;
    private readonly ServicesLog _log;
    private readonly PhoneScreens _screens;
    private readonly IHapticsDevice _haptics;
    /// <summary>
    /// Kept as a name and resolved only when an answer arrives, so the object need not exist when
    /// Initialize is called.
    /// </summary>
    private string? _receiver;
    /// <summary>
    /// Created by the first Initialize and shared by every plug-in class object handed out later.
    /// </summary>
    private LocalJavaObject? _plugin;
    /// <summary>
    /// Held apart from Dialog, so showing or answering a dialog leaves the loader up.
    /// </summary>
    private SceneObject? _loader;

    public LocalAndroidBridge(World world, ServicesLog log, PhoneScreens screens, IHapticsDevice haptics)
    {
        _world = world;
        _log = log;
        _screens = screens;
        _haptics = haptics;
    }

    /// <summary>The dialog on screen, if any.</summary>
    public SceneObject? Dialog { get; private set; }

    /// <summary>
    /// Builds a new class object on each call; a name outside the three constants fails as a
    /// missing class does in Java.
    /// </summary>
    public IJavaClass FindClass(string className) => className switch
    {
        PluginClass => PluginClassObject(),
        PlayerClass => new LocalJavaObject(PlayerClass).Field("currentActivity", Activity()),
        ContextClass => new LocalJavaObject(ContextClass).Field("VIBRATOR_SERVICE", "vibrator"),
        _ => throw new JavaException($"java.lang.ClassNotFoundException: {className}"),
    };

    private LocalJavaObject PluginClassObject()
    {
        var type = new LocalJavaObject(PluginClass);
        type.Method("Initialize", args =>
        {
            // A repeated Initialize redirects later answers to the new name but keeps the same
            // plug-in object.
            _receiver = LocalJavaObject.Text(args, 0);
            _plugin ??= Plugin();
            type.Field("Instance", _plugin);
        });
        // Each lookup starts with a blank class object, so an existing plug-in has to be attached
        // again, or Instance would be missing without another Initialize.
        if (_plugin is not null)
        {
            type.Field("Instance", _plugin);
        }
        return type;
    }

    private LocalJavaObject Plugin()
    {
        // The arguments are title, message, then button labels in index order: for labels "Yes"
        // and "No", pressing "No" answers with 1.
        var dialogs = new LocalJavaObject("Dialogs")
            .Method("DisplayOneButtonDialog", a => ShowDialog(LocalJavaObject.Text(a, 0), LocalJavaObject.Text(a, 1), [LocalJavaObject.Text(a, 2)]))
            .Method("DisplayTwoButtonDialog", a => ShowDialog(LocalJavaObject.Text(a, 0), LocalJavaObject.Text(a, 1), [LocalJavaObject.Text(a, 2), LocalJavaObject.Text(a, 3)]))
            .Method("DisplayThreeButtonDialog", a => ShowDialog(LocalJavaObject.Text(a, 0), LocalJavaObject.Text(a, 1), [LocalJavaObject.Text(a, 2), LocalJavaObject.Text(a, 3), LocalJavaObject.Text(a, 4)]))
            .Method("DisplayLoaderDialog", a => ShowLoader(LocalJavaObject.Text(a, 0), LocalJavaObject.Text(a, 1)))
            .Method("HideLoaderDialog", _ => HideLoader())
            .Method("DisplayRateDialog", _ => ShowRateDialog());
        var sharing = new LocalJavaObject("SocialSharing")
            .Method("GetShareImageName", _ => ShareImageName)
            .Method("ShareText", a => _log.Write("sharing", "share", ("subject", LocalJavaObject.Text(a, 0)), ("text", LocalJavaObject.Text(a, 1)), ("image", LocalJavaObject.Text(a, 2))));
        // The id and the delay in seconds are read as numbers, the rest as text; the argument
        // positions are the contract with the caller.
        var notifications = new LocalJavaObject("LocalNotifications")
            .Method("CreateNotificationChannel", a => _log.Write("notifications", "channel", ("id", LocalJavaObject.Text(a, 0)), ("name", LocalJavaObject.Text(a, 1)), ("description", LocalJavaObject.Text(a, 2))))
            .Method("CreateNotification", a => _log.Write("notifications", "schedule", ("id", LocalJavaObject.Number(a, 0)), ("title", LocalJavaObject.Text(a, 1)),
                ("content", LocalJavaObject.Text(a, 2)), ("icon", LocalJavaObject.Text(a, 3)), ("large_icon", LocalJavaObject.Text(a, 4)), ("seconds", LocalJavaObject.Number(a, 5))))
            .Method("CancelNotification", a => _log.Write("notifications", "cancel", ("id", LocalJavaObject.Number(a, 0))));
        // The handlers return the three objects built above, so repeated calls get the same
        // instances.
        return new LocalJavaObject("XRM_AndroidNative")
            .Method("Dialogs", _ => dialogs)
            .Method("SocialSharing", _ => sharing)
            .Method("LocalNotifications", _ => notifications);
    }

    /// <summary>
    /// Offers the same vibrator through the activity and its application context. The text compared
    /// here must match the VIBRATOR_SERVICE value set in FindClass; any other service name gives
    /// null.
    /// </summary>
    private LocalJavaObject Activity()
    {
        var vibrator = new LocalJavaObject("Vibrator")
            .Method("hasVibrator", _ => _haptics.HasVibrator)
            .Method("vibrate", a => _haptics.Vibrate(LocalJavaObject.Number(a, 0)));
        var context = new LocalJavaObject("Context")
            .Method("getSystemService", a => LocalJavaObject.Text(a, 0) == "vibrator" ? vibrator : null);
        return new LocalJavaObject("Activity")
            .Method("getSystemService", a => LocalJavaObject.Text(a, 0) == "vibrator" ? vibrator : null)
            .Method("getApplicationContext", _ => context);
    }

    private void ShowDialog(string title, string message, string[] buttons)
    {
        // Only one dialog is tracked, so the old one goes first; once its reference was
        // overwritten, nothing here could remove it.
        Dialog?.Destroy();
        Dialog = _screens.Dialog(title, message, buttons, index => Answer(index));
    }

    private void ShowRateDialog()
    {
        Dialog?.Destroy();
        // Without a callback, neither button sends a message to the receiver.
        Dialog = _screens.Dialog("Enjoying the game?", "A rating helps others find it.", ["Rate", "Later"], null);
    }

    private void ShowLoader(string title, string message)
    {
        HideLoader();
        // Having no buttons, the loader stays until HideLoader or the next loader takes it down.
        _loader = _screens.Dialog(title, message, [], null);
    }

    private void HideLoader()
    {
        _loader?.Destroy();
        _loader = null;
    }

    private void Answer(int index)
    {
        // Cleared before the receiver is told, since its handler may open another dialog at once;
        // clearing afterwards would drop the reference to that new one.
        Dialog = null;
        // Without an Initialize call, or with no object of that name in the world, the answer is
        // logged as a warning and dropped.
        if (_receiver is null || _world.FindObject(_receiver) is not { } target)
        {
            Log.Warning($"[Android] A dialog answer found no object named {_receiver}");
            return;
        }
        // Culture-independent digits, so the receiver can parse the text the same way under every
        // locale; a third button gives "2".
        var text = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var component in target.Components)
        {
            // Components are asked in order and the first to return true ends the search; one
            // without a handler returns false and passes the answer on.
            if (component is INativeMessageReceiver receiver && receiver.ReceiveNativeMessage("DialogCallback", text))
            {
                return;
            }
        }
    }
}
