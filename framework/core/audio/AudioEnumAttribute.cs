namespace Orvane.Audio;

/// <summary>Marks the enumeration whose value names are the game's audio event names.</summary>
[AttributeUsage(AttributeTargets.Enum)]
public sealed class AudioEnumAttribute : Attribute
{
}
