using System.Diagnostics;
using System.Numerics;
using brightfen.VLX;
using brightfen.VLX.Tests.Players;
using Orvane.GameTemplate;

namespace Stage.Desktop.Tests;

/// <summary>
/// Strips of consecutive frames of the real game, played on a manual clock at 60 frames a second and drawn frame
/// after frame by the real renderer, for looking at what only shows in motion: a state change's first frames, a
/// wall of goods as the cart reaches it, the shake of a slip, and a generated level on the move. They are drawn
/// only when FRAME_STRIPS names a folder, where each strip gets a sub-folder of numbered PNGs (tools/frame-strips.sh).
/// </summary>
public sealed class FrameStrips
{
    private const int Width = 540;
    private const int Height = 960;
    private static readonly string? Folder = Environment.GetEnvironmentVariable("FRAME_STRIPS");

    [StripFact]
    public void State_change() => Record("state-change", level: 1, new CarefulPlayer(), before: 4, after: 20, StateChanged());

    [StripFact]
    public void Wall_of_goods() => Record("wall", level: 4, new CarefulPlayer(), before: 30, after: 40, () =>
        FirstAhead<WallSection>() is { } gap && gap < 2.5f);

    [StripFact]
    public void Slip_on_a_stain() => Record("slip", level: 5, new IdlePlayer(), before: 4, after: 50, () =>
        EquipmentManager.Instance?.m_PlayerDamage is PlayerTakeDamage { IsUnvulnerable: true });

    [StripFact]
    public void Finish_line_ending() => RecordEnding("end-finish", level: 1, new CarefulPlayer());

    [StripFact]
    public void Guard_refusal_ending() => RecordEnding("end-refused", level: 3, new IdlePlayer());

    [StripFact]
    public void Checkout_ending() => RecordEnding("end-checkout", level: 2, new CarefulPlayer());

    [StripFact]
    public void Generated_level_in_motion()
    {
        var frame = 0;
        Record("level-12", level: 12, new CarefulPlayer(), before: 0, after: 120, () => ++frame == 600);
    }

    /// <summary>
    /// Plays a level and saves the frames around the first one at which <paramref name="moment"/> holds, from
    /// <paramref name="before"/> frames ahead of it to <paramref name="after"/> frames past it, numbered from it.
    /// </summary>
    private static void Record(string name, int level, TestPlayer player, int before, int after, Func<bool> moment)
    {
        using var game = new GamePlaythrough();
        using var frames = new FrameRecorder(game.World, Width, Height, keep: before + 1);
        var strip = new List<byte[]>();
        var work = new List<double>();
        var at = -1;
        var pre = 0;
        var frame = 0;
        var tick = Stopwatch.GetTimestamp();
        game.Stepped += () =>
        {
            frame++;
            var picture = frames.Take();
            work.Add(Stopwatch.GetElapsedTime(tick).TotalMilliseconds);
            if (at < 0 && GameManager.Instance?.GetState() == State.INGAME && moment())
            {
                at = frame;
                pre = frames.Recent.Count - 1;
                strip.AddRange(frames.Recent);
            }
            else if (at >= 0 && frame - at <= after)
            {
                strip.Add(picture);
            }
            tick = Stopwatch.GetTimestamp();
        };
        game.Play(level, player);
        Assert.True(at > 0, $"the moment of {name} never came");
        Assert.Empty(game.Errors);
        // Named by the frame's place from the moment, 1000 being the moment itself, so that they sort in order.
        for (var i = 0; i < strip.Count; i++)
        {
            frames.Save(strip[i], Path.Combine(Folder!, name, $"{1000 + i - pre}.png"));
        }
        var sorted = work.Order().ToArray();
        File.WriteAllText(Path.Combine(Folder!, name, "frames.txt"),
            $"level {level}, moment at frame {at}; {frame} frames drawn, median {sorted[sorted.Length / 2]:F1} ms a frame with the read-back\n");
    }

    /// <summary>
    /// Plays a level to its end and on for four seconds more, saving every sixth frame from two seconds before the
    /// ending begins (the camera leaving its in-game mount, or the win), so that the ending and the win's screen
    /// coming over it can be looked at in order.
    /// </summary>
    private static void RecordEnding(string name, int level, TestPlayer player)
    {
        const int every = 6;
        using var game = new GamePlaythrough();
        using var frames = new FrameRecorder(game.World, Width, Height, keep: (2 * 60) + 1);
        var strip = new List<byte[]>();
        var frame = 0;
        game.Stepped += () =>
        {
            frame++;
            var picture = frames.Take();
            var rig = CameraManager.Instance;
            var ending = GameManager.Instance?.GetState() == State.WIN || (rig is not null && rig.m_Camera?.Parent != rig.m_InGameRoot);
            if (ending || strip.Count > 0)
            {
                if (strip.Count == 0)
                {
                    strip.AddRange(frames.Recent.Where((_, i) => i % every == 0));
                }
                else if (frame % every == 0)
                {
                    strip.Add(picture);
                }
            }
        };
        game.Play(level, player);
        game.Run(4.0);
        Assert.NotEmpty(strip);
        Assert.Empty(game.Errors);
        for (var i = 0; i < strip.Count; i++)
        {
            frames.Save(strip[i], Path.Combine(Folder!, name, $"{1000 + i}.png"));
        }
    }

    private static Func<bool> StateChanged()
    {
        CharacterState? last = null;
        return () =>
        {
            var state = EquipmentManager.Instance?.m_State;
            var changed = last is not null && state != last;
            last = state;
            return changed;
        };
    }

    /// <summary>How far ahead of the player the nearest thing of a kind begins, or null when none is ahead.</summary>
    private static float? FirstAhead<T>() where T : Component
    {
        var world = GameManager.Instance?.Owner.World;
        var player = world?.FindFirst<MoveLeftRight>()?.Transform.Position ?? Vector3.Zero;
        float? nearest = null;
        foreach (var thing in world?.FindAll<T>() ?? [])
        {
            var gap = thing.Transform.Position.Z - player.Z;
            if (gap > -1f && (nearest is null || gap < nearest))
            {
                nearest = gap;
            }
        }
        return nearest;
    }

    /// <summary>A strip, drawn only when FRAME_STRIPS names the folder to save it in.</summary>
    private sealed class StripFactAttribute : FactAttribute
    {
        public StripFactAttribute()
        {
            if (string.IsNullOrEmpty(Folder))
            {
                Skip = "drawn only when FRAME_STRIPS names a folder for the pictures";
            }
        }
    }
}
