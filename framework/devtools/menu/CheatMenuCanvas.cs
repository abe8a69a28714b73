/*
 * Builds the cheat list once, on the first frame, and then runs the menu's opening, closing and
 * calls. Each entry keeps an index into the sorted method list and comes back through
 * OnTriggerCheat, which invokes that method by reflection. Opening and closing both go through
 * Show, which slides the container and switches the raycasts of two canvas groups. Two flags track
 * this: m_IsOpen changes as soon as a slide starts, while m_CanShow returns only when the closing
 * slide has ended. Outside debug builds the object destroys itself on creation and builds nothing.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Runtime.ExceptionServices;
using Orvane.Animation.Tweening;
using Orvane.Programming.Patterns;
using Stage;

namespace Orvane.DebugTools;

/// <summary>
/// The debug-build overlay that lists every declared cheat: an invisible open button in a corner, and a panel that
/// slides down from the top with one entry per function, sorted by the entry's name.
/// </summary>
public class CheatMenuCanvas : SingletonMonoBehaviour<CheatMenuCanvas>
{
    /// <summary>The build symbol of cheat builds, for authoring tools.</summary>
    public const string DEFINE_SYMBOL = "CHEATS_ENABLED";

    public const float TIME_TO_SHOW_HIDE_MENU = 0.125f;

    /// <summary>
    /// Rows follow the order of CanvasAlignment without Custom, so the row is the enum value minus
    /// one: UpperLeft (1) is row 0 and LowerRight (9) is row 8. Reordering either one moves the
    /// button to the wrong place.
    /// </summary>
    private static readonly ButtonPositions[] m_ButtonPositions =
    [
        new(new Vector2(0f, 1f), new Vector2(0f, 1f)),
        new(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f)),
        new(new Vector2(1f, 1f), new Vector2(1f, 1f)),
        new(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f)),
        new(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f)),
        new(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f)),
        new(new Vector2(0f, 0f), new Vector2(0f, 0f)),
        new(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f)),
        new(new Vector2(1f, 0f), new Vector2(1f, 0f)),
    ];

    public RectTransform? m_MenuContainer;
    public RectTransform? m_OpenButtonContainer;
    public RectTransform? m_MethodsButtonsContainer;
    public Button? m_OpenButton;
    public Button? m_CloseButton;
    public ObjectTemplate? m_CheatMenuButton;
    public ObjectTemplate? m_CheatMenuDoOnce;
    public ObjectTemplate? m_CheatMenuToggle;
    public ObjectTemplate? m_CheatMenuDropdown;
    public ObjectTemplate? m_CheatMenuSlider;
    public ObjectTemplate? m_CheatMenuSelection;
    public bool m_UseCheatMenuInEditor = true;
    public CanvasAlignment m_CanvasAlignment = CanvasAlignment.UpperLeft;

    /// <summary>
    /// Entries hold positions in this list, so it must not be reordered once they are built.
    /// </summary>
    private List<MethodCall> m_Methods = [];
    private CanvasGroup? m_MenuCanvasGroup;
    private CanvasGroup? m_OpenButtonCanvasGroup;
    /// <summary>
    /// False from the moment the menu is opened until its closing slide has finished, so a tap in
    /// between cannot open it again.
    /// </summary>
    private bool m_CanShow = true;
    private bool m_IsOpen;

    public RectTransform? OpenButtonContainer => m_OpenButtonContainer;

    public CanvasAlignment GetCurrentCanvasAlignment => m_CanvasAlignment;

    /// <summary>Pivot and anchors of the open button for the alignments from upper left to lower right.</summary>
    public IReadOnlyList<ButtonPositions> GetButtonPositions => m_ButtonPositions;

    /// <summary>The listed functions in display order; an entry's index points into it.</summary>
    public IReadOnlyList<MethodCall> ListedMethods => m_Methods;

    public bool IsOpen => m_IsOpen;

    public bool CanShow => m_CanShow;

    /// <summary>The name an entry shows: its declaration's name when it has one, else the function's own.</summary>
    public static string GetMethodName(CheatAttributeBase? attr, MethodInfo method) =>
        string.IsNullOrEmpty(attr?.DisplayName) ? method.Name : attr.DisplayName;

    public static string GetMethodName(MethodInfo method) => GetMethodName(method.GetCustomAttribute<CheatAttributeBase>(inherit: false), method);

    /// <summary>Calls the listed function at <paramref name="index"/>; its own failure is rethrown as it stands.</summary>
    public void OnTriggerCheat(int index, object?[]? parameterValues = null)
    {
        var method = m_Methods[index].Method;
        try
        {
            // The null target means that only static methods can be called. A method without
            // parameters gets null whatever the entry sent, since reflection rejects a wrong
            // argument count.
            method.Invoke(null, method.GetParameters().Length == 0 ? null : parameterValues);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // Reflection wraps what the cheat throws; rethrowing the inner exception this way
            // keeps its own type and stack trace.
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }

    public void OnOpenMenu()
    {
        if (!m_CanShow)
        {
            return;
        }
        m_CanShow = false;
        Show(true);
    }

    public void OnCloseMenu() => Show(false);

    public void Show(bool show, bool instant = false)
    {
        if (m_MenuContainer is null)
        {
            return;
        }
        if (show)
        {
            // The panel is made visible before it moves, because it rests at zero alpha while
            // closed.
            SetGroup(m_MenuCanvasGroup, 1f, true);
            if (m_OpenButtonCanvasGroup is not null)
            {
                m_OpenButtonCanvasGroup.BlocksRaycasts = false;
            }
        }
        // Stops a slide still under way, so that two moves do not pull the container at once. The
        // closing sequence names the container as its target for the same reason.
        m_MenuContainer.KillTweens();
        var duration = instant ? 0f : TIME_TO_SHOW_HIDE_MENU;
        if (show)
        {
            m_MenuContainer.DOMoveInScreen(DOTweenScreenDirection.Up, duration);
        }
        else
        {
            // The move's own completion puts the panel back where the slide began, which is off screen when it
            // was closed while sliding in; the panel is settled only after that.
            new Sequence()
                .Append(m_MenuContainer.DOMoveOutOfScreen(DOTweenScreenDirection.Up, duration))
                .AppendCallback(OnMenuStopMoving)
                .SetTarget(m_MenuContainer);
        }
        // Set at the start of the slide, so Escape does nothing more while the panel is still
        // moving out.
        m_IsOpen = show;
    }

    /// <summary>Builds one entry per function, sorted by shown name in the player's culture, equal names in scan order.</summary>
    public void AddCheats(List<MethodCall> methods)
    {
        if (methods.Count == 0)
        {
            return;
        }
        var culture = CultureInfo.CurrentCulture.CompareInfo;
        // OrderBy is a stable sort, which keeps equal names in scan order. The sort must come
        // before the loop, since the loop hands out positions in the sorted list.
        m_Methods = [.. methods.OrderBy(m => GetMethodName(m.Method), Comparer<string>.Create((a, b) => culture.Compare(a, b)))];
        for (var i = 0; i < m_Methods.Count; i++)
        {
            var attr = m_Methods[i].Method.GetCustomAttribute<CheatAttributeBase>(inherit: false);
            if (attr is null)
            {
                // A skipped method keeps its place in the list, so indices stay true: if number 2
                // gets no entry, the next one is still 3.
                continue;
            }
            var template = attr.CheatType switch
            {
                CheatType.Button => m_CheatMenuButton,
                CheatType.DoOnce => m_CheatMenuDoOnce,
                CheatType.Toggle => m_CheatMenuToggle,
                CheatType.Dropdown => m_CheatMenuDropdown,
                CheatType.Slider => m_CheatMenuSlider,
                CheatType.Selection => m_CheatMenuSelection,
                _ => null,
            };
            if (template is null)
            {
                continue;
            }
            var entryObject = template.Instantiate(m_MethodsButtonsContainer?.Transform);
            entryObject.Transform.LocalPosition = Vector3.Zero;
            entryObject.Transform.LocalRotation = Quaternion.Identity;
            // The entry component must sit on the template's root object, as children are not
            // searched.
            var entry = entryObject.GetComponent<CheatMenuBase>();
            if (entry is null)
            {
                Debug.LogError($"[Cheats] The template {template.Name} carries no cheat entry", this);
                continue;
            }
            // Gives the entry its menu, index and name first; without the menu, a trigger raised
            // during the typed setup below would go nowhere.
            InitializeCheatMenu(i, attr, m_Methods, entry);
            // Both the entry and the attribute must match for the typed setup to run. Button and
            // do-once entries match no case, as the call above already set them up.
            switch (entry, attr)
            {
                case (CheatMenuToggle toggle, ToggleCheatAttribute a):
                    toggle.Initialize(a);
                    break;
                case (CheatMenuDropdown dropdown, DropdownCheatAttribute a):
                    dropdown.Initialize(a);
                    break;
                case (CheatMenuSlider slider, SliderCheatAttribute a):
                    slider.Initialize(a);
                    break;
                case (CheatMenuSelection selection, SelectionCheatAttribute a):
                    selection.Initialize(a);
                    break;
            }
        }
    }

    public void InitializeCheatMenu(int index, CheatAttributeBase attr, List<MethodCall> methods, CheatMenuBase cheatMenu) =>
        cheatMenu.Initialize(this, index, GetMethodName(attr, methods[index].Method));

    protected override void OnCreated()
    {
        if (!Debug.isDebugBuild)
        {
            Owner.Destroy();
        }
    }

    protected override void OnFirstFrame()
    {
        // Guards against building the list on an object that OnCreated has already destroyed.
        if (Owner.Destroyed)
        {
            return;
        }
        // Both groups are looked up before they are used here and in Show; a missing one is
        // skipped, not an error.
        m_MenuCanvasGroup = m_MenuContainer?.GetComponent<CanvasGroup>();
        m_OpenButtonCanvasGroup = m_OpenButtonContainer?.GetComponent<CanvasGroup>();
        SetGroup(m_MenuCanvasGroup, 0f, false);
        // Invisible, yet still catching the tester's tap.
        SetGroup(m_OpenButtonCanvasGroup, 0f, true);
        var canvas = GetComponent<Canvas>();
        if (canvas is not null)
        {
            canvas.Enabled = true;
        }
        m_OpenButton?.OnClick.AddListener(OnOpenMenu);
        m_CloseButton?.OnClick.AddListener(OnCloseMenu);
        AddCheats(Methods.GetMethods(false));
    }

    protected override void OnFrame()
    {
        if (m_IsOpen && Input.GetKeyDown(KeyCode.Escape))
        {
            Show(false);
        }
    }

    /// <summary>
    /// Runs after the closing slide. It hides the panel, gives taps back to the open button and
    /// allows opening again, then resets the four offsets so that the next slide starts from the
    /// container's full-screen place.
    /// </summary>
    private void OnMenuStopMoving()
    {
        if (m_MenuCanvasGroup is not null)
        {
            m_MenuCanvasGroup.Alpha = 0f;
            m_MenuCanvasGroup.BlocksRaycasts = false;
        }
        if (m_OpenButtonCanvasGroup is not null)
        {
            m_OpenButtonCanvasGroup.BlocksRaycasts = true;
        }
        m_CanShow = true;
        m_MenuContainer?.SetTop(0f).SetRight(0f).SetBottom(0f).SetLeft(0f);
    }

    private static void SetGroup(CanvasGroup? group, float alpha, bool blocksRaycasts)
    {
        if (group is null)
        {
            return;
        }
        group.Alpha = alpha;
        group.BlocksRaycasts = blocksRaycasts;
    }
}
