/*
 * Copies the settings folder that lies beside the test binaries into a temporary folder, damages
 * that copy in one way, and expects InstallCheck.Run to refuse it with a LaunchException. xUnit
 * builds a new instance for each case, so the constructor's copy is fresh each time, Dispose
 * removes it, and one case's damage can't reach another. The undamaged copy must pass, which ties
 * the refusals to the damage.
 */
using AisleRoyale.App;

namespace Stage.Desktop.Tests;

/// <summary>A damaged installation is named, file and fault, in one line before any window opens.</summary>
public sealed class InstallCheckTests : IDisposable
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "OrvaneConfig", "Resources");
    private readonly string _folder = Path.Combine(Directory.CreateTempSubdirectory("install-check-").FullName, "Resources");

    public InstallCheckTests()
    {
        foreach (var file in Directory.EnumerateFiles(Shipped, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(_folder, Path.GetRelativePath(Shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>
    /// Deletes the parent, which is still there when a case has removed _folder itself.
    /// </summary>
    public void Dispose() => Directory.Delete(Path.GetDirectoryName(_folder)!, recursive: true);

    [Theory]
    [InlineData("KVAdSettings.json", "missing", "KVAdSettings.json is missing")]
    [InlineData("KVAnalyticsSettings.json", "missing", "KVAnalyticsSettings.json is missing")]
    [InlineData("KVBuildSettings.json", "missing", "KVBuildSettings.json is missing")]
    [InlineData("gdpr_en.json", "missing", "gdpr_en.json is missing")]
    [InlineData("", "missing", "the settings folder")]
    [InlineData("KVAdSettings.json", "key twice", "KVAdSettings.json: MaxTimeBetweenFullScreenAd is given twice")]
    [InlineData("Localization/FRA.json", "type twice", "FRA.json: $type is given twice")]
    [InlineData("ColorPalette/Night.json", "type twice", "Night.json: $type is given twice")]
    [InlineData("Localization/ENG.json", "null key", "ENG.json: a table entry has no key")]
    [InlineData("gdpr_en.json", "broken", "gdpr_en.json:1:")]
    public void A_damaged_installation_is_refused_in_one_line_naming_the_file(string file, string damage, string expected)
    {
        var path = Path.Combine(_folder, file);
        // With an empty file name, path is the folder itself, which can't be read as text, so the
        // missing cases skip the read.
        var text = damage == "missing" ? string.Empty : File.ReadAllText(path);
        // Just past the first brace, where a new member can go in front of the others. Without a
        // brace IndexOf gives -1 and start is 0.
        var start = text.IndexOf('{', StringComparison.Ordinal) + 1;
        switch (damage)
        {
            case "missing" when file.Length == 0:
                Directory.Delete(_folder, recursive: true);
                break;
            case "missing":
                File.Delete(path);
                break;
            case "key twice":
                // The trailing comma keeps the JSON well formed, so the repeated key is the only
                // damage.
                File.WriteAllText(path, text.Insert(start, "\"MaxTimeBetweenFullScreenAd\": 3,"));
                break;
            case "type twice":
                File.WriteAllText(path, text.Insert(start, "\"$type\": \"Other\","));
                break;
            case "null key":
                File.WriteAllText(path, text.Replace("\"MENU_TAP_TO_PLAY\"", "null", StringComparison.Ordinal));
                break;
            default:
                // The bad text stands on the first line, hence the 1 in the expected message.
                File.WriteAllText(path, "{oops");
                break;
        }

        var refusal = Assert.Throws<LaunchException>(() => InstallCheck.Run(_folder));
        Assert.Contains(expected, refusal.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', refusal.Message);
    }

    [Fact]
    public void The_shipped_installation_passes() => InstallCheck.Run(_folder);
}
