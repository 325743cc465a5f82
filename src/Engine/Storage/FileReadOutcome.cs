namespace Engine.Storage;

/// <summary>What <see cref="RegularFile.TryRead"/> found at a path.</summary>
public enum FileReadOutcome
{
    Read,
    Missing,

    /// <summary>A pipe, device, socket or folder: never opened for reading, since that can block or never end.</summary>
    NotRegular,
    TooLarge,

    /// <summary>The file is there but cannot be read now (permission, I/O error, another program holds it).</summary>
    Unreadable,
}
