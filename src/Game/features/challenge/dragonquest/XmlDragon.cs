#nullable disable

namespace Game;

/// <summary>A dragon of the tapping challenge: its name, full hit points and the rewards preview ("bid,id,num" entries
/// joined by "|").</summary>
[XmlRow]
public class XmlDragon
{
    public int id;
    public string name;
    public int hp;
    public string gift;
    public int need_vip;
}
