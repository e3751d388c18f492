/*
 * Starts each kind of battle by one of two main routes. The dungeon kinds, the tower and the
 * tutorial prepare their enemy waves here and open the screen at once; DoBattle then asks for each
 * fight. The other kinds send their request first and take both armies from the report, which
 * PlaceReply parses before it opens the screen. Both routes set the type, parameter and scene
 * beforehand, because the later steps read them from the model.
 */
namespace Game;

// The start operations, one per battle kind. None clears an earlier battle: FinishBattle has reset it.
public partial class BattleModel
{
    const string Lingxiao = "lingxiaobaodian", Feixu = "chengshifeixu", Starspace = "starspace", FightMusic = "fight_bg1";
    static readonly string[] CityBossScenes = [Lingxiao, Lingxiao, Lingxiao];

    public void StartBattle(BattleDungeonValue value)
    {
        Begin(BattleType.Dungeon, value);
        var row = XmlModel.Get<XmlStronghold>(value.npcID);
        if (row == null)
        {
            MissingConfiguration("XmlStronghold " + value.npcID);
            return;
        }
        // Must precede ByWaveCount, which picks the movement from the number of enemy waves.
        BuildCampaignWaves(row.army_ids_simple, row.name);
        mOwnerArmys = value.heroes;
        mDifficulty = value.armyType;
        SceneValue = Scene(row.fire_scene, row.fire_music, ByWaveCount());
        // A step of 0 or less means that this node has no guide; otherwise the guide is started
        // before the screen opens.
        int step = FindGuideAction(value.npcID);
        if (step > 0) ModelManager.GetModel<GuideModel>().Execute(step);
        OpenBattle();
    }

    public void StartBattle(BattleEliteValue value)
    {
        Begin(BattleType.Elite, value);
        var row = XmlModel.Get<XmlEliteDungeon>(value.eliteID);
        if (row == null)
        {
            MissingConfiguration("XmlEliteDungeon " + value.eliteID);
            return;
        }
        BuildCampaignWaves(row.army_ids_simple, row.name);
        mOwnerArmys = value.heroes;
        // Fixed for this kind rather than taken from the value; ParseBattleData copies it into the
        // reward summary.
        mDifficulty = 3;
        SceneValue = Scene(row.fire_scene, row.fire_music, BattleSceneValue.Action.MOVE_THREE);
        OpenBattle();
    }

    public void StartBattle(BattleActivityDungeonValue value)
    {
        // A single dungeon ID selects the Money type; other IDs play as Activity.
        Begin(value.dungeonID == BattleActivityDungeonValue.MoneyDungeonID ? BattleType.Money : BattleType.Activity, value);
        var row = XmlModel.Get<XmlActivityDungeon>(value.dungeonID);
        if (row == null)
        {
            MissingConfiguration("XmlActivityDungeon " + value.dungeonID);
            return;
        }
        BuildCampaignWaves(row.army_ids_simple, row.name);
        mOwnerArmys = value.heroes;
        mDifficulty = 0;
        // Only the music comes from the row; the scene is the same for all activity dungeons.
        SceneValue = Scene(Lingxiao, row.fire_music, ByWaveCount());
        OpenBattle();
    }

    public void StartBattle(BattleTowerValue value)
    {
        Begin(BattleType.Tower, value);
        mEnemyArmys = [];
        // Split returns at least one piece, so pieces[0] exists even for a missing row: "" gives
        // one empty piece and adds no wave, while "5,7" gives two pieces that form one wave.
        var pieces = (XmlModel.Get<XmlTower>(value.floor)?.tower_army ?? "").Split(',');
        if (pieces[0].Length > 0) mEnemyArmys.Add(TowerWave(pieces));
        // The value brings only the floor here, so the player's army is built from the formation.
        mOwnerArmys = BuildFormationArmy();
        mDifficulty = 3;
        SceneValue = Scene(Starspace, FightMusic, BattleSceneValue.Action.MOVE_NONE);
        OpenBattle();
    }

    public void StartBattle(BattleArenaValue value) => Request(BattleType.Arena, value, Lingxiao, 14, 6,
        new ASObject { ["order_num"] = value.order_num, ["opponentid"] = value.opponentid });

    public void StartBattle(BattleSnatchValue value) => Request(BattleType.Snatch, value, Lingxiao, 16, 3,
        new ASObject { ["fragmentid"] = value.fragmentid, ["steal_type"] = value.steal_type, ["steal_id"] = value.steal_id });

    public void StartBattle(BattlePeentoValue value) => Request(BattleType.Peento, value, Feixu, 30, 2,
        new ASObject { ["region_id"] = value.region_id, ["page_id"] = value.page_id, ["page_pos"] = value.page_pos });

    /// <summary>A report another model received (the guild dungeon sets the kind itself first).</summary>
    public void StartBattle(BattleFightValue val)
    {
        // Begin is skipped because it would overwrite the type the caller has set, which
        // ParseBattleData and BuildEnemyArmy read.
        IsBattle = true;
        SceneValue = Scene(Feixu, FightMusic, BattleSceneValue.Action.MOVE_NONE);
        PlaceReply(val, null);
    }

    public void StartFriendBattle(string userid) => Request(BattleType.Friend, userid, Lingxiao, 13, 10, new ASObject { ["df_userid"] = userid });

    public void StartBossBattle() => Request(BattleType.BOSS, null, Lingxiao, 17, 4, null);

    public void StartDiaodaBattle() => Request(BattleType.Diaoda, null, Feixu, 18, 4, null);

    public void StartHellBattle(int level) => Request(BattleType.Hell, null, Feixu, 33, 6, new ASObject { ["type_level"] = level });

    public void StartDragonBattle(ASObject obj) => Request(BattleType.Dragon, null, Starspace, 9, 42, obj);

    public void StartDiamondBattle(ASObject obj) => Request(BattleType.Diamond, null, Feixu, 20, 1, obj);

    public void StartExpedtionBattle(int floor) => Request(BattleType.Expedition, null, "liushahe", 4, 23, new ASObject { ["floor_id"] = floor });

    public void StartCityBossBattle(int star)
    {
        // Begin leaves the difficulty alone, so it can be set ahead of the request; it is read
        // when the report is parsed.
        mDifficulty = star;
        var scene = CityBossScenes[Platform.Hosting.Runtime.Current.Random.Range(0, CityBossScenes.Length - 1)];
        Request(BattleType.CityBoss, null, scene, 24, 35, null);
    }

    public void StartReportBattle(string key) => Request(BattleType.Report, null, Feixu, 20, 1, KeyArgs(key));

    public void StartGroupWarReportBattle(string key) => Request(BattleType.Report, null, Feixu, 20, 4, KeyArgs(key));

    public void StartFactoryBattleReportBattle(string key) => Request(BattleType.Report, null, Feixu, 20, 6, KeyArgs(key));

    /// <summary>
    /// Sends the same request as StartReportBattle; only the type differs, and it reaches the
    /// result through the reward summary.
    /// </summary>
    public void StartTopHeroRank1ReportBattle(string key) => Request(BattleType.HeroRank1, null, Feixu, 20, 1, KeyArgs(key));

    public void StartTopHeroRank2ReportBattle(string key) => Request(BattleType.HeroRank2, null, Feixu, 20, 5, KeyArgs(key));

    /// <summary>The tutorial's first battle: three scripted waves; the tutorial places the player's cards itself.</summary>
    public void StartGuideOneBattle()
    {
        Begin(BattleType.GuideOne, null);
        IsGuide = true;
        SceneValue = Scene(XmlModel.Get<XmlTeach>(1)?.sence_set, "fight_bg2", BattleSceneValue.Action.MOVE_GUIDE);
        // Three waves, fought one at a time: DoBattle sends the current WaveIndex with each guide
        // request.
        mEnemyArmys = [GuideWave(2, false), GuideWave(23, false), GuideWave(34, true)];
        OpenBattle();
    }

    /// <summary>
    /// Sets the shared state that marks a battle as running. It resets nothing else, so waves,
    /// difficulty and results must already be clear or be set by the caller.
    /// </summary>
    void Begin(BattleType type, object? parameter)
    {
        IsBattle = true;
        Type = type;
        mParameter = parameter;
        BattleHooks.Recorder.Logic($"start {type}");
    }

    /// <summary>
    /// Common path of the kinds whose server reply holds the whole fight; dest and cmd address the
    /// request, for example 9 and 42 for the dragon. Type and scene are set before Send because the
    /// reply handling relies on them.
    /// </summary>
    void Request(BattleType type, object? parameter, string scene, int dest, int cmd, ASObject? args)
    {
        Begin(type, parameter);
        SceneValue = Scene(scene, FightMusic, BattleSceneValue.Action.MOVE_NONE);
        Send(dest, cmd, args);
    }

    static ASObject KeyArgs(string key) => new() { ["battle_key"] = key };

    /// <summary>
    /// A null name or music, as from a missing row or column, becomes an empty string.
    /// </summary>
    static BattleSceneValue Scene(string? name, string? music, BattleSceneValue.Action action) =>
        new() { name = name ?? "", music = music ?? "", action = action };

    /// <summary>
    /// One wave gives MOVE_ONE and three give MOVE_THREE; every other count, including two, zero or
    /// a null list, gives MOVE_FOUR.
    /// </summary>
    BattleSceneValue.Action ByWaveCount() => mEnemyArmys?.Count switch
    {
        1 => BattleSceneValue.Action.MOVE_ONE,
        3 => BattleSceneValue.Action.MOVE_THREE,
        _ => BattleSceneValue.Action.MOVE_FOUR,
    };

    /// <summary>Opens the battle screen over the hidden city. Without the screen there is no battle: the city shows
    /// again and the battle ends as failed, so the starting feature is not left waiting.</summary>
    void OpenBattle()
    {
        BattleHooks.Recorder.Logic($"open {ModuleName.Battle} {SceneValue?.name}");
        // Show returns null when the screen could not be created; the lines after it undo the
        // start.
        if (ModuleManager.Show(ModuleName.Battle, null, true) != null) return;
        Logger.Log("The battle screen cannot be created; the battle ends.", true);
        ModuleManager.Hide(null, true);
        // Nothing was played: the feature must not read the report's result as the player's.
        Result = BattleResult.Error;
        // FinishBattle sends Result and then resets the battle, so the error must be set before
        // it; ErrorBattle follows to set the error again after the reset and send "BattleError".
        FinishBattle();
        ErrorBattle(0);
    }

    /// <summary>
    /// Ends a battle whose row was not found: it logs, alerts, and sends "BattleFinish" and then
    /// "BattleError" without opening the screen. The battle is already reset on return, so callers
    /// must return at once.
    /// </summary>
    void MissingConfiguration(string what)
    {
        Logger.Log("Battle configuration missing: " + what, true);
        StateHooks.Alerts.ShowMessage(BadReportText, null);
        FinishBattle();
        ErrorBattle(0);
    }
}
