namespace Orvane.UI.Widgets;

/// <summary>Changes a text before a widget writes it, as a unit or a prefix would.</summary>
public delegate string TextModifier(string text);
