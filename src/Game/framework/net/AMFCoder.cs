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

    /// <summary>Decodes the first value of a body in place, <paramref name="count"/> bytes from <paramref name="offset"/>.</summary>
    public static object? Decode(byte[] bytes, int offset, int count) => new AMFReader(bytes, offset, count).ReadAMF3Data();

    /// <summary>
    /// As <see cref="Decode(byte[], int, int)"/>, into the objects and arrays of <paramref name="previous"/> (the value an
    /// earlier body of the same kind decoded to) wherever their keys or lengths agree. For a reply that comes again and
    /// again, whose handlers keep nothing of it: the values equal a new decode's, but the old holders change. A
    /// connection decodes through a reader of its own (<see cref="AMFReader.ForConnection"/>).
    /// </summary>
    public static object? Decode(byte[] bytes, int offset, int count, object? previous) =>
        new AMFReader([]).Read(bytes, offset, count, previous);
}
