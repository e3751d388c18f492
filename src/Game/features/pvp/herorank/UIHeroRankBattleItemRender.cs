using Platform.UI;

namespace Game;

/// <summary>An opponent of a race's battle list: what beating it gives (points in the point race, else its rank), the
/// beaten mark with its overlay, and the challenge button for an opponent not yet beaten that is not the player.</summary>
public class UIHeroRankBattleItemRender : UIHeroRankPlayerItemRender
{
    public const string TemplateName = "HeroRankBattleItemRender";
    public const string ClickBattle = "OnClickBattle";

    public UISprite? mSprStatus;
    public UIButton? mBtnBattle;
    public UISprite? mSprOverlay;

    protected override void BindOwn()
    {
        mSprStatus = OndraHelper.GetSprite(this, "Status");
        mBtnBattle = OndraHelper.GetButton(this, "Battle");
        mSprOverlay = OndraHelper.GetSprite(this, "Overlay");
        mBtnBattle?.onClick.Add(() => eventHandler?.Invoke(ClickBattle, Data));
    }

    protected override void CommitData()
    {
        if (Data is not HeroRankBattleItemValue { enemy: { } enemy } item) return;
        DrawPlayer(enemy.nickname, enemy.fname, enemy.pnum, enemy.hero_id, enemy.herolist);
        mLblReward?.Text = item.battleType == HeroRankModel.PointRace ? "击败获得: " + enemy.score + "积分" : "排名: " + enemy.rank;
        bool beaten = enemy.isf == 1;
        mSprStatus?.Node.SetActive(beaten);
        mSprOverlay?.Node.SetActive(beaten);
        mBtnBattle?.Node.SetActive(!beaten && !item.isMySelf);
    }
}
