/*
 * Checks that recorded touches survive the trip through a semicolon-separated text file, and that
 * bad ids, damaged files and blocked writes end in a refusal or a logged message. Each test builds
 * a HubRig first, because the rig supplies the world and the data folder the recorder works in.
 * Where a recording is needed the rig feeds finger input frame by frame; elsewhere files are
 * written by hand to the data folder. Results are read from the recorder's return values, from the
 * disk, and from the world's warnings and errors.
 */
using System.Globalization;
using System.Numerics;
using Orvane.Controls;
using Recorded = Orvane.Controls.InputRecorderController.InputEvent;

namespace Orvane.Tests.Controls;

public sealed class InputRecorderTests
{
    private static readonly Vector2 Game = new(512.5f, 900.25f);

    /// <summary>
    /// Creates the data folder as a side effect, so a test can write to the returned path at once.
    /// The id "one" gives ControlSequence_one.csv.
    /// </summary>
    private static string FileOf(HubRig rig, string id) =>
        Path.Combine(Directory.CreateDirectory(rig.World.DataFolder).FullName, InputRecorderController.NAME_PREFIX + "_" + id + InputRecorderController.FILE_EXTENSION);

    [Fact]
    public void A_tap_on_the_game_is_stored_with_points_under_a_decimal_comma_locale_and_read_back_after_a_restart()
    {
        var culture = CultureInfo.CurrentCulture;
        // German formatting turns 512.5 into 512,5, so a recorder that wrote with the current
        // culture would fail the field comparison below. The finally block restores the old
        // culture for whatever runs next.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            using var rig = new HubRig();
            rig.Frame();
            var recorder = new InputRecorderController();
            Assert.True(recorder.StartRecording("global_tap_1"));
            Assert.False(recorder.StartRecording("other"));
            // Thirty frames come to about half a second, where the press stamp must fall; the six
            // frames after the press put the release 0.1 s later.
            rig.Frame(30);
            rig.Down(Game);
            rig.Frame(6);
            rig.Up(Game);
            rig.Frame();
            Assert.True(recorder.StopRecording());
            Assert.DoesNotContain(recorder, Orvane.Controls.ControlManager.Instance.Controllables);

            var text = File.ReadAllText(FileOf(rig, "global_tap_1"));
            Assert.EndsWith("\n", text);
            // The finger is also reported held on every frame between.
            var lines = text.TrimEnd().Split('\n').Where(l => l.Split(';')[4] != "0").ToArray();
            // Fields run time, id, x, y, kind, delta x, delta y, on-UI flag. With the held lines
            // (kind 0) filtered out, the press (kind 2) and the release (kind 3) remain.
            Assert.Equal(2, lines.Length);
            var press = lines[0].Split(';');
            Assert.Equal(["0", "512.5", "900.25", "2", "0", "0", "False"], press[1..]);
            var pressedAt = float.Parse(press[0], CultureInfo.InvariantCulture);
            Assert.InRange(pressedAt, 0.49f, 0.53f);
            Assert.Equal(pressedAt + 0.1f, float.Parse(lines[1].Split(';')[0], CultureInfo.InvariantCulture), 3);
            Assert.Equal("3", lines[1].Split(';')[4]);

            rig.World.Restart();
            var again = new InputRecorderController();
            Assert.Equal(["global_tap_1"], again.ListAllSequences("global"));
            var duration = again.LoadSequence("global_tap_1");
            // The duration is the stamp of the last event, here the release at about 0.6 s.
            Assert.Equal(pressedAt + 0.1f, duration, 3);
            // Held lines count as events too, so the unfiltered line count is compared.
            Assert.Equal(text.TrimEnd().Split('\n').Length, again.EventCount);
            Assert.True(again.StartPlayback());
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Listing_keeps_only_sequence_files_and_filters_on_the_exact_first_part()
    {
        using var rig = new HubRig();
        Directory.CreateDirectory(rig.World.DataFolder);
        // The near misses: "globalx" merely begins with the filter word, one name has an empty id,
        // one lacks the prefix and one has the wrong extension.
        foreach (var name in new[] { "ControlSequence_global_a_1.csv", "ControlSequence_globalx_b.csv", "ControlSequence_.csv", "ControlSequence_level2_c.csv", "notes.csv", "ControlSequence_global_d.txt" })
        {
            File.WriteAllText(Path.Combine(rig.World.DataFolder, name), "");
        }
        var recorder = new InputRecorderController();
        Assert.Equal(["global_a_1"], recorder.ListAllSequences("global"));
        // Sorted first, so the order in which the folder is read does not matter.
        Assert.Equal(["global_a_1", "globalx_b", "level2_c"], recorder.ListAllSequences().Order());
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("sub/inner")]
    [InlineData("..")]
    [InlineData("bad:name")]
    [InlineData("")]
    public void An_id_that_would_leave_the_data_folder_or_make_a_bad_file_name_is_refused(string id)
    {
        using var rig = new HubRig();
        var recorder = new InputRecorderController();
        // The path builder throws, while saving and loading report the same bad id as false or
        // zero.
        Assert.Throws<ArgumentException>(() => recorder.GetCSVFilePathFromID(id));
        Assert.False(recorder.SerializeSequence(id));
        Assert.Equal(0f, recorder.LoadSequence(id));
        Assert.False(recorder.DeleteActiveSequence());
        Assert.False(recorder.HasSequence);
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(rig.World.DataFolder)!, "ControlSequence*"));
    }

    /// <summary>
    /// The second value is text the warning must contain. 1e39 exceeds the largest float, about
    /// 3.4e38, and one bad second line is enough to reject the good line before it. A null means no
    /// file is written; the names in angle brackets select a special file in the switch.
    /// </summary>
    [Theory]
    [InlineData("0.5;0;1;2;2;0;0;False\n0.6;0;1\n", "fewer fields")]
    [InlineData("0.5;zero;1;2;2;0;0;False\n", "line 1")]
    [InlineData("1;2;3\n", "line 1")]
    [InlineData("0.5;0;1;2;2;0;0;False\n1e39;0;1;2;2;0;0;False\n", "line 2")]
    [InlineData("NaN;0;1;2;2;0;0;False\n", "out of range")]
    [InlineData("\u00ff\u0000\u0081;;\n", "line 1")]
    [InlineData("0.5;\u001b[2J\r\nforged;1;2;2;0;0;False\n", "line 1")]
    [InlineData(null, "There is no file")]
    [InlineData("<pipe>", "not a regular file")]
    [InlineData("<device>", "not a regular file")]
    public void A_missing_or_damaged_file_is_reported_by_name_and_left_on_disk(string? content, string detail)
    {
        using var rig = new HubRig();
        var path = FileOf(rig, "global_bad");
        switch (content)
        {
            case null:
                break;
            // Opening a pipe for reading waits for a writer, and none comes here, so a recorder
            // that simply opened the path would hang.
            case "<pipe>" when OperatingSystem.IsLinux():
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path))
                {
                    mkfifo.WaitForExit();
                }
                break;
            case "<device>" when OperatingSystem.IsLinux():
                // The device yields bytes without end, so reading it to the end would not finish.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            // Reached on systems other than Linux, where the case ends without checks. It must
            // stand before the default, which would write the marker itself as file content.
            case "<pipe>" or "<device>":
                return;
            default:
                File.WriteAllText(path, content);
                break;
        }
        var recorder = new InputRecorderController();
        Assert.Equal(0f, recorder.LoadSequence("global_bad"));
        Assert.False(recorder.HasSequence);
        Assert.False(recorder.StartPlayback());
        // Both the load and the refused playback have run by now, so a single warning means that
        // playback added none.
        var warning = Assert.Single(rig.World.Warnings);
        Assert.Contains("ControlSequence_global_bad.csv", warning);
        Assert.Contains(detail, warning);
        // What the file holds reaches the log escaped, so it can neither break the line nor draw on a terminal.
        Assert.DoesNotContain(warning, char.IsControl);
        Assert.Equal(content is not null, File.Exists(path));
    }

    [Fact]
    public void A_recording_that_cannot_be_written_is_reported_and_stays_in_memory_to_play()
    {
        using var rig = new HubRig();
        // A directory that already bears the file's name makes the write fail.
        Directory.CreateDirectory(FileOf(rig, "global_blocked"));
        var recorder = new InputRecorderController();
        recorder.StartRecording("global_blocked");
        rig.Tap(Game);
        Assert.False(recorder.StopRecording());
        var error = Assert.Single(rig.World.TakeErrors());
        Assert.Contains("ControlSequence_global_blocked.csv", error);
        Assert.Equal(2, recorder.EventCount);
        Assert.True(recorder.StartPlayback());
    }

    [Fact]
    public void Serialized_lines_round_trip_every_field()
    {
        using var rig = new HubRig();
        var recorder = new InputRecorderController();
        var d = new InputData(1.25f, 3, new Vector2(-4.5f, 1e-3f), (int)Recorded.Moved, new Vector2(7f, -0.125f), true);
        // The kind is written as its number, 1 for a move, and 1e-3 as plain 0.001.
        Assert.Equal("1.25;3;-4.5;0.001;1;7;-0.125;True", recorder.Serialize(d));
        File.WriteAllText(FileOf(rig, "one"), recorder.Serialize(d) + "\n" + recorder.Serialize(d with { OnUI = false }) + "\n");
        Assert.Equal(1.25f, recorder.LoadSequence("one"));
        Assert.Equal(2, recorder.EventCount);
    }
}
