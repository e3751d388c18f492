/*
 * Shows a suit piece in a scrolling popup, using the shared detail base for the card, labels and
 * buttons and adding the suit and evolution blocks. Start fits the content to the screen and binds
 * the nodes; CommitData then redraws everything from the stored record and its XmlItemArm row.
 * DrawSuit counts the worn pieces and lights the bonus tiers by that count, while DrawEvolution
 * shows or hides its block and moves the suit block to match. The forge shortcut passes the record
 * to EquipPromotePopup and closes this popup.
 */
using System.Numerics;
using System.Text;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Draw;

namespace Game;

/// <summary>
/// The detail popup of a suit piece: what the base popup shows, plus the suit with its pieces (lit
/// when the wearer has them on) and its three bonus tiers, the evolution attribute, a forge shortcut
/// and a help button. Sends nothing: the forge shortcut hands over to the growth popup.
/// </summary>
public class EquipSuitPopup : EquipDetailPopup
{
    public const string TemplateName = "EquipSuitPopup";
    public const string Replace = EquipPopup.Replace;
    public const string Setdown = EquipPopup.Setdown;
    public const string Strengthen = EquipPopup.Strengthen;
    public const string Forge = EquipPopup.Forge;
    public const string All = EquipPopup.All;
    public const string None = EquipPopup.None;
    public const string DropSearch = EquipPopup.DropSearch;
    const int HelpType = 1;
    /// <summary>
    /// The lowest level OnClickForge lets through. Its message spells out the 5 in text, so the two
    /// have to change together.
    /// </summary>
    const int ForgeLevel = 5;

    static EquipSuitPopup? mInstance;

    Node? mForgeButton;
    UILabel? mSuitName;
    /// <summary>
    /// Filled in child order from the cells that carry a renderer; DrawSuit puts suit piece k into
    /// entry k.
    /// </summary>
    readonly List<UIEquipSuitItemRender> mParts = [];
    /// <summary>
    /// The length of 3 goes with the nodes Attribute1 to Attribute3 and with ast_attr1 to ast_attr3
    /// in DrawSuit.
    /// </summary>
    readonly (UILabel? Title, UILabel? Value1, UILabel? Value2)[] mTiers = new (UILabel?, UILabel?, UILabel?)[3];
    Node? mSuitInfo;
    Node? mForgeInfo;
    UILabel? mForgeValue1;
    UISprite? mForgeQuality;
    Node? mForgeLine;

    public static EquipSuitPopup? Instance => PopupInstance.Live(mInstance);

    public static EquipSuitPopup? Show(EquipValue data, string flags, TypeEventHandler? handler, EquipPopup.Type type) =>
        Open(ref mInstance, TemplateName, data, flags, handler, type);

    public static void Hide() => Instance?.Close();

    /// <summary>
    /// The kept instance is a static of this class, so the base calls here from Close and OnDestroy
    /// to release it. The comparison protects a newer popup.
    /// </summary>
    protected override void Forget()
    {
        if (mInstance == this) mInstance = null;
    }

    protected override void Start()
    {
        var content = OndraHelper.Get<UIPanel>(this, "Content");
        // The window is the real height less 143. At 1136 it is 993 and nothing shifts; at 1280 it
        // is 1137, the shift is (993 - 1137) / 2 = -72, and the panel moves to y 16 + 72 = 88.
        DetailLayout.Fit(content, OndraHelper.Get<UIWidget>(this, "Outline"), OndraHelper.Get<UIWidget>(this, "Background"), 993, 143);
        // The card is parented to the content panel so that it scrolls with the rest; without a
        // panel it hangs on the popup itself.
        Bind("Content/EquipInfo/", "Border/Bottom", content?.Node ?? Node, new Vector3(-135, 260, 0));
        mForgeButton = OndraHelper.GetNode(this, "Content/EquipInfo/Forge");
        mSuitInfo = OndraHelper.GetNode(this, "Content/SuitInfo");
        mSuitName = OndraHelper.GetLabel(this, "Content/SuitInfo/Name");
        for (int i = 0; i < mTiers.Length; i++)
        {
            var tier = "Content/SuitInfo/Attribute" + (i + 1) + "/";
            mTiers[i] = (OndraHelper.GetLabel(this, tier + "Title"), OndraHelper.GetLabel(this, tier + "Value1"), OndraHelper.GetLabel(this, tier + "Value2"));
        }
        if (OndraHelper.GetNode(this, "Content/SuitInfo/Parts") is { } parts)
            foreach (var cell in parts.Children)
                if (cell.GetComponent<UIEquipSuitItemRender>() is { } render) mParts.Add(render);
        mForgeInfo = OndraHelper.GetNode(this, "Content/ForgeInfo");
        mForgeValue1 = OndraHelper.GetLabel(this, "Content/ForgeInfo/Attribute/Value1");
        OndraHelper.GetLabel(this, "Content/ForgeInfo/Attribute/Value2");
        mForgeQuality = OndraHelper.GetSprite(this, "Content/ForgeInfo/Attribute/Quality");
        mForgeLine = OndraHelper.GetNode(this, "Content/ForgeInfo/Attribute/Line");
        Click("Border/Top/Close", Close);
        Click("Border/Top/Question", () => FeatureGate.ShowHelp(HelpType));
        if (mForgeButton != null) UIEventListener.Get(mForgeButton).onClick = _ => OnClickForge();
        // The locked or open look is painted once here, while a click checks the player's level
        // again through Refuse.
        FeatureGate.Look(mForgeButton, ModuleName.ForgeEquip, "forge_icon_normal", "forge_icon_disable");
        base.Start();
    }

    void Click(string path, Action action)
    {
        if (OndraHelper.GetNode(this, path) is { } node) UIEventListener.Get(node).onClick = _ => action();
    }

    protected override void CommitData()
    {
        if (mData == null || XmlModel.Get<XmlItemArm>(mData.item_id) is not { } row) return;
        DrawInfo(row, ColorConfig.MiniumString, "[4a190a]等级: ");
        DrawSuit(row);
        DrawEvolution(row);
        // Worked out once, outside the delegate, so the records of all buttons carry the same
        // answer. With etid 0 the quality lookup is skipped and the record gets no "change" key at
        // all.
        var change = mData.etid != 0 && ModelManager.GetModel<GlobalModel>().GetHigherQuality(mData.item_id, row.minor_type);
        var withChange = mData.etid != 0;
        DrawButtons(word =>
        {
            var record = PopupButtonRow.Record(word);
            if (withChange) record["change"] = change;
            return record;
        });
        // Splitting on '|' matches the whole word. The shortcut appears when the opener offers
        // Strengthen and the piece has an evolve_id above 0, so "Back|DropSearch" hides it.
        mForgeButton?.SetActive(mFlags.Split('|').Contains(Strengthen) && row.evolve_id > 0);
    }

    void DrawSuit(XmlItemArm row)
    {
        var suit = XmlModel.Get<XmlSuit>(row.suit);
        if (suit == null || mData == null) return;
        if (mSuitName != null) mSuitName.Text = UILabel.Escape(suit.name ?? "");
        var pieces = (suit.suit_items ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries);
        int worn = 0;
        var model = ModelManager.GetModel<GlobalModel>();
        // Runs over the cells, not the pieces: spare cells are hidden, and pieces beyond the last
        // cell are neither drawn nor counted as worn.
        for (int k = 0; k < mParts.Count; k++)
        {
            var shown = k < pieces.Length && RuleText.TryInt(pieces[k], out _);
            mParts[k].Node.SetActive(shown);
            if (!shown) continue;
            RuleText.TryInt(pieces[k], out int id);
            // For another player's piece nothing is lit, so worn stays 0 and all three tiers are
            // drawn as inactive.
            var lit = mType == EquipPopup.Type.Owner && model.GetEquipsByHPos(mData.hpos, id) != null;
            if (lit) worn++;
            // A bare record holding just the id, made for drawing the cell.
            mParts[k].Data = new EquipValue { item_id = id };
            mParts[k].Highlight = lit;
        }
        string?[] tiers = [suit.ast_attr1, suit.ast_attr2, suit.ast_attr3];
        // Tier t needs t + 2 worn pieces: 2, 3 and 4. With 3 worn, 3 > 1 and 3 > 2 light the first
        // two tiers, and 3 > 3 leaves the last one gray.
        for (int t = 0; t < mTiers.Length; t++) DrawTier(mTiers[t], tiers[t], worn > t + 1);
    }

    /// <summary>Even entries go to the first column, odd ones to the second; an unknown attribute is left out.</summary>
    static void DrawTier((UILabel? Title, UILabel? Value1, UILabel? Value2) tier, string? entries, bool active)
    {
        var columns = new[] { new StringBuilder(), new StringBuilder() };
        var list = (entries ?? "").Split('|');
        for (int i = 0; i < list.Length; i++)
        {
            var parts = list[i].Split(',');
            if (parts.Length < 2 || !RuleText.TryInt(parts[0], out int id) || XmlModel.Get<XmlNumericBaseCell>(id) is not { } def) continue;
            // The column follows the entry's place in the list, so a skipped entry leaves its
            // column a line shorter and the later ones keep their side.
            columns[i % 2].Append(AttributeLine(def, parts[1])).Append('\n');
        }
        var colour = active ? ColorConfig.Green : ColorConfig.Gray;
        if (tier.Title != null)
        {
            tier.Title.Effect = active ? UITextEffect.Outline : UITextEffect.None;
            tier.Title.Color = colour;
        }
        if (tier.Value1 != null) { tier.Value1.Text = columns[0].ToString(); tier.Value1.Color = colour; }
        if (tier.Value2 != null) { tier.Value2.Text = columns[1].ToString(); tier.Value2.Color = colour; }
    }

    /// <summary>"display: +value", a value in tenths of a percent shown with "%".</summary>
    static string AttributeLine(XmlNumericBaseCell def, string value)
    {
        // Type 1 is printed as it stands. For other types 125 is divided to 12.5 before the "%",
        // and a text that is not a number is printed unchanged with the "%".
        if (def.num_type == 1) return def.display + ": +" + value;
        return def.display + ": +" + (RuleText.TryFloat(value, out float v) ? RuleText.Plain(v / 10f) : value) + "%";
    }

    /// <summary>With an evolution level, its attribute from the evolution row moves the suit block down;
    /// entries the row does not have read as no attribute.</summary>
    void DrawEvolution(XmlItemArm row)
    {
        if (mData == null) return;
        if (mData.evolve_lv < 1)
        {
            mForgeInfo?.SetActive(false);
            // The popup is reused, so a former piece may have pushed the suit block down; this
            // puts it back.
            if (mSuitInfo != null) mSuitInfo.LocalPosition = Vector3.Zero;
            return;
        }
        mForgeInfo?.SetActive(true);
        if (mForgeValue1 != null) mForgeValue1.Text = EvolutionText(row, mData.evolve_lv);
        if (mForgeQuality != null) mForgeQuality.SpriteName = "evolve_" + mData.evolve_lv;
        // Measured after the text is set, because both positions below depend on its printed
        // height. A height of 20 puts the line at y -43 and the suit block at y -134.
        var height = mForgeValue1?.PrintedSize.Y ?? 0;
        if (mForgeLine != null) mForgeLine.LocalPosition = new Vector3(mForgeLine.LocalPosition.X, -height - 23, 0);
        if (mSuitInfo != null) mSuitInfo.LocalPosition = new Vector3(0, -height - 114, 0);
    }

    /// <summary>
    /// Levels count from 1, so the caller has to pass at least 1, as DrawEvolution does. Entries
    /// are parted by '|', and the part after '_' holds "id,value": level 2 of "a_5,30|b_5,60" reads
    /// attribute 5 with value 60. A missing evolution row acts as an empty list and gives "".
    /// </summary>
    public static string EvolutionText(XmlItemArm row, int evolveLevel)
    {
        var entries = (XmlModel.Get<XmlItemEvolve>(row.evolve_id)?.add_attribute ?? "").Split('|');
        if (evolveLevel > entries.Length) return "";
        var halves = entries[evolveLevel - 1].Split('_');
        if (halves.Length < 2) return "";
        var pair = halves[1].Split(',');
        if (pair.Length < 2 || !RuleText.TryInt(pair[0], out int id) || XmlModel.Get<XmlNumericBaseCell>(id) is not { } def) return "";
        return AttributeLine(def, pair[1]);
    }

    void OnClickForge()
    {
        if (mData == null || XmlModel.Get<XmlItemArm>(mData.item_id) is not { } row) return;
        // Refuse shows its own message, so there is nothing more to say here.
        if (FeatureGate.Refuse(ModuleName.ForgeEquip)) return;
        if (row.evolve_id < 1)
        {
            LabelAlert.Show("该装备无法锻造", null);
            return;
        }
        if (mData.level < ForgeLevel)
        {
            LabelAlert.Show("装备强化等级到达5级才能进锻造", null);
            return;
        }
        // Comes before Close, which sets mData to null. The opener's handler is not called on this
        // path.
        EquipPromotePopup.Show(EquipPromoteType.Forge, mData, null, null, 0);
        Close();
    }
}
