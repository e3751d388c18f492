using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>A dojo-war panel of one server list: its scroll fitted to the screen, the cell made once from its
/// template, the "empty" note while the list is empty, and the list asked for at start and on new data.</summary>
public abstract class WarFamilyListPanel : WarFamilyPanel
{
    public UIPanel? mPanel;
    public UIListContent? mList;
    public Node? mNull;
    public readonly ListCollection mCollection = new();
    Node? mCell;

    protected abstract string CellTemplate { get; }
    protected abstract int ReservedHeight { get; }
    protected abstract string ListEvent { get; }
    protected abstract void AskList();
    protected abstract IEnumerable<object> Rows(object? data);

    protected override void Start()
    {
        Observe(ListEvent, OnList);
        BindClose();
        mPanel = OndraHelper.Get<UIPanel>(this, "Center/ScrollView");
        mList = OndraHelper.Get<UIListContent>(this, "Center/ScrollView/ListContent");
        mNull = OndraHelper.GetNode(this, "Center/Null");
        mCell = ListCells.FitIntoRow(LoadAtModule(CellTemplate, ModuleName.WarFamily)?.Instantiate(), grid: false);
        if (mList != null)
        {
            mList.ItemRenderer = mCell;
            mList.DataProvider = mCollection;
        }
        WarFamilyLayout.Fit(mPanel, ReservedHeight);
        mNull?.SetActive(false);
        mIsStarted = true;
        AskList();
        base.Start();
    }

    protected override void OnData() => AskList();

    void OnList(object? data)
    {
        mCollection.Clear();
        foreach (var row in Rows(data)) mCollection.Add(row);
        mNull?.SetActive(mCollection.Count == 0);
    }

    protected override void OnDestroy()
    {
        mCell?.DestroyImmediate();
        base.OnDestroy();
    }
}
