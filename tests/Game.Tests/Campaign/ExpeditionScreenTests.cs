/*
 * Opens the expedition screen through ModuleManager and checks what its widgets show and which
 * requests its taps send. Open returns with the first ladder drawn; a test then taps nodes,
 * triggers the screen directly, or uses Redraw to edit the model's ladder in place and draw it
 * again without a request. Prices and button states follow from the user's VIP level and the
 * ladder's counters, so tests set the level and any extra config row before opening. Tests that
 * read requests after an action drain the queue first, because opening already sends a ladder
 * request.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Campaign;

/// <summary>The expedition screen opened as the training list opens it, over the sample player on loopback and the
/// play fixtures' ladder (stages 1 and 2 beaten, 3 open with the defender "守关者[b]3[/b]", one free reset, the
/// heart), driven through the widget tree the window draws.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ExpeditionScreenTests : IDisposable
{
    readonly CampaignWorld w = new();

    public ExpeditionScreenTests()
    {
        // Thirty zeroed counters make index 26 exist and start at 0, so a 1 found there later was
        // written by the screen. Tests that need another VIP level overwrite the 0 before they
        // open the screen.
        var user = GlobalModel.GetUser();
        (user.level, user.vip_lv, user.ext_icon) = (44, 0, new int[30]);
    }

    public void Dispose() => w.Dispose();

    static ExpeditionModel Model => (ExpeditionModel)ModelManager.GetModel(nameof(ExpeditionModel));

    ExpeditionController Open()
    {
        ModuleManager.Show(ModuleName.Expedition);
        var screen = ModuleManager.Current!.GetComponent<ExpeditionController>()!;
        // The reply to the opening request has to be handled before the stages can be checked, so
        // callers get a screen that already shows the sample ladder.
        Settle();
        return screen;
    }

    void Settle() => w.Settle();

    void Tap(Node? node) => w.Tap(node);

    /// <summary>Changes the held ladder and lets the screen draw it as after a reply.</summary>
    static void Redraw(ExpeditionController screen, Action<ExpeditionValue> change)
    {
        // The edit goes into the model's own value, so it also decides what a later tap or fight
        // does, not just what is drawn now.
        change(Model.Data!);
        screen.OnInitSucceed(null);
    }

    /// <summary>
    /// Fails when no dialog is live and also when more than one is, so a leftover dialog cannot be
    /// answered by mistake.
    /// </summary>
    Alert Dialog() => Assert.Single(w.Scene.Live<Alert>());

    /// <summary>
    /// Calls the dialog's handlers directly instead of tapping its buttons, then settles so that
    /// the requests set off by the answer have gone out.
    /// </summary>
    void Answer(Alert dialog, bool yes)
    {
        if (yes) dialog.OnClickYes();
        else dialog.OnClickNo();
        Settle();
    }

    static Node Part(Component view, string path) => view.Node.Find(path)!;

    static bool Shown(Component? widget) => widget is { Node.ActiveInHierarchy: true };

    [Fact]
    public void Opening_asks_for_the_ladder_and_draws_its_twelve_stages_in_three_parts()
    {
        var screen = Open();

        Assert.Equal("{}", CampaignWorld.Args(w.Player.Next(4, 22)));
        Assert.Equal(12, screen.Nodes.Count);
        // Stages fill the parts in order, four to each: indexes 0 to 3 lie under ExpeditionPart0,
        // 4 to 7 under ExpeditionPart1 and 8 to 11 under ExpeditionPart2.
        Assert.Equal(Enumerable.Range(0, 3).SelectMany(p => Enumerable.Repeat("ExpeditionPart" + p, 4)), screen.Nodes.Select(n => n.Node.Parent!.Name));
        Assert.Equal(["第一关", "第二关", "第三关", "最终关"],
            new[] { 0, 1, 2, 11 }.Select(i => Part(screen.Nodes[i], "HeroBody/Level").GetComponent<UILabel>()!.Text));
        // stage: chest picture, grey chest, glow, grey figure, flag
        var looks = screen.Nodes.Take(4).Select(n =>
        {
            var chest = Part(n, "Chest").GetComponent<UISprite>()!;
            var body = Part(n, "HeroBody").GetComponent<UITexture>()!;
            return (chest.SpriteName, chest.Color == new Color(0.5f, 0.5f, 0.5f), Part(n, "Chest/Effect").ActiveSelf,
                body.Color == new Color(0.5f, 0.5f, 0.5f), Part(n, "HeroBody/Flag").ActiveSelf);
        });
        // One stage for each state: claimed (open chest, greyed, no glow), ready to claim (open
        // chest, glowing), open to fight (figure in full colour, no flag) and still locked (grey
        // figure, no flag). The flag marks the two beaten stages, whose figures are grey as well.
        Assert.Equal([("chest_open1", true, false, true, true), ("chest_open2", false, true, true, true), ("chest3", false, false, false, false),
            ("chest1", false, false, true, false)], looks);
        // Hero 1004 is the one the sample marks with is_show among the three defenders of stage 3.
        Assert.Equal(AssetURI.GetHeroPath(XmlModel.Get<XmlHero>(1004)!.body_img ?? ""), Part(screen.Nodes[2], "HeroBody").GetComponent<UITexture>()!.TexturePath);
        Assert.Equal(new System.Numerics.Vector3(130, -10, 0), Part(screen.Nodes[2], "HeroBody").LocalPosition);
        // Only the stage that can be fought now pulses; the locked one after it has no tween.
        Assert.NotNull(Part(screen.Nodes[2], "HeroBody").GetComponent<TweenScale>());
        Assert.Null(Part(screen.Nodes[3], "HeroBody").GetComponent<TweenScale>());
        Assert.Equal("剩余重置次数：1", OndraHelper.GetLabel(screen, "Bottom/ResetTimes")!.Text);
        Assert.True(OndraHelper.GetNode(screen, "Top/Heart")!.ActiveSelf);
        Assert.Equal(1, GlobalModel.GetUser().ext_icon![ExpeditionController.ExpeditionCounter]);
    }

    [Fact]
    public void A_beaten_stage_stops_pulsing_and_rests_at_its_scale()
    {
        var screen = Open();
        var body = Part(screen.Nodes[2], "HeroBody");

        Redraw(screen, v => v.floorinfo![2].is_beat = 1);

        // Removing the tween alone could leave the figure at whatever size the pulse had reached,
        // so the resting scale of 0.6 is checked too.
        Assert.Null(body.GetComponent<TweenScale>());
        Assert.Equal(new System.Numerics.Vector3(0.6f, 0.6f, 1), body.LocalScale);
    }

    public static TheoryData<int, int, int, int> Counters => new()
    {
        // is_break, dreset, counter 26 before, after
        { 1, 0, 0, 1 },
        { 0, 1, 0, 1 },
        { 0, 0, 1, 0 },
    };

    [Theory, MemberData(nameof(Counters))]
    public void The_training_red_dot_stays_while_a_fight_without_revival_or_a_free_reset_remains(int isBreak, int dreset, int before, int after)
    {
        var screen = Open();
        // Set after opening, because the first draw already writes 1 for the sample's heart and
        // free reset. Each case starts from the opposite of its expected value, so passing proves
        // that the redraw wrote the counter.
        GlobalModel.GetUser().ext_icon![26] = before;

        Redraw(screen, v => (v.is_break, v.dreset) = (isBreak, dreset));

        Assert.Equal(after, GlobalModel.GetUser().ext_icon![26]);
        Assert.Equal(isBreak == 1, OndraHelper.GetNode(screen, "Top/Heart")!.ActiveSelf);
    }

    [Fact]
    public void A_short_counter_array_is_left_as_it_is()
    {
        // Length 26 ends at index 25, one short of the counter the screen writes. Drawing must
        // neither throw nor swap in a longer array.
        GlobalModel.GetUser().ext_icon = new int[26];
        var screen = Open();

        Assert.Equal(12, screen.Nodes.Count);
        Assert.Equal(new int[26], GlobalModel.GetUser().ext_icon);
    }

    [Fact]
    public void The_defender_popup_shows_names_literally_with_the_guild_and_one_head_per_hero()
    {
        var screen = Open();
        // A fourth hero on top of the sample's three shows that the heads follow the list; the two
        // left of the six slots stay hidden.
        Redraw(screen, v => v.floorinfo![2].maginfo = [.. v.floorinfo[2].maginfo!, new() { hero_id = 1001 }]);

        Tap(Part(screen.Nodes[2], "HeroBody"));
        var popup = screen.Userinfo!;
        Assert.True(popup.Node.ActiveSelf);
        // Each opening bracket of the name is written as "[[]", so the label prints "[b]" instead
        // of reading it as a tag. The guild is empty here, so its ff7100 part is left out
        // altogether.
        Assert.Equal("Lv.39 [ffff00]守关者[[]b]3[[]/b][-]", OndraHelper.GetLabel(popup, "Panel/Nickname")!.Text);
        Assert.Equal("30500", OndraHelper.GetLabel(popup, "Panel/Ability/Label")!.Text);
        Assert.Equal(("挑战", true), (OndraHelper.GetLabel(popup, "Panel/Confirm/Label")!.Text, OndraHelper.GetButton(popup, "Panel/Confirm")!.isEnabled));
        Assert.Equal([true, true, true, true, false, false], popup.Heads.Select(h => h!.Node.ActiveSelf));
        Assert.Equal(Vector3One, OndraHelper.GetNode(popup, "Panel")!.LocalScale);

        Tap(OndraHelper.GetNode(popup, "Panel/Cancel"));
        Assert.False(popup.Node.ActiveSelf);

        // The same popup object is filled again, so this also checks that nothing stays from stage
        // 3: the fourth head hides, and the button turns to the disabled "已挑战" of a beaten stage.
        Tap(Part(screen.Nodes[1], "HeroBody"));
        Assert.Equal("Lv.36 [ffff00]守关者2[-][ff7100][[]远征军团][-]", OndraHelper.GetLabel(popup, "Panel/Nickname")!.Text);
        Assert.Equal(("已挑战", false), (OndraHelper.GetLabel(popup, "Panel/Confirm/Label")!.Text, OndraHelper.GetButton(popup, "Panel/Confirm")!.isEnabled));
        Assert.Equal([true, true, true, false, false, false], popup.Heads.Select(h => h!.Node.ActiveSelf));
    }

    /// <summary>
    /// The second row covers a trap: the guild "ff0000" is harmless alone, but inside the brackets
    /// drawn around it, it would become a colour tag, so that outer opening bracket is escaped as
    /// well. In the third row both the outer bracket and the guild's own are escaped.
    /// </summary>
    [Theory]
    [InlineData("甲", "", "Lv.7 [ffff00]甲[-]")]
    [InlineData("[ff0000]红名", "ff0000", "Lv.7 [ffff00][[]ff0000]红名[-][ff7100][[]ff0000][-]")]
    [InlineData("乙", "[-]帮", "Lv.7 [ffff00]乙[-][ff7100][[][[]-]帮][-]")]
    public void A_defenders_name_and_guild_never_act_as_colour_tags(string nickname, string fname, string line) =>
        Assert.Equal(line, UIExpeditionUserinfo.NameLine(new ExpeditionNodeValue { level = 7, nickname = nickname, fname = fname }));

    static readonly System.Numerics.Vector3 Vector3One = System.Numerics.Vector3.One;

    [Fact]
    public void A_heart_fight_starts_at_once_and_its_win_hides_the_popup_and_redraws_the_ladder()
    {
        var screen = Open();
        // Without this, the (4,22) read further down could be the one from opening instead of the
        // one the win sends.
        w.Player.Drain();
        Tap(Part(screen.Nodes[2], "HeroBody"));

        Tap(OndraHelper.GetNode(screen.Userinfo!, "Panel/Confirm"));

        Assert.Equal("{floor_id: int 3}", CampaignWorld.Args(w.Player.Next(4, 23)));
        w.Player.Next(4, 22);
        Assert.False(screen.Userinfo!.Node.ActiveSelf);
        Assert.Empty(w.Scene.Live<Alert>());
        w.PlayBattle();
    }

    [Fact]
    public void Without_the_heart_a_fight_offers_a_revival_at_the_price_of_todays_next_and_fights_after_buying_it()
    {
        GlobalModel.GetUser().vip_lv = 3;
        var screen = Open();
        // No heart and one revival already bought, so the price asked is that of the second: 40 at
        // VIP level 3.
        Redraw(screen, v => (v.is_break, v.bnum) = (0, 1));
        w.Player.Drain();

        screen.OnUserTrigger(ExpeditionEventType.CLICK_FIGHT, Model.Data!.floorinfo![2]);
        var dialog = Dialog();
        Assert.Equal("是否花费40元宝复活，继续挑战？", dialog.uiText!.Text);
        // Declining must send neither the purchase nor the fight. The second round answers yes,
        // and the fight for stage 3 then follows the purchase without another trigger.
        Answer(dialog, false);
        Assert.Empty(w.Player.Drain());

        screen.OnUserTrigger(ExpeditionEventType.CLICK_FIGHT, Model.Data!.floorinfo![2]);
        Answer(Dialog(), true);
        Assert.Equal("{}", CampaignWorld.Args(w.Player.Next(4, 25)));
        Assert.Equal("{floor_id: int 3}", CampaignWorld.Args(w.Player.Next(4, 23)));
        w.PlayBattle();
    }

    /// <summary>
    /// The three ways to have nothing to sell. In the last row "1,20" counts as a single entry at
    /// index 0, while one revival bought asks for index 1, so the price is missing although the
    /// limit of 3 still allows a purchase. Reaching the limit is ordinary play, so that row expects
    /// no log line.
    /// </summary>
    public static TheoryData<string, int, string?, int, string?> NoRevival => new()
    {
        // case, VIP level, own fight price list (null: the archive's row; "-": no row), bnum, the log line
        { "at the limit", 3, null, 2, null },
        { "no VIP row", 30, "-", 0, "远征没有VIP配置: 30" },
        { "a price list shorter than its limit", 31, "1,20", 1, "远征复活价格缺失: VIP 31 第 1 项" },
    };

    [Theory, MemberData(nameof(NoRevival))]
    public void Without_a_revival_to_buy_a_fight_only_says_none_are_left(string what, int vip, string? prices, int bnum, string? logged)
    {
        // The case name only labels the run; the discard marks the parameter as deliberately
        // unused.
        _ = what;
        GlobalModel.GetUser().vip_lv = vip;
        if (prices is not null and not "-") ConfigRows.Add(new XmlVip { vip_level = vip, conquer_fight_limit = 3, conquer_fight_cost = prices });
        var screen = Open();
        Redraw(screen, v => (v.is_break, v.bnum) = (0, bnum));
        w.Player.Drain();

        screen.OnUserTrigger(ExpeditionEventType.CLICK_FIGHT, Model.Data!.floorinfo![2]);
        w.Scene.Step();

        Assert.Equal(["toast:今天的挑战次数已用完。"], w.Alerts.Shown);
        Assert.Empty(w.Scene.Live<Alert>());
        Assert.Empty(w.Player.Drain());
        if (logged != null) Assert.Contains(logged, w.Log.Messages());
    }

    [Fact]
    public void The_free_reset_asks_first_then_resets_and_the_ladder_returns_to_its_foot()
    {
        var screen = Open();
        var scroll = OndraHelper.Get<UIScrollView>(screen, "ScrollView")!;
        var foot = scroll.Node.LocalPosition;
        // Moves the ladder well away from its foot, since the final position check would pass
        // without any scrolling back if it had never moved.
        scroll.MoveRelative(new System.Numerics.Vector3(0, -900, 0));
        w.Player.Drain();

        Tap(OndraHelper.GetNode(screen, "Bottom/Reset"));
        Answer(Dialog(), true);

        Assert.Equal("{}", CampaignWorld.Args(w.Player.Next(4, 26)));
        w.Player.Next(4, 22);
        // Compared to one decimal place, as the position is a float reached by moving.
        Assert.Equal(foot.Y, scroll.Node.LocalPosition.Y, 1);
    }

    /// <summary>
    /// rnum counts the paid resets used and picks the next price: 0 gives 50 at VIP 4, 1 gives 100
    /// at VIP 9. At VIP 2 the free button stays enabled so that a tap can point to higher VIP
    /// levels; at VIP 14 with three used it is disabled, and the empty text means no tap is tried.
    /// </summary>
    public static TheoryData<int, int, bool, bool, bool, string> Resets => new()
    {
        // VIP level, rnum, paid button shown, free button shown and enabled, then what a tap says
        { 4, 0, true, false, false, "是否花费50元宝重置？" },
        { 9, 1, true, false, false, "是否花费100元宝重置？" },
        { 2, 0, false, true, true, "提升VIP等级可获得更多重置次数" },
        { 14, 3, false, true, false, "" },
    };

    [Theory, MemberData(nameof(Resets))]
    public void With_no_free_reset_left_the_VIP_row_prices_a_paid_one_until_its_limit(int vip, int rnum, bool paid, bool free, bool enabled, string said)
    {
        GlobalModel.GetUser().vip_lv = vip;
        var screen = Open();

        Redraw(screen, v => (v.dreset, v.rnum) = (0, rnum));

        var paidButton = OndraHelper.GetButton(screen, "Bottom/CostReset")!;
        var freeButton = OndraHelper.GetButton(screen, "Bottom/Reset")!;
        Assert.Equal((paid, free), (paidButton.Node.ActiveSelf, freeButton.Node.ActiveSelf));
        Assert.Equal("剩余重置次数：0", OndraHelper.GetLabel(screen, "Bottom/ResetTimes")!.Text);
        // The paid rows carry false only as a filler, since the enabled state matters just when
        // the free button is on show.
        if (free) Assert.Equal(enabled, freeButton.isEnabled);
        Assert.Equal(!paid, !screen.CanBuy);
        if (said == "") return;
        Tap(paid ? paidButton.Node : freeButton.Node);
        // A purchase question is a live Alert in the scene, while a plain message is read from the
        // recorded alerts, where it carries the prefix "dialog:".
        if (paid) Assert.Equal(said, Dialog().uiText!.Text);
        else Assert.Equal(["dialog:" + said], w.Alerts.Shown);
    }

    [Fact]
    public void A_paid_reset_price_list_shorter_than_its_limit_offers_no_purchase_and_says_so_in_the_log()
    {
        GlobalModel.GetUser().vip_lv = 12;
        ConfigRows.Add(new XmlVip { vip_level = 12, conquer_reload_limit = 2, conquer_reload_cost = "1,50" });
        var screen = Open();

        // One paid reset used asks for price index 1, but "1,50" holds only index 0. The limit of
        // 2 would still allow the purchase, so it is the missing price that withdraws the offer
        // and brings back the free button with its VIP hint.
        Redraw(screen, v => (v.dreset, v.rnum) = (0, 1));

        Assert.False(OndraHelper.GetNode(screen, "Bottom/CostReset")!.ActiveSelf);
        Assert.True(OndraHelper.GetNode(screen, "Bottom/Reset")!.ActiveSelf);
        Assert.False(screen.CanBuy);
        Assert.Contains("远征重置价格缺失: VIP 12 第 1 项", w.Log.Messages());
        Tap(OndraHelper.GetNode(screen, "Bottom/Reset"));
        Assert.Equal(["dialog:提升VIP等级可获得更多重置次数"], w.Alerts.Shown);
    }

    [Fact]
    public void A_ready_chest_is_claimed_and_shown_a_locked_one_says_why_and_a_claimed_one_does_nothing()
    {
        var screen = Open();
        w.Player.Drain();

        Tap(Part(screen.Nodes[0], "Chest"));
        Assert.Empty(w.Player.Drain());
        Tap(Part(screen.Nodes[2], "Chest"));
        // The list must hold exactly this one toast, which also proves that the tap on the claimed
        // chest before it said nothing.
        Assert.Equal(["toast:请先征服本片区域的守关英雄。"], w.Alerts.Shown);
        Assert.Empty(w.Player.Drain());

        Tap(Part(screen.Nodes[1], "Chest"));
        Assert.Equal("{floor_id: int 2}", CampaignWorld.Args(w.Player.Next(4, 24)));
        Assert.Equal(2, RewardPopup.Instance?.Data.Count);
        var chest = Part(screen.Nodes[1], "Chest").GetComponent<UISprite>()!;
        Assert.Equal((new Color(0.5f, 0.5f, 0.5f), false), (chest.Color, Part(screen.Nodes[1], "Chest/Effect").ActiveSelf));
    }

    /// <summary>
    /// A mark wins even when it stands on hero id 0, so "0:1,1005:0" gives 0 and does not fall back
    /// to the first hero. With no mark, two heroes give the first one, while one or none gives 0.
    /// </summary>
    public static TheoryData<string, int> Figures => new()
    {
        // heroes as "id:is_show" and the figure drawn
        { "1004:1,1005:0", 1004 },
        { "1004:0,1005:1", 1005 },
        { "1004:0", 0 },
        { "1004:0,1005:0", 1004 },
        { "0:1,1005:0", 0 },
        { "", 0 },
    };

    [Theory, MemberData(nameof(Figures))]
    public void The_figure_is_the_marked_hero_else_the_first_of_two_or_more(string heroes, int figure)
    {
        var stage = new ExpeditionNodeValue
        {
            maginfo = [.. heroes.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(h => h.Split(':'))
                .Select(p => new ExpeditionHeroValue { hero_id = int.Parse(p[0]), is_show = int.Parse(p[1]) })],
        };
        Assert.Equal(figure, UIExpeditionNode.FigureOf(stage));
    }

    [Fact]
    public void A_stage_past_the_twelfth_has_no_title_and_a_lone_unmarked_defender_keeps_the_picture()
    {
        var screen = Open();
        var body = Part(screen.Nodes[3], "HeroBody").GetComponent<UITexture>()!;
        var before = body.TexturePath;

        Redraw(screen, v =>
        {
            // Titles go by floor_id, not by position, so the fourth node loses its title once its
            // id is 13. Its single unmarked hero yields figure 0, which leaves the texture path
            // alone.
            v.floorinfo![3].floor_id = 13;
            v.floorinfo[3].maginfo = [new() { hero_id = 1001 }];
        });

        Assert.Equal("", Part(screen.Nodes[3], "HeroBody/Level").GetComponent<UILabel>()!.Text);
        Assert.Equal(before, body.TexturePath);
    }

    [Fact]
    public void The_rules_page_opens_and_closes_and_return_goes_back_to_the_training_list()
    {
        var screen = Open();
        // Both buttons lie whole under the player's bar, not in the strip above it where the bar cut them.
        var bar = OndraHelper.GetNode(screen, "SubUserInfoBattle(Clone)/Background")!.GetComponent<UIWidget>()!.WorldCorners;
        foreach (var path in new[] { "Top/Desc", "Top/Return" })
            Assert.True(OndraHelper.GetNode(screen, path)!.GetComponent<UIWidget>()!.WorldCorners.Max(c => c.Y) <= bar.Min(c => c.Y), path + " does not lie below the bar");
        // Nor do they cover a figure of the first four stages, the ones in sight as the ladder opens.
        foreach (var path in new[] { "Top/Desc", "Top/Return" })
        {
            var button = OndraHelper.GetNode(screen, path)!.GetComponent<UIWidget>()!.WorldCorners;
            foreach (var stage in screen.Nodes.Take(4))
            {
                var figure = Part(stage, "HeroBody").GetComponent<UIWidget>()!.WorldCorners;
                // Two boxes are apart when, on at least one axis, one ends before or exactly where
                // the other begins; touching edges therefore pass. A button spanning x 0 to 100 is
                // clear of a figure spanning 100 to 200 at any height.
                bool apart = button.Max(c => c.X) <= figure.Min(c => c.X) || figure.Max(c => c.X) <= button.Min(c => c.X)
                    || button.Max(c => c.Y) <= figure.Min(c => c.Y) || figure.Max(c => c.Y) <= button.Min(c => c.Y);
                Assert.True(apart, $"{path} covers the figure of {stage.Node.Name}");
            }
        }

        Tap(OndraHelper.GetNode(screen, "Top/Desc"));
        Assert.True(OndraHelper.GetNode(screen, "Description")!.ActiveSelf);
        Tap(OndraHelper.GetNode(screen, "Description/Close"));
        Assert.False(OndraHelper.GetNode(screen, "Description")!.ActiveSelf);

        Tap(OndraHelper.GetNode(screen, "Top/Return"));
        Assert.Equal(ModuleName.Training, ModuleManager.Current?.Name);
        // Leaving must detach the screen from the model, or a later ladder reply would still call
        // into a screen that is gone.
        Assert.False(Model.HasObserver(ExpeditionEventType.INIT_SUCCEED));
    }
}
