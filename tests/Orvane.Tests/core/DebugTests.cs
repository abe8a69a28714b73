using Stage;

namespace Orvane.Tests.Core;

public sealed class DebugTests
{
    [Fact]
    public void Messages_reach_the_engine_log_with_their_level_and_context()
    {
        using var t = new TestWorld();
        var obj = new SceneObject("Panel");
        Debug.Log("plain", obj);
        Debug.LogWarningCat("[Tag] ", 3, null, " items");
        Debug.LogFormat("{0}+{1}", 1, 2);
        Debug.LogErrorCat("[Tag] broken ", 7);
        Debug.LogException(new InvalidOperationException("boom"));
        Debug.Assert(false, "asserts do nothing");

        Assert.Equal(
            [(LogLevel.Info, "plain", "Panel"), (LogLevel.Warning, "[Tag] 3 items", null), (LogLevel.Info, "1+2", null),
             (LogLevel.Error, "[Tag] broken 7", null), (LogLevel.Error, "InvalidOperationException: boom", null)],
            t.Entries.Select(e => (e.Level, e.Message, e.Context)));
        Assert.Equal(2, t.TakeErrors().Count);
    }
}
