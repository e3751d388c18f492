namespace Network.AMF3;

/// <summary>Writes one value, marker included.</summary>
public interface IAMFWriter
{
    void WriteData(AMFWriter writer, object value);
}
