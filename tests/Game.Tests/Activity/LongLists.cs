using Network;
using Platform.Engine;

namespace Game.Tests.Activity;

/// <summary>One list screen and its list reply: the hub's page (module and row) or a module of its own, the screen's
/// type, and a body of so many entries, each the same object holding as many rewards.</summary>
public sealed record LongList(string Name, Type Screen, string Module, int HubRow, int Dest, int Cmd, Func<int, ASObject> Body);

/// <summary>The list screens that hostile replies made slow, for the tests and the hostile bench.</summary>
public static class LongLists
{
    public static readonly LongList[] All =
    [
        new("VipServerGift (24,68)", typeof(VipServerGiftController), VipServerGiftController.Module, VipServerGiftKinds.Once, 24, 68,
            n => Passed(("listInfo", Repeat(n, new ASObject { ["sid"] = 1, ["hget"] = 0, ["cur_num"] = 3, ["list"] = Repeat(n, new object?[] { 1, 0 }) })), ("remainingTime", 3600))),
        new("AccConsume (25,6)", typeof(AccConsumeController), "AccConsume", 5, 25, 6, Tiers),
        new("AccPay (25,4)", typeof(AccPayController), AccPayController.Module, 4, 25, 4, Tiers),
        new("AccDayPerpay (24,54)", typeof(AccDayPerpayController), "AccDayPerpay", 5801, 24, 54,
            n => Passed(("listInfo", Repeat(n, new ASObject { ["sid"] = 1, ["maxnum"] = 3, ["cg"] = 1, ["sinfo"] = "one_6", ["tshow"] = new object?[] { 0, 0 }, ["rw"] = Rewards(n) })), ("remainingTime", 3600))),
        new("AccFightNum (24,52)", typeof(AccFightNumController), "AccFightNum", 5701, 24, 52,
            n => Passed(("listInfo", Repeat(n, new ASObject { ["sid"] = 1, ["has"] = 0, ["rw"] = Rewards(n) })), ("maxnum", 3), ("remainingTime", 3600))),
        new("SundriesShop (24,30)", typeof(SundriesShopController), SundriesShopController.Module, 29, 24, 30,
            n => Passed(("listInfo", Repeat(n, new ASObject { ["id"] = 1, ["gold"] = 10, ["hnum"] = 1, ["pnum"] = 2, ["oldold"] = 20, ["list"] = Rewards(n) })), ("remainingTime", 3600))),
        new("LevelGift (24,9)", typeof(LevelGiftController), LevelGiftController.Module, 0, 24, 9,
            n => Passed(("levelAwardList", Repeat(n, new ASObject { ["flag"] = 3, ["level"] = 10, ["award"] = Rewards(n) })))),
        new("CommonActivity (24,29)", typeof(CommonActivityController), CommonActivityController.Module, 26, 24, 29,
            n => Passed(("aname", "冲关达人"), ("desc", ""), ("remainingTime", 3600),
                ("list", Repeat(n, new ASObject { ["cpro"] = 0, ["neednum"] = 10, ["chtype"] = 1, ["rget"] = 0, ["list"] = Rewards(n) })))),
    ];

    static ASObject Tiers(int n) =>
        Passed(("pgold", 100), ("remainingTime", 3600), ("listvo", Repeat(n, new ASObject { ["has"] = 0, ["ngold"] = 600, ["reward"] = Rewards(n) })));

    static object?[] Rewards(int n) => Repeat(n, new ASObject { ["bid"] = 6, ["id"] = 12201, ["num"] = 1, ["tid"] = 0, ["ctype"] = "item_consume" });

    static object?[] Repeat(int n, object entry) => Enumerable.Repeat((object?)entry, n).ToArray();

    static ASObject Passed(params (string Key, object? Value)[] entries)
    {
        var body = new ASObject { ["actionResult"] = new ASObject { ["result"] = 1, ["status"] = 0, ["msg"] = "" } };
        foreach (var (key, value) in entries) body[key] = value;
        return body;
    }

    /// <summary>Opens the screen: the hub on its page, or its own module. The caller waits for its replies.</summary>
    public static void Open(LongList list)
    {
        if (list.HubRow == 0)
        {
            ModuleManager.Show(list.Module);
            return;
        }
        var hub = ModelManager.GetModel<MoreActivityModel>();
        hub.defaultModule = list.Module;
        hub.defaultId = list.HubRow;
        ModuleManager.Show(MoreActivityController.Module);
    }

    /// <summary>The list reply <paramref name="body"/> (made by <see cref="LongList.Body"/>), handed over as the router hands a decoded one.</summary>
    public static void Reply(LongList list, ASObject body) =>
        SocketManager.GetInstance().OnReceive(new SocketProtocol { Dest = list.Dest, Cmd = list.Cmd, Response = body });

    /// <summary>The live screen's node, or null.</summary>
    public static Node? Root(LongList list, Scene scene)
    {
        foreach (var root in scene.Roots)
            if (Find(root, list.Screen) is { } found) return found;
        return null;
    }

    static Node? Find(Node node, Type screen)
    {
        if (!node.ActiveInHierarchy) return null;
        if (node.GetComponent(screen) != null) return node;
        foreach (var child in node.Children)
            if (Find(child, screen) is { } found) return found;
        return null;
    }

    public static int Nodes(Node node) => 1 + node.Children.Sum(Nodes);

    /// <summary>The rows and cells under <paramref name="root"/> that show a record.</summary>
    public static int Shown(Node root)
    {
        var cells = new List<UIItemRenderer>();
        root.GetComponentsInChildren(cells);
        return cells.Count(c => c.Data != null);
    }
}
