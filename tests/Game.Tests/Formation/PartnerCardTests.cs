/*
 * Builds union cards from the real template and checks their rows, connecting lines, texts and
 * heads, then checks the bonus stages of a partner without any view. The constructor adds two
 * heroes and four unions to the config, and Card turns a number of unions into the data for one
 * card. Tests then read the card's nodes by path through Shown, Text and Y. BuildStages is called
 * directly and needs only a hero value and a bonus row.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Formation;

/// <summary>The partner page's cards from their templates over hand-made rows, headless: the union card by its number
/// of unions and the bonus tracks of a partner.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class PartnerCardTests : IDisposable
{
    readonly ViewScene mScene = new();

    public PartnerCardTests()
    {
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = 1, ["level"] = 44 });
        ConfigRows.Add(new XmlHero { id = 1901, name = "赵云", head_icon = "head_1901", quality = 5 }, new XmlHero { id = 1902, name = "张飞", head_icon = "head_1902", quality = 4 });
        // Each attribute_type entry is a type and a value in tenths of a percent: 11,150 shows as
        // life +15%. Ids run on from 951 because Card counts up from there, so a fifth union would
        // have no row here.
        ConfigRows.Add(new XmlUnion { id = 951, name = "五虎", attribute_type = "11,150|13,90|12,55" }, new XmlUnion { id = 952, name = "桃园", attribute_type = "17,200" },
            new XmlUnion { id = 953, name = "长坂", attribute_type = "16,100" }, new XmlUnion { id = 954, name = "蜀汉", attribute_type = "" });
    }

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// Alternates between the two hero rows, so three members are 1901, 1902, 1901. Larger counts
    /// repeat heroes, which is enough to fill a row.
    /// </summary>
    static List<ParnerHeadItemValue> Members(int count, bool onLine) =>
        [.. Enumerable.Range(0, count).Select(i => new ParnerHeadItemValue { hero = XmlModel.Get<XmlHero>(1901 + i % 2), isOnLine = onLine })];

    /// <summary>
    /// onLine sets both the members' state and the active count, so a card is either fully lit or
    /// fully grey. Unions of 0 gives an empty id string and no member lists. Data is assigned
    /// before the two frames that the tests need to see the result.
    /// </summary>
    UIFormationParnerGroupItemRenderer Card(int unions, int members = 2, bool onLine = true)
    {
        var node = AssetManager.LoadAtModule(FormationLineupController.UnionTemplate, ModuleName.Formation)!.Instantiate(mScene.Root);
        var card = node.GetComponent<UIFormationParnerGroupItemRenderer>()!;
        card.Data = new FormationPartnerItemValue
        {
            hero = new HeroValue { htid = 1, hero_id = 1901, hero_name = "[ff0000]赵云", qua = 5, relive_level = 3 },
            unions = string.Join("|", Enumerable.Range(951, unions).Select(i => i.ToString())),
            maxUnion = unions, nowAcitveUnions = onLine ? unions : 0,
            parnerHeadItemData = [.. Enumerable.Range(0, unions).Select(_ => Members(members, onLine))],
        };
        mScene.Step();
        mScene.Step();
        return card;
    }

    static bool Shown(Component card, string path) => card.Node.Find(path)!.ActiveSelf;

    static string Text(Component card, string path) => card.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    static float Y(Component card, string path) => card.Node.Find(path)!.LocalPosition.Y;

    [Theory]
    // Unions, the rows shown (1 top, 2 middle, 3 bottom) with their heights, the connector.
    [InlineData(0, "", "")]
    [InlineData(1, "1@-145", "line-one")]
    [InlineData(2, "1@-60 3@-230", "line-two")]
    [InlineData(3, "1@0 2@-145 3@-290", "line-three")]
    [InlineData(4, "1@0 2@-145 3@-290", "line-three")]
    public void The_union_card_places_its_rows_for_the_number_of_unions_and_draws_at_most_three(int unions, string rows, string connector)
    {
        var card = Card(unions);
        // Hidden rows are left out and the others are written as number@height. Two unions thus
        // read "1@-60 3@-230": the second union uses the bottom row, not the middle one.
        var shown = string.Join(" ", Enumerable.Range(1, 3).Where(r => Shown(card, "Rows/Group" + r)).Select(r => r + "@" + Y(card, "Rows/Group" + r)));
        Assert.Equal(rows, shown);
        Assert.Equal(unions == 0, Shown(card, "NoPartner"));
        // The connector is looked at only when there are unions; an empty card is judged by its
        // NoPartner text.
        if (unions == 0) Assert.Equal(UIFormationParnerGroupItemRenderer.NoPartnerText, Text(card, "NoPartner"));
        else Assert.Equal(connector, card.Node.Find("Line")!.GetComponent<UISprite>()!.SpriteName);
        // The opening bracket inside the hero's name comes out as [[], so the name's own colour
        // tag is shown as text and does not recolour the label.
        Assert.Equal("[EE7621][[]ff0000]赵云[-]", Text(card, "Name"));
        Assert.Equal("[00FF00](" + unions + "/" + unions + ")[-]", Text(card, "Count"));
    }

    [Fact]
    public void A_union_lights_only_when_every_hero_is_on_line_and_names_its_life_attack_and_defence_bonuses()
    {
        var lit = Card(2);
        // The value 12,55 shows as +5%, so the fraction is dropped and not rounded up. The entry
        // 13,90 is left out of the text.
        Assert.Equal("[FFFF00]五虎: 生命+15% 攻击+5% [-]", Text(lit, "Rows/Group1/Union"));
        Assert.Equal("[FFFF00]桃园: 物防+20% [-]", Text(lit, "Rows/Group3/Union"));
        Assert.True(Shown(lit, "Line/Line1"));
        // With its heroes off line the lone union turns grey, its middle line stays dark and each
        // visible head has its shadow on.
        var grey = Card(1, onLine: false);
        Assert.StartsWith("[A4A4A4]五虎", Text(grey, "Rows/Group1/Union"));
        Assert.False(Shown(grey, "Line/Line2"));
        Assert.True(grey.Node.Find("Rows/Group1/HeadGrid")!.Children.Where(c => c.ActiveSelf).All(h => h.Find("Shadow")!.ActiveSelf));
    }

    [Theory]
    // The lines lit beside lit unions, with their sprites: a lone union lights the middle line.
    [InlineData(1, "2:line-three-shine-2")]
    [InlineData(2, "1:line-two-shine-1 3:line-two-shine-3")]
    [InlineData(3, "1:line-three-shine-1 2:line-three-shine-2 3:line-three-shine-3")]
    public void Each_lit_union_lights_the_line_its_placement_gives_it(int unions, string lines)
    {
        var card = Card(unions);
        var lit = Enumerable.Range(1, 3).Where(l => Shown(card, "Line/Line" + l))
            .Select(l => l + ":" + card.Node.Find("Line/Line" + l)!.GetComponent<UISprite>()!.SpriteName);
        Assert.Equal(lines, string.Join(" ", lit));
    }

    [Fact]
    public void A_union_of_more_heroes_than_a_row_holds_shows_its_first_four_and_logs()
    {
        // Logging is switched on and captured before the card is built, because the message is
        // written while the card fills its row.
        using var on = new LoggingOn();
        using var log = new LogCapture();
        var card = Card(1, members: 6);
        // Counts only active heads, as the grid can also hold hidden ones. Of six members four are
        // shown, and the cut is logged at debug level.
        var heads = card.Node.Find("Rows/Group1/HeadGrid")!.Children.Where(c => c.ActiveSelf).ToList();
        Assert.Equal(4, heads.Count);
        Assert.True(log.Mentions(Platform.Diagnostics.LogLevel.Debug, "只显示前 4 个"));
    }

    [Theory]
    // The partner's level on a track of two entries (30 then 60): the reached groups so far and the next target.
    [InlineData(20, "0,0;0,0", 20, "1,100", 30)]
    [InlineData(45, "0,0;0,0|1,100", 45, "1,300", 60)]
    [InlineData(60, "0,0;0,0|1,100|1,300", -1, "0,0;0,0", -1)]
    public void The_bonus_tracks_list_the_groups_reached_and_the_next_target(int level, string now, int nowLevel, string target, int targetLevel)
    {
        // Tracks are written as threshold:bonus with two bars between entries; strengthen has two,
        // advanced has none and awaken_lv has one.
        var add = new XmlLittleFriendAdd { qualifications = 12, strengthen = "30:1,100||60:1,300", advanced = "", awaken_lv = "1:11,20" };
        var stages = UIPartnerAttributeRenderer.BuildStages(new HeroValue { hero_level = level, awaken_lv = 0 }, add);
        // The stages come in pairs, what is reached and then the next target, in the order
        // strengthen, advanced, awaken. Indexes 0 and 1 therefore belong to the hero's level, and
        // 4 and 5 to awaken_lv.
        Assert.Equal([1, 2, 3, 4, 5, 6], stages.Select(s => s.id));
        Assert.Equal((now, nowLevel, target, targetLevel), (stages[0].attributes, stages[0].level, stages[1].attributes, stages[1].level));
        // An empty track has nothing to reach; breakthrough 0 is below its first entry.
        Assert.Equal(("0,0;0,0", -1), (stages[2].attributes, stages[2].level));
        Assert.Equal(("0,0;0,0", 0, "11,20", 1), (stages[4].attributes, stages[4].level, stages[5].attributes, stages[5].level));
    }
}
