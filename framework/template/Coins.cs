using Orvane.DebugTools;
using Orvane.SaveSystem;
using Stage;

namespace Orvane.GameTemplate;

/// <summary>
/// The wallet over the progress record's coins. Every change saturates at the limits of a 32-bit balance and
/// announces the change it really made; a new total is announced as the total.
/// </summary>
public class Coins : Component
{
    public static event Action<int>? onChanged;

    public static void Gain(int amount) => Change(amount);

    /// <summary>Takes coins without looking at the balance; callers ask <see cref="Enough"/> first.</summary>
    public static void Spend(int amount) => Change(-(long)amount);

    [SelectionCheat("Set coins amount", 100, 100, 0, 2147483647)]
    public static void SetCoins(int amount)
    {
        BaseData.Instance.coins = amount;
        onChanged?.Invoke(amount);
    }

    public static bool Enough(int amount) => BaseData.Instance.coins >= amount;

    private static void Change(long amount)
    {
        var data = BaseData.Instance;
        var before = data.coins;
        data.coins = (int)Math.Clamp(before + amount, int.MinValue, int.MaxValue);
        onChanged?.Invoke((int)((long)data.coins - before));
    }
}
