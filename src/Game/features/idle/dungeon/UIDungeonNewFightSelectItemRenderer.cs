/*
 * Draws one XmlActivityDungeon row as a list cell and reports a press on its fight button.
 * CommitData joins the fixed table row with the live state of its activity kind, which it fetches
 * from DungeonModel by new_type. That state decides whether the cell shows at all; the user's
 * level then decides between the level gate and the fight button with its power. Look picks the
 * art for the difficulty, and Goods fills the two reward cells.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One difficulty of an activity kind: its level gate or recommended power and fight button, the soul and
/// silver it pays and up to two shown rewards. Hidden unless the kind is open now.</summary>
public class UIDungeonNewFightSelectItemRenderer : UIItemRenderer
{
    public UISprite? background;
    public UIButton? fight;
    public UILabel? recommendNumber, soul, silverCoin;
    public UISprite? titleBackground, titleStar;
    public UILabel? levelLimit;
    public UIGoodsItemRenderer? mGoods1, mGoods2;
    DungeonModel? mModel;
    /// <summary>
    /// State of the row's kind, fetched again on each commit; null when the model returns none.
    /// </summary>
    public FubenActivityListVO? mDataVO;

    protected override void Start()
    {
        mModel = ModelManager.GetModel<DungeonModel>();
        background = Node.GetComponent<UISprite>();
        fight = OndraHelper.GetButton(this, "Fight");
        recommendNumber = OndraHelper.GetLabel(this, "RecommendNumber");
        soul = OndraHelper.GetLabel(this, "Soul/Label");
        silverCoin = OndraHelper.GetLabel(this, "SilverCoin/Label");
        titleBackground = OndraHelper.GetSprite(this, "Title");
        titleStar = OndraHelper.GetSprite(this, "Title/Star");
        levelLimit = OndraHelper.GetLabel(this, "LevelLimit");
        mGoods1 = OndraHelper.Get<UIGoodsItemRenderer>(this, "RewardBg/GoodsItemRenderer1");
        mGoods2 = OndraHelper.Get<UIGoodsItemRenderer>(this, "RewardBg/GoodsItemRenderer2");
        fight?.onClick.Add(OnFight);
        base.Start();
    }

    protected override void OnDestroy() => fight?.onClick.Remove(OnFight);

    /// <summary>The background and title of a difficulty: simple, normal, then "hard" with the number above 2; the
    /// caption reads the title until title art exists.</summary>
    public static (string background, string title, string caption) Look(int difficulty) => difficulty switch
    {
        1 => ("simpleFightBg", "simple", "简单"),
        2 => ("normalFightBg", "normal", "普通"),
        _ => ("hardFightBg", "hard" + (difficulty - 2), "困难" + (difficulty - 2)),
    };

    protected override void CommitData()
    {
        if (mData is not XmlActivityDungeon row || mModel == null) return;
        mDataVO = mModel.GetActivityDungeonDataByType(row.new_type);
        // Null fails this pattern too, so a kind without state is hidden just like one that is not
        // open.
        if (mDataVO is not { cost_energy: 1 })
        {
            Node.SetActive(false);
            return;
        }
        // Undoes the hiding above when the same cell is committed again with an open kind.
        Node.SetActive(true);
        if (soul != null) soul.Text = row.general_soul.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (silverCoin != null) silverCoin.Text = row.coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Reaching the level is enough: with open_lv 30, level 29 is locked and level 30 may
        // fight.
        bool locked = GlobalModel.GetUser().level < row.open_lv;
        levelLimit?.Node.SetActive(locked);
        if (levelLimit != null) levelLimit.Text = "主角等级达到\n" + row.open_lv + "级开启";
        fight?.Node.SetActive(!locked);
        recommendNumber?.Node.SetActive(!locked);
        if (recommendNumber != null) recommendNumber.Text = StringHelper.FormatNumber(row.power_num);
        // Difficulty 3 gives the title "hard1" and 5 gives "hard3", both on the same hard
        // background.
        var (plate, title, caption) = Look(row.difficulty_lv);
        if (background != null) background.SpriteName = plate;
        if (titleBackground != null) titleBackground.SpriteName = title;
        if (OndraHelper.GetLabel(this, "Title/Caption") is { } titleCaption) titleCaption.Text = caption;
        // Blank entries are dropped, so "a||b" fills both cells and a null gift_show fills none.
        // Entries after the second are not shown, and a missing one reaches Goods as null.
        var gifts = (row.gift_show ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries);
        Goods(mGoods1, gifts.ElementAtOrDefault(0));
        Goods(mGoods2, gifts.ElementAtOrDefault(1));
    }

    /// <summary>
    /// Hides the cell when there is no entry or the model finds no resource for it, so an old
    /// reward does not stay visible; Data is set only when there is a value.
    /// </summary>
    void Goods(UIGoodsItemRenderer? cell, string? entry)
    {
        if (cell == null) return;
        var value = entry == null ? null : mModel?.GetResourceValue(entry);
        cell.Node.SetActive(value != null);
        if (value != null) cell.Data = value.ToValueByBID();
    }

    public void OnFight()
    {
        // Sends the whole table row, not just an id, so the receiver can read the stage from it.
        if (mData is XmlActivityDungeon row) eventHandler?.Invoke(DungeonEventType.COMMON_FIGHT, row);
    }
}
