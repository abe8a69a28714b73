/*
 * Checks the gain arithmetic of mixers and groups directly, with no world and no rendering.
 * ChainGain gives the product of the gains from a group up through its parents, its mixer's master
 * and any mixer that one feeds.
 */
namespace Stage.Tests.Audio;

public sealed class MixerTests
{
    [Fact]
    public void Exposed_parameters_set_and_read_their_group_volume_within_range()
    {
        var mixer = new Mixer("Main");
        var ambience = mixer.AddGroup("Ambience", volumeDb: -3f);
        mixer.Expose("AmbienceVolume", ambience);

        Assert.True(mixer.GetFloat("AmbienceVolume", out var authored));
        Assert.Equal(-3f, authored);
        // Values are clamped rather than refused: -200 dB lands on the silent floor, where the
        // gain is exactly zero.
        Assert.True(mixer.SetFloat("AmbienceVolume", -200f));
        mixer.GetFloat("AmbienceVolume", out var floor);
        Assert.Equal(Decibels.Silent, floor);
        Assert.Equal(0f, ambience.ChainGain());
        mixer.SetFloat("AmbienceVolume", 40f);
        // A gain of 10 is +20 dB, so the 40 asked for was held at 20.
        Assert.Equal(10f, ambience.ChainGain(), 3);

        Assert.False(mixer.SetFloat("Missing", 0f));
        Assert.False(mixer.GetFloat("Missing", out _));
    }

    [Fact]
    public void One_mixer_can_feed_another_but_never_in_a_loop()
    {
        var main = new Mixer("Main");
        var ambienceBus = main.AddGroup("Ambience");
        var ambience = new Mixer("Ambience") { Output = ambienceBus };
        var wind = ambience.AddGroup("Wind", volumeDb: -6f);
        main.Expose("MainVolume", main.Master);
        main.SetFloat("MainVolume", -6f);
        // Wind's -6 dB and the main master's -6 dB add up to -12 dB across the two mixers.
        Assert.Equal(0.2512f, wind.ChainGain(), 3);
        // Wind already feeds main, so this output would close a loop.
        Assert.Throws<ArgumentException>(() => main.Output = wind);
        Assert.Throws<ArgumentException>(() => main.AddGroup("Stray", wind));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(20f, 10f)]
    [InlineData(-80f, 0f)]
    public void Decibels_convert_to_gain(float db, float gain) => Assert.Equal(gain, Decibels.ToGain(db), 3);
}
