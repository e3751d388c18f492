using Game.Tests.City;
using Platform.Engine;

namespace Game.Tests.Guide.Paths;

/// <summary>Where a path starts: under the city, under the UI root, or under the modules' anchor.</summary>
enum From { City, Root, Module }

/// <summary>
/// A screen the guide walks into and how a test brings it up on the loopback city: the rows that name one screen are
/// resolved in one world, opened once. Its name identifies it: rows of one name share the first row's opener.
/// </summary>
sealed record GuideScreen(string Name, Action<CityWorld> Open)
{
    /// <summary>The city as the loading screen opens it.</summary>
    public static readonly GuideScreen City = new("city", world => world.Settle(0.5f));

    /// <summary>The city after its "Main" navigation was pressed, 0.1 s later: where the sub-navigations must show.</summary>
    public static readonly GuideScreen AfterMain = new("city after Main", world =>
    {
        world.Settle(0.5f);
        if (ModuleManager.City is { } city && OndraHelper.GetNode(city, "AnchorBottom/Navigations/Main") is { } main) world.Scene.TapBox(main);
        world.Settle(0.1f);
    });

    /// <summary>A module opened from the city as its navigation opens it, its first replies in.</summary>
    public static GuideScreen Module(string name) => new("module " + name, world =>
    {
        world.Settle(0.2f);
        ModuleManager.Show(name);
        Quiet(world);
    });

    /// <summary>Frames until every request sent has its reply (frames are short, replies come in real time), then half
    /// a second more for what the replies start.</summary>
    public static void Quiet(CityWorld world)
    {
        world.Settle(0.1f);
        world.Until(() => SocketManager.GetInstance().KeptRequestCount == 0 && ConnectAlert.Instance is not { IsBlocking: true }, "the screen's replies");
        world.Settle(0.5f);
    }

    public override string ToString() => Name;
}

/// <summary>
/// A path a guide step walks, on the screen that must be open for it: the component its target must carry (a type
/// name, a base type's too; null: any object), whether it must be shown, how many shown children it must have at least
/// (a step that takes child i needs i + 1), and the work it waits for (null: due now; a due row that is missing fails,
/// an awaited row that holds fails too, so that its mark comes off).
/// </summary>
sealed record PathRow(GuideScreen Screen, From From, string Path, string? Kind = null, string? Awaited = null)
{
    public bool Visible { get; init; }
    public int Children { get; init; }

    public override string ToString() => From + " " + Path;
}
