using System.Globalization;

namespace Engine.Raylib.Tests;

[Collection(WindowCollection.Name)]
public sealed class WindowStatsTests(WindowFixture window)
{
    /// <summary>The loop ticked by the host on its time source, or by the caller's own tick on a
    /// fixed frame time (as a recorded run does): the figures come from the loop either way.</summary>
    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryWindowFrameWritesItsTimesBodiesAndDrawCalls(bool ownTick)
    {
        const int frames = 12;
        string text = window.Run(host =>
        {
            var scene = new TinyScene();
            scene.Box.AddComponent<BoxCollider>().Size = new System.Numerics.Vector3(TinyScene.BoxSize);
            scene.Box.AddComponent<Rigidbody>();
            var loop = new GameLoop(scene.Scene, new ManualTimeSource { FrameDelta = 1f / 30f });
            var csv = new StringWriter();
            host.StatsLog = new FrameStatsLog(csv);
            try
            {
                for (int i = 0; i < frames; i++)
                {
                    if (ownTick)
                        host.Frame(loop, _ => loop.RunFrame(1f / 30f), scene.Source);
                    else
                        host.Frame(loop, scene.Source);
                }
            }
            finally
            {
                host.StatsLog = null;
                PhysicsWorld.Of(scene.Scene)?.Dispose();
            }
            return csv.ToString();
        });

        string[] lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(FrameStatsLog.Header, lines[0]);
        // Every column but the last (the frame's events) is a number.
        var rows = lines.Skip(1).Select(l => l.Split(',')[..^1].Select(v => double.Parse(v, CultureInfo.InvariantCulture)).ToArray()).ToArray();
        Assert.Equal(frames, rows.Length);
        Assert.All(rows, r =>
        {
            Assert.True(r[5] > 0, "no render time");
            Assert.True(r[3] + r[4] + r[5] + r[9] <= r[2] + 0.01, $"parts {r[3]} + {r[4]} + {r[5]} + present {r[9]} exceed the frame {r[2]}");
            Assert.Equal(1, r[7]);
            Assert.True(r[8] >= 2, $"floor and box need draw calls, got {r[8]}");
        });
        // A 1/30 s frame owes fixed steps, and the falling box is awake in them.
        Assert.True(rows.Skip(1).All(r => r[4] > 0));
        Assert.Equal(1, rows[^1][6]);
    }
}
