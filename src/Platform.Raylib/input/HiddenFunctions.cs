using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;
using Platform.Diagnostics;

namespace Platform.Raylib.Input;

/// <summary>
/// Addresses of functions that a loaded native library holds but does not export, read from the
/// symbol table of its file (64-bit little-endian ELF, as on Linux). The library's load offset is
/// the gap between where one exported function lies in memory and where its file says it lies.
/// </summary>
internal static class HiddenFunctions
{
    const uint SymbolTable = 2;

    /// <summary>
    /// The addresses of <paramref name="names"/> in the loaded library whose file is called
    /// <paramref name="fileName"/>, found through its export <paramref name="anchor"/>; null (with a
    /// log line) where the library is not loaded, is not ELF, has lost its symbol table or lacks a name.
    /// </summary>
    public static Dictionary<string, nint>? Find(string fileName, string anchor, IReadOnlyCollection<string> names)
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var path = LoadedPath(fileName);
            if (path == null) return Missing(fileName + " is not loaded");
            var values = ReadSymbols(File.ReadAllBytes(path), [.. names, anchor]);
            if (values == null) return Missing(path + " has no symbol table");
            foreach (var name in names.Append(anchor))
                if (!values.ContainsKey(name)) return Missing(path + " has no symbol " + name);
            var bias = NativeLibrary.GetExport(NativeLibrary.Load(path), anchor) - (nint)values[anchor];
            return names.ToDictionary(n => n, n => bias + (nint)values[n]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or ArgumentException or OverflowException)
        {
            return Missing(e.Message);
        }
    }

    static Dictionary<string, nint>? Missing(string why)
    {
        Log.Warning("Native functions not found: " + why);
        return null;
    }

    /// <summary>The file behind the process's mapping of <paramref name="fileName"/>.</summary>
    static string? LoadedPath(string fileName)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int slash = line.IndexOf('/');
            if (slash >= 0 && line.EndsWith("/" + fileName, StringComparison.Ordinal)) return line[slash..];
        }
        return null;
    }

    /// <summary>The values of the wanted names in the file's full symbol table; null when it is no 64-bit little-endian ELF or has none.</summary>
    internal static Dictionary<string, ulong>? ReadSymbols(ReadOnlySpan<byte> elf, IReadOnlyCollection<string> wanted)
    {
        if (elf.Length < 64 || !elf[..4].SequenceEqual("\u007FELF"u8) || elf[4] != 2 || elf[5] != 1) return null;
        ulong sections = U64(elf, 0x28);
        int entry = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3A..]), count = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        for (int i = 0; i < count; i++)
        {
            var header = Slice(elf, sections + (ulong)(i * entry), 64);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable) continue;
            var symbols = Slice(elf, U64(header, 0x18), U64(header, 0x20));
            var strings = Slice(elf, sections + (ulong)(BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]) * entry), 64);
            var names = Slice(elf, U64(strings, 0x18), U64(strings, 0x20));
            var found = new Dictionary<string, ulong>();
            for (int s = 0; s + 24 <= symbols.Length; s += 24)
            {
                var name = names[(int)BinaryPrimitives.ReadUInt32LittleEndian(symbols[s..])..];
                int end = name.IndexOf((byte)0);
                var text = Encoding.ASCII.GetString(end < 0 ? name : name[..end]);
                if (wanted.Contains(text) && U64(symbols, s + 8) is var value and not 0) found[text] = value;
            }
            return found;
        }
        return null;
    }

    static ulong U64(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt64LittleEndian(bytes[at..]);

    static ulong U64(ReadOnlySpan<byte> bytes, ulong at) => U64(bytes, checked((int)at));

    static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> bytes, ulong start, ulong length) => bytes.Slice(checked((int)start), checked((int)length));
}
