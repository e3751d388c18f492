using Platform.UI;

namespace Game;

/// <summary>A hall-of-fame row: name with guild, combat power, server and head; "Battle" opens the player's lineup.
/// A row whose hero has no table row shows no head (a pooled cell never keeps another player's).</summary>
public class UIHeroRankFamousItemRender : UIItemRenderer
{
    public const string TemplateName = "HeroRankFamousItemRender";

    public UILabel? mLblName, mLblServer, mLblPower;
    public UIButton? mBtnBattle;
    public UISprite? headBorder, headIcon;
    public UISprite? mSprOverlay;

    protected override void Start()
    {
        mLblName = OndraHelper.GetLabel(this, "Name");
        mLblServer = OndraHelper.GetLabel(this, "Server");
        mLblPower = OndraHelper.GetLabel(this, "Power");
        mBtnBattle = OndraHelper.GetButton(this, "Battle");
        headBorder = OndraHelper.GetSprite(this, "Head/Border");
        headIcon = OndraHelper.GetSprite(this, "Head/Icon");
        mSprOverlay = OndraHelper.GetSprite(this, "Overlay");
        mBtnBattle?.onClick.Add(OnClickBattle);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not HeroRankFamousItemValue { info: { } info } item) return;
        // The guild follows the name behind a gold tag the row leaves open.
        mLblName?.Text = UIHeroRankPlayerItemRender.NameText(info.nickname, info.familyName);
        mLblPower?.Text = StringHelper.FormatNumber(info.power);
        mLblServer?.Text = "服务器: " + UILabel.Escape(item.serverName ?? "");
        var hero = XmlModel.Get<XmlHero>(info.heroid);
        headBorder?.SpriteName = hero == null ? "hero_frame_1" : "hero_frame_" + hero.quality;
        headIcon?.SpriteName = hero?.head_icon;
    }

    public void OnClickBattle()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(HeroRankFamousContrller.ClickCheck, Data);
    }
}
