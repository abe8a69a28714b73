namespace Orvane.Audio;

/// <summary>The pitch an automatically raised event last played at, and when.</summary>
public record struct AutoPitchData(float CurrentPitch, float Timestamp);
