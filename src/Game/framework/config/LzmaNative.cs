using System.Runtime.InteropServices;

namespace Pelta.Util;

/// <summary>
/// The system's liblzma (the xz library), reached for its LZMA-alone decoder: it decodes faster
/// than the managed decoder. Absent on machines without the library; the managed decoder then
/// serves. It writes straight into the growing output, so the output still grows only as data is
/// produced; its dictionary window is reserved by the library and committed page by page as the
/// window fills, and its size is clamped by the caller like the managed decoder's.
/// </summary>
internal sealed unsafe class LzmaNative
{
    static readonly string[] LibraryNames = ["liblzma.so.5", "liblzma.so", "liblzma.5.dylib", "liblzma.dll", "lzma.dll"];

    const int LzmaOk = 0;
    const int LzmaStreamEnd = 1;
    const int LzmaMemError = 5;
    const int LzmaBufError = 10;
    const int LzmaRun = 0;
    const int LzmaFinish = 3;
    const ulong NoMemoryLimit = ulong.MaxValue;

    /// <summary>The library's stream state, laid out as liblzma's public <c>lzma_stream</c>.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct LzmaStream
    {
        public byte* NextIn;
        public nuint AvailIn;
        public ulong TotalIn;
        public byte* NextOut;
        public nuint AvailOut;
        public ulong TotalOut;
        public nint Allocator;
        public nint Internal;
        public nint Reserved1, Reserved2, Reserved3, Reserved4;
        public ulong SeekPos, ReservedInt2;
        public nuint ReservedInt3, ReservedInt4;
        public int ReservedEnum1, ReservedEnum2;
    }

    readonly delegate* unmanaged<LzmaStream*, ulong, int> mAloneDecoder;
    readonly delegate* unmanaged<LzmaStream*, int, int> mCode;
    readonly delegate* unmanaged<LzmaStream*, void> mEnd;

    LzmaNative(nint library)
    {
        mAloneDecoder = (delegate* unmanaged<LzmaStream*, ulong, int>)NativeLibrary.GetExport(library, "lzma_alone_decoder");
        mCode = (delegate* unmanaged<LzmaStream*, int, int>)NativeLibrary.GetExport(library, "lzma_code");
        mEnd = (delegate* unmanaged<LzmaStream*, void>)NativeLibrary.GetExport(library, "lzma_end");
    }

    /// <summary>The loaded library, or null where the system has none.</summary>
    public static LzmaNative? Instance { get; } = Load();

    static LzmaNative? Load()
    {
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, out var library)) continue;
            try { return new LzmaNative(library); }
            catch (EntryPointNotFoundException) { NativeLibrary.Free(library); }
        }
        return null;
    }

    /// <summary>
    /// Decodes an LZMA-alone stream, given as its 13-byte header (already checked and with the
    /// dictionary clamped) and its compressed body, into <paramref name="output"/>.
    /// </summary>
    /// <exception cref="InvalidDataException">The stream is damaged, ends early, or outgrows the output's limit.</exception>
    public void Decode(ReadOnlySpan<byte> header, ReadOnlySpan<byte> body, GrowingOutput output, long? size)
    {
        var stream = default(LzmaStream);
        int started = mAloneDecoder(&stream, NoMemoryLimit);
        if (started != LzmaOk) throw new InvalidDataException("liblzma refused to start a decoder: error " + started);
        try
        {
            fixed (byte* head = header)
            fixed (byte* input = body)
            {
                // The header first, then the body; the decoder keeps what it read of the header.
                // Both calls need room for output, or liblzma takes the stream for damaged.
                stream.NextIn = head;
                stream.AvailIn = (nuint)header.Length;
                bool inBody = false;
                byte spare = 0;
                while (true)
                {
                    if (!inBody && stream.AvailIn == 0)
                    {
                        inBody = true;
                        stream.NextIn = input;
                        stream.AvailIn = (nuint)body.Length;
                    }
                    // At its limit the output may still see the stream end (an end marker, or
                    // nothing more), but one more byte is too much: one spare byte tells which.
                    bool atLimit = output.IsFull;
                    Span<byte> window = atLimit ? new Span<byte>(&spare, 1) : output.Free(1);
                    if (window.Length > output.WriteStep) window = window[..output.WriteStep];
                    int result, written;
                    fixed (byte* target = window)
                    {
                        stream.NextOut = target;
                        stream.AvailOut = (nuint)window.Length;
                        result = mCode(&stream, inBody ? LzmaFinish : LzmaRun);
                        written = window.Length - (int)stream.AvailOut;
                    }
                    if (atLimit && written > 0)
                        throw size == null
                            ? new InvalidDataException($"LZMA stream inflates past the limit of {output.Length} bytes")
                            : new InvalidDataException("Damaged LZMA stream: data beyond the declared size");
                    if (!atLimit) output.Advance(written);
                    if (output.Length >= output.PublishAt) output.Publish();
                    if (Check(result, output, size)) return;
                }
            }
        }
        finally
        {
            mEnd(&stream);
        }
    }

    /// <summary>Whether the stream has ended well; throws for every failure.</summary>
    static bool Check(int result, GrowingOutput output, long? size)
    {
        switch (result)
        {
            case LzmaOk: return false;
            case LzmaStreamEnd:
                if (size is long expected && output.Length != expected)
                    throw new InvalidDataException($"LZMA stream ended after {output.Length} of its declared {expected} bytes");
                return true;
            case LzmaBufError:
                throw size is long declared
                    ? new InvalidDataException($"LZMA stream ended after {output.Length} of its declared {declared} bytes")
                    : new InvalidDataException("Damaged LZMA stream: the compressed data ends early");
            case LzmaMemError: throw new InvalidDataException("liblzma ran out of memory");
            default: throw new InvalidDataException("Damaged LZMA stream: liblzma error " + result);
        }
    }

}
