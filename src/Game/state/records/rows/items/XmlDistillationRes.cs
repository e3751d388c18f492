#nullable disable

namespace Game;

/// <summary>One distillation result. Loaded and stored; nothing in the game reads it.</summary>
[XmlRow]
public class XmlDistillationRes
{
    public int id;
    public int type;
    public string level;
    public string res_num;
    public string cost;
}
