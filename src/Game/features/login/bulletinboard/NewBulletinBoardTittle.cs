/*
 * Keeps the notices in a ListCollection that feeds a list of tabs. CommitData rebuilds that
 * collection from Data, and a click on a tab travels from its renderer through OnItemEvent to
 * onTrigger. The controller answers by calling OnUpdataItem, which moves the mark; the column does
 * not change the selection by itself.
 */
namespace Game;

/// <summary>The tabbed board's tab column: one picture tab per notice, the selected one marked.</summary>
public class NewBulletinBoardTittle : UIScriptBehaviour
{
    public const string ONCLICKITEM = "clickitem";
    const int PoolSize = 10;
    const int TabHeight = 105;

    UIListContent? mListContent;
    ListCollection mListCollection = new();

    public ListCollection ListCollection => mListCollection;
    public UIListContent? ListContent => mListContent;

    protected override void Start()
    {
        mListContent = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        if (mListContent != null)
        {
            mListContent.childrenCount = PoolSize;
            mListContent.itemSize = TabHeight;
            // The tab prefab comes from the list board's module, not from the tabbed board's own,
            // so both boards depend on that module's assets.
            mListContent.ItemRenderer = ListCells.FitIntoRow(
                AssetManager.LoadAtModule("NewBuletinBoardTittleItemRenderer", BulletinBoardController.Module)?.Instantiate(), grid: false);
            mListContent.eventHandler = OnItemEvent;
        }
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not IEnumerable<BoardsNewsInfoValue> notices) return;
        // A fresh collection replaces the old one, so tabs of an earlier reply do not linger.
        mListCollection = new ListCollection();
        foreach (var notice in notices) mListCollection.Add(notice);
        if (mListContent != null) mListContent.DataProvider = mListCollection;
    }

    void OnItemEvent(string type, object? data)
    {
        if (type == NewBulletinBoardTittleItemRenderer.Click) onTrigger?.Invoke(ONCLICKITEM, data);
    }

    /// <summary>Marks exactly the notices that share the clicked one's number and redraws every tab.</summary>
    public void OnUpdataItem(BoardsNewsInfoValue clicked)
    {
        foreach (var row in mListCollection)
        {
            if (row is not BoardsNewsInfoValue notice) continue;
            // With the numbers 5, 7 and 7, a click on a 7 sets select to 0, 1 and 1.
            notice.select = notice.seri_id == clicked.seri_id ? 1 : 0;
            mListCollection.UpdateItem(notice);
        }
    }

    protected override void OnDestroy()
    {
        // Start made this cell without a parent, so it is destroyed here by hand.
        mListContent?.ItemRenderer?.Destroy();
        base.OnDestroy();
    }
}
