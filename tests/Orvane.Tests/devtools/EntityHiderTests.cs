/*
 * Checks that markers hide and restore parts of scene objects as one static switch, ToggleUI, is
 * flipped. Each test opens its own TestWorld, builds a marked object through Marked, runs frames
 * so the marker can set up, then toggles and reads the components back. Because the switch is
 * static, it outlives a world and has to be put back after each test.
 */
using Orvane.DebugTools;
using Stage;

namespace Orvane.Tests.DevTools;

public sealed class EntityHiderTests : IDisposable
{
    private static readonly Color Red = Color.FromHex("#E74C3C");

    /// <summary>
    /// Leaves the shared switch at shown; otherwise markers in the next test would start hidden.
    /// </summary>
    public void Dispose() => HideEntityCheat.ToggleUI(true);

    /// <summary>An element carrying every kind of part the markers know, marked to hide the ones asked for.</summary>
    private static (SceneObject Obj, HideEntityCheat Marker) Marked(string name, Action<HideEntityCheat> choose)
    {
        var obj = new SceneObject(name);
        // Kept inactive until the choices are made, so the marker does not wake with its flags
        // unset.
        obj.SetActive(false);
        obj.AddComponent<RectTransform>();
        obj.AddComponent<Canvas>();
        obj.AddComponent<Image>().Color = Red;
        obj.AddComponent<Shadow>();
        obj.AddComponent<SpriteRenderer>().Color = Red;
        obj.AddComponent<LineRenderer>();
        obj.AddComponent<MeshRenderer>();
        var marker = obj.AddComponent<HideEntityCheat>();
        // Runs once the parts are in place and before choose, which lets a test override a found
        // flag such as m_HasCanvas.
        marker.CheckComponent();
        choose(marker);
        obj.SetActive(true);
        return (obj, marker);
    }

    private static void HideParts(HideEntityCheat m)
    {
        // Six flags, hence the six hiders expected later. m_HideGameObject is left out so the
        // object stays active.
        m.m_HideMeshRenderer = m.m_HideCanvas = m.m_HideGraphics = m.m_HideShadow = m.m_HideSpriteRenderer = m.m_HideLineRenderer = true;
    }

    [Fact]
    public void The_cheat_blanks_every_chosen_part_and_gives_back_the_colours_of_the_first_frame()
    {
        using var t = new TestWorld(debugBuild: true);
        var (obj, marker) = Marked("Element", HideParts);
        t.Frame(2);
        Assert.Equal(6, marker.Hiders.Count);

        HideEntityCheat.ToggleUI(false);
        Assert.False(obj.GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(obj.GetComponent<Canvas>()!.Enabled);
        Assert.False(obj.GetComponent<Shadow>()!.Enabled);
        Assert.False(obj.GetComponent<LineRenderer>()!.Enabled);
        // Graphics and sprites are blanked through alpha, so showing them again depends on a
        // remembered colour.
        Assert.Equal(0f, obj.GetComponent<Image>()!.Color.A);
        Assert.Equal(0f, obj.GetComponent<SpriteRenderer>()!.Color.A);

        HideEntityCheat.ToggleUI(true);
        Assert.True(obj.GetComponent<LineRenderer>()!.Enabled);
        Assert.True(obj.GetComponent<Canvas>()!.Enabled);
        Assert.Equal(Red, obj.GetComponent<Image>()!.Color);
        Assert.Equal(Red, obj.GetComponent<SpriteRenderer>()!.Color);
    }

    [Fact]
    public void A_hidden_object_comes_back_and_a_marker_made_while_hidden_starts_hidden()
    {
        using var t = new TestWorld(debugBuild: true);
        var (whole, _) = Marked("Whole", m => m.m_HideGameObject = true);
        t.Frame(2);
        HideEntityCheat.ToggleUI(false);
        Assert.False(whole.ActiveSelf);

        // Built after the toggle to hidden, so its canvas must go dark with no further call.
        var (late, _) = Marked("Late", HideParts);
        t.Frame(2);
        Assert.False(late.GetComponent<Canvas>()!.Enabled);

        HideEntityCheat.ToggleUI(true);
        Assert.True(whole.ActiveSelf);
        Assert.True(late.GetComponent<Canvas>()!.Enabled);

        // A destroyed marker stops listening; the others go on.
        late.Destroy();
        t.Frame();
        HideEntityCheat.ToggleUI(false);
        Assert.False(whole.ActiveSelf);
    }

    [Fact]
    public void A_part_the_element_was_not_found_to_carry_gets_no_hider()
    {
        using var t = new TestWorld(debugBuild: true);
        var (obj, marker) = Marked("Bare", m =>
        {
            m.m_HideCanvas = true;
            // Hiding is still requested here; clearing the found flag alone must prevent the
            // hider.
            m.m_HasCanvas = false;
        });
        t.Frame(2);
        Assert.Empty(marker.Hiders);
        Assert.Null(obj.GetComponent<CheatHider_Canvas>());
    }

    [Fact]
    public void Outside_a_debug_build_a_marked_element_is_destroyed()
    {
        // Without debugBuild the marker removes its whole object, not just its chosen parts.
        using var t = new TestWorld();
        var (obj, _) = Marked("Release", HideParts);
        t.Frame(2);
        Assert.True(obj.Destroyed);
    }
}
