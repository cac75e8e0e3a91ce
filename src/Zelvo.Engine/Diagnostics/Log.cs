using System.Text;

namespace Zelvo.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The developer log: plain lines with a level and a tag, to a file that is rotated when it grows past its limit.
/// Listeners (a test, the console) see every line.
/// </summary>
public sealed class Log
{
    private readonly object gate = new();
    private readonly string? path;
    private readonly long limit;
    private StreamWriter? writer;

    public Log(string? path = null, long limitBytes = 1 << 20)
    {
        this.path = path;
        limit = limitBytes;
    }

    public event Action<LogLevel, string, string>? Written;

    public int ErrorCount { get; private set; }

    public void Info(string tag, string message) => Write(LogLevel.Info, tag, message);
    public void Warning(string tag, string message) => Write(LogLevel.Warning, tag, message);
    public void Error(string tag, string message) => Write(LogLevel.Error, tag, message);

    public void Write(LogLevel level, string tag, string message)
    {
        lock (gate)
        {
            if (level == LogLevel.Error)
                ErrorCount++;
            Written?.Invoke(level, tag, message);
            if (path == null)
                return;
            try
            {
                writer ??= Open();
                writer.Write(DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture));
                writer.Write(level switch { LogLevel.Warning => " W ", LogLevel.Error => " E ", _ => " I " });
                writer.Write('[');
                writer.Write(tag);
                writer.Write("] ");
                writer.WriteLine(message);
                writer.Flush();
                if (writer.BaseStream.Length > limit)
                    Rotate();
            }
            catch (IOException)
            {
                // A log that cannot be written must not stop the game.
            }
        }
    }

    private StreamWriter Open()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path!)!);
        return new StreamWriter(new FileStream(path!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false));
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
