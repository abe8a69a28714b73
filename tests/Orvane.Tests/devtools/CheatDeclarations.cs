using Orvane.DebugTools;
using Stage;

namespace Orvane.Tests.DevTools
{
    /// <summary>Settings assets that a dropdown cheat offers.</summary>
    public sealed class CheatChoice : SettingsAsset
    {
        public int Value;
    }

    /// <summary>Cheats of every kind, as a game would declare them.</summary>
    public static class CheatDeclarations
    {
        public static readonly List<string> Calls = [];

        [Cheat]
        public static void Button() => Calls.Add(nameof(Button));

        [DoOnceCheat("Once only")]
        private static void Hidden() => Calls.Add(nameof(Hidden));

        [ToggleCheat("Flag", true)]
        public static void Toggle(bool value) => Calls.Add("Toggle " + value);

        [DropdownCheat("Pick", typeof(CheatChoice), "Choices")]
        public static void Pick(CheatChoice choice) => Calls.Add("Pick " + choice.Value);

        [SliderCheat("Speed", 0.5f, 0f, 1f, true)]
        public static void Slide(float value) => Calls.Add("Slide " + value);

        [SelectionCheat("Level", 1, 1, 1)]
        public static void Select(int value) => Calls.Add("Select " + value);

        public static void Undeclared()
        {
        }

        /// <summary>A type nested in a scanned one is scanned too.</summary>
        public static class Nested
        {
            [Cheat("Nested")]
            internal static void Inner()
            {
            }
        }
    }

    /// <summary>Instance functions never qualify, declared or not.</summary>
    public sealed class InstanceCheats
    {
        [Cheat("Instance")]
        public void NotStatic()
        {
        }
    }
}

namespace Orvane.GameTemplate.Snippets
{
    /// <summary>The excluded namespace: none of these are listed.</summary>
    public static class ExcludedCheats
    {
        [SelectionCheat("Set current level", 1, 1, 1)]
        public static void SetCurrentLevel(int level)
        {
        }

        /// <summary>Nested inside an excluded type.</summary>
        public static class Deeper
        {
            [Cheat]
            public static void Inner()
            {
            }
        }
    }
}
