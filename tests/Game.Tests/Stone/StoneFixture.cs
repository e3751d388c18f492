using Game.Tests.Views;

namespace Game.Tests.Stone;

/// <summary>
/// A small stone world over the sample player on loopback: three stone types, three wash kinds and five owned
/// stones in place of the sample's, so that every filter and list can be told apart.
/// <list type="bullet">
/// <item>9101: slot 1, set 11, one star, quality 3, sellable, with maxima, wash and transfer prices.</item>
/// <item>9102: slot 2, set 21, three stars, quality 5, sellable. 9103: slot 1, set 11, six stars, quality 4, not sellable.</item>
/// <item>Stones 1 (9101, level 12, bag), 2 (9101, level 12, one additional line), 3 (9102, level 9, worn at 1),
/// 4 (9103, level 30), 5 (9102, level 20).</item>
/// </list>
/// </summary>
sealed class StoneFixture : IDisposable
{
    readonly ViewScene mScene = new();
    public readonly SamplePlayer Player;
    public readonly List<(string Name, object? Data)> Events = [];

    public StoneFixture()
    {
        StateHooks.Alerts = new SharedAlerts();
        Player = new SamplePlayer(mScene);
        Player.Drain();
        Rows(r => r.id, new XmlFushi
        {
            id = 9101, name = "青符石", minor_type = 1, suit = 11, star = 1, quality = 3, sell_able = 1,
            add_num = "20#5_10,7_4", add_num2 = "9_2", xilian_cost = "1#1_0_500,2_6001_3|3#3_0_20", change = "3_0_80",
        }, new XmlFushi { id = 9102, name = "赤符石", minor_type = 2, suit = 21, star = 3, quality = 5, sell_able = 1 },
            new XmlFushi { id = 9103, name = "玄符石", minor_type = 1, suit = 11, star = 6, quality = 4 });
        Rows(r => r.id, new XmlFushiWish { id = 1, groove = 6000, help_type = 1, time = 1, cost = "1_0_100,2_6001_2" },
            new XmlFushiWish { id = 2, groove = 6000, help_type = 1, time = 10, cost = "3_0_40" },
            new XmlFushiWish { id = 3, groove = 6001, help_type = 2, time = 1, cost = "3_0_50" });
        Global.Stones.Clear();
        Own(1, 9101, 12);
        Own(2, 9101, 12, lines: [new StoneAddWashValue { type = 5, value = "60", line = 1 }]);
        Own(3, 9102, 9, suit: 1);
        Own(4, 9103, 30);
        Own(5, 9102, 20);
        Model = ModelManager.GetModel<StoneModel>();
        foreach (var name in EventNames) Model.AddObserver(name, data => Events.Add((name, data)));
    }

    public static readonly string[] EventNames =
    [
        StoneEventType.INSERT_SUCCEED, StoneEventType.FORGE_SUCCEED, StoneEventType.MULTI_FORGE_SUCCEED, StoneEventType.REFINE_SUCCEED,
        StoneEventType.DROP_SUCCEED, StoneEventType.UPGRADE_SUCCESS, StoneEventType.DECOM_SUCCESS, StoneEventType.WASH_STONE_SUCCESS,
        StoneEventType.REPLACE_STONE_WASH_SUCCESS, StoneEventType.CHANGE_STONE_PROPERY_SUCCESS, StoneEventType.RETSET_STONE_PROPERY_SUCCESS,
        StoneEventType.GET_STONE_DB_SUCCESS, StoneEventType.CHANGE_SUCCESS, StoneEventType.CHANGE_NEW_SUCCESS, StoneEventType.SELL_SUCCEED,
    ];

    public readonly StoneModel Model;

    public GlobalModel Global => Player.Global;

    public static void Rows<T>(Func<T, int> key, params T[] rows) where T : class
    {
        var table = new OrderedDictionary<string, object>();
        foreach (var row in rows) table[key(row).ToString()] = row;
        XmlModel.GetInstance().RemoveXml(typeof(T).Name);
        XmlModel.GetInstance().AddXml(typeof(T).Name, table);
    }

    public StoneValue Own(int etid, int itemId, int level, int suit = 0, StoneAddWashValue[]? lines = null)
    {
        var stone = new StoneValue
        {
            etid = etid, item_id = itemId, level = level, num = 1, suit = suit, color = StoneModel.GetStoneColorByLevel(level),
            stone_add_data = lines, property_add = new TacticsAttributeValue { type = 2, value = 3, cu = 1 },
        };
        Global.AddStone(stone);
        return stone;
    }

    public void Replied() => Player.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the reply");

    public void Answer(int dest, int cmd, string body) => File.WriteAllText(Path.Combine(Player.Folder, $"{dest}-{cmd}.json"), "{\"body\": " + body + "}");

    public const string Ok = "\"actionResult\": {\"result\": 1, \"status\": 0, \"msg\": \"\"}";

    /// <summary>A reply body with a passing result block and the stones given as JSON objects.</summary>
    public static string Stones(params string[] stones) => "{" + Ok + ", \"stoneList\": [" + string.Join(", ", stones) + "]}";

    public static string Stone(int etid, int itemId, int level, int suit = 0, string lines = "") =>
        $"{{\"etid\": {etid}, \"item_id\": {itemId}, \"level\": {level}, \"num\": 1, \"suit\": {suit}, \"stone_add_data\": [{lines}], " +
        "\"stone_wash_data\": [], \"property_add\": {\"type\": 2, \"value\": 3, \"cu\": 1, \"change\": 0}}";

    public static List<int> Etids(System.Collections.IEnumerable list) =>
        list.Cast<object>().Select(o => o is StoneCheckValue c ? c.stone!.etid : ((StoneValue)o).etid).ToList();

    public void Dispose()
    {
        Player.Dispose();
        mScene.Dispose();
    }
}
