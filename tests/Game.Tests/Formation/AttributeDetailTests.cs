/*
 * Checks how the hero detail popup folds raw attributes into displayed values, and how it is
 * opened, reused and closed. The folding tests call ValueTexts on hand-made maps; the popup tests
 * set up a user first, then show the popup directly or through the hero card. AttributeRows
 * supplies the names and the hero that these calculations look up, and the constructor adds them
 * before a test body runs.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.UI;

namespace Game.Tests.Formation;

/// <summary>The hero attribute detail popup over hand-made attribute rows, headless.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class AttributeDetailTests : IDisposable
{
    readonly ViewScene mScene = new();

    public AttributeDetailTests() => AttributeRows.Add();

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// Bonuses are fractions folded into their base: 1000 x 1.5 = 1500, and 200 x 1.1234 = 224.68,
    /// shown as 225. Defences share 5 and 15: (10 + 100) x 1.5 = 165. Percentages keep at most one
    /// decimal, so 0.0004 becomes +0%.
    /// </summary>
    [Theory]
    [InlineData(1, "[ffffff]1500")]
    [InlineData(2, "[ffffff]225")]
    [InlineData(6, "[ffffff]165")]
    [InlineData(7, "[ffffff]65")]
    [InlineData(12, "[ffffff]+12.3%")]
    [InlineData(35, "[ffffff]+7%")]
    [InlineData(36, "[ffffff]+2%")]
    [InlineData(21, "[ffffff]+0%")]
    [InlineData(34, "[ffffff]+12")]
    public void Values_are_folded_and_formatted_by_their_kind(int id, string expected)
    {
        // Attribute 39 is added to both 35 and 36: 0.05 + 0.02 gives 7%, and 36, absent from the
        // map, still gets 2%.
        var map = new Dictionary<int, float>
        {
            [1] = 1000, [11] = 0.5f, [2] = 200, [12] = 0.1234f, [5] = 10, [6] = 100, [7] = 40, [15] = 0.2f, [16] = 0.3f, [17] = 0.1f,
            [35] = 0.05f, [39] = 0.02f, [21] = 0.0004f, [34] = 12,
        };
        var texts = FormationHeroAttributeDetailPopup.ValueTexts(map, [1, 2, 6, 7, 12, 21, 34, 35, 36, 39]);
        Assert.Equal(expected, texts[id]);
        // Although 39 is asked for, it gets no text of its own, because its value is already
        // counted in 35 and 36.
        Assert.False(texts.ContainsKey(39));
    }

    [Fact]
    public void The_all_round_defence_bonus_raises_both_defences()
    {
        // Attribute 18 is not among the ids asked for and still counts. It joins the sum of the
        // other bonuses instead of multiplying the result.
        var map = new Dictionary<int, float> { [5] = 10, [6] = 100, [7] = 40, [15] = 0.2f, [16] = 0.3f, [17] = 0.1f, [18] = 0.5f };
        var texts = FormationHeroAttributeDetailPopup.ValueTexts(map, [6, 7]);
        // (10 + 100) x (1 + 0.2 + 0.3 + 0.5) and (10 + 40) x (1 + 0.2 + 0.1 + 0.5).
        Assert.Equal(("[ffffff]220", "[ffffff]90"), (texts[6], texts[7]));
    }

    [Fact]
    public void The_popup_names_each_attribute_shows_the_positions_power_and_opens_once()
    {
        var player = ModelManager.GetModel<GlobalModel>();
        player.InitUser(new ASObject { ["id"] = 1, ["level"] = 30 });
        // The power is looked up by position, so pos must equal the hero's hpos of 2. The figure
        // is larger than a 32-bit integer can hold.
        player.User.heroPower = [new UserHeroPowerValue { pos = 2, power = 123456789012 }];
        var placed = new HeroValue { htid = 5, hero_id = AttributeRows.Hero, hero_level = 10, hpos = 2, is_on = 2, num = 1 };
        var popup = FormationHeroAttributeDetailPopup.Show(placed, null)!;
        mScene.Step();
        string Text(string path) => popup.Node.Find(path)!.GetComponent<UILabel>()!.Text;
        // The label of 39 carries a fixed note in place of a number, matching its missing entry in
        // ValueTexts.
        Assert.Equal(("123456789012", "[00ff00]生命: [-]", "[ffffff]计入穿透"), (Text("Power"), Text("Label/1"), Text("Label/39/Label")));
        // The popup must show the hero's calculated attribute rounded to a whole number, so the
        // expected text is computed and not written out.
        Assert.Equal("[ffffff]" + HeroHelper.CalculateAllAttribute(placed)[1].ToString("0", System.Globalization.CultureInfo.InvariantCulture), Text("Label/1/Label"));

        // A hero in no position keeps the power already shown; a second opening reuses the popup.
        var benched = new HeroValue { htid = 6, hero_id = AttributeRows.Hero, hero_level = 1, num = 1, is_on = 8 };
        Assert.Same(popup, FormationHeroAttributeDetailPopup.Show(benched, null));
        mScene.Step();
        Assert.Equal(("123456789012", benched), (Text("Power"), popup.Data));
        mScene.Tap(popup.Node.Find("Confirm")!);
        // Confirm also clears the shared Instance, which reuse depends on.
        Assert.Null(FormationHeroAttributeDetailPopup.Instance);
    }

    [Fact]
    public void The_hero_cards_detail_button_opens_it_for_that_hero()
    {
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = 1, ["level"] = 30 });
        var hero = new HeroValue { htid = 5, hero_id = AttributeRows.Hero, hero_level = 10, hpos = 2, is_on = 2, num = 1 };
        var card = HeroPopup.Show(hero, PopupBtnType.Back, null, HeroPopup.Type.Owner, null, null)!;
        mScene.Step();
        mScene.Step();
        mScene.Tap(card.Node.Find("Panel/HeroInfo/Detail")!);
        // The null-conditional makes a popup that never opened fail the comparison instead of
        // throwing.
        Assert.Same(hero, FormationHeroAttributeDetailPopup.Instance?.Data);
    }
}

/// <summary>Names for every attribute the detail popup lists and a hero with base figures.</summary>
static class AttributeRows
{
    /// <summary>
    /// Tests build their HeroValue with this id so that it finds the XmlHero row added below.
    /// </summary>
    public const int Hero = 1701;

    public static void Add()
    {
        // The third figure becomes num_type, the kind by which a value is formatted; 34 has kind
        // 1, hence its plain +12.
        var names = new (int id, string name, int kind)[]
        {
            (1, "生命", 1), (2, "攻击", 1), (5, "双防", 1), (6, "物防", 1), (7, "法防", 1), (11, "生命加成", 2), (12, "攻击加成", 2),
            (15, "双防加成", 2), (16, "物防加成", 2), (17, "法防加成", 2), (18, "全防加成", 2), (21, "暴击", 2), (22, "抗暴", 2),
            (23, "命中", 2), (24, "闪避", 2), (25, "伤害加成", 2), (26, "伤害减免", 2), (30, "格挡", 2), (31, "破击", 2), (32, "吸血", 2),
            (34, "治疗", 1), (35, "物理穿透", 2), (36, "法术穿透", 2), (39, "全穿透", 2), (42, "控制抵抗", 3), (43, "控制命中", 3),
        };
        ConfigRows.Add(names.Select(n => new XmlNumericBaseCell { id = n.id, display = n.name, num_type = n.kind, display_st = n.name }).ToArray());
        // Base and growth figures are given for all four attributes so that calculating a hero of
        // any tested level has numbers to work from.
        ConfigRows.Add(new XmlHero
        {
            id = Hero, name = "赵云", quality = 5, qualifications = 15, level_exp = 1, head_icon = "h10001", body_img = "zhaoyun",
            base_hp = 9800, grow_hp = 480, base_attack = 1200, grow_attack = 60, base_physical_defend = 300, grow_physical_defend = 15,
            base_magic_defend = 280, grow_magic_defend = 14,
        });
    }
}
