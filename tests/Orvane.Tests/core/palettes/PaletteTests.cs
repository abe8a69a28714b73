/*
 * Exercises the colour palette manager, which keeps a master table of named colours and a list of
 * palettes holding their own colours under the same keys. Loading a palette copies its colours
 * into the master table, after which linked graphics and listeners of the static change event are
 * updated. Most tests create a `TestWorld`, then a manager through `Manager`, and then compare the
 * master table, the palettes and the logged messages. The last one checks the palettes that ship
 * for matching keys and names.
 */
using Orvane.Colors;
using Stage;

namespace Orvane.Tests.Core.Palettes;

public sealed class PaletteTests
{
    /// <summary>
    /// Both tables are matched by these keys and not by the display names, which may differ between
    /// a palette and the master.
    /// </summary>
    private const string Sky = "sky";
    private const string Ink = "ink";

    private static ColorPaletteData Palette(string name, Color sky, Color ink, string skyName = "Sky")
    {
        var palette = new ColorPaletteData { Name = name };
        palette.m_SavedColors.Add(Sky, new ColorData(skyName, sky));
        palette.m_SavedColors.Add(Ink, new ColorData("Ink", ink));
        return palette;
    }

    /// <summary>
    /// Nothing is loaded here: the master starts with a white Sky and a black Ink, so a palette's
    /// effect shows as a change from those. A null argument becomes an empty slot in the list.
    /// </summary>
    private static ColorPaletteManager Manager(params ColorPaletteData?[] palettes)
    {
        var manager = new SceneObject("Palettes").AddComponent<ColorPaletteManager>();
        manager.m_ColorsDictionary.Add(Sky, new ColorData("Sky", Color.White));
        manager.m_ColorsDictionary.Add(Ink, new ColorData("Ink", Color.Black));
        manager.m_ColorPaletteData.AddRange(palettes);
        return manager;
    }

    [Fact]
    public void Loading_a_palette_recolours_linked_graphics_and_keeps_the_master_names()
    {
        using var t = new TestWorld();
        // The differing name proves that loading takes only the colour: the master entry ends as
        // "Sky" with blue.
        var night = Palette("Night", Color.Blue, Color.White, skyName: "stale name");
        var manager = Manager(Palette("Day", Color.Red, Color.Black), night);
        var image = new SceneObject("Sky").AddComponent<Image>();
        var linker = image.Owner.AddComponent<ColorPaletteLinker>();
        linker.m_ColorID = Sky;
        // The component was already enabled when it was added, before it had an id. Switching it
        // off and on makes it look up the id now set, which gives the master's white with no
        // palette loaded.
        linker.Enabled = false;
        linker.Enabled = true;
        Assert.Equal(Color.White, image.Color);
        var heard = new List<ColorPaletteData?>();
        // The event is static and outlives the world, so the finally block must take the handler
        // off again.
        ColorPaletteManager.OnColorsChanged += heard.Add;
        try
        {
            ColorPaletteManager.ChangeColorPalette(night);
        }
        finally
        {
            ColorPaletteManager.OnColorsChanged -= heard.Add;
        }
        Assert.Equal(Color.Blue, image.Color);
        Assert.Equal(new ColorData("Sky", Color.Blue), manager.m_ColorsDictionary[Sky]);
        Assert.Same(night, manager.CurrentLoadedPalette);
        Assert.Equal([night], heard);

        // The image is blue at this point, so white is a real fallback for an id the master table
        // lacks, not a colour left over.
        linker.m_ColorID = "nowhere";
        linker.ChangeColors(null);
        Assert.Equal(Color.White, image.Color);
    }

    [Fact]
    public void Palettes_that_are_not_listed_or_missing_are_reported_and_change_nothing()
    {
        using var t = new TestWorld();
        // No manager exists yet, and the static call answers with a warning instead of an
        // exception.
        ColorPaletteManager.ChangeColorPalette(Palette("Lost", Color.Red, Color.Red));
        Assert.Contains("[Color Palette] Trying to use Color Palette but no Color Palette Manager is present in the scene", t.Warnings);
        var manager = Manager(Palette("Day", Color.Red, Color.Black), null);
        manager.LoadColorPalette(Palette("Stranger", Color.Red, Color.Red));
        Assert.Contains("[Color Palette] Trying to load a ColorPaletteData that is not referenced in the ColorPaletteDataManager", t.Warnings);
        // Slot 1 is the null one. Loading from it and saving to it each log an error, yet the
        // current index still moves to 1.
        manager.LoadColorPalette(1);
        manager.SaveColors(1);
        Assert.Equal([ColorPaletteManager.LOG_NULL_PALETTE_DATA_LOAD, ColorPaletteManager.LOG_NULL_PALETTE_DATA_SAVE], t.TakeErrors());
        Assert.Equal(1, manager.m_CurrentLoadedPalette);
        // The empty slot is in the list, so asking for no palette loads that slot and says it is empty.
        manager.m_CurrentLoadedPalette = 0;
        manager.LoadColorPalette((ColorPaletteData?)null);
        Assert.Equal([ColorPaletteManager.LOG_NULL_PALETTE_DATA_LOAD], t.TakeErrors());
        Assert.Equal(1, manager.m_CurrentLoadedPalette);
        // Exactly one such warning, the one for Stranger: the null request was found in the list
        // and never counted as unlisted.
        Assert.Single(t.Warnings, w => w.Contains("not referenced", StringComparison.Ordinal));
        Assert.Equal(Color.White, manager.m_ColorsDictionary[Sky].m_Color);
    }

    [Fact]
    public void Material_colours_follow_their_index_and_mismatched_lists_are_left_alone()
    {
        using var t = new TestWorld();
        Orvane.Rendering.Shaders.Declare("Two Tone", "_Top", "_Bottom");
        var manager = Manager(Palette("Day", Color.Red, Color.Green));
        manager.LoadColorPalette(0);
        var material = new Material("Two Tone");
        var plain = new Material("No colours at all");
        // The four lists are read in step, one position per material. The first material gets Ink
        // at property index 1, so `_Bottom` turns green and `_Top` stays unset. The second has no
        // colour property to receive Sky and is passed over without an error.
        ColorPaletteBase.SetMaterialColors([material, plain], [true, true], [Ink, Sky], [1, 0]);
        Assert.Equal(Color.Green, material.GetColor("_Bottom"));
        Assert.False(material.Colors.ContainsKey("_Top"));

        var untouched = new Material("Two Tone");
        // One material against two flags, then one material against no indices: either mismatch
        // makes the whole call do nothing, including for the positions that do line up.
        ColorPaletteBase.SetMaterialColors([untouched], [true, true], [Sky], [0]);
        ColorPaletteBase.SetMaterialColors([untouched], [true], [Sky], []);
        Assert.Empty(untouched.Colors);
    }

    /// <summary>
    /// "2024" has no letter, so it is refused once the table holds a colour, but accepted while the
    /// table is empty. "Sky 2" passes beside an existing "Sky" because it has a letter and is a
    /// different name.
    /// </summary>
    [Theory]
    [InlineData("Sky 2", true, true)]
    [InlineData("2024", true, false)]
    [InlineData("2024", false, true)]
    public void A_colour_name_needs_a_letter_once_the_table_has_colours(string name, bool withColours, bool valid)
    {
        using var t = new TestWorld();
        var manager = new SceneObject("Palettes").AddComponent<ColorPaletteManager>();
        if (withColours)
        {
            manager.AddNewColor("Sky", Color.White);
        }
        Assert.Equal(valid, manager.ColorNameIsValid(name));
    }

    [Fact]
    public void The_editing_operations_keep_every_palette_holding_the_master_guids()
    {
        using var t = new TestWorld();
        var manager = Manager(Palette("Day", Color.Red, Color.Black));
        // The return value is the new key, a lower-case GUID with hyphens. The same key, name and
        // colour are also written into each listed palette.
        var added = manager.AddNewColor("Gold", Color.Green);
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", added);
        Assert.Equal(new ColorData("Gold", Color.Green), manager.m_ColorPaletteData[0]!.m_SavedColors[added]);

        var stray = Palette("Stray", Color.Blue, Color.Blue);
        // The stray palette now differs both ways: it has "gone", which the master lacks, and it
        // lacks the key just added.
        stray.m_SavedColors.Add("gone", new ColorData("Gone", Color.Red));
        Assert.True(manager.PaletteDataContainsGUIDNotFoundInColorsDictionary(stray, out var missing));
        // The out list carries display names, not keys: "Gone" rather than "gone".
        Assert.Equal(["Gone"], missing);
        // Brings the palette in line with the master's keys: "gone" is dropped and the new key is
        // added. Colours it already had survive, as the blue Sky shows below, while the added key
        // starts white even though the master's Gold is green.
        manager.InitializeNewData(stray);
        Assert.Equal([Sky, Ink, added], stray.m_SavedColors.Keys);
        Assert.Equal(Color.White, stray.m_SavedColors[added].m_Color);

        // The rename reaches `stray`, which the test never put in the list itself. It changes
        // names in the palettes only: the master entry is still "Sky" afterwards.
        manager.UpdateColorName(Sky, "Heaven");
        Assert.Equal("Heaven", stray.m_SavedColors[Sky].m_Name);
        Assert.Equal(Color.Blue, stray.m_SavedColors[Sky].m_Color);
        Assert.Equal("Sky", manager.m_ColorsDictionary[Sky].m_Name);
        Assert.True(manager.ColorNameAlreadyContains("Gold"));
        // `exceptName` lets a colour that is being edited keep its own name without counting as a
        // duplicate.
        Assert.False(manager.ColorNameAlreadyContains("Gold", exceptName: "Gold"));
        manager.RemoveColor(added);
        Assert.All(manager.m_ColorPaletteData, p => Assert.False(p!.m_SavedColors.ContainsKey(added)));
    }

    [Fact]
    public void The_shipped_palettes_all_hold_the_same_named_colours()
    {
        using var t = new TestWorld();
        var palettes = ShippedResources.Open().LoadAll<ColorPaletteData>("ColorPalette");
        // Two are needed because the last assertion compares the first with the second.
        Assert.True(palettes.Count >= 2);
        var names = palettes[0].m_SavedColors.ToDictionary(p => p.Key, p => p.Value.m_Name);
        foreach (var palette in palettes)
        {
            // Keys and names must agree across palettes, since a colour is found by key whichever
            // palette is loaded. The colours themselves must differ, or switching would show
            // nothing.
            Assert.Equal(names, palette.m_SavedColors.ToDictionary(p => p.Key, p => p.Value.m_Name));
        }
        Assert.NotEqual(palettes[0].m_SavedColors.Values.Select(v => v.m_Color), palettes[1].m_SavedColors.Values.Select(v => v.m_Color));
    }
}
