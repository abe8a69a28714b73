namespace Stage;

/// <summary>What a content size fitter sizes a rectangle to along one axis.</summary>
public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
