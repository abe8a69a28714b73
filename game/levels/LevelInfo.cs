using Stage;

namespace brightfen.VLX;

/// <summary>Marks the root object of a level, hand-made or generated.</summary>
public class LevelInfo : Component
{
}
