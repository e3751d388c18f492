namespace Game;

/// <summary>One of a stronghold holder's five heroes: its portrait and name in its quality's colour.</summary>
public class UIGroupWarFiveHeroRender : UIGroupWarPortraitRender
{
    public const string Template = "GroupWarFiveHeroRender";

    protected override void CommitData()
    {
        if (Data is GroupWarStrongholdHeroValue hero) DrawNamed(hero.hero_id, hero.name);
    }
}
