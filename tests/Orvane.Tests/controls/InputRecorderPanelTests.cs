/*
 * Exercises the input recorder's panel: the corner taps that reveal it, its buttons, its list of
 * sequences and the files behind them. Panel prepares the canvas, and the tests then tap real
 * positions or click widgets through the rig, or call the panel's methods directly. Sequences live
 * as CSV files in the test world's data folder, so tests can write them beforehand, read back what
 * was recorded, or restart the world and find them again. The sequence filter is static and
 * outlives a test.
 */
using System.Numerics;
using Orvane.Controls;
using Stage;
using Zone = Orvane.Controls.InputRecorderCanvas.KonamiZone;

namespace Orvane.Tests.Controls;

public sealed class InputRecorderPanelTests
{
    /// <summary>
    /// Each corner point lies 40 pixels in from the edges of the 1080 by 1920 screen.
    /// </summary>
    private static readonly Vector2 BottomLeft = new(40f, 40f);
    private static readonly Vector2 BottomRight = new(1040f, 40f);
    private static readonly Vector2 TopLeft = new(40f, 1880f);
    private static readonly Vector2 TopRight = new(1040f, 1880f);
    private static readonly Vector2 Middle = new(540f, 700f);

    /// <summary>
    /// Clears the filter first, since it is static and one left by another test would hide
    /// sequences; the canvas then gets a frame before its instance is read.
    /// </summary>
    private static InputRecorderCanvas Panel(HubRig rig)
    {
        InputRecorderCanvas.SequenceFilter = "";
        InputRecorderCanvas.ShowCanvas();
        rig.Frame();
        return InputRecorderCanvas.Instance!;
    }

    private static string Text(Text? text) => text!.Value;

    [Fact]
    public void Four_corner_taps_show_the_hidden_panel_and_a_pause_or_a_repeated_corner_starts_the_count_again()
    {
        using var rig = new HubRig();
        var panel = Panel(rig);
        Assert.False(panel.IsShown);

        // Four different corners in any order reveal the panel. A repeated corner or a tap
        // elsewhere breaks the run, so four taps are then not enough.
        foreach (var (taps, shown) in new (Vector2[] Taps, bool Shown)[]
        {
            ([BottomLeft, BottomRight, TopLeft, TopRight], true),
            ([TopRight, BottomLeft, TopLeft, BottomRight], true),
            ([BottomLeft, BottomLeft, BottomRight, TopLeft], false),
            ([BottomLeft, Middle, BottomRight, TopLeft], false),
        })
        {
            panel.HideRecordingPanel();
            // Two seconds without a tap, so that taps from the previous row do not count towards
            // this one.
            rig.Frame(120);
            foreach (var at in taps)
            {
                rig.Tap(at);
            }
            Assert.Equal(shown, panel.IsShown);
        }

        panel.HideRecordingPanel();
        rig.Frame(120);
        rig.Tap(BottomLeft);
        rig.Tap(BottomRight);
        rig.Tap(TopLeft);
        // The same pause drops the three taps already made. The next tap counts as the first of a
        // new run, which the three after it complete.
        rig.Frame(120);
        rig.Tap(TopRight);
        Assert.False(panel.IsShown);
        rig.Tap(TopLeft);
        rig.Tap(BottomLeft);
        rig.Tap(BottomRight);
        Assert.True(panel.IsShown);
    }

    /// <summary>
    /// Coordinates are fractions of the screen. The last two rows lie between corners, along the
    /// bottom and the left edge, and give no zone.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.05f, Zone.BottomLeft)]
    [InlineData(0.9f, 0.05f, Zone.BottomRight)]
    [InlineData(0.1f, 0.95f, Zone.TopLeft)]
    [InlineData(0.9f, 0.95f, Zone.TopRight)]
    [InlineData(0.5f, 0.05f, null)]
    [InlineData(0.1f, 0.5f, null)]
    public void The_zones_are_the_four_corners(float x, float y, Zone? zone) =>
        Assert.Equal(zone, InputRecorderCanvas.ZoneOf(new Vector2(x, y)));

    [Fact]
    public void An_empty_list_shows_no_sequence_and_its_buttons_do_nothing()
    {
        using var rig = new HubRig();
        var panel = Panel(rig);
        panel.ShowRecordingPanel();
        rig.Frame();
        Assert.Equal(InputRecorderCanvas.NoActiveSequence, Text(panel.m_ActiveSequenceText));
        Assert.Equal(["00:00", "00:00"], [Text(panel.m_CurrentTimeText), Text(panel.m_ActiveSequenceDurationText)]);
        Assert.Equal(InputRecorderCanvas.NoActiveFilter, Text(panel.m_ActiveFilterText));
        // With no sequence selected, each button must leave the index at -1 and start nothing.
        rig.Click(panel.m_StartPlaybackButton!);
        rig.Click(panel.m_PreviousSequenceButton!);
        rig.Click(panel.m_NextSequenceButton!);
        rig.Click(panel.m_DeleteControlSequenceButton!);
        Assert.False(panel.PlaybackInProgress);
        Assert.Equal(-1, panel.ActiveSequenceIndex);
        Assert.False(RecordedInputPlaybackController.IsPlaying);
    }

    [Fact]
    public void A_run_recorded_through_the_buttons_leaves_out_the_panels_own_touches_is_listed_after_a_restart_and_plays_back()
    {
        using var rig = new HubRig();
        var panel = Panel(rig);
        panel.ShowRecordingPanel();
        rig.Frame();
        rig.Click(panel.m_StartRecordingButton!);
        Assert.True(panel.m_RecordNamePicker!.ActiveSelf);
        // Spaces are removed from the typed name, and an empty filter gives the prefix global,
        // hence global_firstrun_ below.
        panel.m_InputFieldIdValue!.Text = " first  run ";
        rig.Click(panel.m_RecordGOButton!);
        Assert.False(panel.m_RecordNamePicker.ActiveSelf);
        Assert.True(panel.RecordInProgress);
        Assert.True(panel.m_StopButton!.Owner.ActiveSelf);
        Assert.False(panel.m_StartPlaybackButton!.Owner.ActiveSelf);
        Assert.StartsWith("global_firstrun_", Text(panel.m_ActiveSequenceText));

        // The stroke and the wait after it take 66 frames, a little over one second, which the
        // clock shows as 00:01.
        rig.Down(Middle);
        rig.Frame(3);
        rig.Move(Middle + new Vector2(200f, 0f));
        rig.Frame(3);
        rig.Up(Middle + new Vector2(200f, 0f));
        rig.Frame(60);
        Assert.Equal("00:01", Text(panel.m_CurrentTimeText));
        rig.Click(panel.m_StopButton);

        Assert.False(panel.RecordInProgress);
        var id = Assert.Single(panel.AllSequences);
        var lines = File.ReadAllLines(Path.Combine(rig.World.DataFolder, "ControlSequence_" + id + ".csv"));
        // The fifth field is 2 on the first line and 3 on the last, so the file opens with the
        // stroke's press and closes with its release. The release on the GO button or the press on
        // the stop button would otherwise stand at one end.
        Assert.Equal("2", lines[0].Split(';')[4]);
        Assert.Equal("3", lines[^1].Split(';')[4]);
        Assert.All(lines, l => Assert.Equal("0", l.Split(';')[1]));
        Assert.Equal(id, Text(panel.m_ActiveSequenceText));

        // After the restart the sequence can only come from its file, so the panel is fetched anew
        // and must list the same id.
        rig.World.Restart();
        var again = Panel(rig);
        Assert.Equal([id], again.AllSequences);
        var heard = new RecordingControllable();
        ControlManager.Instance.AddControllable(heard);
        again.ShowRecordingPanel();
        rig.Frame();
        rig.Click(again.m_StartPlaybackButton!);
        // Drops the lines caused by the click itself, leaving those of the playback.
        heard.Seen.Clear();
        Assert.True(again.PlaybackInProgress);
        // 90 frames is 1.5 s, longer than the recorded stroke, so playback ends by itself and the
        // panel is shown again.
        rig.Frame(90);
        Assert.False(again.PlaybackInProgress);
        Assert.True(again.IsShown);
        Assert.Equal(["press 0 (540,700)", "move 0 (740,700)", "release 0 (740,700)"],
            heard.Seen.Where(s => s.StartsWith("press", StringComparison.Ordinal) || s.StartsWith("move", StringComparison.Ordinal) || s.StartsWith("release", StringComparison.Ordinal)));
    }

    [Fact]
    public void Stepping_and_deleting_walk_the_list_and_the_last_deletion_leaves_no_sequence()
    {
        using var rig = new HubRig();
        Directory.CreateDirectory(rig.World.DataFolder);
        // The last time stamp gives the duration, rounded up to whole seconds: 2.2 shows as 00:03.
        File.WriteAllText(Path.Combine(rig.World.DataFolder, "ControlSequence_global_a.csv"), "0;0;1;1;2;0;0;False\n2.2;0;1;1;3;0;0;False\n");
        File.WriteAllText(Path.Combine(rig.World.DataFolder, "ControlSequence_global_b.csv"), "0;0;1;1;2;0;0;False\n");
        // A file that cannot be parsed stays in the list, marked as unreadable and with no
        // duration, so that it can still be deleted.
        File.WriteAllText(Path.Combine(rig.World.DataFolder, "ControlSequence_global_broken.csv"), "x;y\n");
        var panel = Panel(rig);
        var names = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            names.Add(Text(panel.m_ActiveSequenceText) + " " + Text(panel.m_ActiveSequenceDurationText));
            panel.NextSequence();
        }
        // Sorted before comparing, so the test does not depend on the order in which files are
        // listed.
        Assert.Equal(["global_a 00:03", "global_b 00:00", "global_broken (unreadable) 00:00"], names.Order());
        Assert.Contains(rig.World.Warnings, w => w.Contains("ControlSequence_global_broken.csv", StringComparison.Ordinal));

        panel.PreviousSequence();
        panel.PreviousSequence();
        panel.PreviousSequence();
        // Each pass deletes the active sequence and its file, the unreadable one included, until
        // none is left.
        for (var left = 3; left > 0; left--)
        {
            panel.OnDeleteControlSequenceButtonClicked();
            Assert.Equal(left - 1, panel.AllSequences.Count);
        }
        Assert.Equal(InputRecorderCanvas.NoActiveSequence, Text(panel.m_ActiveSequenceText));
        Assert.Empty(Directory.GetFiles(rig.World.DataFolder, "ControlSequence*"));
    }

    [Fact]
    public void Play_after_the_last_sequence_is_deleted_replays_nothing()
    {
        using var rig = new HubRig();
        Directory.CreateDirectory(rig.World.DataFolder);
        File.WriteAllText(Path.Combine(rig.World.DataFolder, "ControlSequence_global_a.csv"), "0;0;1;1;2;0;0;False\n0.5;0;1;1;3;0;0;False\n");
        var panel = Panel(rig);
        panel.ShowRecordingPanel();
        rig.Frame();
        rig.Click(panel.m_DeleteControlSequenceButton!);
        Assert.Equal(InputRecorderCanvas.NoActiveSequence, Text(panel.m_ActiveSequenceText));

        // The deleted sequence must not be replayed from memory. The start button stays visible,
        // as it is hidden only when a run begins.
        rig.Click(panel.m_StartPlaybackButton!);
        Assert.False(panel.PlaybackInProgress);
        Assert.False(RecordedInputPlaybackController.IsPlaying);
        Assert.True(panel.m_StartPlaybackButton!.Owner.ActiveSelf);
    }

    [Fact]
    public void A_filter_is_cleaned_lists_only_its_sequences_and_names_new_ones()
    {
        using var rig = new HubRig();
        var panel = Panel(rig);
        Directory.CreateDirectory(rig.World.DataFolder);
        // Written after the panel exists, so they appear only because setting the filter reads the
        // list again.
        File.WriteAllText(Path.Combine(rig.World.DataFolder, "ControlSequence_lvl2_x.csv"), "0;0;1;1;2;0;0;False\n");
        File.WriteAllText(Path.Combine(rig.World.DataFolder, "ControlSequence_global_y.csv"), "0;0;1;1;2;0;0;False\n");
        InputRecorderCanvas.SequenceFilter = "../lv l_2";
        // Dots, slashes, spaces and underscores are removed; an underscore separates the filter
        // from the name in an id.
        Assert.Equal("lvl2", InputRecorderCanvas.SequenceFilter);
        Assert.Equal("Filter: lvl2", Text(panel.m_ActiveFilterText));
        Assert.Equal(["lvl2_x"], panel.AllSequences);
        // A name of nothing but white space is replaced by noname.
        panel.m_InputFieldIdValue!.Text = " \t ";
        Assert.StartsWith("lvl2_noname_", panel.GetNewSequenceID());
        panel.m_InputFieldIdValue.Text = "../../etc/pass wd";
        var id = panel.GetNewSequenceID();
        // The cleaned name keeps no path separators, so the id stays a plain file name.
        Assert.StartsWith("lvl2_etcpasswd_", id);
        Assert.True(InputRecorderController.IsValidID(id));
        // Resets the static filter for the tests that follow.
        InputRecorderCanvas.SequenceFilter = "";
    }
}
