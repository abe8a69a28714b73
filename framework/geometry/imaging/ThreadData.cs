namespace Orvane.Programming.Imaging;

/// <summary>The result rows one resize worker computes: start ≤ y &lt; end.</summary>
public class ThreadData(int start, int end)
{
    public int start = start;
    public int end = end;
}
