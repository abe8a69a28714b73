/*
 * Builds two carving scenes of the same make: a marching grid, a controls object that edits it,
 * and a readout card that watches the controls. In each, the grid's object is filled in while
 * inactive and then switched on, and the controls object follows in the same way, because its
 * components refer to the grid and to each other. The input itself is handled frame by frame in
 * the controls and the readout, not here.
 */
using System.Numerics;
using Orvane.Programming.MarchingCubes;
using Orvane.Programming.MarchingSquares;
using Stage;

namespace Orvane.Demos;

/// <summary>A wall of marching squares to carve, and a block of marching cubes to carve and fill from every side.</summary>
public static class MarchingDemoScenes
{
    public const string SquaresScene = "DEMO_MarchingSquares";
    public const string CubesScene = "DEMO_MarchingCubes";

    private static readonly Color Plaster = Color.FromHex("#FFC83D");
    private static readonly Color PlasterSide = Color.FromHex("#E09A1E");
    private static readonly Color Clay = Color.FromHex("#F7B38D");

    private static readonly Vector2 WallSize = new(6f, 4.5f);
    private const int WallResolution = 12;
    private const float WallDepth = 0.6f;
    private const float BrushRadius = 0.3f;
    private static readonly Vector2 BrushRectangle = new(0.9f, 0.25f);

    private static readonly Vector3 BlockSize = new(2.5f, 2.5f, 2.5f);
    private const int BlockResolution = 6;
    private const float BlockBrush = 0.3f;

    public static void BuildSquares()
    {
        DemoScene.Stage3D(new Vector3(0f, 2.6f, -10f), 6f);
        var wall = new SceneObject("Wall");
        // Inactive while the grid and its depth are given their sizes and materials, so that
        // neither starts on default values.
        wall.SetActive(false);
        // The grid is centred on its object.
        wall.Transform.Position = new Vector3(0f, 0.3f + (WallSize.Y / 2f), 0f);
        var grid = wall.AddComponent<MarchingSquaresGrid>();
        grid.m_WorldSize = WallSize;
        grid.m_Resolution = WallResolution;
        grid.m_MaxChunkSize = 26;
        grid.m_RoundedRectangleRadius = 0.4f;
        grid.m_Material = DemoScene.Paint(Plaster, "DEMO_Plaster");
        // Sits on the same object as the grid, because the debug controls look for it there with
        // GetComponent.
        var depth = wall.AddComponent<MarchingSquaresDepth>();
        depth.m_DepthVector = new Vector3(0f, 0f, WallDepth);
        depth.m_DepthMaterial = DemoScene.Paint(PlasterSide, "DEMO_PlasterSide");
        wall.SetActive(true);

        var controls = new SceneObject("Debug controls");
        // MarchingSquaresDebugControls reads m_Grid in OnCreated, so the grid is assigned before
        // the object is switched on.
        controls.SetActive(false);
        var dig = controls.AddComponent<MarchingSquaresDebugControls>();
        dig.m_Grid = grid;
        dig.m_CircleRadius = BrushRadius;
        dig.m_RectangleSize = BrushRectangle;
        var canvas = DemoScene.Screen();
        var readout = controls.AddComponent<MarchingReadout>();
        // Setting m_Squares and leaving m_Cubes null picks the readout's wall mode. The readout
        // also writes back to these controls: Tab changes the dig shape, and Q and E change the
        // rotation by 15 degrees.
        readout.m_Squares = dig;
        readout.m_Text = DemoScene.Readout(canvas);
        controls.SetActive(true);
        DemoScene.Caption(canvas, "A marching-squares wall, dug under the pointer", "Hold the left button to dig · Tab: circle or rectangle · Q and E turn the rectangle");
    }

    public static void BuildCubes()
    {
        // The floor lies at -2.5 / 2 = -1.25, half the block's height below the origin, where the
        // block's object is left.
        DemoScene.Stage3D(new Vector3(0f, 2f, -5f), 20f, floorHeight: -BlockSize.Y / 2f);
        var block = new SceneObject("Block");
        block.SetActive(false);
        var grid = block.AddComponent<MarchingCubesGrid>();
        grid.m_AutoInitialize = true;
        grid.m_WorldSize = BlockSize;
        grid.m_Resolution = BlockResolution;
        grid.m_MaxChunkSize = 10;
        grid.m_Material = DemoScene.Paint(Clay, "DEMO_Clay");
        block.SetActive(true);

        var controls = new SceneObject("Debug controls");
        controls.SetActive(false);
        var orbit = controls.AddComponent<MarchingCubesDebugControls>();
        orbit.m_Grid = grid;
        orbit.m_Radius = BlockBrush;
        // Yaw 35 and pitch 25 degrees at a distance of 4.5. The controls place the camera from
        // these values while they run, so they replace the position given to Stage3D. The distance
        // is clamped to twice the grid's largest side, which is 5 for a side of 2.5.
        orbit.m_SphericalCoordinates = new Vector3(35f, 25f, 4.5f);
        var canvas = DemoScene.Screen();
        var readout = controls.AddComponent<MarchingReadout>();
        // With m_Squares left null, Tab, Q and E do nothing in this scene, and the card shows the
        // orbit and the brush radius.
        readout.m_Cubes = orbit;
        readout.m_Text = DemoScene.Readout(canvas);
        controls.SetActive(true);
        DemoScene.Caption(canvas, "A marching-cubes block to carve and fill", "Left button digs · right fills · middle fills at the centre · wheel zooms · Left Alt + drag turns the view");
    }
}
