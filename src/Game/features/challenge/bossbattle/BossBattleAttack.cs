/*
 * Draws a boss record as the player's attack panel and runs its two one-second cool-downs. The
 * boss screen sets Data and then calls InvalidNow; CommitData redraws everything and starts the
 * timers the record needs. The record is held by reference, so ticks and replies change the same
 * object the boss screen holds. Each timer has a running flag, and its Stop must come before
 * another Start.
 */
using System.Globalization;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The open boss's attack panel: the player's damage bonus, attacks, damage and share, rank, inspire prices and the
/// two cool-downs; attack, revive, the silver and gold inspires and the automatic-attack switch. The second boss's
/// panel replaces the five button operations.
/// </summary>
public partial class BossBattleAttack : UIAutoCommitBehaviour
{
    /// <summary>
    /// Toast for an attack tapped while the attack cool-down still runs.
    /// </summary>
    public const string Dead = "主人您已阵亡，请等候复活时间";
    public const string AttackText = "攻击";
    /// <summary>
    /// Least silver the player must hold before the silver inspire request is sent.
    /// </summary>
    public const int SilverInspireFloor = 5000;
    /// <summary>
    /// Each revive bought adds this to the record's price, up to ReviveCeiling.
    /// </summary>
    const int ReviveStep = 200;
    const int ReviveCeiling = 1000;

    public UILabel? lblBuff, lblDangerDesc, lblRank, lblAutoNormal, lblAutoSelect;
    public Node? Gold, Silver;
    public UIButton? btnBuffS, btnBuffG, btnAttack, btnAutoAttack, btnRevive;

    UILabel? mLblBtnAttack, mLblBtnBuffS, mLblGold, mLblSilver, mLblRevive;
    protected BossBattleVO? mData;
    protected BossBattleModel? mBossBattleModel;
    /// <summary>
    /// Back to 0 on every redraw, because the record then brings its own base price.
    /// </summary>
    int mReviveNum;
    /// <summary>
    /// True while the matching handler is registered with UpdateManager, so that a Stop removes
    /// only what a Start added.
    /// </summary>
    bool mColdRunning, mInspireRunning;

    public object? Data
    {
        get => mData;
        // Null or another type is ignored and the earlier record stays; setting it draws nothing
        // until the panel is committed.
        set { if (value is BossBattleVO vo) mData = vo; }
    }

    protected override void Start()
    {
        mBossBattleModel = ModelManager.GetModel<BossBattleModel>();
        // Each observer added here is removed again in OnDestroy; keep the two lists in step.
        mBossBattleModel.AddObserver(BossBattleModel.INSPIR_PROC_RESULT, OnInspirProcResult);
        mBossBattleModel.AddObserver(BossBattleModel.DEC_COLD_RESULT, OnDecColdResult);
        mBossBattleModel.AddObserver(BossBattleModel.AUTO_ATTACK_RESULT, OnAutoAttackResult);
        mBossBattleModel.AddObserver(BossBattleModel.STOP_AUTO_ATTACK_RESULT, OnStopAutoAttackResult);
        btnAutoAttack?.onClick.Add(OnClickAuto);
        btnAttack?.onClick.Add(OnClickAttack);
        btnRevive?.onClick.Add(OnClickRevive);
        btnBuffS?.onClick.Add(OnClickBuffS);
        btnBuffG?.onClick.Add(OnClickBuffG);
        if (btnAttack != null) mLblBtnAttack = OndraHelper.GetLabel(btnAttack.Node, "Label");
        if (btnBuffS != null) mLblBtnBuffS = OndraHelper.GetLabel(btnBuffS.Node, "Label");
        if (Gold != null) mLblGold = OndraHelper.GetLabel(Gold, "Label");
        if (Silver != null) mLblSilver = OndraHelper.GetLabel(Silver, "Label");
        if (btnRevive != null) mLblRevive = OndraHelper.GetLabel(btnRevive.Node, "LabelGold");
        // This caption holds the inspire cool-down, so it starts blank until CommitData has one to
        // show.
        mLblBtnBuffS?.Text = "";
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not { } data) return;
        mReviveNum = 0;
        // Both timers stop before the redraw, since StartCold and DrawInspire below add their
        // handlers anew.
        StopCold();
        StopInspire();
        DrawBuff();
        // self_hurt is read by position: attacks made, total damage, then rank.
        long attacks = Hurt(data, 0), damage = Hurt(data, 1), rank = Hurt(data, 2);
        lblDangerDesc?.Text = "已攻击" + Text(attacks) + "次,共造成伤害" + Text(damage) + "(" + Share(damage, data.max_boss_hp) + "%)";
        lblRank?.Text = "伤害排名：" + Text(rank);
        // A missing list leaves both prices as they were, and of two entries for the same label
        // the later one stays.
        foreach (var price in data.consume ?? [])
            (price.type == 1 ? mLblSilver : mLblGold)?.Text = price.num.ToString(CultureInfo.InvariantCulture);
        if (data.cold_time < 1)
        {
            mLblBtnAttack?.Text = AttackText;
            btnRevive?.isEnabled = false;
        }
        else
        {
            // Drawn at once rather than on the first tick; 3725 seconds read "02:05", the hour
            // being dropped.
            mLblBtnAttack?.Text = FormatTime(data.cold_time);
            StartCold();
        }
        DrawInspire();
        // Both captions go off first, so exactly one state is left showing after a redraw.
        lblAutoNormal?.Node.SetActive(false);
        lblAutoSelect?.Node.SetActive(false);
        (data.auto_attack == 1 ? lblAutoSelect : lblAutoNormal)?.Node.SetActive(true);
        mLblRevive?.Text = data.reset_proc.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>An entry of <c>self_hurt</c>; a shorter list reads the missing entries as 0.</summary>
    static long Hurt(BossBattleVO data, int i) => data.self_hurt is { } hurt && i < hurt.Length ? hurt[i] : 0;

    static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    void DrawBuff() => lblBuff?.Text = "伤害加成：" + (mData?.ht_add ?? 0).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>The damage's share of the boss in percent, two decimals with halves to even; any damage at all shows at
    /// least 0.01, and a boss without full hit points (0 or less) reads 0.00.</summary>
    public static string Share(long damage, long max)
    {
        if (max <= 0) return "0.00";
        // The cast to decimal comes before the multiplication, so a large damage times 100 can't
        // overflow a long. Damage 1 of 800 is 0.125 and rounds to 0.12; Abs drops a negative sign.
        var share = Math.Abs(Math.Round((decimal)damage * 100 / max, 2, MidpointRounding.ToEven));
        var text = share.ToString("0.00", CultureInfo.InvariantCulture);
        // Damage 1 of 1000000 rounds to 0.00 and is lifted to 0.01 here.
        return text == "0.00" && damage != 0 ? "0.01" : text;
    }

    /// <summary>Minutes and seconds of the hour; whole hours are not shown.</summary>
    public static string FormatTime(int t) => BossBattleController.Two(t / 60 - t / 3600 * 60) + ":" + BossBattleController.Two(t % 60);

    /// <summary>The revive price after <paramref name="revives"/> revives bought since the last redraw.</summary>
    public static int RevivePrice(int resetProc, int revives) => Math.Min(resetProc + ReviveStep * revives, ReviveCeiling);

    /// <summary>
    /// Expects the inspire timer to be stopped already, because a time of 1 or more starts it.
    /// </summary>
    void DrawInspire()
    {
        if (mData == null) return;
        if (mData.inspire_time < 1)
        {
            btnBuffS?.isEnabled = true;
            return;
        }
        btnBuffS?.isEnabled = false;
        mLblBtnBuffS?.Text = FormatTime(mData.inspire_time);
        StartInspire();
    }

    void StartCold()
    {
        mColdRunning = true;
        UpdateManager.GetInstance().AddTimerHandler(ColdTimer, 1, -1);
    }

    void StopCold()
    {
        // The flag makes a repeated stop harmless: the last tick, a bought revive, a redraw and
        // OnDestroy all come here.
        if (!mColdRunning) return;
        mColdRunning = false;
        UpdateManager.GetInstance().RemoveTimerHandler(ColdTimer);
    }

    void StartInspire()
    {
        mInspireRunning = true;
        UpdateManager.GetInstance().AddTimerHandler(InspireTimer, 1, -1);
    }

    void StopInspire()
    {
        if (!mInspireRunning) return;
        mInspireRunning = false;
        UpdateManager.GetInstance().RemoveTimerHandler(InspireTimer);
    }

    /// <summary>
    /// Counts the record itself down, which is what OnClickAttack tests. From 2 the first tick
    /// shows "00:01"; the second reaches 0, stops the timer and restores the attack caption.
    /// </summary>
    void ColdTimer()
    {
        if (mData == null) return;
        mData.cold_time--;
        mLblBtnAttack?.Text = FormatTime(Math.Max(mData.cold_time, 0));
        // CommitData leaves this button alone when a cool-down starts, so the ticks enable it; the
        // last one disables it again below.
        btnRevive?.isEnabled = true;
        if (mData.cold_time >= 1) return;
        Platform.Diagnostics.Log.Debug("boss attack cool-down over: " + mData.cold_time);
        StopCold();
        mLblBtnAttack?.Text = AttackText;
        btnRevive?.isEnabled = false;
    }

    /// <summary>
    /// Works as ColdTimer does, but ends with an empty caption and the silver inspire button
    /// enabled.
    /// </summary>
    void InspireTimer()
    {
        if (mData == null) return;
        mData.inspire_time--;
        mLblBtnBuffS?.Text = FormatTime(Math.Max(mData.inspire_time, 0));
        if (mData.inspire_time >= 1) return;
        mLblBtnBuffS?.Text = "";
        StopInspire();
        btnBuffS?.isEnabled = true;
    }

    protected override void OnDestroy()
    {
        // The model is set in Start, so it is still null if the panel is destroyed before that
        // ran.
        if (mBossBattleModel != null)
        {
            mBossBattleModel.RemoveObserver(BossBattleModel.INSPIR_PROC_RESULT, OnInspirProcResult);
            mBossBattleModel.RemoveObserver(BossBattleModel.DEC_COLD_RESULT, OnDecColdResult);
            mBossBattleModel.RemoveObserver(BossBattleModel.AUTO_ATTACK_RESULT, OnAutoAttackResult);
            mBossBattleModel.RemoveObserver(BossBattleModel.STOP_AUTO_ATTACK_RESULT, OnStopAutoAttackResult);
        }
        // UpdateManager would otherwise keep calling the handlers of a destroyed panel.
        StopCold();
        StopInspire();
        base.OnDestroy();
    }
}
