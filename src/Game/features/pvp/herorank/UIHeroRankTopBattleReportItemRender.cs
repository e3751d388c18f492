using Platform.UI;

namespace Game;

/// <summary>A top battle: attacker on the left, defender on the right, each with head, name, rank and combat power;
/// "Check" replays it. The outcome shows only in the replay. A record whose heroes have no rows draws nothing of
/// them; a pooled cell clears the names, so they never belong to another fight than the one "Check" replays.</summary>
public class UIHeroRankTopBattleReportItemRender : UIItemRenderer
{
    public const string TemplateName = "HeroRankTopBattleReportItemRender";

    public UILabel? mLblLeftName, mLblLeftRank, mLblLeftPower;
    public UISprite? mLeftHeadBorder, mLeftHeadIcon;
    public UILabel? mLblRightName, mLblRightRank, mLblRightPower;
    public UISprite? mRightHeadBorder, mRightHeadIcon;

    protected override void Start()
    {
        mLblLeftName = OndraHelper.GetLabel(this, "LeftInfo/Name");
        mLblLeftRank = OndraHelper.GetLabel(this, "LeftInfo/Rank");
        mLblLeftPower = OndraHelper.GetLabel(this, "LeftInfo/Power");
        mLeftHeadBorder = OndraHelper.GetSprite(this, "LeftInfo/Head/Border");
        mLeftHeadIcon = OndraHelper.GetSprite(this, "LeftInfo/Head/Icon");
        mLblRightName = OndraHelper.GetLabel(this, "RightInfo/Name");
        mLblRightRank = OndraHelper.GetLabel(this, "RightInfo/Rank");
        mLblRightPower = OndraHelper.GetLabel(this, "RightInfo/Power");
        mRightHeadBorder = OndraHelper.GetSprite(this, "RightInfo/Head/Border");
        mRightHeadIcon = OndraHelper.GetSprite(this, "RightInfo/Head/Icon");
        OndraHelper.GetButton(this, "Check")?.onClick.Add(OnClickCheck);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not ArenaTopReportItemValue record) return;
        DrawSide(record.akHeroid, record.akNickname, record.akPower, record.akOrder, mLeftHeadBorder, mLeftHeadIcon, mLblLeftName, mLblLeftPower, mLblLeftRank);
        DrawSide(record.dfHeroid, record.dfNickname, record.dfPower, record.dfOrder, mRightHeadBorder, mRightHeadIcon, mLblRightName, mLblRightPower, mLblRightRank);
    }

    static void DrawSide(int heroId, string? name, long power, int order, UISprite? border, UISprite? icon, UILabel? nameLabel, UILabel? powerLabel, UILabel? rankLabel)
    {
        var hero = XmlModel.Get<XmlHero>(heroId);
        border?.SpriteName = hero == null ? "hero_frame_1" : "hero_frame_" + hero.quality;
        icon?.SpriteName = hero?.head_icon;
        nameLabel?.Text = UILabel.Escape(name ?? "");
        powerLabel?.Text = StringHelper.FormatNumber(power);
        rankLabel?.Text = "排名: " + order;
    }

    public void OnClickCheck()
    {
        AudioManager.PlayButtonSound();
        if (Data is ArenaTopReportItemValue record) eventHandler?.Invoke(HeroRankController.ClickCheckReport, record);
    }
}
