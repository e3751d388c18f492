namespace Game;

/// <summary>The bonus block of an equipment piece (<c>property_add</c>, <c>wash_data</c>).</summary>
public class AttributeAddValue
{
    public int hp_area;
    public int attack_area;
    public int phy_def;
    public int mag_def;
    public int attack_add;
    public int def_reduce;

    /// <summary>Equal when the four base bonuses match; <c>attack_add</c> and <c>def_reduce</c> do not count.</summary>
    public bool Equals(AttributeAddValue? value) =>
        value != null && hp_area == value.hp_area && attack_area == value.attack_area
        && phy_def == value.phy_def && mag_def == value.mag_def;
}
