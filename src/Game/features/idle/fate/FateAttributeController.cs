using Platform.UI;

namespace Game;

/// <summary>The player-wide fate bonus: life, attack and both defences, each as a whole number.</summary>
public class FateAttributeController : Platform.Engine.Component
{
    // Bound in the template.
    public UILabel? life;
    public UILabel? attack;
    public UILabel? physicsDef;
    public UILabel? magicDef;

    public void UpdateAttribute()
    {
        var bonus = HeroHelper.GetFateAttribute();
        static string Line(string name, float value) => name + ": [00FF00]+" + (int)value + "[-]";
        if (life != null) life.Text = Line("生命", bonus.hp);
        if (attack != null) attack.Text = Line("攻击", bonus.damage);
        if (physicsDef != null) physicsDef.Text = Line("物防", bonus.phyDefend);
        if (magicDef != null) magicDef.Text = Line("法防", bonus.magDefend);
    }
}
