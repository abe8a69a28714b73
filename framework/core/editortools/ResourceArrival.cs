using Stage;

namespace Orvane.ScriptableObjectSuite;

/// <summary>Waits for a resource that loads in the background, hands it over when it arrives, and goes away.</summary>
public sealed class ResourceArrival : Component
{
    private ResourceRequest<Asset>? m_Request;
    private Action<Asset?>? m_Arrived;

    public void Await(ResourceRequest<Asset> request, Action<Asset?> arrived)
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
