using Platform.UI;

namespace Game;

/// <summary>What the day-wish, recharge and spending cells of god wishing share: the row's configured rewards in a
/// strip ("ScrollView/ListContent"; a click opens the item's detail), the button "Control" with its caption, and the
/// labels "Title" and "Times". The button raises "OnGetReward" with the cell's data.</summary>
public abstract class UIGodWishingListItemRenderer : UIItemRenderer
{
    public const string ON_GET_REWARD = "OnGetReward";

    protected UIListContent? mListContent;
    protected ListCollection? mListCollection;
    protected UIButton? mBtnControl;
    protected UILabel? mLblControl;
    protected UILabel? mLblTitle;
    protected UILabel? mLblTimes;

    public UIButton? Control => mBtnControl;
    public UILabel? ControlLabel => mLblControl;
    public UILabel? TitleLabel => mLblTitle;
    public UILabel? TimesLabel => mLblTimes;
    public ListCollection? Rewards => mListCollection;

    protected override void Start()
    {
        mListContent = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        if (mListContent != null)
        {
            mListContent.ItemRenderer = ListCells.FitIntoStrip(AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate());
            mListContent.eventHandler = OnClickReward;
        }
        mBtnControl = OndraHelper.GetButton(this, "Control");
        mLblControl = OndraHelper.GetLabel(this, "Control/Label");
        mLblTitle = OndraHelper.GetLabel(this, "Title");
        mLblTimes = OndraHelper.GetLabel(this, "Times");
        mBtnControl?.onClick.Add(OnClickControl);
        base.Start();
    }

    static void OnClickReward(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
    }

    /// <summary>Refills the strip with a configuration text's rewards; the collection is made on the first redraw.</summary>
    protected void ShowRewards(string? text)
    {
        mListCollection ??= new ListCollection();
        mListCollection.Clear();
        foreach (var reward in GodWishingViews.Rewards(text)) mListCollection.Add(reward.ToValueByBID());
        if (mListContent == null) return;
        mListContent.DataProvider = null;
        mListContent.DataProvider = mListCollection;
    }

    public virtual void OnClickControl()
    {
        if (Data != null) eventHandler?.Invoke(ON_GET_REWARD, Data);
    }

    protected override void OnDestroy() => mBtnControl?.onClick.Remove(OnClickControl);
}
