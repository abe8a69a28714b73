/*
 * Holds one mixer slot: where a clip is being read and how loud it sounds, with handle 0, the
 * default value, marking the slot free.
 */
namespace Stage;

/// <summary>The mixing thread's state of one sounding clip.</summary>
internal struct MixVoice
{
    public int Handle;
    public float[]? Samples;
    public int Channels;
    public int Frames;
    public double Position;
    public double RateRatio;
    public float Pitch;
    public float ClockRate;
    public bool Loop;
    public bool Paused;
    public bool Releasing;
    public int Priority;
    public float GainLeft;
    public float GainRight;
    public float TargetLeft;
    public float TargetRight;
    public float Fade;

    public readonly bool InUse => Handle != 0;

    /// <summary>
    /// Clip frames per output frame: a 44100 Hz clip at 48000 Hz and pitch 2 steps 1.8375.
    /// </summary>
    public readonly double Step => Pitch * ClockRate * RateRatio;
}
