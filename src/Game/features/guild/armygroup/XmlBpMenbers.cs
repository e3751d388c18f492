#nullable disable

namespace Game;

/// <summary>The member capacity by guild level: slot L - 1 of the table's first row holds that of level L.</summary>
[XmlRow]
public class XmlBpMenbers
{
    public const int Levels = 21;

    public int id;
    public int[] lv;

    public XmlBpMenbers()
    {
        lv = new int[Levels];
    }
}
