/*
 * Describes a fragment's display and sale data and ties it to composing through need_part and
 * compose. Stack size and required count are separate fields, and nothing here relates them.
 */
#nullable disable

namespace Game;

/// <summary>One equipment fragment.</summary>
[XmlRow]
public class XmlItemFragment
{
    public int id;
    public string name;
    public string info;
    public string head_icon;
    public string body_img;
    public int major_type;
    public int quality;
    public int sell_able;
    public int sell_type;
    public int sell_num;
    public int max_stack;
    /// <summary>Fragments needed to compose.</summary>
    public int need_part;
    public int compose;
}
