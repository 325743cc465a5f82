namespace Engine.Logging;

/// <summary>Writes lines to standard error, or to a given writer (tests capture it that way).</summary>
public sealed class StderrLogSink : ILogSink
{
    private readonly TextWriter _writer;

    public StderrLogSink(TextWriter? writer = null)
    {
        _writer = writer ?? Console.Error;
    }

    public void Write(LogLevel level, string line)
    {
        _writer.WriteLine(line);
        _writer.Flush();
    }
}
