using System.Text;
using System.Text.Json;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The desktop's analytics service: each event is one JSON line in "analytics.jsonl" in the data
/// directory, with its name, its one integer parameter if any, and the local time. The file keeps a
/// bounded tail: once it reaches <see cref="MaxBytes"/> it becomes "analytics.1.jsonl" (replacing the
/// one before) and a new file starts, so years of play keep at most twice that.
/// </summary>
public sealed class AnalyticsLog
{
    public const string FileName = "analytics.jsonl";
    public const string PreviousFileName = "analytics.1.jsonl";

    /// <summary>About 10,000 events.</summary>
    public const long DefaultMaxBytes = 1024 * 1024;
    public const string LevelStartEvent = "level_start";
    public const string LevelEndEvent = "level_end";
    public const string LevelUpEvent = "level_up";
    public const string LevelParameter = "level";

    // Strict JSON-lines readers take a byte-order mark for a broken first line.
    private static readonly Encoding Utf8NoMark = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private readonly IClock _clock;
    private bool _failureLogged;

    public AnalyticsLog(string dataDirectory, IClock clock, long maxBytes = DefaultMaxBytes)
    {
        FilePath = Path.Combine(dataDirectory, FileName);
        PreviousPath = Path.Combine(dataDirectory, PreviousFileName);
        MaxBytes = maxBytes;
        _clock = clock;
    }

    public string FilePath { get; }
    public string PreviousPath { get; }
    public long MaxBytes { get; }

    public void LogEvent(string name) => Append(name, null, 0);

    public void LogEvent(string name, string parameterName, int parameterValue) => Append(name, parameterName, parameterValue);

    private void Append(string name, string? parameterName, int parameterValue)
    {
        try
        {
            var file = new FileInfo(FilePath);
            if (file.Exists && file.Length >= MaxBytes) File.Move(FilePath, PreviousPath, overwrite: true);
            using var stream = PrivateFiles.Open(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
            stream.Write(Utf8NoMark.GetBytes(LineOf(name, parameterName, parameterValue) + "\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Analytics must never stop the game; say so once rather than every event.
            if (_failureLogged) return;
            _failureLogged = true;
            Log.Info("Analytics events cannot be written: {0}", e.Message);
        }
    }

    private string LineOf(string name, string? parameterName, int parameterValue)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("name", name);
            if (parameterName != null)
            {
                writer.WriteString("parameter", parameterName);
                writer.WriteNumber("value", parameterValue);
            }
            writer.WriteString("time", _clock.Now);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
