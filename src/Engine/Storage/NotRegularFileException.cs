namespace Engine.Storage;

/// <summary>A write refused because a pipe, device, socket, folder or loop of links stands where the file should be.</summary>
public sealed class NotRegularFileException : IOException
{
    public NotRegularFileException(string path, string kind)
        : base($"'{path}' is not a regular file but {kind}")
    {
        Path = path;
        Kind = kind;
    }

    public string Path { get; }

    /// <summary>What stands there, as a phrase ("a named pipe").</summary>
    public string Kind { get; }
}
