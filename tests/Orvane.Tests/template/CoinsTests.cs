/*
 * Checks how Coins changes the balance in the player's record and what it announces through
 * onChanged. A test creates a Data record, which Coins then works on without being handed it, and
 * collects the announcements through Listen. Because the event is static, the stop action from
 * Listen has to run in a finally block.
 */
using Orvane.GameTemplate;
using Orvane.Tests.Core;

namespace Orvane.Tests.Template;

public sealed class CoinsTests
{
    private static List<int> Listen(out Action stop)
    {
        var heard = new List<int>();
        void Heard(int n) => heard.Add(n);
        Coins.onChanged += Heard;
        stop = () => Coins.onChanged -= Heard;
        return heard;
    }

    [Fact]
    public void Changes_announce_the_amount_and_a_new_total_announces_the_total()
    {
        using var t = new TestWorld();
        var data = new Data { coins = 10 };
        var heard = Listen(out var stop);
        try
        {
            // 10 + 5 - 3 = 12, announced as 5 and -3. SetCoins announces the new total 40, not the
            // difference of 28, and spending 50 may take the balance below zero.
            Coins.Gain(5);
            Coins.Spend(3);
            Assert.Equal(12, data.coins);
            Coins.SetCoins(40);
            Assert.True(Coins.Enough(40));
            Assert.False(Coins.Enough(41));
            Coins.Spend(50);
            Assert.Equal(-10, data.coins);
            Assert.Equal([5, -3, 40, -50], heard);
        }
        finally
        {
            stop();
        }
    }

    /// <summary>
    /// Each row holds the starting balance, the change, the balance expected and the amount
    /// announced. From MaxValue - 40 a gain of 100 has room for only 40, so 40 is announced.
    /// Spending int.MinValue from 0 would add 2147483648, one more than fits, so it stops at
    /// MaxValue.
    /// </summary>
    public static TheoryData<int, Action, int, int> Limits => new()
    {
        { int.MaxValue, () => Coins.Gain(100), int.MaxValue, 0 }, // the coin cheat's maximum, then a win
        { int.MaxValue - 40, () => Coins.Gain(100), int.MaxValue, 40 },
        { int.MinValue + 1, () => Coins.Spend(5), int.MinValue, -1 },
        { 0, () => Coins.Spend(int.MinValue), int.MaxValue, int.MaxValue },
        { -1, () => Coins.Gain(int.MinValue), int.MinValue, int.MinValue + 1 },
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void The_balance_saturates_at_the_32_bit_limits_and_announces_what_really_changed(int start, Action change, int balance, int announced)
    {
        using var t = new TestWorld();
        var data = new Data { coins = start };
        var heard = Listen(out var stop);
        try
        {
            change();
            Assert.Equal(balance, data.coins);
            // Exactly one announcement is expected, even when the balance could not move and the
            // amount is 0.
            Assert.Equal([announced], heard);
        }
        finally
        {
            stop();
        }
    }
}
