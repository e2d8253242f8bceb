/*
 * Builds and parses .ico files in memory, for the test that compares the Windows icon with the
 * drawing. The layout is a header, then one fixed-size entry per image, then the PNG bytes, which
 * the entries locate by length and absolute offset. Write and Read follow the same layout, so a
 * change to one needs the other changed too.
 */
using System.Buffers.Binary;

namespace RoadCrew.Desktop.Tests.Packaging;

/// <summary>A Windows .ico file whose entries are PNG images (the form Windows reads since Vista).</summary>
internal static class IconFile
{
    private const int HeaderSize = 6;
    private const int EntrySize = 16;

    public static byte[] Write(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        // The first image starts after the whole entry table: with two images, at 6 + 2 × 16 = 38.
        int offset = HeaderSize + (EntrySize * images.Count);
        var file = new List<byte>();
        var header = new byte[HeaderSize];
        // Type 1 marks an icon; the two bytes before it are reserved and stay zero.
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(4), (ushort)images.Count);
        file.AddRange(header);
        foreach (var (size, png) in images)
        {
            var entry = new byte[EntrySize];
            // One byte cannot hold 256, so the format writes it as 0, and Read turns it back.
            entry[0] = (byte)(size >= 256 ? 0 : size);
            entry[1] = entry[0];
            // One colour plane, then 32 bits per pixel.
            BinaryPrimitives.WriteUInt16LittleEndian(entry.AsSpan(4), 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry.AsSpan(6), 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry.AsSpan(8), (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry.AsSpan(12), (uint)offset);
            file.AddRange(entry);
            offset += png.Length;
        }

        // The images must follow in the same order as the entries, because the offsets were summed
        // in that order.
        foreach (var (_, png) in images) file.AddRange(png);

        return [.. file];
    }

    /// <summary>The entries of an .ico file: each one's stated size and its PNG bytes.</summary>
    public static List<(int Size, byte[] Png)> Read(byte[] file)
    {
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(2)));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(4));
        var images = new List<(int, byte[])>(count);
        for (int i = 0; i < count; i++)
        {
            // A file too short for its stated count throws here instead of giving a partial list.
            ReadOnlySpan<byte> entry = file.AsSpan(HeaderSize + (i * EntrySize), EntrySize);
            int size = entry[0] == 0 ? 256 : entry[0];
            int length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            int offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            images.Add((size, file.AsSpan(offset, length).ToArray()));
        }

        return images;
    }
}
