namespace TestServer;

/// <summary>The protocol-buffer wire format, written by hand: varint fields (a negative 32-bit value sign-extended to
/// ten bytes) and length-delimited fields.</summary>
public sealed class ProtoWriter
{
    readonly MemoryStream mOutput = new();

    public void WriteVarint(int number, long value)
    {
        WriteRaw(((ulong)number << 3) | 0);
        WriteRaw(unchecked((ulong)value));
    }

    public void WriteBytes(int number, byte[] bytes)
    {
        WriteRaw(((ulong)number << 3) | 2);
        WriteRaw((ulong)bytes.Length);
        mOutput.Write(bytes);
    }

    void WriteRaw(ulong value)
    {
        while (value >= 0x80)
        {
            mOutput.WriteByte((byte)(value | 0x80));
            value >>= 7;
        }
        mOutput.WriteByte((byte)value);
    }

    public byte[] ToArray() => mOutput.ToArray();
}
