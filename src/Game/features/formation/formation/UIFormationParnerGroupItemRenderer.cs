using System.Globalization;
using System.Numerics;
using System.Text;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The union card of one lineup hero: its head, name, advancement and active/total union count, and up to three union
/// rows, each with the heads of the union's heroes and the union's name and bonuses, lit with its line when every one
/// of them is on line. Data: a <see cref="FormationPartnerItemValue"/>.
/// </summary>
public class UIFormationParnerGroupItemRenderer : UIItemRenderer
{
    public const string HeadTemplate = "FormationPartnerHeadGridItemRenderer";
    public const string NoPartnerText = "该英雄没有小伙伴缘分";
    const int Rows = 3, HeadsPerRow = 4;
    static readonly string[] QualityColours = ["[FFFFFF]", "[00FF00]", "[63B8FF]", "[8A2BE2]", "[EE7621]", "[FF0000]"];

    UISprite? head, background, headBg;
    UILabel? heroName, awakeLevel, unionCount, noPartner;
    Node?[] mGroups = new Node?[Rows];
    UIGrid?[] mHeadGrids = new UIGrid?[Rows];
    UILabel?[] mUnions = new UILabel?[Rows];
    readonly UIFormationParnerHeadItemRenderer[][] mHeads = [[], [], []];
    UISprite? line;
    UISprite?[] mLines = new UISprite?[Rows];
    bool mBound;

    protected override void Start()
    {
        Bind();
        base.Start();
    }

    void Bind()
    {
        if (mBound) return;
        mBound = true;
        head = OndraHelper.GetSprite(this, "Head/Icon");
        headBg = OndraHelper.GetSprite(this, "Head/Color");
        background = OndraHelper.GetSprite(this, "Head/Border");
        heroName = OndraHelper.GetLabel(this, "Name");
        awakeLevel = OndraHelper.GetLabel(this, "Awake");
        unionCount = OndraHelper.GetLabel(this, "Count");
        noPartner = OndraHelper.GetLabel(this, "NoPartner");
        line = OndraHelper.GetSprite(this, "Line");
        var template = AssetManager.LoadAtModule(HeadTemplate, ModuleName.Formation);
        for (var i = 0; i < Rows; i++)
        {
            mGroups[i] = Node.Find("Rows/Group" + (i + 1));
            mUnions[i] = mGroups[i]?.Find("Union")?.GetComponent<UILabel>();
            mHeadGrids[i] = mGroups[i]?.Find("HeadGrid")?.GetComponent<UIGrid>();
            mLines[i] = OndraHelper.GetSprite(this, "Line/Line" + (i + 1));
            if (template == null || mHeadGrids[i] is not { } grid) continue;
            var cells = new List<UIFormationParnerHeadItemRenderer>();
            for (var k = 0; k < HeadsPerRow; k++)
            {
                var node = template.Instantiate(grid.Node);
                node.LocalScale = Vector3.One;
                node.LocalPosition = Vector3.Zero;
                if (node.GetComponent<UIFormationParnerHeadItemRenderer>() is not { } cell) continue;
                cell.eventHandler = OnClickHead;
                cells.Add(cell);
            }
            mHeads[i] = [.. cells];
            grid.Reposition();
        }
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not FormationPartnerItemValue { hero: { } hero } value) return;
        var row = XmlModel.Get<XmlHero>(hero.hero_id);
        PanelIcon.Set(headBg, background, head, PanelIcon.Atlas(PanelIcon.HeadIcon), UIGoodsItemRenderer.HeroHead(row?.head_icon), row?.quality ?? 1, PanelIcon.HeroFrame);
        heroName?.Text = QualityName(hero.qua, hero.hero_name);
        awakeLevel?.Text = "+" + hero.relive_level.ToString(CultureInfo.InvariantCulture);
        unionCount?.Text = "[00FF00](" + value.nowAcitveUnions + "/" + value.maxUnion + ")[-]";
        foreach (var group in mGroups) group?.SetActive(false);
        foreach (var cells in mHeads)
            foreach (var cell in cells) cell.Node.SetActive(false);
        var heads = value.parnerHeadItemData ?? [];
        var ids = string.IsNullOrEmpty(value.unions) ? [] : value.unions.Split('|');
        var count = Math.Min(ids.Length, heads.Count);
        // More than three unions are drawn as three: the rows would otherwise stay where the last card left them.
        Place(Math.Min(count, Rows));
        noPartner?.Node.SetActive(count == 0);
        if (count == 0) noPartner?.Text = NoPartnerText;
        var drawn = Math.Min(count, Rows);
        for (var k = 0; k < drawn; k++) DrawUnion(k, ids[k], heads[k], drawn == 1 ? 1 : RowOf(k));
    }

    // Union k goes to the top row, the second to the bottom one, the third between them.
    static int RowOf(int k) => k switch { 0 => 0, 1 => 2, _ => 1 };

    /// <summary>A union's row, and the line lit beside it: a lone union's is the middle line, which the one-line
    /// connector places beside the top row.</summary>
    void DrawUnion(int k, string id, List<ParnerHeadItemValue> members, int lineIndex)
    {
        var r = RowOf(k);
        mGroups[r]?.SetActive(true);
        if (members.Count > HeadsPerRow)
            Logger.Log("缘分 " + id + " 的英雄超过一行的 " + HeadsPerRow + " 个, 只显示前 " + HeadsPerRow + " 个", false);
        for (var i = 0; i < members.Count && i < mHeads[r].Length; i++)
        {
            mHeads[r][i].Node.SetActive(true);
            mHeads[r][i].Data = members[i];
        }
        mHeadGrids[r]?.Reposition();
        var lit = members.TrueForAll(m => m.isOnLine);
        mUnions[r]?.Text = (lit ? "[FFFF00]" : "[A4A4A4]") + UnionText(id) + "[-]";
        mLines[lineIndex]?.Node.SetActive(lit);
    }

    /// <summary>Rows, connector and line sprites placed for one, two or three unions.</summary>
    void Place(int count)
    {
        foreach (var l in mLines) l?.Node.SetActive(false);
        line?.Node.SetActive(count > 0);
        switch (count)
        {
            case 1:
                Move(mGroups[0], -145);
                Look(line, "line-one");
                Look(mLines[1], "line-three-shine-2");
                break;
            case 2:
                Move(mGroups[0], -60);
                Move(mGroups[2], -230);
                Look(line, "line-two");
                Look(mLines[0], "line-two-shine-1", 60);
                Move(mLines[1]?.Node, 0);
                Look(mLines[2], "line-two-shine-3", -60);
                break;
            case 3:
                Move(mGroups[0], 0);
                Move(mGroups[1], -145);
                Move(mGroups[2], -290);
                Look(line, "line-three");
                Look(mLines[0], "line-three-shine-1", 64);
                Look(mLines[1], "line-three-shine-2", 0);
                Look(mLines[2], "line-three-shine-3", -63);
                break;
        }
    }

    static void Move(Node? node, float y)
    {
        if (node != null) node.LocalPosition = new Vector3(0, y, 0);
    }

    static void Look(UISprite? sprite, string name, float? y = null)
    {
        if (sprite == null) return;
        sprite.SpriteName = name;
        if (y is { } at) Move(sprite.Node, at);
    }

    /// <summary>The name in its quality colour (1 to 6); any other quality gives nothing.</summary>
    public static string QualityName(int quality, string? name) =>
        quality is >= 1 and <= 6 ? QualityColours[quality - 1] + UILabel.Escape(name ?? "") + "[-]" : "";

    /// <summary>The union's name and its life, attack and defence bonuses in percent (thousandths, cut down).</summary>
    public static string UnionText(string id)
    {
        var union = XmlModel.Get<XmlUnion>(id);
        var text = new StringBuilder(UILabel.Escape(union?.name ?? "")).Append(": ");
        foreach (var pair in (union?.attribute_type ?? "").Split('|'))
        {
            var parts = pair.Split(',');
            if (parts.Length < 2 || !RuleText.TryInt(parts[0], out var attribute) || !RuleText.TryInt(parts[1], out var value)) continue;
            var caption = attribute switch { 11 => "生命+", 12 => "攻击+", 16 => "法防+", 17 => "物防+", _ => null };
            if (caption != null) text.Append(caption).Append((value / 10).ToString(CultureInfo.InvariantCulture)).Append("% ");
        }
        return text.ToString();
    }

    void OnClickHead(string type, object? data)
    {
        if (data is not ParnerHeadItemValue { hero: { } member }) return;
        HeroPopup.Show(new HeroValue { hero_id = member.id }, HeroPopup.Back, null, HeroPopup.Type.Owner, null, null);
    }
}
