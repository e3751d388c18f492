/*
 * Draws one hero's row and passes button clicks on to whoever set eventHandler; it sends no
 * request itself. Setting Data stores the row and calls InvalidNow, and CommitData fills the
 * picture, fragment, token label and hearts from the row, the tables and the models. Start finds
 * the nodes and subscribes to the model's success notice, which asks for the same redraw;
 * OnDestroy unsubscribes.
 */
using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>
/// The fight view of a challengeable hero (data: its <see cref="XmlHeroFight"/> row): the hero's picture, the fragment
/// the challenge wins, the tokens held over a fight's cost and the lucky hearts. Its buttons report "OnFight" and
/// "OnFightMore" with the row, and its close button "Close", to the screen; a won fight redraws it.
/// </summary>
public class UIHeroChallanceFightView : UIAutoCommitBehaviour
{
    public const string FIGHT = "OnFight", FIGHT_MORE = "OnFightMore", CLOSE = "Close";
    const string Root = "Background/DescBackground/NormalReward/";
    public const string Heart = "Heart", HeartDark = "Heart_D";

    public TypeEventHandler? eventHandler;
    XmlHeroFight? mData;
    UIGoodsItemRenderer? mGoods;
    UILabel? mNeedLabel;
    UITexture? mHeroIcon;
    /// <summary>
    /// One slot per lucky point, five in all; a sprite not found stays null and is passed over in
    /// drawing.
    /// </summary>
    readonly UISprite?[] mHearts = new UISprite?[HeroChallanceModel.MaxLucky];
    UIButton? mClose;
    HeroChallanceModel? mModel;

    public XmlHeroFight? Data
    {
        get => mData;
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    public IReadOnlyList<UISprite?> Hearts => mHearts;
    public UILabel? NeedLabel => mNeedLabel;
    public UIGoodsItemRenderer? Goods => mGoods;

    protected override void Start()
    {
        mGoods = OndraHelper.Get<UIGoodsItemRenderer>(this, Root + "GoodsItem");
        mNeedLabel = OndraHelper.GetLabel(this, Root + "NormalGetButton/NeedLabel");
        mHeroIcon = OndraHelper.Get<UITexture>(this, Root + "HeroIcon");
        for (int i = 0; i < mHearts.Length; i++) mHearts[i] = OndraHelper.GetSprite(this, Root + "Lucky/Grid/Sprite" + (i + 1));
        mClose = OndraHelper.GetButton(this, "Background/Close");
        mClose?.onClick.Add(OnClickClose);
        // The lambdas read mData at the click, so a reused view reports the row set last.
        OndraHelper.GetButton(this, Root + "NormalGetButton")?.onClick.Add(() => eventHandler?.Invoke(FIGHT, mData));
        OndraHelper.GetButton(this, Root + "MoreGetButton")?.onClick.Add(() => eventHandler?.Invoke(FIGHT_MORE, mData));
        mGoods?.eventHandler = (type, data) => { if (type == UIGoodsItemRenderer.ITEM_CLICK) UIGoodsItemRenderer.ShowItem(data); };
        mModel = ModelManager.GetModel<HeroChallanceModel>();
        mModel.AddObserver(HeroChallanceModel.HERO_CHALLANCE_SUCCESS, OnHeroChallanceSuccess);
        base.Start();
    }

    void OnClickClose() => eventHandler?.Invoke(CLOSE, null);

    /// <summary>
    /// The model changes the counter before it notifies, so this redraw shows the new value: a
    /// single win at 5 turns it to 0 and darkens the hearts.
    /// </summary>
    void OnHeroChallanceSuccess(object? data) => InvalidNow();

    protected override void CommitData()
    {
        if (mData is not { } row) return;
        if (mHeroIcon != null)
        {
            mHeroIcon.TexturePath = AssetURI.GetHeroPath(XmlModel.Get<XmlHero>(row.hero_id)?.body_img ?? "");
            mHeroIcon.Node.SetActive(true);
        }
        mGoods?.Data = new ResourceValue { bid = 8, id = row.hero_piece, num = 1 }.ToValueByBID();
        // The cost is taken from the hero's first table row, or 1 when there is none. Holding
        // exactly the cost counts as enough: 5 of 5 is green, 4 of 5 red.
        int cost = HeroChallanceModel.GetHeroFightByHeroId(row.hero_id)?.cost ?? 1;
        int held = ModelManager.GetModel<GlobalModel>().GetDirectByID(HeroChallanceModel.Token)?.num ?? 0;
        mNeedLabel?.Text = (held >= cost ? "[00ff00]" : "[ff0000]") + held.ToString(CultureInfo.InvariantCulture) + "/" + cost.ToString(CultureInfo.InvariantCulture);
        int lucky = mModel?.GetLuckyById(row.hero_id) ?? 0;
        for (int i = 0; i < mHearts.Length; i++)
        {
            if (mHearts[i] is not { } heart) continue;
            // A counter of 3 lights the hearts at 0, 1 and 2; 0 darkens all five.
            if (lucky < 1) heart.SpriteName = HeartDark;
            else if (i < Math.Min(lucky, HeroChallanceModel.MaxLucky)) heart.SpriteName = Heart;
        }
    }

    protected override void OnDestroy()
    {
        mClose?.onClick.Remove(OnClickClose);
        mModel?.RemoveObserver(HeroChallanceModel.HERO_CHALLANCE_SUCCESS, OnHeroChallanceSuccess);
        mModel = null;
        base.OnDestroy();
    }
}
