namespace Stage;

/// <summary>A graphic as its canvas last laid it out: its place in canvas space, its alpha and its clip.</summary>
internal struct DrawnGraphic
{
    public Graphic Graphic;
    public float Alpha;
    public bool BlocksRaycasts;
    public bool Clipped;
    public Rect Clip;
    public bool Hidden;
}
