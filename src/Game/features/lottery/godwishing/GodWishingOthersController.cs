/*
 * Shows one of four reward lists in a single scroll list, swapping the cell template when the kind
 * changes. The owner sets GodWishType and then Data, whose setter triggers CommitData to rebuild
 * mListCollection from the matching list. A cell's button reaches Handler, which sends the claim
 * that belongs to the shown kind. The model's success event brings back the request, and Claimed
 * uses its id to find the row, change it in place and show the rewards.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// The list view behind god wishing's other four tabs: the day-wish milestones, the exchanges, the daily recharge and
/// the daily spending rewards, one cell kind each. A row's button claims it; on success the row is updated here and
/// its configured rewards are shown. The view checks no cost or threshold: the buttons follow the rows' states.
/// </summary>
public class GodWishingOthersController : UIAutoCommitBehaviour
{
    /// <summary>
    /// Also decides which kinds this view can draw: GodWishing has no entry, so CommitData leaves
    /// the list as it is for that type.
    /// </summary>
    static readonly Dictionary<GodWishType, string> CellTemplates = new()
    {
        [GodWishType.DayScore] = "GodWishingDayWishItemRender",
        [GodWishType.Exchange] = "GodWishingExchangeItemRender",
        [GodWishType.DayPay] = "GodWishingDayPayItemRender",
        [GodWishType.DayConsume] = "GodWishingDayConsumeItemRender",
    };

    static readonly string[] Claims =
    [
        GodWishingEventType.DAY_WISH_PAY_SUCCEED, GodWishingEventType.DAY_WISH_CONSUME_SUCCEED,
        GodWishingEventType.REPLACE_WISH_SHOP_SUCCEED, GodWishingEventType.DAY_WISH_PROC_SUCCEED,
    ];

    UIListContent? mListContent;
    UIPanel? mPanel;
    /// <summary>
    /// Holds plain rows, except for DayScore, where each row is wrapped together with xys; code
    /// that reads an item has to handle both forms.
    /// </summary>
    readonly ListCollection mListCollection = new();
    GodWishType mGodWishType = GodWishType.DayScore;
    GodWishingModel? mModel;
    OpenGodWisherValue? mData;
    /// <summary>
    /// Name of the template the list's cells were last made from, kept so that a redraw of the same
    /// kind does not load and instantiate it again.
    /// </summary>
    string? mTemplate;

    public GodWishType GodWishType
    {
        get => mGodWishType;
        // Causes no redraw by itself; the Data setter does, so the type has to be set first.
        set => mGodWishType = value;
    }

    public OpenGodWisherValue? Data
    {
        get => mData;
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    public UIListContent? List => mListContent;
    public ListCollection Rows => mListCollection;

    protected override void Start()
    {
        mListContent = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        mPanel = OndraHelper.Get<UIPanel>(this, "ScrollView");
        mListContent?.eventHandler = Handler;
        if (mPanel != null)
        {
            // The scroll area takes the height left after 420, with its top edge held at 0: with
            // RealHeight 1280, h is 860 and the centre lies at -430, which covers 0 down to -860.
            float h = Config.RealHeight - 420;
            var clip = mPanel.ClipRegion;
            mPanel.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
        }
        mModel = ModelManager.GetModel<GodWishingModel>();
        mModel.AddObserver(GodWishingEventType.DAY_WISH_PAY_SUCCEED, OnDayWishPay);
        mModel.AddObserver(GodWishingEventType.DAY_WISH_CONSUME_SUCCEED, OnDayWishConsume);
        mModel.AddObserver(GodWishingEventType.REPLACE_WISH_SHOP_SUCCEED, OnReplaceWishShop);
        mModel.AddObserver(GodWishingEventType.DAY_WISH_PROC_SUCCEED, OnDayWishProc);
        base.Start();
    }

    List<GodWisherListTwoValue>? ListOf(GodWishType type) => type switch
    {
        GodWishType.DayScore => mData?.list2,
        GodWishType.Exchange => mData?.list3,
        GodWishType.DayPay => mData?.list4,
        GodWishType.DayConsume => mData?.list5,
        _ => null,
    };

    protected override void CommitData()
    {
        if (mData == null || mListContent == null || !CellTemplates.TryGetValue(mGodWishType, out var template)) return;
        mListCollection.Clear();
        if (mTemplate != template)
        {
            // The rows are detached before the cell changes, so that rows of one kind are not
            // drawn with the cell of another.
            mListContent.DataProvider = null;
            mListContent.ItemRenderer = AssetManager.LoadAtModule(template, GodWishingController.Module)?.Instantiate();
            mTemplate = template;
        }
        // A kind whose list is null in the state gives an empty list, not an error.
        foreach (var row in ListOf(mGodWishType) ?? [])
            mListCollection.Add(mGodWishType == GodWishType.DayScore ? new GodWishingDayWishItemValue { xys = mData.xys, info = row } : row);
        // The collection is the same object at each redraw, so it is taken off and put back to
        // make the list see a change of provider.
        mListContent.DataProvider = null;
        mListContent.DataProvider = mListCollection;
    }

    /// <summary>A cell's "OnGetReward" sends the claim of the shown list; other events are ignored.</summary>
    public void Handler(string name, object? data)
    {
        if (name != UIGodWishingListItemRenderer.ON_GET_REWARD || mModel == null) return;
        // The id sits inside the wrapper for DayScore and on the row itself for the other kinds;
        // data of neither form gives 0.
        int id = (data as GodWishingDayWishItemValue)?.info?.id ?? (data as GodWisherListTwoValue)?.id ?? 0;
        switch (mGodWishType)
        {
            case GodWishType.DayScore: mModel.DoDayWishProc(id); break;
            case GodWishType.Exchange: mModel.DoReplaceWishShop(id); break;
            case GodWishType.DayPay: mModel.DoDayWishPayShop(id); break;
            case GodWishType.DayConsume: mModel.DoDayWishConsumeShop(id); break;
        }
    }

    void OnDayWishProc(object? data) => Claimed(data, GodWishType.DayScore, row => row.ged = 2, id => XmlModel.Get<XmlGodWishDay>(id)?.reward);

    /// <summary>
    /// An exchange lowers ged by one per claim, so a row with 3 goes to 2, where the other kinds
    /// set it to 2 outright.
    /// </summary>
    void OnReplaceWishShop(object? data) => Claimed(data, GodWishType.Exchange, row => row.ged--, id => XmlModel.Get<XmlGodWishReplace>(id)?.reward);

    void OnDayWishPay(object? data) => Claimed(data, GodWishType.DayPay, row =>
    {
        row.ged = 2;
        row.total--;
    }, id => XmlModel.Get<XmlGodWishRecharge>(id)?.reward);

    void OnDayWishConsume(object? data) => Claimed(data, GodWishType.DayConsume, row => row.ged = 2, id => XmlModel.Get<XmlGodWishSpend>(id)?.reward);

    /// <summary>Finds the claimed row among the shown ones of its kind, updates it in place and shows its configured
    /// rewards; a claim of rows not shown changes nothing.</summary>
    void Claimed(object? request, GodWishType kind, Action<GodWisherListTwoValue> update, Func<int, string?> reward)
    {
        // The id comes from the request the model passes on, not from the server's reply. A reply
        // for a kind no longer shown is dropped here.
        if (kind != mGodWishType || !ReplyValues.TryReadInt(ReplyValues.Entry(request as ASObject, "id"), out int id)) return;
        foreach (var item in mListCollection)
        {
            var row = (item as GodWishingDayWishItemValue)?.info ?? item as GodWisherListTwoValue;
            if (row == null || row.id != id) continue;
            // The row belongs to the state's own list, so the change survives a rebuild of the
            // collection from the same state.
            update(row);
            // Takes the collection's item, which for DayScore is the wrapper and not the row
            // inside it.
            mListCollection.UpdateItem(item);
            GodWishingViews.ShowRewards(GodWishingViews.Rewards(reward(id)));
            // Ends at the first match, which also keeps the loop from going on over a collection
            // that was just updated.
            return;
        }
    }

    protected override void OnDestroy()
    {
        if (mModel != null)
        {
            mModel.RemoveObserver(GodWishingEventType.DAY_WISH_PAY_SUCCEED, OnDayWishPay);
            mModel.RemoveObserver(GodWishingEventType.DAY_WISH_CONSUME_SUCCEED, OnDayWishConsume);
            mModel.RemoveObserver(GodWishingEventType.REPLACE_WISH_SHOP_SUCCEED, OnReplaceWishShop);
            mModel.RemoveObserver(GodWishingEventType.DAY_WISH_PROC_SUCCEED, OnDayWishProc);
        }
        base.OnDestroy();
    }
}
