using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Game;
using Platform.Diagnostics;

namespace Pelta.Util;

/// <summary>
/// Decryption and decompression of the configuration archive: AES-256-CBC with PKCS#7 padding
/// around an LZMA-alone stream around a JSON map of file texts.
/// </summary>
public static class DecryptorUtil
{
    const int KeySize = 32;
    const int IvSize = 16;

    /// <summary>The plaintext, or null when the cipher rejects the data (wrong key or IV, bad padding).</summary>
    public static byte[]? AESDecrypt(byte[] aesBytes, string password) =>
        AESDecrypt(aesBytes, password, Encoding.UTF8.GetBytes(Config.ArchiveIV));

    internal static byte[]? AESDecrypt(byte[] aesBytes, string password, byte[] iv)
    {
        Log.Debug("encBytes length: " + aesBytes.Length);
        if (iv.Length != IvSize)
        {
            Console.Out.WriteLine($"解密异常: the archive IV setting must be {IvSize} bytes, not {iv.Length}");
            return null;
        }
        using var aes = Aes.Create();
        aes.Key = KeyFrom(password);
        try
        {
            return aes.DecryptCbc(aesBytes, iv, PaddingMode.PKCS7);
        }
        catch (CryptographicException e)
        {
            Console.Out.WriteLine("解密异常: " + e.Message);
            return null;
        }
    }

    /// <summary>The password's UTF-8 bytes, cut to or padded with zeros to 32 bytes.</summary>
    internal static byte[] KeyFrom(string password)
    {
        var key = new byte[KeySize];
        var bytes = Encoding.UTF8.GetBytes(password);
        bytes.AsSpan(0, Math.Min(bytes.Length, KeySize)).CopyTo(key);
        return key;
    }

    /// <summary>The 5 property bytes, the declared decompressed size and the stream's offset (13).</summary>
    public static (byte[] Properties, long Size, int Offset) ParseLzmaAloneHeader(byte[] lzmaBytes)
    {
        if (lzmaBytes.Length < LzmaAlone.HeaderSize)
            throw new ArgumentException("LZMA Alone数据长度不足13字节", nameof(lzmaBytes));
        var properties = lzmaBytes[..5];
        long size = BinaryPrimitives.ReadInt64LittleEndian(lzmaBytes.AsSpan(5, 8));
        return (properties, size, LzmaAlone.HeaderSize);
    }

    /// <summary>
    /// The file map (file name to UTF-8 text, slices of the decompressed data) held by an
    /// LZMA-alone stream, or null when its text holds no JSON object.
    /// </summary>
    /// <exception cref="ArgumentException">Fewer than 13 bytes.</exception>
    /// <exception cref="InvalidDataException">A damaged or oversized compressed stream.</exception>
    /// <exception cref="System.Text.Json.JsonException">Text that is not a JSON object of strings.</exception>
    public static Dictionary<string, ReadOnlyMemory<byte>>? ParseLzmaData(byte[] lzmaBytes) => ParseLzmaData(lzmaBytes, LzmaAlone.DefaultRoad);

    internal static Dictionary<string, ReadOnlyMemory<byte>>? ParseLzmaData(byte[] lzmaBytes, LzmaRoad road)
    {
        var (properties, size, offset) = ParseLzmaAloneHeader(lzmaBytes);
        var text = LzmaAlone.Decode(lzmaBytes, offset, properties, size, Config.ArchiveMaxUnpackedBytes, road);
        return JsonFileMap.Read(text);
    }
}
