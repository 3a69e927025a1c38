using System.Buffers.Binary;

namespace PuzzleMuseum.Desktop.Text;

/// <summary>
/// Finds one face of an OpenType collection (.ttc/.otc) or of a plain font, after checking that
/// its table directory and every table it names lie inside the file: the rasteriser reads the
/// file in place and trusts those offsets.
/// </summary>
public static class FontCollection
{
    const uint CollectionTag = 0x74746366; // "ttcf"

    /// <summary>Where the face's table directory starts in the file.</summary>
    public static int FaceOffset(ReadOnlySpan<byte> file, int index)
    {
        if (file.Length < 12) throw new InvalidDataException("font file is too short");
        int faceOffset = 0;
        if (BinaryPrimitives.ReadUInt32BigEndian(file) != CollectionTag)
        {
            if (index != 0) throw new InvalidDataException($"face {index} asked of a single-face font");
        }
        else
        {
            int count = (int)BinaryPrimitives.ReadUInt32BigEndian(file[8..]);
            if ((uint)index >= (uint)count) throw new InvalidDataException($"face {index} of a collection of {count}");
            Checked(12 + 4u * (uint)index, file.Length, 4);
            faceOffset = Checked(BinaryPrimitives.ReadUInt32BigEndian(file[(12 + 4 * index)..]), file.Length, 12);
        }
        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(file[(faceOffset + 4)..]);
        Checked((uint)faceOffset, file.Length, 12 + 16 * tableCount);
        for (int t = 0; t < tableCount; t++)
        {
            var record = file[(faceOffset + 12 + 16 * t)..];
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            Checked(offset, file.Length, (int)Math.Min(length, int.MaxValue));
        }
        return faceOffset;
    }

    static int Checked(uint offset, int fileLength, int size)
    {
        if (offset + (long)size > fileLength) throw new InvalidDataException("font collection points outside the file");
        return (int)offset;
    }
}
