/*
 * Runs the city boss screen: finds its widgets by path, listens to CityBossModel and sends the
 * player's choices to the models. Start binds the buttons, adds the observers, asks for fresh
 * information and draws what the model already holds; later replies redraw through the other half
 * of the class. A fight is watched through temporary observers on the battle model, and a victory
 * opens the puzzle. OnDestroy undoes the timer and both sets of observers, with mCounting and
 * mWatchingBattle telling what is still registered.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The city bounty boss ("CityBoss"): the boss's picture, stars, finished mark and cool-down, the fights left today,
/// the bounty and what the next win adds, the endurance cost, and the buttons to fight, collect the bounty and open
/// the treasure puzzle (made on first use, opened by itself after a won fight). Closing it tells the city to show its
/// wandering boss again.
/// </summary>
public partial class CityBossController : Controller
{
    public const string Module = ModuleName.CityBoss;
    public const string PuzzleTemplate = "CityBossPuzzle";
    public const string AskBeforeCollect = "你还有挑战机会未用完，中途领走奖金会[FF0000]中断今天的赏金翻倍累积[-]哦，你确定要继续吗？";
    public const string CompletedTitle = "恭喜您获得了宝藏，还发现了新的宝藏拼图！";

    UISprite? mImage;
    UIGrid? mStarGrid;
    /// <summary>
    /// Filled once in Start in the order of the grid's children; Redraw compares the position in
    /// this list with the star count.
    /// </summary>
    readonly List<UISprite> mStars = [];
    Node? mFinished, mCenter;
    UILabel? mColdTime, mFightTimes, mTotalReward, mRewardTips, mFightReward, mFightTips, mFightLabel, mCostLabel, mGetRewardTips;
    Node? mPuzzleRedDot;
    UIButton? mGetReward, mFightBoss;
    CityBossPuzzle? mPuzzle;
    /// <summary>
    /// Null until the first information arrives, so handlers test it. Tick and a collected bounty
    /// change this object in place.
    /// </summary>
    CityBossInfoValue? mData;
    CityBossModel? mModel;
    GlobalModel? mGlobalModel;
    /// <summary>
    /// Each flag mirrors a registration, the timer handler and the battle observers, and changes
    /// only together with it.
    /// </summary>
    bool mCounting, mWatchingBattle;

    public CityBossInfoValue? Data => mData;
    public CityBossPuzzle? Puzzle => mPuzzle;
    public UIButton? FightButton => mFightBoss;
    public UIButton? GetRewardButton => mGetReward;

    protected override void Start()
    {
        mImage = OndraHelper.GetSprite(this, "Center/Image");
        mStarGrid = OndraHelper.Get<UIGrid>(this, "Center/Stars");
        mFinished = OndraHelper.GetNode(this, "Center/Finished");
        mColdTime = OndraHelper.GetLabel(this, "Center/ColdTime");
        mCenter = OndraHelper.GetNode(this, "Center");
        mFightTimes = OndraHelper.GetLabel(this, "Bottom/FightTimes");
        mTotalReward = OndraHelper.GetLabel(this, "Bottom/TotalReward");
        mRewardTips = OndraHelper.GetLabel(this, "Bottom/RewardTips");
        mFightReward = OndraHelper.GetLabel(this, "Bottom/FightBoss/FightReward");
        mFightTips = OndraHelper.GetLabel(this, "Bottom/FightBoss/FightTips");
        mFightLabel = OndraHelper.GetLabel(this, "Bottom/FightBoss/Label");
        mCostLabel = OndraHelper.GetLabel(this, "Bottom/CostLabel");
        mGetRewardTips = OndraHelper.GetLabel(this, "Bottom/GetReward/Tips");
        mPuzzleRedDot = OndraHelper.GetNode(this, "Bottom/PuzzleNav/Sprite");
        mGetReward = OndraHelper.GetButton(this, "Bottom/GetReward");
        mFightBoss = OndraHelper.GetButton(this, "Bottom/FightBoss");
        if (mStarGrid != null)
            foreach (var star in mStarGrid.Node.Children)
                if (star.GetComponent<UISprite>() is { } sprite) mStars.Add(sprite);
        OndraHelper.GetButton(this, "Bottom/PuzzleNav")?.onClick.Add(OnClickPuzzle);
        OndraHelper.GetButton(this, "Top/Back")?.onClick.Add(OnClickBack);
        mGetReward?.onClick.Add(OnClickGetReward);
        mFightBoss?.onClick.Add(OnClickFightBoss);
        Layout();

        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mModel = ModelManager.GetModel<CityBossModel>();
        // Observers come before the requests, so a reply cannot arrive unheard.
        foreach (var (name, observer) in Observers()) mModel.AddObserver(name, observer);
        mModel.DoInitialize();
        mModel.DoCheckGuide();
        // Draws the information the model already has, without waiting for the reply to the
        // request above.
        OnInitSucceed(mModel.Info);
        base.Start();
    }

    /// <summary>
    /// Start and OnDestroy both walk this list, so an event added here is also removed on closing.
    /// </summary>
    IEnumerable<(string Name, NotificationObserver Observer)> Observers()
    {
        yield return (CityBossEventType.INIT_SUCCEED, OnInitSucceed);
        yield return (CityBossEventType.GET_PUZZLE_SUCCEED, OnGetPuzzleSucceed);
        yield return (CityBossEventType.INSERT_SUCCEED, OnInsertSucceed);
        yield return (CityBossEventType.GET_REWARD_SUCCEED, OnGetRewardSucceed);
    }

    // The buttons and counts stand at the screen's bottom whatever its height.
    void Layout()
    {
        // The background never gets shorter than 960: a height of 900 gives 960, while 1136 stays.
        if (OndraHelper.Get<UIWidget>(this, "Background") is { } background) background.Height = (int)Math.Max(Config.RealHeight, 960);
        if (OndraHelper.GetNode(this, "Bottom") is { } bottom) bottom.LocalPosition = new Vector3(0, -Config.RealHeight, 0);
    }

    public void OnClickBack() => ModuleManager.Hide(Node, true);

    /// <summary>
    /// Asks for confirmation only while fights remain, because collecting then ends the day's
    /// doubling. With none left, or before any information has arrived, the request goes out at
    /// once.
    /// </summary>
    public void OnClickGetReward()
    {
        if (mData == null || mData.fight_count < 1)
        {
            mModel?.DoGetReward();
            return;
        }
        Alert.Show(AskBeforeCollect, "", Alert.YES | Alert.NO, null, detail =>
        {
            // The screen may close while the question is open; OnDestroy sets mModel to null, so a
            // late yes then sends nothing.
            if (detail == Alert.YES) mModel?.DoGetReward();
        });
    }

    void OnGetRewardSucceed(object? data)
    {
        if (mData == null) return;
        // Updates the held information instead of asking the server again; the redraw disables the
        // collect button and offers the base gold for the next win.
        mData.win_num = 0;
        Redraw();
    }

    public void OnClickFightBoss()
    {
        var battle = ModelManager.GetModel<BattleModel>();
        // Watching begins before the fight is requested, so its start event cannot be missed.
        WatchBattle(battle, true);
        battle.StartCityBossBattle(mData?.star ?? 0);
    }

    /// <summary>
    /// Does nothing when already in the wanted state, so pressing the fight button twice adds the
    /// observers once, and closing the screen without a fight removes nothing.
    /// </summary>
    void WatchBattle(BattleModel battle, bool on)
    {
        if (on == mWatchingBattle) return;
        mWatchingBattle = on;
        if (on)
        {
            battle.AddObserver(BattleEventType.BATTLE_START, OnBattleStart);
            battle.AddObserver(BattleEventType.BATTLE_FINISH, OnBattleFinish);
        }
        else
        {
            battle.RemoveObserver(BattleEventType.BATTLE_START, OnBattleStart);
            battle.RemoveObserver(BattleEventType.BATTLE_FINISH, OnBattleFinish);
        }
    }

    void OnBattleStart(object? data)
    {
        var battle = ModelManager.GetModel<BattleModel>();
        // Watching ends at the first start event, so later fights begun elsewhere do not reach
        // this screen.
        WatchBattle(battle, false);
        // The fight changes the bounty, the fights left and the cool-down, so the information is
        // requested again whatever the result.
        mModel?.DoInitialize();
        // The result is read at the start event, not at the finish.
        if (battle.Result == BattleResult.Victory) OnClickPuzzle();
    }

    // Normally the watchers are gone at the start; this covers a fight whose request fails.
    void OnBattleFinish(object? data) => WatchBattle(ModelManager.GetModel<BattleModel>(), false);

    /// <summary>
    /// Also called after a victory, not only by the button. An existing panel is shown at once with
    /// its last content, a new one stays hidden until its data arrives, and both cases request the
    /// current puzzle.
    /// </summary>
    public void OnClickPuzzle()
    {
        if (mPuzzle == null)
        {
            var made = mCenter == null ? null : AssetManager.LoadAtModule(PuzzleTemplate, Module)?.Instantiate(mCenter);
            // It keeps its clone's name: the tutorial finds its tips under "Center/CityBossPuzzle(Clone)".
            mPuzzle = made?.GetComponent<CityBossPuzzle>();
            if (mPuzzle != null)
            {
                mPuzzle.onTrigger = OnPuzzleTrigger;
                // Hidden until OnGetPuzzleSucceed has given it data, so an empty puzzle is not
                // seen.
                made!.SetActive(false);
            }
        }
        else mPuzzle.Node.SetActive(true);
        mModel?.DoGetPuzzle();
    }

    /// <summary>
    /// Data is set before the panel is shown. A reply without a panel is dropped, since only
    /// OnClickPuzzle makes one.
    /// </summary>
    void OnGetPuzzleSucceed(object? data)
    {
        if (mPuzzle == null || data is not CityBossPuzzleValue puzzle) return;
        mPuzzle.Data = puzzle;
        mPuzzle.Node.SetActive(true);
    }

    /// <summary>
    /// The panel reports a placed piece through this callback, and the model sends it; the reply
    /// comes back to OnInsertSucceed with the index.
    /// </summary>
    void OnPuzzleTrigger(string type, object? args)
    {
        if (type != CityBossEventType.INSERT_PUZZLE || args is not ASObject values) return;
        mModel?.DoInsertPuzzle(TypeHelper.ToInt32(values.GetValueOrDefault("tid")), TypeHelper.ToInt32(values.GetValueOrDefault("index")));
    }

    protected override void OnDestroy()
    {
        // mModel is set only in Start, so a screen destroyed before that has nothing to undo and
        // does not notify the city.
        if (mModel != null)
        {
            ModelManager.GetModel<CityModel>().NotifyAnObserver(CityEventType.SHOW_MONSTER_BOSS, null);
            StopTimer();
            foreach (var (name, observer) in Observers()) mModel.RemoveObserver(name, observer);
            // Needed when the screen closes between the fight request and its start event;
            // otherwise the battle model would go on calling this destroyed screen.
            WatchBattle(ModelManager.GetModel<BattleModel>(), false);
            mModel = null;
        }
        base.OnDestroy();
    }
}
