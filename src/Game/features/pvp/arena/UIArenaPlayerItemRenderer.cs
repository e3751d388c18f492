using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// What the challenge and the ranking cells share: the row's background, name with guild and guild-war emblem,
/// rank, full figure, the five lineup heroes, the counts of the rank's first two rewards and the combat power.
/// The own row (the player's id) is highlighted. Names come from other players and are drawn literally.
/// </summary>
public abstract class UIArenaPlayerItemRenderer : UIItemRenderer
{
    public const string OwnBackground = "rankings_selfcellbg";
    public const string OtherBackground = "rankings_cellbg";

    public UISprite? background;
    public UILabel? nickName;
    public UILabel? rank;
    public UIGoodsItemRenderer?[] mHeroArr = new UIGoodsItemRenderer?[HeroStrip.Count];
    public UILabel?[] rewardNum = [];
    public UITexture? mBody;
    public UISprite? mShine;
    public Node? mHeroCanvas;
    public UIGrid? mHeroGrid;
    public UILabel? mAbility;
    public FamilyWarLogo? mFamilyWarLogo;

    /// <summary>How far above the name's centre the emblem sits.</summary>
    protected abstract float LogoRise { get; }

    protected override void Start()
    {
        background = OndraHelper.GetSprite(this, "Background");
        nickName = OndraHelper.GetLabel(this, "Names/NickName");
        rank = OndraHelper.GetLabel(this, "Rank");
        rewardNum = [OndraHelper.GetLabel(this, "Reward1/Num"), OndraHelper.GetLabel(this, "Reward2/Num")];
        mBody = OndraHelper.Get<UITexture>(this, "Body");
        mShine = OndraHelper.GetSprite(this, "Body/Shine");
        mHeroCanvas = OndraHelper.GetNode(this, "HeroCanvas");
        mHeroGrid = mHeroCanvas?.GetComponent<UIGrid>();
        mAbility = OndraHelper.GetLabel(this, "Ability/Number");
        BindButtons();
        mHeroArr = HeroStrip.Make(mHeroCanvas, mHeroGrid);
        if (nickName?.Node.Parent is { } nameParent)
        {
            var logo = AssetManager.LoadAtControls("FamilyWarLogo")?.Instantiate(nameParent);
            logo?.LocalScale = Vector3.One;
            mFamilyWarLogo = logo?.GetComponent<FamilyWarLogo>();
        }
        base.Start();
    }

    /// <summary>Binds and connects the cell's own buttons.</summary>
    protected abstract void BindButtons();

    /// <summary>Draws what both cells show of <paramref name="value"/>; true when it is the player's own row.</summary>
    protected bool DrawPlayer(ArenaDefianterInfoValue value)
    {
        bool own = value.userid == GlobalModel.GetUser().id;
        mShine?.Node.SetActive(own);
        var name = UILabel.Escape(value.nickname ?? "");
        if (!string.IsNullOrEmpty(value.family_name)) name += " [FFCC33][" + UILabel.Escape(value.family_name) + "][-]";
        nickName?.Text = name;
        if (mFamilyWarLogo != null && nickName != null)
        {
            mFamilyWarLogo.Depth = nickName.Depth;
            mFamilyWarLogo.Data = value.huid;
            var at = nickName.Node.LocalPosition;
            mFamilyWarLogo.Node.LocalPosition = new Vector3(at.X + nickName.Width + 20, at.Y + LogoRise, 0);
        }
        rank?.Text = "[ffff00]排名:[-][00ff00]" + value.order_num + "[-]";
        var heroes = (value.hero ?? "").Split(',');
        if (mBody != null && XmlModel.Get<XmlHero>(heroes[0]) is { } figure) mBody.TexturePath = AssetURI.GetHeroPath(figure.body_img ?? "");
        HeroStrip.Draw(mHeroArr, value.hero, mHeroGrid);
        DrawRewards(rewardNum, value.reward);
        mAbility?.Text = StringHelper.FormatNumber(value.btscore);
        return own;
    }

    /// <summary>The first labels show the counts of the first rewards, as many as exist.</summary>
    public static void DrawRewards(UILabel?[] labels, List<ResourceValue>? rewards)
    {
        if (rewards == null) return;
        for (int i = 0; i < labels.Length && i < rewards.Count; i++)
            if (rewards[i] != null) labels[i]?.Text = rewards[i].num.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
