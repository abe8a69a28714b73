namespace Orvane.Animation.TweenLib;

/// <summary>A tween's setter: given the clock in seconds, on the curve's time axis.</summary>
public delegate void TweenAction(float clock);
