using Stage;

namespace Orvane.UI.Widgets;

/// <summary>A floating text waiting for its turn, with its colour when one was given.</summary>
public readonly record struct FloatingTextData(string Text, Color? Color);
