namespace Game;

/// <summary>One guest of the palace winner's banquet: his portrait hero and nickname in that hero's quality colour.</summary>
public class UIGroupWarMemberHeroRender : UIGroupWarPortraitRender
{
    public const string Template = "GroupWarMemberHeroRender";

    protected override void CommitData()
    {
        if (Data is GroupWarMemberHeroValue guest) DrawNamed(guest.hero_id, guest.nickname);
    }
}
