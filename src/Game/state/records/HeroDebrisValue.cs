namespace Game;

/// <summary>One stack of hero fragments; <c>id</c> is the key of <c>XmlHerosDebris</c>.</summary>
public class HeroDebrisValue
{
    public int etid;
    public int id;
    public int num;
}
