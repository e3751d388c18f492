namespace Network.AMF3;

/// <summary>Reads the value that follows one AMF3 marker.</summary>
public interface IAMFReader
{
    object? ReadData(AMFReader reader);
}
