#nullable disable

namespace Game;

/// <summary>One drop description text of the detail popups.</summary>
[XmlRow]
public class XmlDropDec
{
    public int id;
    public int main_type;
    public string explain;
}
