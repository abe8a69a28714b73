using System.Reflection;

namespace AisleRoyale.App;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchRequest(string? Scene, bool ListScenes, string? DataDir, string? Size, double? Seconds, string? Screenshot, Assembly Entry, string? FrameTimes = null);
