using Stage;

namespace Orvane.NavierStokesFluids;

/// <summary>The simulation's buffers: three velocity fields and two pressure (or divergence) fields.</summary>
public class VFB
{
    public RenderTexture? V1;
    public RenderTexture? V2;
    public RenderTexture? V3;
    public RenderTexture? P1;
    public RenderTexture? P2;
}
