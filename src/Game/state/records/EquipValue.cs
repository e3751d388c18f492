namespace Game;

/// <summary>One owned equipment piece; <c>hpos</c> is the wearer's lineup position, 0 when not worn.</summary>
public class EquipValue
{
    public int etid;
    public int item_id;
    public int major_type;
    public int level;
    public int hero_id;
    public int num;
    public int sellPrice;
    public int hpos;
    public AttributeAddValue? property_add;
    public AttributeAddValue? wash_data;
    public int onSuit_Count;
    public bool isNew;
    public int isWash;
    public ForgeEquipEvolveAddValue? evolve_show;
    public int evolve_lv;
    public int refine;
    public int refine_exp;
}
