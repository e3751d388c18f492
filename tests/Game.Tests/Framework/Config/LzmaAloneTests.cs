using System.Buffers.Binary;
using Pelta.Util;
using TestServer.Content;

namespace Game.Tests.Framework.Configuration;

public class LzmaAloneTests
{
    static readonly byte[] Text = System.Text.Encoding.UTF8.GetBytes(string.Concat(Enumerable.Range(0, 5000).Select(i => $"<data id=\"{i}\"/>")));

    static byte[] Decode(byte[] lzma, long cap = 1 << 20)
    {
        var (props, size, offset) = DecryptorUtil.ParseLzmaAloneHeader(lzma);
        return LzmaAlone.Decode(lzma, offset, props, size, cap);
    }

    [SkippableFact]
    public void The_unknown_size_form_with_an_end_marker_decodes()
    {
        Skip.IfNot(ExternalTools.Available, "xz is not installed");
        var lzma = ExternalTools.XzLzma(Text);
        Assert.Equal(-1, BinaryPrimitives.ReadInt64LittleEndian(lzma.AsSpan(5)));

        Assert.Equal(Text, Decode(lzma));
    }

    [Fact]
    public void A_declared_size_above_the_cap_is_refused_before_decoding()
    {
        var lzma = ArchiveBuilder.Compress(Text);
        var e = Assert.Throws<InvalidDataException>(() => Decode(lzma, cap: Text.Length - 1));
        Assert.Contains("limit", e.Message);
    }

    [SkippableFact]
    public void An_unknown_size_stream_that_inflates_past_the_cap_is_refused()
    {
        Skip.IfNot(ExternalTools.Available, "xz is not installed");
        var lzma = ExternalTools.XzLzma(Text);
        var e = Assert.Throws<InvalidDataException>(() => Decode(lzma, cap: Text.Length / 2));
        Assert.Contains("limit", e.Message);
    }

    [Fact]
    public void A_stream_that_ends_before_its_declared_size_fails()
    {
        var lzma = ArchiveBuilder.Compress(Text);
        BinaryPrimitives.WriteInt64LittleEndian(lzma.AsSpan(5), Text.Length + 100);
        Assert.Throws<InvalidDataException>(() => Decode(lzma));
    }

    [Fact]
    public void A_stream_longer_than_its_declared_size_never_yields_more()
    {
        var lzma = ArchiveBuilder.Compress(Text);
        BinaryPrimitives.WriteInt64LittleEndian(lzma.AsSpan(5), 100);
        Assert.Throws<InvalidDataException>(() => Decode(lzma));
    }

    [Fact]
    public void A_forged_dictionary_size_does_not_reserve_it()
    {
        var lzma = ArchiveBuilder.Compress(Text);
        BinaryPrimitives.WriteUInt32LittleEndian(lzma.AsSpan(1), 0x7FFF_0000);
        long before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal(Text, Decode(lzma));
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 64L << 20);
    }

    [Theory]
    [InlineData(-2L)]
    [InlineData(long.MinValue)]
    public void A_negative_size_other_than_unknown_is_refused(long size)
    {
        var lzma = ArchiveBuilder.Compress(Text);
        BinaryPrimitives.WriteInt64LittleEndian(lzma.AsSpan(5), size);
        Assert.Throws<InvalidDataException>(() => Decode(lzma));
    }
}
