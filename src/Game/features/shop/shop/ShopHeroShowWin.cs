/*
 * Shows the heroes of a draw and lets the player draw again from the same window. Start resolves
 * the child nodes by path, writes the fixed captions, places the rows and hooks up the buttons, so
 * the fields are null before it runs. Assigning Data stores the hero ids and invalidates the
 * window; CommitData then updates the gift line and picks the reveal for one hero or for several.
 * The draw buttons take the shop id from the model's current package and only send a request: the
 * new ids come back through the model's SHOW_HERO notification, not as a return value.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The reveal of a draw: one hero large with its name and stars after a short flourish, or ten as small cards five
/// to a row; below, the buttons to draw again (with the current package's price, tokens or free marker), to look at
/// the hero, to share and to close. "Infomation" stays hidden while the animations run. The shop screen makes it
/// once, under itself, and gives it every draw; its draws go through <see cref="ShopModel"/> itself.
/// </summary>
public partial class ShopHeroShowWin : UIAutoCommitBehaviour
{
    public const string CardTemplate = "ShopHeroItemRenderer";
    public const string NoTokens = "背包招募牌不足";

    /// <summary>
    /// Never null, because the setter turns null into an empty list. It is the caller's own list,
    /// not a copy.
    /// </summary>
    List<int> mData = [];
    ShopModel? mModel;

    Node? mInfomation;
    Node? mOnceHero;
    UITexture? mBody;
    Node? mMoreHero;
    UIAnimation? mAnimation1;
    UIAnimation? mAnimation2;
    UISprite? mShare;
    UILabel? mTimes;
    Node? mNewTips;
    Node? mNewGoods;
    UIGoodsItemRenderer? mGift;
    UILabel? mName;
    Node? mQuality;
    UIGrid? mStars;
    readonly List<UISprite> mStarSprites = [];
    Node? mOnceButton;
    UIButton? mCheck;
    UIButton? mBuy;
    UILabel? mBuyLabel;
    UILabel? mBuyCost;
    /// <summary>
    /// Takes the place of the price when the package's downtime is 0 or, for the gold package, when
    /// its cost is 0.
    /// </summary>
    Node? mBuyFree;
    UILabel? mBuyNormalCost;
    UIButton? mOnceBuyTen;
    UILabel? mOnceBuyTenLabel;
    UILabel? mOnceBuyTenCost;
    UILabel? mOnceBuyTenNumber;
    UIButton? mOnceShare;
    Node? mMoreButton;
    UIButton? mBuyOne;
    UILabel? mBuyOneLabel;
    UILabel? mBuyOneCost;
    Node? mBuyOneIcon;
    UIButton? mBuyTen;
    UILabel? mBuyTenLabel;
    UILabel? mBuyTenCost;
    Node? mBuyTenIcon;
    /// <summary>
    /// This pair shares the row with mBuyOne and mBuyTen; ButtonRows shows these for the token
    /// package and the other two otherwise, so one pair is visible at a time.
    /// </summary>
    UIButton? mNormalBuyOne;
    UIButton? mNormalBuyTen;
    UILabel? mMoreNumber;
    UIButton? mMoreShare;
    /// <summary>
    /// The one-ticket offer. ButtonRows puts it at x 200 in the single layout and at -200 in the
    /// ten layout, where mItemUse10 takes 200.
    /// </summary>
    Node? mItemUse;
    UILabel? mItemUseTitle;
    UILabel? mItemUseNowNum;
    Node? mItemUse10;
    UILabel? mItemUse10Title;
    UILabel? mItemUse10NowNum;
    UIButton? mClose;

    /// <summary>The hero ids of the last draw, in the server's order; setting them redraws once the window has started.</summary>
    public List<int> Data
    {
        get => mData;
        set
        {
            mData = value ?? [];
            InvalidNow();
        }
    }

    /// <summary>
    /// Null until Start has run, like the other nodes exposed here.
    /// </summary>
    public Node? Infomation => mInfomation;
    public Node? MoreHero => mMoreHero;
    public UILabel? HeroName => mName;
    public UISprite? SharePicture => mShare;
    public IReadOnlyList<UISprite> Stars => mStarSprites;

    protected override void Start()
    {
        mModel = ModelManager.GetModel<ShopModel>();
        // Paths are relative to this window and must match the node tree exactly, including the
        // spelling "Infomation".
        mInfomation = OndraHelper.GetNode(this, "Infomation");
        mOnceHero = OndraHelper.GetNode(this, "OnceHero");
        mBody = OndraHelper.Get<UITexture>(this, "OnceHero/Body");
        mMoreHero = OndraHelper.GetNode(this, "MoreHero");
        mAnimation1 = OndraHelper.Get<UIAnimation>(this, "Animation1");
        mAnimation2 = OndraHelper.Get<UIAnimation>(this, "Animation2");
        mShare = OndraHelper.GetSprite(this, "Share");
        mTimes = OndraHelper.GetLabel(this, "Infomation/Times");
        mNewTips = OndraHelper.GetNode(this, "Infomation/NewTips");
        mNewGoods = OndraHelper.GetNode(this, "Infomation/NewTips/NewGoods");
        mName = OndraHelper.GetLabel(this, "Infomation/Name");
        mQuality = OndraHelper.GetNode(this, "Infomation/Quality");
        mStars = OndraHelper.Get<UIGrid>(this, "Infomation/Quality/Stars");
        mOnceButton = OndraHelper.GetNode(this, "Infomation/OnceButton");
        mCheck = OndraHelper.GetButton(this, "Infomation/OnceButton/Check");
        mBuy = OndraHelper.GetButton(this, "Infomation/OnceButton/Buy");
        mBuyLabel = OndraHelper.GetLabel(this, "Infomation/OnceButton/Buy/Label");
        mBuyCost = OndraHelper.GetLabel(this, "Infomation/OnceButton/Buy/Cost");
        mBuyFree = OndraHelper.GetNode(this, "Infomation/OnceButton/Buy/Free");
        mBuyNormalCost = OndraHelper.GetLabel(this, "Infomation/OnceButton/Buy/NormalCost");
        mOnceBuyTen = OndraHelper.GetButton(this, "Infomation/OnceButton/BuyTen");
        mOnceBuyTenLabel = OndraHelper.GetLabel(this, "Infomation/OnceButton/BuyTen/Label");
        mOnceBuyTenCost = OndraHelper.GetLabel(this, "Infomation/OnceButton/BuyTen/Cost");
        mOnceBuyTenNumber = OndraHelper.GetLabel(this, "Infomation/OnceButton/BuyTen/Number");
        mOnceShare = OndraHelper.GetButton(this, "Infomation/OnceButton/Share");
        mMoreButton = OndraHelper.GetNode(this, "Infomation/MoreButton");
        mBuyOne = OndraHelper.GetButton(this, "Infomation/MoreButton/BuyOne");
        mBuyOneLabel = OndraHelper.GetLabel(this, "Infomation/MoreButton/BuyOne/Label");
        mBuyOneCost = OndraHelper.GetLabel(this, "Infomation/MoreButton/BuyOne/Cost");
        mBuyOneIcon = OndraHelper.GetNode(this, "Infomation/MoreButton/BuyOne/Icon");
        mBuyTen = OndraHelper.GetButton(this, "Infomation/MoreButton/BuyTen");
        mBuyTenLabel = OndraHelper.GetLabel(this, "Infomation/MoreButton/BuyTen/Label");
        mBuyTenCost = OndraHelper.GetLabel(this, "Infomation/MoreButton/BuyTen/Cost");
        mBuyTenIcon = OndraHelper.GetNode(this, "Infomation/MoreButton/BuyTen/Icon");
        mNormalBuyOne = OndraHelper.GetButton(this, "Infomation/MoreButton/NormalBuyOne");
        mNormalBuyTen = OndraHelper.GetButton(this, "Infomation/MoreButton/NormalBuyTen");
        mMoreNumber = OndraHelper.GetLabel(this, "Infomation/MoreButton/Number");
        mMoreShare = OndraHelper.GetButton(this, "Infomation/MoreButton/Share");
        mItemUse = OndraHelper.GetNode(this, "Infomation/ItemUse");
        mItemUseTitle = OndraHelper.GetLabel(this, "Infomation/ItemUse/Title");
        mItemUseNowNum = OndraHelper.GetLabel(this, "Infomation/ItemUse/NowNum");
        mItemUse10 = OndraHelper.GetNode(this, "Infomation/ItemUse10");
        mItemUse10Title = OndraHelper.GetLabel(this, "Infomation/ItemUse10/Title");
        mItemUse10NowNum = OndraHelper.GetLabel(this, "Infomation/ItemUse10/NowNum");
        mClose = OndraHelper.GetButton(this, "Infomation/Close");
        // Stars are collected in child order, so an index in the list follows the order in the
        // tree; children without a sprite are skipped.
        if (mStars != null)
            for (var i = 0; i < mStars.Node.ChildCount; i++)
                if (mStars.Node.GetChild(i).GetComponent<UISprite>() is { } star) mStarSprites.Add(star);

        SetText(OndraHelper.GetLabel(this, "Infomation/OnceButton/BuyTen/Label"), "招募10次");
        SetText(OndraHelper.GetLabel(this, "Infomation/MoreButton/NormalBuyTen/Label"), "招募10次");
        SetText(OndraHelper.GetLabel(this, "Infomation/MoreButton/NormalBuyOne/Label"), "招募1次");
        // A starting caption only: ButtonRows writes this same text for the token package and 继续购买
        // for the others.
        SetText(mBuyLabel, "继续招募");
        SetText(mBuyOneLabel, RecruitTexts.Word + "1次");
        SetText(mBuyTenLabel, RecruitTexts.Word + "10次");
        if (XmlModel.Get<XmlItemDirect>(RecruitTexts.Token) is { } token)
        {
            SetIconText(mOnceBuyTenCost, "消耗: {" + token.head_icon + "}x10");
            // UpdateText only shows or hides this label, whereas it rewrites the ten-draw cost, so
            // the single token cost gets its text here.
            SetIconText(mBuyNormalCost, "消耗: {" + token.head_icon + "}x1");
        }
        // Sharing needs the Share switch, a channel other than 40, and either a test package or
        // the QuickIos target. UpdateText later moves the button but does not change its
        // visibility.
        var share = (EnvUtil.IsTestPackage || Config.Target == PlatformTarget.QuickIos) && Config.Share && TypeHelper.ToInt32(Config.Channel) != 40;
        mOnceShare?.Node.SetActive(share);
        mMoreShare?.Node.SetActive(share);
        mShare?.Node.SetActive(false);
        MakeGift();
        // Must follow the lookups, since it moves the nodes found above.
        Layout();

        mCheck?.onClick.Add(OnClickCheck);
        // Draw reads the current package at click time, so this one button serves both the gold
        // and the token package.
        mBuy?.onClick.Add(() => Draw(1));
        mBuyOne?.onClick.Add(() => Draw(1));
        mBuyTen?.onClick.Add(() => Draw(10));
        mNormalBuyOne?.onClick.Add(() => Draw(1));
        mOnceBuyTen?.onClick.Add(DrawTenTokens);
        mNormalBuyTen?.onClick.Add(DrawTenTokens);
        mOnceShare?.onClick.Add(() => Share(SingleShare));
        mMoreShare?.onClick.Add(() => Share(TenShare));
        mClose?.onClick.Add(OnClickClose);
        // Comes last so that whatever the base start sets off finds the fields, the gift and the
        // layout ready.
        base.Start();
    }

    static void SetText(UILabel? label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>Sets a cost text with an item icon token and places its icon.</summary>
    static void SetIconText(UILabel? label, string text)
    {
        if (label == null) return;
        // The text goes in before the refresh, so the icon is placed for the new text. The icon
        // component is looked for on the label first, then among its children, inactive ones
        // included.
        label.Text = text;
        (label.Node.GetComponent<UIAddSpriteAtLabel>() ?? label.Node.GetComponentInChildren<UIAddSpriteAtLabel>(true))?.Refresh();
    }

    /// <summary>The gold package's gift line: the item of its table row, counted once per hero drawn.</summary>
    void MakeGift()
    {
        // Any missing piece leaves mGift null, and CommitGift then does nothing.
        if (mNewGoods == null) return;
        var node = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(mNewGoods);
        if (node == null) return;
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
        mGift = node.GetComponent<UIGoodsItemRenderer>();
        node.Find("Name")?.SetActive(false);
    }

    void CommitGift(int count)
    {
        if (mGift == null) return;
        // The gift text is "kind,id": "3,120" after ten draws gives bid 3, id 120, num 10. With no
        // row, or a text that does not parse, the item shown stays as it was while the count below
        // is still written.
        var parts = (XmlModel.Get<XmlHerosShop>(RecruitTexts.GoldPackage)?.gift ?? "").Split(',');
        if (parts.Length >= 2 && int.TryParse(parts[0], out int kind) && int.TryParse(parts[1], out int id))
            mGift.Data = new ResourceValue { bid = kind, id = id, num = count }.ToValueByBID();
        if (OndraHelper.GetLabel(mGift.Node, "Number") is { } number) number.Text = RecruitTexts.Text(count);
    }

    /// <summary>The close button, the button rows and the guarantee text follow the screen's height.</summary>
    public static (float Close, float Rows, float Times) LayoutHeights(float realHeight)
    {
        // At height 852 the offsets vanish, leaving -485, -380 and -321. At 1136, d is 284 and the
        // results are about -565, -440 and -355: a taller screen pushes all three down, the close
        // button furthest.
        var d = realHeight - 852;
        return (d * -0.28169f - 485, d * -0.21126f - 380, d * -0.11972f - 321);
    }

    void Layout()
    {
        var (close, rows, times) = LayoutHeights(Config.RealHeight);
        SetY(mClose?.Node, close);
        // Both rows take the single row's x, so they line up whichever is shown.
        var x = mOnceButton?.LocalPosition.X ?? 0;
        if (mOnceButton != null) mOnceButton.LocalPosition = new Vector3(x, rows, 0);
        // ButtonRows reads this row's y and hangs the ticket offers 85 below it, so the row has to
        // be placed before the offers are.
        if (mMoreButton != null) mMoreButton.LocalPosition = new Vector3(x, rows, 0);
        SetY(mTimes?.Node, times);
    }

    static void SetY(Node? node, float y)
    {
        if (node != null) node.LocalPosition = new Vector3(node.LocalPosition.X, y, node.LocalPosition.Z);
    }

    protected override void CommitData()
    {
        // An empty list leaves the previous reveal untouched.
        if (mData.Count == 0) return;
        CommitGift(mData.Count);
        // Exactly one id gets the large hero; any larger count goes to the cards, not just ten.
        if (mData.Count == 1) RevealOne(mData[0]);
        else RevealTen(mData);
    }

    /// <summary>
    /// Looked up on every use, because each package list refills or replaces the model's records.
    /// During SHOW_HERO the counts are still those from before the draw, as the model asks for the
    /// new list only afterwards.
    /// </summary>
    ShopValue? Current => mModel?.GetCurrent();

    /// <summary>
    /// No package counts as not token, so ButtonRows then falls through to the gold rows.
    /// </summary>
    bool IsToken(ShopValue? shop) => shop?.shopid == RecruitTexts.TokenPackage;

    void Draw(int count)
    {
        AudioManager.PlayButtonSound();
        // HeroTearCallback reads "shopid" back from this request to set the current package, so
        // the key matters on both sides. Without a current package only the sound plays.
        if (Current is { } shop) mModel?.DoHeroTear(new ASObject { ["shopid"] = shop.shopid, ["buy_proc"] = count });
    }

    /// <summary>Ten token draws need ten tokens: fewer only toast, and nothing is sent.</summary>
    void DrawTenTokens()
    {
        if (Current is not { } shop) return;
        // Compares with the count from the last package list: 9 stops here, 10 goes on. The button
        // sound is kept for draws that are really sent.
        if (shop.cur_num < 10)
        {
            LabelAlert.Show(NoTokens, null);
            return;
        }
        AudioManager.PlayButtonSound();
        mModel?.DoHeroTear(new ASObject { ["shopid"] = shop.shopid, ["buy_proc"] = 10 });
    }

    void OnClickCheck()
    {
        AudioManager.PlayButtonSound();
        // The check guards the index; the first id is the hero shown large in a single draw.
        if (mData.Count > 0) HeroPopup.Show(XmlModel.Get<XmlHero>(mData[0]), "Back", null, HeroPopup.Type.Owner, null, null);
    }

    void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        // The window is only hidden and keeps its data and handlers for the next draw.
        Node.SetActive(false);
        // The share picture has its own active flag, which hiding the window does not clear; left
        // on, it would show again with the next reveal.
        HideShare();
    }

    public void HideShare() => mShare?.Node.SetActive(false);
}
