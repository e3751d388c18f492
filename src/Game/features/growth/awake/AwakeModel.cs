namespace Game;

/// <summary>The awakening module's model; so far only the hero the module opens with.</summary>
public class AwakeModel : Model
{
    int mHeroTid;

    public int HeroTid
    {
        get => mHeroTid;
        set => mHeroTid = value;
    }
}
