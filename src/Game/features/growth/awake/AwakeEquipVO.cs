namespace Game;

/// <summary>The four awakening items a hero wears; 0 marks an empty slot, else an <c>XmlHeroAwakenDirect</c> id.</summary>
public class AwakeEquipVO
{
    public int awaken_equip1;
    public int awaken_equip2;
    public int awaken_equip3;
    public int awaken_equip4;
}
