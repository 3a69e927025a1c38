using System.Buffers.Binary;

namespace PuzzleMuseum.Desktop.Text;

/// <summary>
/// Reads one face out of an OpenType collection (.ttc/.otc) as a standalone font file: the
/// face's table directory is rewritten with its tables copied after it. Plain fonts pass through.
/// </summary>
public static class FontCollection
{
    const uint CollectionTag = 0x74746366; // "ttcf"

    public static byte[] ExtractFace(byte[] file, int index)
    {
        if (file.Length < 12) throw new InvalidDataException("font file is too short");
        if (BinaryPrimitives.ReadUInt32BigEndian(file) != CollectionTag)
        {
            if (index != 0) throw new InvalidDataException($"face {index} asked of a single-face font");
            return file;
        }
        int count = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(8));
        if ((uint)index >= (uint)count) throw new InvalidDataException($"face {index} of a collection of {count}");
        int faceOffset = Checked(BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(12 + 4 * index)), file.Length, 12);
        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(faceOffset + 4));
        int directorySize = 12 + 16 * tableCount;
        Checked((uint)faceOffset, file.Length, directorySize);

        var tables = new List<(int Record, int Offset, int Length)>();
        long total = directorySize;
        for (int t = 0; t < tableCount; t++)
        {
            int record = faceOffset + 12 + 16 * t;
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(record + 8));
            uint length = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(record + 12));
            Checked(offset, file.Length, (int)Math.Min(length, int.MaxValue));
            tables.Add((record, (int)offset, (int)length));
            total += (length + 3) & ~3u;
        }

        var result = new byte[total];
        file.AsSpan(faceOffset, 12).CopyTo(result);
        int write = directorySize;
        for (int t = 0; t < tables.Count; t++)
        {
            var (record, offset, length) = tables[t];
            var entry = result.AsSpan(12 + 16 * t, 16);
            file.AsSpan(record, 16).CopyTo(entry);
            BinaryPrimitives.WriteUInt32BigEndian(entry[8..], (uint)write);
            file.AsSpan(offset, length).CopyTo(result.AsSpan(write));
            write += (length + 3) & ~3;
        }
        return result;
    }

    static int Checked(uint offset, int fileLength, int size)
    {
        if (offset + (long)size > fileLength) throw new InvalidDataException("font collection points outside the file");
        return (int)offset;
    }
}
