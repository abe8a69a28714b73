namespace Stage.Phone;

/// <summary>Why a load or a display failed.</summary>
public sealed record MediationError(int Code, string Message)
{
    public override string ToString() => $"{Message} (code {Code})";
}
