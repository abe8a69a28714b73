namespace Stage;

/// <summary>
/// Tweens and callbacks laid out on one timeline and played as one tween, with its own delay, loops and ease
/// (linear unless set). Its parts start when the sequence reaches them, capturing their start values then.
/// Build a sequence, nested ones included, before it starts; an incremental sequence loops as a restarting one.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> _items = [];
    private float _lastLocal = -1f;

    public Sequence()
    {
        EaseValue = Ease.Linear;
    }

    /// <summary>Puts a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(DurationValue, tween);

    /// <summary>Puts a tween at a time of its own, which may overlap others.</summary>
    public Sequence Insert(float atSeconds, Tween tween)
    {
        Adopt(tween);
        atSeconds = Math.Max(0f, atSeconds);
        Place(new Item(atSeconds, tween, null));
        DurationValue = Math.Max(DurationValue, atSeconds + tween.FullDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        CheckOpen();
        DurationValue += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(DurationValue, callback);

    /// <summary>A callback run when the sequence passes the time, in either direction.</summary>
    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        CheckOpen();
        ArgumentNullException.ThrowIfNull(callback);
        atSeconds = Math.Max(0f, atSeconds);
        Place(new Item(atSeconds, null, callback));
        DurationValue = Math.Max(DurationValue, atSeconds);
        return this;
    }

    private protected override void Startup() { }

    private protected override void ApplyAt(float position, int loop)
    {
        var local = DurationValue > 0f ? DurationValue * Progress(position, loop) : 0f;
        var last = _lastLocal;
        _lastLocal = local;
        if (local >= last)
        {
            for (var i = 0; i < _items.Count && !Killed; i++)
            {
                var item = _items[i];
                if (item.Tween is not null)
                {
                    item.Tween.DriveTo(local - item.Start);
                }
                else if (last < item.Start && item.Start <= local)
                {
                    Fire(item.Callback);
                }
            }
            return;
        }
        for (var i = _items.Count - 1; i >= 0 && !Killed; i--)
        {
            var item = _items[i];
            if (item.Tween is not null)
            {
                item.Tween.DriveTo(local - item.Start);
            }
            else if (local <= item.Start && item.Start < last)
            {
                Fire(item.Callback);
            }
        }
    }

    private protected override void OnLoopStart(int loop)
    {
        if (LoopTypeValue != LoopType.Yoyo)
        {
            OnRewound();
        }
    }

    private protected override void OnRewound()
    {
        // Last first, so that of several parts on one value the earliest leaves its start value.
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            _items[i].Tween?.RewindSilently();
        }
        _lastLocal = -1f;
    }

    private protected override void OnKilled()
    {
        foreach (var item in _items)
        {
            item.Tween?.Kill();
        }
    }

    private void Adopt(Tween tween)
    {
        CheckOpen();
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.Parent is not null)
        {
            throw new InvalidOperationException("The tween is already part of a sequence");
        }
        if (tween.HasStarted || tween.Killed)
        {
            throw new InvalidOperationException("Only a tween that has not started can join a sequence");
        }
        for (Tween? s = this; s is not null; s = s.Parent)
        {
            if (s == tween)
            {
                throw new InvalidOperationException("A sequence cannot contain itself");
            }
        }
        tween.Parent = this;
        Runner.Adopt(tween);
    }

    private void CheckOpen()
    {
        if (HasStarted)
        {
            throw new InvalidOperationException("A sequence cannot change once it has started");
        }
    }

    private void Place(Item item)
    {
        var index = _items.Count;
        while (index > 0 && _items[index - 1].Start > item.Start)
        {
            index--;
        }
        _items.Insert(index, item);
    }

    private readonly record struct Item(float Start, Tween? Tween, Action? Callback);
}
