/*
 * Keeps one live popup in mInstance, which Show reuses or creates and then redraws. Start gathers
 * the cells in the Grid's child order, and CommitData pairs cell i with set row i, so that order
 * decides which set appears where.
 */
using Platform.Engine;

namespace Game;

/// <summary>The list of stone sets, one popup at a time: the first six set rows in table order, one per cell.
/// "Confirm" destroys it.</summary>
public class UIStoneSuitDescPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "StoneSuitDescPopup";

    static UIStoneSuitDescPopup? mInstance;
    readonly List<UIStoneSuitDescItemRender> mContents = [];

    public static UIStoneSuitDescPopup? Instance => PopupInstance.Live(mInstance);
    public IReadOnlyList<UIStoneSuitDescItemRender> Contents => mContents;

    public static UIStoneSuitDescPopup? Show()
    {
        mInstance = Instance ?? PopupInstance.Create<UIStoneSuitDescPopup>(() => AssetManager.LoadAtModule(TemplateName, ModuleName.Stone), true, false);
        mInstance?.InvalidNow();
        return mInstance;
    }

    protected override void Start()
    {
        if (Node.Find("Grid") is { } grid)
            foreach (var child in grid.Children)
                if (child.GetComponent<UIStoneSuitDescItemRender>() is { } cell) mContents.Add(cell);
        OndraHelper.GetButton(this, "Confirm")?.onClick.Add(OnClickConfirm);
        base.Start();
    }

    protected override void CommitData()
    {
        var sets = XmlModel.GetAll<XmlFushiSet>();
        for (int i = 0; i < mContents.Count; i++)
        {
            // The number of cells found is the limit: with 4 rows and 6 cells the last two are
            // hidden, and rows beyond the last cell are not shown.
            mContents[i].Node.SetActive(i < sets.Count);
            if (i < sets.Count) mContents[i].Data = sets[i];
        }
    }

    public void OnClickConfirm()
    {
        PopupInstance.Forget(ref mInstance, this);
        Node.Destroy();
    }
}
