namespace Stage;

internal enum VoiceOp : byte
{
    Start,
    Update,
    Pause,
    Resume,
    Stop,
}

/// <summary>One instruction from the game's thread to the mixing thread about one voice.</summary>
internal struct VoiceCommand
{
    public VoiceOp Op;
    public int Voice;
    public AudioClip? Clip;
    public double Seconds;
    public float GainLeft;
    public float GainRight;
    public float Pitch;
    public float ClockRate;
    public int Priority;
    public bool Loop;
    public bool Paused;
}
