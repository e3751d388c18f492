/*
 * Start instantiates the three views under the screen's node, hooks the tab toggles to OnTab and
 * draws the opening tab; from then on OnTab shows one view at a time and refreshes it. The tree
 * and skill views report clicks by name to Handler, which switches tabs, sends a replacement
 * through SkillTreeModel or fills the choice page from SkillTreeChoices. The points view works
 * with the model directly.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The "SkillTree" screen: the main hero's talents in three tabs over three views, the tree (learn and reset), the skill
/// configuration (which talent skill replaces the normal attack and rage skills) and the points (where they come from,
/// absorbing crystals). The views patch the model's talent state after a level-up or a conversion; a reset or a
/// replacement asks (2,27) again. Closing goes back to the lineup screen.
/// </summary>
public class SkillTreeController : Controller
{
    public const string TreeView = "SkillTreeTreeView", PointView = "SkillTreePointView", SkillView = "SkillTreeSkillView";

    readonly string[] mStrTop = ["天赋树", "技能配置", "天赋点"];
    readonly UIToggle?[] mToggles = new UIToggle?[3];
    SkillTreeTreeController? mTreeView;
    SkillTreePointController? mPointView;
    SkillTreeSkillController? mSkillView;
    Node? mTop;
    SkillTreeModel mModel = null!;
    bool mIsInit;

    public SkillTreeTreeController? Tree => mTreeView;
    public SkillTreePointController? Points => mPointView;
    public SkillTreeSkillController? Skills => mSkillView;
    public IReadOnlyList<UIToggle?> Toggles => mToggles;

    protected override void Start()
    {
        mModel = ModelManager.GetModel<SkillTreeModel>();
        mTop = OndraHelper.GetNode(this, "Top");
        var grid = OndraHelper.Get<UIGrid>(this, "Top/Tab");
        if (grid != null)
        {
            for (var i = 0; i < mStrTop.Length; i++)
            {
                var toggle = ToggleTabController.Show(grid.Node, mStrTop[i], 1, 156, 66, false);
                mToggles[i] = toggle;
                if (toggle == null) continue;
                // The shared group makes the toggles exclusive, and the first starts on, so the
                // screen opens on the tree.
                toggle.group = 1;
                toggle.startsActive = i == 0;
                toggle.onChange.Add(OnTab);
            }
            grid.Reposition();
        }
        mTreeView = View<SkillTreeTreeController>(TreeView);
        mPointView = View<SkillTreePointController>(PointView);
        mSkillView = View<SkillTreeSkillController>(SkillView);
        if (mTreeView != null) mTreeView.EventHandler = Handler;
        if (mSkillView != null) mSkillView.eventHandler = Handler;
        OndraHelper.GetButton(this, "Top/Back")?.onClick.Add(OnClickClose);
        // OnTab ignores toggle changes before this point, as the views may not exist yet; the
        // explicit call at the end draws the opening tab.
        mIsInit = true;
        if (mTop != null) SubUserInfoController.Show(mTop, 60, 54, SubUserInfoType.Normal, 0, 0, 0);
        base.Start();
        OnTab();
    }

    /// <summary>
    /// Returns null when the template does not load or lacks a T; callers keep the null and skip
    /// that view.
    /// </summary>
    T? View<T>(string name) where T : Component
    {
        var view = Load(name)?.Instantiate(Node);
        var controller = view?.GetComponent<T>();
        if (view != null && controller == null) Logger.Log("天赋界面缺少视图: " + name, false);
        return controller;
    }

    void OnTab()
    {
        if (!mIsInit) return;
        mTreeView?.Node.SetActive(false);
        mPointView?.Node.SetActive(false);
        mSkillView?.Node.SetActive(false);
        // Every tab change drops an unfinished choice, so the skill tab reopens on the current
        // skills.
        mSkillView?.ShowNowSkills();
        if (mToggles[0]?.value == true)
        {
            mTreeView?.Node.SetActive(true);
            mTreeView?.RedrawPoints();
        }
        else if (mToggles[2]?.value == true)
        {
            mPointView?.Node.SetActive(true);
            mPointView?.Redraw();
        }
        else if (mToggles[1]?.value == true)
        {
            mSkillView?.Node.SetActive(true);
            mSkillView?.Redraw();
        }
    }

    public void Handler(string name, object? data)
    {
        switch (name)
        {
            case "OnClickPoint":
                // OnTab tests the tree toggle first, so it has to be off before the points toggle
                // can win.
                if (mToggles[0] != null) mToggles[0]!.value = false;
                if (mToggles[2] != null) mToggles[2]!.value = true;
                break;
            // Case order matters: a choice not in use is applied here, while the next case catches
            // the skill in use and opens the choices for its slot. An ordinary node at level 3
            // sends the id of skills[2]; a node without rows sends nothing.
            case "OnClickChange" when data is SkillTreeSkillItemValue { isBackup: true } choice:
                if (choice.skills == null) mModel.DoReplaceNatureTree(choice.type, 0, 0);
                else if (choice.skills.CurrentRow() is { } row) mModel.DoReplaceNatureTree(choice.type, choice.skills.skill_type, row.id);
                break;
            case "OnClickChange" when data is SkillTreeSkillItemValue choice:
                if (mSkillView != null) mSkillView.ListSkill = SkillTreeChoices.For(choice.type, mModel, mTreeView?.ListSkills ?? mModel.SkillTreeListCollection);
                break;
        }
    }

    /// <summary>
    /// Works as a step back: an open choice page returns to the current skills first, and only the
    /// next click leaves the screen.
    /// </summary>
    void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        if (mSkillView is { Node.ActiveSelf: true, IsChoosing: true }) mSkillView.ShowNowSkills();
        else ModuleManager.Show(ModuleName.Formation);
    }
}
