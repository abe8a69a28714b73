using Stage;

namespace brightfen.VLX.Tests.LevelEnd;

public sealed class CashRegisterTests
{
    [Fact]
    public void The_checkout_stops_the_player_scans_once_then_counts_the_price_up_to_the_money()
    {
        using var t = new TestWorld();
        _ = new SceneObject("Library").AddComponent<Library>();
        var levels = new SceneObject("Levels").AddComponent<LevelManager>();
        levels.FinalPriceValue = 80;
        var text = new SceneObject("Price").AddComponent<Text>();
        var checkout = TestRunner.Build<CashRegisterBehaviour>((c, relay) =>
        {
            c.m_TriggerStart = relay;
            c.m_FinalCashPrice = text;
            c.m_ScanDuration = 1f;
            c.m_BillDuration = 2f;
        });
        Assert.Equal("0$", text.Value);

        var started = 0;
        var ended = 0;
        void Start() => started++;
        void End() => ended++;
        // These events are static and outlive the scene, so the handlers come off in the finally
        // block even when an assert fails; otherwise later tests would still call them.
        CashRegisterBehaviour.OnStartScan += Start;
        CashRegisterBehaviour.OnEndScan += End;
        try
        {
            var runner = TestRunner.Create();
            checkout.m_TriggerStart!.OnTriggerEnter(new SceneObject("Rock").AddComponent<BoxCollider>());
            Assert.Equal(0, started);
            checkout.m_TriggerStart.OnTriggerEnter(runner.Body);
            checkout.m_TriggerStart.OnTriggerEnter(runner.Body);
            // Two contacts from the same runner give one start and one checkout call, so the
            // second is ignored.
            Assert.Equal((1, 0f, 1), (started, runner.Speed!.Value, runner.AtCheckout));

            // Nothing counts while the cashier scans.
            t.Frame(50);
            Assert.Equal((0, "0$"), (ended, text.Value));
            // 50 frames stay inside the 1 second scan, and 20 more pass its end.
            t.Frame(20);
            Assert.Equal(1, ended);

            // Halfway through the count the display shows a whole number, then it ends on the money.
            t.Frame(60);
            // Parsing as an int throws on a fraction, so this line is itself the whole-number
            // check.
            var shown = int.Parse(text.Value.TrimEnd('$'));
            Assert.InRange(shown, 30, 50);
            Assert.EndsWith("$", text.Value);
            t.Frame(70);
            Assert.Equal("80$", text.Value);
            Assert.Equal(1, ended);
        }
        finally
        {
            CashRegisterBehaviour.OnStartScan -= Start;
            CashRegisterBehaviour.OnEndScan -= End;
        }
    }

    /// <summary>
    /// 79.9 must give 79$: the fraction is cut off, not rounded.
    /// </summary>
    [Theory]
    [InlineData(0f, "0$")]
    [InlineData(79.9f, "79$")]
    [InlineData(999f, "999$")]
    public void A_price_is_its_whole_part_followed_by_the_sign(float value, string text)
    {
        Assert.Equal(text, CashRegisterBehaviour.PriceText(value));
    }
}
