using Platform.UI;

namespace Game;

/// <summary>A row of a race's ranking: the player, the points and the rank.</summary>
public class UIHeroRankRankItemRender : UIHeroRankPlayerItemRender
{
    public const string TemplateName = "HeroRankRankItemRender";

    public UILabel? mLblRank;

    protected override void BindOwn() => mLblRank = OndraHelper.GetLabel(this, "Rank");

    protected override void CommitData()
    {
        if (Data is not OpenArenaTopValue row) return;
        DrawPlayer(row.nickname, row.fname, row.pnum, row.hero_id, row.herolist);
        mLblReward?.Text = "积分: [FFFF00]" + row.score;
        mLblRank?.Text = "[FFFF00]排名: [-][00ff00]" + row.rank;
    }
}
