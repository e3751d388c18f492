/*
 * Describes a consumable through its display data, sale figures, use requirements and list order.
 * The class applies none of these rules; it only carries them.
 */
#nullable disable

namespace Game;

/// <summary>One consumable item.</summary>
[XmlRow]
public class XmlItemDirect
{
    public int id;
    public string name;
    public string info;
    public string head_icon;
    public int major_type;
    public int minor_type;
    public int quality;
    public int sell_able;
    public int sell_type;
    public int sell_num;
    public int max_stack;
    public int award_gifts;
    /// <summary>
    /// Read together with need_item_num, which is the count that belongs to this item.
    /// </summary>
    public int need_item;
    public int need_item_num;
    public string use_box;
    /// <summary>First sort key of item lists.</summary>
    public int list_sort;
    public string preview;
    public int buy_shop;
}
