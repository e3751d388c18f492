/*
 * Tests cover attaching a screen to a node by type name and the steps it then goes through. Each
 * test gets its own headless host with a loaded scene, and Root supplies a fresh node in it.
 * ScriptManager finds the type by its full name, and the host's Step drives the screen's life.
 */
using Platform.Engine;
using Platform.Hosting;

namespace Game.Tests.Framework.Core;

public class CoreSampleScreen : Controller
{
    public readonly List<string> Steps = [];
    public void StayOpen() => mIsCorss = false;
    protected override void Awake() => Steps.Add("awake");
    protected override void Start() => Steps.Add("start");
    protected override void OnDestroy() => Steps.Add("destroy");
}

/// <summary>
/// Has a resolvable full name but is no behaviour, so it tests the type check apart from the name
/// lookup.
/// </summary>
public class CoreNotABehaviour { }

public class ControllerTests
{
    readonly HeadlessHost host = new();

    public ControllerTests() => host.LoadScene("Main", _ => { });

    Node Root() => host.Scene.CreateRoot("Module");

    [Fact]
    public void A_screen_added_by_its_full_type_name_runs_its_steps_and_is_cross_by_default()
    {
        var root = Root();
        var screen = (CoreSampleScreen)ScriptManager.AddComponent(root, typeof(CoreSampleScreen).FullName!);
        Assert.True(screen.IsCorss);
        host.Step();
        screen.Destroy();
        // Destroy is followed by another step before the record is read, which gives the host the
        // chance to run OnDestroy.
        host.Step();
        Assert.Equal(["awake", "start", "destroy"], screen.Steps);
        screen.StayOpen();
        Assert.False(screen.IsCorss);
    }

    [Fact]
    public void Add_script_returns_the_behaviour_as_the_asked_kind_or_null()
    {
        var root = Root();
        Assert.NotNull(ScriptManager.AddScript<Controller>(root, typeof(CoreSampleScreen).FullName!));
        Assert.Null(ScriptManager.AddScript<string>(root, typeof(CoreSampleScreen).FullName!));
        // The call that returned null still attached its screen: the requested kind decides what
        // is returned, not whether the component is added.
        Assert.Equal(2, root.ComponentCount);
    }

    [Theory]
    [InlineData("Game.Tests.Framework.Core.NoSuchScreen")]
    [InlineData("CoreSampleScreen")]
    [InlineData("Game.Tests.Framework.Core.CoreNotABehaviour")]
    [InlineData("Game.Controller+Nothing")]
    public void Unknown_names_and_types_that_are_no_behaviour_fail_loudly(string name)
    {
        var root = Root();
        var e = Assert.Throws<InvalidOperationException>(() => ScriptManager.AddComponent(root, name));
        Assert.Contains(name, e.Message);
        // A failed call must leave the node without a component. The cases include the bare class
        // name, which is not enough without its namespace.
        Assert.Equal(0, root.ComponentCount);
    }
}
