using System.Globalization;

namespace PilePick.Bench;

/// <summary>One frame of a --stats file, read by the header's column names (a file of an older
/// build without present time or events reads them as 0 and none).</summary>
public sealed record FrameLine(string Run, int Frame, double TimeSeconds, double FrameMs, double UpdateMs,
    double PhysicsMs, double RenderMs, double? PresentMs, int Awake, string Events)
{
    /// <summary>What the frame spent outside the parts it names (input, sound, the stats line; the
    /// buffer swap too in a file without present time).</summary>
    public double OtherMs => Math.Max(0, FrameMs - UpdateMs - PhysicsMs - RenderMs - (PresentMs ?? 0));

    /// <summary>The part the frame spent most on: what made it long.</summary>
    public string Largest
    {
        get
        {
            (string Name, double Ms)[] parts = [("update", UpdateMs), ("physics", PhysicsMs), ("render", RenderMs), ("present", PresentMs ?? 0), ("other", OtherMs)];
            return parts.MaxBy(p => p.Ms).Name;
        }
    }

    public static List<FrameLine> ReadFile(string path, string run)
    {
        string[] lines = File.ReadAllLines(path);
        if (lines.Length == 0)
            return [];
        string[] header = lines[0].Split(',');
        int Column(string name) => Array.IndexOf(header, name);
        int frame = Column("frame"), time = Column("time_s"), whole = Column("frame_ms"), update = Column("update_ms"),
            physics = Column("physics_ms"), render = Column("render_ms"), present = Column("present_ms"),
            awake = Column("awake_bodies"), events = Column("events");
        var frames = new List<FrameLine>(lines.Length - 1);
        foreach (string line in lines.Skip(1))
        {
            string[] f = line.Split(',');
            double Number(int i) => i >= 0 && i < f.Length && f[i].Length > 0 ? double.Parse(f[i], CultureInfo.InvariantCulture) : 0;
            frames.Add(new FrameLine(run, (int)Number(frame), Number(time), Number(whole), Number(update), Number(physics),
                Number(render), present >= 0 ? Number(present) : null, (int)Number(awake), events >= 0 && events < f.Length ? f[events] : ""));
        }
        return frames;
    }
}
