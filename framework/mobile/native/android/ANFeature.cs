using Stage;
using Stage.Phone;

namespace Orvane.Kelvara.Native.Android;

/// <summary>Base of an Android feature: the plug-in's object for it, fetched by the feature's method name.</summary>
public abstract class ANFeature : Component
{
    protected IJavaObject? m_Object;

    protected abstract string? m_FeatureName { get; }

    public virtual void Initialize(IJavaObject coreInstance)
    {
        if (m_FeatureName is { } name)
        {
            m_Object = coreInstance.Call<IJavaObject>(name);
        }
    }
}
