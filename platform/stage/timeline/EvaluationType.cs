namespace Stage;

/// <summary>Why a timeline frame is evaluated: normal playback, or a jump such as scrubbing.</summary>
public enum EvaluationType
{
    /// <summary>An evaluation asked for by code at a chosen time, without playback.</summary>
    Evaluate = 0,

    /// <summary>A frame of playback on the director's clock.</summary>
    Playback = 1,
}
