using Stage;

namespace Orvane.Samples;

/// <summary>The text id of the error message of the validator beside it.</summary>
public sealed class ErrorText : Component
{
    public string TextId { get; set; } = string.Empty;
}
