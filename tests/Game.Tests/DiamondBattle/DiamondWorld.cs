using Game.Tests.Contests;
using Game.Tests.Framework.Net;

namespace Game.Tests.DiamondBattle;

/// <summary>
/// The mining contest over the sample player (level 75) and the play fixtures: (39,1) the open window (`stat` 1,
/// `downtime` 3723, two tries, the claimable top three), (39,2) ten heaps, (39,32) a flat success whose fight push
/// comes 25 s later (heap 1: an encounter replaying "diamond-1"), (39,3) gains with a repeated id and a 0 entry,
/// (39,30) three news lines, (39,31) twelve rows with `order_num` 5, (39,5) eight goods with the third bought. Both
/// models' notifications are journaled; both are dropped at the end.
/// </summary>
sealed class DiamondWorld : ScreenWorld
{
    public readonly List<(string Name, object? Data)> Events = [];

    static readonly string[] ModelEvents =
    [
        DiamondBattleEventType.GET_DIAMONDBATTLEINFO_RESULT, DiamondBattleEventType.SEND_DIAMOND_RESULT,
        DiamondBattleEventType.CURRENT_REWARD_RESULT, DiamondBattleEventType.DRIVER_REWARD_RESULT,
        DiamondBattleEventType.OPEN_MINING_INFO_RESULT, DiamondBattleEventType.OPEN_RANK_RESULT,
        DiamondBattleEventType.MATCH_BATTLE_RESULT, DiamondBattleEventType.FIGHT_RESLUT,
    ];

    public DiamondWorld(bool watch = true) : base(DiamondBattleModel.Dest, 3)
    {
        if (!watch) return;
        foreach (var name in ModelEvents) Model.AddObserver(name, data => Events.Add((name, data)));
        foreach (var name in new[] { DiamondBattleEventType.OPEN_DIAMONDSHOP_RESULT, DiamondBattleEventType.BUY_HELL_STORE_ITEM_SUCCEED })
            Store.AddObserver(name, data => Events.Add((name, data)));
    }

    public static DiamondBattleModel Model => ModelManager.GetModel<DiamondBattleModel>();
    public static DiamondBattleStroeModel Store => ModelManager.GetModel<DiamondBattleStroeModel>();

    public IEnumerable<string> EventNames => Events.Select(e => e.Name);

    /// <summary>The fight push the server would send after a match, sent now and handled.</summary>
    public void Fight(string body)
    {
        File.WriteAllText(Path.Combine(Player.Folder, "pushes", "100-123.json"), "{\"body\": " + body + "}");
        bool handled = false;
        Model.AddOnceObserver(DiamondBattleEventType.FIGHT_RESLUT, _ => handled = true);
        Wait.Done(Player.Server.PushFixtureAsync(100, 123));
        Player.Until(() => handled, "the fight push");
    }

    /// <summary>(39,32) answered flat with no fight push after it.</summary>
    public void MatchWithoutPush() => AnswerBody(39, 32, "{\"result\": 1, \"status\": 0, \"msg\": \"\"}");

    public override void Dispose()
    {
        base.Dispose();
        Drop(nameof(DiamondBattleModel));
        Drop(nameof(DiamondBattleStroeModel));
        DiamondBattleShopController.RES_OPEN_MODULE = DiamondBattleShopController.DefaultReturn;
    }
}
