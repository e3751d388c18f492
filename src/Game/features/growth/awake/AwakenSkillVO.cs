namespace Game;

/// <summary>One awakening skill of a hero; <c>id</c> is the key of <c>XmlHeroAwakenSkill</c>.</summary>
public class AwakenSkillVO
{
    public int id;
    public int level;
    public int place;
    public int wash;
    public int lvOpen;
    public int skid;
}
