/*
 * Synthesises the game's clips and music loop in code and writes them as mono 16-bit WAV files.
 * Make starts one job per sound: a method fills a buffer, Normalise sets its loudness and Write
 * stores it. Most sounds are layered from Tone, which sums decaying sine partials, and Noise,
 * which filters random samples; both add into the buffer, so layers may overlap freely. Music
 * renders its instruments into separate buffers whose tails wrap to the beginning, then mixes
 * them. Jobs run in parallel and share only read-only tables, so a new sound must keep its working
 * state local.
 */
using System.Text;

namespace Tarvo.Art;

/// <summary>
/// Synthesised sounds: one soft clip per played <c>SoundType</c> and a calm music loop. Effects peak well below full
/// scale so that many overlapping clips and the music mix without clipping.
/// </summary>
public sealed class Sounds : IArtCollection
{
    public string Verb => "sounds";
    public string Description => "Sound effects and the music loop.";

    public const int Rate = 44100;

    public void Make(AssetWriter output)
    {
        // The last number is the peak after normalising, as a share of full scale, so balance
        // between sounds is set here and not by gains inside the effects. The music skips the end
        // fades, which would leave a dip at the join.
        var jobs = new List<Action>
        {
            () => Write(output, "UIClick", Normalise(UiClick(), 0.28)),
            () => Write(output, "CarCoinCash", Normalise(CoinCash(), 0.3)),
            () => Write(output, "CarMoveWrong", Normalise(MoveWrong(), 0.3)),
            () => Write(output, "GuestEnter", Normalise(GuestEnter(), 0.16)),
            () => Write(output, "Win", Normalise(Win(), 0.3)),
            () => Write(output, "CarClick", Normalise(Honk(), 0.22)),
            () => Write(output, "ClaimTicket", Normalise(ClaimTicket(), 0.28)),
            () => Write(output, "DailyRewardClaim", Normalise(DailyClaim(), 0.3)),
            () => Write(output, "Bgm", Normalise(Music.Render(), 0.2, fadeEnds: false)),
        };
        Parallel.ForEach(jobs, job => job());
    }

    // ---------------------------------------------------------------- building blocks

    public static double Midi(double note) => 440 * Math.Pow(2, (note - 69) / 12);

    /// <summary>
    /// A new array is all zeros, meaning silence, which the generators add to. Half a second gives
    /// 22050 samples; fractions of a sample are dropped.
    /// </summary>
    static double[] Buffer(double seconds) => new double[(int)(seconds * Rate)];

    /// <summary>A struck tone: partials with their own decays, a short attack and an optional pitch glide.</summary>
    public static void Tone(
        double[] into,
        double start,
        double frequency,
        double length,
        double gain,
        (double Ratio, double Gain, double Decay)[] partials,
        double attack = 0.004,
        double glide = 0,
        bool wrap = false
    )
    {
        var first = (int)(start * Rate);
        var count = (int)(length * Rate);
        // Each partial keeps a running phase. Computing the sine from time times frequency instead
        // would make the phase jump whenever a glide changes the frequency.
        var phases = new double[partials.Length];
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)Rate;
            // Rises in a straight line over the attack time, which must be above zero because the
            // first sample divides by it. The release below brings the last 20 milliseconds down
            // to zero so the note does not stop with a click.
            var env = Math.Min(1, t / attack);
            var release = Math.Min(1, (length - t) / 0.02);
            // The glide is the relative offset at the start and fades quickly. A 1150 Hz tone with
            // 0.25 starts at 1437.5 Hz and falls to its pitch; 210 Hz with -0.25 starts at 157.5
            // Hz and climbs.
            var f = frequency * (1 + glide * Math.Exp(-t * 30));
            double s = 0;
            for (var p = 0; p < partials.Length; p++)
            {
                phases[p] += 2 * Math.PI * f * partials[p].Ratio / Rate;
                // Decay is the time in seconds after which the partial has dropped to about 37
                // percent, so a short one is heard only as part of the strike.
                s += Math.Sin(phases[p]) * partials[p].Gain * Math.Exp(-t / partials[p].Decay);
            }
            var index = first + i;
            // With wrap, a tail past the end continues at the start of the buffer, as a loop
            // needs. Without it the rest of the tone is cut off.
            if (wrap)
                index %= into.Length;
            else if (index >= into.Length)
                break;
            into[index] += s * env * release * gain;
        }
    }

    /// <summary>
    /// Entries are frequency ratio, gain and decay, matched by position to Tone's partials. Ratios
    /// slightly off whole numbers give the metallic colour, and the higher partials die first.
    /// </summary>
    static readonly (double, double, double)[] Bell =
    [
        (1, 1, 0.35),
        (2.01, 0.35, 0.18),
        (3.02, 0.18, 0.08),
        (4.17, 0.08, 0.05),
    ];
    /// <summary>
    /// Widely spaced partials that vanish within hundredths of a second give a woody knock over a
    /// plain, longer fundamental.
    /// </summary>
    static readonly (double, double, double)[] Marimba = [(1, 1, 0.25), (4, 0.22, 0.04), (10, 0.05, 0.01)];

    /// <summary>Filtered noise with an envelope (a soft shaker, swish or thud).</summary>
    public static void Noise(
        double[] into,
        double start,
        double length,
        double gain,
        double cutoff,
        double decay,
        int seed,
        bool highPass = false,
        bool wrap = false,
        double top = 9000
    )
    {
        var first = (int)(start * Rate);
        var count = (int)(length * Rate);
        // The seed fixes the noise, so a sound comes out the same on each run; different seeds
        // keep layered bursts from being copies of each other.
        var random = new Draw.Dice(seed);
        double low = 0;
        double soft = 0;
        // Turns a cutoff in hertz into the step of a one-pole low-pass filter. At 600 Hz a is
        // about 0.08, so low follows the noise slowly; at 7000 Hz it is about 0.63 and follows
        // closely.
        var a = 1 - Math.Exp(-2 * Math.PI * cutoff / Rate);
        var b = 1 - Math.Exp(-2 * Math.PI * top / Rate);
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)Rate;
            // Doubling and shifting centres the draw on zero, so that 0.5 becomes silence.
            var white = random.Next() * 2 - 1;
            low += a * (white - low);
            // High-passed noise is softened again above the top frequency, so no hiss reaches the highest octave.
            soft += b * ((highPass ? white - low : low) - soft);
            var s = soft;
            // Three factors shape the burst: a 2 millisecond rise, the exponential decay, and a
            // straight fall to zero over the last 10 milliseconds.
            var env = Math.Min(1, t / 0.002) * Math.Exp(-t / decay) * Math.Min(1, (length - t) / 0.01);
            var index = first + i;
            if (wrap)
                index %= into.Length;
            else if (index >= into.Length)
                break;
            into[index] += s * env * gain;
        }
    }

    /// <summary>
    /// Scales the array in place and returns that same array, so that its largest absolute sample
    /// equals peak. The fade comes before the measuring; done afterwards, it could lower the
    /// loudest sample and miss the target.
    /// </summary>
    static double[] Normalise(double[] samples, double peak, bool fadeEnds = true)
    {
        // Fade the very ends so that no clip starts or stops with a step (the music loop joins itself instead).
        var fade = Math.Min(64, samples.Length / 4);
        if (fadeEnds)
            for (var i = 0; i < fade; i++)
            {
                // Factors run from 0 upwards, so the first and last samples become exactly zero.
                // 64 samples last about 1.5 milliseconds; a very short clip fades over a quarter
                // of its length at each end.
                samples[i] *= i / (double)fade;
                samples[^(i + 1)] *= i / (double)fade;
            }
        var max = samples.Max(Math.Abs);
        // Silence has no peak to scale by, and dividing by it would fill the clip with invalid
        // numbers.
        if (max <= 0)
            return samples;
        var k = peak / max;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= k;
        return samples;
    }

    static void Write(AssetWriter output, string name, double[] samples)
    {
        var path = output.Prepare($"Sounds/{name}.wav");
        using var stream = File.Create(path);
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        var dataBytes = samples.Length * 2;
        // The tags are written as raw bytes because BinaryWriter puts a length in front of a
        // string, which would break the header.
        writer.Write("RIFF"u8.ToArray());
        // The RIFF size counts what follows this field: 36 bytes of remaining header plus the
        // samples.
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8.ToArray());
        writer.Write("fmt "u8.ToArray());
        // The format block is 16 bytes: PCM, one channel, sample rate, bytes per second, bytes per
        // sample frame and bits per sample. The short casts matter, since a plain int would take
        // four bytes and shift the later fields.
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(Rate);
        writer.Write(Rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8.ToArray());
        writer.Write(dataBytes);
        foreach (var s in samples)
            writer.Write((short)Math.Clamp(Math.Round(s * 32767), -32767, 32767));
    }

    // ---------------------------------------------------------------- effects

    static double[] UiClick()
    {
        var b = Buffer(0.12);
        // The pitch starts a quarter high and drops at once, while the short decays leave little
        // more than a tap.
        Tone(b, 0, 1150, 0.1, 1, [(1, 1, 0.025), (2.4, 0.25, 0.01)], 0.001, 0.25);
        Noise(b, 0, 0.02, 0.25, 4000, 0.004, 1, highPass: true);
        return b;
    }

    /// <summary>
    /// The till's "ka-ching" and the coins: a latch clack, two bright bells, then a cascade of coins landing on a pile,
    /// thick at first and thinning out as the last ones settle.
    /// </summary>
    static double[] CoinCash()
    {
        var b = Buffer(1.45);
        // The latch: a dry clack under the bells.
        Noise(b, 0, 0.04, 0.5, 2500, 0.008, 2);
        Noise(b, 0, 0.03, 0.3, 5000, 0.006, 12, highPass: true);
        Tone(b, 0.0, Midi(95), 0.7, 0.7, Bell, 0.002);
        Tone(b, 0.07, Midi(100), 0.8, 0.9, Bell, 0.002);
        // A second, quieter bell about 10 Hz above the 2637 Hz one beats against it and makes the
        // ring shimmer.
        Tone(b, 0.07, Midi(100) * 1.004, 0.8, 0.3, Bell, 0.002);
        Tone(b, 0.07, Midi(88), 0.5, 0.3, Marimba, 0.002);
        var dice = new Draw.Dice(21);
        var at = 0.16;
        // Stops at the coin count or at 1.2 seconds, whichever comes first. A coin rings for 0.22
        // seconds, so even one starting just before the limit fits into the 1.45 second buffer.
        for (var i = 0; i < CascadeCoins && at < 1.2; i++)
        {
            // The pile fills: coins come close together at first, further apart and softer as it settles.
            var settled = i / (double)CascadeCoins;
            // Loudness falls from a factor of 1 for the first coin to about 0.43 for the
            // eighteenth, before the random variation. The seed differs per coin so that the ticks
            // do not sound identical.
            Coin(b, at, dice.Range(2100, 3400), (1 - 0.6 * settled) * dice.Range(0.55f, 1), 30 + i);
            // The fixed part of the gap grows from 0.03 seconds to about 0.1, with up to 0.035
            // added at random.
            at += 0.03 + 0.08 * settled * settled + dice.Range(0, 0.035f);
        }
        return b;
    }

    const int CascadeCoins = 18;

    /// <summary>A coin's own ring: a tick and a few inharmonic partials that die away quickly.</summary>
    static readonly (double, double, double)[] CoinRing =
    [
        (1, 1, 0.07),
        (1.53, 0.55, 0.05),
        (2.41, 0.3, 0.03),
        (3.22, 0.12, 0.02),
    ];

    static void Coin(double[] into, double start, double frequency, double gain, int seed)
    {
        Noise(into, start, 0.012, gain * 0.5, 6000, 0.003, seed, highPass: true);
        Tone(into, start, frequency, 0.22, gain * 0.35, CoinRing, 0.001);
    }

    static double[] MoveWrong()
    {
        var b = Buffer(0.32);
        Tone(b, 0, 210, 0.16, 1, [(1, 1, 0.07), (2, 0.3, 0.04), (3, 0.12, 0.02)], 0.003, -0.25);
        // The second, lower note begins before the first has ended, so the pair reads as one
        // sinking "uh-uh".
        Tone(b, 0.12, 160, 0.18, 0.85, [(1, 1, 0.08), (2, 0.3, 0.04), (3, 0.1, 0.02)], 0.003, -0.25);
        Noise(b, 0, 0.05, 0.3, 600, 0.02, 3);
        return b;
    }

    /// <summary>A bright bubble pop that rings on as a little chime for a few tenths of a second.</summary>
    static double[] GuestEnter()
    {
        var b = Buffer(0.42);
        // The pop: a quick upward sweep, over in a few hundredths.
        var phase = 0.0;
        for (var i = 0; i < (int)(0.06 * Rate); i++)
        {
            var t = i / (double)Rate;
            // Rises from 600 Hz toward 1500 Hz and has reached about 1475 Hz when the loop ends.
            // The phase is summed sample by sample to keep the sweep smooth.
            var f = 600 + 900 * (1 - Math.Exp(-t * 60));
            phase += 2 * Math.PI * f / Rate;
            b[i] += Math.Sin(phase) * Math.Min(1, t / 0.002) * Math.Exp(-t / 0.018);
        }
        // The chime it turns into: a fifth, the upper note a touch later, each with a soft ring.
        Tone(b, 0.01, Midi(88), 0.4, 0.45, Chime, 0.003);
        Tone(b, 0.035, Midi(95), 0.38, 0.3, Chime, 0.003);
        return b;
    }

    static readonly (double, double, double)[] Chime = [(1, 1, 0.11), (2, 0.25, 0.05), (3.01, 0.1, 0.025)];

    static double[] Win()
    {
        var b = Buffer(1.8);
        double[] notes = [72, 76, 79, 84];
        // Four rising notes 0.11 seconds apart, each doubled an octave higher by a quieter bell.
        // The last starts at 0.33 seconds, leaving room before the closing chord at 0.48.
        for (var i = 0; i < notes.Length; i++)
        {
            Tone(b, i * 0.11, Midi(notes[i]), 0.6, 0.8, Marimba, 0.003);
            Tone(b, i * 0.11, Midi(notes[i] + 12), 0.5, 0.25, Bell, 0.003);
        }
        foreach (var n in new double[] { 72, 76, 79, 84, 88 })
            Tone(b, 0.48, Midi(n), 1.3, 0.35, Bell, 0.01);
        Tone(b, 0.48, Midi(48), 1.2, 0.5, [(1, 1, 0.5), (2, 0.3, 0.2)], 0.01);
        // Six soft bells climb in whole tones over the held chord.
        for (var i = 0; i < 6; i++)
            Tone(b, 0.55 + i * 0.07, Midi(96 + i * 2), 0.3, 0.12, Bell, 0.002);
        return b;
    }

    static double[] Honk()
    {
        var b = Buffer(0.36);
        // A toy car's two-note horn, rounded off.
        foreach (var (start, length) in new[] { (0.0, 0.12), (0.17, 0.16) })
        {
            foreach (var note in new double[] { 69, 73 })
            {
                // Phase and filter start afresh for each note, and the notes are added together,
                // so both blasts sound as a two-note chord.
                var first = (int)(start * Rate);
                var count = (int)(length * Rate);
                var phase = 0.0;
                double low = 0;
                for (var i = 0; i < count && first + i < b.Length; i++)
                {
                    var t = i / (double)Rate;
                    phase += 2 * Math.PI * Midi(note) / Rate;
                    // Tanh flattens the tops of the sine toward a square wave: half height already
                    // gives about 0.8 and full height 0.98. The low-pass on the next line then
                    // takes the edge off the harsh overtones this creates.
                    var square = Math.Tanh(Math.Sin(phase) * 2.2);
                    low += 0.18 * (square - low);
                    var env = Math.Min(1, t / 0.01) * Math.Min(1, (length - t) / 0.03);
                    b[first + i] += low * env * 0.5;
                }
            }
        }
        return b;
    }

    static double[] ClaimTicket()
    {
        var b = Buffer(0.8);
        // A paper-like swish leads into two bells, the second higher and louder; a marimba note an
        // octave below it adds body.
        Noise(b, 0, 0.18, 0.3, 3000, 0.06, 4, highPass: true);
        Tone(b, 0.05, Midi(91), 0.6, 0.8, Bell, 0.002);
        Tone(b, 0.15, Midi(98), 0.6, 1, Bell, 0.002);
        Tone(b, 0.15, Midi(86), 0.4, 0.3, Marimba, 0.002);
        return b;
    }

    static double[] DailyClaim()
    {
        var b = Buffer(1.4);
        double[] notes = [79, 81, 84, 86, 88, 91, 93, 96];
        // Eight quick steps upward end just before the chord at 0.45 seconds, and a faint high
        // hiss trails over both.
        for (var i = 0; i < notes.Length; i++)
            Tone(b, i * 0.055, Midi(notes[i]), 0.5, 0.5, Bell, 0.002);
        foreach (var n in new double[] { 72, 79, 84, 88 })
            Tone(b, 0.45, Midi(n), 0.9, 0.3, Bell, 0.01);
        Noise(b, 0.4, 0.8, 0.12, 8000, 0.3, 5, highPass: true);
        return b;
    }

    // ---------------------------------------------------------------- music

    /// <summary>A calm 48-second loop: marimba melody, round bass, soft pad and a light beat, rendered circularly.</summary>
    static class Music
    {
        /// <summary>
        /// Seconds per beat, which is 100 beats a minute; a bar of four takes 2.4 seconds.
        /// </summary>
        const double Beat = 0.6;
        const double Bar = Beat * 4;

        /// <summary>
        /// One chord per bar. Its length sets the length of the loop, and Melody must have as many
        /// entries because Render reads both with the same bar number.
        /// </summary>
        static readonly string[] Chords =
        [
            "C",
            "Am",
            "F",
            "G",
            "C",
            "Am",
            "F",
            "G",
            "F",
            "G",
            "Em",
            "Am",
            "F",
            "G",
            "C",
            "C",
            "C",
            "Am",
            "F",
            "G",
        ];

        /// <summary>
        /// One bar per string, with eight slots of half a beat separated by single spaces. A name
        /// starts a note, "-" holds the one before it and "." is a rest.
        /// </summary>
        static readonly string[] Melody =
        [
            "E5 - G5 - A5 G5 E5 -",
            "C5 - E5 - D5 C5 A4 -",
            "F5 - A5 - G5 F5 E5 -",
            "D5 - B4 - G4 - . .",
            "E5 G5 C6 - B5 - G5 -",
            "A5 - G5 E5 - C5 E5 -",
            "F5 - E5 - D5 - C5 -",
            "D5 - - - G4 . . .",
            "A5 - - G5 F5 - A5 -",
            "G5 - - F5 D5 - B4 -",
            "E5 - G5 - B5 - A5 G5",
            "A5 - - - E5 . . .",
            "F5 A5 C6 - A5 - F5 -",
            "G5 B5 D6 - B5 - G5 -",
            "E5 - D5 C5 D5 - E5 -",
            "C5 - - - . . . .",
            "G5 - E5 - G5 A5 G5 E5",
            "C5 - E5 - A5 - G5 -",
            "F5 - A5 - C6 - A5 -",
            "G5 - F5 - D5 - B4 -",
        ];

        /// <summary>
        /// Turns a name such as "A4" into a MIDI number: 12 * (4 + 1) + 9 = 69, which Midi maps to
        /// 440 Hz. The steps are listed from A to G but count from C, where the octave number
        /// changes.
        /// </summary>
        static int Note(string name)
        {
            int[] steps = [9, 11, 0, 2, 4, 5, 7];
            var letter = steps[name[0] - 'A'];
            var octave = name[^1] - '0';
            var sharp = name.Length == 3 && name[1] == '#' ? 1 : 0;
            return 12 * (octave + 1) + letter + sharp;
        }

        /// <summary>
        /// Gives the bass note and three chord notes as MIDI numbers. The triads are voiced near
        /// one another so the pad moves little between bars. Em is handled by the last arm, and so
        /// is any name not listed, so a new chord needs its own arm.
        /// </summary>
        static (int Root, int[] Triad) Chord(string name) =>
            name switch
            {
                "C" => (48, [60, 64, 67]),
                "Am" => (45, [57, 60, 64]),
                "F" => (41, [57, 60, 65]),
                "G" => (43, [55, 59, 62]),
                _ => (40, [55, 59, 64]),
            };

        public static double[] Render()
        {
            // Twenty bars of 2.4 seconds make 2116800 samples. Each instrument has its own buffer
            // of this length, so levels can be set at the end and the echo applied to the melody
            // alone.
            var length = (int)Math.Round(Bar * Chords.Length * Rate);
            var mix = new double[length];
            var bass = new double[length];
            var drums = new double[length];
            var pad = new double[length];
            var lead = new double[length];
            for (var bar = 0; bar < Chords.Length; bar++)
            {
                var t0 = bar * Bar;
                var (root, triad) = Chord(Chords[bar]);
                // Bass: root, fifth, and a passing note into the next bar.
                Tone(
                    bass,
                    t0,
                    Midi(root),
                    Beat * 1.9,
                    1,
                    [(1, 1, 0.6), (2, 0.35, 0.25), (3, 0.1, 0.1)],
                    0.01,
                    wrap: true
                );
                Tone(
                    bass,
                    t0 + Beat * 2,
                    Midi(root + 7),
                    Beat * 1.4,
                    0.8,
                    [(1, 1, 0.5), (2, 0.3, 0.2)],
                    0.01,
                    wrap: true
                );
                Tone(
                    bass,
                    t0 + Beat * 3.5,
                    Midi(root + 12),
                    Beat * 0.45,
                    0.55,
                    [(1, 1, 0.2), (2, 0.3, 0.1)],
                    0.01,
                    wrap: true
                );
                // Pad: the triad, slowly swelling, a little detuned.
                foreach (var n in triad)
                {
                    PadNote(pad, t0, Midi(n), Bar, 1);
                    // A quieter copy tuned 0.3 percent higher drifts against the first and makes
                    // the pad sound wider.
                    PadNote(pad, t0, Midi(n) * 1.003, Bar, 0.6);
                }
                // Soft off-beat chord plucks.
                for (var beat = 0; beat < 4; beat++)
                    foreach (var n in triad)
                        Tone(pad, t0 + beat * Beat + Beat / 2, Midi(n + 12), 0.35, 0.12, Marimba, 0.004, wrap: true);
                // Beat: kick on 1 and 3, rim on 2 and 4, shaker on the eighths.
                var quiet = bar == 15;
                for (var beat = 0; beat < 4; beat++)
                {
                    var tb = t0 + beat * Beat;
                    if (beat % 2 == 0 && !(quiet && beat == 2))
                        Kick(drums, tb);
                    if (beat % 2 == 1 && !quiet)
                    {
                        Noise(
                            drums,
                            tb,
                            0.12,
                            0.4,
                            1200,
                            0.035,
                            100 + bar * 8 + beat,
                            highPass: true,
                            wrap: true,
                            top: 4500
                        );
                        Tone(drums, tb, 190, 0.08, 0.25, [(1, 1, 0.03)], 0.001, wrap: true);
                    }
                    // The shaker is louder on the second half of each beat. Its seeds start at
                    // 300, above the highest rim seed of 255, so no two hits in the loop use the
                    // same seed.
                    for (var half = 0; half < 2; half++)
                        Noise(
                            drums,
                            tb + half * Beat / 2,
                            0.07,
                            half == 1 ? 0.16 : 0.09,
                            7000,
                            0.02,
                            300 + bar * 8 + beat * 2 + half,
                            highPass: true,
                            wrap: true
                        );
                }
                // Melody.
                var slots = Melody[bar].Split(' ');
                for (var i = 0; i < slots.Length; i++)
                {
                    if (slots[i] is "-" or ".")
                        continue;
                    // Counts the slot itself and the dashes after it, within this bar only: "E5 -
                    // G5" gives E5 a hold of 2. A dash at the start of a bar therefore does not
                    // prolong the previous bar's note.
                    var hold = 1;
                    while (i + hold < slots.Length && slots[i + hold] == "-")
                        hold++;
                    var start = t0 + i * Beat / 2;
                    var f = Midi(Note(slots[i]));
                    // The extra 0.35 seconds lets a note ring into the next one. A hold of 2 lasts
                    // 0.6 + 0.35 = 0.95 seconds.
                    var len = hold * Beat / 2 + 0.35;
                    Tone(
                        lead,
                        start,
                        f,
                        len,
                        0.8,
                        [(1, 1, 0.45), (2, 0.12, 0.2), (4, 0.16, 0.05), (10, 0.03, 0.01)],
                        0.004,
                        wrap: true
                    );
                    Tone(lead, start, f * 2, len, 0.12, Bell, 0.004, wrap: true);
                }
            }
            // A gentle echo on the melody, wrapped round the loop as well.
            var echo = (int)(Beat * 0.75 * Rate);
            var wet = new double[length];
            // The first pass carries echoes from the end round to the start, after the start has
            // already been read. The second pass feeds them onward, so the opening sounds as it
            // does on a repeat. Values are assigned, not added, so running twice does not double
            // the echo; successive repeats have strengths of 0.3, 0.09 and so on.
            for (var pass = 0; pass < 2; pass++)
            for (var i = 0; i < length; i++)
                wet[(i + echo) % length] = (lead[i] + wet[i]) * 0.3;
            for (var i = 0; i < length; i++)
                mix[i] = lead[i] * 0.5 + wet[i] * 0.5 + bass[i] * 0.55 + pad[i] * 0.22 + drums[i] * 0.45;
            return mix;
        }

        /// <summary>
        /// Sounds for 0.6 seconds beyond length, so that one bar's pad fades out while the next
        /// swells in. Writing is circular, which joins the last bar to the first.
        /// </summary>
        static void PadNote(double[] into, double start, double frequency, double length, double gain)
        {
            var first = (int)(start * Rate);
            var count = (int)((length + 0.6) * Rate);
            var phase = 0.0;
            for (var i = 0; i < count; i++)
            {
                var t = i / (double)Rate;
                phase += 2 * Math.PI * frequency / Rate;
                // Swells over half a second, holds, then falls in a straight line. With a length
                // of 2.4 seconds the level at 2.7 is 1 - 0.3 / 0.6 = 0.5.
                var env = Math.Min(1, t / 0.5) * (t < length ? 1 : Math.Max(0, 1 - (t - length) / 0.6));
                var s = Math.Sin(phase) + 0.25 * Math.Sin(2 * phase) + 0.08 * Math.Sin(3 * phase);
                into[(first + i) % into.Length] += s * env * gain * 0.1;
            }
        }

        /// <summary>
        /// A sine that drops from 140 Hz to about 53 Hz within a tenth of a second; the fast fall
        /// gives the thump and the short decay keeps it from booming. It wraps round the loop like
        /// the other instruments.
        /// </summary>
        static void Kick(double[] into, double start)
        {
            var first = (int)(start * Rate);
            var count = (int)(0.3 * Rate);
            var phase = 0.0;
            for (var i = 0; i < count; i++)
            {
                var t = i / (double)Rate;
                var f = 50 + 90 * Math.Exp(-t * 35);
                phase += 2 * Math.PI * f / Rate;
                var env = Math.Min(1, t / 0.002) * Math.Exp(-t / 0.09);
                into[(first + i) % into.Length] += Math.Sin(phase) * env * 0.8;
            }
        }
    }
}
