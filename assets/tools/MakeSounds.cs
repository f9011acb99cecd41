// Synthesises the game's sound effects (and the quiet background loop) into assets/SFX/.
//
// Run from the repository root:   dotnet run assets/tools/MakeSounds.cs
// Needs only the .NET 10 SDK. The output is deterministic: the same script writes the same bytes,
// so a re-run shows up in git only when a sound was actually changed here.
//
// Every effect is additive/FM synthesis with smooth envelopes, rendered in doubles, then scaled to
// its place in the mix and written as 16-bit PCM mono at 44.1 kHz. The match is the loudest sound
// (peak -3 dBFS); everything heard often or in the background sits below it, so the game's own
// volume stays 1 for every cue.
// Inspect the results with:  sox assets/SFX/<name>.wav -n stat

using System.Text;

const int Rate = 44100;
string outDir = args.Length > 0 ? args[0] : Path.Combine("assets", "SFX");
Directory.CreateDirectory(outDir);

Write("ui_click", Click(), -10);
Write("ui_gold", Gold(), -10);
Write("ui_count", Count(), -14);
Write("game_get_star", Star(), -11);
Write("game_pick", Pick(), -10);
Write("game_land", Land(), -11);
Write("game_match_success", MatchSuccess(), -3);
Write("game_match_fail", MatchFail(), -9);
Write("game_tray_warn", TrayWarn(), -11);
Write("game_clock_tick", ClockTick(), -8);
Write("ui_level_clear", LevelClear(), -4);
Write("ui_level_fail", LevelFail(), -5);
Write("ui_chest_shake", ChestShake(), -9);
Write("ui_chest_open", ChestOpen(), -5);
Write("game_drop", Drop(), -12);
Write("game_undo", Undo(), -11);
Write("game_hint", Hint(), -11);
Write("ui_time_count", TimeCount(), -12);
Write("ui_star_bar", BarFill(), -13);
Write("ui_award_bar", AwardBar(), -13);
Write("game_magnet", Magnet(), -10);
Write("game_combo", Combo(), -8);
Write("ui_confetti", Confetti(), -9);
Write("ui_reward_fly", RewardFly(), -12);
Write("ui_chest_burst", ChestBurst(), -8);
Write("bgm", Music(), -12);
return 0;

// A soft "pop": a short sine whose pitch falls quickly, with a faint overtone.
static double[] Click() =>
    Glide(0.09, t => 700 + 900 * Math.Exp(-t / 0.012), 0.002, 0.018, 2.7, 0.25, 0.01);

// The tap on an object: a quick rising "blip", lighter than a button.
static double[] Pick() =>
    Glide(0.12, t => 520 + 700 * (1 - Math.Exp(-t / 0.02)), 0.003, 0.03, 2, 0.2, 0.015);

// A sine whose pitch follows freq(t), with one overtone at a multiple of its phase, a short
// attack and an exponential decay.
static double[] Glide(double seconds, Func<double, double> freq, double attack, double decay, double overtone, double overtoneGain, double fade)
{
    var buf = Buffer(seconds);
    double phase = 0;
    for (int i = 0; i < buf.Length; i++)
    {
        double t = (double)i / Rate;
        phase += 2 * Math.PI * freq(t) / Rate;
        double env = Attack(t, attack) * Math.Exp(-t / decay);
        buf[i] = env * (Math.Sin(phase) + overtoneGain * Math.Sin(overtone * phase));
    }
    return Finish(buf, fade);
}

// An object settling into its slot: a soft wooden "tock".
static double[] Land()
{
    var buf = Buffer(0.16);
    Bell(buf, 0, 330, [1.0, 2.76, 5.4], [1.0, 0.35, 0.12], 0.035, 1.0);
    return Finish(buf, 0.02);
}

// One slot left: two quick high beeps, a fourth apart, urgent but short.
static double[] TrayWarn()
{
    var buf = Buffer(0.42);
    foreach (var (start, freq) in new[] { (0.0, 880.0), (0.16, 1174.7) })
    {
        int from = (int)(start * Rate);
        for (int i = from; i < Math.Min(buf.Length, from + (int)(0.14 * Rate)); i++)
        {
            double t = (double)(i - from) / Rate;
            double env = Attack(t, 0.004) * (t < 0.1 ? 1 : Math.Exp(-(t - 0.1) / 0.012));
            double square = Math.Sin(2 * Math.PI * freq * t) + Math.Sin(6 * Math.PI * freq * t) / 3 + Math.Sin(10 * Math.PI * freq * t) / 5;
            buf[i] += env * square;
        }
    }
    return Finish(buf, 0.03);
}

// The last ten seconds: a dry clock tick, a short click of noise over a high partial.
static double[] ClockTick()
{
    var buf = Buffer(0.07);
    var noise = new Random(7);
    for (int i = 0; i < buf.Length; i++)
    {
        double t = (double)i / Rate;
        double env = Attack(t, 0.0008) * Math.Exp(-t / 0.008);
        buf[i] = env * (0.6 * Math.Sin(2 * Math.PI * 2600 * t) + 0.4 * (noise.NextDouble() * 2 - 1));
    }
    return Finish(buf, 0.01);
}

// A coin counted into a total: one tiny bright tick.
static double[] Count()
{
    var buf = Buffer(0.08);
    Bell(buf, 0, 3135.96, [1.0, 1.5], [1.0, 0.4], 0.03, 1.0);
    return Finish(buf, 0.015);
}

// A lost level: three falling notes (E4 D#4 D4) with a soft wah, the last held and sinking.
static double[] LevelFail()
{
    var buf = Buffer(1.2);
    double[] notes = [329.63, 311.13, 293.66];
    for (int n = 0; n < notes.Length; n++)
        FmNote(buf, n * 0.22, n == 2 ? 0.55 : 0.16, notes[n], ratio: 1.0, index: 1.2, indexDecay: 0.2, decay: n == 2 ? 0.7 : 0.3, gain: 0.8);
    return Finish(buf, 0.15);
}

// The chest rattles: four knocks of a wooden lid, each a little higher.
static double[] ChestShake()
{
    var buf = Buffer(0.55);
    for (int k = 0; k < 4; k++)
        Bell(buf, k * 0.12, 180 + 25 * k, [1.0, 2.3, 4.1], [1.0, 0.5, 0.2], 0.03, 0.9);
    return Finish(buf, 0.04);
}

// The chest opens: a lid knock, then a bright sweep of bells upwards.
static double[] ChestOpen()
{
    var buf = Buffer(1.1);
    Bell(buf, 0, 150, [1.0, 2.3, 4.1], [1.0, 0.5, 0.2], 0.05, 1.0);
    double[] notes = [783.99, 987.77, 1174.66, 1567.98, 1975.53, 2349.32];
    for (int n = 0; n < notes.Length; n++)
        Bell(buf, 0.08 + n * 0.045, notes[n], [1.0, 2.0, 3.01], [1.0, 0.25, 0.1], 0.3, 0.45);
    return Finish(buf, 0.1);
}

// Coin clink: two bright, slightly inharmonic partials, struck twice like a coin landing.
static double[] Gold()
{
    var buf = Buffer(0.6);
    Bell(buf, 0.000, 1975.5, [1.0, 1.5], [1.0, 0.6], 0.12, 0.9);
    Bell(buf, 0.075, 2349.3, [1.0, 1.5], [1.0, 0.6], 0.16, 1.0);
    return Finish(buf, 0.03);
}

// Sparkle: a fast rising arpeggio of small bells with a touch of shimmer.
static double[] Star()
{
    var buf = Buffer(0.85);
    double[] notes = [1046.5, 1318.5, 1568.0, 2093.0, 2637.0];
    for (int n = 0; n < notes.Length; n++)
        Bell(buf, n * 0.055, notes[n], [1.0, 2.0, 3.01], [1.0, 0.3, 0.12], 0.18, 0.6 + 0.1 * n);
    return Finish(buf, 0.05);
}

// Happy three-note rising chime (C5 E5 G5) with FM bell tones.
static double[] MatchSuccess()
{
    var buf = Buffer(0.95);
    double[] notes = [523.25, 659.25, 783.99];
    for (int n = 0; n < notes.Length; n++)
        FmNote(buf, n * 0.11, 0.6, notes[n], ratio: 2.0, index: 2.5, indexDecay: 0.15, decay: 0.28, gain: 0.8 + 0.1 * n);
    return Finish(buf, 0.05);
}

// Dull low "bonk": a falling low sine with a muffled odd-harmonic buzz, struck twice.
static double[] MatchFail()
{
    var buf = Buffer(0.45);
    foreach (double start in new[] { 0.0, 0.14 })
    {
        double phase = 0;
        int from = (int)(start * Rate);
        for (int i = from; i < buf.Length; i++)
        {
            double t = (double)(i - from) / Rate;
            double freq = 85 + 45 * Math.Exp(-t / 0.04);
            phase += 2 * Math.PI * freq / Rate;
            double env = Attack(t, 0.004) * Math.Exp(-t / 0.07);
            double buzz = 0.35 * Math.Sin(3 * phase) + 0.15 * Math.Sin(5 * phase);
            buf[i] += env * (Math.Sin(phase) + buzz * Math.Exp(-t / 0.03));
        }
    }
    return Finish(buf, 0.04);
}

// Short fanfare: G4 C5 E5 leading into a held C-major chord, brass-like FM voices.
static double[] LevelClear()
{
    var buf = Buffer(1.2);
    double[] lead = [392.0, 523.25, 659.25];
    for (int n = 0; n < lead.Length; n++)
        FmNote(buf, n * 0.12, 0.16, lead[n], ratio: 1.0, index: 1.8, indexDecay: 0.08, decay: 0.5, gain: 0.7);
    foreach (double f in new[] { 523.25, 659.25, 783.99, 1046.5 })
        FmNote(buf, 0.36, 0.72, f, ratio: 1.0, index: 1.6, indexDecay: 0.25, decay: 1.2, gain: f > 1000 ? 0.4 : 0.55);
    return Finish(buf, 0.12);
}

// The pile drops in: a patter of soft knocks, thick at first and thinning as the heap settles.
static double[] Drop()
{
    var buf = Buffer(0.9);
    var r = new Random(11);
    for (int k = 0; k < 26; k++)
    {
        double start = 0.75 * Math.Pow(r.NextDouble(), 1.6);
        Bell(buf, start, 260 + 260 * r.NextDouble(), [1.0, 2.7], [1.0, 0.3], 0.025, 0.35 + 0.4 * r.NextDouble());
    }
    return Finish(buf, 0.05);
}

// Undo: an object lifts back out of the tray, a soft pitch sliding down.
static double[] Undo() =>
    Glide(0.26, t => 900 * Math.Exp(-t / 0.12) + 260, 0.01, 0.09, 1.5, 0.3, 0.04);

// A hint moves objects: a quick airy shimmer rising over two octaves.
static double[] Hint()
{
    var buf = Buffer(0.6);
    for (int n = 0; n < 7; n++)
        Bell(buf, n * 0.05, 880 * Math.Pow(2, n / 3.5), [1.0, 2.01], [1.0, 0.25], 0.12, 0.5 + 0.05 * n);
    return Finish(buf, 0.05);
}

// The time left counted into stars: a fast run of rising ticks.
static double[] TimeCount()
{
    var buf = Buffer(0.7);
    for (int n = 0; n < 12; n++)
        Bell(buf, n * 0.05, 1200 + 90 * n, [1.0, 1.5], [1.0, 0.3], 0.025, 0.6 + 0.03 * n);
    return Finish(buf, 0.04);
}

// A bar filling: a smooth upward sweep with a soft shimmer on top.
static double[] BarFill()
{
    var buf = Buffer(0.7);
    double phase = 0;
    for (int i = 0; i < buf.Length; i++)
    {
        double t = (double)i / Rate;
        phase += 2 * Math.PI * (500 + 900 * t / 0.7) / Rate;
        double env = Attack(t, 0.05) * (t < 0.55 ? 1 : Math.Exp(-(t - 0.55) / 0.05));
        buf[i] = env * (Math.Sin(phase) + 0.25 * Math.Sin(2 * phase) + 0.1 * Math.Sin(3.01 * phase));
    }
    return Finish(buf, 0.05);
}

// The award bar: the same sweep, lower and rounder, ending on a small bell.
static double[] AwardBar()
{
    var buf = Buffer(0.8);
    double phase = 0;
    for (int i = 0; i < (int)(0.55 * Rate); i++)
    {
        double t = (double)i / Rate;
        phase += 2 * Math.PI * (330 + 330 * t / 0.55) / Rate;
        double env = Attack(t, 0.05) * (t < 0.45 ? 1 : Math.Exp(-(t - 0.45) / 0.04));
        buf[i] = 0.7 * env * (Math.Sin(phase) + 0.3 * Math.Sin(2 * phase));
    }
    Bell(buf, 0.5, 1318.5, [1.0, 2.0, 3.01], [1.0, 0.3, 0.1], 0.15, 0.7);
    return Finish(buf, 0.05);
}

// The magnet: a low electric hum swelling in, with a rising pull at the end.
static double[] Magnet()
{
    var buf = Buffer(1.2);
    for (int i = 0; i < buf.Length; i++)
    {
        double t = (double)i / Rate;
        double env = Attack(t, 0.25) * (t < 0.9 ? 1 : Math.Exp(-(t - 0.9) / 0.08));
        double f = 110 + 60 * t;
        double hum = Math.Sin(2 * Math.PI * f * t) + 0.5 * Math.Sin(4 * Math.PI * f * t) + 0.3 * Math.Sin(6 * Math.PI * f * t);
        buf[i] = env * hum * (0.8 + 0.2 * Math.Sin(2 * Math.PI * 9 * t));
    }
    return Finish(buf, 0.08);
}

// The combo call-out: a bright two-note "ta-da" a fifth apart.
static double[] Combo()
{
    var buf = Buffer(0.5);
    FmNote(buf, 0, 0.08, 1046.5, ratio: 2.0, index: 1.5, indexDecay: 0.06, decay: 0.15, gain: 0.7);
    FmNote(buf, 0.08, 0.2, 1568.0, ratio: 2.0, index: 1.5, indexDecay: 0.08, decay: 0.25, gain: 0.8);
    return Finish(buf, 0.05);
}

// Confetti: a soft pop and a burst of paper rustle.
static double[] Confetti()
{
    var buf = Buffer(0.8);
    var noise = new Random(5);
    double low = 0;
    for (int i = 0; i < buf.Length; i++)
    {
        double t = (double)i / Rate;
        double white = noise.NextDouble() * 2 - 1;
        low += 0.25 * (white - low);
        double rustle = (white - low) * Attack(t, 0.01) * Math.Exp(-t / 0.25) * 0.5;
        double pop = Attack(t, 0.002) * Math.Exp(-t / 0.03) * Math.Sin(2 * Math.PI * (180 + 300 * Math.Exp(-t / 0.01)) * t);
        buf[i] = pop + rustle;
    }
    return Finish(buf, 0.1);
}

// A reward leaves the chest for its counter: a quick rising whoosh-chime.
static double[] RewardFly() =>
    Glide(0.3, t => 700 + 1600 * t / 0.3, 0.01, 0.12, 2, 0.3, 0.05);

// The chest bursts open with light: a shimmering swell.
static double[] ChestBurst()
{
    var buf = Buffer(0.9);
    double[] notes = [1046.5, 1318.5, 1568.0, 2093.0];
    for (int n = 0; n < notes.Length; n++)
        Bell(buf, 0.02 * n, notes[n], [1.0, 2.0, 3.01], [1.0, 0.3, 0.1], 0.4, 0.5);
    return Finish(buf, 0.1);
}

// A gentle 12 s loop: soft pad chords and a slow bell arpeggio in C major. Notes are written into
// a ring buffer so the tails that ring past the end land at its start: the loop has no seam.
static double[] Music()
{
    const double beat = 60.0 / 80;
    var ring = new double[(int)(16 * beat * Rate)];
    double[][] chords = [[261.63, 329.63, 392.0], [220.0, 261.63, 329.63], [174.61, 220.0, 261.63], [196.0, 246.94, 293.66]];
    for (int c = 0; c < chords.Length; c++)
    {
        foreach (double f in chords[c])
            Pad(ring, c * 4 * beat, 4 * beat, f, 0.18);
        for (int k = 0; k < 4; k++)
        {
            double f = chords[c][k % 3] * 2;
            RingBell(ring, (c * 4 + k) * beat, k == 3 ? f * 2 : f, 0.25);
        }
    }
    return StartAtQuietPoint(ring);
}

// The tails that wrap around mean the loop's first sample is not silent. Rotating the ring to the
// quietest pair of neighbouring samples near the downbeat lets the first play start without a click
// while end and start stay neighbours, so the seam is untouched.
static double[] StartAtQuietPoint(double[] ring)
{
    int best = 0;
    double quietest = double.MaxValue;
    for (int d = -2000; d <= 2000; d++)
    {
        int i = (d + ring.Length) % ring.Length;
        double level = Math.Abs(ring[i]) + Math.Abs(ring[(i - 1 + ring.Length) % ring.Length]);
        if (level < quietest)
            (best, quietest) = (i, level);
    }
    return [.. ring[best..], .. ring[..best]];
}

static double[] Buffer(double seconds) => new double[(int)(seconds * Rate)];

// Raised-cosine rise from 0 so no effect starts with a step.
static double Attack(double t, double length) => t >= length ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * t / length);

// A struck bell: sine partials at the given ratios, each decaying a little faster the higher it is.
static void Bell(double[] buf, double start, double freq, double[] ratios, double[] amps, double decay, double gain)
{
    int from = (int)(start * Rate);
    for (int i = from; i < buf.Length; i++)
    {
        double t = (double)(i - from) / Rate;
        double s = 0;
        for (int p = 0; p < ratios.Length; p++)
            s += amps[p] * Math.Exp(-t * ratios[p] / decay) * Math.Sin(2 * Math.PI * freq * ratios[p] * t);
        buf[i] += gain * Attack(t, 0.0015) * s;
    }
}

// Two-operator FM note: the modulation index falls over time, so the tone starts bright and mellows.
static void FmNote(double[] buf, double start, double hold, double freq, double ratio, double index,
    double indexDecay, double decay, double gain)
{
    int from = (int)(start * Rate);
    for (int i = from; i < buf.Length; i++)
    {
        double t = (double)(i - from) / Rate;
        double release = t < hold ? 1 : Math.Exp(-(t - hold) / (decay * 0.3));
        double env = Attack(t, 0.006) * Math.Exp(-t / decay) * release;
        double mod = index * Math.Exp(-t / indexDecay) * Math.Sin(2 * Math.PI * freq * ratio * t);
        buf[i] += gain * env * Math.Sin(2 * Math.PI * freq * t + mod);
    }
}

// Slow-swelling pad voice: a sine with a soft octave and a slight detune for width.
static void Pad(double[] ring, double start, double length, double freq, double gain)
{
    int from = (int)(start * Rate);
    int count = (int)((length + 0.8) * Rate);
    for (int j = 0; j < count; j++)
    {
        double t = (double)j / Rate;
        double env = Attack(Math.Min(t, 0.6), 0.6) * (t < length ? 1 : Math.Exp(-(t - length) / 0.25));
        double s = Math.Sin(2 * Math.PI * freq * t) + 0.5 * Math.Sin(2 * Math.PI * freq * 1.003 * t)
            + 0.15 * Math.Sin(2 * Math.PI * freq * 2 * t);
        ring[(from + j) % ring.Length] += gain * env * s;
    }
}

static void RingBell(double[] ring, double start, double freq, double gain)
{
    int from = (int)(start * Rate);
    int count = (int)(1.5 * Rate);
    for (int j = 0; j < count; j++)
    {
        double t = (double)j / Rate;
        double s = Math.Sin(2 * Math.PI * freq * t) + 0.2 * Math.Exp(-t / 0.1) * Math.Sin(2 * Math.PI * freq * 3 * t);
        ring[(from + j) % ring.Length] += gain * Attack(t, 0.004) * Math.Exp(-t / 0.35) * s;
    }
}

// Fades the tail to exact silence so the last sample never clicks against what follows.
static double[] Finish(double[] buf, double fade)
{
    int n = (int)(fade * Rate);
    for (int i = 0; i < n; i++)
        buf[buf.Length - 1 - i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / n);
    return buf;
}

void Write(string name, double[] samples, double peakDb)
{
    double peak = samples.Max(Math.Abs);
    double scale = Math.Pow(10, peakDb / 20) / peak;
    var data = new byte[samples.Length * 2];
    for (int i = 0; i < samples.Length; i++)
    {
        short s = (short)Math.Round(Math.Clamp(samples[i] * scale, -1, 1) * 32767);
        data[2 * i] = (byte)s;
        data[2 * i + 1] = (byte)(s >> 8);
    }
    string path = Path.Combine(outDir, name + ".wav");
    using var w = new BinaryWriter(File.Create(path), Encoding.ASCII);
    w.Write("RIFF"u8);
    w.Write(36 + data.Length);
    w.Write("WAVE"u8);
    w.Write("fmt "u8);
    w.Write(16);
    w.Write((short)1); // PCM
    w.Write((short)1); // mono
    w.Write(Rate);
    w.Write(Rate * 2); // byte rate
    w.Write((short)2); // block align
    w.Write((short)16);
    w.Write("data"u8);
    w.Write(data.Length);
    w.Write(data);
    Console.WriteLine($"{path}: {samples.Length / (double)Rate:0.000} s");
}
