using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using SharpCompress.Compressors.LZMA;

namespace TestServer.Content;

/// <summary>
/// Packs a folder of XML tables and its index "Config.txt" into a configuration archive
/// (".rbin"): a JSON object mapping file names to texts, compressed as LZMA alone with the
/// size in the header, enciphered with AES-256-CBC and PKCS#7 padding.
/// </summary>
public static class ArchiveBuilder
{
    public const string IndexFile = "Config.txt";

    /// <summary>Packs "Config.txt" and every ".xml" file directly inside <paramref name="folder"/>.</summary>
    public static byte[] BuildFolder(string folder, ArchiveKey key)
    {
        if (!File.Exists(Path.Combine(folder, IndexFile)))
            throw new FileNotFoundException("A table folder needs its index " + IndexFile, Path.Combine(folder, IndexFile));
        var files = Directory.GetFiles(folder, "*.xml")
            .Append(Path.Combine(folder, IndexFile))
            .Order(StringComparer.Ordinal)
            .Select(path => (Path.GetFileName(path), File.ReadAllText(path, Encoding.UTF8)));
        return Build(files, key);
    }

    public static byte[] Build(IEnumerable<(string Name, string Text)> files, ArchiveKey key) =>
        Encrypt(Compress(JsonMap(files)), key);

    public static byte[] JsonMap(IEnumerable<(string Name, string Text)> files)
    {
        var output = new MemoryStream();
        using (var json = new Utf8JsonWriter(output, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            foreach (var (name, text) in files) json.WriteString(name, text);
            json.WriteEndObject();
        }
        return output.ToArray();
    }

    /// <summary>LZMA alone: properties, the 64-bit little-endian size, the stream without end marker.</summary>
    public static byte[] Compress(byte[] data)
    {
        var body = new MemoryStream();
        byte[] properties;
        using (var lzma = LzmaStream.Create(new LzmaEncoderProperties(false), false, body))
        {
            lzma.Write(data, 0, data.Length);
            properties = lzma.Properties;
        }
        var output = new byte[properties.Length + 8 + body.Length];
        properties.CopyTo(output, 0);
        BinaryPrimitives.WriteInt64LittleEndian(output.AsSpan(properties.Length), data.Length);
        body.ToArray().CopyTo(output, properties.Length + 8);
        return output;
    }

    /// <summary>AES-256-CBC with PKCS#7 padding; an empty password leaves the data as it is.</summary>
    public static byte[] Encrypt(byte[] data, ArchiveKey key)
    {
        if (key.Password.Length == 0) return data;
        using var aes = Aes.Create();
        aes.Key = key.KeyBytes();
        return aes.EncryptCbc(data, key.IVBytes(), PaddingMode.PKCS7);
    }
}
