/*
 * Compares JsonFileMap with System.Text.Json on thousands of damaged inputs. Each round mutates a
 * valid map, then Ours and Standard reduce their reader's result to one string: the joined
 * entries, "none" for no map, or "fails". Comparing those strings checks names, values, order and
 * failure together. The fixed random seed makes a reported round repeatable.
 */
using System.Text;
using System.Text.Json;
using Pelta.Util;

namespace Game.Tests.Framework.Configuration;

public class JsonFileMapTests
{
    /// <summary>
    /// Seeded mutations of a file map (bytes dropped, doubled or replaced by JSON's own
    /// punctuation and escapes): the map reads what System.Text.Json reads, or fails where it fails.
    /// </summary>
    [Fact]
    public void Mutated_maps_read_like_the_standard_reader_or_fail_like_it()
    {
        var random = new Random(20261227);
        var seed = Encoding.UTF8.GetBytes("{\"Config.txt\": \"A=XmlHero\\nB=XmlVip\", \"A.xml\": \"<root><data id=\\\"1\\\" name=\\\"赵云\\\"/></root>\", \"B.xml\": \"\\u4e2d\\/\\\\\\t\\ud83d\\ude00\"}");
        int read = 0;
        string[] pieces = ["\"", "\\", "{", "}", ":", ",", " ", "\\u", "\\ud800", "\\udc00", "0", "null", "\n", "\u0001", "é", "\\\"", "]", "["];
        for (int round = 0; round < 5000; round++)
        {
            var text = new List<byte>(seed);
            // The upper bound is exclusive, so a round makes one or two mutations.
            for (int n = random.Next(1, 3); n > 0; n--)
            {
                int at = random.Next(text.Count + 1);
                switch (random.Next(3))
                {
                    // A position equal to the length has no byte to drop or replace, so the guards
                    // send it to the default case, which can append there.
                    case 0 when at < text.Count: text.RemoveAt(at); break;
                    case 1 when at < text.Count: text[at] = (byte)random.Next(256); break;
                    default: text.InsertRange(at, Encoding.UTF8.GetBytes(pieces[random.Next(pieces.Length)])); break;
                }
            }
            var bytes = text.ToArray();
            var standard = Standard(bytes);
            Assert.True(standard == Ours(bytes), $"round {round}: {Encoding.UTF8.GetString(bytes)}");
            if (standard != "fails") read++;
        }
        // If nearly every mutation failed on both sides, the comparison would prove little about
        // values, hence a minimum of readable maps.
        Assert.True(read > 500, $"only {read} mutations were still maps");
    }

    static string Ours(byte[] bytes)
    {
        try
        {
            // The map reads a copy, so whatever it does to its buffer, the failure message can
            // still show the input.
            var map = JsonFileMap.Read((byte[])bytes.Clone());
            return map == null ? "none" : string.Join("|", map.Select(e => e.Key + "=" + Encoding.UTF8.GetString(e.Value.Span)));
        }
        catch (JsonException)
        {
            return "fails";
        }
    }

    static string Standard(byte[] bytes)
    {
        // JsonDocument throws on blank input, so this case has to be settled before parsing.
        if (bytes.All(b => b is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n')) return "none";
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind == JsonValueKind.Null) return "none";
            if (root.ValueKind != JsonValueKind.Object) return "fails";
            var map = new Dictionary<string, string>();
            foreach (var member in root.EnumerateObject())
            {
                if (member.Value.ValueKind != JsonValueKind.String) return "fails";
                map[member.Name] = member.Value.GetString()!;
            }
            return string.Join("|", map.Select(e => e.Key + "=" + e.Value));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return "fails";
        }
    }
}
