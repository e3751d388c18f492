/*
 * Start gathers the labels and crystal slots and subscribes to the model's conversion event;
 * Redraw fills them from the talent state held by SkillTreeModel and from the local selection. A
 * slot click opens the material popup, whose answer replaces the selection; the change button
 * checks it against the conversions left, asks for confirmation and sends it. The selection has to
 * stay until the success event, because OnChangeGemPoint takes the points gained from its count.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The talent points tab: where the points come from (fashion levels, absorbed crystals), and five slots of crystals
/// chosen to absorb. A conversion patches the held counts and shows what it gave; the absorbed crystals leave the
/// player's list by the server's own pushes.
/// </summary>
public class SkillTreePointController : Controller
{
    public const int Slots = 5;
    public const string ExplainText = "1.主角时装强化最高等级每提升5级，可以获得2点天赋点，并获得2点用结晶转化天赋点数的资格\n2.可以吸收任意5级结晶来获得天赋点，但吸收的点数不能超过转化资格的上限。";
    public const string ConfirmText = "转化将吸收选择的结晶，是否确认转化";

    UILabel? mGemPoint, mTips, mSumPoint, mPointUse, mPointHas, mDressGet, mDressLevel;
    readonly List<UISkillTreeGemMaterialItemRenderer> mSlots = [];
    List<TreasureStoneValue> mSelectItems = [];
    SkillTreeModel mModel = null!;
    bool mIsInit;

    public IReadOnlyList<TreasureStoneValue> SelectItems => mSelectItems;
    public IReadOnlyList<UISkillTreeGemMaterialItemRenderer> GemSlots => mSlots;

    protected override void Start()
    {
        mModel = ModelManager.GetModel<SkillTreeModel>();
        mSumPoint = OndraHelper.GetLabel(this, "Top/SumPoint");
        mPointUse = OndraHelper.GetLabel(this, "Top/PointUse");
        mPointHas = OndraHelper.GetLabel(this, "Top/PointHas");
        mDressGet = OndraHelper.GetLabel(this, "Center/DressGet");
        mDressLevel = OndraHelper.GetLabel(this, "Center/DressLevel");
        mGemPoint = OndraHelper.GetLabel(this, "Bottom/GemPoint");
        mTips = OndraHelper.GetLabel(this, "Bottom/Tips");
        if (OndraHelper.GetNode(this, "Bottom/Grid") is { } grid)
            foreach (var child in grid.Children)
                if (child.GetComponent<UISkillTreeGemMaterialItemRenderer>() is { } slot)
                {
                    slot.eventHandler = Handler;
                    mSlots.Add(slot);
                }
        mModel.AddObserver(SkillTreeTypeEvent.CHANGE_GEM_POINT_SUCCEED, OnChangeGemPoint);
        Layout();
        Button("Bottom/Change", OnClickChange);
        Button("Center/DressUpgrade", () => ModuleManager.Show(ModuleName.Dress));
        Button("Top/Desc", () => ExplainPopup.Show(ExplainText));
        mSelectItems = [];
        mIsInit = true;
        base.Start();
        Redraw();
    }

    void Layout()
    {
        if (OndraHelper.GetNode(this, "Center") is { } center)
        {
            var at = center.LocalPosition;
            // Moves the block down by half of what the height exceeds 738 (403 + 335): a
            // RealHeight of 1138 gives -200 - 345 = -545.
            center.LocalPosition = new Vector3(at.X, (Config.RealHeight - 403 - 335) * -0.5f - 345, at.Z);
        }
        if (Config.Aspect <= 0.6666f) return;
        // A larger aspect shrinks the three blocks: 0.75 gives a scale of 0.85.
        float scale = 1.6f - Config.Aspect;
        foreach (var part in new[] { "Top", "Center", "Bottom" })
            if (OndraHelper.GetNode(this, part) is { } node) node.LocalScale = new Vector3(scale, scale, 1);
    }

    void Button(string path, Action onClick) => OndraHelper.GetButton(this, path)?.onClick.Add(() =>
    {
        AudioManager.PlayButtonSound();
        onClick();
    });

    NatureTreeValue? State => mModel.GetHeroNatureListValue?.listvo;

    /// <summary>
    /// A missing or short list reads as 0, so the labels can be drawn before a talent reply has
    /// come.
    /// </summary>
    static int Entry(List<int>? list, int index) => list != null && index < list.Count ? list[index] : 0;

    public void Redraw()
    {
        // The parent screen can call this before Start has set mModel, which State needs; Start
        // draws by itself once ready.
        if (!mIsInit) return;
        var state = State;
        // gemdata holds the conversions left, the points converted and their cap; pointdata holds
        // the points spent and the total. With 12 spent of 30, the available label shows 18.
        if (mGemPoint != null) mGemPoint.Text = $"结晶转化的天赋点: {Entry(state?.gemdata, 1)}/{Entry(state?.gemdata, 2)}";
        if (mTips != null) mTips.Text = $"剩余结晶可转化天赋点数: {Entry(state?.gemdata, 0)}";
        if (mSumPoint != null) mSumPoint.Text = $"总天赋点: {Entry(state?.pointdata, 1)}";
        if (mPointUse != null) mPointUse.Text = $"已投天赋点: {Entry(state?.pointdata, 0)}";
        if (mPointHas != null) mPointHas.Text = $"可用天赋点: {Entry(state?.pointdata, 1) - Entry(state?.pointdata, 0)}";
        if (mDressGet != null) mDressGet.Text = $"时装等级获得的天赋点: {Entry(state?.dressdata, 1)}/{Entry(state?.dressdata, 2)}";
        if (mDressLevel != null) mDressLevel.Text = $"当前时装最高等级: {Entry(state?.dressdata, 0)}";
        // Slots past the selection are handed null, so they do not keep a crystal deselected since
        // the last draw.
        for (var i = 0; i < mSlots.Count; i++) mSlots[i].Data = i < mSelectItems.Count ? mSelectItems[i] : null;
    }

    void Handler(string type, object? data)
    {
        if (type != "OnClickItem") return;
        StrengthenMaterialPopup.Show(data as TreasureStoneValue, mSelectItems.Cast<object>(), chosen =>
        {
            // The popup's answer replaces the whole selection; an answer that is no list empties
            // it.
            mSelectItems = chosen is IEnumerable<object> list ? [.. list.OfType<TreasureStoneValue>()] : [];
            Redraw();
        });
    }

    void OnClickChange()
    {
        // Each crystal uses one conversion, so 4 chosen with 3 left are refused before anything is
        // sent.
        if (mSelectItems.Count == 0) LabelAlert.Show("请先选择结晶", null);
        else if (Entry(State?.gemdata, 0) < mSelectItems.Count) LabelAlert.Show("剩余转化次数不足", null);
        else Alert.Show(ConfirmText, "提示", Alert.YES | Alert.NO, null, detail =>
        {
            if (detail == Alert.YES) mModel.DoChangeGemPoint(string.Join("|", mSelectItems.Select(c => RuleText.Int(c.etid))));
        });
    }

    void OnChangeGemPoint(object? data)
    {
        // One crystal gives one point, so the count is the gain and is read before the selection
        // is cleared. For 3 crystals, 5 conversions left become 2, and the converted and total
        // points rise by 3; the next (2,27) reply replaces these figures.
        int n = mSelectItems.Count;
        if (State is { } state)
        {
            Add(state.gemdata, 0, -n);
            Add(state.gemdata, 1, n);
            Add(state.pointdata, 1, n);
        }
        RewardPopup.Show([new ResourceValue { ctype = "resource", bid = 9, id = 99931, num = n }], null, "本次吸收获得:", 95, 0, "确 定");
        mSelectItems = [];
        Redraw();
    }

    static void Add(List<int>? list, int index, int by)
    {
        if (list != null && index < list.Count) list[index] += by;
    }

    protected override void OnDestroy()
    {
        // mModel is still null if the view goes before Start ran; otherwise the model would keep
        // calling a destroyed view.
        mModel?.RemoveObserver(SkillTreeTypeEvent.CHANGE_GEM_POINT_SUCCEED, OnChangeGemPoint);
        base.OnDestroy();
    }
}
