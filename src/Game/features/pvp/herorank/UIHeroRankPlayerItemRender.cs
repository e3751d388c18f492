using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>What the opponent and the ranking-row cells share: the name with its guild, the combat power, the full
/// figure and the strip of five lineup heroes. Names come from other players and are drawn literally.</summary>
public abstract class UIHeroRankPlayerItemRender : UIItemRenderer
{
    public UILabel? mLblName;
    public UILabel? mLblPower;
    public UILabel? mLblReward;
    public UITexture? mBody;
    public Node? mHeroCanvas;
    public UIGrid? mHeroGrid;
    public UIGoodsItemRenderer?[] mHeroArr = new UIGoodsItemRenderer?[HeroStrip.Count];

    protected override void Start()
    {
        mLblName = OndraHelper.GetLabel(this, "Name");
        mLblPower = OndraHelper.GetLabel(this, "Power");
        mLblReward = OndraHelper.GetLabel(this, "Reward");
        mBody = OndraHelper.Get<UITexture>(this, "Body");
        mHeroCanvas = OndraHelper.GetNode(this, "Hero");
        mHeroGrid = mHeroCanvas?.GetComponent<UIGrid>();
        mHeroArr = HeroStrip.Make(mHeroCanvas, mHeroGrid);
        BindOwn();
        base.Start();
    }

    /// <summary>Binds the cell's own children.</summary>
    protected virtual void BindOwn() { }

    /// <summary>The name ("[FFCC33] [guild]" after it when there is one).</summary>
    public static string NameText(string? nickname, string? fname) =>
        UILabel.Escape(nickname ?? "") + (string.IsNullOrEmpty(fname) ? "" : "[FFCC33] [" + UILabel.Escape(fname) + "]");

    protected void DrawPlayer(string? nickname, string? fname, long power, int heroId, string? herolist)
    {
        mLblName?.Text = NameText(nickname, fname);
        mLblPower?.Text = "战力: [ff0000]" + StringHelper.FormatNumber(power);
        // A pooled cell must not keep the figure of the row it showed before.
        mBody?.TexturePath = XmlModel.Get<XmlHero>(heroId) is { } hero ? AssetURI.GetHeroPath(hero.body_img ?? "") : null;
        HeroStrip.Draw(mHeroArr, herolist, mHeroGrid);
    }
}
