/*
 * Lets the player choose one of six wash options for a stone line, checks that it can be sent, and
 * hands the request to StoneModel. Start and CommitData both go through Build, which wires the
 * buttons and observers once. A click on an option stores its number and price, and OnClickWash
 * later reads them. Results come back as model events: a finished wash opens the keep-or-replace
 * popup as a child node, and a replacement or reset redraws the line. The owner must set mIndex
 * before the data is committed, because every lookup of the line depends on it.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// Washing one line of a stone (<see cref="UIScriptBehaviour.Data"/>, line <see cref="mIndex"/>): six wash options
/// of the line's group, their price, the pity tip of the chosen one, the wash and the reset. While the server
/// holds a pending result for the line, the keep-or-replace popup stands over this one.
/// </summary>
public class StoneWashReplacePopup : UIScriptBehaviour
{
    public const string KeepTemplate = "StoneWash1ReplacePopup";
    public const int OptionCount = 6, LowGroove = 6000, HighGroove = 6001, PityTop = 10;
    public const string NoOptionText = "请选择洗练类型", FullText = "当前洗练属性已满，不需要再洗练", NoPaperText = "您没有足够的符纸！";
    public const string SureText = "本次洗练必然增加属性", ResetText = "重置会清空副属性，并返还80%的洗练消耗，是否确认重置？";

    public int mIndex;
    /// <summary>
    /// 0 means that no option has been chosen yet; otherwise 1 to 6.
    /// </summary>
    int mCurWashType;
    int[]? mCurWashCost;
    bool mCurWashIsGold;
    /// <summary>
    /// Indexed by option number minus one; an entry stays null when the option or its "Tip" node is
    /// missing.
    /// </summary>
    readonly Node?[] mOptionTips = new Node?[OptionCount];
    StoneWashLine? mLine;
    UILabel? mTip, mGold, mSilver, mPaper, mWashCaption;
    Node? mWashButton, mKeep;
    StoneModel? mModel;
    bool mBuilt;

    public int CurWashType => mCurWashType;
    public int[]? CurWashCost => mCurWashCost;
    public bool CurWashIsGold => mCurWashIsGold;
    /// <summary>
    /// A popup that is being destroyed counts as gone, so OpenKeep builds a new one instead of
    /// filling a dying node.
    /// </summary>
    public StoneWash1ReplacePopup? KeepPopup => mKeep is { IsDestroyed: false, IsDestroying: false } ? mKeep.GetComponent<StoneWash1ReplacePopup>() : null;

    /// <summary>Lines 1 and 2 wash in the low group, 3 and 4 in the high one.</summary>
    public static int Groove(int line) => line <= 2 ? LowGroove : HighGroove;

    /// <summary>The row option <paramref name="option"/> (1-6) sends for <paramref name="line"/>: the option-th of its group.</summary>
    public static XmlFushiWish? Row(StoneModel model, int line, int option) => model.GetWashCostListByType(Groove(line), option - 1);

    /// <summary>Options 4 to 6 are paid in gold.</summary>
    public static bool IsGoldOption(int option) => option > 3;

    /// <summary>The price of option <paramref name="option"/>: {silver, paper} or {gold}; none without its row.</summary>
    public static int[]? Price(StoneModel model, int line, int option) => model.GetWashCost(Row(model, line, option), IsGoldOption(option));

    /// <summary>The pity tip of an option's own row against the loaded counters; empty when the counter is missing.</summary>
    public static string PityText(int[]? counters, XmlFushiWish? own)
    {
        // help_type is a 1-based position in the counters, so both ends are checked before one is
        // subtracted.
        if (counters == null || own == null || own.help_type < 1 || own.help_type > counters.Length) return "";
        int c = counters[own.help_type - 1];
        // The remaining count is the row's time multiplied by the counter steps left to PityTop:
        // with time 5 and counter 7 it is 5 × (10 − 7) = 15. At exactly 10 the sure text replaces
        // it.
        return c == PityTop ? SureText : "再洗练" + own.time * (PityTop - c) + "次后，必然增加属性";
    }

    /// <summary>Writes an option's price into a button's "SlverNum", "BoardNum" and "GoldNum" labels, showing
    /// only the objects of the option's money.</summary>
    public static void WritePrice(Node? button, int option, int[]? price)
    {
        if (button == null) return;
        bool gold = IsGoldOption(option);
        button.Find("GoldNum")?.SetActive(gold);
        button.Find("SlverNum")?.SetActive(!gold);
        button.Find("BoardNum")?.SetActive(!gold);
        // Visibility is already settled at this point, so a missing price still shows the right
        // kind of money and only leaves the old figures in place.
        if (price == null) return;
        if (gold) button.Find("GoldNum/Label")?.GetComponent<UILabel>()?.Text = price[0].ToString();
        else
        {
            button.Find("SlverNum/Label")?.GetComponent<UILabel>()?.Text = StringHelper.FormatNumber(price[0]);
            button.Find("BoardNum/Label")?.GetComponent<UILabel>()?.Text = price.ElementAtOrDefault(1).ToString();
        }
    }

    /// <summary>Checks silver and paper for an option paid in them, raising the silver dialog or the paper toast.</summary>
    public static bool CanPay(int option, int[]? price)
    {
        if (IsGoldOption(option) || price == null) return true;
        // Silver is tested before paper, so a player short of both sees only the silver dialog.
        if (GlobalModel.GetUser().silver < price[0])
        {
            ItemAlert.Show(ItemAlert.SILVER, 0);
            return false;
        }
        // A price with no second entry asks for 0 paper and passes.
        if (OwnedPaper() < price.ElementAtOrDefault(1))
        {
            LabelAlert.Show(NoPaperText, null);
            return false;
        }
        return true;
    }

    public static int OwnedPaper() => ModelManager.GetModel<GlobalModel>().GetDirectByID(StoneDescWashRender.PaperId)?.num ?? 0;

    protected override void Start()
    {
        Build();
        base.Start();
    }

    /// <summary>
    /// Start or CommitData may come first; the flag keeps the second call from adding every click
    /// handler and observer again.
    /// </summary>
    void Build()
    {
        if (mBuilt) return;
        mBuilt = true;
        mModel = ModelManager.GetModel<StoneModel>();
        StoneWashLine.FitToScreen(this, "Background");
        mWashButton = OndraHelper.GetNode(this, "Background/WashBtn");
        mWashCaption = OndraHelper.GetLabel(this, "Background/WashBtn/Label");
        mWashButton?.GetComponent<UIButton>()?.onClick.Add(OnClickWash);
        OndraHelper.GetButton(this, "Background/ResetBtn")?.onClick.Add(OnClickReset);
        OndraHelper.GetButton(this, "Background/Title/Close")?.onClick.Add(OnClickClose);
        mTip = OndraHelper.GetLabel(this, "Background/TipLabel");
        mSilver = OndraHelper.GetLabel(this, "Background/SilverNum/Label");
        mPaper = OndraHelper.GetLabel(this, "Background/BoardNum/Label");
        mGold = OndraHelper.GetLabel(this, "Background/GoldNum/Label");
        if (OndraHelper.GetNode(this, "Background/Attr1") is { } attr) mLine = new StoneWashLine(attr);
        foreach (var row in XmlModel.GetAll<XmlFushiWish>().Take(OptionCount))
        {
            if (OndraHelper.GetNode(this, "Background/Wash/Wash" + row.id) is not { } option) continue;
            option.Find("Label")?.GetComponent<UILabel>()?.Text = UILabel.Escape(row.type ?? "");
            // The row's id picks both the node name and the tip slot, so an id outside 1 to 6 must
            // not reach the array.
            if (row.id >= 1 && row.id <= OptionCount) mOptionTips[row.id - 1] = option.Find("Tip");
            var name = option.Name;
            option.GetComponent<UIButton>()?.onClick.Add(() => OnClickOption(name));
        }
        foreach (var tip in mOptionTips) tip?.SetActive(false);
        mModel.AddObserver(StoneEventType.WASH_STONE_SUCCESS, OnWashed);
        mModel.AddObserver(StoneEventType.REPLACE_STONE_WASH_SUCCESS, OnReplaced);
        mModel.AddObserver(StoneEventType.RETSET_STONE_PROPERY_SUCCESS, OnReset);
        mModel.AddObserver(StoneEventType.GET_STONE_DB_SUCCESS, OnCounters);
        // Requested only after OnCounters is registered, so that the loaded counters find a
        // listener and the pity tip can be written.
        mModel.DoGetStoneBd();
    }

    protected override void CommitData()
    {
        Build();
        if (Data is not StoneValue stone) return;
        mLine?.ShowOrEmpty(mModel!, stone, StoneWashLine.Current(stone, mIndex), StoneText.Green);
        var user = GlobalModel.GetUser();
        mGold?.Text = user.gold.ToString();
        mSilver?.Text = StringHelper.FormatNumber(user.silver);
        mPaper?.Text = OwnedPaper().ToString();
        // A result left undecided earlier brings the keep-or-replace popup up as soon as the stone
        // is shown, before any new wash.
        if (StoneWashLine.Pending(stone, mIndex) != null) OpenKeep();
    }

    public void OnClickOption(string optionName)
    {
        // The option number is read from the node's name: "Wash3" gives 3, while "Wash7" or a name
        // without a number is ignored.
        if (!RuleText.TryInt(optionName.Replace("Wash", ""), out int k) || k < 1 || k > OptionCount) return;
        // This row, found by the option number itself, supplies the VIP limit and the pity tip;
        // the price and the request use the row from the line's group instead.
        var own = XmlModel.Get<XmlFushiWish>(k);
        // Tested before any state changes, so a refused option leaves the previous choice, its tip
        // and its price standing.
        if (own != null && GlobalModel.GetUser().vip_lv < own.vip_limit)
        {
            LabelAlert.Show("需要VIP等级达到 " + own.vip_limit + " 级", null);
            return;
        }
        foreach (var tip in mOptionTips) tip?.SetActive(false);
        mCurWashType = k;
        mOptionTips[k - 1]?.SetActive(true);
        PriceOption();
        WritePity();
    }

    void PriceOption()
    {
        if (mModel == null || mCurWashType == 0) return;
        mCurWashIsGold = IsGoldOption(mCurWashType);
        mCurWashCost = Price(mModel, mIndex, mCurWashType);
        mWashCaption?.Text = UILabel.Escape(Row(mModel, mIndex, mCurWashType)?.type ?? "");
        WritePrice(mWashButton, mCurWashType, mCurWashCost);
    }

    void WritePity()
    {
        // The counters may not be loaded when an option is clicked; OnCounters calls this again
        // once they are.
        if (mCurWashType == 0 || mModel?.StoneWashBD is not { } counters) return;
        mTip?.Text = PityText(counters, XmlModel.Get<XmlFushiWish>(mCurWashType));
    }

    public void OnClickWash()
    {
        if (Data is not StoneValue stone || mModel == null) return;
        if (mCurWashType == 0)
        {
            LabelAlert.Show(NoOptionText, null);
            return;
        }
        // An empty line is never full, so it can still be washed.
        if (StoneWashLine.IsFull(mModel, stone, StoneWashLine.Current(stone, mIndex)))
        {
            LabelAlert.Show(FullText, null);
            return;
        }
        // CanPay raises its own message, whereas a missing row ends the click silently.
        if (!CanPay(mCurWashType, mCurWashCost) || Row(mModel, mIndex, mCurWashType) is not { } row) return;
        AudioManager.GetInstance().PlaySound("xilian");
        mModel.DoWashStone(stone.etid, mIndex, row.id, row.time);
    }

    public void OnClickReset()
    {
        AudioManager.PlayButtonSound();
        Alert.Show(ResetText, "", Alert.YES | Alert.NO, null, detail =>
        {
            // Data is read when the player answers, not when the question opens, so the reset
            // applies to the stone held at that moment.
            if (detail == Alert.YES && Data is StoneValue stone) mModel?.DoResetStonePropery(stone.etid, mIndex);
        });
    }

    void OpenKeep()
    {
        if (KeepPopup == null)
        {
            mKeep = AssetManager.LoadAtModule(KeepTemplate, ModuleName.Stone)?.Instantiate(Node);
            if (mKeep == null) return;
            mKeep.LocalPosition = Vector3.Zero;
            mKeep.LocalScale = Vector3.One;
        }
        if (KeepPopup is not { } keep) return;
        // The line and option go in before Data, so they are in place when the popup draws. The
        // option is 0 if the popup opens before any choice was made.
        keep.mIndex = mIndex;
        keep.mWashType = mCurWashType;
        keep.Data = Data;
    }

    void OnWashed(object? data)
    {
        // The event's payload is ignored; the pending entry on the current stone decides whether
        // there is anything to keep or replace.
        if (Data is StoneValue stone && StoneWashLine.Pending(stone, mIndex) != null) OpenKeep();
        WritePity();
    }

    void OnCounters(object? data) => WritePity();

    void OnReset(object? data) => InvalidNow();

    void OnReplaced(object? data)
    {
        if (data is StoneAddWashValue change)
        {
            // A change of an attribute without its row is not ours to show.
            if (Float(change) is not { } text) return;
            LabelPopup.Show(text, Node, false);
        }
        // The old popup goes before the redraw, since CommitData may call OpenKeep again and must
        // not reuse it. A payload that is not a change skips the floating text but still arrives
        // here.
        mKeep?.Destroy();
        mKeep = null;
        InvalidNow();
    }

    /// <summary>The floating text of a replacement's change: green "+" or red "-", the label and the magnitude in
    /// its unit; none without an attribute row.</summary>
    public static string? Float(StoneAddWashValue change)
    {
        if (StoneText.Attribute(change.type) is not { } cell) return null;
        int d = StoneWashLine.Value(change);
        // The sign is written separately from the magnitude, so a change of -30 becomes a red "-"
        // followed by 30 in its unit. Zero also takes the red branch.
        return (d > 0 ? "[00ff00]" : "[ff0000]") + UILabel.Escape(cell.display_st ?? "") + (d > 0 ? "+" : "-") + StoneText.Value(Math.Abs(d), cell);
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Node.Destroy();
    }

    protected override void OnDestroy()
    {
        // The model comes from ModelManager and is not owned by this popup, so each observer added
        // in Build is removed here, before the reference is dropped.
        mModel?.RemoveObserver(StoneEventType.WASH_STONE_SUCCESS, OnWashed);
        mModel?.RemoveObserver(StoneEventType.REPLACE_STONE_WASH_SUCCESS, OnReplaced);
        mModel?.RemoveObserver(StoneEventType.RETSET_STONE_PROPERY_SUCCESS, OnReset);
        mModel?.RemoveObserver(StoneEventType.GET_STONE_DB_SUCCESS, OnCounters);
        mModel = null;
        mCurWashCost = null;
        mCurWashType = 0;
        mIndex = 0;
        base.OnDestroy();
    }
}
