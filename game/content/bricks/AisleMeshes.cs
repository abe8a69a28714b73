using Stage;

namespace brightfen.VLX.Content;

/// <summary>A stretch of aisle's meshes: floor and walls, the shelving of each bay, and what hangs overhead.</summary>
public sealed record AisleMeshes(Mesh Structure, IReadOnlyList<AisleBay> Bays, Mesh Overhead);

/// <summary>The shelving of one bay, about its middle, which stands this far along the brick.</summary>
public sealed record AisleBay(Mesh Mesh, float Z);
