/*
 * Checks the panels that make up a hero's detail view: name and attributes, skills, awakening
 * skills, fetters and description. Each test builds one panel from its template through the shared
 * world, assigns data and compares the resulting text, colours and layout. Several tests give the
 * same panel a second set of data, because cells are hidden and shown again as lists shrink and
 * grow. Expected base figures come from the configuration tables where they can, while most
 * sentences are written out.
 */
using Game.PartHeroPopup;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Views.Sources;

/// <summary>The hero detail panels, each from its own template, over the content host's tables and the sample player.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HeroPanelTests : IDisposable
{
    readonly SourcesWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    T Panel<T>(string template) where T : Component => mWorld.Panel<T>(template);

    /// <summary>
    /// Takes a path below the panel's node and expects a label there; a wrong path fails with a
    /// null reference rather than a readable assertion.
    /// </summary>
    static string Text(Component panel, string path) => panel.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    [Fact]
    public void The_name_block_shows_the_configured_name_or_the_heros_own_literally_and_the_attributes_it_was_given()
    {
        var panel = Panel<HeroAttribute>("HeroAttribute");
        var hero = new HeroValue { hero_id = 1018, hero_level = 30, relive_level = 2, physical_add = 5 };
        // The attributes are handed over before Data, and the panel shows these figures and does
        // not work them out from the hero. They are rounded for display: 1234.4 gives 1234 and
        // 20000.6 gives 20001.
        panel.Attribute = new AttributeValue { damage = 1234.4f, hp = 20000.6f, phyDefend = 300, magDefend = 250 };
        panel.Data = hero;
        var row = XmlModel.Get<XmlHero>(1018)!;
        Assert.Equal("周逊", Text(panel, "Name"));
        Assert.Equal(ColorConfig.GetColor(row.quality), panel.Node.Find("Name")!.GetComponent<UILabel>()!.Color);
        Assert.Equal(("+2", row.qualifications.ToString(), "等级: 30/44"), (Text(panel, "Relive"), Text(panel, "Qualification"), Text(panel, "Level")));
        // The hero's physical_add of 5 is added to the table's value, while strength and magic are
        // shown as the table has them.
        Assert.Equal(ColorConfig.GetAttribute("体力: ", row.physical + 5) + "\n" + ColorConfig.GetAttribute("力量: ", row.strength) + "\n"
            + ColorConfig.GetAttribute("法力: ", row.magic), Text(panel, "Aptitude"));
        Assert.Equal(ColorConfig.GetAttribute("攻击: ", "1234") + "\n" + ColorConfig.GetAttribute("生命: ", "20001") + "\n"
            + ColorConfig.GetAttribute("物防: ", "300") + "\n" + ColorConfig.GetAttribute("法防: ", "250"), Text(panel, "Attribute"));

        // A name of the hero's own replaces the table's. Its opening bracket is escaped as "[[]",
        // so a colour code typed into a name is shown as text and does not colour the label.
        hero.hero_name = "[ff0000]周二爷";
        panel.Data = hero;
        Assert.Equal("[[]ff0000]周二爷", Text(panel, "Name"));
    }

    [Fact]
    public void A_skill_shows_plus_0_percent_until_the_awakening_reaches_a_growth_level_which_then_decides()
    {
        var skills = Panel<HeroSkill>("HeroSkill");
        var hero = new HeroValue { hero_id = 10001, awaken_lv = 0 };
        skills.SetSkill(new ASObject { ["skillid"] = 100011, ["heroData"] = hero }, new ASObject { ["skillid"] = 100012, ["heroData"] = hero });
        // At awakening 0 the gain reads +0% in the description's own colour; at 5 it becomes +20%
        // and +8%, wrapped in a green colour code.
        Assert.Equal(("龙胆", "[823c14]对单体敌人造成150%+0%的物理伤害"), (Text(skills.normal!, "Title"), Text(skills.normal!, "Description")));
        Assert.Equal("[823c14]对一列敌人造成200%+0%的伤害，并提升自身攻击+0%", Text(skills.rage!, "Description"));

        hero.awaken_lv = 5;
        // The first argument fills the normal block and the second the rage block, so skill 100012
        // now appears under normal. The id 999 has no text, and the old title and description must
        // be cleared and not left standing.
        skills.SetSkill(new ASObject { ["skillid"] = 100012, ["heroData"] = hero }, new ASObject { ["skillid"] = 999, ["heroData"] = hero });
        Assert.Equal("[823c14]对一列敌人造成200%[006600]+20%[-][823c14]的伤害，并提升自身攻击[006600]+8%[-][823c14]", Text(skills.normal!, "Description"));
        Assert.Equal(("", ""), (Text(skills.rage!, "Title"), Text(skills.rage!, "Description")));
        // The text follows its title: 5 units right of it and as wide as the 490 units leave.
        var title = skills.normal!.Node.Find("Title")!.GetComponent<UILabel>()!;
        var text = skills.normal.Node.Find("Description")!.GetComponent<UILabel>()!;
        Assert.Equal(title.Node.LocalPosition.X + title.Width + 5, text.Node.LocalPosition.X);
        Assert.Equal(490 - title.Width, text.Width);
    }

    [Fact]
    public void Awakening_skills_fill_cells_below_the_channels_highest_level_and_a_reused_panel_shows_its_cells_again()
    {
        var panel = Panel<HeroAwakeSkill>("HeroAwakeSkill");
        var cells = new List<UIHeroAwakeSkillRender>();
        panel.Node.GetComponentsInChildren(cells, true);
        // Six skills are given for four cells. The ids alternate between 3001 and 3002 and only
        // the first is active, so the third cell holds 3001 with open_lv 3 and must carry the +3
        // unlock note.
        var six = Enumerable.Range(0, 6).Select(i => new AwakeSkillValue { id = 3001 + i % 2, open_lv = i + 1, isActive = i == 0 }).ToList();
        panel.DataProvider = six;
        mWorld.Scene.Step();
        Assert.Equal([true, true, true, true], cells.Select(c => c.Node.ActiveSelf));
        Assert.False(panel.Node.Find("Form/Tips")!.ActiveSelf);
        Assert.Equal(ColorConfig.Red, cells[0].Node.Find("Title")!.GetComponent<UILabel>()!.Color);
        Assert.Equal("[ff2100](进阶+3级解锁)[-][414141]攻击提升5%", Text(cells[2], "Description"));

        // Shrinking to one skill hides the other three cells, and giving six again must bring them
        // back; a cell that stayed hidden would break a panel reused for another hero. The hiding
        // is checked without stepping a frame.
        panel.DataProvider = six.Take(1).ToList();
        Assert.Equal([true, false, false, false], cells.Select(c => c.Node.ActiveSelf));
        panel.DataProvider = six;
        mWorld.Scene.Step();
        Assert.Equal([true, true, true, true], cells.Select(c => c.Node.ActiveSelf));
        // An empty list is a state of its own: no cell remains and the tip takes their place.
        panel.DataProvider = [];
        Assert.True(panel.Node.Find("Form/Tips")!.ActiveSelf);
        Assert.All(cells, c => Assert.False(c.Node.ActiveSelf));
    }

    [Fact]
    public void Fetters_grow_cells_from_the_first_show_each_state_and_a_longer_list_shows_hidden_cells_again()
    {
        var panel = Panel<HeroUnion>("HeroUnion");
        UnionValue Union(int id, bool active, string msg = "") => new() { id = id, isActive = active, msg = msg };
        // The three rows cover the three looks: active, inactive without a message, and inactive
        // with one.
        panel.DataProvider = [Union(2001, true), Union(2002, false), Union(2003, false, "需要诸葛亮")];
        mWorld.Scene.Step();
        var cells = new List<UIHeroUnionRender>();
        panel.Node.GetComponentsInChildren(cells, true);
        Assert.Equal(3, cells.Count);
        // The two helpers look up the cell on each call, so they follow the list when it is filled
        // again.
        Label Title(int i) => new(cells[i].Node.Find("Title")!.GetComponent<UILabel>()!);
        Label Desc(int i) => new(cells[i].Node.Find("Description")!.GetComponent<UILabel>()!);
        Assert.Equal(("桃园结义", ColorConfig.DarkGreen, ColorConfig.Minium), (Title(0).Text, Title(0).Color, Desc(0).Color));
        Assert.Equal((ColorConfig.Gray, ColorConfig.Gray), (Title(1).Color, Desc(1).Color));
        // With a message, the colours come from codes inside the text: red for the reason and grey
        // for the effect. The label itself is white here, unlike the plain inactive row, which is
        // grey.
        Assert.Equal(("[ff0000](需要诸葛亮)[-][808080FF]与诸葛亮同时上阵，法防提升12%", ColorConfig.White), (Desc(2).Text, Desc(2).Color));

        panel.DataProvider = [Union(2001, false)];
        Assert.Equal([true, false, false], cells.Select(c => c.Node.ActiveSelf));
        panel.DataProvider = [Union(2001, false), Union(2002, true), Union(2003, true), Union(2101, true)];
        mWorld.Scene.Step();
        // The fourth row adds a cell that the old list cannot contain, so the cells are collected
        // again. Cells two and three, hidden by the one-row list, must be visible once more.
        cells.Clear();
        panel.Node.GetComponentsInChildren(cells, true);
        Assert.Equal([true, true, true, true], cells.Select(c => c.Node.ActiveSelf));
        Assert.Equal("太平天书", Text(cells[3], "Title"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void The_fetter_box_holds_every_row_and_its_caption(int count)
    {
        var panel = Panel<HeroUnion>("HeroUnion");
        // Ids are repeated to reach six rows; only the number of rows matters to the box.
        int[] ids = [2001, 2002, 2003, 2101, 2001, 2002];
        panel.DataProvider = [.. ids.Take(count).Select(id => new UnionValue { id = id, isActive = true })];
        mWorld.Scene.Step();
        // All three bounds are taken relative to the panel, so they can be compared directly. The
        // box must reach strictly below the lowest row and strictly above the caption, with one
        // row as with six.
        var box = UIBounds.Calculate(panel.Node, panel.autoSize!.Node);
        var rows = UIBounds.Calculate(panel.Node, panel.Node.Find("Form")!);
        var caption = UIBounds.Calculate(panel.Node, panel.Node.Find("Caption")!);
        Assert.True(box.YMin < rows.YMin && box.YMax > caption.YMax, $"the box {box} leaves out the rows {rows} or the caption {caption}");
    }

    /// <summary>
    /// Reads through to the widget each time, so a value compared in an assertion is the one the
    /// label has at that moment.
    /// </summary>
    readonly record struct Label(UILabel L)
    {
        public string Text => L.Text;
        public Color Color => L.Color;
    }

    [Theory]
    [InlineData("HeroAwakeSkillTextRenderer", true)]
    [InlineData("HeroAwakeSkillTextRenderer", false)]
    [InlineData("HeroUnionTextRenderer", true)]
    [InlineData("HeroUnionTextRenderer", false)]
    public void The_plain_line_cells_colour_active_entries_and_grey_out_the_others(string template, bool active)
    {
        var cell = Panel<UIItemRenderer>(template);
        // The fetter gets a message on purpose. These plain cells must leave it out, and the
        // expected text below holds the effect alone, whether active or not.
        cell.Data = template.Contains("Union") ? new UnionValue { id = 2001, isActive = active, msg = "不显示" } : new AwakeSkillValue { id = 3001, open_lv = 2, isActive = active };
        var title = cell.Node.Find("Title")!.GetComponent<UILabel>()!;
        var text = cell.Node.Find("Description")!.GetComponent<UILabel>()!;
        var on = template.Contains("Union") ? ColorConfig.DarkGreen : ColorConfig.Red;
        Assert.Equal(active ? (on, ColorConfig.Minium) : (ColorConfig.Gray, ColorConfig.Gray), (title.Color, text.Color));
        Assert.Equal(template.Contains("Union") ? "与刘备、关羽、张飞同时上阵，攻击提升15%" : "攻击提升5%", text.Text);
        // The description starts 5 units after the title, so a longer title pushes it further
        // right.
        Assert.Equal(title.Node.LocalPosition.X + title.Width + 5, text.Node.LocalPosition.X);
    }

    [Fact]
    public void The_description_sets_its_text_and_resizes_its_box()
    {
        var panel = Panel<HeroDescription>("HeroDescription");
        var box = panel.autoSize!.Node.GetComponent<UISprite>()!;
        panel.SetDesc("常山赵子龙");
        // The height is kept as a number because the same sprite is measured again after the
        // longer text.
        int one = box.Height;
        panel.SetDesc(string.Concat(Enumerable.Repeat("常山赵子龙，一身是胆。", 8)));
        // The phrase is 11 characters long, so this compares its first occurrence out of eight.
        Assert.Equal("常山赵子龙，一身是胆。", panel.desc!.Text[..11]);
        Assert.True(box.Height > one);
    }
}
