using System.Globalization;
using Engine.Platform;

namespace Engine.Diagnostics;

/// <summary>Writes one CSV line per frame after a header line. Lines are formatted into one
/// reused buffer (no allocation a frame) and flushed about once a second, so a run that is
/// killed still leaves most of its frames.</summary>
public sealed class FrameStatsLog : IDisposable
{
    public const string Header = "frame,time_s,frame_ms,update_ms,physics_ms,render_ms,awake_bodies,bodies,draw_calls,present_ms,events";
    private const int FlushEvery = 60;
    private readonly TextWriter writer;
    private readonly char[] buffer = new char[512];
    private int sinceFlush;

    public FrameStatsLog(TextWriter writer)
    {
        this.writer = writer ?? throw new ArgumentNullException(nameof(writer));
        writer.WriteLine(Header);
    }

    private bool failed;

    /// <summary>Opens (and replaces) the file; the error says which file could not be written.</summary>
    public static FrameStatsLog Open(string path)
    {
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
                Directory.CreateDirectory(folder);
            var file = new StreamWriter(path, append: false);
            try
            {
                var log = new FrameStatsLog(file);
                // A file that cannot take its header is refused now, not a second into the run.
                file.Flush();
                return log;
            }
            catch
            {
                CloseQuietly(file);
                throw;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new IOException($"Cannot write the stats file {path}: {e.Message}", e);
        }
    }

    /// <summary>One frame's line: its figures, then what happened in it.</summary>
    public void Write(in FrameStats s, FrameEventList? events = null)
    {
        var inv = CultureInfo.InvariantCulture;
        Span<char> line = buffer;
        if (!line.TryWrite(inv,
            $"{s.Frame},{s.TimeSeconds:0.000},{s.FrameMs:0.000},{s.UpdateMs:0.000},{s.PhysicsMs:0.000},{s.RenderMs:0.000},{s.AwakeBodies},{s.Bodies},{s.DrawCalls},{s.PresentMs:0.000},",
            out int n))
            return;
        if (events is not null && events.TryWrite(line[n..], out int more))
            n += more;
        if (failed)
            return;
        try
        {
            writer.Write(buffer, 0, n);
            writer.WriteLine();
            if (++sinceFlush >= FlushEvery)
            {
                writer.Flush();
                sinceFlush = 0;
            }
        }
        catch (IOException e)
        {
            // The figures are for looking at; a full disk ends them, never the run.
            failed = true;
            Log.Warn($"The stats file stops here: it cannot be written any more ({e.Message}).");
        }
    }

    public void Dispose()
    {
        try
        {
            writer.Dispose();
        }
        catch (IOException e)
        {
            if (!failed)
                Log.Warn($"The stats file lost its last lines: it cannot be written any more ({e.Message}).");
        }
    }

    private static void CloseQuietly(TextWriter file)
    {
        try
        {
            file.Dispose();
        }
        catch (IOException)
        {
            // Its last lines could not be written; that was said already or fails the open.
        }
    }
}
