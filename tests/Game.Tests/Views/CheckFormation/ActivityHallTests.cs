/*
 * Checks the activity hall, its countdown and entry rules, and its image cells. Tests of the whole
 * hall create a SamplePlayer, drain its start-up traffic, show the module and usually wait for the
 * contest's reply before clicking. Cell tests use the Cell helper to draw one image from a
 * hand-made ActivityValue without opening the hall. User level, opening rows and models are shared
 * global state, so a test sets the level or row it depends on before the cell is drawn.
 */
using Game.Tests.Framework.Core;
using Game.Tests.State;
using Platform.UI;

namespace Game.Tests.Views.CheckFormation;

/// <summary>The activity hall opened against the test server's (39,1), and its image cells.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ActivityHallTests : IDisposable
{
    readonly ViewScene mScene = new();

    /// <summary>
    /// Only the layer is prepared here. Tests that need the server own their player through a using
    /// declaration, so the player is gone before Dispose takes down the scene.
    /// </summary>
    public ActivityHallTests() => mScene.AddModuleLayer();

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// Rounds up to whole days and ignores the sign: 86400 seconds are exactly one day, one second
    /// more counts as two, and -86401 gives two as well.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(86400, 1)]
    [InlineData(86401, 2)]
    [InlineData(-86401, 2)]
    public void The_countdown_counts_a_started_day_as_whole(int seconds, int days) => Assert.Equal(days, ActivityController.Days(seconds));

    [Fact]
    public void The_hall_lists_nineteen_entries_clears_two_counters_and_opens_the_contest_when_the_server_says_so()
    {
        using var player = new SamplePlayer(mScene);
        player.Drain();
        var user = GlobalModel.GetUser();
        // Both counters start above zero, so the zeros asserted later can only come from opening
        // the hall. The array is replaced whole to make sure that slots 5 and 7 exist.
        user.ext_icon = new int[31];
        user.ext_icon[5] = 1;
        user.ext_icon[7] = 3;
        ModuleManager.Show(ActivityController.Module);
        mScene.Step();
        var hall = mScene.Live<ActivityController>().Single();
        Assert.Equal(19, hall.list.Count);
        var entries = hall.list.Cast<ActivityValue>().ToList();
        Assert.True(entries[0].flag);
        Assert.Equal((0, 0), (user.ext_icon[5], user.ext_icon[7]));
        // The first two images lie on opposite sides of the path: dir is positive only for the
        // second.
        Assert.Equal([false, true], entries.Take(2).Select(e => e.dir > 0));
        Assert.Equal(1, entries.Count(e => e.isLast));
        Assert.Equal(1, Convert.ToInt32(player.Next(39, 1).Args!["activity"]));
        // ToList copied the list but not its entries, so this wait ends only if the reply changes
        // the time on the very object the hall already shows.
        player.Until(() => entries[1].time == 0, "the contest's opening");
    }

    [Fact]
    public void The_return_button_closes_the_hall()
    {
        using var player = new SamplePlayer(mScene);
        player.Drain();
        ModuleManager.Show(ActivityController.Module);
        mScene.Step();
        var hall = mScene.Live<ActivityController>().Single();
        // The pattern also holds when there is no alert at all. The tap has to wait because a
        // blocking alert would still be covering the screen while the reply is pending.
        player.Until(() => ConnectAlert.Instance is not { IsBlocking: true }, "the contest's reply");
        mScene.Tap(OndraHelper.GetNode(hall.Node, "ReturnBtn")!);
        mScene.Step();
        // Hiding the screen and destroying it both count as closed.
        Assert.True(hall.Node.IsDestroyed || !hall.Node.ActiveInHierarchy);
        Assert.Empty(mScene.Live<ActivityController>());
    }

    [Fact]
    public void A_jump_to_a_screen_that_does_not_exist_leaves_the_player_in_the_hall()
    {
        using var player = new SamplePlayer(mScene);
        player.Drain();
        // A click on a level-locked image ends in a toast, so the level is raised to let the click
        // get as far as the jump.
        GlobalModel.GetUser().level = 100;
        ModuleManager.Show(ActivityController.Module);
        mScene.Step();
        var hall = mScene.Live<ActivityController>().Single();
        player.Until(() => ConnectAlert.Instance is not { IsBlocking: true }, "the contest's reply");
        // Every screen the hall lists exists by now: one entry is given a module that has no template.
        var cell = hall.content!.Children.Select(c => c.GetComponent<UIActivityItemRenderer>()!)
            .First(c => c.Data is ActivityValue { time: 0 });
        ((ActivityValue)cell.Data!).module = "NoSuchScreen";
        // Capturing starts just before the click, so the single warning counted below belongs to
        // this jump and not to the hall's own loading.
        using var log = new LogCapture();
        cell.OnClickImage();
        mScene.Step();
        // The failed load must leave the hall as the current module, and the next check also
        // covers a destruction that is only queued.
        Assert.Same(hall.Node, ModuleManager.Current);
        Assert.False(hall.Node.IsDestroyed || hall.Node.IsDestroying);
        Assert.Equal(1, log.CountMentions(Platform.Diagnostics.LogLevel.Warning, "Load Failed Modules/NoSuchScreen"));
    }

    [Fact]
    public void The_last_image_opens_the_second_boss()
    {
        using var player = new SamplePlayer(mScene);
        player.Drain();
        ModuleManager.Show(ActivityController.Module);
        mScene.Step();
        var hall = mScene.Live<ActivityController>().Single();
        // The contest's answer must be in before the click, since the alert blocks the screen
        // until then.
        player.Until(() => ConnectAlert.Instance is not { IsBlocking: true }, "the contest's reply");
        var cell = hall.content!.Children.Select(c => c.GetComponent<UIActivityItemRenderer>()!)
            .Single(c => c.Data is ActivityValue { isLast: true });
        Assert.Equal(ModuleName.DiaodaBattle, ((ActivityValue)cell.Data!).module);
        cell.OnClickImage();
        // The screen is awaited rather than read after one Step, because it may appear only some
        // frames after the click.
        player.Until(() => mScene.Live<DiaodaController>().Any(), "the second boss's screen");
    }

    [Fact]
    public void Every_image_keeps_its_own_cell_while_scrolling_and_the_scroll_knows_the_whole_path()
    {
        using var player = new SamplePlayer(mScene);
        player.Drain();
        ModuleManager.Show(ActivityController.Module);
        mScene.Step();
        var hall = mScene.Live<ActivityController>().Single();
        var cells = hall.content!.Children.ToList();
        Assert.Equal(19, cells.Count);
        // Remembers which value each cell holds, in child order. If scrolling recycled the cells
        // for other entries, the comparison at the end would differ.
        var before = cells.Select(c => c.GetComponent<UIActivityItemRenderer>()!.Data).ToList();
        var scroll = hall.content.Node.Parent!.GetComponent<UIListScrollView>()!;
        // Extents are half sizes, hence the doubling. Nineteen images at 260 units plus 80 of
        // margin make 5020, the full path and not just its visible part.
        Assert.Equal(260 * 19 + 80f, scroll.CustomBounds.extents.Y * 2);
        scroll.MoveRelative(new System.Numerics.Vector3(0, 2000, 0));
        mScene.StepFor(0.5f);
        Assert.Equal(before, cells.Select(c => c.GetComponent<UIActivityItemRenderer>()!.Data));
    }

    /// <summary>
    /// A missing season record, null here, must count as no fights left and must not throw.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void The_ranked_seasons_image_is_dotted_while_fights_are_left(int? fights, bool dotted)
    {
        var season = ModelManager.GetModel<HeroRankModel>();
        season.OpenEnterArenaListValue = fights is { } left ? new OpenEnterArenaListValue { otherinfo = new OpenEnterOtherValue { fight_num = left } } : null;
        // The season model is shared through ModelManager, so the value is removed even when the
        // assertion fails; a leftover would put a dot on the image in later tests.
        try { Assert.Equal(dotted, ActivityController.BuildEntries().Single(e => e.module == "HeroRank").flag); }
        finally { season.OpenEnterArenaListValue = null; }
    }

    [Fact]
    public void An_image_shows_its_features_caption_and_the_grey_one_while_locked()
    {
        // With time left at 0 the image is open and uses the module name as its sprite. A time of
        // 7 selects the sprite with the _D suffix and turns on the countdown label.
        var open = Cell(new ActivityValue { module = "Arena", dir = 1 });
        var image = open.Node.Find("Image")!.GetComponent<UISprite>()!;
        Assert.Equal(("Arena", "竞技场"), (image.SpriteName, image.Atlas!.GetSprite(image.SpriteName)!.StandInText));
        var grey = Cell(new ActivityValue { module = "DiamondBattle", dir = 1, time = 7 });
        var greyImage = grey.Node.Find("Image")!.GetComponent<UISprite>()!;
        var (caption, greyCaption) = (image.Atlas.GetSprite(image.SpriteName)!, greyImage.Atlas!.GetSprite(greyImage.SpriteName)!);
        Assert.Equal(("DiamondBattle_D", "矿山争夺"), (greyImage.SpriteName, greyCaption.StandInText));
        Assert.NotEqual(caption.StandInColor, greyCaption.StandInColor);
        Assert.True(grey.Node.Find("Image/Time")!.ActiveSelf);
    }

    [Fact]
    public void A_locked_image_shows_its_level_and_the_grey_picture_and_toasts_the_rows_hint()
    {
        // The output text holds a backslash followed by the letter n, not a line break. The cell
        // must turn the pair into a real break, as the label check below shows.
        ConfigRows.Add(new XmlOpenConditions { id = "Arena", open_point = 30, point_out = "30级开启竞技场", output = "挑战\\n玩家" });
        GlobalModel.GetUser().level = 20;
        var cell = Cell(new ActivityValue { module = "Arena", dir = -1, flag = true });
        Assert.Equal("Arena_D", cell.Node.Find("Image")!.GetComponent<UISprite>()!.SpriteName);
        // A negative dir puts the image 160 units to the left of the path's middle.
        Assert.Equal(-160, cell.Node.Find("Image")!.LocalPosition.X);
        // The value has its flag set, yet the dot stays hidden because the lock takes precedence.
        Assert.False(cell.Node.Find("Image/Flag")!.ActiveSelf);
        Assert.True(cell.Node.Find("Image/Locker")!.ActiveSelf);
        Assert.Equal("挑战\n玩家", cell.Node.Find("Desc")!.GetComponent<UILabel>()!.Text);
        using var hooks = new RecordingHooks();
        cell.OnClickImage();
        Assert.Equal(["ShowToast:30级开启竞技场"], hooks.Matching("ShowToast"));

        // At exactly the opening level the image is open.
        var told = new List<string>();
        // Attached only after the locked click; the recorded list therefore covers the open click
        // alone.
        cell.eventHandler = (type, _) => told.Add(type);
        GlobalModel.GetUser().level = 30;
        // A new level in the user model does not redraw a cell that is already drawn, so the
        // redraw is requested by hand.
        cell.InvalidNow();
        mScene.Step();
        Assert.Equal(("Arena", false), (cell.Node.Find("Image")!.GetComponent<UISprite>()!.SpriteName, cell.Node.Find("Image/Locker")!.ActiveSelf));
        cell.OnClickImage();
        // The count is still one: the second click raised no new toast and went to the event
        // handler instead.
        Assert.Single(hooks.Matching("ShowToast"));
        Assert.Equal(["Click"], told);
    }

    /// <summary>The level "30" was drawn over the lock's glyph: lock, digits and caption now sit apart, for a three-digit level too.</summary>
    /// <summary>Most of the test server's hall rows had an empty description, so a locked image said nothing of what it holds.</summary>
    [Fact]
    public void Every_image_with_an_opening_row_of_the_test_server_describes_its_feature()
    {
        using var player = new SamplePlayer(mScene);
        player.Drain();
        // Level 1 is low enough that the entries with an opening row show their lock, which is
        // asserted for each of them below.
        GlobalModel.GetUser().level = 1;
        ModuleManager.Show(ActivityController.Module);
        mScene.Step();
        var cells = mScene.Live<ActivityController>().Single().content!.Children.Select(c => c.GetComponent<UIActivityItemRenderer>()!).ToList();
        // Entries whose module has no opening row have no description to read, so they are left
        // out.
        var described = cells.Where(c => XmlModel.Get<XmlOpenConditions>(((ActivityValue)c.Data!).module) != null).ToList();
        // Assert.All passes on an empty list; the minimum of 15 keeps the test from succeeding
        // when the rows failed to load.
        Assert.True(described.Count >= 15, $"only {described.Count} hall entries have an opening row");
        Assert.All(described, c =>
        {
            var desc = c.Node.Find("Desc")!;
            Assert.True(desc.ActiveSelf && desc.GetComponent<UILabel>()!.Text.Length > 0, ((ActivityValue)c.Data!).module + " has no description");
            Assert.True(c.Node.Find("Image/Locker")!.ActiveSelf);
        });
    }

    /// <summary>Only the images scrolled the path; most of the screen between them is ground, where a drag did nothing.
    /// On a taller screen the ground stopped short of the bottom, and the city showed (and took taps) below it.</summary>
    [Theory]
    [InlineData(640, 1136)]
    [InlineData(360, 800)]
    public void A_drag_on_the_ground_down_to_the_screens_bottom_scrolls_the_path(int width, int height)
    {
        // The size must be set before the layer and the hall are made, since both are laid out for
        // the screen they find.
        Config.ApplyScreenSize(width, height);
        using var player = new SamplePlayer(mScene);
        player.Drain();
        mScene.AddModuleLayer();
        ModuleManager.Show(ActivityController.Module);
        mScene.StepFor(1f);
        var hall = mScene.Live<ActivityController>().Single();
        player.Until(() => ConnectAlert.Instance is not { IsBlocking: true }, "the contest's reply");
        var path = hall.Node.Find("ScrollView")!;
        // Beside the images' path, just above the screen's bottom: only the ground is there.
        var ground = new System.Numerics.Vector2(300, hall.Node.WorldPosition.Y - Config.RealHeight + 60);
        // Proves that the press lands on the ground itself. Without this check the drag could
        // begin on an image and pass for the wrong reason.
        Assert.Same(hall.Node.Find("Background"), mScene.HitAt(ground));
        var before = path.LocalPosition.Y;
        mScene.Host.MovePointer(ground);
        mScene.Host.PressPointer();
        mScene.Step();
        // Moves 200 units up in five steps with a frame after each, so the drag is seen as
        // movement and not as one jump. Only 100 units of scroll are demanded, which leaves room
        // for a drag threshold.
        for (var i = 1; i <= 5; i++)
        {
            mScene.Host.MovePointer(ground + new System.Numerics.Vector2(0, 40 * i));
            mScene.Step();
        }
        mScene.Host.ReleasePointer();
        mScene.Step();
        Assert.True(path.LocalPosition.Y > before + 100, $"the path moved from {before} to {path.LocalPosition.Y}");
    }

    [Theory]
    [InlineData(30)]
    [InlineData(100)]
    public void A_locks_level_keeps_clear_of_the_lock_and_of_its_caption(int level)
    {
        // Level 1 is below both opening levels, so the lock is drawn; 100 is the harder case
        // because its third digit takes more width.
        ConfigRows.Add(new XmlOpenConditions { id = "Arena", open_point = level, point_out = "" });
        GlobalModel.GetUser().level = 1;
        var locker = Cell(new ActivityValue { module = "Arena", dir = 1 }).Node.Find("Image/Locker")!;
        Assert.True(locker.ActiveSelf);
        // The three boxes are measured in the locker's own space, so their edges can be compared
        // directly from left to right: lock, digits, caption.
        var (lockBox, digits, caption) = (UIBounds.Calculate(locker, locker.Find("Lock")!), UIBounds.Calculate(locker, locker.Find("Number")!),
            UIBounds.Calculate(locker, locker.Find("Caption")!));
        var drawn = new List<UISprite>();
        locker.Find("Number")!.GetComponentsInChildren(drawn);
        // Each digit is a sprite of its own. Cutting the prefix from num_3 and num_0 and joining
        // the rest gives 30, which also proves the order of the digits.
        Assert.Equal(level.ToString(), string.Concat(drawn.Select(s => s.SpriteName!["num_".Length..])));
        Assert.True(lockBox.XMax < digits.XMin, $"the lock ends at {lockBox.XMax}, the digits start at {digits.XMin}");
        Assert.True(digits.XMax < caption.XMin, $"the digits end at {digits.XMax}, the caption starts at {caption.XMin}");
    }

    [Fact]
    public void A_countdown_image_toasts_its_days_and_an_open_one_reports_click()
    {
        var told = new List<string>();
        var cell = Cell(new ActivityValue { module = "DiamondBattle", dir = 1, time = 7 });
        cell.eventHandler = (type, _) => told.Add(type);
        Assert.Equal("DiamondBattle_D", cell.Node.Find("Image")!.GetComponent<UISprite>()!.SpriteName);
        using var hooks = new RecordingHooks();
        // Seven days are left, so this click only toasts and the handler hears nothing. Once time
        // is 0 and the cell is redrawn, the next click reports Click and adds no toast.
        cell.OnClickImage();
        ((ActivityValue)cell.Data!).time = 0;
        cell.InvalidNow();
        cell.OnClickImage();
        Assert.Equal(["ShowToast:7天后开放"], hooks.Matching("ShowToast"));
        Assert.Equal(["Click"], told);
        Assert.False(cell.Node.Find("Desc")!.ActiveSelf);
    }

    [Fact]
    public void A_failed_answer_that_is_not_the_halls_own_raises_nothing()
    {
        // The result is dropped because the call matters only for having the model in place before
        // the reply arrives.
        _ = ModelManager.GetModel<ActivityModel>();
        using var hooks = new RecordingHooks();
        var failure = new ASObject { ["actionResult"] = new ASObject { ["result"] = 0, ["status"] = 99901, ["msg"] = "活动未开启" } };
        // Hands the reply straight to the socket manager, without a server. It carries the hall's
        // own command (39,1) but a failed result with a status the hall does not handle, and no
        // recorded hook may fire.
        SocketManager.GetInstance().OnReceive(new Network.SocketProtocol { Dest = 39, Cmd = 1, Sn = 7, Response = failure });
        Assert.Empty(hooks.Calls);
    }

    /// <summary>
    /// Draws one image directly under the scene root. No hall listens to it, so eventHandler stays
    /// unset until a test attaches its own.
    /// </summary>
    UIActivityItemRenderer Cell(ActivityValue value)
    {
        var cell = AssetManager.LoadAtModule("ActivityItemRenderer", ActivityController.Module)!.Instantiate(mScene.Root).GetComponent<UIActivityItemRenderer>()!;
        cell.Data = value;
        mScene.Step();
        return cell;
    }
}
