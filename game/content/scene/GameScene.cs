using System.Numerics;
using Orvane.Audio;
using Orvane.Controls;
using Orvane.DebugTools;
using Orvane.GameTemplate;
using Orvane.SaveSystem;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>
/// The game scene: a bright shop lit from above, the game's managers, its sounds, texts, colours, screens and
/// player; in a debug build also the tester's cheat menu and input recorder.
/// </summary>
public static class GameScene
{
    public const string SceneName = "Game";

    /// <summary>About how many objects, components and assets the scene makes, by which its loading shows progress.</summary>
    public const int Parts = 9200;

    /// <summary>The run's pace, in units a second.</summary>
    public const float ForwardSpeed = 9f;

    /// <summary>Money paid per point of good food in the cart.</summary>
    public const float CashValueMultiplier = 2f;

    // Fog closes in from here; every triangle costs, and nothing past its end is drawn.
    private const float FogStart = 22f;

    /// <summary>Where the fog hides everything; the camera draws nothing beyond it.</summary>
    public const float FogEnd = 44f;

    // Shadows reach as far as the rows of choices that a player is deciding on; beyond, the fog thickens.
    private const float ShadowDistance = 24f;
    private const float SunIntensity = 1.05f;

    // Headroom for several sounds at once.
    private const float MainVolumeDb = -3f;

    public static void Build()
    {
        // The game manager reads the player's record as the scene is shown; its codec is made while the scene builds.
        SceneRecipe.Beside(() => Serializer.Prepare(typeof(Data)));
        Lighting();
        Awake("Audio", obj =>
        {
            var mixer = new Mixer("Game");
            var main = mixer.AddGroup("Main", null, MainVolumeDb);
            var ambience = mixer.AddGroup("Ambience", main);
            var effects = mixer.AddGroup("Effects", main);
            mixer.Expose(AudioManager.MAIN_AUDIO_MIXER_VOLUME, main);
            mixer.Expose(AudioManager.AMBIENCE_AUDIO_MIXER_VOLUME, ambience);
            var audio = obj.AddComponent<AudioManager>();
            audio.m_AudioEventFile = GameSounds.Events();
            audio.m_MainAudioMixer = main;
            audio.m_AmbienceAudioMixer = ambience;
            audio.m_SoundEffectAudioMixer = effects;
        });
        Awake("Ambience", obj => obj.AddComponent<StoreAmbience>());
        // Texts and colours are ready before any screen wakes, so that its labels and graphics register with them.
        Awake("Localization", obj => Labels.AddLanguages(obj));
        Awake("Palette", obj => GamePalette.AddManager(obj));
        Awake("States", obj => obj.AddComponent<StateManager>());
        var levelRoot = new SceneObject("Levels");
        var kit = new BrickKit();
        Awake("Library", obj =>
        {
            var library = obj.AddComponent<Library>();
            library.m_Levels = LevelContent.HandMadeLevels(kit);
            library.m_LevelParent = levelRoot.Transform;
            library.m_ForwardSpeed = ForwardSpeed;
            library.m_CashValueMultiplier = CashValueMultiplier;
            library.m_BonusCollectibleSkins = LevelContent.BonusSkins(kit.Items);
            library.m_MalusCollectibleSkins = LevelContent.MalusSkins(kit.Items);
            library.m_Objectives = EndContent.Showpieces();
        });
        Awake("Level manager", obj =>
        {
            var creator = obj.AddComponent<LevelCreator>();
            creator.m_ProceduralGeneratedLevels = LevelContent.GeneratedLevels();
            creator.m_BricksData = LevelContent.BrickTable(kit);
            var levels = obj.AddComponent<LevelManager>();
            levels.m_LevelRoot = levelRoot.Transform;
            levels.m_LevelCreator = creator;
        });
        // A new level gets its player in the frame it is built, before the game manager hears the start gesture.
        Awake("Player spawner", obj => obj.AddComponent<LevelPlayerSpawner>().m_PlayerRig = PlayerRig.Template());
        GameScreens.Build();
        Awake("Game", obj =>
        {
            var game = obj.AddComponent<GameManager>();
            game.gameType = new GameType { m_name = "VLX" };
            game.m_StartingState = State.MENU;
        });
        // Both remove themselves, or are never made, outside a debug build.
        InputRecorderCanvas.AddToDebugBuild();
        CheatMenu();
    }

    /// <summary>
    /// The cheat menu, opened from the middle of the top edge: the screen's corners belong to the recorder's
    /// access taps, and a tap there must not open the cheats as well.
    /// </summary>
    private static void CheatMenu()
    {
        var menu = CheatMenuLayout.Create();
        if (menu.m_OpenButtonContainer is not { } holder)
        {
            return;
        }
        menu.m_CanvasAlignment = CanvasAlignment.UpperCenter;
        var position = menu.GetButtonPositions[(int)CanvasAlignment.UpperCenter - 1];
        holder.AnchorMin = position.m_Anchors;
        holder.AnchorMax = position.m_Anchors;
        holder.Pivot = position.m_Pivot;
        holder.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>A high sun over the aisle, the sky's two blues, and fog that hides the far end.</summary>
    private static void Lighting()
    {
        var env = World.Current.Drawing.Environment;
        env.SkyTop = Palette.SkyTop;
        env.SkyHorizon = Palette.SkyHorizon;
        env.AmbientSky = new Color(0.62f, 0.66f, 0.74f);
        env.AmbientGround = new Color(0.42f, 0.38f, 0.36f);
        env.Fog = true;
        env.FogColor = Palette.SkyHorizon;
        env.FogStart = FogStart;
        env.FogEnd = FogEnd;
        var sun = new SceneObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(55f, -30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Intensity = SunIntensity;
        light.ShadowDistance = ShadowDistance;
    }

    /// <summary>An object whose components are set up before it wakes, as an editor would have saved them.</summary>
    private static void Awake(string name, Action<SceneObject> setUp)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        setUp(obj);
        obj.SetActive(true);
    }
}
