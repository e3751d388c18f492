#nullable disable

namespace Game;

/// <summary>One guild building's level-up points: slot L is what raises it from level L to L + 1.</summary>
[XmlRow]
public class XmlBpBexp
{
    public const int Levels = 150;

    public int id;
    public string name;
    public int[] lv;
    /// <summary>1 when the main window can raise the building.</summary>
    public int canLevelup;

    public XmlBpBexp()
    {
        lv = new int[Levels];
    }
}
