/*
 * Turns a ranking reply into a fixed list of places and shows it in a scrolling list. Start finds
 * the controls and gives the list its row template; CommitData then rebuilds mListCollection from
 * the reply in mData, hands it to the list and writes the player's own place. Closing only
 * deactivates the node, so the controls and the click handler remain for the next opening.
 */
using Platform.UI;

namespace Game;

/// <summary>
/// The day's prison ranking: twenty places filled from the (33,2) reply (places without an entry stay empty), each
/// with its reward, and the player's own place. Other rankings derive from it and keep its fields and start.
/// </summary>
public class HellBattleRankController : UIScriptBehaviour
{
    public const string RowTemplate = "HellBattleRankItemRenderer";
    public const int Places = 20;
    public const string Notice = "[00ff9e]昨日进入排行榜前20的玩家将会获得额外奖励，\n但当日将不会获得初始属性加成奖励";

    protected UIButton? mBtnClose;
    protected UIPanel? mPnlReward;
    protected UIListContent? mListContent;
    protected readonly ListCollection mListCollection = [];
    protected UILabel? mLblDesc;
    protected UILabel? mLblName;

    /// <summary>
    /// Each read copies the collection into a new list, but the entries are the same objects the
    /// rows show.
    /// </summary>
    public IReadOnlyList<HellBattleRankVO> Rows => mListCollection.Cast<HellBattleRankVO>().ToList();

    protected override void Start()
    {
        mBtnClose = OndraHelper.GetButton(this, "Popup/BtnClose");
        mPnlReward = OndraHelper.Get<UIPanel>(this, "Popup/ScrollView");
        mListContent = OndraHelper.Get<UIListContent>(this, "Popup/ScrollView/ListContent");
        mLblDesc = OndraHelper.GetLabel(this, "Popup/LabelDesc");
        mLblName = OndraHelper.GetLabel(this, "Popup/LabelName");
        if (mListContent != null)
        {
            mListContent.itemSize = 120;
            mListContent.childrenCount = 6;
            mListContent.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule(RowTemplate, HellViews.Module)?.Instantiate(), grid: false);
        }
        HellViews.Text(mLblDesc, Notice);
        mBtnClose?.onClick.Add(OnClickClose);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not ASObject reply) return;
        var lines = ReplyValues.Records<HellBattleRankVO>(ReplyValues.Entry(reply, "hell_list"), "hell_list");
        mListCollection.Clear();
        // Place n sits at index n - 1, and its user_id stays 0 until a line fills it, which makes
        // the row hide the holder's part.
        var places = Enumerable.Range(1, Places).Select(n => new HellBattleRankVO { order_num = n }).ToList();
        foreach (var line in lines)
        {
            // Guards the index below: 20 goes to index 19, while 0 or 21 is skipped. If two lines
            // name the same place, the later one wins.
            if (line.order_num is < 1 or > Places) continue;
            var place = places[line.order_num - 1];
            (place.nickname, place.level, place.hero_id, place.fname, place.floor, place.total_day, place.user_id) =
                (line.nickname, line.level, line.hero_id, line.fname, line.floor, line.total_day, line.user_id);
        }
        foreach (var place in places) mListCollection.Add(place);
        if (mListContent != null) mListContent.DataProvider = mListCollection;
        ReplyValues.TryReadInt(ReplyValues.Entry(reply, "self_order"), out int self);
        // Any own place below 1 reads as not ranked.
        HellViews.Text(mLblName, self < 1 ? "您的排名：未上榜" : "您的排名：" + self);
    }

    public void OnClickClose() => Node.SetActive(false);
}
