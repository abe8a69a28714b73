namespace Orvane.Programming.Math;

/// <summary>What a binary operator computes from its left and right operands.</summary>
public delegate float Operation(float f1, float f2);
