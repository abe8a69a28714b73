namespace Orvane.UI.TimelineAnimations;

/// <summary>Which argument an authored call passes to its method.</summary>
public enum PersistentListenerMode
{
    EventDefined = 0,
    Void = 1,
    Object = 2,
    Int = 3,
    Float = 4,
    String = 5,
    Bool = 6,
}
