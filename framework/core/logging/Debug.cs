using System.Numerics;
using System.Text;
using Stage;

/// <summary>The framework's logging facade: every message of the framework and the game goes through it.</summary>
public static class Debug
{
    public static bool isDebugBuild => App.IsDebugBuild;

    /// <summary>Whether the on-device developer console is shown; the engine has none, so only the wish is kept.</summary>
    public static bool developerConsoleVisible { get; set; }

    public static void Log(object? message, object? context = null) => global::Stage.Log.Info(message, context);

    public static void LogInfo(object? message, object? context = null) => global::Stage.Log.Info(message, context);

    public static void LogWarning(object? message, object? context = null) => global::Stage.Log.Warning(message, context);

    public static void LogError(object? message, object? context = null) => global::Stage.Log.Error(message, context);

    public static void LogCat(params object?[] args) => global::Stage.Log.Info(Concat(args));

    public static void LogInfoCat(params object?[] args) => global::Stage.Log.Info(Concat(args));

    public static void LogWarningCat(params object?[] args) => global::Stage.Log.Warning(Concat(args));

    public static void LogErrorCat(params object?[] args) => global::Stage.Log.Error(Concat(args));

    public static void LogError(object? message, Exception cause) => global::Stage.Log.Error(message, cause);

    public static void LogFormat(string format, params object?[] args) => global::Stage.Log.Info(string.Format(format, args));

    public static void LogFormat(SceneObject context, string format, params object?[] args) =>
        global::Stage.Log.Info(string.Format(format, args), context);

    public static void LogWarningFormat(string format, params object?[] args) => global::Stage.Log.Warning(string.Format(format, args));

    public static void LogWarningFormat(SceneObject context, string format, params object?[] args) =>
        global::Stage.Log.Warning(string.Format(format, args), context);

    public static void LogErrorFormat(string format, params object?[] args) => global::Stage.Log.Error(string.Format(format, args));

    public static void LogErrorFormat(SceneObject context, string format, params object?[] args) =>
        global::Stage.Log.Error(string.Format(format, args), context);

    public static void LogException(Exception exception) => global::Stage.Log.Exception(exception);

    public static void LogException(Exception exception, object? context) => global::Stage.Log.Exception(exception, context);

    public static void DrawLine(Vector3 start, Vector3 end) => DrawLine(start, end, Color.White);

    /// <summary>
    /// In a debug build, shows a line in world space in every camera's view for <paramref name="duration"/> seconds
    /// of game time, or for this frame only; a release build draws nothing. Lines always sit behind nearer surfaces.
    /// </summary>
    public static void DrawLine(Vector3 start, Vector3 end, Color color, float duration = 0f, bool depthTest = true)
    {
        if (App.IsDebugBuild && World.HasCurrent)
        {
            World.Current.System<DebugLineSystem>().Add(start, end, color, duration);
        }
    }

    public static void DrawRay(Vector3 start, Vector3 dir) => DrawRay(start, dir, Color.White);

    public static void DrawRay(Vector3 start, Vector3 dir, Color color, float duration = 0f, bool depthTest = true) =>
        DrawLine(start, start + dir, color, duration, depthTest);

    public static void Break() => DebugBreak();

    public static void DebugBreak()
    {
        if (System.Diagnostics.Debugger.IsAttached)
        {
            System.Diagnostics.Debugger.Break();
        }
    }

    public static void ClearDeveloperConsole()
    {
    }

    public static void Assert(bool condition)
    {
    }

    public static void Assert(bool condition, object? message)
    {
    }

    public static void Assert(bool condition, string format, params object?[] args)
    {
    }

    public static void AssertCat(bool condition, params object?[] args)
    {
    }

    private static string Concat(object?[]? args)
    {
        if (args is null)
        {
            return string.Empty;
        }
        var text = new StringBuilder();
        foreach (var arg in args)
        {
            text.Append(arg);
        }
        return text.ToString();
    }
}
