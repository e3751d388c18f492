/*
 * Decodes the payload behind each marker by calling back into the AMFReader that has already
 * consumed the marker byte. The readers hold no state, so AMFReader's static table shares them
 * between bodies. With a previous value to refill, AMFReader handles integers, arrays and objects
 * itself instead of calling ReadData.
 */
namespace Network.AMF3;

// One reader per supported marker; the dispatch table in AMFReader maps markers to these.

public sealed class AMF3NullReader : IAMFReader
{
    public object? ReadData(AMFReader reader) => null;
}

public sealed class AMF3BooleanFalseReader : IAMFReader
{
    /// <summary>
    /// Boxed once, so decoding false allocates nothing.
    /// </summary>
    static readonly object False = false;

    public object? ReadData(AMFReader reader) => False;
}

public sealed class AMF3BooleanTrueReader : IAMFReader
{
    static readonly object True = true;

    public object? ReadData(AMFReader reader) => True;
}

public sealed class AMF3IntegerReader : IAMFReader
{
    public object? ReadData(AMFReader reader) => reader.ReadAMF3IntValue();
}

public sealed class AMF3NumberReader : IAMFReader
{
    public object? ReadData(AMFReader reader) => reader.ReadDouble();
}

public sealed class AMF3StringReader : IAMFReader
{
    public object? ReadData(AMFReader reader) => reader.ReadAMF3String();
}

public sealed class AMF3ArrayReader : IAMFReader
{
    public object? ReadData(AMFReader reader) => reader.ReadAMF3Array();
}

public sealed class AMF3ObjectReader : IAMFReader
{
    public object? ReadData(AMFReader reader) => reader.ReadAMF3Object();
}
