using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Engine;

namespace PilePick.Sdk.Analytics;

/// <summary>Appends one JSON object per line to a file: {"time", "service", "name", "parameters"}.
/// Each line is written and flushed whole, so a crash loses at most the line being written.
/// A file that cannot be written is reported once and then ignored: analytics never stop the game.</summary>
public sealed class JsonLinesWriter : IDisposable
{
    public const string TimePattern = "yyyy-MM-ddTHH:mm:ss.fff";

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = false };

    private readonly ILocalClock clock;
    private readonly ArrayBufferWriter<byte> buffer = new(256);
    private FileStream? stream;
    private bool broken;

    public JsonLinesWriter(string path, string service, ILocalClock clock)
    {
        Path = path ?? throw new ArgumentNullException(nameof(path));
        Service = service ?? "";
        this.clock = clock ?? throw new ArgumentNullException(nameof(clock));
    }

    public string Path { get; }

    public string Service { get; }

    /// <summary>Parameter values are text or whole numbers.</summary>
    public void Append(string name, IEnumerable<KeyValuePair<string, object>> parameters)
    {
        if (broken)
            return;
        buffer.ResetWrittenCount();
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            json.WriteStartObject();
            json.WriteString("time", clock.Now.ToString(TimePattern, CultureInfo.InvariantCulture));
            json.WriteString("service", Service);
            json.WriteString("name", name);
            json.WriteStartObject("parameters");
            foreach (var (key, value) in parameters)
            {
                if (value is long number)
                    json.WriteNumber(key, number);
                else
                    json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture));
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        buffer.Write("\n"u8);
        try
        {
            stream ??= Open();
            stream.Write(buffer.WrittenSpan);
            stream.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            broken = true;
            Log.Warn($"analytics file {Path} cannot be written ({e.Message}); {Service} events are no longer recorded");
        }
    }

    private FileStream Open()
    {
        string? folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        return new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
    }

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }
}
