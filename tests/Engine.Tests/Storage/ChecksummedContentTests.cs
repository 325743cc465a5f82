/*
 * Checks that ChecksummedContent accepts freshly sealed bytes and rejects them once a byte is
 * changed or the end is cut off.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class ChecksummedContentTests
{
    /// <summary>
    /// Sealing comes last because the checksum has to cover the finished body.
    /// </summary>
    private static byte[] Sealed(params byte[] body)
    {
        var content = ChecksummedContent.Allocate(body.Length);
        body.CopyTo(ChecksummedContent.BodyOf(content));
        ChecksummedContent.Seal(content);
        return content;
    }

    [Fact]
    public void SealedContentIsWholeEvenWithAnEmptyBody()
    {
        Assert.True(ChecksummedContent.IsWhole(Sealed(1, 2, 3)));
        Assert.True(ChecksummedContent.IsWhole(Sealed()));
    }

    /// <summary>
    /// With a three-byte body, the offsets hit the first and last byte of the checksum and of the
    /// body.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(ChecksummedContent.ChecksumLength - 1)]
    [InlineData(ChecksummedContent.ChecksumLength)]
    [InlineData(ChecksummedContent.ChecksumLength + 2)]
    public void OneChangedByteAnywhereIsDamage(int at)
    {
        var content = Sealed(1, 2, 3);
        content[at] ^= 0x40;
        Assert.False(ChecksummedContent.IsWhole(content));
    }

    [Fact]
    public void ContentShorterThanItsChecksumIsDamage()
    {
        // This cut leaves an incomplete checksum; the one below keeps the checksum but only one
        // body byte.
        var torn = Sealed(1, 2, 3).AsSpan(0, ChecksummedContent.ChecksumLength - 1);
        Assert.False(ChecksummedContent.IsWhole(torn));
        Assert.False(ChecksummedContent.IsWhole(Sealed(1, 2, 3).AsSpan(0, ChecksummedContent.ChecksumLength + 1)));
    }
}
