#nullable disable

namespace Game;

/// <summary>The bonuses a partner gives by its aptitude.</summary>
[XmlRow]
public class XmlLittleFriendAdd
{
    public int id;
    public string info;
    public int qualifications;
    public string advanced;
    public string strengthen;
    public string awaken_lv;
}
