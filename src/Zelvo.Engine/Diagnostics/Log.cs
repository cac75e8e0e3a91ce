using System.Text;

namespace Zelvo.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The developer log: plain lines with a level and a tag, to a file that is rotated before a line would take it past
/// its limit. A message longer than <see cref="MaxMessageChars"/> is cut, and the cut says how long it was. Listeners
/// (a test, the console) see every line as the file has it. A file that cannot be written (a folder in its place,
/// no right to write, a full disk, a link) is given up once, with one warning to the listeners, and the log goes on
/// without it: a log is never a reason to stop.
/// </summary>
public sealed class Log
{
    private readonly object gate = new();
    private readonly string? path;
    private readonly long limit;
    private StreamWriter? writer;
    private bool fileFailed;

    public Log(string? path = null, long limitBytes = 1 << 20)
    {
        this.path = path;
        limit = limitBytes;
    }

    /// <summary>The most of one message that is kept; a reply body or a record written whole stays readable.</summary>
    public const int MaxMessageChars = 16 * 1024;

    public event Action<LogLevel, string, string>? Written;

    public int ErrorCount { get; private set; }

    /// <summary>Why the file was given up, or null while it is written.</summary>
    public string? FileFailure { get; private set; }

    public void Info(string tag, string message) => Write(LogLevel.Info, tag, message);
    public void Warning(string tag, string message) => Write(LogLevel.Warning, tag, message);
    public void Error(string tag, string message) => Write(LogLevel.Error, tag, message);

    public void Write(LogLevel level, string tag, string message)
    {
        message = Cut(message ?? "");
        tag = tag.Length > 64 ? tag[..64] : tag;
        lock (gate)
        {
            if (level == LogLevel.Error)
                ErrorCount++;
            Written?.Invoke(level, tag, message);
            if (path == null || fileFailed)
                return;
            try
            {
                var line = DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture)
                           + (level switch { LogLevel.Warning => " W [", LogLevel.Error => " E [", _ => " I [" }) + tag + "] " + message + Environment.NewLine;
                var bytes = Utf8.GetByteCount(line);
                writer ??= Open();
                if (writer.BaseStream.Length > 0 && writer.BaseStream.Length + bytes > limit)
                {
                    Rotate();
                    writer = Open();
                }

                // A limit below one line keeps what fits of it.
                if (bytes > limit)
                    line = line[..(int)Math.Max(0, limit / 4 - Environment.NewLine.Length)] + Environment.NewLine;
                writer.Write(line);
                writer.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                GiveUpFile(e.Message);
            }
        }
    }

    private void GiveUpFile(string why)
    {
        fileFailed = true;
        FileFailure = why;
        try
        {
            writer?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What was left in its buffer is lost with the file.
        }

        writer = null;
        Written?.Invoke(LogLevel.Warning, "Log", $"The log file {path} cannot be written ({why}); the game goes on without it.");
    }

    private static readonly UTF8Encoding Utf8 = new(false);

    /// <summary>The message, or its start with the length of the whole.</summary>
    public static string Cut(string message) =>
        message.Length <= MaxMessageChars
            ? message
            : string.Concat(message.AsSpan(0, MaxMessageChars), " … [cut: ", message.Length.ToString(System.Globalization.CultureInfo.InvariantCulture), " characters in all]");

    private StreamWriter Open()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path!)!);
        // A link could lead the lines into any file at all.
        if (new FileInfo(path!).LinkTarget != null)
            throw new IOException("it is a link to another file");
        return new StreamWriter(new FileStream(path!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), Utf8);
    }

    private void Rotate()
    {
        writer?.Dispose();
        writer = null;
        File.Move(path!, path + ".1", overwrite: true);
    }

    public void Close()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }
}
