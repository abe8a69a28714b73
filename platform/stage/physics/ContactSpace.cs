namespace Stage;

/// <summary>
/// Finds which colliders touch, step by step, and reports the changes. Only colliders that moved are tested,
/// through the grid, against their neighbours; a pair whose two sides both kept still simply goes on touching.
/// Shapes and the callbacks belong to the subclass (one for space, one for the plane); pushing bodies apart is
/// shared by both.
/// </summary>
internal abstract partial class ContactSpace(float cellSize)
{
    private readonly List<Proxy> _proxies = [];
    private readonly List<ContactPair> _pairs = [];
    private readonly Dictionary<long, ContactPair> _pairsByKey = [];
    private readonly Stack<ContactPair> _sparePairs = new();
    private readonly List<(ContactPair Pair, ContactKind Kind)> _events = [];
    private readonly List<ContactPair> _ended = [];
    private List<Proxy> _pending = [];
    private List<Proxy> _moving = [];
    private int _stamp;
    private int _query;
    private bool _dispatching;

    protected SpatialGrid Grid { get; } = new(cellSize);

    /// <summary>Pair tests made in the last step, for measuring the broad phase.</summary>
    public int LastPairTests { get; private set; }

    public int LastMovedCount { get; private set; }

    public int PairCount => _pairs.Count;

    protected IReadOnlyList<Proxy> Proxies => _proxies;

    protected IReadOnlyList<ContactPair> Pairs => _pairs;

    protected int Stamp => _stamp;

    public void Register(Proxy p)
    {
        if (p.Registered)
        {
            return;
        }
        p.Registered = true;
        p.Slot = _proxies.Count;
        _proxies.Add(p);
        p.Refresh();
        p.PreviousCenter = p.Center;
        p.SweptBox = p.Box;
        Grid.Place(p);
        p.Component.Transform.WorldChanged += p.OnMoved;
        MarkMoved(p);
    }

    /// <summary>Takes the proxy out; its pairs end, and their exits are heard in this step or the next.</summary>
    public void Unregister(Proxy p)
    {
        if (!p.Registered)
        {
            return;
        }
        p.Registered = false;
        p.Component.Transform.WorldChanged -= p.OnMoved;
        Grid.Remove(p);
        var last = _proxies[^1];
        _proxies[p.Slot] = last;
        last.Slot = p.Slot;
        _proxies.RemoveAt(_proxies.Count - 1);
        p.Slot = -1;
        for (var i = p.Pairs.Count - 1; i >= 0; i--)
        {
            EndPair(p.Pairs[i]);
        }
    }

    /// <summary>Asks for the proxy to be tested again in the next step.</summary>
    public void MarkMoved(Proxy p)
    {
        if (p.Registered && !p.Queued)
        {
            p.Queued = true;
            _pending.Add(p);
        }
    }

    /// <summary>Brings the shapes of colliders that moved since the last step up to date, for queries between steps.</summary>
    public void RefreshPending()
    {
        foreach (var p in _pending)
        {
            if (!p.Registered)
            {
                continue;
            }
            p.Refresh();
            p.SweptBox = p.SweptBox.Encapsulate(p.Box);
            Grid.Place(p);
        }
    }

    /// <summary>One step of contact finding: tests the moved colliders, then reports every change.</summary>
    public void Step(float deltaTime)
    {
        _deltaTime = deltaTime > 0f ? deltaTime : TimeState.MaximumPhysicsStep;
        _stamp++;
        LastPairTests = 0;
        (_moving, _pending) = (_pending, _moving);
        LastMovedCount = _moving.Count;
        foreach (var p in _moving)
        {
            p.Queued = false;
            if (!p.Registered)
            {
                continue;
            }
            p.MovedStamp = _stamp;
            p.Refresh();
            p.SweptBox = Grow(p.Box, p.PreviousCenter - p.Center);
            Grid.Place(p);
        }
        foreach (var p in _moving)
        {
            if (p.Registered)
            {
                Query(p);
                p.DoneStamp = _stamp;
            }
        }
        for (var i = 0; i < _pairs.Count; i++)
        {
            var pair = _pairs[i];
            if (pair.TouchStamp == _stamp)
            {
                _events.Add((pair, pair.IsNew ? ContactKind.Enter : ContactKind.Stay));
                pair.IsNew = false;
            }
            else if (pair.A.MovedStamp == _stamp || pair.B.MovedStamp == _stamp)
            {
                EndPair(pair);
                i--;
            }
            else
            {
                _events.Add((pair, ContactKind.Stay));
            }
        }
        Resolve();
        foreach (var p in _moving)
        {
            p.PreviousCenter = p.Center;
        }
        _moving.Clear();
        Dispatch();
    }

    /// <summary>Makes spare pairs ahead of need, so that the first contacts of a steady scene allocate nothing.</summary>
    protected void Reserve(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _sparePairs.Push(NewPair());
        }
    }

    /// <summary>Tests whether two proxies touch over this step, writing what the subclass keeps of the contact.</summary>
    protected abstract bool Touching(Proxy moved, Proxy other);

    protected abstract ContactPair NewPair();

    /// <summary>Copies what the last successful <see cref="Touching"/> found into the pair.</summary>
    protected abstract void Keep(ContactPair pair, bool swapped);

    protected abstract void Deliver(ContactPair pair, ContactKind kind);

    private void Query(Proxy m)
    {
        _query++;
        m.QueryStamp = _query;
        if (m.Oversized || !Grid.TryCells(m.SweptBox, out var minX, out var minY, out var minZ, out var maxX, out var maxY, out var maxZ))
        {
            foreach (var c in _proxies)
            {
                Consider(m, c);
            }
            return;
        }
        for (var z = minZ; z <= maxZ; z++)
        {
            for (var y = minY; y <= maxY; y++)
            {
                for (var x = minX; x <= maxX; x++)
                {
                    if (Grid.Cell(x, y, z) is { } cell)
                    {
                        foreach (var c in cell)
                        {
                            Consider(m, c);
                        }
                    }
                }
            }
        }
        foreach (var c in Grid.Oversized)
        {
            Consider(m, c);
        }
    }

    private void Consider(Proxy m, Proxy c)
    {
        if (c.QueryStamp == _query)
        {
            return;
        }
        c.QueryStamp = _query;
        // A pair of two moved proxies was tested from the side that went first.
        if (c.DoneStamp == _stamp || !c.Registered)
        {
            return;
        }
        var mBody = m.ContactBody;
        var cBody = c.ContactBody;
        if ((mBody is null && cBody is null) || mBody == cBody || !m.SweptBox.Intersects(c.SweptBox))
        {
            return;
        }
        LastPairTests++;
        if (!Touching(m, c))
        {
            return;
        }
        var swapped = m.Id > c.Id;
        var key = swapped ? ((long)c.Id << 32) | (uint)m.Id : ((long)m.Id << 32) | (uint)c.Id;
        if (!_pairsByKey.TryGetValue(key, out var pair))
        {
            pair = _sparePairs.Count > 0 ? _sparePairs.Pop() : NewPair();
            pair.A = swapped ? c : m;
            pair.B = swapped ? m : c;
            pair.Key = key;
            pair.IsNew = true;
            pair.Ended = false;
            pair.IsTrigger = m.IsTrigger || c.IsTrigger;
            pair.Slot = _pairs.Count;
            _pairs.Add(pair);
            _pairsByKey.Add(key, pair);
            m.Pairs.Add(pair);
            c.Pairs.Add(pair);
        }
        pair.TouchStamp = _stamp;
        Keep(pair, swapped);
    }

    private void EndPair(ContactPair pair)
    {
        if (pair.Ended)
        {
            return;
        }
        pair.Ended = true;
        _pairsByKey.Remove(pair.Key);
        var last = _pairs[^1];
        _pairs[pair.Slot] = last;
        last.Slot = pair.Slot;
        _pairs.RemoveAt(_pairs.Count - 1);
        pair.A.Pairs.Remove(pair);
        pair.B.Pairs.Remove(pair);
        // A pair whose enter was never queued ends silently; otherwise its exit follows it in order.
        if (!pair.IsNew)
        {
            _events.Add((pair, ContactKind.Exit));
        }
        _ended.Add(pair);
        Parted(pair);
    }

    private void Dispatch()
    {
        if (_dispatching)
        {
            return;
        }
        _dispatching = true;
        try
        {
            // By index: a callback that disables a collider adds that pair's exit to the end of this list.
            for (var i = 0; i < _events.Count; i++)
            {
                var (pair, kind) = _events[i];
                Deliver(pair, kind);
            }
        }
        finally
        {
            _events.Clear();
            foreach (var pair in _ended)
            {
                pair.A = null!;
                pair.B = null!;
                _sparePairs.Push(pair);
            }
            _ended.Clear();
            _dispatching = false;
        }
    }

    private static Bounds Grow(in Bounds box, System.Numerics.Vector3 offset)
    {
        var moved = new Bounds(box.Center + offset, box.Extents);
        return box.Encapsulate(moved);
    }
}
