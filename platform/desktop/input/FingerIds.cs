namespace Stage.Desktop;

/// <summary>Gives each finger on the glass the smallest free number from 1, as a phone does; 0 is the mouse.</summary>
internal sealed class FingerIds
{
    private readonly Dictionary<ulong, int> _ids = [];

    public int Press(ulong finger)
    {
        if (_ids.TryGetValue(finger, out var id))
        {
            return id;
        }
        id = 1;
        while (_ids.ContainsValue(id))
        {
            id++;
        }
        _ids[finger] = id;
        return id;
    }

    public int? Find(ulong finger) => _ids.TryGetValue(finger, out var id) ? id : null;

    public int? Lift(ulong finger) => _ids.Remove(finger, out var id) ? id : null;
}
