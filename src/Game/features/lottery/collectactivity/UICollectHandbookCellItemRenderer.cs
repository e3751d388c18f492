using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One cell of a handbook (<see cref="UIScriptBehaviour.Data"/>, a <see cref="HandbookListCellValue"/>): its members,
/// its bonus (green once activated) and its state. A cell whose members have all reached their levels and that is
/// not activated yet shines, and a tap on it or on any of its members raises <c>ON_CLICK_ACTIVATE</c> with the cell;
/// any other cell ignores taps.
/// </summary>
public class UICollectHandbookCellItemRenderer : UIItemRenderer
{
    public const string MemberTemplate = "CollectHandbookCellBaseItemRenderer";
    public const string ActivatedSprite = "yijihuo", NotReachedSprite = "weidacheng";

    UILabel? mAttributeAdd;
    UISprite? mShine;
    UIGrid? mListGrid;
    UISprite? mStatus;
    readonly List<Node> mGo = [];
    bool mIsCanActivity = true;
    bool mBound;

    public bool IsCanActivity => mIsCanActivity;
    public IReadOnlyList<Node> Members => mGo;

    void Bind()
    {
        if (mBound) return;
        mBound = true;
        mAttributeAdd = OndraHelper.GetLabel(this, "AttributeAdd");
        mShine = OndraHelper.GetSprite(this, "Shine");
        mListGrid = OndraHelper.Get<UIGrid>(this, "ScrollView/Grid");
        mStatus = OndraHelper.GetSprite(this, "Status/Background");
    }

    protected override void Start()
    {
        Bind();
        UIEventListener.Get(Node).onClick = _ => OnClickMember(CollectActivityEventType.ON_CLICK_ACTIVATE, null);
        base.Start();
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not HandbookListCellValue cell) return;
        var text = cell.status == 1 ? "[00ff00]" : "[ffffff]";
        foreach (var (attribute, amount) in RuleText.IntPairs(cell.xmlHandbookCell?.attribute))
            if (HandbookText.Bonus(attribute, amount) is { } bonus) text += " " + bonus;
        mAttributeAdd?.Text = text;
        DrawMembers(cell.listItemValue);
        mIsCanActivity = cell.status == 0 && cell.listItemValue.All(m => m.level >= m.openLevel);
        mShine?.Node.SetActive(mIsCanActivity);
        mStatus?.SpriteName = mIsCanActivity ? "" : cell.status == 1 ? ActivatedSprite : NotReachedSprite;
        mStatus?.Node.SetActive(!mIsCanActivity);
    }

    void DrawMembers(List<HandbookCellListItemValue> members)
    {
        if (mListGrid == null) return;
        var template = mGo.Count < members.Count ? AssetManager.LoadAtModule(MemberTemplate, ModuleName.CollectActivity) : null;
        while (template != null && mGo.Count < members.Count)
        {
            var node = template.Instantiate(mListGrid.Node);
            node.LocalScale = Vector3.One;
            node.GetComponent<UIItemRenderer>()?.eventHandler = OnClickMember;
            mGo.Add(node);
        }
        for (int i = 0; i < mGo.Count; i++)
        {
            mGo[i].SetActive(i < members.Count);
            if (i < members.Count) mGo[i].GetComponent<UIItemRenderer>()?.Data = members[i];
        }
        mListGrid.Reposition();
    }

    /// <summary>A tap on the cell or on a member: only a cell that can be activated passes it on.</summary>
    public void OnClickMember(string type, object? data)
    {
        if (mIsCanActivity && Data is HandbookListCellValue) eventHandler?.Invoke(CollectActivityEventType.ON_CLICK_ACTIVATE, Data);
    }
}
