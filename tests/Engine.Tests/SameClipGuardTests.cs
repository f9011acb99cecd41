using Engine;

namespace Engine.Tests;

public sealed class SameClipGuardTests : IDisposable
{
    private readonly TempFolder folder = new("guard");
    private double now;

    public void Dispose() => folder.Dispose();

    private string Clip(string name)
    {
        string path = folder.PathOf(name + ".wav");
        WavSamples.Write(path, Enumerable.Repeat(0.5f, 100).ToArray(), 1000);
        return path;
    }

    [Theory]
    // starts as "time clip" (an L after the clip: looping) → the starts that sound
    [InlineData("0 a, 0 a, 0 a, 0 a", "0 a")]                      // ten matches in one frame: one chime
    [InlineData("0 a, 0 b, 0 a", "0 a, 0 b")]                      // another clip is not held back
    [InlineData("0 a, 0.03 a, 0.05 a, 0.07 a", "0 a, 0.05 a")]     // the spell runs from the last start that sounded
    [InlineData("0 aL, 0 aL", "0 aL, 0 aL")]                       // loops always start
    [InlineData("1 a, 0.5 a", "1 a, 0.5 a")]                       // a clock set back does not silence the clip
    public void OnlyTheFirstStartOfAClipInASpellSounds(string starts, string heard)
    {
        var recorder = new SoundRecorder(new SilentAudioDevice(), () => now);
        var guard = new SameClipGuard(recorder, () => now);
        var clips = new Dictionary<string, AudioClip> { ["a"] = guard.LoadClip(Clip("a"))!, ["b"] = guard.LoadClip(Clip("b"))! };

        var voices = new List<int>();
        foreach (string start in starts.Split(", "))
        {
            string[] parts = start.Split(' ');
            now = double.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
            voices.Add(guard.Play(clips[parts[1][..1]], 1f, parts[1].EndsWith('L')));
        }

        Assert.Equal(heard, string.Join(", ", recorder.Plays.Select(p =>
            $"{p.Start.ToString(System.Globalization.CultureInfo.InvariantCulture)} {p.Clip.Name}{(p.Loop ? "L" : "")}")));
        // A start held back has no voice to stop or fade later.
        Assert.Equal(recorder.Plays.Count, voices.Count(v => v != 0));
    }
}
