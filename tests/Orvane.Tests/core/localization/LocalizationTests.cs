/*
 * Exercises the localization manager and its text components on two small in-memory tables, then
 * checks the tables that ship. The tests that need a scene build it in one order: `World`
 * registers the tables, `Manager` creates the component that loads them, and `Text` adds labels
 * that read from the manager. A label shows its translation in the `Text` component beside it, so
 * the assertions read that value. Disposing the world does not cover the static language event,
 * which a test must leave by hand.
 */
using Orvane.Localization;
using Stage;

namespace Orvane.Tests.Core.Localization;

public sealed class LocalizationTests
{
    /// <summary>A world whose system language is given, with small tables registered for English and Italian.</summary>
    private static TestWorld World(SystemLanguage language)
    {
        var t = new TestWorld(language: language);
        // The entries are picked to tell outcomes apart. HELLO has inverted casing, so every case
        // mode gives a different result from Keep. COINS holds %coins% beside the shorter %coin%,
        // which no test sets. TWO holds a backslash and an n, two characters, not a real line
        // break.
        t.World.Resources.Register("Localization/ENG", () => Table(("HELLO", "hELLO wORLD"), ("COINS", "You have %coins% coins, not %coin%"), ("TWO", "one\\ntwo")));
        // COINS and TWO are absent here on purpose: the missing-id test relies on a switch to
        // Italian failing for COINS.
        t.World.Resources.Register("Localization/ITA", () => Table(("HELLO", "Ciao mondo")));
        return t;
    }

    private static LocalizationFile Table(params (string Id, string Text)[] entries)
    {
        var table = new LocalizationFile();
        foreach (var (id, text) in entries)
        {
            table.AddDictionaryEntry(id, text);
        }
        return table;
    }

    private static LocalizationManager Manager(bool italian)
    {
        var manager = new SceneObject("Localization").AddComponent<LocalizationManager>();
        manager.m_ITA = italian;
        return manager;
    }

    /// <summary>
    /// The object is switched off before `LocalizedText` is added, so the id and case are in place
    /// when the component first becomes active. If a language is already loaded, the label is
    /// translated by the time this returns.
    /// </summary>
    private static LocalizedText Text(string id, LocalizationCase textCase = LocalizationCase.Keep)
    {
        var obj = new SceneObject("Text " + id);
        obj.AddComponent<Text>();
        obj.SetActive(false);
        var text = obj.AddComponent<LocalizedText>();
        text.m_TextID = id;
        text.m_Case = textCase;
        obj.SetActive(true);
        return text;
    }

    [Theory]
    [InlineData(false, "hELLO wORLD")]
    [InlineData(true, "Ciao mondo")]
    public void The_system_language_is_taken_only_when_the_scene_enables_it(bool italian, string shown)
    {
        using var t = World(SystemLanguage.Italian);
        Manager(italian);
        var text = Text("HELLO");
        // Nothing has chosen a language before the first frame, so the label is still empty. That
        // frame picks Italian, or English when `m_ITA` is false.
        Assert.Equal(string.Empty, text.GetComponent<Text>()!.Value);
        t.Frame();
        Assert.Equal(shown, text.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Setting_the_same_language_twice_loads_once_and_a_change_refreshes_every_text()
    {
        using var t = World(SystemLanguage.English);
        var manager = Manager(italian: true);
        var heard = new List<LocalizationLanguage>();
        // The event is static and would keep calling this list in later tests, hence the finally
        // block. Removal works because two delegates for the same method on the same list compare
        // equal.
        LocalizationManager.OnLanguageChanged += heard.Add;
        try
        {
            manager.SetLocalizationLanguage(LocalizationLanguage.ENG);
            manager.SetLocalizationLanguage(LocalizationLanguage.ENG);
            var text = Text("HELLO", LocalizationCase.Capitalize);
            // Capitalize raises the first letter and lowers the rest: "hELLO wORLD" becomes "Hello
            // world".
            Assert.Equal("Hello world", text.GetComponent<Text>()!.Value);
            manager.SetLocalizationLanguage((int)LocalizationLanguage.ITA);
            // The existing label changes inside the call, with no frame in between. The repeated
            // ENG call raised no event, so `heard` ends with two entries, not three.
            Assert.Equal("Ciao mondo", text.GetComponent<Text>()!.Value);
        }
        finally
        {
            LocalizationManager.OnLanguageChanged -= heard.Add;
        }
        Assert.Equal([LocalizationLanguage.ENG, LocalizationLanguage.ITA], heard);
        Assert.Equal(LocalizationLanguage.ITA, manager.GetCurrentLanguage());
    }

    [Fact]
    public void Variables_line_breaks_and_cases_apply_in_order()
    {
        using var t = World(SystemLanguage.English);
        var manager = Manager(italian: false);
        manager.Initialize();
        var coins = Text("COINS", LocalizationCase.UpperCase);
        coins.SetVariable("coins", 5);
        coins.Localize();
        // Variables are filled in before the case is applied: %coins% becomes 5, then the whole
        // text is raised. The unset %coin% stays in the text and is raised with it.
        Assert.Equal("YOU HAVE 5 COINS, NOT %COIN%", coins.GetComponent<Text>()!.Value);
        Assert.Equal("one\ntwo", manager.Localize("TWO"));
        // A value may itself contain a variable: %x% turns into %y%, which then turns into b.
        Assert.Equal("b", manager.Variablize("%x%", new Dictionary<string, string> { ["x"] = "%y%", ["y"] = "b" }));
        Assert.Equal("hello world", manager.Localize("HELLO", LocalizationCase.LowerCase));
    }

    [Fact]
    public void A_missing_id_is_an_error_and_the_text_keeps_what_it_showed()
    {
        using var t = World(SystemLanguage.English);
        var manager = Manager(italian: true);
        manager.Initialize();
        var text = Text("HELLO");
        var e = Assert.Throws<KeyNotFoundException>(() => manager.Localize("NOPE"));
        Assert.Equal("Could not find entry with id NOPE", e.Message);
        var coins = Text("COINS");
        manager.SetLocalizationLanguage(LocalizationLanguage.ITA);
        // A direct `Localize` call throws, but a language change logs the same message as an error
        // and carries on. HELLO therefore switches to Italian while COINS, missing there, keeps
        // its English text.
        Assert.Equal(["Could not find entry with id COINS"], t.TakeErrors());
        Assert.Equal("Ciao mondo", text.GetComponent<Text>()!.Value);
        Assert.Equal("You have %coins% coins, not %coin%", coins.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void The_shipped_tables_translate_every_id_into_all_five_languages()
    {
        var store = ShippedResources.Open();
        var english = store.Load<LocalizationFile>("Localization/ENG")!;
        // The enum member's name is also the resource name, so a new language needs a table under
        // exactly that name. Keys are sorted before comparing, so their order in a table does not
        // matter.
        foreach (var language in Enum.GetValues<LocalizationLanguage>())
        {
            var table = store.Load<LocalizationFile>("Localization/" + language);
            Assert.NotNull(table);
            Assert.Equal(english.m_Dictionary.Keys.Order(), table.m_Dictionary.Keys.Order());
            Assert.All(table.m_Dictionary.Values, v => Assert.False(string.IsNullOrWhiteSpace(v)));
        }
        Assert.Equal("Niveau %level%", store.Load<LocalizationFile>("Localization/FRA")!.GetStringByID("LEVEL_NUMBER"));
        Assert.Equal("Assets/OrvaneConfig/Resources/Localization/GER.asset", LocalizationManager.GetLocalizationFileLocation(LocalizationLanguage.GER));
    }
}
