namespace TestServer;

/// <summary>The body format flag of a reply frame.</summary>
public enum BodyFormat
{
    Amf3 = 0,
    GzipAmf3 = 1,
    Protobuf = 2,
    GzipProtobuf = 3,
}
