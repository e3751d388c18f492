namespace Tozel.Plugins;

/// <summary>
/// One received chunk: the first <see cref="length"/> bytes of the loop's buffer. A length of 0
/// means the server closed the connection.
/// </summary>
public sealed class SocketData
{
    public readonly byte[] buffer;
    public readonly bool isHeader = true;
    public readonly int length;

    public SocketData(byte[] buffer, int length)
    {
        this.buffer = buffer;
        this.length = length;
    }
}
