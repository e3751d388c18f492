/*
 * Lets the player pick one bonus per group while keeping the stars left in step with the picks.
 * Show creates the popup and hands it the data; CommitData lists the groups and charges the
 * preselected bonuses; OnClickGroup exchanges a group's old price for the new one; OnClickConfirm
 * sends the picks as one string. The budget is the model's UseStar, which outlives the popup,
 * whereas the picks in mChooseList belong to the popup alone.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The bonus groups a one-click run leaves: one bonus to choose in each group of three levels, within the run's stars
/// (the prison model's <see cref="HellBattleModel.UseStar"/>, lowered and raised as the player chooses; it may go
/// below 0, shown as 0). Every group's 9-star bonus starts chosen. Confirming sends all choices at once; the screen's
/// next redraw removes the popup. At most one is open.
/// </summary>
public class HellBattleWinBuffOneClickController : UIScriptBehaviour
{
    public const string TemplateName = "HellBattleOneClickWinBuff", GroupTemplate = "HellBattleWinBuffOneClickGrid";
    public const string NoChoice = "请选择属性加成";
    /// <summary>The price of the bonus every group starts with.</summary>
    public const int Preselected = 9;
    /// <summary>Room the list leaves on the screen: the run's heading above it and the confirm button below.</summary>
    public const int ListMargin = 640;

    static HellBattleWinBuffOneClickController? mInstance;
    UILabel? mLblCopy, mLblSum, mLblLeft, mLblDesc;
    UIGrid? mGridLbl;
    readonly List<Node> mGameLbl = [];
    UIPanel? scrollView;
    UIListContent? mListContent;
    readonly ListCollection mListCollection = [];
    UIButton? mConfirm;
    readonly List<HellChooseValue> mChooseList = [];
    HellBattleModel? mModel;
    TypeEventHandler? mHandler;

    /// <summary>
    /// A popup whose node is destroyed or being destroyed counts as absent, even while mInstance
    /// still refers to it, so Show can open a new one.
    /// </summary>
    public static HellBattleWinBuffOneClickController? Instance => mInstance is { Node: { IsDestroyed: false, IsDestroying: false } } ? mInstance : null;

    public IReadOnlyList<HellChooseValue> ChooseList => mChooseList;

    public static void Show(HellBattleVO? data, Node? parent, TypeEventHandler? handler)
    {
        // While a popup is open a further call does nothing: the open one keeps its data and its
        // picks.
        if (Instance != null || parent == null) return;
        if (AssetManager.LoadAtModule(TemplateName, HellViews.Module)?.Instantiate(parent) is not { } node) return;
        node.LocalScale = Vector3.One;
        node.LocalPosition = Vector3.Zero;
        mInstance = node.GetComponent<HellBattleWinBuffOneClickController>();
        if (mInstance == null) return;
        mInstance.mHandler = handler;
        mInstance.Data = data;
    }

    public static void Hide()
    {
        // Going through Instance keeps a node that is already being destroyed from being removed
        // again.
        if (Instance is { } open) PopupManager.RemovePopup(open.Node, true);
        mInstance = null;
    }

    protected override void Start()
    {
        mModel = ModelManager.GetModel<HellBattleModel>();
        mLblCopy = OndraHelper.GetLabel(this, "Canvas/LabelCopy");
        mLblSum = OndraHelper.GetLabel(this, "Canvas/LabelSum/Sprite/Label");
        mLblLeft = OndraHelper.GetLabel(this, "Canvas/LabelLeft/Sprite/Label");
        mLblDesc = OndraHelper.GetLabel(this, "Canvas/LabelDesc");
        mGridLbl = OndraHelper.Get<UIGrid>(this, "Canvas/Grid");
        scrollView = OndraHelper.Get<UIPanel>(this, "ScrollView");
        mListContent = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        mConfirm = OndraHelper.GetButton(this, "Confirm");
        // The list takes what the margin leaves but at least 300: a RealHeight of 1280 gives 640,
        // and 940 or less gives 300.
        float height = Math.Max(300, Config.RealHeight - ListMargin);
        if (OndraHelper.GetSprite(this, "Background") is { } background) background.Height = (int)Config.RealHeight;
        if (OndraHelper.GetSprite(this, "BuffBg") is { } plate) plate.Height = (int)height + 20;
        if (scrollView != null)
        {
            var clip = scrollView.ClipRegion;
            // X and Z keep the values the clip had, while Y and W follow the height: 640 gives Y
            // -320 and W 640.
            scrollView.ClipRegion = new Vector4(clip.X, -height / 2, clip.Z, height);
        }
        if (mListContent != null)
        {
            mListContent.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule(GroupTemplate, HellViews.Module)?.Instantiate(), grid: false);
            mListContent.eventHandler = OnClickGroup;
        }
        HellViews.Text(OndraHelper.GetLabel(this, "Canvas/LabelTittle"), "[f8e406]闯关状态");
        HellViews.Text(OndraHelper.GetLabel(this, "Canvas/LabelSum"), "[f8e406]共得");
        HellViews.Text(OndraHelper.GetLabel(this, "Canvas/LabelLeft"), "[f8e406]剩余");
        HellViews.Text(mLblDesc, "消耗星星，使上阵英雄获得临时属性加成");
        mChooseList.Clear();
        mConfirm?.onClick.Add(OnClickConfirm);
        base.Start();
    }

    protected override void OnDestroy()
    {
        // Cleared only if the field still points here; a popup opened while this one was being
        // destroyed must stay registered.
        if (mInstance == this) mInstance = null;
        base.OnDestroy();
    }

    protected override void CommitData()
    {
        if (mData is not HellBattleVO state) return;
        HellBattleLabel.Fill(mGridLbl, mGameLbl, state.property);
        // With no groups the list and the picks stay untouched, and only the attributes and texts
        // are redrawn.
        if (state.quick_view is { Count: > 0 } groups)
        {
            if (mListCollection.Count > 0) mListCollection.Clear();
            foreach (var group in groups)
            {
                mListCollection.Add(group);
                // A group without a 9-star offer is still listed, but starts with no pick and
                // costs nothing.
                if (group.tmp_property?.FirstOrDefault(b => b.star == Preselected) is not { } first) continue;
                first.isSelect = true;
                mChooseList.Add(new HellChooseValue { id = group.id, star = Preselected });
                // The budget is not checked here: 20 stars and three groups with such an offer end
                // at -7.
                if (mModel != null) mModel.UseStar -= Preselected;
            }
            // Handed over after the loop, when the preselection marks that the cells read are
            // already set on the offers.
            if (mListContent != null) mListContent.DataProvider = mListCollection;
        }
        HellViews.Text(mLblCopy, "[0cedde]第" + (state.floor + 1) + "关");
        HellViews.Text(mLblSum, "[f8e406]" + state.total_star);
        ShowBudget();
    }

    /// <summary>
    /// Only the drawn number is held at 0. UseStar keeps its negative value so that refunds add up:
    /// from -7, giving back 9 leaves 2.
    /// </summary>
    void ShowBudget() => HellViews.Text(mLblLeft, "[f8e406]" + Math.Max(0, mModel?.UseStar ?? 0));

    /// <summary>A group's new choice: its old price is given back to the budget and the new one taken.</summary>
    public void OnClickGroup(string type, object? data)
    {
        // The new pick is read from the marks on the group's offers, so the group has to move them
        // before it raises this event.
        if (type == HellBattleWinBuffOneClickItemRenderer.ClickBuffSelect && data is QuickViewProVO group && mModel != null
            && group.GetSelectBuff() is { } chosen)
        {
            // With 5 stars left, going from a price of 9 to 3 gives 5 + 9 - 3 = 11. The entry is
            // changed in place and so keeps its position in the string that is sent; a group
            // without an entry only pays.
            if (mChooseList.FirstOrDefault(c => c.id == group.id) is { } entry)
            {
                mModel.UseStar += entry.star;
                entry.star = chosen.star;
            }
            else mChooseList.Add(new HellChooseValue { id = group.id, star = chosen.star });
            mModel.UseStar -= chosen.star;
        }
        ShowBudget();
    }

    /// <summary>"id:star" of every choice in the order the groups were first chosen, joined by "|".</summary>
    public static string ChoiceString(IEnumerable<HellChooseValue> choices)
    {
        var text = new StringBuilder();
        foreach (var choice in choices)
            text.Append(choice.id.ToString(CultureInfo.InvariantCulture)).Append(':').Append(choice.star.ToString(CultureInfo.InvariantCulture)).Append('|');
        // Drops the bar after the last pair: picks 1 for 9 and 2 for 3 give 1:9|2:3. The length
        // check covers an empty list, which gives an empty string.
        if (text.Length > 0) text.Length--;
        return text.ToString();
    }

    public void OnClickConfirm()
    {
        // With no pick at all nothing is sent and the popup stays open. One pick is enough to
        // pass; groups without one are left out of the string.
        if (mChooseList.Count == 0)
        {
            StateHooks.Alerts.ShowToast(NoChoice);
            return;
        }
        mModel?.DoChooseConsume(ChoiceString(mChooseList));
    }
}
