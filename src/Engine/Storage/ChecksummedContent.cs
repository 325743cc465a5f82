using System.Security.Cryptography;

namespace Engine.Storage;

/// <summary>A file's content laid out as a SHA-256 of the body followed by the body, so a torn or damaged file is
/// told from a whole one before anything in it is believed.</summary>
public static class ChecksummedContent
{
    public const int ChecksumLength = SHA256.HashSizeInBytes;

    /// <summary>Room for the checksum and a body of <paramref name="bodyLength"/> bytes; fill
    /// <see cref="BodyOf"/>, then <see cref="Seal"/>.</summary>
    public static byte[] Allocate(int bodyLength) => new byte[ChecksumLength + bodyLength];

    public static Span<byte> BodyOf(byte[] content) => content.AsSpan(ChecksumLength);

    /// <summary>Writes the body's checksum ahead of it.</summary>
    public static void Seal(byte[] content) => SHA256.HashData(BodyOf(content), content);

    /// <summary>True when <paramref name="content"/> holds a checksum and the body it was sealed with.</summary>
    public static bool IsWhole(ReadOnlySpan<byte> content)
    {
        if (content.Length < ChecksumLength) return false;
        Span<byte> hash = stackalloc byte[ChecksumLength];
        SHA256.HashData(content[ChecksumLength..], hash);
        return hash.SequenceEqual(content[..ChecksumLength]);
    }
}
