/*
 * Tests the training path at three depths: the entry list from TrainingController.GetDataProvider,
 * one UITrainingItemRenderer cell placed alone in the scene, and the whole module opened through
 * ModuleManager. Each test case gets its own ViewScene with a module layer, but the awakening
 * switch and the player's data are global state shared with other tests. The class therefore
 * belongs to the global-state collection, and Dispose puts the switch back. Tests prepare that
 * global state first, because the entries and cells are derived from it.
 */
using Game.Tests.Framework.Core;
using Game.Tests.State;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.City.Social;

/// <summary>The training path: its entries with and without the awakening switch, its locked pictures, the screen.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class TrainingTests : IDisposable
{
    readonly ViewScene mScene = new();
    /// <summary>
    /// Read while xUnit builds the instance for a test case, before the body can change the static
    /// switch, so Dispose can restore the earlier value even when an assertion fails.
    /// </summary>
    readonly bool mAwaken = Config.Awaken;

    public TrainingTests() => mScene.AddModuleLayer();

    public void Dispose()
    {
        Config.Awaken = mAwaken;
        mScene.Dispose();
    }

    /// <summary>
    /// The last side follows from the entry count: with the switch on there are nine entries, so
    /// the last index is 8, even, and gives -1; without Awake there are eight, and index 7 gives 1.
    /// </summary>
    [Theory]
    [InlineData(true, "DaoHeng Fate Fighting Ghost HellBattle Expedition Awake AttributeGame TreasureStone", -1)]
    [InlineData(false, "DaoHeng Fate Fighting Ghost HellBattle Expedition AttributeGame TreasureStone", 1)]
    public void The_path_alternates_sides_and_only_its_last_entry_has_no_line(bool awaken, string modules, int lastSide)
    {
        Config.Awaken = awaken;
        var entries = TrainingController.GetDataProvider().Cast<TrainningValue>().ToList();
        Assert.Equal(modules, string.Join(" ", entries.Select(e => e.module)));
        for (var i = 0; i < entries.Count; i++) Assert.Equal(i % 2 == 0 ? -1 : 1, entries[i].dir);
        Assert.Equal(lastSide, entries[^1].dir);
        // Collects the index of each entry marked isLast; comparing with a one-element list shows
        // both that the final entry has the mark and that no earlier one does.
        Assert.Equal([entries.Count - 1], entries.Select((e, i) => (e, i)).Where(p => p.e.isLast).Select(p => p.i));
    }

    [Fact]
    public void Red_dots_take_counters_of_exactly_one_and_the_fate_counter_is_seen_afterwards()
    {
        var user = GlobalModel.GetUser();
        user.ext_icon = new int[30];
        foreach (var slot in new[] { 7, 16, 26 }) user.ext_icon[slot] = 1;
        // Slot 8 holds 2 and must light nothing: the four slots holding exactly 1 account for the
        // four flagged modules below.
        user.ext_icon[8] = 2;
        user.ext_icon[24] = 1;
        // ToDictionary copies the flags at once and would throw if two entries named the same
        // module.
        var flags = TrainingController.GetDataProvider().Cast<TrainningValue>().ToDictionary(e => e.module, e => e.flag);
        Assert.Equal(["Fate", "Fighting", "Expedition", "AttributeGame"], flags.Where(f => f.Value).Select(f => f.Key));
        // Building the list has a side effect: it sets slot 7 back to 0, so a second call would
        // not find the 1 again. Slot 16 shows that other counters are left alone.
        Assert.Equal(0, user.ext_icon[7]);
        Assert.Equal(1, user.ext_icon[16]);
    }

    /// <summary>
    /// Instantiates the cell's prefab directly under the scene root, without the list screen, and
    /// steps one frame after setting Data so that callers inspect an updated cell.
    /// </summary>
    UITrainingItemRenderer Cell(TrainningValue entry)
    {
        var cell = AssetManager.LoadAtModule("TrainingItemRenderer", TrainingController.Module)!.Instantiate(mScene.Root).GetComponent<UITrainingItemRenderer>()!;
        cell.Data = entry;
        mScene.Step();
        return cell;
    }

    [Theory]
    [InlineData(1, 20f)]
    [InlineData(-1, -20f)]
    public void The_line_to_the_next_picture_leans_by_twenty_degrees_toward_the_pictures_side(int dir, float angle)
    {
        var cell = Cell(new TrainningValue { module = "Ghost", dir = dir, isLast = false });
        var line = cell.Node.Find("Line")!;
        Assert.Equal((angle, true), (line.LocalRotation, line.ActiveSelf));
    }

    [Theory]
    [InlineData(20, true)]
    [InlineData(30, false)]
    public void A_locked_picture_shows_its_level_hides_its_dot_and_a_tap_only_says_why(int level, bool locked)
    {
        // The entry's module matches this row's id. The row and the player's level are set before
        // the cell exists, because its lock state comes from comparing them; level 30 against
        // open_point 30 is already open.
        ConfigRows.Add(new XmlOpenConditions { id = "Ghost", open_point = 30, point_out = "30级开启鬼域" });
        GlobalModel.GetUser().level = level;
        var told = new List<string>();
        // The flag is true in both cases, so a hidden dot can only come from the lock.
        var cell = Cell(new TrainningValue { module = "Ghost", dir = 1, flag = true, isLast = true });
        cell.eventHandler = (type, _) => told.Add(type);
        Node Part(string path) => cell.Node.Find(path)!;
        Assert.Equal(locked ? "Ghost_D" : "Ghost", Part("Image").GetComponent<UISprite>()!.SpriteName);
        Assert.Equal(160, Part("Image").LocalPosition.X);
        Assert.Equal((locked, !locked), (Part("Image/Locker").ActiveSelf, Part("Image/Flag").ActiveSelf));
        Assert.False(Part("Line").ActiveSelf);
        if (locked) Assert.Equal("30", Part("Image/Locker/Number").GetComponent<NumberSprite>()!.num);
        // Recording starts after the cell is drawn, so only what the tap itself causes is
        // compared.
        using var hooks = new RecordingHooks();
        cell.OnClickImage();
        Assert.Equal(locked ? ["ShowToast:30级开启鬼域"] : [], hooks.Matching("ShowToast"));
        // A tap has exactly one outcome: a locked cell shows point_out and raises no event, an
        // open one raises Click and shows no toast.
        Assert.Equal(locked ? [] : ["Click"], told);
    }

    [Fact]
    public void A_drag_on_the_ground_between_the_pictures_scrolls_the_path()
    {
        ModuleManager.Show(TrainingController.Module);
        mScene.StepFor(1f);
        var screen = mScene.Live<TrainingController>().Single();
        var path = screen.Node.Find("ScrollView")!;
        // Right of the first picture, left of the second: only the ground is there.
        var ground = new System.Numerics.Vector2(160, screen.Node.WorldPosition.Y - 260);
        // Makes sure the point lies on the background and not on a picture; otherwise the drag
        // would prove nothing about the ground.
        Assert.Same(screen.Node.Find("Background"), mScene.HitAt(ground));
        var before = path.LocalPosition.Y;
        var host = mScene.Host;
        host.MovePointer(ground);
        host.PressPointer();
        mScene.Step();
        // The pointer travels 200 units in five moves with a frame after each, so the scroll view
        // sees a drag rather than a jump; the path must follow by more than half of that.
        for (var i = 1; i <= 5; i++)
        {
            host.MovePointer(ground + new System.Numerics.Vector2(0, 40 * i));
            mScene.Step();
        }
        host.ReleasePointer();
        mScene.Step();
        Assert.True(path.LocalPosition.Y > before + 100, $"the path moved from {before} to {path.LocalPosition.Y}");
    }

    [Fact]
    public void The_screen_gives_every_entry_its_own_cell_and_a_click_on_a_missing_module_leaves_it_open()
    {
        Config.Awaken = true;
        ModuleManager.Show(TrainingController.Module);
        mScene.StepFor(2f);
        var screen = mScene.Live<TrainingController>().Single();
        var cells = mScene.Live<UITrainingItemRenderer>();
        Assert.Equal(9, cells.Count);
        // Equal counts alone would miss two cells showing the same entry, so the data must be
        // distinct as well.
        Assert.Equal(9, cells.Select(c => c.Data).Distinct().Count());
        var list = screen.Node.Find("ScrollView/ListContent")!.GetComponent<UITrainingListContent>()!;
        var bounds = screen.Node.Find("ScrollView")!.GetComponent<UIListScrollView>()!.bounds;
        Assert.Equal(list.itemSize * 9 + 80, bounds.Height, 1);
        using var log = new Framework.Core.LogCapture();
        // every entry of the path has its screen now: a module that has none stands in for one still missing
        screen.OnClickTraining(UITrainingItemRenderer.Click, new TrainningValue { module = "NoSuchModule" });
        // The warning shows that the click really tried to load the module; the checks below then
        // show that the failed load neither destroyed nor replaced the open screen.
        Assert.Contains(log.Messages(Platform.Diagnostics.LogLevel.Warning), line => line.Contains("Modules/NoSuchModule/NoSuchModuleModule"));
        Assert.False(screen.Node.IsDestroying || screen.Node.IsDestroyed);
        Assert.Same(screen.Node, ModuleManager.Current);
    }
}
