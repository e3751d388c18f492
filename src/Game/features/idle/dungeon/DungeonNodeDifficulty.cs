/*
 * Draws one difficulty from a NodeDifficultyData and runs the sweep cool-down beside it. The owner
 * sets Data and then calls CommitData, since the setter alone draws nothing. CommitData copies the
 * model's remaining seconds into mopupTime and, where a sweep is possible, starts a timer that
 * counts the copy down; when it has run out, the timer is removed and CommitData reads the model
 * again. Fight and sweep presses leave through eventHandler with the difficulty id, while clearing
 * the cool-down goes through an alert to the model.
 */
using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One difficulty row of the node popup: its recommended power (hidden while locked), rewards, whether it is
/// beaten, the fight button (a strike when no tries are left), the sweep button with how many fights a sweep makes,
/// and the sweep cool-down with the gold price of clearing it, counted down once a second.
/// </summary>
public class DungeonNodeDifficulty : Component
{
    const int MaxSweep = 10;

    public UISprite? background;
    public NumberSprite? recommendNumber;
    public UISprite? recommendWan;
    public UISprite? recommendUnknow;
    public UIButton? fight;
    public UILabel? fightLabel;
    public UIButton? mopUpFightButton;
    public UILabel? mopUpFightCount;
    public UILabel? mopUpTime;
    public UILabel? cdTime;
    public UILabel? cleanCdGold;
    public UILabel? soul;
    public UILabel? silverCoin;
    public UISprite? titleBackground;
    public UISprite? titleStar;
    public TypeEventHandler? eventHandler;
    NodeDifficultyData? mData;
    DungeonModel? mModel;
    /// <summary>
    /// Seconds left of the cool-down, a local copy: CommitData overwrites it from the model, the
    /// timer lowers it, and OnMopUpFight reads it to choose between sweeping and the gold offer.
    /// </summary>
    public int mopupTime;

    public NodeDifficultyData? Data { get => mData; set => mData = value; }

    protected override void Awake() => mModel = ModelManager.GetModel<DungeonModel>();

    protected override void Start()
    {
        fight?.onClick.Add(OnFight);
        mopUpFightButton?.onClick.Add(OnMopUpFight);
    }

    /// <summary>The price of clearing the cool-down: 10 more gold for each clearing bought today, at most 50.</summary>
    public static int CleanPrice(int cleared) => Math.Min(10 * cleared + 10, 50);

    public void CommitData()
    {
        if (mData == null)
        {
            Node.SetActive(false);
            return;
        }
        DrawPower(mData);
        if (soul != null) soul.Text = Text(mData.soulNum);
        if (silverCoin != null) silverCoin.Text = Text(mData.silverNum);
        if (titleStar != null) titleStar.SpriteName = mData.isBeat ? "star" : "star-disable";
        if (fight != null) fight.isEnabled = mData.isOpen;
        var (bg, title) = mData.difficultyId switch { 1 => ("simpleFightBg", "simple"), 2 => ("normalFightBg", "normal"), _ => ("hardFightBg", "hard") };
        if (background != null) background.SpriteName = mData.isOpen ? bg : "FightBg-disable";
        if (titleBackground != null) titleBackground.SpriteName = mData.isOpen ? title : title + "-disable";
        // A sweep needs both a beaten difficulty and at least one fight left.
        bool sweep = mData.fightCount >= 1 && mData.isBeat;
        if (fightLabel != null) fightLabel.Text = mData.fightCount < 1 ? "强攻" : "战斗";
        mopUpFightButton?.Node.SetActive(sweep);
        // With 14 fights left this shows 10, with 3 it shows 3. The cool-down branch below blanks
        // it again, so it must be written first.
        if (mopUpFightCount != null) mopUpFightCount.Text = mData.fightCount < 1 ? "" : "战" + Text(Math.Min(mData.fightCount, MaxSweep)) + "次";
        mopupTime = mModel?.mDungeonSweepNPCTime ?? 0;
        if (mopupTime < 1) mopUpTime?.Node.SetActive(false);
        else
        {
            if (mopUpFightCount != null) mopUpFightCount.Text = "";
            if (sweep)
            {
                mopUpTime?.Node.SetActive(true);
                if (cdTime != null) cdTime.Text = TimeHelper.GetString(mopupTime);
                StarMopUpTimer();
                // With no clearings so far the price is 10, with three it is 40, and from four on
                // it stays at 50.
                if (cleanCdGold != null) cleanCdGold.Text = Text(CleanPrice(mModel?.mDungeonSweepNPCCleanCount ?? 0));
            }
        }
        Node.SetActive(mData.isDisplay);
    }

    /// <summary>Above 100000 the power shows in ten-thousands beside the unit sign, which moves right for seven digits.</summary>
    void DrawPower(NodeDifficultyData data)
    {
        recommendNumber?.Node.SetActive(data.isOpen);
        recommendUnknow?.Node.SetActive(!data.isOpen);
        // Exactly 100000 is still written in full. 123456 becomes 12 with the sign at x -4, and
        // 1234567 becomes 123 with the sign at 13; the division drops the remainder.
        bool wan = data.isOpen && data.recommend > 100000;
        recommendWan?.Node.SetActive(wan);
        if (!data.isOpen || recommendNumber == null) return;
        recommendNumber.Number = Text(wan ? data.recommend / 10000 : data.recommend);
        if (wan && recommendWan != null) recommendWan.Node.LocalPosition = new Vector3(data.recommend > 999999 ? 13 : -4, -25, 0);
    }

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    public void StarMopUpTimer()
    {
        var updates = UpdateManager.GetInstance();
        // CommitData can run while a countdown is on. Removing the handler first keeps a single
        // registration; two would take off two seconds per tick.
        updates.RemoveTimerHandler(StarMopUpTimerHandler);
        updates.AddTimerHandler(StarMopUpTimerHandler, 1, -1);
    }

    public void StarMopUpTimerHandler()
    {
        // Zero is drawn before the countdown ends: from 2 the ticks show 1, then 0, and the third
        // tick stops the timer.
        if (mopupTime < 1)
        {
            StopMopUpTimer();
            return;
        }
        mopupTime--;
        if (cdTime != null) cdTime.Text = TimeHelper.GetString(mopupTime);
    }

    public void StopMopUpTimer()
    {
        // Must come before CommitData, which starts the timer again if the model still reports
        // seconds left; in the other order that new timer would be removed at once.
        UpdateManager.GetInstance().RemoveTimerHandler(StarMopUpTimerHandler);
        CommitData();
    }

    public void OnFight()
    {
        if (mData != null) eventHandler?.Invoke(DungeonEventType.COMMON_FIGHT, mData.difficultyId);
    }

    /// <summary>A sweep during the cool-down offers to clear it with gold first.</summary>
    public void OnMopUpFight()
    {
        if (mData == null) return;
        if (mopupTime < 1)
        {
            eventHandler?.Invoke(DungeonEventType.MOPUP, mData.difficultyId);
            return;
        }
        Alert.Show("花费" + Text(CleanPrice(mModel?.mDungeonSweepNPCCleanCount ?? 0)) + "元宝可以清除当前连战冷却时间，确认清除？", "", 3, null, cleanTopUpCloseHandler);
    }

    public void cleanTopUpCloseHandler(uint detail)
    {
        // Only a detail of 1 spends the gold; any other way of closing the alert changes nothing.
        if (detail == 1) mModel?.DoCleanQuickProc();
    }

    protected override void OnDestroy()
    {
        fight?.onClick.Remove(OnFight);
        mopUpFightButton?.onClick.Remove(OnMopUpFight);
        // The timer is registered with the shared update manager, not with this node, so it has to
        // be taken off here or its ticks would go on reaching a destroyed row.
        UpdateManager.GetInstance().RemoveTimerHandler(StarMopUpTimerHandler);
    }
}
