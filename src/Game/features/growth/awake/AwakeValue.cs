namespace Game;

/// <summary>The awakening part of a hero as a record of its own; the screens read these fields on the hero itself.</summary>
public class AwakeValue
{
    public int awaken_lv;
    public AwakeEquipVO? awaken_equip;
    public List<AwakenSkillVO>? awaken_skill;
    public List<AwakenSkillVO>? awaken_wash_skill;
}
