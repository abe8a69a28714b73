/*
 * Builds a scene in which the state manager, interface, level strip and game manager run together,
 * for tests of the whole flow. The constructor wires it; callers then run frames to let the menu
 * appear, change state through Game, Interface or States, and read the outcome from Shown, Strip
 * or Game. Tap sends a gesture in through the game's own controls.
 */
using Orvane.Controls;
using Orvane.GameTemplate;
using Stage;

namespace brightfen.VLX.Tests.Flow;

/// <summary>The game scene's spine: states, the interface with one object per screen, the level strip and the game manager.</summary>
public sealed class FlowScene
{
    public FlowScene(GestureToStart gesture = GestureToStart.TAP)
    {
        States = new SceneObject("States").AddComponent<StateManager>();
        var ui = new SceneObject("Interface");
        // Inactive while its fields are filled, so its components do not start up half wired;
        // SetActive(true) below lets them go.
        ui.SetActive(false);
        Interface = ui.AddComponent<InterfaceManager>();
        Interface.m_GestureToStart = gesture;
        foreach (var name in new[] { "MENU", "INGAME", "WIN", "LOSE", "SETTINGS", "LEVEL", "COINS" })
        {
            // Property initialisers run before the constructor body, so Screens already exists
            // here.
            Screens[name] = new SceneObject("CNV_" + name, ui);
        }
        Interface.m_CNV_MENU = Screens["MENU"];
        Interface.m_CNV_INGAME = Screens["INGAME"];
        Interface.m_CNV_WIN = Screens["WIN"];
        Interface.m_CNV_LOSE = Screens["LOSE"];
        Interface.m_CNV_SETTINGS = Screens["SETTINGS"];
        Interface.m_CNV_LEVEL = Screens["LEVEL"];
        Interface.m_CNV_COINS = Screens["COINS"];
        var stripObj = new SceneObject("CNV_LevelProgression", ui);
        Interface.m_CNV_LevelProgression = stripObj.AddComponent<Canvas>();
        Interface.m_MainCanvasGroup = ui.AddComponent<CanvasGroup>();
        Strip = stripObj.AddComponent<LevelProgressionManager>();
        Strip.parentImage = new SceneObject("Dots", stripObj);
        Strip.prefabLevelIndicator = new ObjectTemplate("Dot", () =>
        {
            var dot = new SceneObject("Dot");
            dot.AddComponent<RectTransform>();
            var indicator = dot.AddComponent<LevelIndicator>();
            indicator.text = dot.AddComponent<Text>();
            return dot;
        });
        Strip.filledImage = new SceneObject("Fill", stripObj).AddComponent<Image>();
        ui.SetActive(true);

        var gameObj = new SceneObject("Game");
        // A GameManager added to an active object looks for its gameType at once and logs an error
        // if there is none, so the object stays inactive until the type is set.
        gameObj.SetActive(false);
        Game = gameObj.AddComponent<GameManager>();
        Game.gameType = new GameType { m_name = "VLX" };
        gameObj.SetActive(true);
    }

    public StateManager States { get; }

    public InterfaceManager Interface { get; }

    public GameManager Game { get; }

    public LevelProgressionManager Strip { get; }

    /// <summary>
    /// The level strip is left out, so Shown does not report it; its canvas has an Enabled flag for
    /// that.
    /// </summary>
    public Dictionary<string, SceneObject> Screens { get; } = [];

    /// <summary>The names of the screens shown, in a fixed order.</summary>
    public string Shown() => string.Join(" ", Screens.Where(s => s.Value.ActiveSelf).Select(s => s.Key));

    /// <summary>A press and a release of finger 0 through the game's single-finger controls.</summary>
    public void Tap()
    {
        // Throws if the controls are not set or are of another type; InterfaceTests runs two
        // frames before its first tap.
        var controls = (SimpleGameControls)Game.m_GameControls!;
        controls.OnInputPressed(0, new(500, 500), 0f);
        // The small move lets one call serve the tap, release and move start gestures.
        controls.OnInputMoved(0, new(510, 500), new(10, 0), 0f);
        controls.OnInputReleased(0, new(510, 500), 0.1f);
    }
}
