using Stage;

namespace Orvane.ScriptableObjectSuite;

/// <summary>A background load seen without its asset type: whether it is done, and what it brought.</summary>
internal interface IResourceRequest
{
    bool IsDone { get; }

    Asset? Asset { get; }
}

internal sealed class ResourceRequestOf<T>(ResourceRequest<T> request) : IResourceRequest where T : Asset
{
    public bool IsDone => request.IsDone;

    public Asset? Asset => request.Asset;
}

/// <summary>Waits for a resource that loads in the background, hands it over when it arrives, and goes away.</summary>
public sealed class ResourceArrival : Component
{
    private IResourceRequest? m_Request;
    private Action<Asset?>? m_Arrived;

    public void Await<T>(ResourceRequest<T> request, Action<Asset?> arrived) where T : Asset =>
        Await(new ResourceRequestOf<T>(request), arrived);

    internal void Await(IResourceRequest request, Action<Asset?> arrived)
    {
        m_Request = request;
        m_Arrived = arrived;
    }

    protected override void OnFrame()
    {
        if (m_Request is not { IsDone: true } request)
        {
            return;
        }
        m_Request = null;
        try
        {
            m_Arrived?.Invoke(request.Asset);
        }
        finally
        {
            Owner.Destroy();
        }
    }
}
