/*
 * Draws an exchange row from an XmlHellExchange and passes presses on, holding no exchange rules
 * of its own beyond switching its button on or off. A commit sets the button first, then the
 * goods, then the price and the note, and this order matters because later steps overwrite
 * captions and notes set by earlier ones. The goods step also fills the ResourceValue that a click
 * on the picture opens. A press reaches the shop controller through eventHandler, which weighs
 * stock and limits and, after a successful exchange, lowers the row's remaining count and
 * invalidates the cell.
 */
using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One row of the prison exchange shop: the goods with their picture, quality, name, description and quantity, the
/// price in the prison currency, the star requirement, the exchanges left and the exchange button, whose caption and
/// state follow the row's limits. The picture opens the goods' detail; the button raises "Exchange_item".
/// </summary>
public class UIHellStoreExchangeItemRenderer : UIItemRenderer
{
    public const string TemplateName = "HellStoreExchangeItemRenderer";
    public const string ExchangeItem = "Exchange_item";
    /// <summary>
    /// One note label serves two uses, so whichever text is written also moves it: fragment
    /// progress or the day's remaining count.
    /// </summary>
    static readonly Vector3 ProgressPlace = new(-6, 40, 0), DailyPlace = new(170, 40, 0);

    UISprite? mColor, mBorder, mIcon, mDebris, mPrestigeIcon;
    UILabel? mNumber, mItemName, mDescription, mPrestigeLabel, mPrestigeNum, mNoteLabel, mLimitLabel, mCaption;
    UIButton? mUse;
    Node? mLimit;
    /// <summary>
    /// Replaced on each commit that has goods; Look sets its ctype, CommitData its id and num. Null
    /// until the first such commit, when a picture click opens nothing.
    /// </summary>
    ResourceValue? mShowData;
    UIAtlas? atlas;

    public UIButton? Use => mUse;

    protected override void Start()
    {
        mColor = OndraHelper.GetSprite(this, "Canvas/Item/Color");
        mBorder = OndraHelper.GetSprite(this, "Canvas/Item/Border");
        mIcon = OndraHelper.GetSprite(this, "Canvas/Item/Icon");
        mDebris = OndraHelper.GetSprite(this, "Canvas/Item/Debris");
        mNumber = OndraHelper.GetLabel(this, "Canvas/Number/Label");
        mItemName = OndraHelper.GetLabel(this, "Canvas/Name");
        mDescription = OndraHelper.GetLabel(this, "Canvas/Description");
        mUse = OndraHelper.GetButton(this, "Use");
        mCaption = OndraHelper.GetLabel(this, "Use/Label");
        mPrestigeLabel = OndraHelper.GetLabel(this, "PrestigeLabel");
        mPrestigeNum = OndraHelper.GetLabel(this, "PrestigeLabel/prestigeNum");
        mPrestigeIcon = OndraHelper.GetSprite(this, "PrestigeLabel/Icon");
        mNoteLabel = OndraHelper.GetLabel(this, "Canvas/NoteLabel");
        mLimit = OndraHelper.GetNode(this, "LimitLabel");
        mLimitLabel = OndraHelper.GetLabel(this, "LimitLabel/Label");
        base.Start();
        mUse?.onClick.Add(OnUseItem);
        if (mIcon != null) UIEventListener.Get(mIcon.Node).onClick = OnClickItem;
    }

    public void OnUseItem()
    {
        AudioManager.PlayButtonSound();
        // Neither price nor stock is checked here; the shop's Decide does that and answers with a
        // toast, the count window or a request.
        eventHandler?.Invoke(ExchangeItem, mData as XmlHellExchange);
    }

    public void OnClickItem(Node? target)
    {
        AudioManager.PlayButtonSound();
        if (mShowData != null) UIGoodsItemRenderer.ShowItem(mShowData.ToValue());
    }

    void Caption(string text) => HellViews.Text(mCaption, text);

    void Enable(bool on)
    {
        if (mUse != null) mUse.isEnabled = on;
    }

    protected override void CommitData()
    {
        if (mData is not XmlHellExchange row || string.IsNullOrEmpty(row.exchage_things)) return;
        // Runs before the note and caption steps below, which may replace its caption but leave
        // its enabled state alone.
        DrawButton(row);
        var parts = row.exchage_things.Split(',');
        // The goods text reads kind, id, quantity: "6,12093,5" gives kind 6, id 12093 and 5
        // pieces. A missing or non-numeric field becomes 0, and kind 0 draws no goods.
        int kind = HellExchangeRows.Field(row.exchage_things, 0), id = HellExchangeRows.Field(row.exchage_things, 1);
        // Must exist before DrawGoods, because Look writes ctype into it without a null check.
        mShowData = new ResourceValue();
        DrawGoods(kind, id);
        mShowData.id = id;
        mShowData.num = HellExchangeRows.Field(row.exchage_things, 2);
        HellViews.Text(mNumber, "数量:" + (parts.Length > 2 ? parts[2] : ""));
        int price = HellExchangeRows.Price(row);
        if (price > 0)
        {
            HellViews.Text(mPrestigeLabel, "需要养魂木:");
            if (mPrestigeIcon != null) mPrestigeIcon.SpriteName = "daoju_yanghun";
            HellViews.Text(mPrestigeNum, price.ToString(CultureInfo.InvariantCulture));
        }
        // The daily limit is tested first, so a row with both limits shows the daily count. It
        // replaces any progress text DrawGoods wrote, and the caption reads 兑换 even where
        // DrawButton chose 已兑换.
        if (row.times_day > 0)
        {
            if (mNoteLabel != null) mNoteLabel.Node.LocalPosition = DailyPlace;
            HellViews.Text(mNoteLabel, row.vo == null ? "" : "今天可兑数量" + row.vo.times + "次");
            Caption("兑换");
        }
        else if (row.times > 0)
        {
            // With exchanges left the note is blanked, progress included; with none left, or no
            // server state yet, the note from DrawGoods stays.
            if (row.vo is { times: > 0 }) HellViews.Text(mNoteLabel, "");
        }
        else Caption("兑换");
    }

    void DrawButton(XmlHellExchange row)
    {
        // The star requirement comes before every limit: with need_stat 30, 29 stars switch the
        // button off at once, while 30 go on to the remaining count.
        if (row.need_stat >= 1)
        {
            mLimit?.SetActive(true);
            HellViews.Text(mLimitLabel, row.need_stat.ToString(CultureInfo.InvariantCulture));
            if (ModelManager.GetModel<HellBattleModel>().TopStar < row.need_stat)
            {
                Caption("兑换");
                Enable(false);
                return;
            }
        }
        else
        {
            mLimit?.SetActive(false);
            HellViews.Text(mLimitLabel, "");
            // Without a star requirement or a total limit the button stays on, even for a daily
            // row with nothing left; pressing that one is answered by the shop's Decide.
            if (row.times < 1)
            {
                Enable(true);
                return;
            }
        }
        // A row without server state counts as having none left.
        bool left = row.vo is { times: > 0 };
        Caption(left ? "兑换" : "已兑换");
        Enable(left);
    }

    /// <summary>
    /// Shared look of the kinds that have a table row. Quality picks both frames and the name
    /// colour, so 4 gives "frame_color_4" and "item_frame_4".
    /// </summary>
    void Look(string atlasName, string? icon, int quality, string? name, string? description, string ctype, bool debris)
    {
        if (mIcon != null)
        {
            atlas = AssetManager.LoadAtCommon(atlasName, typeof(UIAtlas)) as UIAtlas;
            mIcon.Atlas = atlas;
            mIcon.SpriteName = icon ?? "";
        }
        if (mColor != null) mColor.SpriteName = "frame_color_" + quality;
        if (mBorder != null) mBorder.SpriteName = "item_frame_" + quality;
        if (mItemName != null)
        {
            // Labels read bracketed codes such as [ffff00] as markup, so table text is escaped to
            // show literally.
            mItemName.Text = UILabel.Escape(name ?? "");
            mItemName.Color = ColorConfig.GetColor(quality);
        }
        HellViews.Text(mDescription, UILabel.Escape(description ?? ""));
        mShowData!.ctype = ctype;
        mDebris?.Node.SetActive(debris);
    }

    /// <summary>
    /// The owned count is not capped, so 12 of 10 reads 12/10.
    /// </summary>
    void Progress(int have, int need)
    {
        if (mNoteLabel != null) mNoteLabel.Node.LocalPosition = ProgressPlace;
        HellViews.Text(mNoteLabel, string.Format(CultureInfo.InvariantCulture, "进度：{0}/{1}", have, need));
    }

    void DrawGoods(int kind, int id)
    {
        var global = ModelManager.GetModel<GlobalModel>();
        // Each when clause both finds the table row and guards the case, so a kind whose row is
        // missing falls through to the range cases at the end.
        switch (kind)
        {
            case 1 when XmlModel.Get<XmlItemArm>(id) is { } arm:
                Look("EquipIcon", arm.head_icon, arm.quality, arm.name, arm.info, "item", false);
                HellViews.Text(mNoteLabel, "");
                break;
            case 2 when XmlModel.Get<XmlItemFragment>(id) is { } fragment:
                Look("EquipIcon", fragment.head_icon, fragment.quality, fragment.name, fragment.info, "item_freagment", true);
                Progress(global.GetEquipFragmentByID(id)?.num ?? 0, fragment.need_part);
                break;
            case 3 when XmlModel.Get<XmlItemTreasure>(id) is { } treasure:
                Look("TreasureIcon", treasure.head_icon, treasure.quality, treasure.name, treasure.info, "treasure", false);
                HellViews.Text(mNoteLabel, "");
                break;
            case 4 when XmlModel.Get<XmlItemTreasureFragment>(id) is { } piece:
                Look("TreasureIcon", piece.head_icon, piece.quality, piece.name, piece.info, "treasure_freagment", true);
                HellViews.Text(mNoteLabel, "");
                break;
            case 6 when XmlModel.Get<XmlItemDirect>(id) is { } direct:
                Look("DirectIcon", direct.head_icon, direct.quality, direct.name, direct.info, "item_consume", false);
                HellViews.Text(mNoteLabel, "");
                break;
            case 7 when XmlModel.Get<XmlHero>(id) is { } hero:
                Look("HeadIcon", hero.head_icon, hero.quality, hero.name, hero.info, "hero", false);
                HellViews.Text(mNoteLabel, "");
                break;
            // Hero debris borrows picture, quality and texts from the hero it composes, while the
            // owned and needed counts go by the debris itself; if either row is missing, the case
            // is skipped.
            case 8 when XmlModel.Get<XmlHerosDebris>(id) is { } debris && XmlModel.Get<XmlHero>(debris.compose_hero_id) is { } whole:
                Look("HeadIcon", whole.head_icon, whole.quality, whole.name, whole.info, "hero_fragment", true);
                Progress(global.GetHeroDebrisByID(id)?.num ?? 0, debris.compose_num);
                break;
            case 9 when XmlModel.Get<XmlResourceBaseCell>(id) is { } resource:
                Look("DirectIcon", resource.head_icon, resource.quality, resource.name, resource.desc, "resource", false);
                HellViews.Text(mNoteLabel, "");
                break;
            case 5:
                HellViews.Text(mNoteLabel, "");
                break;
            case >= 10 and <= 12:
                mDebris?.Node.SetActive(false);
                HellViews.Text(mNoteLabel, "");
                break;
            // Reached only when a table kind's lookup failed, since 5 is taken above; it has to
            // stay below the specific cases. Kinds outside 1 to 12 match nothing and are not
            // logged.
            case >= 1 and <= 9:
                Logger.Log($"炼狱兑换找不到 {kind} 类 {id}", true);
                break;
        }
    }
}
