/*
 * Shows the prices, ticket use and guarantee countdown of one shop record and passes on the
 * player's choice of one or ten draws. Setting Data only stores the record and raises a flag; the
 * next Update lowers it and Commit fills the labels. Bind has to run before that, since it looks
 * up the controls and attaches the buttons. A draw leaves through eventHandler, so a new countdown
 * appears only once Data is set again.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The gold package's window: one draw or ten, each paid with gold or with draw tickets while the player owns
/// enough, and how many paid draws remain before a five-star hero is guaranteed. The draws go to the shop screen
/// as "Hero_tear"; the window stays open across draws and redraws in the frame after its record is set.
/// </summary>
public class GoldHeroTearWin : Component
{
    public TypeEventHandler? eventHandler;

    ShopValue? mData;
    bool mInvalidData;
    bool mBound;
    UIButton? mCloseBtn;
    UILabel? mInfoLabel;
    UIButton? mOneBtn;
    Node? mOneGoldIcon;
    UILabel? mOneNum;
    Node? mOneItemUse;
    UILabel? mOneTitle;
    UIAddSpriteAtLabel? mOneTitleIcons;
    UILabel? mOneNowNum;
    UIButton? mTenBtn;
    Node? mTenGoldIcon;
    UILabel? mTemNum;
    Node? mTenItemUse;
    UILabel? mTenTitle;
    UIAddSpriteAtLabel? mTenTitleIcons;
    UILabel? mTenNowNum;

    public object? Data
    {
        get => mData;
        set
        {
            // A value of another type is stored as null, which makes Commit leave the old texts in
            // place and Draw send nothing.
            mData = value as ShopValue;
            mInvalidData = true;
        }
    }

    public string Info => mInfoLabel?.Text ?? "";
    public bool OneUsesTicket => mOneItemUse?.ActiveSelf == true;
    public bool TenUsesTicket => mTenItemUse?.ActiveSelf == true;

    protected override void Awake() => Bind();

    /// <summary>
    /// Bind does nothing while mBound is true, so the flag is cleared to make a clone look up the
    /// controls under its own node and attach its own handlers.
    /// </summary>
    protected override void OnCloned(Component original, CloneMap map) => mBound = false;

    void Bind()
    {
        if (mBound) return;
        mBound = true;
        mCloseBtn = OndraHelper.GetButton(Node, "CloseBtn");
        mInfoLabel = OndraHelper.GetLabel(Node, "InfoLabel");
        mOneBtn = OndraHelper.GetButton(Node, "OneBtn");
        mOneGoldIcon = OndraHelper.GetNode(Node, "OneBtn/GoldIcon");
        mOneNum = OndraHelper.GetLabel(Node, "OneBtn/OneNum");
        mOneItemUse = OndraHelper.GetNode(Node, "OneBtn/ItemUse");
        mOneTitle = OndraHelper.GetLabel(Node, "OneBtn/ItemUse/Title");
        mOneNowNum = OndraHelper.GetLabel(Node, "OneBtn/ItemUse/NowNum");
        mTenBtn = OndraHelper.GetButton(Node, "TenBtn");
        mTenGoldIcon = OndraHelper.GetNode(Node, "TenBtn/GoldIcon");
        mTemNum = OndraHelper.GetLabel(Node, "TenBtn/TemNum");
        mTenItemUse = OndraHelper.GetNode(Node, "TenBtn/ItemUse");
        mTenTitle = OndraHelper.GetLabel(Node, "TenBtn/ItemUse/Title");
        mTenNowNum = OndraHelper.GetLabel(Node, "TenBtn/ItemUse/NowNum");
        mOneTitleIcons = mOneTitle?.Node.GetComponent<UIAddSpriteAtLabel>();
        mTenTitleIcons = mTenTitle?.Node.GetComponent<UIAddSpriteAtLabel>();
        if (!Config.IsShowVip && Config.TextureType > 0)
        {
            if (mOneBtn?.Node.GetComponent<UISprite>() is { } one) one.SpriteName = "Buy_One1_1";
            if (mTenBtn?.Node.GetComponent<UISprite>() is { } ten) ten.SpriteName = "Buy_Ten1_1";
        }
        mCloseBtn?.onClick.Add(() => Node.SetActive(false));
        mOneBtn?.onClick.Add(() => Draw(1));
        mTenBtn?.onClick.Add(() => Draw(10));
    }

    void Draw(int count)
    {
        // The request names the package and the number of draws, not whether gold or tickets pay,
        // so the ticket display here is only a forecast for the player.
        if (mData != null) eventHandler?.Invoke(ShopEventType.HERO_TEAR, new ASObject { ["shopid"] = mData.shopid, ["buy_proc"] = count });
    }

    protected override void Update(float deltaTime)
    {
        if (!mInvalidData) return;
        // The flag falls before the redraw, so several records set between two frames cost one
        // Commit, which shows the last.
        mInvalidData = false;
        Commit();
    }

    void Commit()
    {
        if (mData == null) return;
        // With next_count 9 the text says the five-star hero is certain after 9 more purchases;
        // with 0 it promises one from this very draw.
        if (mInfoLabel != null)
            mInfoLabel.Text = mData.next_count != 0
                ? "[54ffff]再购买[-][00ff00]" + RecruitTexts.Text(mData.next_count) + "[-][54ffff]次后，下次招募必得[-][FF9900]五星英雄[-][54ffff]![-]"
                : "[54ffff]本次招募必得[-][FF9900]五星英雄[-]";
        if (mOneNum != null) mOneNum.Text = RecruitTexts.Text(mData.gold_cost);
        if (mTemNum != null) mTemNum.Text = RecruitTexts.Text(mData.gold_cost_ten);
        var tickets = RecruitTexts.Owned(RecruitTexts.Ticket);
        // Each button decides on its own whether tickets cover its whole draw, with no mix of
        // tickets and gold. With 3 tickets the single draw shows tickets and the ten draw still
        // shows its gold price; from 10 on both show tickets.
        Ticket(tickets > 0, tickets, "x1", mOneItemUse, mOneTitle, mOneTitleIcons, mOneNowNum, mOneGoldIcon, mOneNum);
        Ticket(tickets >= 10, tickets, "x10", mTenItemUse, mTenTitle, mTenTitleIcons, mTenNowNum, mTenGoldIcon, mTemNum);
    }

    /// <summary>
    /// The ticket block and the gold icon with its price exclude each other, so all three are
    /// switched on every call, before the early return that skips the ticket texts.
    /// </summary>
    static void Ticket(bool use, int tickets, string count, Node? itemUse, UILabel? title, UIAddSpriteAtLabel? icons, UILabel? now, Node? goldIcon, UILabel? price)
    {
        itemUse?.SetActive(use);
        goldIcon?.SetActive(!use);
        price?.Node.SetActive(!use);
        if (!use) return;
        if (title != null) title.Text = RecruitTexts.Cost(RecruitTexts.Ticket, "", count) ?? "";
        // The title holds an icon token in braces, so the icons are refreshed only after the new
        // text is in place.
        icons?.Refresh();
        if (now != null) now.Text = "当前拥有: " + RecruitTexts.Text(tickets);
    }
}
