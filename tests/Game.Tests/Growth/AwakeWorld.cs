using Game.Tests.City;
using Game.Tests.Formation;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;
using Game.Tests.Framework.Net;
using Game.Tests.Views;
using TestServer;

namespace Game.Tests.Growth;

/// <summary>
/// The awakening screen over the city at level 75 against the test server. The sample's hero 10006 (hero 1031 in the
/// lineup) is made awakenable (level 70, advancement +5) and its partner copy 10009 too; the bag lacks material 6004,
/// so the next level's slot 4 can only be bought.
/// </summary>
sealed class AwakeWorld : IDisposable
{
    public const int Shown = 10006, Other = 10009, Missing = 25004;
    public readonly CityWorld World = GrowthScreens.Veteran();
    public readonly ToastLog Alerts = new();

    public AwakeWorld() => MakeAwakenable(World.Global);

    /// <summary>Raises the two five-star copies of hero 1031 to level 70 and advancement +5 and drops the stack of 6004.</summary>
    public static void MakeAwakenable(GlobalModel player)
    {
        foreach (var htid in new[] { Shown, Other })
        {
            var hero = player.GetHeroByTID(htid)!;
            (hero.hero_level, hero.relive_level) = (70, 5);
        }
        player.RemoveAwakeEquip(Missing);
    }

    public void Dispose()
    {
        AwakeEquipPopup.Instance?.Close();
        RewardPopup.Hide();
        Alerts.Dispose();
        World.Dispose();
    }

    public SamplePlayer Player => World.Player;
    public ViewScene Scene => World.Scene;

    public void Replied() => GrowthScreens.Replied(World);

    /// <summary>The next request of the pair, its reply waited for, written as "dest-cmd {args}".</summary>
    public string Sent(int dest, int cmd)
    {
        var request = Player.Next(dest, cmd);
        Replied();
        World.Settle(0.1f);
        return $"{dest}-{cmd} {Amf3Text.Describe(request.Args)}";
    }

    /// <summary>Opens the module, with <paramref name="hero"/> preset as the opening hero unless 0, and waits for the hero.</summary>
    public AwakeController Open(int hero = Shown)
    {
        Player.Drain();
        ModelManager.GetModel<AwakeModel>().HeroTid = hero;
        ModuleManager.Show(ModuleName.Awake);
        World.Settle(0.2f);
        var screen = ModuleManager.Current!.GetComponent<AwakeController>()!;
        if (hero != 0)
        {
            Assert.Equal($"2-14 {{etid: int {hero}}}", Sent(2, 14));
            World.Settle(0.2f);
        }
        return screen;
    }

    /// <summary>A request of the awakening pairs (2,14) to (2,19).</summary>
    public static bool IsAwakening(ReceivedRequest request) => request.Dest == 2 && request.Cmd is >= 14 and <= 19;

    public static string Text(Node root, string path) => GrowthScreens.Text(root, path);

    public static bool Shows(Node root, string path) => root.Find(path)!.ActiveInHierarchy;

    public void Tap(Node node)
    {
        World.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "no waiting overlay");
        Scene.Tap(node);
        World.Settle(0.2f);
    }

    public void Tap(Node root, string path) => Tap(root.Find(path) ?? throw new InvalidOperationException("no " + path));
}
