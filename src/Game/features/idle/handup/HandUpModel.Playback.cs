namespace Game;

// The idle playback's rules. The battle type stays None in the idle flow, so the typed branches only matter to
// callers that set a type; they follow the battle model's, with the idle model's own skip tip and end.
public partial class HandUpModel
{
    const string FirstClearTip = "通关一次或达到VIP8后可直接跳过";

    /// <summary>Debug builds skip anything; otherwise the kinds 1 to 15 and the city boss.</summary>
    public bool Skipable => Config.IsDebugVersion || Type is >= BattleType.Dungeon and <= BattleType.Report or BattleType.CityBoss;

    /// <summary>Why the player may not skip yet, or empty.</summary>
    public override string SkipTips
    {
        get
        {
            if (mGlobalModel.User.vip_lv >= 8) return "";
            var hooks = BattleHooks.Features;
            return Type switch
            {
                BattleType.Dungeon when mParameter is BattleDungeonValue v && hooks.IsFirstFightTheNode(v.npcID, v.armyType) => FirstClearTip,
                BattleType.Tower when mParameter is BattleTowerValue v && hooks.IsFirstFightTheFloor(v.floor) => FirstClearTip,
                _ => "",
            };
        }
    }

    /// <summary>Starts the current wave: only "BattleStart" in the idle flow; the typed kinds send their wave request
    /// as the battle model does, and the later tutorial fights their scripted waves.</summary>
    public override void DoBattle()
    {
        switch (Type)
        {
            case BattleType.GuideOne:
                DoGuideBattle(WaveIndex);
                break;
            case BattleType.GuideTwo when mParameter is BattleDungeonValue value:
                if (WaveIndex == 1)
                    mSocketManager.PushMessage(4, 7, new ASObject { ["dungeon_id"] = value.dungeonID, ["npc_id"] = value.npcID, ["type_army"] = value.armyType });
                mSocketManager.PushMessage(4, 2, DungeonArgs(value));
                break;
            case BattleType.GuideThree:
                DoGuideBattle(11);
                break;
            case BattleType.GuideFour:
                DoGuideBattle(12);
                break;
            default:
                if (WaveRequest() is { } wave) mSocketManager.PushMessage(wave.dest, wave.cmd, wave.args);
                else Notify(HandUpEventType.BATTLE_START, null);
                break;
        }
    }

    public void DoGuideBattle(int wave) => mSocketManager.PushMessage(1, 5, new ASObject { ["user_id"] = mGlobalModel.User.id, ["wave"] = wave });

    /// <summary>Ends the fight: "BattleFinish" with the result, then this fight's fields are cleared.</summary>
    public void FinishBattle()
    {
        Notify(HandUpEventType.BATTLE_FINISH, Boxed(Result));
        ResetBattle();
        ReleasePlaying();
    }

    public void ErrorBattle() => Notify(HandUpEventType.BATTLE_ERROR, Boxed(BattleResult.Error));

    /// <summary>The result as the notice's value, boxed once per result: every encounter ends with one.</summary>
    static object Boxed(BattleResult result) => (uint)result < (uint)sResults.Length ? sResults[(int)result] : result;

    static readonly object[] sResults = [BattleResult.Error, BattleResult.Victory, BattleResult.Defeat];

    /// <summary>The playback's own events go to the battle recorder too, as the battle model's do.</summary>
    void Notify(string name, object? data)
    {
        BattleHooks.Recorder.Logic($"notify {name}{(data == null ? "" : " ")}{data}");
        NotifyAnObserver(name, data);
    }

    void OnLevelup(object? data)
    {
        if (IsBattle) IsLevelup = true;
    }
}
