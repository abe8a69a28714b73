namespace Orvane.Kelvara;

/// <summary>Something the first scene waits for while it loads: its progress from 0 to 1.</summary>
public interface ILoadable
{
    float GetLoadingProgress();
}
