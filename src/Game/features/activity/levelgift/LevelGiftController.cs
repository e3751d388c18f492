using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The level gift popup ("LevelGift"): the player's level milestones, each with its rewards and claim button. It is
/// also the base of the sign-in page, the new-server gift screen and other gift lists, which instantiate this
/// popup's template under their own node and bind it with <see cref="InitView"/> and <see cref="InitList"/>;
/// <see cref="GetListFlag"/> and <see cref="SetListPos"/> work on any rows that carry "flag".
/// </summary>
public class LevelGiftController : Controller
{
    public const string Module = "LevelGift";
    public const string TemplateName = "LevelGiftModule";
    public const int RowSize = 200, RowPool = 6;
    const float Spring = 8;

    protected UILabel? mTittle;
    protected UIButton? mBtnClose;
    protected UIPanel? mPnlReward;
    protected UIListContent? mListContent;
    protected ListCollection mListCollection = new();
    LevelGiftModel? mLevelGiftModel;
    List<LevelGiftVO>? mData;

    public ListCollection Rows => mListCollection;
    public UIPanel? RewardPanel => mPnlReward;
    public UILabel? TitleLabel => mTittle;

    protected override void Start()
    {
        StartView();
        base.Start();
    }

    /// <summary>The screen's own start: the level gifts ask for their list and bind this screen's template. The
    /// screens built on this one start their own way instead.</summary>
    protected virtual void StartView()
    {
        mLevelGiftModel = ModelManager.GetModel<LevelGiftModel>();
        mLevelGiftModel.DoLevelInfoRequest();
        mLevelGiftModel.AddObserver(LevelGiftModel.LEVEL_INFO_RESULT, OnLevelInfoResult);
        mLevelGiftModel.AddObserver(LevelGiftModel.LEVEL_GIVE_RESULT, OnLevelGiveResult);
        InitView(Node);
        InitList();
    }

    /// <summary>Binds the title (cleared), the full-height background, the close button and the rows' panel under
    /// <paramref name="go"/>. It makes and sends nothing.</summary>
    public void InitView(Node go)
    {
        mTittle = OndraHelper.GetLabel(go, "Popup/Tittle/Label");
        mTittle?.Text = "";
        if (OndraHelper.GetSprite(go, "Background") is { } background) background.Height = (int)Config.RealHeight;
        mBtnClose = OndraHelper.GetButton(go, "Popup/BtnPanel/CloseBtn");
        mBtnClose?.onClick.Add(OnClickClose);
        mPnlReward = OndraHelper.Get<UIPanel>(go, "Popup/ScrollView");
    }

    /// <summary>The rows' list: the level gift row, 200 apart, 6 pooled cells, its events to <see cref="OnClickReward"/>.</summary>
    public void InitList() => SetCells(LevelGiftItemRenderer.TemplateName, Module);

    /// <summary>Gives the list inside the rows' panel the cell template <paramref name="name"/> of <paramref name="module"/>.</summary>
    protected void SetCells(string name, string module)
    {
        mListContent ??= mPnlReward == null ? null : OndraHelper.Get<UIListContent>(mPnlReward.Node, "ListContent");
        if (mListContent == null) return;
        var cell = AssetManager.LoadAtModule(name, module)?.Instantiate();
        // The list's copies add "(Clone)" to the prototype's name; the tutorial finds them by the template's name with it.
        cell?.Name = name;
        mListContent.ItemRenderer = ListCells.FitIntoRow(cell, grid: false);
        mListContent.itemSize = RowSize;
        mListContent.childrenCount = RowPool;
        mListContent.eventHandler = OnClickReward;
    }

    public void OnLevelInfoResult(object? data)
    {
        mData = data as List<LevelGiftVO>;
        CommitData();
    }

    public virtual void CommitData()
    {
        if (mData == null || mLevelGiftModel == null) return;
        mTittle?.Text = "等级礼包";
        var rows = new ListCollection();
        var rewards = new List<List<ResourceValue>>();
        var shown = new ActivityRewards.Rows();
        for (int i = 0; i < mData.Count; i++)
        {
            var gift = mData[i];
            var list = gift.award ?? [];
            rows.Add(new ASObject
            {
                ["val"] = gift.level, ["round"] = "达到" + gift.level + "级可领取", ["index"] = i,
                ["rewardList"] = shown.DisplayRecords(list), ["flag"] = gift.flag,
            });
            rewards.Add(list);
        }
        mListCollection = rows;
        mListContent?.DataProvider = rows;
        mLevelGiftModel.Rewards = rewards;
        GetListFlag();
    }

    /// <summary>Scrolls to the first row that needs the player (claimable or not yet reached); none moves nothing.</summary>
    public virtual void GetListFlag()
    {
        for (int i = 0; i < mListCollection.Count; i++)
            if (mListCollection[i] is ASObject row && RowFlag(row) is 2 or 3)
            {
                SetListPos(mListCollection, i);
                return;
            }
    }

    /// <summary>Springs the rows' panel so that row <paramref name="index"/> comes to the top, or, when the rows from
    /// it on fit, so that the last row ends at the bottom edge (no move, or upwards, when all rows fit).</summary>
    public void SetListPos(ListCollection list, int index)
    {
        if (mPnlReward == null) return;
        float offset = ListOffset(list.Count, index, mPnlReward.ClipRegion.W);
        var at = mPnlReward.Node.LocalPosition;
        SpringPanel.Begin(mPnlReward.Node, new Vector3(0, at.Y + offset, 0), Spring);
    }

    /// <summary>How far the panel moves up to show row <paramref name="index"/> of <paramref name="count"/> rows in a
    /// panel of <paramref name="height"/>.</summary>
    public static float ListOffset(int count, int index, float height)
    {
        int total = RowSize * count;
        int rest = total - RowSize * index;
        return height < rest ? RowSize * index : total - (int)height;
    }

    protected static int RowFlag(ASObject row) => ReplyValues.TryReadInt(row.GetValueOrDefault("flag"), out int flag) ? flag : 0;

    public virtual void OnClickClose() => Node.Destroy();

    /// <summary>The list's events: a row's claim sends its level and keeps its position for the reward popup.</summary>
    public virtual void OnClickReward(string type, object? data)
    {
        if (type != LevelGiftItemRenderer.CLICK_REWARD || data is not ASObject row || mLevelGiftModel == null) return;
        mLevelGiftModel.Index = ReplyValues.TryReadInt(row.GetValueOrDefault("index"), out int index) ? index : -1;
        mLevelGiftModel.DoLevelGiveRequest(new ASObject { ["level"] = row["val"] });
    }

    public void OnLevelGiveResult(object? data)
    {
        if (data is not int level) return;
        MarkClaimed(level);
        CheckFlag();
    }

    /// <summary>Every row of <paramref name="val"/> reads claimed at once.</summary>
    protected void MarkClaimed(int val)
    {
        foreach (var row in mListCollection.OfType<ASObject>().ToList())
            if (ReplyValues.TryReadInt(row.GetValueOrDefault("val"), out int key) && key == val)
            {
                row["flag"] = 1;
                mListCollection.UpdateItem(row);
            }
    }

    /// <summary>Nothing left to claim clears the city's flag; everything claimed hides its button too.</summary>
    public void CheckFlag()
    {
        var rows = mListCollection.OfType<ASObject>().ToList();
        if (rows.Exists(r => RowFlag(r) == 2)) return;
        var city = ModelManager.GetModel<CityModel>();
        city.UpdateFlag("LevelGift", false, 0);
        if (rows.TrueForAll(r => RowFlag(r) == 1)) city.UpdateVisible("LevelGift", false);
    }

    protected override void OnDestroy()
    {
        mBtnClose?.onClick.Remove(OnClickClose);
        if (mLevelGiftModel != null)
        {
            mLevelGiftModel.RemoveObserver(LevelGiftModel.LEVEL_INFO_RESULT, OnLevelInfoResult);
            mLevelGiftModel.RemoveObserver(LevelGiftModel.LEVEL_GIVE_RESULT, OnLevelGiveResult);
            mLevelGiftModel = null;
        }
        base.OnDestroy();
    }
}
