#nullable disable

namespace Game;

/// <summary>A treasure picture of the city boss; the server reads it, the client reads no row.</summary>
[XmlRow]
public class XmlCityBossPintu
{
    public int id;
    public int gender;
}
