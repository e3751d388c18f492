#nullable disable

namespace Game;

/// <summary>One attribute definition: the key is the attribute id used in every attribute list.</summary>
[XmlRow]
public class XmlNumericBaseCell
{
    public int id;
    /// <summary>Label.</summary>
    public string display;
    /// <summary>1 a flat value; 2 and 3 a value in thousandths shown as a percentage.</summary>
    public float num_type;
    public string display_st;
    public int xishu;
}
