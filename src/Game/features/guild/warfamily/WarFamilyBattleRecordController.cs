using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The player's dojo-war battle records as the server lists them.</summary>
public class WarFamilyBattleRecordController : WarFamilyPanel
{
    public const int Reserved = 380;

    public UIPanel? mPanel;
    public UIListContent? mList;
    public Node? mNull;
    public readonly ListCollection mCollection = new();
    Node? mCell;

    protected override void Start()
    {
        Observe(WarFamilyEventType.GET_WAR_FAMILY_BATTLE_RECORD, OnRecords);
        BindClose();
        mPanel = OndraHelper.Get<UIPanel>(this, "Center/ScrollView");
        mList = OndraHelper.Get<UIListContent>(this, "Center/ScrollView/ListContent");
        mNull = OndraHelper.GetNode(this, "Center/Null");
        mCell = ListCells.FitIntoRow(LoadAtModule(UIWarFamilyBattleRecordItemRenderer.Template, ModuleName.WarFamily)?.Instantiate(), grid: false);
        if (mList != null)
        {
            mList.ItemRenderer = mCell;
            mList.DataProvider = mCollection;
        }
        WarFamilyLayout.Fit(mPanel, Reserved);
        mNull?.SetActive(false);
        mIsStarted = true;
        mModel.DoGetWarFamilyBattleRecord();
        base.Start();
    }

    protected override void OnData() => mModel.DoGetWarFamilyBattleRecord();

    void OnRecords(object? data)
    {
        if (data is not WarBattleRecordInfoValue records) return;
        mCollection.Clear();
        foreach (var record in records.info) if (record != null) mCollection.Add(record);
        mNull?.SetActive(mCollection.Count == 0);
    }

    protected override void OnDestroy()
    {
        mCell?.DestroyImmediate();
        base.OnDestroy();
    }
}

/// <summary>A battle record: how long ago, and the server's text as sent.</summary>
public class UIWarFamilyBattleRecordItemRenderer : UIItemRenderer
{
    public const string Template = "WarFamilyBattleRecordItemRender";

    public UILabel? mTime, mInfo, mTitle;

    protected override void Start()
    {
        mTime = OndraHelper.GetLabel(this, "Time");
        mInfo = OndraHelper.GetLabel(this, "Info");
        mTitle = OndraHelper.GetLabel(this, "Title");
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not WarBattleRecordValue record) return;
        // Counted by calendar days, as the mail list counts: yesterday evening is a day ago.
        mTime?.Text = UIMailItemRenderer.DayText(record.mtime, TimeHelper.GetTime(TimeHelper.ServerTime));
        mInfo?.Text = record.content ?? "";
        mTitle?.Text = "战斗记录";
    }
}
