using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The rune-stone exchange shop inside the stone screen (<see cref="UIScriptBehaviour.Data"/>: the paper count the host
/// passes): the goods and the offered stones, the player's paper, the countdown to the automatic refresh and a refresh
/// on request. Cell clicks go to the host as "ClickExchange"; "Insert" and "Back" destroy the panel, then report
/// "GotoInsert" and "CloseStoneSelect".
/// </summary>
public class UIExploreShop : UIScriptBehaviour
{
    public const string TemplateName = "ExploreShop", NextRefresh = "下次自动刷新：";

    UILabel? mFuzhi, mTime;
    UIScrollView? mScrollView;
    UIListLayout? mLayout;
    ExploreModel? mModel;
    ListCollection? mCells;
    bool mTimed, mAsked;

    public UIListLayout? Layout => mLayout;
    public ListCollection? Cells => mCells;

    (string Name, NotificationObserver Observer)[] Observers =>
        [(ExploreEventType.OPEN_SHOP_SUCCEED, OnShowCells), (ExploreEventType.EXCHANGE_SUCCEED, OnExchanged)];

    protected override void Start()
    {
        mFuzhi = OndraHelper.GetLabel(this, "Fuzhi/Value");
        mTime = OndraHelper.GetLabel(this, "Fuzhi/Time");
        mScrollView = OndraHelper.Get<UIScrollView>(this, "ScrollView");
        mLayout = OndraHelper.Get<UIListLayout>(this, "ScrollView/Layout");
        mModel = ModelManager.GetModel<ExploreModel>();
        if (mLayout != null)
        {
            // The list's copies of the prototype take its name and "(Clone)": the stone screen's guide finds the first
            // cell as "ExploreShopRender(Clone)".
            var cell = AssetManager.LoadAtModule(UIExploreShopRender.TemplateName, ModuleName.Explore)?.Instantiate();
            cell?.Name = UIExploreShopRender.TemplateName;
            mLayout.ItemRenderer = cell;
            mLayout.EventHandler = (type, data) => onTrigger?.Invoke(type, data);
        }
        Fit();
        foreach (var (name, observer) in Observers) mModel.AddObserver(name, observer);
        mModel.DoOpenShop();
        OndraHelper.GetButton(this, "Fuzhi/Refresh")?.onClick.Add(OnClickRefresh);
        OndraHelper.GetButton(this, "Insert")?.onClick.Add(() => Leave("GotoInsert"));
        OndraHelper.GetButton(this, "Back")?.onClick.Add(() => Leave(StoneEventType.CLOSE_STONE_SELECT));
        UpdateManager.GetInstance().AddTimerHandler(OnTimer, 1, -1);
        mTimed = true;
        base.Start();
    }

    /// <summary>The list and its outline take the screen's height less 280, the list's top at its origin.</summary>
    void Fit()
    {
        float h = Config.RealHeight - 280;
        if (mScrollView?.Node.GetComponent<UIPanel>() is { } panel)
        {
            var region = panel.ClipRegion;
            panel.ClipRegion = new Vector4(region.X, -h / 2, region.Z, h);
        }
        OndraHelper.Get<UIWidget>(this, "Outline")?.Height = (int)h;
    }

    void OnClickRefresh()
    {
        AudioManager.PlayButtonSound();
        mModel?.DoRefreshShop();
    }

    void Leave(string report)
    {
        AudioManager.PlayButtonSound();
        var handler = onTrigger;
        Node.Destroy();
        handler?.Invoke(report, null);
    }

    protected override void OnDestroy()
    {
        if (mTimed) UpdateManager.GetInstance().RemoveTimerHandler(OnTimer);
        mTimed = false;
        if (mModel != null)
            foreach (var (name, observer) in Observers) mModel.RemoveObserver(name, observer);
        mModel = null;
        // The bar goes back to its normal form; one going down with the panel is not made anew.
        if (SubUserInfoController.Instance != null) SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Normal, 0, 0, 0);
        base.OnDestroy();
    }

    public void OnShowCells(object? data)
    {
        if (data is not ListCollection cells || mModel == null) return;
        mCells = cells;
        mLayout?.DataProvider = cells;
        // A reply that set a new countdown lets the next one at zero ask again.
        if (mModel.ColdTime > 0) mAsked = false;
        mTime?.Text = NextRefresh + TimeHelper.GetString(mModel.ColdTime);
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Level, 9, ExploreModel.ShopCurrency, Data is int count ? count : 0);
    }

    protected override void CommitData()
    {
        if (Data == null) return;
        mFuzhi?.Text = (ModelManager.GetModel<GlobalModel>().GetDirectByID(ExploreModel.PaperItem)?.num ?? 0).ToString();
    }

    /// <summary>Counts the automatic refresh down; at zero it asks once, and again only after a reply set a new countdown.</summary>
    public void OnTimer()
    {
        if (mModel == null) return;
        mModel.ColdTime--;
        if (mModel.ColdTime <= 0 && !mAsked)
        {
            mAsked = true;
            mModel.DoOpenShop();
        }
        if (mModel.ColdTime >= 0) mTime?.Text = NextRefresh + TimeHelper.GetString(mModel.ColdTime);
    }

    /// <summary>The exchanged stone's cell turns its button off; the paper count is drawn again.</summary>
    public void OnExchanged(object? data)
    {
        if (data is int etid && mCells != null
            && mCells.Cast<object>().OfType<ExploreShopValue>().FirstOrDefault(c => c.xml?.id == etid && c.stone != null) is { } cell)
        {
            cell.stone!.is_can = 0;
            mCells.UpdateItem(cell);
        }
        InvalidNow();
    }
}
