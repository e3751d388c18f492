namespace Network.AMF3;

/// <summary>A body that is not a value of the AMF3 subset the client reads, or a value the writer cannot send.</summary>
public sealed class AMF3FormatException : FormatException
{
    public AMF3FormatException(string message) : base(message) { }
}
