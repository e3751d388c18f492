/*
 * Names the byte that opens each encoded value: writers emit some of these constants, while
 * AMFReader indexes its table by the same numbers and rejects 7, 8 and anything above 10.
 */
namespace Network.AMF3;

/// <summary>The AMF3 value markers.</summary>
public static class AMF3TypeCode
{
    public const byte Undefined = 0;
    public const byte Null = 1;
    public const byte BooleanFalse = 2;
    public const byte BooleanTrue = 3;
    public const byte Integer = 4;
    public const byte Number = 5;
    public const byte String = 6;
    public const byte Xml2 = 7;
    public const byte DateTime = 8;
    public const byte Array = 9;
    public const byte Object = 10;
    public const byte Xml = 11;
    public const byte ByteArray = 12;
}
