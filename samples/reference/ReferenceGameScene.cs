/*
 * Assembles the whole playable scene in code through one call to Build, working from light and
 * camera to state manager, screens, level library and game manager. The screens come before the
 * game manager because it takes their transform as UI_Parent. No level is built here: the library
 * only receives templates from ReferenceLevels. Once a level exists, its FollowRunner component
 * looks up the SmoothFollow on the rig and aims it at the runner.
 */
using System.Numerics;
using Orvane.CameraUtils;
using Orvane.Controls;
using Orvane.GameTemplate;
using Orvane.GameTemplate.Snippets;
using Orvane.Widgets;
using Stage;

namespace Orvane.Samples.Reference;

/// <summary>
/// The template's reference game, playable: tap to start, slide or steer the runner to the finish, collect
/// coins, continue to the next level. It keeps its record in the samples' own folder.
/// </summary>
public static class ReferenceGameScene
{
    public const string SceneName = "Reference game";

    /// <summary>
    /// Local to the rig, 6.5 up and 8.5 behind. SmoothFollow drives the rig, so a turn of the rig
    /// swings the camera around the target.
    /// </summary>
    private static readonly Vector3 CameraOffset = new(0f, 6.5f, -8.5f);
    private const float CameraPitch = 28f;
    private const float CameraFollowSpeed = 40f;
    private const float CameraTurnShare = 0.08f;
    private const float HorizontalView = 62f;

    public static void Build()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(55f, -30f, 0f);
        sun.AddComponent<Light>().Intensity = 1.1f;

        var rig = new SceneObject("Camera Rig");
        var follow = rig.AddComponent<SmoothFollow>();
        follow.m_SmoothPosition = CameraFollowSpeed;
        follow.m_SmoothRotation = CameraTurnShare;
        var camera = new SceneObject("Main Camera", rig) { Tag = Tags.MainCamera };
        camera.Transform.LocalPosition = CameraOffset;
        camera.Transform.LocalEulerAngles = new Vector3(CameraPitch, 0f, 0f);
        // The floor's own colour fills the view past the floor mesh, which keeps its edge from
        // standing out.
        camera.AddComponent<Camera>().Background = ReferenceKit.Floor;
        camera.AddComponent<HorizontalFOVLock>().m_HorizontalFoV = HorizontalView;

        new SceneObject("State Manager").AddComponent<StateManager>();
        var interfaceManager = ReferenceScreens.Build();

        var library = new SceneObject("Library").AddComponent<Library>();
        library.m_Levels = ReferenceLevels.All;
        var levels = new SceneObject("Level Manager");
        var levelParent = new SceneObject("Level", levels);
        levels.AddComponent<LevelManager>().m_Parent = levelParent.Transform;

        var game = new SceneObject("Game Manager").AddComponent<GameManager>();
        game.gameType = new GameType { m_name = "Reference runner" };
        game.m_StartingState = State.MENU;
        game.UI_Parent = interfaceManager.Transform;

        InputRecorderCanvas.AddToDebugBuild();
    }
}
