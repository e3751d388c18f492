#nullable disable

namespace Game;

/// <summary>One qi-orb draw star: the quality the draw panel puts in front and the silver price of one draw.</summary>
[XmlRow]
public class XmlZhenqiChoose
{
    public int id;
    public int quality;
    /// <summary>A decimal number, shown as written and parsed for the silver check.</summary>
    public string zhenqi_cost;
}
