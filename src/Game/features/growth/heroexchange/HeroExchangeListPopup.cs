/*
 * Lists the exchange rows whose quality equals the requested aptitude, in a popup held in one
 * static instance. Show creates the popup or reuses the live one, stores the aptitude and asks for
 * a redraw; CommitData then filters the rows that Start loaded. OnDestroy gives up the instance,
 * so a later Show builds a new popup.
 */
using Platform.UI;

namespace Game;

/// <summary>The heroes the exchange can give for one aptitude, one cell each; a cell opens the hero's detail.</summary>
public class HeroExchangeListPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "HeroExchangeListPopup";

    static HeroExchangeListPopup? mInstance;

    int mQualifications;
    ListCollection? mListCollection;
    UIListLayoutTiled? mList;
    List<XmlHeroExchange> mRows = [];

    public static HeroExchangeListPopup? Instance => PopupInstance.Live(mInstance);

    public ListCollection? ListCollection => mListCollection;

    public static HeroExchangeListPopup? Show(int qualifications, Platform.Engine.Node? parent)
    {
        // While the popup is live, another call skips loading and AddPopup and just redraws it for
        // the new aptitude; parent is then ignored.
        if (Instance == null)
        {
            if (AssetManager.LoadAtModule(TemplateName, ModuleName.HeroExchange)?.Instantiate() is not { } node) return null;
            mInstance = node.GetComponent<HeroExchangeListPopup>();
            PopupManager.AddPopup(node, true, false, parent);
        }
        if (mInstance == null) return null;
        mInstance.mQualifications = qualifications;
        mInstance.InvalidNow();
        return mInstance;
    }

    protected override void Start()
    {
        OndraHelper.GetLabel(this, "Background/Title")?.Text = "可置换列表";
        mList = OndraHelper.Get<UIListLayoutTiled>(this, "ScrollView/ListContent");
        if (mList != null)
        {
            mList.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(), grid: true);
            mList.EventHandler = Handler;
        }
        if (OndraHelper.GetButton(this, "Background/Close") is { } close) close.onClick.Add(OnClickClose);
        // The rows are read once, as the filter by aptitude runs on each commit. Until then mRows
        // is empty, so a commit would list nothing.
        mRows = XmlModel.GetAll<XmlHeroExchange>().ToList();
        base.Start();
    }

    protected override void CommitData()
    {
        mListCollection ??= new ListCollection();
        // The collection is reused between commits; without clearing it, going from aptitude 12 to
        // 13 would list the heroes of both.
        mListCollection.Clear();
        foreach (var row in mRows)
            if (row.quality == mQualifications) mListCollection.Add(new HeroValue { hero_id = row.hero_id, num = 1 });
        mList?.DataProvider = mListCollection;
    }

    public void Handler(string name, object? data)
    {
        if (name == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
    }

    public void OnClickClose()
    {
        PopupManager.RemovePopup(Node, true);
    }

    protected override void OnDestroy()
    {
        PopupInstance.Forget(ref mInstance, this);
        // The cell instantiated in Start as the list's pattern is destroyed along with the popup
        // that made it.
        mList?.ItemRenderer?.Destroy();
    }
}
