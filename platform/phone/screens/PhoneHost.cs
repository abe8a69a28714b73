namespace Stage.Phone;

/// <summary>The component on which the stand-ins run their timers.</summary>
public sealed class PhoneHost : Component
{
}
