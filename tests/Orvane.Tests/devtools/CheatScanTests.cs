/*
 * Checks how cheats are discovered by reflection and what their attributes carry, without building
 * a menu. `GetMethodsWithAssembly` scans one assembly and skips excluded namespaces; `GetMethods`
 * does so for the game and then the framework, and pairs each function with starting parameter
 * values. `CheatDeclarations` supplies the functions to find. The game assembly's name is static
 * state, so the test that changes it restores it, and dropdown assets need a world to be loaded
 * from.
 */
using System.Reflection;
using Orvane.DebugTools;
using Orvane.Programming;

namespace Orvane.Tests.DevTools;

public sealed class CheatScanTests
{
    private const string TestAssembly = "Orvane.Tests";

    /// <summary>
    /// Uses the innermost type's name and sorts the result, so the expectations do not depend on
    /// the order in which reflection returns methods.
    /// </summary>
    private static string[] Names(IEnumerable<MethodInfo> methods) => methods.Select(m => m.DeclaringType!.Name + "." + m.Name).Order().ToArray();

    [Fact]
    public void The_scan_lists_static_declared_functions_of_every_kind_outside_the_excluded_namespace()
    {
        var found = Methods.GetMethodsWithAssembly(TestAssembly, Methods.m_NamespacesToExclude);
        // The private `Hidden` and the internal `Inner` are found, so visibility plays no part.
        // `Undeclared` is missing because it has no cheat attribute.
        Assert.Equal(
            ["CheatDeclarations.Button", "CheatDeclarations.Hidden", "CheatDeclarations.Pick", "CheatDeclarations.Select",
             "CheatDeclarations.Slide", "CheatDeclarations.Toggle", "Nested.Inner"],
            Names(found));

        var unfiltered = Methods.GetMethodsWithAssembly(TestAssembly, []);
        Assert.Contains("ExcludedCheats.SetCurrentLevel", Names(unfiltered));
        Assert.Contains("Deeper.Inner", Names(unfiltered));
        // With no namespace excluded the instance function is still absent, so it is being static
        // that decides, not the filter.
        Assert.DoesNotContain("InstanceCheats.NotStatic", Names(unfiltered));
    }

    [Fact]
    public void An_unknown_assembly_contributes_nothing()
    {
        // An assembly that is not found and an empty name both give an empty list instead of an
        // exception.
        Assert.Empty(Methods.GetMethodsWithAssembly("No.Such.Assembly", []));
        Assert.Empty(Methods.GetMethodsWithAssembly(string.Empty, []));
    }

    [Fact]
    public void GetMethods_scans_the_game_then_the_framework_and_can_keep_only_parameterless_functions()
    {
        var before = GameAssembly.Name;
        try
        {
            GameAssembly.Name = TestAssembly;
            // The list reflects the name just set, with the game ahead of the framework. The
            // `Skip(7)` below depends on that order.
            Assert.Equal([TestAssembly, "Orvane"], Methods.m_Assemblies);
            var all = Methods.GetMethods();
            // The game's seven, then the framework's own.
            Assert.Equal(11, all.Count);
            Assert.Equal(["AudioManager.AudioManagerStopMusic", "Coins.SetCoins", "ColorPaletteManager.ChangeColorPalette", "HideEntityCheat.ToggleUI"], Names(all.Skip(7).Select(c => c.Method)));
            var toggle = all.Single(c => c.Method.Name == "Toggle");
            // The starting value comes from the parameter's type, not from the attribute: false
            // for a bool, although Toggle declares true, and null for a reference type such as
            // Pick's.
            Assert.Equal([false], toggle.ParameterValues);
            Assert.Equal([null], all.Single(c => c.Method.Name == "Pick").ParameterValues);

            // Toggle, Pick, Slide and Select sit next to each other and all take a parameter.
            var bare = Methods.GetMethods(onlyWithoutParameters: true);
            // Of the eleven, eight take a parameter and drop out: four of the game's and all four
            // of the framework's.
            Assert.Equal(["CheatDeclarations.Button", "CheatDeclarations.Hidden", "Nested.Inner"], Names(bare.Select(c => c.Method)));

            // An empty game name adds nothing, and the framework's cheats are still listed.
            GameAssembly.Name = string.Empty;
            Assert.Equal(["AudioManager.AudioManagerStopMusic", "Coins.SetCoins", "ColorPaletteManager.ChangeColorPalette", "HideEntityCheat.ToggleUI"], Names(Methods.GetMethods().Select(c => c.Method)));
        }
        finally
        {
            GameAssembly.Name = before;
        }
    }

    [Fact]
    public void Declarations_carry_their_kind_name_and_arguments()
    {
        // Ordering by `CheatType` makes the result independent of reflection order. Button's null
        // name is the attribute's own value: falling back to the function's name is left to the
        // menu.
        var kinds = typeof(CheatDeclarations).GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            .SelectMany(m => m.GetCustomAttributes<CheatAttributeBase>().Select(a => (m.Name, a.CheatType, a.DisplayName)))
            .Where(k => k.Name != nameof(CheatDeclarations.Pick))
            .OrderBy(k => k.CheatType)
            .ToArray();
        Assert.Equal(
            [("Button", CheatType.Button, null), ("Hidden", CheatType.DoOnce, "Once only"), ("Toggle", CheatType.Toggle, "Flag"),
             ("Slide", CheatType.Slider, "Speed"), ("Select", CheatType.Selection, "Level")],
            kinds);

        var slider = typeof(CheatDeclarations).GetMethod("Slide")!.GetCustomAttribute<SliderCheatAttribute>()!;
        Assert.Equal((false, 0.5f, 0f, 1f, true), (slider.IsWholeNumbers, slider.DefaultValue, slider.MinValue, slider.MaxValue, slider.NeedButtonToTriggerCheat));
        Assert.True(typeof(CheatDeclarations).GetMethod("Toggle")!.GetCustomAttribute<ToggleCheatAttribute>()!.DefaultValue);

        var whole = new SelectionCheatAttribute("Coins", 100, 100);
        // Whole-number bounds are stored as floats. The largest int, 2147483647, has no exact
        // float and rounds up to 2147483648, so a value at the bound is one above what an int can
        // hold. The form with fractions has infinite bounds instead.
        Assert.Equal((true, 100f, 100f, -2147483648f, 2147483648f), (whole.IsWholeNumbers, whole.StepValue, whole.DefaultValue, whole.MinValue, whole.MaxValue));
        var real = new SelectionCheatAttribute("Speed", 0.01f, 0.15f);
        Assert.Equal((false, float.NegativeInfinity, float.PositiveInfinity), (real.IsWholeNumbers, real.MinValue, real.MaxValue));
    }

    [Fact]
    public void A_dropdown_lists_the_assets_of_its_type_under_its_path_in_load_order()
    {
        using var t = new TestWorld();
        // Registered as b, then a, but listed as 1, 2: the order follows the path, not the
        // registration. The third asset has the right type but lies outside "Choices", so it is
        // left out.
        t.World.Resources.Register("Choices/b", new CheatChoice { Value = 2 });
        t.World.Resources.Register("Choices/a", new CheatChoice { Value = 1 });
        t.World.Resources.Register("Elsewhere/c", new CheatChoice { Value = 3 });

        var dropdown = typeof(CheatDeclarations).GetMethod("Pick")!.GetCustomAttribute<DropdownCheatAttribute>()!;
        Assert.Equal(typeof(CheatChoice), dropdown.ScriptableObjectType);
        Assert.Equal([1, 2], dropdown.ObjectList.Cast<CheatChoice>().Select(c => c.Value));

        // A path with no assets gives an empty list, not null or an exception.
        Assert.Empty(new DropdownCheatAttribute("None", typeof(CheatChoice), "Empty").ObjectList);
    }
}
