using Orvane.Audio;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>The game's sounds, synthesised once per world: one short clip per sound event, all in one major key, and the shop's ambience loop.</summary>
public static class GameSounds
{
    // Every tone sits on the scale of C, so that sounds played together never clash.
    private static readonly Scale Key = Scale.Major(72);
    private static readonly Scale Low = Scale.Major(48);

    private const float Quiet = -9f;
    private const float Normal = -5f;
    private const float Loud = -3f;

    // The shop's hush sits well under every other sound.
    private const float AmbienceVolume = 0.5f;

    /// <summary>An events asset holding a clip for every sound event the game plays.</summary>
    public static AudioEventsData Events()
    {
        var events = new AudioEventsData();
        void Set(AudioEvents e, AudioClip clip, float volume = 1f, bool rising = false, int max = 0) =>
            events.Events[e.ToString()] = new AudioData([clip], volume, null)
            {
                AutoPitchEnabled = rising,
                PitchIncrement = rising ? 0.06f : 1f,
                MaxPitch = rising ? 1.6f : 3f,
                PitchResetDelay = 1.2f,
                MaxSoundCount = max,
            };

        Set(AudioEvents.Bonus, Pop(), 0.8f, rising: true, max: 4);
        Set(AudioEvents.Malus, Thud(), 0.9f, max: 3);
        Set(AudioEvents.Win, Fanfare());
        Set(AudioEvents.Lose, Sigh());
        Set(AudioEvents.Coin_Spawn, Sparkle(0), 0.6f, max: 4);
        Set(AudioEvents.Coin_Reach, Sparkle(4), 0.7f, rising: true, max: 4);
        Set(AudioEvents.DoorOpen, Slide());
        Set(AudioEvents.Button_Open, Click(4), 0.7f);
        Set(AudioEvents.Button_Back, Click(0), 0.7f);
        Set(AudioEvents.Scan, Beep(), 0.6f, max: 2);
        Set(AudioEvents.Guarde_NO, Buzzer());
        Set(AudioEvents.ShoppingCart_Scan, Printer(), 0.8f);
        Set(AudioEvents.Checkout_Money, Till());
        Set(AudioEvents.Multiplicator_Validation, Chime());
        Set(AudioEvents.ObjectiveUnlock_1, Sweep(), 0.8f);
        Set(AudioEvents.ObjectiveUnlock_2, Sparkle(7));
        events.Events[nameof(AmbienceEvents.StoreAmbience)] = new AudioData([AmbienceLoop.Clip()], AmbienceVolume, null)
        {
            SoundType = SoundType.Ambience,
        };
        return events;
    }

    /// <summary>A bright, round pop that the audio manager raises in pitch as items chain.</summary>
    private static AudioClip Pop() =>
        new SynthBuffer(0.22f)
            .Add(new SynthNote(Wave.Sine, Key.Frequency(0), 0.05f) { SweepTo = Key.Frequency(4), Envelope = Envelope.Pluck, Volume = 0.6f })
            .Add(new SynthNote(Wave.Triangle, Key.Frequency(7), 0.04f) { Envelope = Envelope.Pluck, Volume = 0.2f }, 0.02f)
            .Normalize(Normal)
            .ToClip("Bonus");

    /// <summary>A dull low blow, falling.</summary>
    private static AudioClip Thud()
    {
        var body = new SynthNote(Wave.Sine, Low.Frequency(4), 0.06f) { SweepTo = Low.Frequency(0) * 0.5f, Envelope = Envelope.Hit, Volume = 0.9f };
        var knock = SynthBuffer.For(new SynthNote(Wave.Noise, 700f, 0.03f) { SweepTo = 200f, Envelope = Envelope.Hit, Volume = 0.5f }).LowPass(600f);
        return SynthBuffer.For(body).Mix(knock).Normalize(Normal).ToClip("Malus");
    }

    /// <summary>A rising arpeggio that lands on a held chord.</summary>
    private static AudioClip Fanfare()
    {
        var note = new SynthNote(Wave.Square, 0f, 0.1f) { Envelope = Envelope.Pluck, PulseWidth = 0.3f, Volume = 0.3f };
        var held = new SynthNote(Wave.Triangle, 0f, 0.45f) { Envelope = new Envelope(0.01f, 0.2f, 0.6f, 0.35f), Volume = 0.3f };
        return new SynthBuffer(1.4f)
            .Arpeggio(note, Key, [0, 2, 4], 0.12f)
            .Chord(held, Key, [0, 2, 4, 7], 0.38f)
            .LowPass(5000f)
            .Normalize(Loud)
            .ToClip("Win");
    }

    /// <summary>Three notes walking down, softly.</summary>
    private static AudioClip Sigh()
    {
        var note = new SynthNote(Wave.Triangle, 0f, 0.22f) { Envelope = new Envelope(0.01f, 0.15f, 0.5f, 0.25f), Volume = 0.45f };
        return new SynthBuffer(1.1f)
            .Arpeggio(note, Low, [11, 9, 7, 4], 0.2f)
            .LowPass(2500f)
            .Normalize(Normal)
            .ToClip("Lose");
    }

    /// <summary>A small glint from a degree of the key upwards.</summary>
    private static AudioClip Sparkle(int degree)
    {
        var note = new SynthNote(Wave.Sine, 0f, 0.04f) { Envelope = Envelope.Strike, Volume = 0.4f };
        return new SynthBuffer(0.5f)
            .Arpeggio(note, Key, [degree + 7, degree + 11], 0.05f)
            .Normalize(Quiet)
            .ToClip("Sparkle " + degree);
    }

    /// <summary>Two doors sliding open: filtered noise rising under a soft ding.</summary>
    private static AudioClip Slide()
    {
        var hiss = SynthBuffer.For(new SynthNote(Wave.Noise, 300f, 0.35f) { SweepTo = 1200f, Envelope = new Envelope(0.08f, 0.1f, 0.7f, 0.2f), Volume = 0.4f }).LowPass(1500f);
        var ding = SynthBuffer.For(new SynthNote(Wave.Sine, Key.Frequency(4), 0.05f) { Envelope = Envelope.Strike, Volume = 0.4f });
        return hiss.Mix(ding, 1f, 0.05f).Normalize(Normal).ToClip("DoorOpen");
    }

    private static AudioClip Click(int degree) =>
        SynthBuffer.For(new SynthNote(Wave.Triangle, Key.Frequency(degree), 0.03f) { Envelope = Envelope.Hit, Volume = 0.6f })
            .Normalize(Quiet)
            .ToClip("Click " + degree);

    /// <summary>The scanner's short square beep.</summary>
    private static AudioClip Beep() =>
        SynthBuffer.For(new SynthNote(Wave.Square, Key.Frequency(11), 0.08f) { Envelope = Envelope.Pluck, PulseWidth = 0.35f, Volume = 0.5f })
            .LowPass(4000f)
            .Normalize(Quiet)
            .ToClip("Scan");

    /// <summary>Two low buzzes: no entry.</summary>
    private static AudioClip Buzzer()
    {
        var buzz = new SynthNote(Wave.Saw, Low.Frequency(0), 0.14f) { Envelope = new Envelope(0.005f, 0.05f, 0.8f, 0.04f), Volume = 0.4f };
        return new SynthBuffer(0.45f).Add(buzz).Add(buzz, 0.2f).LowPass(1200f).Normalize(Normal).ToClip("Guarde_NO");
    }

    /// <summary>A receipt printer: a quick run of clicks over a paper rustle.</summary>
    private static AudioClip Printer()
    {
        var buffer = new SynthBuffer(0.7f);
        for (var i = 0; i < 14; i++)
        {
            buffer.Add(new SynthNote(Wave.Noise, 2500f, 0.012f) { Envelope = Envelope.Hit, Volume = 0.35f, Seed = (uint)(i + 1) }, i * 0.045f);
        }
        var rustle = SynthBuffer.For(new SynthNote(Wave.Noise, 900f, 0.6f) { Envelope = new Envelope(0.05f, 0.1f, 0.5f, 0.05f), Volume = 0.12f });
        return buffer.Mix(rustle).HighPass(500f).LowPass(6000f).Normalize(Quiet).ToClip("ShoppingCart_Scan");
    }

    /// <summary>The till's bell over a coin rattle.</summary>
    private static AudioClip Till()
    {
        (float Ratio, float Volume, float Ring)[] partials = [(1f, 0.5f, 0.9f), (2.76f, 0.25f, 0.5f), (5.4f, 0.12f, 0.3f)];
        var buffer = new SynthBuffer(1.1f);
        foreach (var (ratio, volume, ring) in partials)
        {
            buffer.Add(new SynthNote(Wave.Sine, Key.Frequency(0) * ratio, 0.01f) { Envelope = new Envelope(0.002f, 0f, 1f, ring), Volume = volume });
        }
        return buffer.Normalize(Normal).ToClip("Checkout_Money");
    }

    /// <summary>A bright two-note chime for a multiplier reached.</summary>
    private static AudioClip Chime()
    {
        var note = new SynthNote(Wave.Sine, 0f, 0.08f) { Envelope = Envelope.Strike, Volume = 0.45f };
        return new SynthBuffer(0.9f).Arpeggio(note, Key, [4, 7, 9], 0.08f).Normalize(Normal).ToClip("Multiplicator_Validation");
    }

    /// <summary>A sweep up the key, as a curtain lifts from the showpiece.</summary>
    private static AudioClip Sweep()
    {
        var note = new SynthNote(Wave.Triangle, 0f, 0.05f) { Envelope = Envelope.Pluck, Volume = 0.35f };
        return new SynthBuffer(0.8f).Arpeggio(note, Key, [0, 1, 2, 3, 4, 5, 6, 7], 0.05f).Normalize(Normal).ToClip("ObjectiveUnlock_1");
    }
}
