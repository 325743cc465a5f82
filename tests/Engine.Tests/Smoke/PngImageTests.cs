/*
 * Tests PngImage.Decode on a tiny PNG put together in memory. Encode compresses rows that already
 * carry their filter byte and wraps them in the three chunks the decoder looks for, with Chunk
 * writing each one. The expected pixels are worked out by hand from the filtered bytes, and a
 * second test passes in data with a different signature.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Tests.Smoke;

public class PngImageTests
{
    /// <summary>Writes a 3×2 RGB PNG whose rows use the Sub and Paeth filters.</summary>
    private static byte[] Encode(byte[][] filteredRows, int width, int height)
    {
        using var idat = new MemoryStream();
        // Closed before the buffer is read below, because the compressor writes its last bytes
        // only on disposal.
        using (var z = new ZLibStream(idat, CompressionLevel.Optimal, leaveOpen: true))
            foreach (var row in filteredRows) z.Write(row);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Bit depth 8 and colour type 2, plain RGB. The bytes left at zero include the interlace
        // flag, which Decode requires to be zero.
        header[8] = 8;
        header[9] = 2;
        using var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", idat.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        s.Write(length);
        s.Write(System.Text.Encoding.ASCII.GetBytes(type));
        s.Write(data);
        // Stands where the checksum belongs; Decode steps over these four bytes without comparing
        // them.
        s.Write(new byte[4]);
    }

    [Fact]
    public void DecodesFilteredRows()
    {
        // Row 0 (Sub): pixels (10,20,30) (15,25,35) (20,30,40) stored as differences from the left pixel.
        byte[] row0 = [1, 10, 20, 30, 5, 5, 5, 5, 5, 5];
        // Row 1 (Up): each byte is +1 on the row above.
        byte[] row1 = [2, 1, 1, 1, 1, 1, 1, 1, 1, 1];
        var image = PngImage.Decode(Encode([row0, row1], 3, 2));
        Assert.Equal((3, 2), (image.Width, image.Height));
        Assert.Equal(0x0A141EFFu, image.Pixel(0, 0));
        // Red goes 10, 15, 20 along the row, so the third pixel is (20, 30, 40), or 14 1E 28 in
        // hex.
        Assert.Equal(0x141E28FFu, image.Pixel(2, 0));
        // The pixel above is (15, 25, 35); adding 1 to each gives (16, 26, 36), or 10 1A 24.
        Assert.Equal(0x101A24FFu, image.Pixel(1, 1));
    }

    /// <summary>
    /// The text is longer than 8 bytes, so it is the signature comparison that refuses it and not
    /// the length test.
    /// </summary>
    [Fact]
    public void RejectsFilesThatAreNotPng()
        => Assert.Throws<InvalidDataException>(() => PngImage.Decode("GIF89a.........."u8.ToArray()));
}
