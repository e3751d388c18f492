/*
 * Drives the limited hero page through a HubWorld that plays both the server and the frame clock.
 * Most tests open the page with Open, act on it, wait with Player.Until for a reply to show, and
 * compare labels, nodes and recorded requests. Answers of a test's own must be registered before
 * the request they serve, so State comes before Open. Two clocks matter: Until waits for the
 * server, while the Scene's steps move countdowns and animations. Result view tests skip the draw
 * request and hand a hero id straight to the page through ShowFor, and a few theories check the
 * static text and layout helpers alone.
 */
using System.Text.Json;
using Game.Tests.Framework.Core;
using Game.Tests.State;
using Platform.UI;

namespace Game.Tests.Activity;

/// <summary>The limited hero draw inside the hub against the test server: the drawn state, the free and paid draws
/// with what they redraw, the kept state of a reopened page, the page's edge cases on answers of the tests' own,
/// and the result view's presentation stepped on the frame clock.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class LimitHeroTests : IDisposable
{
    /// <summary>
    /// The success header that State puts in front of a changed body; the refusal tests build their
    /// own with result 0.
    /// </summary>
    static readonly object Ok = new { result = 1, status = 0, msg = "" };
    readonly HubWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    /// <summary>
    /// The guarantee label is empty until the event's state is drawn, so its text serves as the
    /// sign that the reply has arrived. The extra step gives the nodes made by that drawing a frame
    /// before a test reads them.
    /// </summary>
    LimitHeroController Open()
    {
        var page = mWorld.Page<LimitHeroController>(LimitHeroController.Module, 8);
        mWorld.Player.Until(() => page.TimesLabel!.Text.Length > 0, "the event's state");
        mWorld.Scene.Step();
        return page;
    }

    /// <summary>The fixture's state with some fields replaced.</summary>
    void State(Action<Dictionary<string, object?>> change)
    {
        // Only the top-level fields of listVO are open to change: the rest stay as parsed JSON and
        // are sent back as they were, and a list such as newHeroVO has to be replaced whole.
        var path = Path.Combine(AppContext.BaseDirectory, "fixtures", "game", "24-13.json");
        var fixture = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, JsonElement>>>(File.ReadAllText(path))!;
        var state = JsonSerializer.Deserialize<Dictionary<string, object?>>(fixture["body"]["listVO"].GetRawText())!;
        change(state);
        mWorld.Answer(24, 13, new { actionResult = Ok, listVO = state });
    }

    /// <summary>
    /// Hero ids in child order, which is the carousel's order. Nodes still waiting to be destroyed
    /// are skipped, or a redraw would count old and new heroes together.
    /// </summary>
    static int[] Heroes(LimitHeroController page) =>
        [.. page.Carousel!.Node.Children.Where(c => !c.IsDestroying).Select(c => ((XmlHero)c.GetComponent<UILimitHeroRender>()!.Data!).id)];

    static int StarsShown(IEnumerable<UISprite> stars) => stars.Count(s => s.Node.ActiveSelf);

    static string Label(LimitHeroController page, string path) => page.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    /// <summary>
    /// Reads the data provider and not the drawn rows, so a place counts even when no row on screen
    /// shows it.
    /// </summary>
    static List<string> Ranking(LimitHeroController page) =>
        [.. page.Ranking!.DataProvider!.Cast<LimitRankValue>().Select(r => r.rank + "." + r.nickname)];

    [Fact]
    public void The_page_draws_the_event_and_its_ranking_with_names_shown_literally()
    {
        var page = Open();
        Assert.Empty(mWorld.Player.Next(24, 13).Args ?? []);
        // The expected text goes through the same formatter as the page, so this pins the seconds
        // used and the heading, not the way a duration is written.
        Assert.Equal("活动剩余时间：\n" + RemainTime.SetDayLeftTime(266400), page.RemainingLabel!.Text);
        Assert.Equal(LimitHeroController.FreeNow, page.FreeLabel!.Text);
        Assert.Equal(("280", true, true, false), (page.GoldCost!.Text, page.GoldIcon!.Node.ActiveSelf, page.GoldCost.Node.ActiveSelf, page.GoldFree!.ActiveSelf));
        Assert.Equal(LimitHeroController.TimesText(3), page.TimesLabel!.Text);
        Assert.Equal(("15", "420"), (page.RankLabel!.Text, page.PointLabel!.Text));
        Assert.Equal(mWorld.Player.Global.User.gold.ToString(), page.GoldLabel!.Text);
        // The featured hero without a row is left out; the first one is centred.
        Assert.Equal([10001, 10006, 10002], Heroes(page));
        Assert.Equal(("赵云", 5), (page.NameLabel!.Text, StarsShown(page.Stars)));
        Assert.Equal(ColorConfig.GetColor(5), page.NameLabel.Color);
        // The first label shows that several heroes for one place are joined with "、".
        Assert.Equal(["赵云、马超", "马超", "貂蝉"], new[] { 1, 2, 3 }.Select(i => Label(page, "Bottom/Tips/Reward/Label" + i)));
        Assert.Equal(12, page.Ranking!.DataProvider!.Count);
        mWorld.Scene.Step();
        // Rows are looked up by their record's rank, so the check does not depend on the order in
        // which live rows are found.
        var first = mWorld.Scene.Live<UILimitHeroRankRender>().First(r => r.Data is LimitRankValue { rank: 1 });
        Assert.Equal("1." + UILabel.Escape("[ff0000]红名"), first.NameLabel!.Text);
        Assert.Equal("3000", first.PointLabel!.Text);

        // A hero the carousel centres names itself and shows its stars.
        page.OnCenter(page.Carousel!.Node.GetChild(2));
        // Child 2 is hero 10002, the last of the three ids checked above. OnCenter is called
        // directly, without dragging the carousel.
        Assert.Equal(("貂蝉", 4), (page.NameLabel.Text, StarsShown(page.Stars)));
    }

    [Fact]
    public void Draws_redraw_place_points_guarantee_price_and_ranking_and_start_the_result_view_but_not_the_free_label()
    {
        var page = Open();
        mWorld.Scene.Tap(page.Node.Find("Bottom/Free")!);
        // Type 1 asks for the free draw; the result view's paid draw further down sends type 2.
        Assert.Equal(1, Convert.ToInt32(mWorld.Player.Next(24, 14).Args!["type"]));
        mWorld.Player.Until(() => page.Show != null, "the result view");
        var view = page.Show!;
        Assert.Equal(10002, view.Data);
        Assert.True(view.Node.ActiveSelf);
        // Place 15 becomes 12 and 420 points become 520, while the price stays at 280 after a free
        // draw.
        Assert.Equal(("12", "520", "280"), (page.RankLabel!.Text, page.PointLabel!.Text, page.GoldCost!.Text));
        Assert.Contains("12.热血的飞翔", Ranking(page));
        // The reply's free countdown shows at the next tick, not with the draw.
        Assert.Equal(LimitHeroController.FreeNow, page.FreeLabel!.Text);
        mWorld.Scene.StepFor(1.05f);
        Assert.Equal(TimeHelper.GetString(86399), page.FreeLabel.Text);

        // Counting down: the free draw is refused here, without a request.
        using (var hooks = new RecordingHooks())
        {
            // Empties the record of requests, so that the check below sees only what the refused
            // click might have sent.
            mWorld.Player.Drain();
            page.OnClickFree();
            Assert.Equal(["ShowToast:" + LimitHeroController.FreeRefused], hooks.Matching("ShowToast"));
            mWorld.Scene.Step();
            Assert.DoesNotContain(mWorld.Player.Drain(), r => (r.Dest, r.Cmd) == (24, 14));
        }

        // The result view's 再抽 draws for gold; the same view shows the new hero.
        mWorld.Scene.StepFor(1.5f);
        view.OnClickBuy();
        Assert.Equal(2, Convert.ToInt32(mWorld.Player.Next(24, 14).Args!["type"]));
        // The view already exists, so waiting for page.Show would return at once; the changed hero
        // id is what marks the second reply.
        mWorld.Player.Until(() => view.Data == 10001, "the second hero");
        Assert.Same(view, page.Show);
        Assert.Equal(("9", "640", "300"), (page.RankLabel.Text, page.PointLabel.Text, page.GoldCost.Text));
        Assert.Equal(LimitHeroController.TimesText(2), page.TimesLabel!.Text);
        Assert.Contains("9.热血的飞翔", Ranking(page));
        // Its free time of 0 leaves the label (and the countdown) as they were.
        string free = page.FreeLabel.Text;
        // Guards the point of the comparison: had the 0 been taken as a new countdown, the label
        // would read FreeNow.
        Assert.NotEqual(LimitHeroController.FreeNow, free);
        view.OnClickClose();
        Assert.False(view.Node.ActiveSelf);
    }

    [Fact]
    public void A_reopened_page_draws_the_kept_state_before_its_reply()
    {
        var page = Open();
        page.OnClickFree();
        mWorld.Player.Until(() => page.RankLabel!.Text == "12", "the draw");
        mWorld.Close();
        // With the reload refused, whatever the new page shows can only come from the state kept
        // by the draw. The page is opened without Open, so the first checks run after a single
        // step and wait for no reply.
        mWorld.Answer(24, 13, new { actionResult = new { result = 0, status = 0, msg = "活动繁忙" } });
        using var hooks = new RecordingHooks();
        var again = mWorld.Page<LimitHeroController>(LimitHeroController.Module, 8);
        mWorld.Scene.Step();
        Assert.Equal(("12", "520"), (again.RankLabel!.Text, again.PointLabel!.Text));
        Assert.Equal([10001, 10006, 10002], Heroes(again));
        // The toast proves that the refusal has been handled; only then does the unchanged place
        // show that a failed reply leaves the kept state alone.
        mWorld.Player.Until(() => hooks.Matching("ShowToast").Count == 1, "the refusal");
        Assert.Equal("12", again.RankLabel.Text);
    }

    [Fact]
    public void The_page_handles_a_free_price_a_first_hero_without_row_a_place_without_label_and_a_free_countdown()
    {
        State(s =>
        {
            s["gold_cost"] = 0;
            s["free_time"] = 2;
            s["my_rank"] = 101;
            s["next_num"] = 0;
            // Hero 99999 has no row and stands first, so the page must pass over it and name
            // 10005, the 黄忠 with three stars checked below.
            s["newHeroVO"] = new[] { new { heroid = 99999, num = 1 }, new { heroid = 10005, num = 1 } };
            // Only place 4 has a reward, which leaves the label of place 1 to be drawn as empty
            // text.
            s["rankGiftVO"] = new[] { new { rank = 4, awardVO = new[] { new { heroid = 10001, num = 1 } } } };
        });
        var page = Open();
        Assert.Equal((false, false, true), (page.GoldIcon!.Node.ActiveSelf, page.GoldCost!.Node.ActiveSelf, page.GoldFree!.ActiveSelf));
        Assert.Equal(("100+", LimitHeroController.TimesText(0)), (page.RankLabel!.Text, page.TimesLabel!.Text));
        Assert.Equal(("黄忠", 3), (page.NameLabel!.Text, StarsShown(page.Stars)));
        Assert.Equal("", Label(page, "Bottom/Tips/Reward/Label1"));
        Assert.Equal(TimeHelper.GetString(2), page.FreeLabel!.Text);

        mWorld.Player.Drain();
        page.OnClickFree();
        // Four frames of 0.25 s add up to exactly 1 in floating point, so one tick falls inside
        // the step: 2 becomes 1 here, and the second such step reaches 0 and opens the free draw
        // again.
        mWorld.Scene.StepFor(1f, 0.25f);
        Assert.Equal(TimeHelper.GetString(1), page.FreeLabel.Text);
        Assert.DoesNotContain(mWorld.Player.Drain(), r => (r.Dest, r.Cmd) == (24, 14));
        mWorld.Scene.StepFor(1f, 0.25f);
        Assert.Equal(LimitHeroController.FreeNow, page.FreeLabel.Text);
        page.OnClickFree();
        Assert.Equal(1, Convert.ToInt32(mWorld.Player.Next(24, 14).Args!["type"]));
    }

    /// <summary>
    /// The message is the same in each row, so the status alone picks the reaction: 99902 opens the
    /// gold shortage prompt, even for a free draw, and the other three show the server's text.
    /// </summary>
    [Theory]
    [InlineData(0, "ShowToast:活动已结束")]
    [InlineData(99903, "ShowToast:活动已结束")]
    [InlineData(12001, "ShowToast:活动已结束")]
    [InlineData(99902, "ShowGoldShortage")]
    public void A_refused_draw_always_says_why_and_changes_nothing(int status, string reaction)
    {
        var page = Open();
        mWorld.Answer(24, 14, new { actionResult = new { result = 0, status, msg = "活动已结束" } });
        using var hooks = new RecordingHooks();
        mWorld.Scene.Tap(page.Node.Find("Bottom/Free")!);
        mWorld.Player.Next(24, 14);
        mWorld.Player.Until(() => hooks.Calls.Count > 0, "the refusal's word");
        // Compares the whole list of calls, so a second toast or prompt would fail the test too.
        Assert.Equal([reaction], hooks.Calls);
        Assert.Null(page.Show);
    }

    /// <summary>
    /// 100 is the last place written as a number; 101 is the first to be cut to "100+".
    /// </summary>
    [Theory]
    [InlineData(100, "100")]
    [InlineData(101, "100+")]
    [InlineData(1, "1")]
    public void A_place_beyond_100_reads_100_plus(int rank, string text) => Assert.Equal(text, LimitHeroController.RankText(rank));

    /// <summary>
    /// Zero and below share the sure-draw text, so a negative count never reaches the player as a
    /// number.
    /// </summary>
    [Fact]
    public void The_guarantee_line_names_the_draws_left_or_the_sure_draw()
    {
        Assert.Equal("[00ffff]下次招募必得[ff6600]五星英雄[-]![-]", LimitHeroController.TimesText(0));
        Assert.Equal("[00ffff]下次招募必得[ff6600]五星英雄[-]![-]", LimitHeroController.TimesText(-1));
        Assert.Equal("[00ffff]再购买[00ff00]3[-]次后，下次招募必得[ff6600]五星英雄[-]![-]", LimitHeroController.TimesText(3));
    }

    /// <summary>
    /// Heights returns the close button, the pair of buttons and the times line in that order. The
    /// taller screen puts all three lower, and half a unit of rounding is allowed.
    /// </summary>
    [Theory]
    [InlineData(852, -450, -380, -321)]
    [InlineData(1136, -530.0, -440.0, -355.0)]
    public void The_result_views_buttons_sit_by_the_screens_height(float height, double close, double buttons, double times)
    {
        var (c, b, t) = LimitHeroShowController.Heights(height);
        Assert.Equal(close, c, 0.5);
        Assert.Equal(buttons, b, 0.5);
        Assert.Equal(times, t, 0.5);
    }

    /// <summary>Runs frames of 1/60 s of game time until <paramref name="condition"/> holds: the presentation runs on the frame clock.</summary>
    void Run(Func<bool> condition, string what) => Framework.Net.Wait.Until(condition, () => mWorld.Scene.Step(1f / 60), what);

    /// <summary>
    /// Calls the page's success handler directly, so no draw request is sent and the place and
    /// points stay those of the opening state.
    /// </summary>
    LimitHeroShowController ShowFor(LimitHeroController page, int heroId)
    {
        page.OnBuySucceed(heroId);
        mWorld.Scene.Step();
        return page.Show!;
    }

    [Fact]
    public void The_result_view_summons_zooms_the_hero_in_and_pops_five_stars_in_a_fifth_of_a_second_apart()
    {
        var page = Open();
        var view = ShowFor(page, 10001);
        var (close, buttons, _) = LimitHeroShowController.Heights(Config.RealHeight);
        Assert.Equal((close, buttons, buttons), (view.CloseButton!.Node.LocalPosition.Y, view.CheckButton!.Node.LocalPosition.Y, view.BuyButton!.Node.LocalPosition.Y));
        // The two buttons mirror each other about the middle, x = 0.
        Assert.Equal(-view.CheckButton.Node.LocalPosition.X, view.BuyButton.Node.LocalPosition.X);
        Assert.True(view.Animation1!.Node.ActiveSelf);
        Assert.False(view.Hero!.Node.ActiveSelf);
        Assert.False(view.Infomation!.ActiveSelf);

        Run(() => view.Hero.Node.ActiveSelf, "the summoning's end");
        Assert.False(view.Animation1.Node.ActiveSelf);
        // The hero appears at about three times its size; the tolerance allows for a zoom that has
        // already begun in the frame that ended the wait.
        Assert.Equal(3, view.Hero.Node.LocalScale.X, 0.2f);
        Assert.False(view.Infomation.ActiveSelf);
        Assert.Equal(("赵云", "stars_bg_5", 5), (view.NameLabel!.Text, view.Quality!.SpriteName, StarsShown(view.Stars)));
        Assert.Equal(("[ff6600]排名:[-] [00ff00]15", "[ff6600]积分:[-] 420"), (view.RankLabel!.Text, view.PointLabel!.Text));

        // From the zoom's end, on a fixed step: star i starts to shrink at i × 0.2 s and its sound waits 0.1 s more.
        Run(() => view.Infomation.ActiveSelf, "the zoom's end");
        // Null means not seen yet, so each slot keeps the first moment at which its star moved or
        // its sound fired.
        var started = new float?[5];
        var sounded = new float?[5];
        // 1.2 s covers the last star, which starts at 0.8 s, sounds at 0.9 s and must be back at
        // scale 1 by the end.
        for (float t = 0; t < 1.2f; t += 0.01f)
        {
            for (int i = 0; i < 5; i++)
            {
                var star = view.Stars[i].Node;
                // A waiting star rests at scale 4, so the first value under 3.999 marks the start
                // of its shrinking.
                if (started[i] == null && star.LocalScale.X < 3.999f) started[i] = t;
                // The delay component turns itself off once it has fired, which stands here for
                // the sound being played.
                if (sounded[i] == null && star.GetComponent<UIDelayCall>() is { Enabled: false }) sounded[i] = t;
            }
            mWorld.Scene.Step(0.01f);
        }
        for (int i = 0; i < 5; i++)
        {
            // The windows allow 0.001 s for float error and up to three steps of lag. Star 3, for
            // example, must start between 0.599 and 0.63 s and sound between 0.699 and 0.73 s.
            Assert.InRange(started[i]!.Value, i * 0.2f - 0.001f, i * 0.2f + 0.03f);
            Assert.InRange(sounded[i]!.Value, i * 0.2f + 0.1f - 0.001f, i * 0.2f + 0.13f);
        }
        Assert.False(view.Stars[5].Node.ActiveSelf);
        Assert.All(view.Stars.Take(5), s => Assert.Equal(1, s.Node.LocalScale.X, 0.01f));
    }

    [Fact]
    public void A_hero_without_a_row_shows_only_the_flourishes()
    {
        var page = Open();
        var view = ShowFor(page, 99999);
        Run(() => !view.Animation1!.Node.ActiveSelf, "the summoning's end");
        // Leaves time for a hero to appear late, so that the two checks do not pass merely because
        // they ran too early.
        mWorld.Scene.StepFor(1.5f);
        Assert.False(view.Hero!.Node.ActiveSelf);
        Assert.False(view.Infomation!.ActiveSelf);
    }

    [Fact]
    public void A_free_paid_draw_shows_the_free_label_in_the_result_view()
    {
        // The price comes from the event's state, so it has to be changed before the page loads;
        // the result view then reads it through the page's draw.
        State(s => s["gold_cost"] = 0);
        var page = Open();
        var view = ShowFor(page, 10005);
        Run(() => view.Infomation!.ActiveSelf, "the hero");
        Assert.Equal((false, false, true), (view.GoldIcon!.Node.ActiveSelf, view.GoldCost!.Node.ActiveSelf, view.GoldFree!.ActiveSelf));
    }
}
