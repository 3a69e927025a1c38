using System.Text;

namespace PuzzleMuseum.Testing;

/// <summary>
/// Contents of a file as damage, an editor or a hostile player leave them: a good file mutated a few
/// edits at a time, and shapes no writer of the game makes. Seeded, so a failure can be replayed.
/// </summary>
public static class Fuzz
{
    /// <summary>Tokens that change what a text parser sees: other kinds, nulls, extreme numbers, open nesting.</summary>
    static readonly string[] Tokens =
        ["null", "[", "]", "{", "}", "\"", ",", ":", "-1", "2147483648", "1e999", "NaN", "true", "\"\\u0000\"", "=", "\n", "\u001b[2J", "垃圾"];

    /// <summary><paramref name="good"/> after one to seven edits: bits flipped, runs overwritten, cut short, pieces repeated, tokens put in.</summary>
    public static byte[] Mutate(byte[] good, Random random)
    {
        var bytes = new List<byte>(good);
        for (int edits = random.Next(1, 8); edits > 0; edits--)
        {
            int at = bytes.Count == 0 ? 0 : random.Next(bytes.Count);
            int run = Math.Min(bytes.Count - at, random.Next(1, 32));
            switch (random.Next(5))
            {
                case 0 when bytes.Count > 0: bytes[at] ^= (byte)(1 << random.Next(8)); break;
                case 1: for (int i = at; i < at + run; i++) bytes[i] = (byte)random.Next(256); break;
                case 2: bytes.RemoveRange(at, bytes.Count - at); break;
                case 3: bytes.InsertRange(at, bytes.GetRange(at, run)); break;
                default: bytes.InsertRange(at, Encoding.UTF8.GetBytes(Tokens[random.Next(Tokens.Length)])); break;
            }
        }
        return bytes.ToArray();
    }

    /// <summary>Files of no particular format that every reader must survive, by name.</summary>
    public static IEnumerable<(string Name, byte[] Bytes)> Shapes()
    {
        yield return ("empty", []);
        yield return ("a null", "null"u8.ToArray());
        yield return ("a list of null", "[null]"u8.ToArray());
        yield return ("an object of nothing", "{}"u8.ToArray());
        yield return ("a list of numbers", "[1,2,3]"u8.ToArray());
        yield return ("a list of empty objects", "[{},{}]"u8.ToArray());
        yield return ("nesting past any depth", Encoding.UTF8.GetBytes(new string('[', 100_000)));
        yield return ("a megabyte of zeros", new byte[1 << 20]);
        yield return ("five megabytes of text", Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("video = 1\n", 500_000))));
        yield return ("UTF-16 with its mark", Encoding.Unicode.GetPreamble().Concat(Encoding.Unicode.GetBytes("[{\"Title\":\"猫\"}]")).ToArray());
        yield return ("bytes that are not UTF-8", [0xC3, 0x28, 0xFF, 0xFE, 0x80, 0x22, 0x5B]);
        yield return ("control characters", Encoding.UTF8.GetBytes("\u0000\u0007\u001b[31m\r\r\n"));
    }
}
