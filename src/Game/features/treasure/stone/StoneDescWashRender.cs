/*
 * Build binds the controls and registers the model observers once, whether Start or CommitData
 * comes first. CommitData then draws the stone and clears the chosen line; OnSelectLine sets
 * mCurSelectIndex, which Wash needs before it sends a request through the model. The replies come
 * back as model events: a finished wash refreshes the paper count, while a replaced or reset line
 * redraws the four slots. Slots are named "Attr1" to "Attr4", and line numbers count from 1 while
 * the arrays behind them count from 0.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The wash tab of the upgrade view (<see cref="UIScriptBehaviour.Data"/> is the stone): its four additional lines
/// with their unlock conditions, a selected line washed once or ten times in silver and paper or in gold, the
/// per-line wash popup, the rules, and "StoneChange", which asks the upgrade view for the transfer panel. The tab
/// tests no cost: the server judges it.
/// </summary>
public class StoneDescWashRender : UIScriptBehaviour
{
    public const string WashPopupTemplate = "StoneWashReplacePopup", PaperName = "BoardNum/Label";
    public const int Lines = 4, PaperId = 12094;
    public const string LockedText = "该符石附属性未解锁", NoLineText = "请选择要洗练的副属性";
    public const string ChangeLevelText = "符石转换需要该符石已强化至5级以上", OpenText = "[ffffff]洗练后可获得副属性";
    public const string RulesText = "1.符石的主属性会在获得符石时随机生成，无法改变。\n2. 符石强化可以提高主属性数值。\n3. 1、2星符石最多只有1条副属性，3、4星符石最多有2条副属性，5星符石最多有3条副属性，6星符石最多有4条副属性。符石每强化5级会解锁一条副属性，可以通过洗练来提高副属性数值，符石等级越高副属性可洗练的上限越高\n4. 副属性未确定属性类型时，可以进行洗练随机获得属性类型，确定属性类型后，副属性洗练只会发生数值变化。\n5. 符石的颜色会根据符石等级提升而改变：1~4级白色，5~9级绿色10~14级蓝色，15~19级紫色，20~29级橙色，30级红色。\n6. 符石的星数越高，强化提升的属性越多，副属性的上限也会越高。\n7. 同一个伙伴身上只要有足够的符石套装组件即可激活，无需对应位置。\n8. 当前有副属性的符石无法作为升级材料或分解。\n9. 5星或以上符石可以在符石仓库中使用属性转换功能转成新的同星符石。\n10. 副属性洗练每洗练10次则下一次必然增加属性。\n11. 副属性重置将会返还大部分洗练资源，通过元宝进行洗练重置后不会返还元宝，只会返还对应的符纸。\n12. 第一、二条副属性只能洗练出攻击力、生命、防御、最终伤害、灼烧伤害、中毒伤害、治疗、被治疗；第三、四条副属性只能洗练出命中率、闪避率、暴击率、抗暴率、格挡率、破挡率。第三、四条副属性洗练消耗的资源比第一、二条要多。";

    /// <summary>Line n (1-based) unlocks at this many levels per line.</summary>
    public const int LevelsPerLine = 5;

    /// <summary>
    /// The chosen line, 1 to 4, or 0 for none.
    /// </summary>
    int mCurSelectIndex;
    UILabel? mName, mAttribute, mLevel, mPaper;
    UIStoneIconRender? mRender;
    UIToggle? mGold;
    UIButton? mWash1, mWash10;
    readonly StoneWashLine?[] mLines = new StoneWashLine?[Lines];
    readonly Node?[] mTips = new Node?[Lines];
    readonly Node?[] mWashButtons = new Node?[Lines];
    Node? mWashPopup;
    StoneModel? mModel;
    bool mBuilt;

    public int CurSelectIndex => mCurSelectIndex;
    public bool IsGold => mGold?.value ?? false;
    /// <summary>
    /// Null also while the popup is being destroyed, so OpenWashPopup makes a new one rather than
    /// filling one that is going away.
    /// </summary>
    public StoneWashReplacePopup? WashPopup => mWashPopup is { IsDestroyed: false, IsDestroying: false } ? mWashPopup.GetComponent<StoneWashReplacePopup>() : null;
    /// <summary>
    /// Takes a line from 1 to Lines; anything else indexes outside the array. The result is null
    /// where the template has no such slot.
    /// </summary>
    public StoneWashLine? Line(int line) => mLines[line - 1];

    /// <summary>The text of an empty line slot: the star it needs beyond <c>add_time</c>, the level it unlocks at
    /// below that level, or the blinking invitation once open.</summary>
    public static string EmptyLineText(int line, int addTime, int level)
    {
        if (line > addTime) return line switch
        {
            2 => "[ff0000]3星[-][A3A3A3]符石或以上才能开启",
            3 => "[ff0000]5星[-][A3A3A3]符石或以上才能开启",
            4 => "[ff0000]6星[-][A3A3A3]符石或以上才能开启",
            _ => "",
        };
        if (level < LevelsPerLine * line) return "[A3A3A3]符石等级达到[ff0000]" + LevelsPerLine * line + "[-]级自动解锁";
        return OpenText;
    }

    protected override void Start()
    {
        Build();
        base.Start();
    }

    void Build()
    {
        if (mBuilt) return;
        mBuilt = true;
        mModel = ModelManager.GetModel<StoneModel>();
        mName = OndraHelper.GetLabel(this, "Name");
        mAttribute = OndraHelper.GetLabel(this, "Attribute");
        mLevel = OndraHelper.GetLabel(this, "Level");
        mRender = OndraHelper.Get<UIStoneIconRender>(this, "IconRender");
        mPaper = OndraHelper.GetLabel(this, PaperName);
        StoneWashLine.FitToScreen(this, "WashBackground");
        for (int i = 0; i < Lines; i++)
        {
            // A slot absent from the template leaves null in all three arrays, and the later loops
            // skip it.
            if (OndraHelper.GetNode(this, "WashBackground/Grid/Attr" + (i + 1)) is not { } slot) continue;
            mLines[i] = new StoneWashLine(slot);
            mTips[i] = slot.Find("Tip");
            mWashButtons[i] = slot.Find("Wash");
            // The slot variable belongs to this pass of the loop, so each handler keeps its own
            // slot's name.
            if (slot.Find("TipBg") is { } tipBg) UIEventListener.Get(tipBg).onClick = _ => OnSelectLine(slot.Name);
            mWashButtons[i]?.GetComponent<UIButton>()?.onClick.Add(() => OpenWashPopup(slot.Name));
        }
        mWash1 = OndraHelper.GetButton(this, "WashBackground/Wash1");
        mWash10 = OndraHelper.GetButton(this, "WashBackground/Wash10");
        mWash1?.onClick.Add(() => Wash(1));
        mWash10?.onClick.Add(() => Wash(10));
        mGold = OndraHelper.Get<UIToggle>(this, "WashBackground/WashGold/TipBg");
        mGold?.onChange.Add(ShowCostKind);
        OndraHelper.GetButton(this, "WashDesc")?.onClick.Add(OnClickWashDesc);
        OndraHelper.GetButton(this, "StoneChange")?.onClick.Add(OnClickStoneChange);
        // The mBuilt guard keeps these from being registered twice; OnDestroy removes the same
        // three.
        mModel.AddObserver(StoneEventType.WASH_STONE_SUCCESS, OnWashed);
        mModel.AddObserver(StoneEventType.REPLACE_STONE_WASH_SUCCESS, OnLinesChanged);
        mModel.AddObserver(StoneEventType.RETSET_STONE_PROPERY_SUCCESS, OnLinesChanged);
        // The toggle's handler runs only on a change, so the initial cost display is set here.
        ShowCostKind();
    }

    protected override void CommitData()
    {
        Build();
        if (Data is not StoneValue stone) return;
        mRender?.Data = stone;
        mName?.Text = ColorConfig.GetColorStr(StoneModel.GetStoneColorByLevel(stone.level)) + UILabel.Escape(XmlModel.Get<XmlFushi>(stone.item_id)?.name ?? "");
        mLevel?.Text = "lv." + stone.level;
        mAttribute?.Text = StoneDescUpgradeRender.MainLine(stone) ?? "";
        // A choice made for the previous stone must not carry over, as Wash would send that line
        // number with the new stone's etid. The tips are hidden with it, so mark and index agree.
        mCurSelectIndex = 0;
        foreach (var tip in mTips) tip?.SetActive(false);
        DrawLines(stone);
        // The entries are silver, paper and gold, in the order WriteCosts reads them. Without a
        // cost row the buttons show zeros.
        var cost = mModel!.GetWashCost(stone) ?? [0, 0, 0];
        WriteCosts(mWash1, cost, 1);
        WriteCosts(mWash10, cost, 10);
        ShowPaper();
        mWash1?.isEnabled = stone.level >= LevelsPerLine;
        mWash10?.isEnabled = stone.level >= LevelsPerLine;
    }

    void DrawLines(StoneValue stone)
    {
        int addTime = XmlModel.Get<XmlFushi>(stone.item_id)?.add_time ?? 0;
        for (int n = 1; n <= Lines; n++)
        {
            if (mLines[n - 1] is not { } slot) continue;
            var blink = slot.Label?.Node.GetComponent<TweenAlpha>();
            // Stops the blink and restores full opacity first, because a tween halted halfway
            // would leave the label faded.
            blink?.Enabled = false;
            slot.Label?.Alpha = 1;
            var line = StoneWashLine.Current(stone, n);
            bool canWash = line != null;
            if (line != null) slot.Show(mModel!, stone, line, ColorConfig.GetColorStr(2), true);
            else
            {
                var text = EmptyLineText(n, addTime, stone.level);
                slot.ShowEmpty(text);
                // The text doubles as the state: only the invitation means the empty line may be
                // washed. Changing what EmptyLineText returns for an open line also changes which
                // buttons appear.
                canWash = text == OpenText;
                if (canWash && blink != null)
                {
                    blink.ResetToBeginning();
                    blink.Enabled = true;
                }
            }
            // The line's own wash button shows for a filled line and for an open empty one, and
            // hides on a locked one.
            mWashButtons[n - 1]?.SetActive(canWash);
        }
    }

    /// <summary>
    /// Needs three entries in cost. For example, 100, 2 and 5 with times 10 are written as 1000, 20
    /// and 50. All three are written whatever the toggle says; ShowCostKind picks which are
    /// visible.
    /// </summary>
    static void WriteCosts(UIButton? button, int[] cost, int times)
    {
        if (button == null) return;
        button.Node.Find("SlverNum/Label")?.GetComponent<UILabel>()?.Text = (cost[0] * times).ToString();
        button.Node.Find("BoardNum/Label")?.GetComponent<UILabel>()?.Text = (cost[1] * times).ToString();
        button.Node.Find("GoldNum/Label")?.GetComponent<UILabel>()?.Text = (cost[2] * times).ToString();
    }

    /// <summary>
    /// Shows 0 when the model holds no entry for the paper.
    /// </summary>
    void ShowPaper() => mPaper?.Text = (ModelManager.GetModel<GlobalModel>().GetDirectByID(PaperId)?.num ?? 0).ToString();

    void ShowCostKind()
    {
        bool gold = IsGold;
        foreach (var button in new[] { mWash1, mWash10 })
        {
            button?.Node.Find("GoldNum")?.SetActive(gold);
            button?.Node.Find("SlverNum")?.SetActive(!gold);
            button?.Node.Find("BoardNum")?.SetActive(!gold);
        }
    }

    /// <summary>
    /// "Attr3" gives 3. A name without a readable number gives 0, which OnSelectLine treats like a
    /// locked line.
    /// </summary>
    static int LineOf(string slotName) => RuleText.TryInt(slotName.Replace("Attr", ""), out int n) ? n : 0;

    public void OnSelectLine(string slotName)
    {
        foreach (var tip in mTips) tip?.SetActive(false);
        int n = LineOf(slotName);
        if (Data is StoneValue stone && n >= 1 && n <= Lines && stone.level >= LevelsPerLine * n)
        {
            mCurSelectIndex = n;
            mTips[n - 1]?.SetActive(true);
            return;
        }
        mCurSelectIndex = 0;
        LabelAlert.Show(LockedText, null);
    }

    /// <summary>
    /// proc is the number of washes, 1 or 10, as bound in Build.
    /// </summary>
    void Wash(int proc)
    {
        if (mCurSelectIndex == 0)
        {
            LabelAlert.Show(NoLineText, null);
            return;
        }
        if (Data is not StoneValue stone) return;
        AudioManager.GetInstance().PlaySound("xilian");
        // The third argument is the payment: 2 for gold, 1 for silver and paper.
        ReplyGate.Of(this).Tap(() => mModel!.DoWashStone(stone.etid, mCurSelectIndex, IsGold ? 2 : 1, proc));
    }

    public void OnClickWashDesc()
    {
        AudioManager.PlayButtonSound();
        ExplainPopup.Show(RulesText);
    }

    public void OnClickStoneChange()
    {
        if (Data is not StoneValue stone) return;
        if (stone.level < LevelsPerLine)
        {
            LabelAlert.Show(ChangeLevelText, null);
            return;
        }
        AudioManager.PlayButtonSound();
        // Sent without data: the listener learns only that the panel is wanted, not for which
        // stone.
        onTrigger?.Invoke(StoneEventType.ON_OPEN_CHANGE, null);
    }

    void OpenWashPopup(string slotName)
    {
        // An existing popup is reused and only given a new line and stone.
        if (WashPopup == null)
        {
            mWashPopup = AssetManager.LoadAtModule(WashPopupTemplate, ModuleName.Stone)?.Instantiate(Node);
            if (mWashPopup == null) return;
            mWashPopup.LocalPosition = new Vector3(0, -178, 0);
            mWashPopup.LocalScale = Vector3.One;
        }
        if (WashPopup is not { } popup) return;
        // The line is set before Data, so that a redraw started by the new data already sees the
        // right index.
        popup.mIndex = LineOf(slotName);
        popup.Data = Data;
    }

    /// <summary>
    /// Only the paper count is refreshed; the lines are redrawn when one is replaced or reset.
    /// </summary>
    void OnWashed(object? data) => ShowPaper();

    void OnLinesChanged(object? data)
    {
        // Redraws the slots alone, so the chosen line and its tip survive, unlike in CommitData.
        if (Data is StoneValue stone) DrawLines(stone);
    }

    protected override void OnDestroy()
    {
        // The model outlives this view, so an observer left behind would still be called after the
        // destruction.
        mModel?.RemoveObserver(StoneEventType.WASH_STONE_SUCCESS, OnWashed);
        mModel?.RemoveObserver(StoneEventType.REPLACE_STONE_WASH_SUCCESS, OnLinesChanged);
        mModel?.RemoveObserver(StoneEventType.RETSET_STONE_PROPERY_SUCCESS, OnLinesChanged);
        mModel = null;
        base.OnDestroy();
    }
}
