namespace Stage;

/// <summary>
/// A fixed ring of voice commands with one writer (the game's thread) and one reader (the mixing thread), that
/// neither locks nor allocates.
/// </summary>
internal sealed class CommandRing(int capacityPowerOfTwo = 4096)
{
    private readonly VoiceCommand[] _items = new VoiceCommand[capacityPowerOfTwo];
    private readonly int _mask = capacityPowerOfTwo - 1;
    private int _read;
    private int _write;

    public int Dropped { get; private set; }

    public bool TryPush(in VoiceCommand command)
    {
        var write = _write;
        if (write - Volatile.Read(ref _read) >= _items.Length)
        {
            Dropped++;
            return false;
        }
        _items[write & _mask] = command;
        Volatile.Write(ref _write, write + 1);
        return true;
    }

    public bool TryPop(out VoiceCommand command)
    {
        var read = _read;
        if (read == Volatile.Read(ref _write))
        {
            command = default;
            return false;
        }
        ref var slot = ref _items[read & _mask];
        command = slot;
        slot.Clip = null;
        Volatile.Write(ref _read, read + 1);
        return true;
    }
}
