/*
 * Lets the player choose one unworn stone for a slot and hands it to the opener. The opener has to
 * set mOpenType and mReplaceStoneData before CommitData runs, which reads them to choose the
 * insert or the replace layout and then passes the slot to the list. The list answers through
 * OnListEvent, where Pick stores the chosen stone that the buttons later act on. Leave reports
 * that stone after Close has ended the picker.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The stone picker over the inlay view for one slot (<see cref="UIScriptBehaviour.Data"/>): the unworn stones of
/// that type under the shared filters, the chosen one's details and, when replacing, the worn one's beside it.
/// "Insert" or "Replace" reports "DoInsertStone", "Upgrade" "ShowUpgrade", each with the chosen stone; every way out
/// destroys the picker and reports "CloseStoneSelect".
/// </summary>
public class StoneSelectController : UIScriptBehaviour
{
    public const string TemplateName = "StoneSelectRender";
    public const string NoUpgrade = "沒有符石可以进行强化", NoInsert = "沒有符石可以装备", NoReplace = "沒有符石可以替换";
    public const int SetInto = 1, ReplaceWorn = 2;

    Node? mDescRenderGO, mReplaceDescRenderGO, mListRenderGO;
    StoneDescRender? mDescRender, mReplaceDescRender;
    StoneListRender? mListRender;
    UIButton? mGoBack, mUpgrade, mInsert, mReplace;
    StoneValue? mCurSelectItemData;
    public int mOpenType = SetInto;
    public StoneValue? mReplaceStoneData;
    bool mBuilt;

    public StoneValue? Chosen => mCurSelectItemData;
    public StoneListRender? List => mListRender;
    public StoneDescRender? Desc => mDescRender;
    public StoneDescRender? ReplaceDesc => mReplaceDescRender;

    protected override void Start()
    {
        Build();
        base.Start();
    }

    /// <summary>
    /// Called from both Start and CommitData; the flag keeps a second run from adding the click
    /// handlers twice and instantiating further panels.
    /// </summary>
    void Build()
    {
        if (mBuilt) return;
        mBuilt = true;
        mGoBack = OndraHelper.GetButton(this, "GoBack");
        mUpgrade = OndraHelper.GetButton(this, "Upgrade");
        mInsert = OndraHelper.GetButton(this, "Insert");
        mReplace = OndraHelper.GetButton(this, "Replace");
        mGoBack?.onClick.Add(Close);
        mUpgrade?.onClick.Add(OnClickUpgrade);
        mInsert?.onClick.Add(() => Choose(NoInsert));
        mReplace?.onClick.Add(() => Choose(NoReplace));
        mDescRenderGO = Panel(new Vector3(-150, -330, 0));
        mDescRender = mDescRenderGO?.GetComponent<StoneDescRender>();
        mDescRenderGO?.SetActive(false);
        mListRenderGO = AssetManager.LoadAtModule(StoneListRender.TemplateName, ModuleName.Stone)?.Instantiate(Node);
        mListRenderGO?.LocalPosition = new Vector3(0, 25, 0);
        mListRender = mListRenderGO?.GetComponent<StoneListRender>();
        mListRender?.eventHandler = OnListEvent;
    }

    Node? Panel(Vector3 at)
    {
        var panel = AssetManager.LoadAtModule(StoneDescRender.TemplateName, ModuleName.Stone)?.Instantiate(Node);
        panel?.LocalPosition = at;
        return panel;
    }

    protected override void CommitData()
    {
        Build();
        // ReplaceWorn without a worn stone falls back to the insert layout, so "Replace" shows
        // only when there is a stone to replace.
        bool replacing = mOpenType == ReplaceWorn && mReplaceStoneData != null;
        if (replacing && mReplaceDescRender == null)
        {
            mReplaceDescRenderGO = Panel(new Vector3(150, -330, 0));
            mReplaceDescRender = mReplaceDescRenderGO?.GetComponent<StoneDescRender>();
        }
        if (replacing && mReplaceDescRender != null)
        {
            mReplaceDescRender.IsEquip = true;
            mReplaceDescRender.Data = mReplaceStoneData;
        }
        mUpgrade?.Node.SetActive(!replacing);
        mInsert?.Node.SetActive(!replacing);
        mReplace?.Node.SetActive(replacing);
        // Comes last, so the event handler, the panels and the buttons are in place before the
        // list gets its slot and can report a first choice.
        mListRender?.Data = Data;
    }

    void OnListEvent(string type, object? data)
    {
        switch (type)
        {
            case StoneEventType.ON_FIRSTSELECT when data is StoneValue first:
                Pick(first);
                mListRender?.SelectStoneData(first);
                break;
            // The former choice goes to MoveChoice before Pick overwrites it; a null result leaves
            // the choice as it was.
            case StoneEventType.ON_SELECTED when data is UIStoneItemRender cell && mListRender?.MoveChoice(cell, mCurSelectItemData) is { } stone:
                Pick(stone);
                break;
        }
    }

    void Pick(StoneValue stone)
    {
        stone.isSelect = true;
        mCurSelectItemData = stone;
        if (mDescRender != null) mDescRender.Data = stone;
        mDescRenderGO?.SetActive(true);
    }

    public void OnClickUpgrade()
    {
        // Without a chosen stone, or with one at level 30, an alert shows and the picker stays
        // open; level 29 still passes.
        if (mCurSelectItemData is not { } stone) LabelAlert.Show(NoUpgrade, null);
        else if (stone.level > 29) LabelAlert.Show(StonePopup.UpgradeRefusal, null);
        else Leave(StoneEventType.SHOW_UPGRADE, stone);
    }

    void Choose(string refusal)
    {
        if (mCurSelectItemData is not { } stone) LabelAlert.Show(refusal, null);
        else Leave(StoneEventType.DO_INSERT_STONE, stone);
    }

    public void OnClickInsert() => Choose(NoInsert);

    public void OnClickReplace() => Choose(NoReplace);

    /// <summary>
    /// Close clears onTrigger, so the handler is saved first. The opener therefore hears
    /// "CloseStoneSelect" with null first, and then the action with the stone, when the picker is
    /// already on its way out.
    /// </summary>
    void Leave(string type, StoneValue stone)
    {
        var handler = onTrigger;
        Close();
        handler?.Invoke(type, stone);
    }

    /// <summary>
    /// Because onTrigger is cleared before the call, a second Close finds no handler and does not
    /// report the closing again.
    /// </summary>
    public void Close()
    {
        var handler = onTrigger;
        onTrigger = null;
        Node.Destroy();
        handler?.Invoke(StoneEventType.CLOSE_STONE_SELECT, null);
    }
}
