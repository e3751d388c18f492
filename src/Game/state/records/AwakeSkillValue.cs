namespace Game;

/// <summary>The state of one relive skill of a hero, built by the hero union and skill rules.</summary>
public class AwakeSkillValue
{
    public int id;
    public int open_lv;
    public bool isActive;
}
