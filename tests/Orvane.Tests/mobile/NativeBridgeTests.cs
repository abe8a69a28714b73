/*
 * Checks the native bridge behind XRMNative: dialogs, image sharing, notifications and vibration.
 * Bridge makes the Android platform the active one, and the tests then call the static features
 * and read the outcome from callbacks, from the shared file or from the services log. One test
 * activates the standalone platform instead, where dialogs answer at once and sharing has no file
 * location.
 */
using Orvane.Kelvara.Native;
using Stage;
using Stage.Phone;
using AndroidDialogs = Orvane.Kelvara.Native.Android.Dialogs;

namespace Orvane.Tests.Mobile;

public sealed class NativeBridgeTests
{
    private static AndroidNative Bridge(PhoneServices s)
    {
        var obj = new SceneObject("Native");
        obj.AddComponent<XRMNative>();
        var android = obj.AddComponent<AndroidNative>();
        XRMNative.SetActivePlatform(android);
        return android;
    }

    [Fact]
    public void A_dialog_appears_in_the_window_and_the_pressed_button_answers_through_the_plugin_message()
    {
        using var s = new PhoneServices();
        Bridge(s);
        var pressed = new List<string>();
        XRMNative.Dialogs.ShowDialog("Forget?", "Sure?", "Yes", () => pressed.Add("yes"), "No", () => pressed.Add("no"));
        // The dialog needs a frame to appear, and the press needs another before its answer
        // reaches the callback. Button names count from zero, so Button1 is the second choice,
        // "No".
        s.Test.Frame();
        PhoneServices.Press(s.ButtonNamed("Button1"));
        s.Test.Frame();
        Assert.Equal(["no"], pressed);
        Assert.Null(s.Test.World.FindObject("Dialog"));
    }

    /// <summary>
    /// Answers are zero-based positions in text form. With three callbacks "2" picks the third,
    /// while "3", "-1" and the non-number "x" call nothing. The two "index" kinds show two dialogs
    /// in a row, so an answer that also reached the first one would add an extra letter, such as
    /// "bi1" in place of "i1".
    /// </summary>
    [Theory]
    [InlineData("one", "0", "a")]
    [InlineData("one", "1", "")]
    [InlineData("three", "2", "c")]
    [InlineData("three", "3", "")]
    [InlineData("three", "-1", "")]
    [InlineData("index", "1", "i1")]
    [InlineData("index", "x", "")]
    [InlineData("index then one", "0", "a")]
    public void Answers_reach_only_the_callbacks_of_the_latest_dialog(string dialogs, string answer, string expected)
    {
        using var s = new PhoneServices();
        Bridge(s);
        var got = new List<string>();
        // The cast gives access to DialogCallback, so an answer can be passed in directly,
        // including ones no button could produce.
        var feature = (AndroidDialogs)XRMNative.Dialogs;
        switch (dialogs)
        {
            case "one":
                feature.ShowDialog("t", "m", "A", () => got.Add("a"));
                break;
            case "three":
                feature.ShowDialog("t", "m", "A", () => got.Add("a"), "B", () => got.Add("b"), "C", () => got.Add("c"));
                break;
            case "index":
                feature.ShowDialog("t", "m", "A", () => got.Add("a"), "B", () => got.Add("b"));
                feature.ShowDialog("t", "m", "A", "B", i => got.Add("i" + i));
                break;
            default:
                feature.ShowDialog("t", "m", "A", "B", i => got.Add("i" + i));
                feature.ShowDialog("t", "m", "A", () => got.Add("a"));
                break;
        }
        feature.DialogCallback(answer);
        Assert.Equal(expected, string.Concat(got));
    }

    [Fact]
    public void A_shared_image_replaces_the_old_file_whole_and_notifications_need_a_channel_first()
    {
        using var s = new PhoneServices();
        Bridge(s);
        var big = new Texture2D(64, 64);
        var small = new Texture2D(2, 2);
        XRMNative.SocialSharing.ShareImageWithCaption("s", "t", big);
        var location = XRMNative.SocialSharing.GetShareImageLocation();
        // The length is read now because the next share writes to the same location. Writing the
        // small picture over the big one without cutting the file would leave old bytes at its
        // end, which the byte comparison would catch.
        var bigLength = new FileInfo(location).Length;
        XRMNative.SocialSharing.ShareImageWithCaption("s", "t", small);
        Assert.Equal(ImageEncoding.EncodeToJpg(small), File.ReadAllBytes(location));
        Assert.True(new FileInfo(location).Length < bigLength);

        XRMNative.LocalNotifications.ScheduleNotification(1, "t", "c", "i", 5);
        Assert.Equal(["[LocalNotifications] Not initialized! Please initialize first"], s.Test.TakeErrors());
        XRMNative.LocalNotifications.Initialize("id", "name", "first");
        XRMNative.LocalNotifications.Initialize("id", "name", "second");
        // The delay is cut to whole seconds: slightly under 90.9 is left when it is worked out,
        // which gives 90, where rounding would give 91. The fraction also leaves about 0.9 seconds
        // for a slow run before the result would drop to 89.
        XRMNative.LocalNotifications.ScheduleNotification(2, "t", "c", "i", DateTime.Now.AddSeconds(90.9));
        var lines = s.Phone.Log.ReadLines();
        // Two Initialize calls leave a single channel line, so the second call makes no new
        // channel.
        Assert.Single(lines, l => l.Contains("\"channel\"", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("\"schedule\"", StringComparison.Ordinal) && l.Contains("\"seconds\":90", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("\"share\"", StringComparison.Ordinal) && l.Contains(location, StringComparison.Ordinal));
    }

    [Fact]
    public void Off_the_phone_dialogs_take_the_first_button_at_once_and_there_is_no_vibrator()
    {
        using var s = new PhoneServices();
        var obj = new SceneObject("Native");
        obj.AddComponent<XRMNative>();
        XRMNative.SetActivePlatform(obj.AddComponent<StandaloneNative>());
        var got = new List<string>();
        XRMNative.Dialogs.ShowDialog("t", "m", "A", () => got.Add("a"), "B", () => got.Add("b"));
        XRMNative.Dialogs.ShowDialog("t", "m", "A", "B", i => got.Add("i" + i));
        // No frame passes between the calls and this check, so both callbacks ran inside
        // ShowDialog.
        Assert.Equal(["a", "i0"], got);
        Assert.False(XRMNative.Vibrations.HasVibration());
        Assert.Throws<NotImplementedException>(() => XRMNative.SocialSharing.GetShareImageLocation());
    }

    [Fact]
    public void On_android_a_short_vibration_reaches_the_vibrator_when_there_is_one()
    {
        using var s = new PhoneServices();
        Bridge(s);
        XRMNative.Vibrations.VibrateShort();
        Assert.Contains(s.Phone.Log.ReadLines(), l => l.Contains("\"vibrate\"", StringComparison.Ordinal) && l.Contains("\"milliseconds\":33", StringComparison.Ordinal));
    }
}
