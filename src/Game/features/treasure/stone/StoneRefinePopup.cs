using System.Text;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// Refining one stone, one popup at a time: its refinable attributes (the main ones) against their maxima, one lock
/// each, and the price of the locks chosen. At least one shown attribute stays open. "Refine" hands the order to the
/// opener as "DoRefine" {lock, etid} and the popup stays; the locks keep their state across stones until "Close".
/// </summary>
public class StoneRefinePopup : UIScriptBehaviour
{
    public const string TemplateName = "StoneRefinePopup";
    public const string Locked = "lock", Open = "unlock", OneOpenRefusal = "请至少解锁一项精铸属性";

    static StoneRefinePopup? mInstance;

    UILabel? mName, mAttribute, mCost;
    UIStoneIconRender? mRender;
    readonly List<UISprite> mLocker = [];
    bool mBound;

    public static StoneRefinePopup? Instance => PopupInstance.Live(mInstance);

    public IReadOnlyList<UISprite> Locker => mLocker;

    public static StoneRefinePopup? Show(StoneValue? value, TypeEventHandler? handler)
    {
        mInstance = Instance ?? PopupInstance.Create<StoneRefinePopup>(() => AssetManager.LoadAtModule(TemplateName, ModuleName.Stone), true, false);
        if (mInstance == null) return null;
        mInstance.Data = value;
        mInstance.onTrigger = handler;
        return mInstance;
    }

    protected override void Start()
    {
        Bind();
        OndraHelper.GetButton(this, "Refine")?.onClick.Add(OnClickRefine);
        OndraHelper.GetButton(this, "Close")?.onClick.Add(OnClickClose);
        base.Start();
    }

    void Bind()
    {
        if (mBound) return;
        mBound = true;
        mName = OndraHelper.GetLabel(this, "Name");
        mAttribute = OndraHelper.GetLabel(this, "Attribute");
        mCost = OndraHelper.GetLabel(this, "Cost/Value");
        mRender = OndraHelper.Get<UIStoneIconRender>(this, "IconRender");
        if (Node.Find("Locker") is not { } locker) return;
        foreach (var child in locker.Children)
        {
            if (child.GetComponent<UISprite>() is not { } sprite) continue;
            int index = mLocker.Count;
            mLocker.Add(sprite);
            UIEventListener.Get(child).onClick = _ => OnClickLock(index);
        }
    }

    static TacticsAttributeValue?[] Refinable(StoneValue stone) => stone.wash_add ?? [];

    protected override void CommitData()
    {
        Bind();
        if (Data is not StoneValue stone || XmlModel.Get<XmlFushi>(stone.item_id) is not { } row) return;
        var entries = Refinable(stone);
        mRender?.Data = stone;
        mName?.Text = ColorConfig.GetColorStr(row.quality) + UILabel.Escape(row.name ?? "") + "[ffff00]+" + entries.Length;
        for (int i = 0; i < mLocker.Count; i++) mLocker[i].Node.SetActive(i < entries.Length);
        mAttribute?.Text = AttributeLines(row, entries);
        ShowPrice();
    }

    /// <summary>One line per refinable attribute with a row: its share colour, short label, "+" value and, with a
    /// maximum, " [00ff00](最大M)[-]".</summary>
    public static string AttributeLines(XmlFushi row, IEnumerable<TacticsAttributeValue?> entries)
    {
        var text = new StringBuilder();
        foreach (var entry in entries)
        {
            if (entry == null || StoneText.Attribute(entry.type) is not { } attribute) continue;
            if (text.Length > 0) text.Append('\n');
            float shown = StoneText.Shown(entry);
            var max = StoneText.StatMax(row, entry.type);
            text.Append(ColorConfig.GetColorStr(StoneText.ShareGrade(shown, max))).Append(UILabel.Escape(attribute.display_st ?? ""))
                .Append('+').Append(StoneText.CellValue(shown, attribute));
            if (max.Length > 0) text.Append(" [00ff00](最大").Append(UILabel.Escape(max)).Append(")[-]");
        }
        return text.ToString();
    }

    /// <summary>The price of a refine with <paramref name="locks"/> locked attributes: its <c>casting_cost</c> pair, 0 without one.</summary>
    public static int Price(XmlFushi row, int locks)
    {
        foreach (var (count, price) in RuleText.IntPairs(row.casting_cost))
            if (count == locks) return price;
        return 0;
    }

    bool IsLocked(int index) => mLocker[index].Node.ActiveSelf && mLocker[index].SpriteName == Locked;

    public int LockCount => Enumerable.Range(0, mLocker.Count).Count(IsLocked);

    /// <summary>The 1-based numbers of the locked shown attributes, one after another ("13"); empty for none.</summary>
    public string LockString => string.Concat(Enumerable.Range(0, mLocker.Count).Where(IsLocked).Select(i => (i + 1).ToString()));

    void ShowPrice()
    {
        if (Data is StoneValue stone && XmlModel.Get<XmlFushi>(stone.item_id) is { } row) mCost?.Text = Price(row, LockCount).ToString();
    }

    public void OnClickLock(int index)
    {
        if (Data is not StoneValue stone || index >= mLocker.Count || !mLocker[index].Node.ActiveSelf) return;
        if (IsLocked(index)) mLocker[index].SpriteName = Open;
        else if (LockCount + 1 >= Refinable(stone).Length) LabelAlert.Show(OneOpenRefusal, null);
        else mLocker[index].SpriteName = Locked;
        ShowPrice();
    }

    public void OnClickRefine()
    {
        if (Data is not StoneValue stone) return;
        onTrigger?.Invoke(StoneEventType.DO_REFINE, new ASObject { ["lock"] = LockString, ["etid"] = stone.etid });
    }

    public void OnClickClose()
    {
        PopupInstance.Forget(ref mInstance, this);
        Node.Destroy();
    }
}
