using Network.AMF3;

namespace Network;

/// <summary>Request arguments to AMF3 bytes and received bodies back to values.</summary>
public static class AMFCoder
{
    /// <summary>Encodes one value; throws <see cref="AMF3FormatException"/> for a value outside the subset.</summary>
    public static byte[] Encode(object? data)
    {
        var writer = new AMFWriter();
        writer.WriteAMF3Data(data);
        return writer.ToArray();
    }

    /// <summary>Decodes the first value of the body; bytes after it are ignored.</summary>
    public static object? Decode(byte[] bytes) => new AMFReader(bytes).ReadAMF3Data();
}
