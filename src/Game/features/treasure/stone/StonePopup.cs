/*
 * Turns one stone into the texts and bars of a detail popup and passes the player's choice back to
 * the opener. Show reuses the live popup or creates one, then stores the wearer's position, the
 * read-only flag, the stone and the handler; CommitData fills the labels from that state, and
 * Start wires the buttons. The action buttons end in Report, which calls the handler and then
 * Close, unless a level check refuses. MainLine, SuitText and TiersReached are static and use no
 * popup state.
 */
using System.Text;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One stone's details, one popup at a time: icon and level, the name in its grade's colour, the main attribute,
/// the four additional lines against their maxima, and the set's tiers marked by how many the wearer has reached.
/// Wash, upgrade, take off and replace report to the opener and close; read-only popups show only "Confirm".
/// </summary>
public class StonePopup : UIScriptBehaviour
{
    public const string TemplateName = "StonePopup";
    public const int Lines = 4, WashLevel = 5, TopLevel = 30;
    public const string WashRefusal = "洗练需要符石等级达到5级才能使用", UpgradeRefusal = "该符石已满级，无法进行强化";
    const string Reached = "[00ff00]", Missed = "[643C14]";

    static StonePopup? mInstance;

    UILabel? mName, mAttribute, mSuitAttribute, mLevel;
    Node? NoAttribute2Desc;
    UIStoneIconRender? mRender;
    readonly UILabel?[] mAttr2Labels = new UILabel?[Lines];
    int mheropos;
    bool mIsCheck;
    bool mBound;
    StoneModel? mModel;

    public static StonePopup? Instance => PopupInstance.Live(mInstance);

    public int HeroPos => mheropos;
    public bool IsCheck => mIsCheck;

    /// <summary>
    /// The position is stored before Data because CommitData reads it to count the set's tiers.
    /// Returns null when no popup could be created, and then neither the stone nor the handler is
    /// stored.
    /// </summary>
    public static StonePopup? Show(StoneValue? value, bool isCheck, TypeEventHandler? handler, int hpos)
    {
        mInstance = Instance ?? PopupInstance.Create<StonePopup>(() => AssetManager.LoadAtModule(TemplateName, ModuleName.Stone), true, false);
        if (mInstance == null) return null;
        mInstance.mheropos = hpos;
        mInstance.mIsCheck = isCheck;
        mInstance.Data = value;
        mInstance.onTrigger = handler;
        return mInstance;
    }

    protected override void Start()
    {
        Bind();
        Wire("Wash", OnClickWash);
        Wire("Upgrade", OnClickUpgrade);
        Wire("Drop", () => Report(StoneEventType.DROP_STONE));
        Wire("Replace", () => Report(StoneEventType.SHOW_LIST_POPUP));
        Wire("Confirm", Close);
        Wire("Close", Close);
        // These four buttons and "Confirm" follow opposite values of the same flag; "Close" is not
        // toggled and stays as the template has it.
        foreach (var name in new[] { "Wash", "Upgrade", "Drop", "Replace" }) Node.Find(name)?.SetActive(!mIsCheck);
        Node.Find("Confirm")?.SetActive(mIsCheck);
        base.Start();
    }

    void Wire(string path, Action action) => OndraHelper.GetButton(this, path)?.onClick.Add(action);

    /// <summary>
    /// Called from both Start and CommitData, so whichever comes first looks up the labels; mBound
    /// turns later calls into no-ops.
    /// </summary>
    void Bind()
    {
        if (mBound) return;
        mBound = true;
        mModel = ModelManager.GetModel<StoneModel>();
        mName = OndraHelper.GetLabel(this, "Name");
        mAttribute = OndraHelper.GetLabel(this, "Attribute");
        NoAttribute2Desc = OndraHelper.GetNode(this, "NoAttribute2Desc");
        mSuitAttribute = OndraHelper.GetLabel(this, "SuitAttribute");
        mRender = OndraHelper.Get<UIStoneIconRender>(this, "IconRender");
        mLevel = OndraHelper.GetLabel(this, "IconRender/Level");
        for (int i = 0; i < Lines; i++) mAttr2Labels[i] = OndraHelper.GetLabel(this, "Attribute2/Attr" + (i + 1));
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not StoneValue stone || XmlModel.Get<XmlFushi>(stone.item_id) is not { } row) return;
        // All labels are hidden first, since ShowLine switches one on only as its last step: an
        // empty slot, a line without a maximum or an unknown attribute type stays hidden instead
        // of keeping the previous stone's text.
        foreach (var label in mAttr2Labels) label?.Node.SetActive(false);
        mRender?.Data = stone;
        mName?.Text = ColorConfig.GetColorStr(StoneModel.GetStoneColorByLevel(stone.level)) + UILabel.Escape(row.name ?? "");
        mLevel?.Text = stone.level.ToString();
        mAttribute?.Text = MainLine(stone);
        var lines = stone.stone_add_data ?? [];
        // An owned stone has its four slots whether or not a line fills them: the hint stands while none is filled.
        NoAttribute2Desc?.SetActive(!ModelManager.GetModel<StoneModel>().CheckHasPropery(stone));
        // A line keeps its slot number: with slots 0 and 2 filled, Attr1 and Attr3 show and Attr2
        // stays hidden. Entries past the fourth are not drawn.
        for (int i = 0; i < Math.Min(Lines, lines.Length); i++)
            if (lines[i] is { } line && mAttr2Labels[i] is { } label) ShowLine(label, stone, line);
        mSuitAttribute?.Text = SuitText(row, TiersReached(row, mheropos));
    }

    /// <summary>The first main attribute: its short label, "+" and its value (already times the level).</summary>
    public static string MainLine(StoneValue stone)
    {
        if (stone.wash_add is not { Length: > 0 } entries || entries[0] is not { } main || StoneText.Attribute(main.type) is not { } attribute) return "";
        return UILabel.Escape(attribute.display_st ?? "") + "+" + StoneText.Value(main.value, attribute);
    }

    void ShowLine(UILabel label, StoneValue stone, StoneAddWashValue line)
    {
        if (mModel!.GetStoneProperyMaxByType(stone, line.type) is not { } max || StoneText.Attribute(line.type) is not { } attribute) return;
        // The value is capped at max[1], and one that does not parse counts as 0: 120 against a
        // maximum of 100 gives 100 and a full bar, 45 gives a bar of 0.45. A maximum of 0 gives an
        // empty bar instead of a division by zero.
        int shown = Math.Min(RuleText.TryInt(line.value, out int v) ? v : 0, max[1]);
        label.Text = ColorConfig.GetColorStr(2) + UILabel.Escape(attribute.display_st ?? "") + "+" + StoneText.Value(shown, attribute);
        var bar = OndraHelper.Get<UIProgressBar>(label, "Progress");
        bar?.value = max[1] == 0 ? 0 : shown / (float)max[1];
        OndraHelper.GetSprite(label, "Icon")?.SpriteName = StoneModel.GetStoneProperyIconStr(line.type);
        label.Node.SetActive(true);
    }

    /// <summary>Each tier of the set's description, captioned "2件套:", "4件套:", "6件套:", green once reached.</summary>
    public static string SuitText(XmlFushi row, int reached)
    {
        if (XmlModel.Get<XmlFushiSet>(row.suit) is not { } set) return "";
        var text = new StringBuilder();
        var pieces = RuleText.Split(set.suit_desc, '|');
        for (int i = 0; i < pieces.Length; i++)
        {
            if (i > 0) text.Append('\n');
            // Tier i is green only when reached exceeds i: with reached = 1 the first piece is
            // green and the second uses Missed. Math.Min lets a fourth or later piece follow the
            // third one's colour, as its caption does.
            text.Append(reached <= Math.Min(i, 2) ? Missed : Reached).Append(i == 0 ? "2件套:" : i == 1 ? "4件套:" : "6件套:")
                .Append(UILabel.Escape(pieces[i]));
            if (reached >= 1) text.Append("[-]");
        }
        return text.ToString();
    }

    /// <summary>The set's tiers whose stone count the wearer at <paramref name="hpos"/> reaches with stones of this set;
    /// 0 below two such stones or without a wearer.</summary>
    public static int TiersReached(XmlFushi row, int hpos)
    {
        if (hpos < 1 || XmlModel.Get<XmlFushiSet>(row.suit) is not { } set) return 0;
        int count = ModelManager.GetModel<GlobalModel>().GetStoneByHPos(hpos)
            .Count(s => XmlModel.Get<XmlFushi>(s.item_id) is { minor_type: >= 1 } worn && worn.suit == row.suit);
        if (count < 2) return 0;
        var descriptions = RuleText.Split(set.suit_desc, '|');
        var entries = RuleText.Split(set.suit, '|');
        int reached = 0;
        for (int i = 0; i < entries.Length && i < descriptions.Length; i++)
        {
            var fields = entries[i].Split(',');
            // The first field is the stone count the tier needs. With needs of 2, 4 and 6 and four
            // matching stones worn, two entries count and the result is 2; entries with fewer than
            // three fields or an unreadable need are skipped.
            if (fields.Length >= 3 && RuleText.TryInt(fields[0], out int need) && need <= count) reached++;
        }
        return reached;
    }

    void OnClickWash()
    {
        if (Data is not StoneValue stone) return;
        // A level 4 stone gets the alert and the popup stays open; level 5 passes.
        if (stone.level < WashLevel) LabelAlert.Show(WashRefusal, null);
        else Report(StoneEventType.SHOW_HERO_WASH);
    }

    void OnClickUpgrade()
    {
        if (Data is not StoneValue stone) return;
        if (stone.level >= TopLevel) LabelAlert.Show(UpgradeRefusal, null);
        else Report(StoneEventType.SHOW_HERO_UPGRADE);
    }

    void Report(string type)
    {
        // The handler runs before the popup is destroyed and gets the stone shown; only then does
        // the popup close.
        onTrigger?.Invoke(type, Data);
        Close();
    }

    public void Close()
    {
        PopupInstance.Forget(ref mInstance, this);
        Node.Destroy();
    }
}
