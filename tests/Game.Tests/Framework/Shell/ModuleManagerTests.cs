/*
 * Covers how ModuleManager opens and closes screens: what becomes current, what happens to the
 * city underneath, and which notices, asset releases and red dots follow. The tests drive its
 * static Show and Hide, then read the node states, the journal of the fixture's Features, its
 * Releases counter and its Marks. Current and City are separate references, and the tests set City
 * themselves after showing the city. Where a node must be fully destroyed, a host step comes
 * before the check, since closing first only marks it.
 */
using Platform.Diagnostics;
using Platform.Engine;

namespace Game.Tests.Framework.Shell;

[Collection(Core.GlobalStateCollection.Name)]
public class ModuleManagerTests : IDisposable
{
    /// <summary>
    /// These names get a module template. "Missing" must stay out of the list, because the tests of
    /// a failed load ask for it.
    /// </summary>
    readonly ShellFixture mShell = new("City", "Bag", "Arena", "Activity", "Plain");

    public ModuleManagerTests() => mShell.Host.LoadScene("Main", _ => { });

    public void Dispose() => mShell.Dispose();

    static GlobalModel Player => ModelManager.GetModel<GlobalModel>();

    [Fact]
    public void A_new_module_closes_the_previous_one_but_the_city_stays_underneath()
    {
        ModuleManager.Show("City");
        var city = ModuleManager.Current!;
        // City marks the module that Show leaves standing when another one opens; without it the
        // city would be closed like Bag below.
        ModuleManager.City = city;
        Assert.Equal("City", city.Name);
        Assert.Same(mShell.Scene.UIRoot, city.Parent);

        ModuleManager.Show("Bag");
        var bag = ModuleManager.Current!;
        Assert.Equal("Bag", bag.Name);
        Assert.False(city.IsDestroying);

        // Switching the city off by hand lets the next Show prove that it turns the city on again.
        // The earlier move from City to Bag adds nothing to the journal, so exactly one entry is
        // expected.
        city.SetActive(false);
        ModuleManager.Show("Arena");
        mShell.Host.Step();
        Assert.True(bag.IsDestroyed);
        Assert.True(city.ActiveSelf);
        Assert.Equal(["ShowCityActive"], mShell.Features.Journal);
        Assert.Equal("Arena", ModuleManager.Current!.Name);
        // One release for each Show that did something: City, Bag and Arena.
        Assert.Equal(3, mShell.Releases);
    }

    [Fact]
    public void Showing_the_current_module_again_does_nothing_not_even_a_release()
    {
        ModuleManager.Show("Bag");
        var bag = ModuleManager.Current;
        ModuleManager.Show("Bag");
        Assert.Same(bag, ModuleManager.Current);
        Assert.Equal(1, mShell.Releases);
        // An empty name is ignored just like the current one, so the count stays at 1.
        ModuleManager.Show("");
        Assert.Equal(1, mShell.Releases);
    }

    [Fact]
    public void Home_closes_a_closable_module_and_opens_nothing_and_a_module_without_a_controller_is_closable()
    {
        ModuleManager.Show("Plain");
        var plain = ModuleManager.Current!;
        ModuleManager.Show(ModuleName.Home);
        mShell.Host.Step();
        Assert.True(plain.IsDestroyed);
        Assert.Null(ModuleManager.Current);
        // Home opens no module but still releases, which makes 2 with the release from showing
        // Plain.
        Assert.Equal(2, mShell.Releases);
    }

    [Fact]
    public void A_module_without_a_template_logs_the_miss_leaves_the_current_module_open_and_still_releases()
    {
        using var log = new Core.LogCapture();
        ModuleManager.Show("City");
        var city = ModuleManager.City = ModuleManager.Current!;
        ModuleManager.Show("Bag");
        var bag = ModuleManager.Current!;
        // The city is off before the failed Show, so a city that is still off afterwards proves
        // that nothing was closed or brought back before the template was found missing.
        city.SetActive(false);
        mShell.Features.Journal.Clear();

        ModuleManager.Show("Missing");
        mShell.Host.Step();
        Assert.Same(bag, ModuleManager.Current);
        Assert.False(bag.IsDestroyed);
        Assert.False(city.ActiveSelf);
        Assert.Empty(mShell.Features.Journal);
        Assert.Equal(1, log.Count("Warning: Load Failed Modules/Missing/MissingModule", LogLevel.Warning));
        // The failed Show is counted as well: City, Bag and Missing.
        Assert.Equal(3, mShell.Releases);
    }

    /// <summary>
    /// Level alone does not decide. At 6 the arrow changes only when a city is set, and the module
    /// name picks hiding or showing; at 10 it is hidden even without a city; at 7 a city does not
    /// help. A null notice means that the journal stays empty.
    /// </summary>
    [Theory]
    [InlineData(6, true, "Bag", "HideGuideArrow")]
    [InlineData(6, true, "Main", "ShowGuideArrow")]
    [InlineData(6, false, "Bag", null)]
    [InlineData(10, false, "Bag", "HideGuideArrow")]
    [InlineData(7, true, "Bag", null)]
    public void The_guide_arrow_follows_the_player_level(int level, bool withCity, string name, string? notice)
    {
        if (withCity)
        {
            ModuleManager.Show("City");
            ModuleManager.City = ModuleManager.Current;
        }
        // The level is set after the city has been shown, so the notice can only come from the
        // Show under test.
        Player.User.level = level;
        ModuleManager.Show(name);
        Assert.Equal(notice == null ? [] : [notice], mShell.Features.Journal);
    }

    /// <summary>
    /// Both dots start on, and the last two values tell which remain. Null counters count as zero:
    /// MatchMagical clears the Activity dot with null. Training loses its dot although slot 4 holds
    /// 5, because that slot belongs to the Activity group, while Ghost keeps it through slot 16.
    /// Bag belongs to neither group and leaves both alone.
    /// </summary>
    [Theory]
    [InlineData("Activity", new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, false, true)]
    [InlineData("Activity", new[] { 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0 }, true, true)]
    [InlineData("MatchMagical", null, false, true)]
    [InlineData("Training", new[] { 0, 0, 0, 0, 5, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, true, false)]
    [InlineData("Ghost", new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 2 }, true, true)]
    [InlineData("Bag", null, true, true)]
    public void Closing_a_module_clears_its_red_dot_when_the_counters_are_zero(string name, int[]? icons, bool activity, bool training)
    {
        mShell.Marks.UpdateFlag("Activity", true, 0);
        mShell.Marks.UpdateFlag("Training", true, 0);
        Player.User.ext_icon = icons;
        var module = new Node(name, mShell.Scene.UIRoot);
        ModuleManager.Hide(module, false);
        Assert.Equal((activity, training), (mShell.Marks.GetFlag("Activity"), mShell.Marks.GetFlag("Training")));
        Assert.True(module.IsDestroying);
    }

    /// <summary>
    /// The Activity group is kept by slots 4 and 10, the Training group by 8, 15, 16 and 26. The
    /// false rows mostly use the slots right beside these, so a range that is one too wide or a
    /// slot from the other group is caught.
    /// </summary>
    [Theory]
    [InlineData("Activity", 4, true)]
    [InlineData("LockDemonTower", 10, true)]
    [InlineData("Activity", 3, false)]
    [InlineData("Activity", 5, false)]
    [InlineData("MatchMagical", 9, false)]
    [InlineData("Activity", 11, false)]
    [InlineData("Training", 8, true)]
    [InlineData("HellBattle", 15, true)]
    [InlineData("Fighting", 16, true)]
    [InlineData("Expedition", 26, true)]
    [InlineData("Training", 7, false)]
    [InlineData("Training", 9, false)]
    [InlineData("Training", 14, false)]
    [InlineData("Training", 17, false)]
    [InlineData("Training", 25, false)]
    [InlineData("Training", 27, false)]
    public void A_closed_module_keeps_its_red_dot_exactly_while_one_of_its_own_slots_is_set(string name, int slot, bool kept)
    {
        // Several modules share one dot: three names here map to Activity, the rest to Training.
        string flag = name is "Activity" or "LockDemonTower" or "MatchMagical" ? "Activity" : "Training";
        mShell.Marks.UpdateFlag(flag, true, 0);
        // The array must reach past the highest slot tried, 27, and just one slot is set so that
        // no other can keep the dot.
        var icons = new int[35];
        icons[slot] = 1;
        Player.User.ext_icon = icons;
        ModuleManager.Hide(new Node(name, mShell.Scene.UIRoot), false);
        Assert.Equal(kept, mShell.Marks.GetFlag(flag));
    }

    [Fact]
    public void Loading_a_module_with_a_completion_makes_a_detached_named_copy_and_never_calls_back()
    {
        int completions = 0;
        var bag = AssetManager.LoadModule("Bag", () => completions++)!;
        Assert.Equal("Bag", bag.Name);
        Assert.Null(bag.Parent);
        Assert.NotNull(bag.GetComponent<TestScreen>());
        // The capture is limited to this one call, whose miss is expected to log a warning.
        using (new Core.LogCapture()) Assert.Null(AssetManager.LoadModule("Missing", () => completions++));
        // A few frames pass so that a completion put off to a later frame would be counted too.
        mShell.Host.StepFrames(3);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void An_extra_layer_hides_the_city_and_never_becomes_current()
    {
        ModuleManager.Show("City");
        var city = ModuleManager.City = ModuleManager.Current!;
        var layer = new Node("Layer", mShell.Scene.UIRoot);

        // Given a parent, Show returns the new node and leaves Current alone. The last argument
        // asks for the city to be hidden, and Hide with true brings it back.
        var bag = ModuleManager.Show("Bag", layer, true);
        Assert.Same(layer, bag!.Parent);
        Assert.Same(city, ModuleManager.Current);
        Assert.False(city.ActiveSelf);
        Assert.Equal(["HideCityActive"], mShell.Features.Journal);

        ModuleManager.Hide(bag, true);
        Assert.True(city.ActiveSelf);
        Assert.Equal(["HideCityActive", "ShowCityActive"], mShell.Features.Journal);
        // A miss comes back as null, so callers of this overload must check the result.
        Assert.Null(ModuleManager.Show("Missing", layer, false));
    }

    [Fact]
    public void Closing_the_open_screen_while_it_is_the_city_leaves_the_city_standing()
    {
        ModuleManager.Show("City");
        var city = ModuleManager.City = ModuleManager.Current!;
        // Hide without arguments closes Current, but here that node is also City, so only the
        // Current reference is dropped.
        ModuleManager.Hide();
        Assert.Null(ModuleManager.Current);
        Assert.False(city.IsDestroying || city.IsDestroyed);
        Assert.Same(city, ModuleManager.City);
    }

    [Fact]
    public void A_screen_loads_the_templates_of_its_own_module_folder()
    {
        ModuleManager.Show("Bag");
        var screen = ModuleManager.Current!.GetComponent<Controller>()!;
        // The path is built as Modules, module name, template name. Load takes the module from the
        // screen itself, here Bag, while LoadAtModule takes it from its second argument.
        Assert.Equal("Modules/Bag/BagModule", screen.Load("BagModule")!.Path);
        Assert.Equal("Modules/Arena/ArenaModule", screen.LoadAtModule("ArenaModule", "Arena")!.Path);
        Assert.Null(screen.Load("Missing"));
    }
}
