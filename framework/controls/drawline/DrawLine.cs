/*
 * Draws a line by following one finger at a time. The hub's press notification claims the finger
 * and creates a line object as a child, moves append points to it, and the release frees the
 * finger. The point list, the line renderer and the optional collider describe the same current
 * line and are updated together. Registration with the hub must come first: OnFirstFrame does it
 * in standalone mode, otherwise a caller uses StartControls, and destruction undoes it.
 */
using System.Numerics;
using Orvane.Controls;
using Stage;

namespace Orvane.DrawLine;

/// <summary>
/// Turns one finger's path into a line in the world, optionally with a 2D edge collider along it; a consumer of
/// the input hub, which it can also drive itself.
/// </summary>
public class DrawLine : Component, IControllable
{
    /// <summary>A finger must move further than this, in world units, to add a point.</summary>
    public const float MinPointDistance = 0.1f;

    public bool m_Use2DCollider;
    /// <summary>
    /// Clears the earlier lines at each accepted press; when false they stay as children beside the
    /// new one.
    /// </summary>
    public bool m_EraseOnNewDraw;
    public bool m_EraseOnRelease;
    /// <summary>
    /// When true the component registers itself and polls the hub every frame; set it false where
    /// something else drives the hub, since each ManualUpdate call polls the sources again.
    /// </summary>
    public bool m_StandaloneControls = true;
    public RectTransform? m_ScreenRegion;
    public ObjectTemplate? m_LinePrefab;
    public Material? m_Material;
    public Camera? m_Camera;

    protected LineRenderer? m_LineRenderer;
    protected SceneObject? m_CurrentLine;
    protected EdgeCollider2D? m_EdgeCollider;
    /// <summary>
    /// The finger that is drawing, or -1 for none; while it is set, presses of other fingers are
    /// ignored.
    /// </summary>
    protected int m_InputID = -1;
    protected List<Vector2> m_FingerPositions = [];

    /// <summary>
    /// Keeps StartControls and StopControls repeatable: the hub logs a warning on a second add or
    /// an unknown removal.
    /// </summary>
    private bool _registered;

    public void StartControls()
    {
        if (!_registered)
        {
            ControlManager.Instance.AddControllable(this);
            _registered = true;
        }
    }

    public void StopControls()
    {
        if (_registered)
        {
            ControlManager.Instance.RemoveControllable(this);
            _registered = false;
        }
    }

    /// <summary>
    /// No region means the whole screen is allowed. Otherwise the point is tested against the
    /// region through the root canvas's camera, or in plain screen pixels when there is none.
    /// </summary>
    public bool IsInputAllowed(Vector2 position)
    {
        if (m_ScreenRegion is null)
        {
            return true;
        }
        var canvas = m_ScreenRegion.Owner.GetComponentInParent<Canvas>();
        return InterfaceGeometry.ContainsScreenPoint(m_ScreenRegion, position, canvas?.RootCanvas.WorldCamera);
    }

    public void CreateLine(Vector2 touchPosition)
    {
        if (m_LinePrefab is null)
        {
            return;
        }
        m_CurrentLine = m_LinePrefab.Instantiate(Vector3.Zero, Quaternion.Identity, Transform);
        m_LineRenderer = m_CurrentLine.GetComponent<LineRenderer>();
        m_EdgeCollider = m_CurrentLine.GetComponent<EdgeCollider2D>();
        m_FingerPositions.Clear();
        if (m_Material is not null && m_LineRenderer is not null)
        {
            m_LineRenderer.Material = m_Material;
        }
        var w = WorldPoint(touchPosition);
        m_FingerPositions.Add(w);
        // The same point goes in twice because a line needs two ends. The renderer gets the same
        // pair, so index i means the same point in both as UpdateLine appends to each.
        m_FingerPositions.Add(w);
        if (m_LineRenderer is not null)
        {
            m_LineRenderer.PositionCount = 2;
            m_LineRenderer.SetPosition(0, new Vector3(w, 0f));
            m_LineRenderer.SetPosition(1, new Vector3(w, 0f));
        }
        if (m_Use2DCollider)
        {
            UpdateCollider();
        }
    }

    /// <summary>
    /// Takes a world point, unlike CreateLine, which takes a screen point and converts it.
    /// </summary>
    public void UpdateLine(Vector2 newFingerPos)
    {
        m_FingerPositions.Add(newFingerPos);
        if (m_LineRenderer is not null)
        {
            m_LineRenderer.PositionCount++;
            m_LineRenderer.SetPosition(m_LineRenderer.PositionCount - 1, new Vector3(newFingerPos, 0f));
        }
        if (m_Use2DCollider)
        {
            UpdateCollider();
        }
    }

    public void UpdateCollider() => m_EdgeCollider?.SetPoints(m_FingerPositions);

    /// <summary>Destroys every line drawn so far.</summary>
    public void Clear()
    {
        // Runs from last to first, so that removing a child can't shift those still to be visited.
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
        {
            Transform.GetChild(i).Owner.Destroy();
        }
        m_CurrentLine = null;
        m_LineRenderer = null;
        m_EdgeCollider = null;
    }

    /// <summary>
    /// Null before the first line and after Clear; a release without erasing leaves the finished
    /// line here.
    /// </summary>
    public SceneObject? GetCurrentLine() => m_CurrentLine;

    /// <summary>
    /// The live list in world units, not a copy: the next line empties and refills it.
    /// </summary>
    public IReadOnlyList<Vector2> FingerPositions => m_FingerPositions;

    public void SetMaterial(Material material) => m_Material = material;

    /// <summary>
    /// Only lets go of the finger: the drawn line stays, and further moves of that finger add
    /// nothing until a new press.
    /// </summary>
    public void ResetInputs() => m_InputID = -1;

    public void NotifyInputPressed(int inputId, Vector2 position, float timeStamp)
    {
        if (m_InputID != -1 || !IsInputAllowed(position))
        {
            return;
        }
        m_InputID = inputId;
        if (m_EraseOnNewDraw)
        {
            Clear();
        }
        CreateLine(position);
    }

    public void NotifyInputMoved(int inputId, Vector2 position, Vector2 delta, float timeStamp)
    {
        if (inputId != m_InputID || !IsInputAllowed(position) || m_CurrentLine is null)
        {
            return;
        }
        var w = WorldPoint(position);
        // Compared with the last stored point, not the last event, so slow movement adds up: steps
        // of 0.04 add a point at the third, 0.12 away.
        if (m_FingerPositions.Count == 0 || Vector2.Distance(w, m_FingerPositions[^1]) > MinPointDistance)
        {
            UpdateLine(w);
        }
    }

    public void NotifyInputHeld(int inputId, Vector2 position, float timeStamp)
    {
    }

    public void NotifyInputReleased(int inputId, Vector2 position, float timeStamp)
    {
        // The region isn't checked here, so a finger lifted outside it still frees the drawing.
        if (inputId != m_InputID)
        {
            return;
        }
        m_InputID = -1;
        if (m_EraseOnRelease)
        {
            Clear();
        }
    }

    public void NotifyAttitudeChanged(Quaternion orientation, float timeStamp)
    {
    }

    protected override void OnCreated()
    {
        m_Camera ??= Camera.Main;
        m_FingerPositions = [];
    }

    protected override void OnFirstFrame()
    {
        if (m_StandaloneControls)
        {
            StartControls();
        }
    }

    protected override void OnFrame()
    {
        if (m_StandaloneControls)
        {
            ControlManager.Instance.ManualUpdate();
        }
    }

    protected override void OnDestroyed() => StopControls();

    private Vector2 WorldPoint(Vector2 screen)
    {
        var camera = m_Camera ?? Camera.Main;
        if (camera is null)
        {
            // With no camera, screen pixels serve as world units, and MinPointDistance then counts
            // pixels.
            return screen;
        }
        var w = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        return new Vector2(w.X, w.Y);
    }
}
