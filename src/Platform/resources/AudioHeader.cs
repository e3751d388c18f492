/*
 * Works out a clip's play length in seconds without decoding any sound. ReadLength picks the
 * parser by extension, which must be lower case with its dot; any other extension gives 0. A
 * header the parsers reject throws InvalidDataException, which AssetStore logs and turns into a
 * miss.
 */
using System.Buffers.Binary;

namespace Platform.Resources;

/// <summary>Reads the play length of WAV and Ogg Vorbis files from their headers.</summary>
public static class AudioHeader
{
    public static float ReadLength(ReadOnlySpan<byte> data, string extension) => extension switch
    {
        ".wav" => ReadWav(data),
        ".ogg" => ReadOgg(data),
        _ => 0,
    };

    static float ReadWav(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF WAVE file");
        int byteRate = 0;
        var i = 12;
        while (i + 8 <= data.Length)
        {
            var id = data.Slice(i, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(data[(i + 4)..]);
            // A size above int.MaxValue reads as negative; the walk stops and ends in the
            // exception below.
            if (size < 0) break;
            if (id.SequenceEqual("fmt "u8) && i + 16 <= data.Length) byteRate = BinaryPrimitives.ReadInt32LittleEndian(data[(i + 16)..]);
            if (id.SequenceEqual("data"u8))
            {
                if (byteRate <= 0) throw new InvalidDataException("WAVE data before its format");
                // A cut-off file counts only the bytes present; 352800 bytes at 176400 per second
                // give 2 seconds.
                return Math.Min(size, data.Length - i - 8) / (float)byteRate;
            }
            // Chunks are padded to an even length, so a size of 5 moves on 8 + 5 + 1 = 14 bytes.
            i += 8 + size + (size & 1);
        }
        throw new InvalidDataException("WAVE without a data chunk");
    }

    static float ReadOgg(ReadOnlySpan<byte> data)
    {
        // The Vorbis identification header is in the first page: "\x01vorbis", version (4), channels (1), rate (4).
        var ident = data.IndexOf("\u0001vorbis"u8);
        if (!data.StartsWith("OggS"u8) || ident < 0 || ident + 16 > data.Length) throw new InvalidDataException("not an Ogg Vorbis file");
        var rate = BinaryPrimitives.ReadInt32LittleEndian(data[(ident + 12)..]);
        if (rate <= 0) throw new InvalidDataException("Ogg Vorbis with sample rate " + rate);
        // The last page's granule position counts the samples of the whole stream.
        var last = data.LastIndexOf("OggS"u8);
        if (last < 0 || last + 14 > data.Length) return 0;
        var samples = BinaryPrimitives.ReadInt64LittleEndian(data[(last + 6)..]);
        // 96000 samples at rate 48000 give 2 seconds; a zero or negative position gives 0.
        return samples > 0 ? samples / (float)rate : 0;
    }
}
