/*
 * Sets up a player, a hero, an advance curve and a piece of gear with known numbers, then asks
 * BecomeStrongModel which guide entries apply. The constructor loads the archive first and adds
 * its own rows to those tables afterwards, under ids that the tests can replace. Most checks call
 * the model's static rules directly; the last test sends (32,4) replies through SocketManager and
 * listens as an observer. The models are global, so the tests change shared state and rely on the
 * constructor to set up the player again.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Network;

namespace Game.Tests.Lottery;

/// <summary>The power guide's rules headless: which local entries apply to the player's state (with the objects they
/// concern), the advance check, the washing ceiling, and the (32,4) reply's sorted and unsorted lists.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class PowerGuideTests : IDisposable
{
    /// <summary>
    /// Ids of the test's own rows, which the values built in the tests refer to.
    /// </summary>
    const int Hero = 990001, Curve = 990002, Piece = 990003;
    readonly ViewScene mScene = new();

    public PowerGuideTests()
    {
        SamplePlayer.LoadArchive();
        // Level 44 decides several results below: the washing ceiling, the open orbs and the
        // partner slot.
        Global.InitUser(new ASObject { ["id"] = 880000, ["level"] = 44, ["orders"] = 9, ["endurace"] = 1, ["silver"] = 100 });
        Rows(Hero, new XmlHero { id = Hero, awake_consume = Curve, quality = 3 });
        var curve = new XmlAwakeLevelUp { id = Curve };
        // Each step's cost is a list of type, id and amount triples parted by bars; step 0 asks
        // for three of 12001, and step 6 for one of 12002.
        curve.spend_resouce_lv[0] = "6,12001,3|9,99901,1000|";
        curve.spend_resouce_lv[6] = "6,12002,1";
        Rows(Curve, curve);
        // Only the hp limit is filled, so the other attributes have a ceiling of 0 and cannot make
        // the piece count as unwashed.
        Rows(Piece, new XmlItemArm { id = Piece, forge_hp_limit = "10,100,20", forge_atk_limit = "", forge_physical_defend_limit = "",
            forge_magic_defend_limit = "", forge_atklast_limit = "", forge_deflast_limit = "" });
    }

    public void Dispose() => mScene.Dispose();

    static GlobalModel Global => ModelManager.GetModel<GlobalModel>();

    /// <summary>
    /// Adds to the table registered under the type's name, or starts one if there is none. A second
    /// call with the same key replaces the row, which the advance tests use to change the hero's
    /// quality.
    /// </summary>
    static void Rows<T>(int key, T row) where T : class
    {
        var table = XmlModel.GetInstance().GetXml(typeof(T).Name) ?? new OrderedDictionary<string, object>();
        table[key.ToString()] = row;
        XmlModel.GetInstance().AddXml(typeof(T).Name, table);
    }

    static int[] Ids(IEnumerable<List_StrongValue> entries) => entries.Select(e => e.id).ToArray();

    [Fact]
    public void Without_a_lineup_the_fixed_entries_and_the_players_resources_apply()
    {
        // Orders 9 (10), a partner slot open at level 44 with no partner (18); endurance 1 and silver 100 too little.
        Assert.Equal([1, 2, 3, 10, 18], Ids(BecomeStrongModel.LocalStrongEntries(Global)));
        var user = GlobalModel.GetUser();
        (user.endurace, user.silver, user.orders, user.ext_icon) = (2, 50000, 4, [0, 0, 0, 0, 0, 0, 0, 0, 1]);
        ModelManager.GetModel<CityModel>().SetFlag("Sign", true);
        ModelManager.GetModel<CityModel>().SetFlag("SecretStore", true);
        Assert.Equal([1, 2, 3, 11, 12, 13, 15, 18, 21, 23], Ids(BecomeStrongModel.LocalStrongEntries(Global)));
        // Exactly five orders are enough for the orders entry.
        user.orders = 5;
        Assert.Contains(10, Ids(BecomeStrongModel.LocalStrongEntries(Global)));
    }

    [Fact]
    public void A_lineup_hero_below_the_players_level_without_treasures_or_orbs_is_named_by_its_entries()
    {
        // Level 40 is below the player's 44, which is what entry 4 reports.
        var hero = new HeroValue { hero_id = Hero, hpos = 1, is_on = 1, hero_level = 40 };
        Global.Heroes.Add(hero);
        // hpos 1 ties the piece to the hero's position; its 180 hp sits exactly on the ceiling.
        var piece = new EquipValue { item_id = Piece, hpos = 1, level = 44, property_add = new AttributeAddValue { hp_area = 180 } };
        Global.Equips.Add(piece);
        Global.Treasures.Add(new TreasureValue { item_id = 5001, hpos = 1, level = 1, refine = 25 });
        Global.Genuines.AddRange(Enumerable.Range(0, 5).Select(_ => new GenuineValue { hpos = 1 }));
        // Keyed by id so that a missing entry can be checked as well as the objects a present one
        // names.
        var entries = BecomeStrongModel.LocalStrongEntries(Global).ToDictionary(e => e.id);
        // Assert.Same shows that the entry carries the hero object itself and not a copy.
        Assert.Same(hero, Assert.Single(entries[4].reward));
        // One treasure and one piece: the position is short of gear.
        Assert.Same(hero, Assert.Single(entries[6].reward));
        // Washing ceiling at level 44: 100 + 4 x 20 = 180, reached; the piece is not below the player's level either.
        Assert.False(entries.ContainsKey(19));
        Assert.False(entries.ContainsKey(7));
        Assert.False(entries.ContainsKey(9));
        // Five orbs are what level 44 opens.
        Assert.False(entries.ContainsKey(22));
        Assert.False(entries.ContainsKey(5));
        // One point under the ceiling of 180 is enough to bring entry 19 back, now naming the
        // piece.
        piece.property_add!.hp_area = 179;
        Assert.Same(piece, Assert.Single(BecomeStrongModel.LocalStrongEntries(Global).Single(e => e.id == 19).reward));
    }

    /// <summary>
    /// Step 0 needs three of 12001, so holding three passes and two fails. Outside the lineup (8)
    /// quality 3 fails and quality 4 passes. Step 6 fails here for want of its 12002, and step 7
    /// fails even with nine of 12001 held.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 3, 3, true)]
    [InlineData(1, 0, 0, 2, false)]
    [InlineData(8, 0, 3, 3, false)]
    [InlineData(8, 0, 4, 3, true)]
    [InlineData(2, 6, 3, 0, false)]
    [InlineData(2, 7, 3, 9, false)]
    public void A_hero_can_advance_in_the_lineup_or_of_quality_4_up_to_step_6_when_the_bag_holds_the_items(int isOn, int relive, int quality, int held, bool can)
    {
        Rows(Hero, new XmlHero { id = Hero, awake_consume = Curve, quality = quality });
        // With held at 0 no bag record is added at all, so the rule also meets an item that the
        // test did not put there.
        if (held > 0) Global.Direct.Add(new DirectValue { item_id = 12001, num = held });
        Assert.Equal(can, BecomeStrongModel.CanAdvance(new HeroValue { hero_id = Hero, is_on = isOn, relive_level = relive }, Global));
    }

    [Fact]
    public void A_hero_whose_row_names_no_curve_never_advances()
    {
        // awake_consume 0 stands for no curve; quality 6 and a lineup place do not make up for it.
        Rows(Hero, new XmlHero { id = Hero, awake_consume = 0, quality = 6 });
        Assert.False(BecomeStrongModel.CanAdvance(new HeroValue { hero_id = Hero, is_on = 1 }, Global));
    }

    /// <summary>
    /// The limit reads as interval, base and step. Level 44 holds four full tens, so 100 + 4 x 20 =
    /// 180, and level 9 holds none, so 100. An interval of 0 leaves the base of 70 alone, and a
    /// limit with only two numbers counts as 0.
    /// </summary>
    [Theory]
    [InlineData("", 90, 0)]
    [InlineData("10,100,20", 44, 180)]
    [InlineData("10,100,20", 9, 100)]
    [InlineData("0,70,5", 90, 70)]
    [InlineData("10,100", 90, 0)]
    public void The_washing_ceiling_grows_by_its_step_and_an_empty_limit_is_0(string limit, int level, int ceiling) =>
        Assert.Equal(ceiling, BecomeStrongModel.WashCeiling(limit, level));

    [Fact]
    public void The_reply_adds_the_servers_entries_and_sorts_by_the_rows_and_a_failed_one_tells_the_local_ones_unsorted()
    {
        var told = new List<int[]>();
        // Ids copies the list into an array as each event comes, so told[0] stays what it was when
        // the second reply arrives.
        ModelManager.GetModel<BecomeStrongModel>().AddObserver(BecomeStrongEventType.GET_STRONG_SUCC, d => told.Add(Ids(((ListCollection)d!).Cast<List_StrongValue>())));
        var ok = new ASObject { ["result"] = 1, ["status"] = 0, ["msg"] = "" };
        // The server's 14 and 24 join the local 1, 2, 3, 10 and 18 before the sort.
        SocketManager.GetInstance().OnReceive(new SocketProtocol { Dest = 32, Cmd = 4, Response = new ASObject { ["actionResult"] = ok, ["list"] = new object[] { 14, 24 } } });
        // Row 3 sorts last (97).
        Assert.Equal([1, 2, 10, 14, 18, 24, 3], told[0]);
        var refused = new ASObject { ["result"] = 0, ["status"] = 0, ["msg"] = "" };
        // The refused reply still carries 14, which must not show up in the list told.
        SocketManager.GetInstance().OnReceive(new SocketProtocol { Dest = 32, Cmd = 4, Response = new ASObject { ["actionResult"] = refused, ["list"] = new object[] { 14 } } });
        Assert.Equal([1, 2, 3, 10, 18], told[1]);
    }
}
