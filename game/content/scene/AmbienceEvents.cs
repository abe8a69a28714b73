namespace brightfen.VLX.Content;

/// <summary>The scene's ambience loops; the audio manager takes the value names as event names.</summary>
public enum AmbienceEvents
{
    None = 0,
    StoreAmbience = 1,
}
