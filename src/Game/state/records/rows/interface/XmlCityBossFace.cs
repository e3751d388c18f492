#nullable disable

namespace Game;

/// <summary>A face of the city bounty boss: the atlas of its picture and its costs.</summary>
[XmlRow]
public class XmlCityBossFace
{
    public int id;
    public string image;
    public int gold_base;
    public int naili_cost;
}
