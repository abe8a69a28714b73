namespace Stage;

/// <summary>
/// An asset whose data the drawing back end copies to the GPU. Its version counts changes, so the back end
/// uploads again only what changed; a released resource is handed back for the back end to free.
/// </summary>
public abstract class GpuResource : Asset
{
    private static readonly Lock ReleasedGate = new();
    private static readonly List<object> ReleasedHandles = [];

    /// <summary>Counts changes to the data; the back end compares it with what it uploaded.</summary>
    public int Version { get; private set; } = 1;

    /// <summary>What the back end keeps for this resource; the engine never reads it.</summary>
    public object? BackendHandle { get; set; }

    protected void MarkChanged() => Version++;

    protected override void OnReleased()
    {
        if (BackendHandle is { } handle)
        {
            lock (ReleasedGate)
            {
                ReleasedHandles.Add(handle);
            }
            BackendHandle = null;
        }
    }

    /// <summary>Takes the handles of released resources, for the back end to free on its own thread.</summary>
    public static void TakeReleased(List<object> into)
    {
        lock (ReleasedGate)
        {
            into.AddRange(ReleasedHandles);
            ReleasedHandles.Clear();
        }
    }
}
