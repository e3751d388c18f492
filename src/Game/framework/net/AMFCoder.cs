using Network.AMF3;

namespace Network;

/// <summary>Request arguments to AMF3 bytes and received bodies back to values.</summary>
public static class AMFCoder
{
    /// <summary>Encodes one value; throws <see cref="AMF3FormatException"/> for a value outside the subset.</summary>
    public static byte[] Encode(object? data)
    {
        // Polls send every few seconds: one writer per thread keeps its buffer and tables between bodies.
        var writer = sWriter ??= new AMFWriter();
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

    [ThreadStatic] static AMFWriter? sWriter;

    /// <summary>Decodes the first value of the body; bytes after it are ignored.</summary>
    public static object? Decode(byte[] bytes) => new AMFReader(bytes).ReadAMF3Data();

    /// <summary>Decodes the first value of a body in place, <paramref name="count"/> bytes from <paramref name="offset"/>.</summary>
    public static object? Decode(byte[] bytes, int offset, int count) => Decode(bytes, offset, count, null);

    /// <summary>
    /// As <see cref="Decode(byte[], int, int)"/>, into the objects and arrays of <paramref name="previous"/> (the value an
    /// earlier body of the same kind decoded to) wherever their keys or lengths agree. For a reply that comes again and
    /// again, whose handlers keep nothing of it: the values equal a new decode's, but the old holders change.
    /// </summary>
    public static object? Decode(byte[] bytes, int offset, int count, object? previous) =>
        (sReader ??= new AMFReader([])).Read(bytes, offset, count, previous);

    // The receive thread decodes body after body: one reader per thread keeps its tables.
    [ThreadStatic] static AMFReader? sReader;
}
