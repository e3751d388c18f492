using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Treasure;

/// <summary>
/// The sample player on loopback for the crystal screens: treasures 40252 (item 5051, refine 1: holes 1 and 2 open,
/// crystal 60166 in hole 1) and 40253 (5052, refine 4: three open, empty), 40242 and 40243 with two and three crystals,
/// free crystals 60167-60171 with attributes (60167 and 60168 of star 6) beside many plain ones of stars 1 to 5.
/// The model's events are kept in order.
/// </summary>
sealed class CrystalWorld : IDisposable
{
    public readonly ViewScene Scene = new();
    public readonly SamplePlayer Player;
    public readonly List<(string Name, object? Data)> Events = [];

    public static readonly string[] EventNames =
    [
        TreasureStoneEventType.UPDATE_SELECTED_TREASURE, TreasureStoneEventType.DO_INSERT_STONE_SUCCEEED, TreasureStoneEventType.GET_GAMBLE_INIT_SUCCEED,
        TreasureStoneEventType.GAMBLE_STONE_SUCCEED, TreasureStoneEventType.STONE_EXCHANGE_SUCCEED, TreasureStoneEventType.GAMBLE_GEM_BATCH_SUCCEED,
    ];

    public CrystalWorld()
    {
        StateHooks.Alerts = new SharedAlerts();
        Player = new SamplePlayer(Scene);
        Player.Drain();
        Model = (ITreasureStoneModel)ModelManager.GetModel("TreasureStoneModel");
        foreach (var name in EventNames) Model.AddObserver(name, data => Events.Add((name, data)));
    }

    public readonly ITreasureStoneModel Model;

    public GlobalModel Global => Player.Global;

    public TreasureValue Treasure(int etid) => Global.GetTreasureByTID(etid)!;

    public TreasureStoneValue Crystal(int etid) => Global.GetTreasureStoneByTID(etid)!;

    public void Replied() => Player.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the reply");

    public void Answer(int dest, int cmd, string body) => File.WriteAllText(Path.Combine(Player.Folder, $"{dest}-{cmd}.json"), "{\"body\": " + body + "}");

    public static List<int> Etids(System.Collections.IEnumerable list) => list.Cast<TreasureStoneValue>().Select(s => s.etid).ToList();

    public static int Quality(TreasureStoneValue stone) => XmlModel.Get<XmlItemTreasureGem>(stone.item_id)?.quality ?? 0;

    /// <summary>Draws each shot over a fresh city frame in one real window and saves it in artifacts/.</summary>
    public static void Shoot(string title, (string File, Action<CrystalWorld> Open)[] shots)
    {
        using var world = new CrystalWorld();
        WindowFrames.Draw(world.Scene.Host, 640, 1136, title, 3, shots.Length, round =>
        {
            ModuleManager.Show(ModuleName.Home);
            world.Scene.Host.Scene.LoadNow("Main");
            world.Scene.Step();
            world.Scene.AddModuleLayer();
            shots[round].Open(world);
            world.Scene.Step();
        }, (round, image) => Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), shots[round].File)), "screenshot not written"));
    }

    public void Dispose()
    {
        Player.Dispose();
        Scene.Dispose();
    }
}
