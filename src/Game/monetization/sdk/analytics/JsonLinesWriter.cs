using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace PilePick.Monetization.Sdk.Analytics;

/// <summary>Appends one JSON object per line to a private file: {"time", "service", "name", "parameters"}.
/// Each line is written whole in one write, so a crash loses at most the line being written.
/// A file that cannot be written is reported once and tried again later: analytics never stop the game.</summary>
internal sealed class JsonLinesWriter : IDisposable
{
    public const string TimePattern = "yyyy-MM-ddTHH:mm:ss.fff";

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = false };

    private readonly ILocalClock clock;
    private readonly ArrayBufferWriter<byte> buffer = new(256);
    private readonly AppendOnlyFile file;

    /// <param name="open">Opens the file's stream; tests pass a failing one.</param>
    public JsonLinesWriter(string path, string service, ILocalClock clock, Func<string, FileMode, Stream>? open = null)
    {
        Path = path ?? throw new ArgumentNullException(nameof(path));
        Service = service ?? "";
        this.clock = clock ?? throw new ArgumentNullException(nameof(clock));
        file = new AppendOnlyFile(Path, problem => Log.Warn($"analytics ({Service}): {problem}"), open: open);
    }

    public string Path { get; }

    public string Service { get; }

    /// <summary>Parameter values are text or whole numbers.</summary>
    public void Append(string name, IEnumerable<KeyValuePair<string, object>> parameters)
    {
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
        file.Append(buffer.WrittenSpan);
    }

    public void Dispose() => file.Dispose();
}
