namespace Tozel.Plugins;

/// <summary>
/// One received chunk: the first <see cref="length"/> bytes of the loop's buffer. A length of 0
/// means the server closed the connection. The receive loop refills one per connection, so a listener reads it
/// during its call and keeps no reference to it.
/// </summary>
public sealed class SocketData
{
    public readonly byte[] buffer;
    public readonly bool isHeader = true;
    public int length;

    public SocketData(byte[] buffer, int length)
    {
        this.buffer = buffer;
        this.length = length;
    }
}
