/*
 * Fills a fixed set of labels from one StoneValue. Bind looks up the child nodes once, and both
 * Start and CommitData call it, so the order in which those two run does not matter. CommitData
 * writes the head of the panel and then hands each of the StonePopup.Lines slots to ShowSlot,
 * which draws either a rolled line or the state of an empty slot.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The detail panel of the stone chosen in a picker: icon, name, level, whether it is the worn one, the main
/// attribute and the four additional lines, each against its maximum with its share, or the level that unlocks it.</summary>
public class StoneDescRender : UIScriptBehaviour
{
    public const string TemplateName = "StoneDescRender";
    public const string Washable = "[ffffff]可洗练副属性";

    UILabel? mName, mAttribute, mAttribute2, mLevel;
    UIStoneIconRender? mRender;
    Node? mIsEquipLabel;
    readonly UILabel?[] mAttr2Labels = new UILabel?[StonePopup.Lines];
    bool mIsEquip;
    bool mBound;
    StoneModel? mModel;

    /// <summary>
    /// Only stored here; the "IsEquip" node follows at the next CommitData, so set this before the
    /// data.
    /// </summary>
    public bool IsEquip { get => mIsEquip; set => mIsEquip = value; }

    /// <summary>The lock text of an empty slot whose unlock level the stone has not reached.</summary>
    public static string LockText(int unlock) => "[A3A3A3]符石[ff0000]" + unlock + "[-]级解锁";

    protected override void Start()
    {
        Bind();
        base.Start();
    }

    void Bind()
    {
        if (mBound) return;
        mBound = true;
        mModel = ModelManager.GetModel<StoneModel>();
        mName = OndraHelper.GetLabel(this, "Name");
        mAttribute = OndraHelper.GetLabel(this, "Attribute");
        mAttribute2 = OndraHelper.GetLabel(this, "Attribute2/Title");
        mLevel = OndraHelper.GetLabel(this, "IconRender/Level");
        mRender = OndraHelper.Get<UIStoneIconRender>(this, "IconRender");
        mIsEquipLabel = OndraHelper.GetNode(this, "IsEquip");
        for (int i = 0; i < StonePopup.Lines; i++) mAttr2Labels[i] = OndraHelper.GetLabel(this, "Attribute2/Grid/Attr" + (i + 1));
    }

    protected override void CommitData()
    {
        Bind();
        // Without a stone or its XmlFushi row nothing is written and the panel keeps its previous
        // content.
        if (Data is not StoneValue stone || XmlModel.Get<XmlFushi>(stone.item_id) is not { } row) return;
        mRender?.Data = stone;
        mName?.Text = ColorConfig.GetColorStr(StoneModel.GetStoneColorByLevel(stone.level)) + UILabel.Escape(row.name ?? "");
        mLevel?.Text = stone.level.ToString();
        mIsEquipLabel?.SetActive(mIsEquip);
        mAttribute?.Text = StonePopup.MainLine(stone);
        // A missing or short array is allowed: slots past its end are passed as null and drawn as
        // empty.
        var lines = stone.stone_add_data ?? [];
        for (int i = 0; i < StonePopup.Lines; i++)
            if (mAttr2Labels[i] is { } label) ShowSlot(label, stone, i < lines.Length ? lines[i] : null, i);
    }

    void ShowSlot(UILabel label, StoneValue stone, StoneAddWashValue? line, int slot)
    {
        var icon = OndraHelper.GetSprite(label, "Icon");
        if (line == null)
        {
            // Slots count from 0, so they unlock at levels 5, 10, 15 and 20. At level 12 an empty
            // slot 1 reads as washable, while slot 2 is locked until 15.
            int unlock = 5 * (slot + 1);
            bool locked = stone.level < unlock;
            label.Text = locked ? LockText(unlock) : Washable;
            icon?.SpriteName = locked ? "unlock" : "";
            label.Node.SetActive(true);
            return;
        }
        if (StoneText.Attribute(line.type) is not { } attribute || mModel!.GetStoneProperyMaxByType(stone, line.type) is not { } max) return;
        // A value that does not parse counts as 0, and one above the maximum is cut to it: 150
        // against 120 shows 120 and 100%.
        int shown = Math.Min(RuleText.TryInt(line.value, out int v) ? v : 0, max[1]);
        // Rounded down, so 80 of 120 gives 66% and 100% appears only at the full maximum. A
        // maximum of 0 gives 0% instead of a division by zero.
        int percent = max[1] == 0 ? 0 : (int)Math.Floor(shown * 100.0 / max[1]);
        label.Text = StoneText.Green + UILabel.Escape(attribute.display_st ?? "") + "+" + StoneText.Value(shown, attribute) + " (" + percent + "%)";
        icon?.SpriteName = StoneModel.GetStoneProperyIconStr(line.type);
        label.Node.SetActive(true);
    }
}
