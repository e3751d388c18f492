/*
 * Opens the ranking popup against a loopback server, waits for its lists and reads the row
 * components back in the order shown. Open returns once the 20 player rows are bound, so the tests
 * start from a filled list. In the sent text 6 is the player ranking and 7 the guild ranking, both
 * without arguments. Switching tabs changes the row component as well as the data, so Rows has to
 * be asked for the type on show. Decoration and feed colours are tested by binding values straight
 * to a row.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.GroupWar;

/// <summary>The guild war's rankings through the real client on loopback: the player ranking first, the guild tab,
/// the rank decoration by place, literal names, and the live feed's rank row colours.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GroupWarRankTests : IDisposable
{
    readonly GroupWarPopups mWar = new();

    public void Dispose() => mWar.Dispose();

    /// <summary>
    /// Hidden cells are left out and the rest sorted by height, topmost first, so index 1 is the
    /// second place on screen whatever the order of the child nodes.
    /// </summary>
    static List<T> Rows<T>(GroupWarRank rank) where T : Component =>
        [.. rank.mContent!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<T>()!).OrderByDescending(r => r.Node.LocalPosition.Y)];

    GroupWarRank Open()
    {
        var rank = mWar.Open<GroupWarRank>(GroupWarRank.Template);
        // The list is bound when the answer arrives; the step after this wait lets the rows be
        // laid out before they are read.
        mWar.Until(() => rank.mContent!.DataProvider is { Count: 20 }, "the player ranking");
        mWar.Scene.Step();
        return rank;
    }

    [Fact]
    public void The_player_ranking_shows_first_with_heads_levels_literal_names_servers_and_wins()
    {
        var rank = Open();
        Assert.Equal(["6:"], mWar.Sent());
        var rows = Rows<UIGroupWarPlayerRankRender>(rank);
        var second = rows[1];
        // The leading [ff00ff] is the real colour tag of second place. The tags inside the
        // player's own name are escaped behind it and appear as text.
        Assert.Equal("[ff00ff][[]ff0000]赤霄[[]-]", second.mName!.Text);
        Assert.Equal(("[[]S2]", "39", "79"), (second.mServer!.Text, second.mValue!.Text, second.mLevel!.Text));
        var hero = XmlModel.Get<XmlHero>(1002)!;
        Assert.Equal(("hero_frame_" + hero.quality, UIGoodsItemRenderer.HeroHead(hero.head_icon)), (second.mHeadBorder!.SpriteName, second.mHeadIcon!.SpriteName));
        Assert.Equal("HeadIcon", second.mHeadIcon.Atlas?.Name);
    }

    [Fact]
    public void The_guild_tab_asks_again_each_press_and_shows_emblems_names_and_scores()
    {
        var rank = Open();
        // Discards the opening's 6: so that just the guild requests are compared below.
        mWar.Sent();
        rank.OnClickFamily();
        mWar.Until(() => rank.mContent!.DataProvider?[0] is GroupWarFamilyRankValue, "the guild ranking");
        mWar.Scene.Step();
        // The second answer has the same content as the first, so its arrival can be recognised
        // solely by a new provider object.
        var shown = rank.mContent!.DataProvider;
        var first = mWar.Sent();
        rank.OnClickFamily();
        Assert.Equal(["7:", "7:"], first.Concat(mWar.Sent()));
        mWar.Until(() => rank.mContent!.DataProvider != shown, "the same ranking again");
        mWar.Scene.Step();
        var third = Rows<UIGroupWarFamilyRankRender>(rank)[2];
        Assert.Equal(("[00ffff][[]00ff00]烈焰[[]-]军团2", "8400"), (third.mName!.Text, third.mValue!.Text));
        Assert.Equal("3,6,10,14", third.mPattern!.Data);
        // back to the players: the player row template again
        rank.OnClickPlayer();
        mWar.Until(() => rank.mContent!.DataProvider?[0] is GroupWarPlayerRankValue, "the player ranking again");
        mWar.Scene.Step();
        Assert.NotNull(Rows<UIGroupWarPlayerRankRender>(rank)[0]);
    }

    [Fact]
    public void A_refused_ranking_leaves_the_list_and_close_destroys_the_popup_before_telling_its_opener()
    {
        var rank = Open();
        var shown = rank.mContent!.DataProvider;
        // Refuses the guild ranking, command 7, after the player ranking has already been shown.
        mWar.Player.Fail(40, 7, 0);
        rank.OnClickFamily();
        mWar.Until(() => mWar.Alerts.Calls.Any(c => c.StartsWith("Show", StringComparison.Ordinal)), "the refusal");
        Assert.Same(shown, rank.mContent.DataProvider);
        // Null means the callback has not run, false that it ran while the popup still existed.
        // Only true proves the order.
        bool? goneWhenTold = null;
        rank.OnClose = () => goneWhenTold = rank.Node.IsDestroyed;
        rank.OnClickClose();
        Assert.True(goneWhenTold);
        Assert.False(GroupWarPopups.Model.HasObserver(GroupWarEventType.GET_PLAYER_RANK_SUCCEED));
    }

    public static TheoryData<int, string, bool, string, string> Places => new()
    {
        // place, plate, badge shown, badge or number, name colour
        { 1, "rank_item_bg1", true, "jiazu_rank1", "[ff6600]" },
        { 2, "rank_item_bg2", true, "jiazu_rank2", "[ff00ff]" },
        { 3, "rank_item_bg3", true, "jiazu_rank3", "[00ffff]" },
        { 4, "rank_item_bg", false, "4", "" },
        { 17, "rank_item_bg", false, "17", "" },
        // a place of 0 or less decorates like the first three, without a colour
        { 0, "rank_item_bg0", true, "jiazu_rank0", "" },
        { -1, "rank_item_bg-1", true, "jiazu_rank-1", "" },
    };

    [Theory, MemberData(nameof(Places))]
    public void A_row_is_decorated_by_its_place(int place, string plate, bool badge, string mark, string colour)
    {
        var rank = Open();
        var row = Rows<UIGroupWarPlayerRankRender>(rank)[0];
        // Binding a value to a row already on show lets places such as 0 and -1 be tried without a
        // server answer.
        row.Data = new GroupWarPlayerRankValue { hero_id = 1001, nickname = "长风", order_num = place, platformid = "S1" };
        Assert.Equal((plate, badge, !badge), (row.mBackground!.SpriteName, row.mRankNumBg!.Node.ActiveSelf, row.mRankNumLabel!.Node.ActiveSelf));
        // The mark column holds a sprite name when the badge is shown and the number's text
        // otherwise, as one of the two is hidden in each case.
        Assert.Equal(mark, badge ? row.mRankNum!.SpriteName : row.mRankNumLabel.Text);
        Assert.Equal(colour + "长风", row.mName!.Text);
    }

    [Fact]
    public void The_feed_rank_rows_are_red_then_orange_twice_then_white_with_literal_names()
    {
        var node = GroupWarViews.Make(UIGroupWarMessageRankRender.Template, mWar.Screen)!;
        mWar.Scene.Step();
        var row = node.GetComponent<UIGroupWarMessageRankRender>()!;
        var colours = new List<Platform.Engine.Color>();
        // The feed's rank counts from 0, unlike order_num in the ranking: 0 is red, 1 and 2 are
        // orange, 3 and 4 white.
        for (int rank = 0; rank < 5; rank++)
        {
            row.Data = new GroupWarMessageRankValue { family_name = "[00ff00]烈焰", platformid = "S2", score = 300, cur_num = 12, nickname = "长风", rank = rank };
            // The four labels must agree, which lets one colour stand for the row in the list
            // compared below.
            Assert.True(new[] { row.mFamilyName, row.mScore, row.mSurvival, row.mNickname }.All(l => l!.Color == row.mFamilyName!.Color));
            colours.Add(row.mFamilyName!.Color);
        }
        Assert.Equal([UIGroupWarMessageRankRender.First, UIGroupWarMessageRankRender.Next, UIGroupWarMessageRankRender.Next,
            UIGroupWarMessageRankRender.Others, UIGroupWarMessageRankRender.Others], colours);
        Assert.Equal(("[[]00ff00]烈焰 [[]S2]", "300", "12", "长风"), (row.mFamilyName!.Text, row.mScore!.Text, row.mSurvival!.Text, row.mNickname!.Text));
    }
}
