using Network.AMF3;

namespace Network;

/// <summary>Request arguments to AMF3 bytes and received bodies back to values.</summary>
public static class AMFCoder
{
    /// <summary>Encodes one value; throws <see cref="AMF3FormatException"/> for a value outside the subset.</summary>
    public static byte[] Encode(object? data) => Encode(data, new AMFWriter());

    /// <summary>As <see cref="Encode(object?)"/> with a writer that encodes body after body (a connection's requests),
    /// keeping its buffer and tables between them; one caller at a time.</summary>
    internal static byte[] Encode(object? data, AMFWriter writer)
    {
        writer.Reset();
        try
        {
            writer.WriteAMF3Data(data);
            return writer.ToArray();
        }
        finally
        {
            writer.Reset();
        }
    }

    /// <summary>Decodes the first value of the body; bytes after it are ignored.</summary>
    public static object? Decode(byte[] bytes) => new AMFReader(bytes).ReadAMF3Data();
}
