namespace Stage.Phone;

/// <summary>Ways the local mediation SDK can be told to misbehave, as a real network does at times.</summary>
[Flags]
public enum MediationFaults
{
    None = 0,

    /// <summary>Start never reports back.</summary>
    NeverStarts = 1,

    /// <summary>Every load fails after the usual delay.</summary>
    LoadsFail = 2,

    /// <summary>A loaded advert has expired by the time it is shown: the SDK says it is not ready.</summary>
    ExpiresBeforeShow = 4,

    /// <summary>A show fails inside the show call itself.</summary>
    DisplayFailsAtOnce = 8,

    /// <summary>A show fails on the next frame, without reaching the screen.</summary>
    DisplayFailsLater = 16,
}
