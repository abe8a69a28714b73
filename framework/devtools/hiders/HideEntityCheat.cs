using Stage;

namespace Orvane.DebugTools;

/// <summary>
/// Marks an interface or scene element whose chosen parts a tester can blank with one cheat. Markers live only in
/// debug builds: elsewhere a marker removes its element.
/// </summary>
public class HideEntityCheat : Component
{
    private static bool s_UIShown = true;

    public bool m_HasMeshRenderer;
    public bool m_HasCanvas;
    public bool m_HasGraphics;
    public bool m_HasShadow;
    public bool m_HasSpriteRenderer;
    public bool m_HasLineRenderer;

    public bool m_HideGameObject;
    public bool m_HideMeshRenderer;
    public bool m_HideCanvas;
    public bool m_HideGraphics;
    public bool m_HideShadow;
    public bool m_HideSpriteRenderer;
    public bool m_HideLineRenderer;

    private List<ICheatHider> m_CheatHiderDictionary = [];
    private bool m_Subscribed;

    /// <summary>Raised with the new flag whenever the cheat sets it.</summary>
    public static event Action<bool>? OnToggleUI;

    /// <summary>Whether marked elements show; it lasts for the process, across scene loads.</summary>
    public static bool UIShown => s_UIShown;

    /// <summary>The hiders this marker added, in the order it added them.</summary>
    public IReadOnlyList<ICheatHider> Hiders => m_CheatHiderDictionary;

    [ToggleCheat("Cheats : Show hidden elements", true)]
    public static void ToggleUI(bool showUI)
    {
        s_UIShown = showUI;
        OnToggleUI?.Invoke(showUI);
    }

    /// <summary>Records which kinds of parts the element carries; the authoring step that lets the marker hide them.</summary>
    public void CheckComponent()
    {
        m_HasMeshRenderer = GetComponent<MeshRenderer>() is not null;
        m_HasCanvas = GetComponent<Canvas>() is not null;
        m_HasGraphics = GetComponent<Graphic>() is not null;
        m_HasShadow = GetComponent<Shadow>() is not null;
        m_HasSpriteRenderer = GetComponent<SpriteRenderer>() is not null;
        m_HasLineRenderer = GetComponent<LineRenderer>() is not null;
    }

    public void Toggle(bool enable)
    {
        foreach (var hider in m_CheatHiderDictionary)
        {
            hider.Toggle(enable);
        }
    }

    protected override void OnFirstFrame()
    {
        if (!Debug.isDebugBuild)
        {
            Owner.Destroy();
            return;
        }
        m_CheatHiderDictionary = [];
        OnToggleUI += Toggle;
        m_Subscribed = true;
        if (m_HideGameObject)
        {
            Add<CheatHider_GameObject>();
        }
        if (m_HasMeshRenderer && m_HideMeshRenderer)
        {
            Add<CheatHider_MeshRenderer>();
        }
        if (m_HasCanvas && m_HideCanvas)
        {
            Add<CheatHider_Canvas>();
        }
        if (m_HasGraphics && m_HideGraphics)
        {
            Add<CheatHider_Graphics>();
        }
        if (m_HasShadow && m_HideShadow)
        {
            Add<CheatHider_Shadow>();
        }
        if (m_HasSpriteRenderer && m_HideSpriteRenderer)
        {
            Add<CheatHider_SpriteRenderer>();
        }
        if (m_HasLineRenderer && m_HideLineRenderer)
        {
            Add<CheatHider_LineRenderer>();
        }
    }

    protected override void OnDestroyed()
    {
        if (m_Subscribed)
        {
            OnToggleUI -= Toggle;
            m_Subscribed = false;
        }
    }

    private void Add<T>() where T : Component, ICheatHider, new() => m_CheatHiderDictionary.Add(AddComponent<T>());
}
