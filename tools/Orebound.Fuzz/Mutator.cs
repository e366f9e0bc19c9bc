/*
 * Turns seed inputs into a repeatable stream of damaged variants. One Random, created from the
 * seed number, makes every choice, so the same seeds in the same order with the same number give
 * the same sequence. Next copies a seed and passes the copy through Edit, each edit working on the
 * result of the one before. The seed list must not be empty, though a seed itself may be.
 */
using System.Text;

namespace Orebound.Fuzz;

/// <summary>Makes inputs from seeds the way a fuzzer's havoc stage does: flips, overwrites, cuts, copies, splices and known tokens.</summary>
public sealed class Mutator(IReadOnlyList<byte[]> seeds, int randomSeed)
{
    private static readonly byte[][] Tokens =
    [
        .. new[]
        {
            "|", "||", "X", "K", "N", "0", "-1", "+2", " 2", "7", "2147483647", "-2147483648", "2147483648", "1e39", "NaN",
            "\"", "{", "}", "[", "]", ",", ":", "null", "true", "\"t\":\"i\"", "\"t\":\"f\"", "\"t\":\"s\"", "\"v\":", "\\u0000",
            "\\ud800", "\n", "\r", "\u00e9", "\"version\":1", "\"values\":{}", "\"gridX\":", "\"layout\":\"", "\"startCell\":",
            "\"encrustedIndices\":[", "\"keysRequired\":",
        }.Select(Encoding.UTF8.GetBytes),
        [0xFF],
        [0xC3],
        [0x00],
    ];

    private readonly Random random = new(randomSeed);

    public byte[] Next()
    {
        var data = new List<byte>(seeds[random.Next(seeds.Count)]);
        // Gives 1, 2, 4 or 8 edits: a draw of 3 makes 1 << 3 = 8.
        var edits = 1 << random.Next(4);
        for (var i = 0; i < edits; i++)
        {
            Edit(data);
        }
        return [.. data];
    }

    private void Edit(List<byte> data)
    {
        // The extra position, data.Count, is the end, so inserts can append and empty data still
        // has a valid position.
        var at = random.Next(data.Count + 1);
        // A case whose guard fails goes to default, so empty data or a non-digit in case 5 gets a
        // token instead.
        switch (random.Next(7))
        {
            case 0 when at < data.Count:
                data[at] ^= (byte)(1 << random.Next(8));
                break;
            case 1 when at < data.Count:
                data[at] = (byte)random.Next(256);
                break;
            case 2:
                data.RemoveRange(at, Math.Min(random.Next(1, 9), data.Count - at));
                break;
            case 3 when data.Count > 0:
                var from = random.Next(data.Count);
                // GetRange copies the piece first, so inserting it into the same list is sound.
                data.InsertRange(at, data.GetRange(from, Math.Min(random.Next(1, 17), data.Count - from)));
                break;
            case 4:
                var other = seeds[random.Next(seeds.Count)];
                var start = random.Next(other.Length + 1);
                data.RemoveRange(at, data.Count - at);
                data.AddRange(other.AsSpan(start).ToArray());
                break;
            case 5 when at < data.Count && char.IsAsciiDigit((char)data[at]):
                data[at] = (byte)('0' + random.Next(10));
                break;
            default:
                data.InsertRange(at, Tokens[random.Next(Tokens.Length)]);
                break;
        }
    }
}
