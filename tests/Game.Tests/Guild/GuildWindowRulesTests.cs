/*
 * The rule methods of the guild's cells and windows are static, so these tests call them directly
 * with hand-built values and compare the results. User and Dots supply the inputs for the red
 * dots, and the other theories list their cases around the limits where a result changes. The last
 * two tests replace the static device zone and clock of TimeHelper. They restore them in a finally
 * block, because later tests in the process read the same fields.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.Guild;

/// <summary>The guild windows' rules that need no screen: the building cells' red dots and level-up, where the main
/// window's buildings sit, the texts of rows and cards, and the news time in a pinned zone.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GuildWindowRulesTests
{
    /// <summary>
    /// Midnight of a Monday: cases add hours to stay on that day, and AddDays(1) gives a Tuesday,
    /// when the Monday rule is off.
    /// </summary>
    static readonly DateTime Monday = new(2026, 12, 28);

    /// <summary>
    /// The defaults describe a user for whom no building lights its dot on a Tuesday, so a case
    /// names only the counter it is about.
    /// </summary>
    static UserValue User(int hall = 1, int temple = 1, int fuben = 0, int activity = 0)
    {
        // Each counter sits at a fixed index of ext_icon; the array has to be longer than the
        // highest one used, 25.
        var ext = new int[30];
        (ext[ArmyGroupModel.TempleSlot], ext[ArmyGroupModel.FubenSlot], ext[ArmyGroupModel.HallSlot], ext[25]) = (temple, fuben, hall, activity);
        return new UserValue { ext_icon = ext };
    }

    // (cell, counters 24/0/1/25, guild coins, record status, local time) -> red dot
    public static TheoryData<string, UserValue, long, int, DateTime, bool> Dots => new()
    {
        { "200001", User(hall: 0), 0, 0, Monday.AddDays(1), true },
        { "200001", User(hall: 1), 0, 0, Monday.AddDays(1), false },
        { "200002", User(temple: 0), 0, 0, Monday.AddDays(1), true },
        { "200002", User(temple: 1), 0, 0, Monday.AddDays(1), false },
        { "200003", User(fuben: 1), 0, 0, Monday.AddDays(1), true },
        { "200003", User(fuben: 0), 0, 0, Monday.AddDays(1), false },
        { "200005", User(activity: 1), 0, 0, Monday.AddDays(1), true },
        { "200005", User(), 1, 0, Monday.AddDays(1), true },
        { "200005", User(), 0, 1, Monday.AddDays(1), true },
        { "200005", User(), 0, 0, Monday.AddHours(17).AddMinutes(59), true },
        { "200005", User(), 0, 0, Monday.AddHours(18), false },
        { "200005", User(), 0, 0, Monday.AddDays(1), false },
        { "200004", User(hall: 0, temple: 0, fuben: 3, activity: 3), 5, 1, Monday, false },
    };

    /// <summary>
    /// Cells 200001 and 200002 light at a counter of 0, 200003 above 0. Cell 200005 lights for any
    /// one of four reasons: its counter, coins, a status of 1, or a Monday before 18:00, so 17:59
    /// lights and 18:00 does not. Cell 200004 stays dark even with all of these set.
    /// </summary>
    [Theory, MemberData(nameof(Dots))]
    public void Each_building_lights_its_dot_by_its_own_counter(string cell, UserValue user, long coins, int status, DateTime now, bool dot) =>
        Assert.Equal(dot, UIArmyBuildItemRenderer.HasRedDot(cell, new FamilyTeachInfoValue { status = status }, user, coins, now));

    // (post, the guild's points, the building's max, the row's canLevelup) -> level-up shown
    [Theory]
    [InlineData(FamilyPlace.Leader, 3000, 3000, 1, true)]
    [InlineData(FamilyPlace.Deputy, 5000, 3000, 1, true)]
    [InlineData(FamilyPlace.Member, 5000, 3000, 1, false)]
    [InlineData(FamilyPlace.None, 5000, 3000, 1, false)]
    [InlineData(FamilyPlace.Leader, 2999, 3000, 1, false)]
    [InlineData(FamilyPlace.Leader, 5000, 0, 1, false)]
    [InlineData(FamilyPlace.Leader, 5000, 3000, 0, false)]
    public void Level_up_shows_for_officers_when_the_points_reach_a_set_max_of_a_raisable_building(int place, int allscore, int max, int canLevelup, bool shown) =>
        Assert.Equal(shown, UIArmyBuildItemRenderer.CanLevelUp(place, allscore, new FamilyTeachInfoValue { max = max }, new XmlBpBexp { canLevelup = canLevelup }));

    /// <summary>
    /// A null row gives false rather than an exception, although post and points (5000 against 100)
    /// would allow the level-up.
    /// </summary>
    [Fact]
    public void A_building_without_its_row_offers_no_level_up() =>
        Assert.False(UIArmyBuildItemRenderer.CanLevelUp(FamilyPlace.Leader, 5000, new FamilyTeachInfoValue { max = 100 }, null));

    /// <summary>
    /// The position moves in steps, not in proportion: 960 still gives 125 and 961 gives 0, 1124
    /// gives -90 and 1125 gives -178.
    /// </summary>
    [Theory]
    [InlineData(800, 125)]
    [InlineData(960, 125)]
    [InlineData(961, 0)]
    [InlineData(1080, 0)]
    [InlineData(1100, -90)]
    [InlineData(1124, -90)]
    [InlineData(1125, -178)]
    [InlineData(1136, -178)]
    public void The_buildings_panel_sits_by_the_design_height(int height, float y) => Assert.Equal(y, ArmyGroupMainWin.PanelY(height));

    [Fact]
    public void Texts_of_posts_online_states_wage_rows_and_cards()
    {
        // The state is a code, not a number of days: 1 is online, 0, 2 and 3 are plainly offline,
        // and 4, 5 and 6 stand for 2, 3 and 7 days.
        Assert.Equal(["在线", "离线", "离线", "离线", "离线2天", "离线3天", "离线7天"],
            new[] { 1, 0, 2, 3, 4, 5, 6 }.Select(UIFamilyMemberItemRenderer.OnlineText));
        // The member list has its own post names, which differ from those of the warehouse rows,
        // so changing one table leaves the other as it is.
        Assert.Equal(["帮主", "副帮主", "成员"], new[] { 1, 2, 3 }.Select(UIFamilyMemberItemRenderer.PostText));
        Assert.Equal(("初始工资", "3级工资"), (UIFamilyRewardTipsItemRenderer.Title(0), UIFamilyRewardTipsItemRenderer.Title(3)));
        Assert.Equal(["初级建设", "中级建设", "高级建设"], new[] { 1, 2, 3 }.Select(UIArmyBuildCanvasRenderer.Title));
        // A silver cost wins over a gold cost: with s_cost 10000 and g_cost 5 only the silver is
        // named. With neither, the cost line is dropped altogether.
        Assert.Equal("消耗10000银币\n增加[00ff00]10点[-]总建设", UIArmyBuildCanvasRenderer.Info(new BuildInfoValue { s_cost = 10000, g_cost = 5, build_exp = 10 }));
        Assert.Equal("消耗[ffff00]20元宝[-]\n增加[00ff00]30点[-]总建设", UIArmyBuildCanvasRenderer.Info(new BuildInfoValue { g_cost = 20, build_exp = 30 }));
        Assert.Equal("增加[00ff00]120点[-]总建设", UIArmyBuildCanvasRenderer.Info(new BuildInfoValue { build_exp = 120 }));
        // The text is the remainder, 3000 - 1200 = 1800; a reached max and a max of 0 both read
        // MAX.
        Assert.Equal(("MAX", "MAX", "1800"), (ArmyHallWin.Needed(new() { cur = 5000, max = 5000 }), ArmyHallWin.Needed(new() { cur = 300, max = 0 }),
            ArmyHallWin.Needed(new() { cur = 1200, max = 3000 })));
    }

    [Fact]
    public void The_monday_dot_reads_the_device_clock_in_its_zone()
    {
        var (zone, clock) = (TimeHelper.DeviceZone, TimeHelper.DeviceUtcNow);
        try
        {
            TimeHelper.DeviceZone = TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), "UTC+8", "UTC+8");
            bool At(int hour, int minute)
            {
                // The fake clock returns UTC, so the eight hours of the zone are taken off: local
                // 17:59 is 09:59 UTC, and local Monday 0:00 is still Sunday 16:00 UTC.
                TimeHelper.DeviceUtcNow = () => DateTime.SpecifyKind(Monday, DateTimeKind.Utc).AddHours(hour - 8).AddMinutes(minute);
                return UIArmyBuildItemRenderer.HasRedDot("200005", new FamilyTeachInfoValue(), User(), 0, TimeHelper.DeviceNow());
            }
            // Read as UTC, the last two would come out the other way round: 18:00 would be 10:00
            // and light, and midnight would fall on Sunday.
            Assert.Equal((true, false, true), (At(17, 59), At(18, 0), At(0, 0)));
        }
        finally
        {
            (TimeHelper.DeviceZone, TimeHelper.DeviceUtcNow) = (zone, clock);
        }
    }

    [Fact]
    public void News_times_read_the_device_zone()
    {
        var zone = TimeHelper.DeviceZone;
        try
        {
            TimeHelper.DeviceZone = TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), "UTC+8", "UTC+8");
            Assert.Equal("1970-01-01 08:00:00", UIFamilyDynamicItemRenderer.Time(0));
            Assert.Equal("2025-12-23 18:00:00", UIFamilyDynamicItemRenderer.Time(1766484000));
            // Changing the zone between two calls with the same stamp shows that it is read on
            // each call and not kept from the first.
            TimeHelper.DeviceZone = TimeZoneInfo.Utc;
            Assert.Equal("1970-01-01 00:00:00", UIFamilyDynamicItemRenderer.Time(0));
        }
        finally
        {
            TimeHelper.DeviceZone = zone;
        }
    }
}
