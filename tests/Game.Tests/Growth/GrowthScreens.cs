using Game.Tests.City;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Growth;

/// <summary>What the talent and linkage screen tests share: the city at level 75, where both screens open, and the
/// waits and readings they use.</summary>
static class GrowthScreens
{
    public static CityWorld Veteran() => new(profile => profile["level"] = 75);

    /// <summary>Until no request waits and the waiting overlay is down.</summary>
    public static void Replied(CityWorld world) =>
        world.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the reply");

    public static string Text(Node root, string path) => root.Find(path)!.GetComponent<UILabel>()!.Text;

    public static List<string> Toasts(CityWorld world) => world.Scene.Live<LabelAlert>().ConvertAll(t => t.label!.Text);
}
