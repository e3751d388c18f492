/*
 * Runs the screen's views and links them to the model. Start finds the nodes, builds the tabs,
 * registers for three model events and requests the data; OnInit then creates the slot cells.
 * Cells and popup report through OnTrigger, which either changes the view or sends a request to
 * the model. To fill a slot, OnClickReplace remembers its number in mReplacePos and opens the
 * choice list, the chosen skill goes out with that number, and OnSetup shows the reply and returns
 * to the slots. OnDestroy takes the observers off again.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The "Linkage" screen: two tabs, slot setting (three slot cells and a choice list that replaces the tab bar while a
/// slot is filled) and strengthening (every linkage skill in a sideways list under the selected skill's picture, and
/// a popup that raises one level for silver and materials). The tutorial finds "Top/Style1/Tab",
/// "Strengthen/ScrollView/Layout" and the popup's "Close" by path and waits for the model's "InitSucced".
/// </summary>
public partial class LinkageController : Controller
{
    public const string SettingCell = "LinkageSettingRender", ChoiceCell = "LinkageSelectorRender", StrengthenCell = "LinkageStrengthenRender";
    public const string PopupTemplate = "LinkageStrengthenPopup";
    /// <summary>
    /// Cells are stacked downwards, so slots 1 to 3 stand at y = 0, -190 and -380.
    /// </summary>
    public const float SlotStep = 190;

    Node? mStyle1, mStyle2, mSetting, mStrengthen, mChoice;
    UIPanel? mSettingScroll, mChoiceScroll;
    UIListContent? mChoiceList;
    /// <summary>
    /// Index i holds slot i + 1. It stays empty until the first OnInit and is shorter than three if
    /// a cell cannot be made, so readers check the count.
    /// </summary>
    readonly List<UILinkageSettingRender> mSettingRenders = [];
    UIToggle? mSettingTab, mStrengthenTab;
    ILinkageModel? mModel;
    /// <summary>
    /// The slot, counted from 1, whose skill is being chosen. It is kept here because a choice cell
    /// reports only the skill.
    /// </summary>
    int mReplacePos;

    public IReadOnlyList<UILinkageSettingRender> SettingRenders => mSettingRenders;
    public int ReplacePos => mReplacePos;

    protected override void Start()
    {
        mStyle1 = OndraHelper.GetNode(this, "Top/Style1");
        mStyle2 = OndraHelper.GetNode(this, "Top/Style2");
        mSetting = OndraHelper.GetNode(this, "Setting");
        mStrengthen = OndraHelper.GetNode(this, "Strengthen");
        mSettingScroll = OndraHelper.Get<UIPanel>(this, "Setting/ScrollView");
        mChoiceScroll = OndraHelper.Get<UIPanel>(this, "ScrollView");
        mChoice = mChoiceScroll?.Node;
        mChoiceList = OndraHelper.Get<UIListContent>(this, "ScrollView/Layout");
        if (mChoiceList != null)
        {
            mChoiceList.ItemRenderer = ListCells.FitIntoRow(Load(ChoiceCell)?.Instantiate(), grid: false);
            mChoiceList.eventHandler = OnTrigger;
        }
        BindStrengthen();
        Clip(mSettingScroll, Config.RealHeight - 336);
        Clip(mChoiceScroll, Config.RealHeight - 256);
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Level, 9, 99906, GlobalModel.GetUser().seyen);
        if (OndraHelper.Get<UIGrid>(this, "Top/Style1/Tab") is { } grid)
        {
            mSettingTab = ToggleTabController.Show(grid.Node, "技能配置", 1, 156, 66, false);
            mStrengthenTab = ToggleTabController.Show(grid.Node, "技能提升", 1, 156, 66, false);
            // The tab handlers are attached further down, so this assignment itself does not call
            // OnSettingTab.
            if (mSettingTab != null) mSettingTab.value = true;
            grid.Reposition();
        }
        OndraHelper.GetButton(this, "Top/Style2/Back")?.onClick.Add(() =>
        {
            AudioManager.PlayButtonSound();
            ReturnFromChoice();
        });
        OndraHelper.GetButton(this, "Top/Style1/Back")?.onClick.Add(() =>
        {
            AudioManager.PlayButtonSound();
            ModuleManager.Hide();
        });
        mSettingTab?.onChange.Add(OnSettingTab);
        mStrengthenTab?.onChange.Add(OnStrengthenTab);
        // Without the model the screen still opens, but nothing is observed or requested.
        mModel = ModelManager.GetModel(nameof(LinkageModel)) as ILinkageModel;
        if (mModel != null)
        {
            mModel.AddObserver(LinkageEventType.INIT_SUCCEED, OnInit);
            mModel.AddObserver(LinkageEventType.SETUP_SUCCEED, OnSetup);
            mModel.AddObserver(LinkageEventType.STRENGTHEN_SUCCEED, OnStrengthen);
            // Requested only after the observers are in place, so that even an immediate reply is
            // heard.
            mModel.DoInitialize();
        }
        base.Start();
    }

    /// <summary>
    /// Keeps the horizontal clip and hangs the vertical one from the panel's origin: at a screen
    /// height of 960 the slot panel gets h = 624 and centre -312, and so reaches from 0 down to
    /// -624.
    /// </summary>
    static void Clip(UIPanel? panel, float h)
    {
        if (panel == null) return;
        var clip = panel.ClipRegion;
        panel.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
    }

    void OnInit(object? data)
    {
        if (mModel == null) return;
        // The event may come again; existing cells are kept and only their data is renewed.
        if (mSettingRenders.Count == 0 && mSettingScroll != null)
            for (var i = 0; i < 3; i++)
            {
                if (Load(SettingCell)?.Instantiate(mSettingScroll.Node) is not { } node) break;
                node.LocalPosition = new Vector3(0, i * -SlotStep, 0);
                if (ScriptManager.AddScript<UILinkageSettingRender>(node, typeof(UILinkageSettingRender).FullName!) is not { } cell) break;
                cell.onTrigger = OnTrigger;
                mSettingRenders.Add(cell);
            }
        for (var i = 0; i < mSettingRenders.Count; i++) mSettingRenders[i].Data = mModel.GetLinkageCell(i + 1);
    }

    public void OnTrigger(string type, object? data)
    {
        // An event whose data is not of the expected type matches no case and is dropped.
        switch (type)
        {
            case LinkageEventType.CLICK_REPLACE when data is LinkageCellValue cell:
                OnClickReplace(cell.pos);
                break;
            case LinkageEventType.CLICK_STRENGTHEN when data is LinkageValue skill:
                OnClickStrengthen(skill);
                break;
            case LinkageEventType.DO_SETUP when data is LinkageValue skill:
                mModel?.DoSetup(skill.id, mReplacePos);
                break;
            case LinkageEventType.DO_STRENGTHEN when data is LinkageValue skill:
                // The model is read when the action runs, so a call after OnDestroy has cleared it
                // does nothing.
                ReplyGate.Of(this).Tap(() => mModel?.DoStrengthen(skill.id));
                break;
        }
    }

    void OnClickReplace(int pos)
    {
        // Slots are filled in order: for slot 3 the cell at index 1, which is slot 2, has to hold
        // a skill. Slot 1 has no such condition.
        if (pos > 1 && (pos - 2 >= mSettingRenders.Count || (mSettingRenders[pos - 2].Data as LinkageCellValue)?.item == null))
        {
            LabelAlert.Show("技能" + (pos - 1) + "不能为空\n请习得更多怒技后再尝试", null);
            return;
        }
        mReplacePos = pos;
        mStyle2?.SetActive(true);
        mStyle1?.SetActive(false);
        mStrengthen?.SetActive(false);
        mSetting?.SetActive(false);
        mChoice?.SetActive(true);
        if (mChoiceList != null && mModel != null) mChoiceList.DataProvider = mModel.GetBackupLinkages();
    }

    void ReturnFromChoice()
    {
        // Choosing starts from a slot cell, so the way back leads to the slot view; OnClickReplace
        // has already hidden the strengthening view.
        mStyle1?.SetActive(true);
        mStyle2?.SetActive(false);
        mSetting?.SetActive(true);
        mChoice?.SetActive(false);
    }

    /// <summary>Shows each returned skill that sits in a slot in that slot's cell; the other cells keep what they show.</summary>
    void ShowInSlots(List<LinkageValue> skills)
    {
        foreach (var skill in skills)
            if (skill.pos > 0 && skill.pos <= mSettingRenders.Count && mSettingRenders[skill.pos - 1] is { Data: LinkageCellValue shown } cell)
            {
                // The cell keeps its record, with slot number and lock, and only the skill in it
                // changes.
                shown.item = skill;
                cell.InvalidNow();
            }
    }

    void OnSetup(object? data)
    {
        if (data is List<LinkageValue> skills) ShowInSlots(skills);
        // The choice list closes even when the reply carries no skill list.
        ReturnFromChoice();
    }

    void OnSettingTab()
    {
        AudioManager.PlayButtonSound();
        if (mSettingTab?.value != true) return;
        // Nothing is bound here, because the model's replies update the slot cells even while this
        // view is hidden.
        mSetting?.SetActive(true);
        mStrengthen?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (mModel != null)
        {
            // The same three handlers that Start added; left in place, the model would go on
            // calling a destroyed screen.
            mModel.RemoveObserver(LinkageEventType.INIT_SUCCEED, OnInit);
            mModel.RemoveObserver(LinkageEventType.SETUP_SUCCEED, OnSetup);
            mModel.RemoveObserver(LinkageEventType.STRENGTHEN_SUCCEED, OnStrengthen);
            mModel = null;
        }
        base.OnDestroy();
    }
}
