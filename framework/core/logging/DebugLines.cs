using System.Numerics;
using Stage;

namespace Orvane.Programming.Diagnostics;

/// <summary>Debug lines waiting to be drawn by whoever shows them, each until its time runs out.</summary>
public static class DebugLines
{
    private static readonly List<DebugLine> s_lines = [];

    /// <summary>The lines still due at the current time; a line of no duration lasts one frame.</summary>
    public static IReadOnlyList<DebugLine> Current
    {
        get
        {
            var now = NowOrZero();
            s_lines.RemoveAll(l => l.Until < now);
            return s_lines;
        }
    }

    public static void Add(Vector3 start, Vector3 end, Color color, float duration, bool depthTest) =>
        s_lines.Add(new DebugLine(start, end, color, NowOrZero() + System.Math.Max(0f, duration), depthTest));

    public static void Clear() => s_lines.Clear();

    private static double NowOrZero() => World.HasCurrent ? World.Current.Time.Time : 0.0;
}
