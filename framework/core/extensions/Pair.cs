namespace Orvane.Programming.Collections;

/// <summary>Two values of one type, which can swap places; authoring code can print the source that recreates it.</summary>
public class Pair<T> : GenericPair<T, T>
{
    public Pair(T first, T second)
        : base(first, second)
    {
    }

    public Pair(Pair<T> pair)
        : base(pair)
    {
    }

    public Pair<T> Reverse() => new(Second, First);

    public void ReverseInPlace() => (First, Second) = (Second, First);

    public override string ToString() => "(" + First + "," + Second + ")";

    /// <summary>The source text that would recreate this pair.</summary>
    public string GetInstanciationString() => "new Pair<" + typeof(T).FullName + ">(" + First + "," + Second + ")";
}
