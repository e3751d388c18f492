/*
 * Keeps one level's data in two matching sets of fields, yingxiong and guairen, each with a cost,
 * buff, effect, reset and two details; code handling both must name each set.
 */
#nullable disable

namespace Game;

/// <summary>The association bonuses of one association level.</summary>
[XmlRow]
public class XmlAssociation
{
    public int lv;
    public string yingxiong_cost;
    public string guairen_cost;
    public string yingxiong_buff;
    public int yingxiong_effect;
    public string guairen_buff;
    public int guairen_effect;
    public string yingxiong_reset;
    public string guairen_reset;
    public string yingxiong_detail_1;
    public string yingxiong_detail_2;
    public string guairen_detail_1;
    public string guairen_detail_2;
    public string add_num;
}
