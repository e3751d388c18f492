using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The favour hero list: a row per favour record with its hero's name and favour level; an owned hero's row tells
/// the favour model "checkDaoHengHero" and closes the list. Data: a list of <see cref="DaoHengHeroValue"/>.
/// </summary>
public class DaoHengHeroPanelController : UIAutoCommitBehaviour
{
    List<DaoHengHeroValue> mData = [];
    UIGrid? mGrid;
    readonly List<Node> mRows = [];

    public List<DaoHengHeroValue> Data
    {
        get => mData;
        set
        {
            mData = value ?? [];
            InvalidNow();
        }
    }

    public IReadOnlyList<Node> Rows => mRows;

    protected override void Start()
    {
        mGrid = OndraHelper.Get<UIGrid>(this, "ScrollView/Grid");
        OndraHelper.GetButton(this, "Close")?.onClick.Add(() => Node.SetActive(false));
        base.Start();
    }

    protected override void CommitData()
    {
        foreach (var row in mRows) row.Destroy();
        mRows.Clear();
        var template = AssetManager.LoadAtModule("DaoHengHeroItemRenderer", "DaoHeng");
        if (mGrid == null || template == null) return;
        foreach (var record in mData)
        {
            var node = template.Instantiate(mGrid.Node);
            var row = XmlModel.Get<XmlHero>(record.hero_id);
            if (OndraHelper.GetLabel(node, "Label") is { } label)
            {
                label.Text = (row?.name ?? "") + "  好感 Lv." + record.daoheng_lv;
                label.Color = record.is_have == 1 ? ColorConfig.GetColor(row?.quality ?? 1) : ColorConfig.Gray;
            }
            var chosen = record;
            node.GetComponent<UIButton>()?.onClick.Add(() => OnChoose(chosen));
            mRows.Add(node);
        }
        mGrid.Reposition();
    }

    void OnChoose(DaoHengHeroValue record)
    {
        if (record.is_have != 1) return;
        ModelManager.GetModel<DaoHengModel>().NotifyAnObserver(DaoHengEventType.CHECK_DAOHENG_HERO, record);
    }
}
