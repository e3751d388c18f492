#nullable disable

namespace Game;

/// <summary>The forging view's direct-upgrade chance text and its quality colour index.</summary>
[XmlRow]
public class XmlItemEvolveRandom
{
    public int id;
    public string info;
    public int info_color;
    public string evolve_exp;
}
