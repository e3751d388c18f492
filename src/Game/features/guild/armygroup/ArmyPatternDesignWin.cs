/*
 * Lets the player try out a guild emblem locally and sends it only once confirmed. Bind fits the
 * panels to the screen height and wires tabs, parts and buttons; each commit then redraws from the
 * model's ArmyPatternInitValue, with mData serving only as a signal. A tab press swaps the list, a
 * part press updates the marks of its kind and the new emblem, and Confirm compares that emblem
 * with the saved one before asking. Kinds count from 1 and toggles from 0, so kind 3 is
 * mToggles[2].
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The guild emblem designer (data: the first kind's part list; it only triggers the redraw): the current emblem
/// beside the one being designed, a tab per part kind over that kind's parts, the price of a change, Confirm (after a
/// question) and Reset. The design lives in the new emblem cell and the parts' marks until the save succeeds; the
/// guild level is the server's to check.
/// </summary>
public class ArmyPatternDesignWin : ArmyWin
{
    public const string SELECT_ARMY_PATTERN_PART_ITEM = "Select_army_pattern_part_item";
    public const string ResetDone = "重置成功";
    public const string NothingNew = "请先选择新的社徽内容";
    public const string AskChange = "确定对社徽进行更改?";
    const uint YesNo = 15;
    const int EmblemDepth = 52, ListMargin = 636, DesignMargin = 386, ListBackMargin = 614;

    public UIPatternItemRenderer? mNowPattern, mNewPattern;
    public readonly UIToggle?[] mToggles = new UIToggle?[4];
    public UIListContent? mListContent;
    public UILabel? mCost;
    public UIAddSpriteAtLabel? mCostSprite;
    public UIButton? mConfirm, mReset;
    /// <summary>Set by Reset; the next redraw toasts and clears it.</summary>
    public bool mIsReset;
    /// <summary>
    /// Fetched in Bind; the handlers wired there and CommitData use it without a null check.
    /// </summary>
    ArmyGroupModel mModel = null!;
    /// <summary>
    /// Row template instantiated without a parent, so destroying the window's own tree would not
    /// take it along; OnDestroy removes it.
    /// </summary>
    Node? mCell;

    protected override void Bind()
    {
        mModel = ModelManager.GetModel<ArmyGroupModel>();
        var background = OndraHelper.GetSprite(this, "PatternDesignCanvas/Background");
        var listBackground = OndraHelper.GetSprite(this, "PatternDesignCanvas/DesignList/Background");
        mNowPattern = Emblem("PatternShowCanvas/NowPattern");
        mNewPattern = Emblem("PatternShowCanvas/NewPattern");
        int height = (int)Config.RealHeight;
        if (OndraHelper.Get<UIPanel>(this, "PatternDesignCanvas/DesignList/ScrollView") is { } panel)
        {
            // Height and y are derived together: a RealHeight of 1136 gives a clip 1136 - 636 =
            // 500 high with y at -250, while x and width stay as the panel has them.
            var clip = panel.ClipRegion;
            panel.ClipRegion = new Vector4(clip.X, -(height - ListMargin) / 2f, clip.Z, height - ListMargin);
        }
        background?.SetDimensions(background.Width, height - DesignMargin);
        listBackground?.SetDimensions(listBackground.Width, height - ListBackMargin);
        mListContent = OndraHelper.Get<UIListContent>(this, "PatternDesignCanvas/DesignList/ScrollView/ListContent");
        if (mListContent != null)
        {
            mCell = AssetManager.LoadAtModule(UIArmyPatternPartItemRenderer.Template, ArmyGroupListWin.Module)?.Instantiate();
            mListContent.ItemRenderer = mCell;
            mListContent.eventHandler = OnPartEvent;
        }
        mCost = OndraHelper.GetLabel(this, "PatternDesignCanvas/DesignControler/Cost");
        mCostSprite = mCost?.Node.GetComponent<UIAddSpriteAtLabel>();
        mConfirm = OndraHelper.GetButton(this, "PatternDesignCanvas/DesignControler/Confirm");
        mReset = OndraHelper.GetButton(this, "PatternDesignCanvas/DesignControler/Reset");
        for (int i = 0; i < mToggles.Length; i++)
        {
            // A new variable in each pass, because the lambda captures it: capturing i itself
            // would leave all the tabs with the value at which the loop ended.
            int kind = i + 1;
            var toggle = OndraHelper.Get<UIToggle>(this, "PatternDesignCanvas/DesignList/Top/ToggleType" + kind);
            mToggles[i] = toggle;
            toggle?.onChange.Add(() => OnTab(kind));
        }
        mConfirm?.onClick.Add(OnConfirm);
        mReset?.onClick.Add(OnReset);
    }

    /// <summary>
    /// Builds an emblem cell under the holder at the path. It returns null when the holder, the
    /// template or the component is missing, and the users of both emblem fields skip a null one.
    /// </summary>
    UIPatternItemRenderer? Emblem(string path)
    {
        if (OndraHelper.GetNode(this, path) is not { } holder) return null;
        var node = AssetManager.LoadAtControls(UIPatternItemRenderer.TemplateName)?.Instantiate(holder);
        if (node == null) return null;
        node.LocalScale = Vector3.One;
        node.LocalPosition = new Vector3(0, -85, 0);
        var emblem = node.GetComponent<UIPatternItemRenderer>();
        emblem?.Depth = EmblemDepth;
        return emblem;
    }

    /// <summary>
    /// Kinds 1 to 3 have their own arms; 4 and any other value fall to the fourth collection, so an
    /// unexpected part_id does not throw.
    /// </summary>
    ListCollection Parts(int kind) => kind switch
    {
        1 => mModel.armyPatternPartTypeListCollection1,
        2 => mModel.armyPatternPartTypeListCollection2,
        3 => mModel.armyPatternPartTypeListCollection3,
        _ => mModel.armyPatternPartTypeListCollection4,
    };

    protected override void CommitData()
    {
        if (mData == null) return;
        // Flag and toast go together, so one Reset toasts once. A commit with null data has
        // already returned and leaves the flag waiting.
        if (mIsReset)
        {
            StateHooks.Alerts.ShowToast(ResetDone);
            mIsReset = false;
        }
        // The first tab that is on decides the list; if none is on, the list keeps what it had.
        for (int i = 0; i < mToggles.Length; i++)
            if (mToggles[i]?.value == true)
            {
                mListContent?.DataProvider = Parts(i + 1);
                break;
            }
        // Without an init value the price reads 0 and both emblems receive null.
        var init = mModel.ArmyPatternInitValue;
        if (mCost != null)
        {
            mCost.Text = "消耗: {daoju_05} [ffff00]" + (init?.spend_list?.num ?? 0);
            mCostSprite?.Refresh();
        }
        mNowPattern?.Data = init?.pattern;
        // Starts the design over from the saved emblem, so a commit discards an unsaved choice
        // held in this cell.
        mNewPattern?.Data = init?.pattern;
    }

    void OnTab(int kind)
    {
        // A toggle that is switched off can raise onChange too; only the one now on may change the
        // list.
        if (mToggles[kind - 1]?.value != true) return;
        var parts = Parts(kind);
        if (parts.Count > 0) mListContent?.DataProvider = parts;
    }

    /// <summary>Chooses a part: it alone of its kind is marked, and the new emblem takes it on its layer.</summary>
    public void OnPartEvent(string type, object? data)
    {
        // Goes by the type of the data alone; anything other than a part with a pattern is
        // ignored.
        if (data is not ArmyPatternPartItemValue { pattern: { } chosen }) return;
        var parts = Parts(chosen.part_id);
        foreach (var part in parts.OfType<ArmyPatternPartItemValue>())
        {
            // Both ids must match. Choosing id 7 of kind 2 marks that part, clears the others in
            // the collection and calls SetPatternId(2, 7).
            part.isSelected = part.pattern != null && part.pattern.part_id == chosen.part_id && part.pattern.id == chosen.id;
            if (part.isSelected) mNewPattern?.SetPatternId(chosen.part_id, chosen.id);
        }
        // Redraws only after all marks are settled, and walks a copy so that UpdateItem cannot
        // disturb the enumeration.
        foreach (var part in parts.OfType<ArmyPatternPartItemValue>().ToList()) parts.UpdateItem(part);
    }

    /// <summary>The emblem being designed, as its four ids.</summary>
    public string? NewPattern => mNewPattern?.Data as string;

    public void OnConfirm()
    {
        AudioManager.PlayButtonSound();
        var now = mModel.ArmyPatternInitValue?.pattern;
        var design = NewPattern;
        // Compares the pattern strings, so picking parts and then returning to the saved ones
        // counts as no change.
        if (design == now)
        {
            StateHooks.Alerts.ShowToast(NothingNew);
            return;
        }
        Alert.Show(AskChange, "", YesNo, null, detail =>
        {
            // Sends the design captured when Confirm was pressed, not whatever the emblem holds
            // when the question is answered.
            if (detail == Alert.YES && design != null) mModel.DoArmyPatternBuild(design);
        });
    }

    public void OnReset()
    {
        AudioManager.PlayButtonSound();
        mNewPattern?.Data = mModel.ArmyPatternInitValue?.pattern;
        // Set before the request, so the redraw that follows the reply finds it however soon that
        // comes.
        mIsReset = true;
        mModel.DoGetArmyPatternInit();
    }

    /// <summary>Puts the part-kind tabs back to the first.</summary>
    public void resetToggle()
    {
        if (mToggles.All(t => t != null)) mToggles[0]!.value = true;
    }

    protected override void OnDestroy()
    {
        mCell?.DestroyImmediate();
        base.OnDestroy();
    }
}
