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
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(12), 20);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(16), 64);
        void Face(int at, int ownTable)
        {
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(at), 0x00010000);
            BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(at + 4), 2);
            Table(at + 12, "AAAA", 120, 4);
            Table(at + 28, "BBBB", ownTable, 3);
        }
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

    static string TableText(byte[] font, int table, int length)
    {
        int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(12 + 16 * table + 8));
        return System.Text.Encoding.ASCII.GetString(font, offset, length);
    }

    [Theory]
    [InlineData(0, "one")]
    [InlineData(1, "two")]
    public void A_face_comes_out_as_a_standalone_font_with_its_own_tables(int index, string own)
    {
        var face = FontCollection.ExtractFace(TwoFaceCollection(), index);
        Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(face));
        Assert.Equal(2, BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(4)));
        Assert.Equal("shrd", TableText(face, 0, 4));
        Assert.Equal(own, TableText(face, 1, 3));
    }

    [Fact]
    public void Bad_requests_and_broken_files_are_refused()
    {
        Assert.Throws<InvalidDataException>(() => FontCollection.ExtractFace(TwoFaceCollection(), 2));
        var broken = TwoFaceCollection();
        BinaryPrimitives.WriteUInt32BigEndian(broken.AsSpan(20 + 28 + 8), 5000);
        Assert.Throws<InvalidDataException>(() => FontCollection.ExtractFace(broken, 0));
        var single = new byte[16];
        BinaryPrimitives.WriteUInt32BigEndian(single, 0x00010000);
        Assert.Same(single, FontCollection.ExtractFace(single, 0));
    }
}
