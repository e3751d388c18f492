using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The temple's wage table: one row per temple level with the wage a worship at that level brings. The rows
/// are built once, when the table first shows.</summary>
public class RewardTipCanvas : Component
{
    public const string RowTemplate = "FamilyRewardTipsItemRenderer";

    public UIButton? closeBtn;
    public UIPanel? panel;
    public UIListContent? mListContent;
    Node? mRow;
    bool mBuilt;

    public bool IsBuilt => mBuilt;

    public void Open()
    {
        Node.SetActive(true);
        if (mBuilt) return;
        mBuilt = true;
        closeBtn = OndraHelper.GetButton(this, "CloseBtn");
        panel = OndraHelper.Get<UIPanel>(this, "ScrollView");
        mListContent = Node.GetComponentInChildren<UIListContent>(includeInactive: true);
        closeBtn?.onClick.Add(OnClose);
        if (mListContent == null) return;
        mRow = AssetManager.LoadAtModule(RowTemplate, ArmyGroupListWin.Module)?.Instantiate();
        mListContent.ItemRenderer = mRow;
        mListContent.DataProvider = new ListCollection(Rows());
    }

    /// <summary>Every temple level's wage, in the table's order: {"lv", "rewardList" of item records}.</summary>
    public static List<Dictionary<string, object?>> Rows() =>
        [.. XmlModel.GetAll<XmlBpTemple>().Select(row => new Dictionary<string, object?>
        {
            ["lv"] = row.temple_lv,
            ["rewardList"] = ArmyGroupModel.TempleReward(row.temple_lv).Select(r => r.ToValue()).ToList(),
        })];

    void OnClose()
    {
        AudioManager.PlayButtonSound();
        Node.SetActive(false);
    }

    protected override void OnDestroy() => mRow?.DestroyImmediate();
}
