namespace brightfen.VLX.Tests.Players;

/// <summary>Starts the level and never steers: the cart takes whatever lies on the middle line.</summary>
public sealed class IdlePlayer : TestPlayer
{
    public override string Name => "never steers";

    public override bool Steers => false;

    protected override float Score(TrackView view, float x, float playerZ) => 0f;
}
