using Platform.UI;

namespace Game;

/// <summary>One page of guild-war duels (data: a list of <see cref="GroupWarReportValue"/>), one screen's height
/// tall: its duel rows share the height; a page shorter than its rows hides the rest, and a longer one shows only
/// as many duels as it has rows.</summary>
public class UIGroupWarBattleRecordRender : UIItemRenderer
{
    public const string Template = "GroupWarBattleRecordRender";
    const float RowShare = 0.25f;

    public UIGrid? mGrid;
    public readonly List<UIGroupWarRecordRender> mRenders = [];

    protected override void Start()
    {
        mGrid = OndraHelper.Get<UIGrid>(this, "Grid");
        mRenders.Clear();
        Node.GetComponentsInChildren(mRenders, includeInactive: true);
        if (mGrid != null)
        {
            mGrid.cellHeight = GroupWarRecord.PageHeight * RowShare;
            mGrid.Reposition();
        }
        foreach (var row in mRenders) row.eventHandler = eventHandler;
        base.Start();
    }

    protected override void CommitData()
    {
        var page = Data as System.Collections.IList;
        for (int i = 0; i < mRenders.Count; i++)
        {
            bool shown = page != null && i < page.Count;
            // The list hands its handler to the page, which may get it after it started.
            mRenders[i].eventHandler = eventHandler;
            mRenders[i].Node.SetActive(shown);
            if (shown) mRenders[i].Data = page![i];
        }
    }
}
