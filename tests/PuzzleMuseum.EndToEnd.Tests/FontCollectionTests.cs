/*
 * Tests the lookup of one face inside a font file, using tiny files built byte by byte.
 * TwoFaceCollection returns a fresh valid file on each call, so a test can spoil one field of its
 * copy and expect InvalidDataException. Plain single-face files are covered too.
 */
using System.Buffers.Binary;
using PuzzleMuseum.Desktop.Text;

namespace PuzzleMuseum.EndToEnd.Tests;

public class FontCollectionTests
{
    /// <summary>A collection of two faces that share table "AAAA" and each have their own "BBBB".</summary>
    static byte[] TwoFaceCollection()
    {
        var file = new byte[200];
        BinaryPrimitives.WriteUInt32BigEndian(file, 0x74746366);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(8), 2);
        // The face directories start at 20 and 64. Each takes 12 header bytes and two 16-byte
        // table records, 44 in all, so the first ends where the second begins and the second ends
        // at 108, before the table data at 120.
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(12), 20);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(16), 64);
        void Face(int at, int ownTable)
        {
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(at), 0x00010000);
            BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(at + 4), 2);
            Table(at + 12, "AAAA", 120, 4);
            Table(at + 28, "BBBB", ownTable, 3);
        }
        // Bytes 4 to 7 of the record stay zero.
        void Table(int at, string tag, int offset, int length)
        {
            for (int i = 0; i < 4; i++) file[at + i] = (byte)tag[i];
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(at + 8), (uint)offset);
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(at + 12), (uint)length);
        }
        Face(20, 140);
        Face(64, 160);
        "shrd"u8.CopyTo(file.AsSpan(120));
        "one"u8.CopyTo(file.AsSpan(140));
        "two"u8.CopyTo(file.AsSpan(160));
        return file;
    }

    [Theory]
    [InlineData(0, 20)]
    [InlineData(1, 64)]
    public void A_face_of_a_collection_is_found_at_its_table_directory(int index, int offset) =>
        Assert.Equal(offset, FontCollection.FaceOffset(TwoFaceCollection(), index));

    [Fact]
    public void Bad_requests_and_broken_files_are_refused()
    {
        Assert.Throws<InvalidDataException>(() => FontCollection.FaceOffset(TwoFaceCollection(), 2));
        var broken = TwoFaceCollection();
        // This is the offset field of face 0's "BBBB" record; 5000 points far past the 200-byte
        // file.
        BinaryPrimitives.WriteUInt32BigEndian(broken.AsSpan(20 + 28 + 8), 5000);
        Assert.Throws<InvalidDataException>(() => FontCollection.FaceOffset(broken, 0));
        var outside = TwoFaceCollection();
        // Face 1 would start at 190, leaving 10 bytes, too few for its 12-byte header.
        BinaryPrimitives.WriteUInt32BigEndian(outside.AsSpan(16), 190);
        Assert.Throws<InvalidDataException>(() => FontCollection.FaceOffset(outside, 1));
        Assert.Throws<InvalidDataException>(() => FontCollection.FaceOffset(new byte[8], 0));
        // A file without the collection header has its only face at offset 0.
        var single = new byte[16];
        BinaryPrimitives.WriteUInt32BigEndian(single, 0x00010000);
        Assert.Equal(0, FontCollection.FaceOffset(single, 0));
        Assert.Throws<InvalidDataException>(() => FontCollection.FaceOffset(single, 1));
    }
}
