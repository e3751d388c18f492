namespace Game;

/// <summary>The evolution bonus block of an equipment piece (<c>evolve_show</c>).</summary>
public class ForgeEquipEvolveAddValue
{
    public int hp_area;
    public int attack_area;
    public int phy_attack;
    public int mag_attack;
    public int def_area;
    public int phy_def;
    public int mag_def;
    public int final_hurt;
    public int final_avoid;
}
