using System.Globalization;
using System.Numerics;
using Stage;

namespace Orvane.Kelvara.Ads.EditorFakeAds;

/// <summary>
/// The rewarded placeholder's stand-in video: fills its bar over a few real seconds while counting them down, then
/// says the reward is ready, makes the reward button available and gives it a pop. Until then, as with a real
/// rewarded video, the only way out is the close button, which pays nothing.
/// </summary>
internal sealed class FakeVideoProgress : Component
{
    private const float PopSeconds = 0.35f;
    private const float PopScale = 0.12f;

    // Until the video has played the reward button is faded back, so that it reads as not yet to be had.
    private const float WaitingAlpha = 0.4f;

    public float m_Seconds = FakeAds.RewardedVideoSeconds;
    public Image? m_Fill;
    public Text? m_Countdown;
    public Text? m_Caption;
    public Button? m_RewardButton;
    public CanvasGroup? m_RewardFade;

    private float m_Elapsed;
    private int m_ShownSeconds = -1;

    public bool Finished => m_Elapsed >= m_Seconds;

    protected override void OnCreated() => OfferReward();

    protected override void OnFrame()
    {
        var wasFinished = Finished;
        m_Elapsed += Time.UnscaledDeltaTime;
        if (m_Fill is { } fill)
        {
            fill.FillAmount = MathF.Min(m_Elapsed / m_Seconds, 1f);
        }
        var left = (int)MathF.Ceiling(MathF.Max(m_Seconds - m_Elapsed, 0f));
        if (left != m_ShownSeconds && m_Countdown is { } countdown)
        {
            m_ShownSeconds = left;
            countdown.Value = left.ToString(CultureInfo.InvariantCulture) + " s";
        }
        if (Finished && !wasFinished)
        {
            m_Caption?.Show(FakeAdTexts.RewardReady);
        }
        OfferReward();
        if (m_RewardButton is not { } button)
        {
            return;
        }
        var since = m_Elapsed - m_Seconds;
        var pop = since is >= 0f and < PopSeconds ? MathF.Sin(MathF.PI * since / PopSeconds) * PopScale : 0f;
        button.Transform.LocalScale = new Vector3(1f + pop, 1f + pop, 1f);
    }

    private void OfferReward()
    {
        if (m_RewardButton is { } button)
        {
            button.Interactable = Finished;
        }
        if (m_RewardFade is { } fade)
        {
            fade.Alpha = Finished ? 1f : WaitingAlpha;
        }
    }
}
