/*
 * Collects the costs and results of an evolution. Only id is a number; even money and evolve_exp
 * must be parsed before arithmetic.
 */
#nullable disable

namespace Game;

/// <summary>One equipment evolution.</summary>
[XmlRow]
public class XmlItemEvolve
{
    public int id;
    public string evolve_spend;
    public string evolve_exp;
    public string add_attribute;
    public string change_id;
    public string deal_dec;
    public string money_evolve;
    public string money;
}
