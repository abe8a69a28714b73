using System.Numerics;
using System.Reflection;
using brightfen.VLX.Content;
using Orvane;
using Orvane.GameTemplate;
using Orvane.Kelvara.Ads;
using Orvane.Kelvara.GDPR;
using Orvane.Programming;
using Orvane.Programming.Patterns;
using Stage;
using Stage.Phone;
using Startup = Orvane.Kelvara.Kelvara;

namespace brightfen.VLX.Tests.Rewards;

/// <summary>
/// The game as the phone starts it: the loading scene, then the game scene, over the settings that ship beside
/// the executable, in a world whose process-wide services start as in a new process.
/// </summary>
public sealed class PhoneGame : IDisposable
{
    public const string Mediation = "Orvane.Kelvara.Ads.AppLovinMAX.AppLovinMaxPlatform";

    public PhoneGame(string? dataFolder = null, string? resourcesFolder = null)
    {
        GameAssembly.Name = typeof(GameManager).Assembly.GetName().Name!;
        ForgetProcessState();
        Test = new TestWorld(dataFolder: dataFolder, resourcesFolder: resourcesFolder);
        Register();
    }

    public TestWorld Test { get; }

    public PhoneSystem Phone => Test.World.System<PhoneSystem>();

    public static GameManager Game => GameManager.Instance!;

    public static InterfaceManager Ui => InterfaceManager.Instance!;

    public AdSettings Ads => AdSettings.Required();

    public LocalAdMediation Mediator => (LocalAdMediation)Phone.AdMediation;

    /// <summary>Opens the first scene, as the application does.</summary>
    public void Launch() => Test.World.Scenes.Load(0);

    /// <summary>Agrees on the first-launch panel, then waits for the menu of the game scene.</summary>
    public void Consent()
    {
        Agree();
        WaitForMenu();
    }

    /// <summary>Ticks the box of the first-launch panel and plays on.</summary>
    public void Agree()
    {
        var panel = Test.World.FindFirst<GDPRPanel>() ?? throw new InvalidOperationException("No consent panel");
        Press(panel.m_BTN_Agree);
        Press(panel.m_BTN_OK);
    }

    public void WaitForMenu() =>
        Assert.True(RunUntil(() => GameManager.Instance is { } g && g.GetState() == State.MENU && AdManager.IsInitialized, 10f), "the menu never came");

    /// <summary>Plays the current level to its end at once, as if the level end had earned the money.</summary>
    public void EndLevel(bool win, int money)
    {
        Game.InGame();
        Test.Frame(5);
        LevelManager.Instance!.FinalPriceValue = money;
        if (win)
        {
            Game.Win();
        }
        else
        {
            Game.Lose();
        }
        // The end screen's tween has settled and its buttons take presses.
        Seconds(0.5f);
    }

    public void Seconds(float seconds) => Test.Frame((int)MathF.Ceiling(seconds * 60f));

    public bool RunUntil(Func<bool> done, float seconds)
    {
        for (var i = 0; i < seconds * 60; i++)
        {
            if (done())
            {
                return true;
            }
            Test.Frame();
        }
        return done();
    }

    /// <summary>A finger down and up on the middle of the object's rectangle, as the player taps it.</summary>
    public void Tap(SceneObject target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        var at = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        Test.World.Input.Post(new InputEvent(InputEventKind.FingerDown, 0, at));
        Test.Frame(2);
        Test.World.Input.Post(new InputEvent(InputEventKind.FingerUp, 0, at));
        Test.Frame(2);
    }

    public void Tap(string name) => Tap(Test.World.FindObject(name) ?? throw new InvalidOperationException($"Nothing named {name}"));

    /// <summary>A tap on the world, away from every button.</summary>
    public void TapWorld() => TapAt(new Vector2(540f, 300f));

    /// <summary>A finger down and up at a point of the screen.</summary>
    public void TapAt(Vector2 at)
    {
        Test.World.Input.Post(new InputEvent(InputEventKind.FingerDown, 0, at));
        Test.Frame(2);
        Test.World.Input.Post(new InputEvent(InputEventKind.FingerUp, 0, at));
        Test.Frame(2);
    }

    /// <summary>The services file, each line cut to "service event".</summary>
    public List<string> Services() => Phone.Log.ReadLines().Select(ServiceLine).ToList();

    /// <summary>A second run of the application on the same data folder.</summary>
    public void Restart()
    {
        Test.Restart();
        ForgetProcessState();
        Register();
    }

    public void Dispose()
    {
        ForgetProcessState();
        Test.Dispose();
    }

    private static void Press(Button button)
    {
        if (button.IsInteractable())
        {
            button.OnClick.Invoke();
        }
    }

    private static string ServiceLine(string json)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(json);
        var root = doc.RootElement;
        var line = root.GetProperty("service").GetString() + " " + root.GetProperty("event").GetString();
        return root.TryGetProperty("id", out var id) ? line + " " + id.GetString() : line;
    }

    private void Register()
    {
        FrameworkResources.Register(Test.World);
        Test.World.Scenes.Add(LoadingSceneRecipe.SceneName, LoadingSceneRecipe.Build);
        Assert.Equal(LoadingSceneRecipe.GameSceneBuildIndex, Test.World.Scenes.Add(GameScene.SceneName, GameScene.Build, GameScene.Parts));
    }

    // The services keep process-wide state that a new process would not have; the framework resets it for its
    // own tests only, so it is reset here through the same methods.
    private static void ForgetProcessState()
    {
        var framework = typeof(FrameworkResources).Assembly;
        foreach (var name in new[]
        {
            "Orvane.Kelvara.Analytics.XRMAnalytics", "Orvane.Kelvara.GDPR.GDPR", "Orvane.Kelvara.Common.KelvaraProfile",
            "Orvane.Kelvara.Analytics.RemoteSettings", "Orvane.Kelvara.ThirdParties.Facebook.FacebookManager",
        })
        {
            framework.GetType(name, throwOnError: true)!
                .GetMethod("Forget", BindingFlags.Static | BindingFlags.NonPublic)!
                .Invoke(null, null);
        }
        SingletonMonoBehaviour<AdManager>.Instance = null;
        SingletonMonoBehaviour<Startup>.Instance = null;
        SingletonMonoBehaviour<Orvane.Kelvara.InternetChecker>.Instance = null;
        SingletonMonoBehaviour<Orvane.Kelvara.ThirdParties.AdjustSDK.AdjustManager>.Instance = null;
    }
}
