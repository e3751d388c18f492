/*
 * Joins a list value, which carries the offer id and the exchanges left, to its table row and
 * paints the result into widgets that Start looks up by node path. CommitData does the joining and
 * also builds mShowData, the description of the goods that the icon click later sends. Both clicks
 * leave through eventHandler: the button passes the bound Data itself, the icon passes mShowData.
 */
using Platform.UI;

namespace Game;

/// <summary>
/// One offer of the exchange: its goods with quality plate and name, units per exchange, price in prestige or
/// badges, the rank it needs and the exchanges left. "Use" asks the screen to exchange; the icon shows the goods.
/// </summary>
public class UIArenaExchangeItemRenderer : UIItemRenderer
{
    public UISprite? mColor;
    public UISprite? mBorder;
    public UISprite? mIcon;
    public UILabel? mNumber;
    public UILabel? mItemName;
    public UILabel? mDescription;
    public UIButton? mUse;
    public Platform.Engine.Node? mUseRed;
    public UILabel? mPrestigeLabel;
    public UILabel? mPrestigeNum;
    public UISprite? mPrestigeIcon;
    public UILabel? mNoteLabel;
    public ResourceValue? mShowData;
    public UILabel? mLimitLabel;
    public UIAtlas? atlas;

    protected override void Start()
    {
        mColor = OndraHelper.GetSprite(this, "Canvas/Item/Color");
        mBorder = OndraHelper.GetSprite(this, "Canvas/Item/Border");
        mIcon = OndraHelper.GetSprite(this, "Canvas/Item/Icon");
        mNumber = OndraHelper.GetLabel(this, "Canvas/Number/Label");
        mItemName = OndraHelper.GetLabel(this, "Canvas/Name");
        mDescription = OndraHelper.GetLabel(this, "Canvas/Description");
        mUse = OndraHelper.GetButton(this, "Use");
        mUseRed = OndraHelper.GetNode(this, "Use/Red");
        mPrestigeLabel = OndraHelper.GetLabel(this, "PrestigeLabel");
        mPrestigeNum = OndraHelper.GetLabel(this, "PrestigeLabel/prestigeNum");
        mPrestigeIcon = OndraHelper.GetSprite(this, "PrestigeLabel/Icon");
        mNoteLabel = OndraHelper.GetLabel(this, "Canvas/NoteLabel");
        mLimitLabel = OndraHelper.GetLabel(this, "LimitLabel");
        mUse?.onClick.Add(OnClickUse);
        if (mIcon != null) UIEventListener.Get(mIcon.Node).onClick = _ => OnClickIcon();
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not ArenaExchangeListValue offer) return;
        var row = XmlModel.Get<XmlRankingExchange>(offer.exid);
        // The row! below relies on this line having returned for an id without a table row.
        if (ArenaGoods.Of(row) is not { } goods) return;
        if (row!.need_rank < 1)
        {
            mLimitLabel?.Text = "";
            mUse?.isEnabled = true;
        }
        else
        {
            mLimitLabel?.Text = "竞技场" + row.need_rank;
            // Ranks count downwards, so a smaller order_num is better. With need_rank 100, rank
            // 100 with one exchange left enables the button; rank 101, or no exchanges left,
            // disables it.
            mUse?.isEnabled = ModelManager.GetModel<ArenaModel>().athleticsVal.order_num <= row.need_rank && offer.extime > 0;
        }
        // A new object for each commit, so a rebound cell does not carry over the previous offer's
        // type; ctype is set only when the goods are found, while id and count are set either way.
        mShowData = new ResourceValue();
        if (goods.Find() is { } shown)
        {
            atlas = shown.Draw(mIcon, mColor, mBorder, mItemName, mDescription);
            mShowData.ctype = shown.Ctype;
        }
        mShowData.id = goods.Id;
        mShowData.num = goods.Count;
        mNumber?.Text = "数量:" + goods.Count;
        // The price shown is the one charged: a row that names both is paid in prestige.
        if (ArenaGoods.PriceOf(row) is { } price)
        {
            if (price.Badges) DrawPrice("需要徽章:", "daoju_huizhang", price.Cost);
            else DrawPrice("需要声望:", "daoju_shengwang", price.Cost);
        }
        // The daily limit wins when a row has both: with times_limit_every 3, times_limit 10 and
        // extime 2 the note reads "(本日还可兑换2次)".
        if (row.times_limit_every >= 1) mNoteLabel?.Text = "(本日还可兑换" + offer.extime + "次)";
        else if (row.times_limit >= 1) mNoteLabel?.Text = "(共可兑换" + offer.extime + "次)";
    }

    void DrawPrice(string caption, string icon, int cost)
    {
        mPrestigeLabel?.Text = caption;
        mPrestigeIcon?.SpriteName = icon;
        mPrestigeNum?.Text = cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnClickUse()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(ArenaEventType.EXCHANGE_ITEM, Data);
    }

    public void OnClickIcon()
    {
        AudioManager.PlayButtonSound();
        // mShowData stays null until a commit gets past its early returns; until then a click only
        // plays the sound.
        if (mShowData != null) eventHandler?.Invoke(ArenaEventType.SHOW_HERO, mShowData.ToValue());
    }
}
