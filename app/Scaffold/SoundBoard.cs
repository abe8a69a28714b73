/*
 * Counts down a timer each frame, starts the next pad's source when it runs out, and then lifts
 * and turns every pad's shape. Pads play in the order AddPad received them.
 */
using System.Numerics;
using Stage;

namespace AisleRoyale.App.Scaffold;

/// <summary>Plays the example tones in turn, each from its own slowly turning shape, which jumps while its sound plays.</summary>
public sealed class SoundBoard : Component
{
    private const float Gap = 0.7f;
    private const float TurnDegreesPerSecond = 25f;

    private readonly List<(AudioSource Source, Transform Shape)> _pads = [];
    private float _next = 0.2f;
    private int _turn;

    public void AddPad(AudioSource source, Transform shape) => _pads.Add((source, shape));

    protected override void OnFrame()
    {
        _next -= Time.DeltaTime;
        if (_next <= 0f && _pads.Count > 0)
        {
            // Adding the gap, rather than resetting to it, carries a late frame's overrun into the
            // next wait.
            _next += Gap;
            _pads[_turn % _pads.Count].Source.Play();
            _turn++;
        }
        foreach (var (source, shape) in _pads)
        {
            // Half a sine wave over the clip: 0.6 up at its middle, back to 0 at its end.
            var lift = source.IsPlaying ? 0.6f * MathF.Sin(MathF.PI * Math.Min(1f, source.Time / source.Clip!.Length)) : 0f;
            shape.LocalPosition = new Vector3(shape.LocalPosition.X, 0.6f + lift, shape.LocalPosition.Z);
            shape.Rotate(new Vector3(0f, TurnDegreesPerSecond * Time.DeltaTime, 0f));
        }
    }
}
