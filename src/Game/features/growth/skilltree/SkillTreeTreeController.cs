/*
 * Fetches the hero's talent tree, draws it and carries out learning and resetting. Start binds the
 * nodes, registers the observers and sends the first request; OnOpenNatureTree then sorts the
 * reply's list, builds the cells and shows the first node. A tap on a cell comes back through
 * OnCellEvent, which moves the selection flag on the node values. Learn and reset just send
 * requests, and the screen changes when the model raises the matching success event. The list, the
 * cells and mSelectedItem share the same node objects, so a changed node shows on its cell after a
 * redraw.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Templates;
using Platform.UI;

namespace Game;

/// <summary>
/// The talent tree tab: the points invested and available, the tree's nodes in three columns, and the selected node's
/// level, effect, conditions and learn button. It asks (2,27) each time the screen opens and after a reset; a level-up
/// patches the held node and points instead. Reports "OnClickPoint" (the "Add" button) through <see cref="EventHandler"/>.
/// </summary>
public partial class SkillTreeTreeController : Controller
{
    public const string CellTemplate = "SkillTreeItemRenderer";
    public const string ResetQuestion = "确定要花费500金币重置已投入的天赋点吗?";

    UILabel? mPointUse, mPointHas, mName, mLevel, mEffect, mDesc, mConditionLabel, mMax;
    UISprite? mIcon;
    UIPanel? mScrollView;
    UIGrid? mListContent;
    Node? mCondition, mLearn;
    Template? mCell;
    readonly List<UISkillTreeItemRenderer> mCells = [];
    SkillTreeModel mModel = null!;
    SkillTreeItemValue? mSelectedItem;
    ListCollection? mListSkills;
    bool mIsInit;
    /// <summary>
    /// Set by the reset reply and used up by the next open reply, so the hero's attribute cache is
    /// dropped after the fresh tree has arrived.
    /// </summary>
    bool mIsReset;

    public TypeEventHandler? EventHandler;

    /// <summary>The node list shown: the model's own, sorted by node key.</summary>
    public ListCollection? ListSkills => mListSkills;
    public bool IsInit => mIsInit;
    public SkillTreeItemValue? SelectedItem => mSelectedItem;
    public IReadOnlyList<UISkillTreeItemRenderer> Cells => mCells;

    protected override void Start()
    {
        mModel = ModelManager.GetModel<SkillTreeModel>();
        mPointUse = OndraHelper.GetLabel(this, "Top/PointUse");
        mPointHas = OndraHelper.GetLabel(this, "Top/PointHas");
        mScrollView = OndraHelper.Get<UIPanel>(this, "Center/ScrollView");
        mListContent = OndraHelper.Get<UIGrid>(this, "Center/ScrollView/ListContent");
        mName = OndraHelper.GetLabel(this, "Bottom/SkillInfo/Name");
        mIcon = OndraHelper.GetSprite(this, "Bottom/SkillInfo/Icon");
        mLevel = OndraHelper.GetLabel(this, "Bottom/SkillInfo/Level");
        mEffect = OndraHelper.GetLabel(this, "Bottom/SkillInfo/Effect");
        mDesc = OndraHelper.GetLabel(this, "Bottom/SkillInfo/Desc");
        mCondition = OndraHelper.GetNode(this, "Bottom/Condition");
        mConditionLabel = OndraHelper.GetLabel(this, "Bottom/Condition/Label");
        mLearn = OndraHelper.GetNode(this, "Bottom/Learn");
        mMax = OndraHelper.GetLabel(this, "Bottom/Max");
        if (OndraHelper.GetLabel(this, "Bottom/Condition/Title") is { } title) title.Text = ColorConfig.OrangeString + "激活条件";
        Button("Top/PointHas/Add", () => EventHandler?.Invoke("OnClickPoint", null));
        Button("Top/PointReset", OnClickReset);
        Button("Bottom/Learn", OnClickLearn);
        mCell = LoadAtModule(CellTemplate, ModuleName.SkillTree);
        if (mScrollView != null)
        {
            // The clip's height is what remains of the screen after 456 units, and its Y is minus
            // half of that. A RealHeight of 960 gives a height of 504 and a Y of -252; X and Z
            // keep their values.
            float h = Config.RealHeight - 456;
            var clip = mScrollView.ClipRegion;
            mScrollView.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
        }
        mModel.AddObserver(SkillTreeTypeEvent.OPEN_NATURE_TREE_SUCCEED, OnOpenNatureTree);
        mModel.AddObserver(SkillTreeTypeEvent.UP_NATURE_TREE_SUCCEED, OnUpNatureTree);
        mModel.AddObserver(SkillTreeTypeEvent.RESET_NATURE_TREE_SUCCEED, OnResetNatureTree);
        base.Start();
        // Sent last, so the observers and labels are in place before a reply can arrive.
        mModel.DoOpenNatureTree();
    }

    void Button(string path, Action onClick) => OndraHelper.GetButton(this, path)?.onClick.Add(() =>
    {
        AudioManager.PlayButtonSound();
        onClick();
    });

    /// <summary>
    /// OnUpNatureTree relies on this being the held list and not a copy: it raises entry 0 through
    /// one call and RedrawPoints reads it through another. Without a reply the result is a new
    /// empty list.
    /// </summary>
    List<int> Points => mModel.GetHeroNatureListValue?.listvo?.pointdata ?? [];

    static int Entry(List<int> list, int index) => index < list.Count ? list[index] : 0;

    /// <summary>Nothing before <c>Start</c> has bound the labels: the tab that opens with the screen redraws ahead of
    /// its view, and the first (2,27) reply draws the points anyway.</summary>
    public void RedrawPoints()
    {
        if (mModel == null) return;
        var points = Points;
        if (mPointUse != null) mPointUse.Text = $"已投入点数: {Entry(points, 0)}";
        // Entry 0 is the points spent and entry 1 the total, so [12, 20] draws 12 invested and 8
        // available.
        if (mPointHas != null) mPointHas.Text = $"可用点数: {Entry(points, 1) - Entry(points, 0)}";
    }

    void OnOpenNatureTree(object? data)
    {
        RedrawPoints();
        mListSkills = mModel.SkillTreeListCollection;
        // Sorted in place before Bind, because the order decides each cell's row and which node is
        // shown first.
        mListSkills?.Sort(SkillTreeComparer.Instance);
        Bind();
        if (mListSkills is { Count: > 0 } && mListSkills[0] is SkillTreeItemValue first) ShowInfo(first);
        UpdateConditions();
        mIsInit = true;
        if (mIsReset)
        {
            if (ModelManager.GetModel<GlobalModel>().GetMainHero() is { } main) HeroHelper.InvalidateAttributeCache(main.htid);
            mIsReset = false;
        }
    }

    /// <summary>One cell per node, laid out three to a row; a rebuilt list makes its cells again.</summary>
    void Bind()
    {
        foreach (var cell in mCells) cell.Node.Destroy();
        mCells.Clear();
        if (mListContent == null || mCell == null) return;
        foreach (var item in mListSkills ?? [])
        {
            // Skipped entries make no cell, so mCells can be shorter than the list; match a cell
            // by its Data, not by index.
            if (item is not SkillTreeItemValue node || mCell.Instantiate(mListContent.Node) is not { } made) continue;
            var cell = made.GetComponent<UISkillTreeItemRenderer>();
            if (cell == null) continue;
            cell.eventHandler = OnCellEvent;
            cell.Data = node;
            mCells.Add(cell);
        }
        mListContent.Reposition();
        // Must follow Reposition, which lays the cells out as a plain grid; Place then replaces X
        // with the node's column and keeps the row's Y.
        foreach (var cell in mCells) cell.Place();
    }

    void OnCellEvent(string type, object? data)
    {
        if (type != "OnClickItem" || data is not SkillTreeItemValue clicked || mListSkills == null) return;
        foreach (SkillTreeItemValue node in mListSkills)
        {
            node.isSelected = node.skill_type == clicked.skill_type;
            if (node.isSelected && node == clicked) ShowInfo(node);
        }
        // The cell losing the highlight has to redraw as well as the one gaining it.
        foreach (var cell in mCells) cell.InvalidNow();
    }

    void OnClickLearn()
    {
        if (mSelectedItem is not { } node || node.skills.Count == 0) return;
        // A repeatable node has its cap in the first row's talent_lv and sends that row's id at
        // each level. Another node has one row per level, and nowLevel indexes the next one: at
        // level 2 it sends skills[2], the third row, and at a level equal to the row count it is
        // full.
        if (node.IsRepeatable)
        {
            if (node.nowLevel >= node.skills[0].talent_lv) LabelAlert.Show("已达上限", null);
            else mModel.DoUpNatureTree(node.skills[0].id);
        }
        else if (node.nowLevel < node.skills.Count) mModel.DoUpNatureTree(node.skills[node.nowLevel].id);
        else LabelAlert.Show("已达上限", null);
    }

    void OnUpNatureTree(object? data)
    {
        if (mSelectedItem is not { } node) return;
        // Chosen before the level is raised: 0 here means the node has just been learned for the
        // first time.
        LabelAlert.Show(node.nowLevel > 0 ? "升级成功" : "学习成功", null);
        node.nowLevel++;
        var points = Points;
        if (points.Count > 0) points[0]++;
        RedrawPoints();
        ShowInfo(node);
        UpdateConditions();
        // Set right before the cell's redraw, which plays the effect and clears the flag; an
        // earlier redraw would use it up.
        node.isLevelUp = true;
        mCells.Find(c => c.Data == node)?.InvalidNow();
        if (ModelManager.GetModel<GlobalModel>().GetMainHero() is { } main) HeroHelper.InvalidateAttributeCache(main.htid);
    }

    void OnClickReset() => Alert.Show(ResetQuestion, "提示", Alert.YES | Alert.NO, null, detail =>
    {
        if (detail == Alert.YES) mModel.DoResetNatureTree();
    });

    void OnResetNatureTree(object? data)
    {
        LabelAlert.Show("重置天赋点数成功", null);
        mIsReset = true;
        // A reset touches every node, so the whole tree is requested again instead of being
        // patched.
        mModel.DoOpenNatureTree();
    }

    protected override void OnDestroy()
    {
        // The model is null if the object is destroyed before Start has run.
        if (mModel != null)
        {
            mModel.RemoveObserver(SkillTreeTypeEvent.OPEN_NATURE_TREE_SUCCEED, OnOpenNatureTree);
            mModel.RemoveObserver(SkillTreeTypeEvent.UP_NATURE_TREE_SUCCEED, OnUpNatureTree);
            mModel.RemoveObserver(SkillTreeTypeEvent.RESET_NATURE_TREE_SUCCEED, OnResetNatureTree);
        }
        base.OnDestroy();
    }
}
