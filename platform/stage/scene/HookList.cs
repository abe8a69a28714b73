namespace Stage;

/// <summary>
/// Components that take one hook, in the order they were enabled. Removal during a pass leaves a hole that is
/// closed after the pass, and components added during a pass wait for the next one.
/// </summary>
internal sealed class HookList(bool waitForFirstFrame = true)
{
    private Component?[] _items = new Component?[64];
    private int _count;
    private int _holes;
    private int _passes;

    public void Add(Component component)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }
        _items[_count++] = component;
    }

    public void Remove(Component component)
    {
        var index = Array.IndexOf(_items, component, 0, _count);
        if (index < 0)
        {
            return;
        }
        _items[index] = null;
        _holes++;
        if (_passes == 0)
        {
            Compact();
        }
    }

    public void Run(Action<Component> call)
    {
        _passes++;
        try
        {
            var end = _count;
            for (var i = 0; i < end; i++)
            {
                var c = _items[i];
                if (c is not null && !(waitForFirstFrame && c.FirstFramePending))
                {
                    try
                    {
                        call(c);
                    }
                    catch (Exception e)
                    {
                        Log.Exception(e, c);
                    }
                }
            }
        }
        finally
        {
            _passes--;
            if (_passes == 0 && _holes > 0)
            {
                Compact();
            }
        }
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            if (_items[read] is { } c)
            {
                _items[write++] = c;
            }
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }
}
