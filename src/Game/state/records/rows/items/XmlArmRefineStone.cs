#nullable disable

namespace Game;

/// <summary>A refining stone: its item id and the refine experience one stone gives.</summary>
[XmlRow]
public class XmlArmRefineStone
{
    public int id;
    public string stone_name;
    public int exp;
    public string photo;
}
