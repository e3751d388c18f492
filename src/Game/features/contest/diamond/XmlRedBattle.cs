#nullable disable

namespace Game;

/// <summary>A mining field; of row 4 only <c>location</c> is read: the heap places in heap order, "x,y" pairs joined
/// by "|".</summary>
[XmlRow]
public class XmlRedBattle
{
    public const int FieldId = 4;

    public int id;
    public string name;
    public string location;
    public int mine_num;
    public string red_rewars;
}
