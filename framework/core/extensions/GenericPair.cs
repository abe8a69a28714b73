namespace Orvane.Programming.Collections;

/// <summary>Two values of any two types, both readable and writable.</summary>
public class GenericPair<T, U>
{
    public GenericPair()
    {
        First = default!;
        Second = default!;
    }

    public GenericPair(T first, U second)
    {
        First = first;
        Second = second;
    }

    public GenericPair(GenericPair<T, U> pair)
        : this(pair.First, pair.Second)
    {
    }

    public T First { get; set; }

    public U Second { get; set; }
}
