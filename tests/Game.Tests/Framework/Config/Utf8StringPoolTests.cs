using System.Text;

namespace Game.Tests.Framework.Configuration;

/// <summary>
/// Every text comes back from the pool as the decoder would make it, and a repeated one as the very string made the
/// first time, across the pool's growths.
/// </summary>
public class Utf8StringPoolTests
{
    [Fact]
    public void Texts_come_back_as_decoded_and_repeats_share_the_first_string()
    {
        // Enough distinct texts to grow the slots several times, with repeats before and after each growth.
        var texts = new List<byte[]>();
        for (int i = 0; i < 3000; i++) texts.Add(Encoding.UTF8.GetBytes($"{i % 10},{i},{i % 7}|英雄{i % 13}"));
        texts.AddRange(
        [
            "赵云"u8.ToArray(),
            new byte[] { 0xE8, 0xB5 }, // a character cut short
            new byte[] { 0xFF, (byte)'a' }, // a byte that starts nothing
            new byte[] { 0xEF, 0xBF, 0xBD, (byte)'a' }, // what the decoder makes of the one above: an equal string
            Encoding.UTF8.GetBytes(new string('x', 32)),
            Encoding.UTF8.GetBytes(new string('x', 33)),
            Encoding.UTF8.GetBytes("一二三四五六七八九十一"), // 33 bytes, 11 characters
        ]);

        var pool = new Utf8StringPool();
        var first = new Dictionary<string, string>(StringComparer.Ordinal); // by the bytes, in hex
        foreach (var round in new[] { 0, 1 })
        {
            foreach (var utf8 in texts)
            {
                var text = pool.Get(utf8);
                var decoded = Encoding.UTF8.GetString(utf8);
                Assert.Equal(decoded, text);
                if (utf8.Length > 32) continue; // longer texts are made as they come
                var bytes = Convert.ToHexString(utf8);
                if (first.TryGetValue(bytes, out var earlier)) Assert.Same(earlier, text);
                else first[bytes] = text;
            }
        }
        Assert.Same("", pool.Get([]));
    }
}
