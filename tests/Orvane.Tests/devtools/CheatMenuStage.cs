/*
 * Runs the cheat menu inside a test world and drives it as a player would, through posted input
 * events and stepped frames. The constructor makes this test assembly count as the game, registers
 * the dropdown's assets and creates the menu, so the scan finds `CheatDeclarations`. Tests then
 * fetch entries by name, tap or type into them, and read `Calls` to see which cheats ran. The
 * assembly name and the call list are static, so only one stage may be alive at a time, and it
 * must be disposed.
 */
using System.Numerics;
using Orvane.DebugTools;
using Orvane.Programming;
using Stage;

namespace Orvane.Tests.DevTools;

/// <summary>The cheat menu in a debug world that scans this assembly as the game's, driven by injected taps and keys.</summary>
internal sealed class CheatMenuStage : IDisposable
{
    private readonly string _gameAssembly;

    public CheatMenuStage(bool debugBuild = true)
    {
        // The name has to change before the menu is created, because the menu's scan uses it to
        // find the game's cheats.
        _gameAssembly = GameAssembly.Name;
        GameAssembly.Name = "Orvane.Tests";
        CheatDeclarations.Calls.Clear();
        World = new TestWorld(debugBuild: debugBuild);
        World.World.Resources.Register("Choices/b", new CheatChoice { Value = 2 });
        // The menu leaves this asset out of its dropdown, so the options there are b and c only.
        World.World.Resources.Register("Choices/DEMO_a", new CheatChoice { Value = 1 });
        World.World.Resources.Register("Choices/c", new CheatChoice { Value = 3 });
        Menu = CheatMenuLayout.Create();
        World.Frame(2);
    }

    public TestWorld World { get; }

    public CheatMenuCanvas Menu { get; }

    public List<string> Calls => CheatDeclarations.Calls;

    /// <summary>
    /// Inactive objects are searched too, so an entry is found while the panel is closed. `Single`
    /// throws if no entry, or more than one, has that name and kind.
    /// </summary>
    public T Entry<T>(string name) where T : CheatMenuBase =>
        Menu.Owner.GetComponentsInChildren<T>(includeInactive: true).Single(e => e.m_CheatName?.Value == name);

    public List<string> ShownNames() =>
        [.. Menu.Owner.GetComponentsInChildren<CheatMenuBase>(includeInactive: true).Select(e => e.m_CheatName!.Value)];

    public void Open()
    {
        Tap(Menu.m_OpenButtonContainer!);
        // Gives the panel time to finish sliding in, so that later taps land on entries at rest.
        World.Frame(15);
    }

    /// <summary>A finger down and up on the middle of a rectangle, a frame apart, once the list shows it.</summary>
    public void Tap(Component target)
    {
        // Scrolling moves the target, so its centre is measured only after this.
        Reveal(target);
        var centre = Centre(target);
        World.World.Input.Post(new InputEvent(InputEventKind.FingerDown, 0, centre));
        World.Frame();
        World.World.Input.Post(new InputEvent(InputEventKind.FingerUp, 0, centre));
        World.Frame();
    }

    /// <summary>Turns the mouse wheel over the menu's list until the target lies inside its window.</summary>
    public void Reveal(Component target)
    {
        // Targets outside a scrolling list, such as the corner button, need no scrolling and are
        // left where they are.
        if (target.GetComponentInParent<ScrollRect>() is not { Viewport: { } viewport })
        {
            return;
        }
        var (bottom, top) = Span(viewport);
        var over = Centre(viewport);
        for (var i = 0; i < 40; i++)
        {
            var y = Centre(target).Y;
            // The centre must lie more than 60 units inside both edges: for a window from 0 to
            // 600, between 60 and 540.
            if (y > bottom + 60f && y < top - 60f)
            {
                return;
            }
            // The pointer has to be over the list for the wheel to act on it.
            World.World.Input.Post(new InputEvent(InputEventKind.MouseMove, Position: over));
            World.World.Input.Post(new InputEvent(InputEventKind.Wheel, Position: new Vector2(0f, y < bottom ? -1f : 1f)));
            World.Frame();
        }
        throw new InvalidOperationException($"{target.Owner.Path} never came into the list's window");
    }

    private static Vector2 Centre(Component target)
    {
        var (bottom, top) = Span(target);
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2f, (bottom + top) / 2f);
    }

    private static (float Bottom, float Top) Span(Component target)
    {
        // Corners 0 and 2 are diagonally opposite, lower left and upper right, so two of the four
        // are enough for the extent.
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return (corners[0].Y, corners[2].Y);
    }

    public void Key(KeyCode key)
    {
        World.World.Input.Post(new InputEvent(InputEventKind.KeyDown, Key: key));
        World.Frame();
        World.World.Input.Post(new InputEvent(InputEventKind.KeyUp, Key: key));
        World.Frame();
    }

    /// <summary>Focuses a field, selects its text with Ctrl+A, types over it and submits with Return.</summary>
    public void Submit(InputField field, string text)
    {
        EventSystem.Current!.SetSelected(field.Owner);
        // Ctrl goes down before A to form the shortcut, and both are released before the text
        // arrives, so it is typed over the selection.
        World.World.Input.Post(new InputEvent(InputEventKind.KeyDown, Key: KeyCode.LeftControl));
        World.World.Input.Post(new InputEvent(InputEventKind.KeyDown, Key: KeyCode.A));
        World.Frame();
        World.World.Input.Post(new InputEvent(InputEventKind.KeyUp, Key: KeyCode.A));
        World.World.Input.Post(new InputEvent(InputEventKind.KeyUp, Key: KeyCode.LeftControl));
        World.World.Input.Post(new InputEvent(InputEventKind.Text, Text: text));
        World.Frame();
        Key(KeyCode.Return);
    }

    public void Dispose()
    {
        World.Dispose();
        GameAssembly.Name = _gameAssembly;
        // UI visibility is switched through a static call, so it is turned back on here in case a
        // test hid it.
        HideEntityCheat.ToggleUI(true);
    }
}
