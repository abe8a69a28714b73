namespace Orvane.Programming.MarchingCubes;

/// <summary>Decides a vertex's new value during an edit, from the edit's value there, the old value and the full value.</summary>
public delegate float NewValueGetter(float potentialNewValue, float oldValue, float refValue);
