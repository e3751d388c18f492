/*
 * Checks the dojo war's calculations and texts by calling them directly with plain values, the
 * theories taking their cases from inline data or tables. Two tests need more than that: the
 * record days depend on the global TimeHelper.DeviceZone, which is swapped and restored around the
 * call, and the fight view needs a small scene that is stepped once.
 */
using Platform.UI;

namespace Game.Tests.WarFamily;

/// <summary>The dojo war's rules that need no server: the dojo order, the opponents' places and their group's scale,
/// the record days, the purchase prices and the texts.</summary>
public sealed class WarFamilyViewTests
{
    [Fact]
    public void The_comparer_puts_the_lower_dojo_first()
    {
        var dojos = new List<RankFamilyAllValue> { new() { dojo = 3 }, new() { dojo = 1 }, new() { dojo = 2 } };
        dojos.Sort(WarFamilyRankComparer.Instance);
        Assert.Equal([1, 2, 3], dojos.Select(d => d.dojo));
        // Instance has to hand out one shared comparer, not a new one on each read.
        Assert.Same(WarFamilyRankComparer.Instance, WarFamilyRankComparer.Instance);
        Assert.True(WarFamilyRankComparer.Instance.Compare(new() { dojo = 2 }, new() { dojo = 5 }) < 0);
        Assert.Equal(0, WarFamilyRankComparer.Instance.Compare(new() { dojo = 4 }, new() { dojo = 4 }));
    }

    [Fact]
    public void The_six_opponents_stand_in_two_rows_of_three_with_the_middle_ones_further_out()
    {
        // The outer places lie at y 184 and -156, the middle ones at 239 and -211, so the middle
        // ones stand 55 further out both up and down. Both pairs are centred on y = 14.
        Assert.Equal([(-205f, 184f), (0f, 239f), (205f, 184f), (-205f, -156f), (0f, -211f), (205f, -156f)],
            WarFamilyBattleSelectController.Positions.Select(p => (p.X, p.Y)));
    }

    /// <summary>
    /// The aspect is width divided by height; the first case is 640 / 1136. The second lies a hair
    /// above it and must still give full size, so tiny deviations do not shrink the group. Both
    /// shrunken cases equal 1.4 minus the aspect: 1.4 - 0.75 = 0.65 and 1.4 - 0.6 = 0.8.
    /// </summary>
    [Theory]
    [InlineData(0.5633803f, 1f)]
    [InlineData(0.5637363f, 1f)]
    [InlineData(0.75f, 0.65f)]
    [InlineData(0.6f, 0.8f)]
    public void The_opponents_shrink_only_on_screens_wider_than_the_design(float aspect, float scale)
    {
        Assert.Equal(scale, WarFamilyBattleSelectController.CenterScale(aspect), 4);
    }

    /// <summary>
    /// Each row holds the record's time, the current time and the expected text. Dates are counted,
    /// not spans of 24 hours: from the 27th at 23:00 to the 30th at 01:00 is only 50 hours, yet it
    /// reads three days.
    /// </summary>
    public static TheoryData<string, string, string> Days => new()
    {
        { "2026-12-30 09:00", "2026-12-30 23:59", "[00FF00]今天[-]" },
        // Yesterday evening, 20 hours ago: a calendar day.
        { "2026-12-29 20:00", "2026-12-30 16:00", "[00FF00]1天前[-]" },
        { "2026-12-29 10:00", "2026-12-30 16:00", "[00FF00]1天前[-]" },
        { "2026-12-27 23:00", "2026-12-30 01:00", "[00FF00]3天前[-]" },
    };

    [Theory, MemberData(nameof(Days))]
    public void A_record_reads_today_or_the_calendar_days_since(string record, string now, string text)
    {
        // The device zone is global state. Fixing it to UTC keeps the dates the same on every
        // machine, since another offset could move a time near midnight into the next day; the
        // finally block puts the old zone back.
        var zone = TimeHelper.DeviceZone;
        TimeHelper.DeviceZone = TimeZoneInfo.Utc;
        try
        {
            var at = DateTime.SpecifyKind(DateTime.Parse(record, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
            var clock = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(text, UIMailItemRenderer.DayText(TimeHelper.ConvertDateTimeInt(at), clock));
        }
        finally
        {
            TimeHelper.DeviceZone = zone;
        }
    }

    /// <summary>
    /// Each row holds the purchase limit, the price list, the purchases already made and the
    /// expected price, null meaning that no purchase is possible. The purchases made serve as a
    /// zero-based position: with 2 made, the third entry 3,150 gives 150, provided 2 is below the
    /// limit.
    /// </summary>
    public static TheoryData<int, string, int, int?> Prices => new()
    {
        { 2, "1,50|2,100", 0, 50 },
        { 2, "1,50|2,100", 1, 100 },
        // The day's purchases are spent.
        { 2, "1,50|2,100", 2, null },
        // The limit itself, where the prices go on past it.
        { 2, "1,50|2,100|3,150", 2, null },
        { 5, "1,50|2,100|3,150|4,200|5,250", 2, 150 },
        // A limit the prices do not reach, or an entry without a price.
        { 3, "1,50", 1, null },
        { 2, "1,50|2", 1, null },
        { 0, "", 0, null },
    };

    [Theory, MemberData(nameof(Prices))]
    public void A_purchase_costs_the_second_number_of_its_entry(int limit, string costs, int bought, int? price)
    {
        Assert.Equal(price, WarFamilyBattleSelectController.Price(new XmlVip { all_time = limit, all_cost = costs }, bought));
    }

    [Fact]
    public void The_panels_texts()
    {
        // With no free refreshes left the text shows the price behind an icon token; otherwise it
        // shows the number left.
        Assert.Equal("刷新次数：{daoju_07} 200", WarFamilyBattleSelectController.RefreshText(0));
        Assert.Equal("次数：3", WarFamilyBattleSelectController.RefreshText(3));
        Assert.Equal("[ff0000]未上榜", WarFamilyBattleSelectController.OwnPlace(null));
        // A guild that has no place set reads the same as no guild at all.
        Assert.Equal("[ff0000]未上榜", WarFamilyBattleSelectController.OwnPlace(new FamilyVO()));
        Assert.Equal("[FFFF00]3", WarFamilyBattleSelectController.OwnPlace(new FamilyVO { index = 3 }));
        Assert.Equal(["", "", "", "幸运", "参与", "参与"], Enumerable.Range(1, 6).Select(UIWarFamilyRankCellItemRenderer.PlaceText));
        // The server id decides, not the name: id 0 gives no text even with a name, while id 9
        // without a name still gives the brackets.
        Assert.Equal("", UIWarFamilyBattleSelectItemRenderer.ServerText(new HeroInfoValue { serverid = 0, serverName = "本地一服" }));
        Assert.Equal(UILabel.Escape("[]"), UIWarFamilyBattleSelectItemRenderer.ServerText(new HeroInfoValue { serverid = 9 }));
        // An empty guild name drops the whole orange part, brackets included.
        Assert.Equal("[FFFF00]甲[-]", UIWarFamilyBattleSelectItemRenderer.NameText(new HeroInfoValue { nickName = "甲", family_name = "" }));
        Assert.Equal("乙", UIWarFamilySelfRankItemRenderer.NameText(new RankUserAllValue { nickname = "乙" }));
        Assert.Equal("胜场: [ff0000]4 / 6", UIWarFamilyWinRewardItemRender.ProgressText(4, 6));
    }

    [Fact]
    public void The_rank_rewards_are_the_first_four_places_of_the_row()
    {
        // The fifth reward is there to show that the list stops at four. Places count from 1 while
        // the array counts from 0, so the second place is element 1.
        var row = new XmlAllTeamFight { reward_ = ["9,99902,1", "9,99902,2", "9,99902,3", "6,12002,3", "6,12003,2"] };
        Assert.Equal([(1, "9,99902,1"), (2, "9,99902,2"), (3, "9,99902,3"), (4, "6,12002,3")],
            WarFamilyBattleRankRewardPopup.Places(row).Select(p => (p.index, p.reward)));
        // A missing attribute leaves its place empty.
        Assert.Equal("", WarFamilyBattleRankRewardPopup.Places(new XmlAllTeamFight { reward_ = ["9,99902,1", null!, "", ""] })[1].reward);
    }

    [Fact]
    public void The_fight_view_only_fetches_the_model()
    {
        using var scene = new Game.Tests.Views.ViewScene();
        var node = new Platform.Engine.Node("WarFamilyBattleFight");
        node.SetParent(scene.Root);
        var fight = node.AddComponent<WarFamilyBattleFightController>();
        // Data is set before the scene steps, so the component already has it when it starts; the
        // step is what starts it and lets it fetch the model.
        fight.Data = new WarHeroInfoValue();
        scene.Step();
        Assert.True(fight.mIsStarted);
        Assert.Same(ModelManager.GetModel<WarFamilyModel>(), fight.mModel);
        Assert.NotNull(fight.Data);
    }
}
