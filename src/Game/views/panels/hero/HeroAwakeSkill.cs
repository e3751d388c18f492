namespace Game.PartHeroPopup;

/// <summary>The awakening skills: one cell per skill below the channel's highest advancement level; the other cells hidden.</summary>
public class HeroAwakeSkill : HeroLinePanel<AwakeSkillValue, UIHeroAwakeSkillRender>
{
    protected override void CommitData()
    {
        if (mDataProvider is not { } list) return;
        Fill(list, i => i < list.Count && i < Config.Relive - 1);
    }
}
