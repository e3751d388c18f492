/*
 * Opens the two ranking panels from the buttons of the dojo-war screen and checks the requests,
 * the rows and the cells drawn from them. Each test builds its own WarFamilyScreen, clears the
 * request log with Sent, presses a button through Control and then waits, with Asked for the
 * requests and with Until for the rows. Cells are looked up in the live scene after a Settle and
 * matched to rows by their Data. The panels outlive a close, so a test can hold one and open it
 * again.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.WarFamily;

/// <summary>The guild ranking per dojo and the player rankings through the real client against the loopback server.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class WarFamilyRankTests
{
    [Fact]
    public void The_guild_ranking_lists_the_dojos_in_order_with_medals_then_lucky_then_taking_part()
    {
        using var war = new WarFamilyScreen();
        // Empties the log, so the equality below proves that the button sent one request and no
        // other.
        war.Sent();
        war.Control("FamilyRank");
        Assert.Equal(["11:"], war.Asked("11:"));
        var rank = war.Screen.mRank!;
        war.Until(() => rank.mCollection.Count > 0, "the ranking");
        // Dojos 3, 1, 2 and 0 come back as 1, 2, 3.
        Assert.Equal([1, 2, 3], rank.mCollection.OfType<RankFamilyAllValue>().Select(d => d.dojo));
        Assert.False(rank.mNull!.ActiveSelf);
        war.Settle(0.3f);
        // Several blocks share this renderer type. The filter takes the active one bound to dojo
        // 1, and Single fails if there are none or two.
        var block = war.World.Scene.Live<UIWarFamilyRankItemRenderer>().Single(b => b.Node.ActiveInHierarchy && b.Data is RankFamilyAllValue { dojo: 1 });
        Assert.Equal(("青龙道场", "battle_icon_5"), (block.mName!.Text, block.mIcon!.SpriteName));
        var lines = block.mCollection.OfType<FamilyVO>().ToList();
        Assert.Equal([1, 2, 3, 4, 5, 6], lines.Select(l => l.index));
        Assert.Equal(["本地一服", "本地二服"], lines.Take(2).Select(l => l.serverName));
        war.Settle(0.2f);
        // Cells of the other dojos are live as well, so they are filtered by this block's own
        // lines. Sorting by index avoids relying on scene order.
        var cells = war.World.Scene.Live<UIWarFamilyRankCellItemRenderer>().Where(c => c.Node.ActiveInHierarchy && lines.Contains(c.Data))
            .OrderBy(c => ((FamilyVO)c.Data!).index).ToList();
        Assert.Equal(["rank_num_1", "rank_num_2", "rank_num_3"], cells.Take(3).Select(c => c.mRankTop!.SpriteName));
        Assert.All(cells.Take(3), c => Assert.Equal(UIWarFamilyRankCellItemRenderer.MedalScale, c.mRankTop!.Node.LocalScale.X));
        // Places 1 to 3 show a medal sprite. Places 4 and 5, at positions 3 and 4 of this list,
        // show the words for lucky and for taking part, and place 4 has its medal hidden.
        Assert.Equal(["幸运", "参与"], cells.Skip(3).Take(2).Select(c => c.mRank!.Text));
        Assert.False(cells[3].mRankTop!.Node.ActiveSelf);

        // Opened again, it asks again; an empty ranking shows the mark.
        war.Answer(11, new ASObject { ["actionResult"] = new ASObject { ["result"] = 1 }, ["info"] = Array.Empty<object>() });
        // The empty answer prepared above has result 1, so it counts as a success with no rows and
        // not as a refusal. It is used up by the request of this reopening.
        rank.OnClickClose();
        war.Control("FamilyRank");
        war.Until(() => rank.mNull!.ActiveSelf, "the empty mark");
        Assert.Empty(rank.mCollection);
    }

    /// <summary>
    /// The first tab sends two requests, 12 for everyone and 15 for the own place. The guild's tab
    /// sends 13 alone and hides the bottom bar that shows the own place.
    /// </summary>
    [Fact]
    public void The_player_rankings_switch_between_everyone_with_the_own_place_and_the_guild_without_it()
    {
        using var war = new WarFamilyScreen(user =>
        {
            WarFamilyScreen.Leader(user);
            user["accountId"] = "veteran01";
        });
        // Request 15 is built from the account, the guild and this server id, so it has to be set
        // before the button is pressed.
        LoginModel.GetInstance().Parameter.server_id = 1;
        war.Sent();
        war.Control("SelfRank");
        var asked = war.Asked("12:", "15:toaccountid=veteran01,tofamilyId=7001,toserverid=1");
        Assert.Equal(2, asked.Count);
        var self = war.Screen.mSelfRank!;
        // The list and the own place come in separate replies, so the wait covers both.
        war.Until(() => self.mCollection.Count == 8 && self.mRank!.Text.Length > 0, "the ranking");
        // Place 12 and points 860 arrive as max_exp and cold_time of reply 15.
        Assert.Equal(("我的排行: [FFFF00]12", "积分: [FFFF00]860"), (self.mRank!.Text, self.mScore!.Text));
        Assert.True(self.mBottom!.ActiveSelf);
        var people = self.mCollection.OfType<RankUserAllValue>().ToList();
        Assert.Equal([1, 2, 3], people.Take(3).Select(p => p.rank));
        Assert.Equal(["本地一服", "本地二服"], people.Take(2).Select(p => p.serverName));

        self.mToggles[1]!.OnClick();
        Assert.Equal(["13:"], war.Asked("13:"));
        war.Until(() => self.mCollection.Count == 4, "the guild's members");
        Assert.False(self.mBottom.ActiveSelf);
        Assert.All(self.mCollection.OfType<RankUserAllValue>(), p => Assert.Equal("本地一服", p.serverName));
        // W is the height of the clip region. With the bottom bar hidden, the list takes the
        // screen's height less the guild tab's own reserve.
        Assert.Equal(Config.RealHeight - WarFamilySelfRankController.ReservedGuild, self.mPanel!.ClipRegion.W);

        self.mToggles[0]!.OnClick();
        Assert.Equal(2, war.Asked("12:", "15:toaccountid=veteran01,tofamilyId=7001,toserverid=1").Count);
        war.Until(() => self.mBottom.ActiveSelf, "the own place again");

        // Opened again on the second tab, it switches to the first, which asks.
        self.mToggles[1]!.OnClick();
        war.Asked("13:");
        war.Settle(0.2f);
        self.OnClickClose();
        war.Control("SelfRank");
        Assert.True(self.mToggles[0]!.value);
        // Asked is the check itself: it waits until both requests of the first tab have been seen.
        war.Asked("12:", "15:toaccountid=veteran01,tofamilyId=7001,toserverid=1");
    }

    [Fact]
    public void A_player_line_shows_only_the_heroes_after_the_first_and_a_bare_name_without_a_guild()
    {
        using var war = new WarFamilyScreen(WarFamilyScreen.Leader);
        war.Control("SelfRank");
        var self = war.Screen.mSelfRank!;
        war.Until(() => self.mCollection.Count == 8, "the ranking");
        war.Settle(0.3f);
        // Finds the cell again at each call by the rank of its row, whatever its place in the
        // scene.
        UIWarFamilySelfRankItemRenderer Line(int rank) => war.World.Scene.Live<UIWarFamilySelfRankItemRenderer>()
            .Single(c => c.Node.ActiveInHierarchy && c.Data is RankUserAllValue r && r.rank == rank);
        // "10002,10001,10003": two heroes; "10004,,10005": one.
        Assert.Equal(2, Line(2).mHeroes.Count(h => h!.Node.ActiveSelf));
        // "10004,,10005" has three fields: the first hero is skipped and the blank one shows
        // nothing, which leaves one.
        Assert.Equal(1, Line(4).mHeroes.Count(h => h!.Node.ActiveSelf));
        Assert.Equal("逍遥散人", Line(3).mName!.Text);
        Assert.True(Line(1).mRankTop!.Node.ActiveSelf);
        // Place 4 is past the medals, so it shows its number as text with the medal hidden.
        Assert.Equal(("4", false), (Line(4).mRank!.Text, Line(4).mRankTop!.Node.ActiveSelf));
    }
}
