/*
 * Draws the attack panel from the record the controller hands over and sends the player's attack,
 * automatic-attack, revive and inspire requests to the model. CommitData redraws everything from
 * the record and starts a timer when a cool-down is running; Tick then counts that record's
 * cold_time down. The click handlers mostly just send requests, and the panel changes when the
 * model notifies OnRevived, OnAutoOn, OnAutoOff or OnInspired, which write the result into the
 * same record and redraw only their own labels. Start must run first, since it binds the controls
 * and sets the model.
 */
using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>
/// The attack panel of the guild dragon (data: the screen's <see cref="DragonBossBattleVO"/>): the damage bonus, the
/// player's attacks, damage, share and rank, the attack button with the cool-down, the automatic-attack switch, the
/// revive with its price and the inspire with its price. The attack starts the dragon fight for the summoned dragon.
/// </summary>
public class DragonBossBattleAttack : UIScriptBehaviour
{
    public const string Dead = BossBattleAttack.Dead;
    public const string NoEffect = "主人不给力啊，鼓舞未起效果";
    const string AttackText = BossBattleAttack.AttackText;

    public UIButton? btnAttack, btnAutoAttack, btnRevive, btnBuffG;
    public UILabel? lblAttack, lblAutoSelect, lblAutoNormal, lblRevive, lblBuffGold, lblBuff, lblDangerDesc, lblRank;
    /// <summary>Revives since the last redraw: each raises the shown price by 10, up to 50.</summary>
    public int mReviveNum;
    DragonBossBattleModel mModel = null!;
    /// <summary>
    /// True exactly while Tick is registered with the UpdateManager; CommitData sets it and
    /// StopTimer clears it.
    /// </summary>
    bool mCounting;

    public DragonBossBattleVO? Record => mData as DragonBossBattleVO;
    public bool IsCounting => mCounting;

    protected override void Start()
    {
        btnAttack = OndraHelper.GetButton(this, "Button/BtnAttack");
        lblAttack = OndraHelper.GetLabel(this, "Button/BtnAttack/Label");
        btnAutoAttack = OndraHelper.GetButton(this, "Button/BtnAutoAttack");
        lblAutoSelect = OndraHelper.GetLabel(this, "Button/BtnAutoAttack/LabelSelect");
        lblAutoNormal = OndraHelper.GetLabel(this, "Button/BtnAutoAttack/LabelNormal");
        btnRevive = OndraHelper.GetButton(this, "Button/BtnRevive");
        lblRevive = OndraHelper.GetLabel(this, "Button/BtnRevive/LabelGold");
        btnBuffG = OndraHelper.GetButton(this, "BuffBtn/BtnBuffG");
        lblBuffGold = OndraHelper.GetLabel(this, "BuffBtn/Gold/LabelGold");
        lblBuff = OndraHelper.GetLabel(this, "Label/LabelBuff");
        lblDangerDesc = OndraHelper.GetLabel(this, "Label/LabelDangerDesc");
        lblRank = OndraHelper.GetLabel(this, "Label/LabelRank");
        btnAttack?.onClick.Add(OnClickAttack);
        btnAutoAttack?.onClick.Add(OnClickAuto);
        btnRevive?.onClick.Add(OnClickRevive);
        btnBuffG?.onClick.Add(OnClickInspire);
        mModel = ModelManager.GetModel<DragonBossBattleModel>();
        mModel.AddObserver(DragonBossBattleModel.FAMILY_INSPIR_PROC, OnInspired);
        mModel.AddObserver(DragonBossBattleModel.FAMILY_DRAGON_DEC_COLD, OnRevived);
        mModel.AddObserver(DragonBossBattleModel.FAMILY_DRAGON_AUTO_ATTACK, OnAutoOn);
        mModel.AddObserver(DragonBossBattleModel.STOP_DRAGON_AUTO_ATTACK, OnAutoOff);
        base.Start();
    }

    static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads one number of self_hurt: index 0 is shown as the attack count, 1 as the damage and 2
    /// as the rank. A missing or short array gives 0, so the labels still get a number.
    /// </summary>
    static long Hurt(DragonBossBattleVO data, int i) => data.self_hurt is { } hurt && i < hurt.Length ? hurt[i] : 0;

    protected override void CommitData()
    {
        if (Record is not { } data) return;
        // Goes back to 0 together with the price label, which shows the plain reset_proc again
        // below. If only one of them restarted, the next OnRevived would move the price by more
        // than one step.
        mReviveNum = 0;
        // The old countdown is removed before a new one may be added, so repeated redraws never
        // leave two ticks taking seconds off the same record.
        StopTimer();
        DrawBuff(data);
        long damage = Hurt(data, 1);
        lblDangerDesc?.Text = "已攻击" + Text(Hurt(data, 0)) + "次,共造成伤害" + Text(damage) + "(" + BossBattleAttack.Share(damage, data.max_boss_hp) + "%)";
        lblRank?.Text = "伤害排名：" + Text(Hurt(data, 2));
        lblBuffGold?.Text = Text(data.consume);
        if (data.cold_time < 1)
        {
            lblAttack?.Text = AttackText;
            btnRevive?.isEnabled = false;
        }
        else
        {
            lblAttack?.Text = BossBattleAttack.FormatTime(data.cold_time);
            // The revive button is not touched in this branch; the first Tick enables it.
            mCounting = true;
            UpdateManager.GetInstance().AddTimerHandler(Tick, 1, -1);
        }
        lblAutoSelect?.Node.SetActive(false);
        lblAutoNormal?.Node.SetActive(false);
        (data.auto_attack == 1 ? lblAutoSelect : lblAutoNormal)?.Node.SetActive(true);
        lblRevive?.Text = Text(data.reset_proc);
    }

    void DrawBuff(DragonBossBattleVO data) => lblBuff?.Text = "伤害加成：" + Text(data.ht_add) + "%";

    /// <summary>
    /// Runs once per timer step. It writes to the record rather than to a copy, so OnClickAttack
    /// sees the current cool-down. From cold_time 2 the label shows 1, then 0 is replaced at once
    /// by the attack text, the revive button goes off and the timer ends.
    /// </summary>
    void Tick()
    {
        // Without a record there is nothing to count, so the timer removes itself.
        if (Record is not { } data)
        {
            StopTimer();
            return;
        }
        data.cold_time--;
        lblAttack?.Text = BossBattleAttack.FormatTime(data.cold_time);
        btnRevive?.isEnabled = true;
        if (data.cold_time >= 1) return;
        StopTimer();
        lblAttack?.Text = AttackText;
        btnRevive?.isEnabled = false;
    }

    /// <summary>
    /// Can be called at any time: without a running countdown it does nothing. CommitData, Tick,
    /// OnRevived and OnDestroy all rely on that.
    /// </summary>
    void StopTimer()
    {
        if (!mCounting) return;
        mCounting = false;
        UpdateManager.GetInstance().RemoveTimerHandler(Tick);
    }

    /// <summary>Fights the summoned dragon once the cool-down is over; one fight at a time.</summary>
    public void OnClickAttack()
    {
        AudioManager.PlayButtonSound();
        if (Record is not { } data || ModelManager.GetModel<BattleModel>().IsBattle) return;
        if (data.cold_time < 1) mModel.DoFamilyDragonFightRequest(data.boss_id);
        else StateHooks.Alerts.ShowToast(Dead);
    }

    public void OnClickAuto()
    {
        AudioManager.PlayButtonSound();
        // Only the request goes out here. The flag and the two labels change in OnAutoOn and
        // OnAutoOff, when the model reports the switch.
        if (Record?.auto_attack == 1) mModel.DoStopDragonAutoAttackRequest();
        else mModel.DoFamilyDragonAutoAttackRequest();
    }

    public void OnClickRevive()
    {
        AudioManager.PlayButtonSound();
        mModel.DoFamilyDragonDecColdRequest();
    }

    public void OnClickInspire()
    {
        AudioManager.PlayButtonSound();
        mModel.DoFamilyInspirProcRequest(new ASObject { ["proc_type"] = 2 });
    }

    /// <summary>
    /// Ends the cool-down locally, without waiting for a new state. The timer stops before
    /// cold_time is zeroed, so no later Tick can push it below 0.
    /// </summary>
    void OnRevived(object? data)
    {
        if (Record is not { } record) return;
        mReviveNum++;
        StopTimer();
        record.cold_time = 0;
        lblAttack?.Text = AttackText;
        btnRevive?.isEnabled = false;
        // With a reset_proc of 20, the first revive shows 30 and the second 40; from the third on
        // it stays at 50.
        lblRevive?.Text = Text(RevivePrice(record.reset_proc, mReviveNum));
    }

    /// <summary>The revive price after <paramref name="revives"/> revives since the last redraw: 10 more each, 50 at most.</summary>
    public static int RevivePrice(int resetProc, int revives) => Math.Min(resetProc + 10 * revives, 50);

    void OnAutoOn(object? data)
    {
        if (Record is not { } record) return;
        record.auto_attack = 1;
        lblAutoNormal?.Node.SetActive(false);
        lblAutoSelect?.Node.SetActive(true);
    }

    void OnAutoOff(object? data)
    {
        if (Record is not { } record) return;
        record.auto_attack = 0;
        lblAutoSelect?.Node.SetActive(false);
        lblAutoNormal?.Node.SetActive(true);
    }

    /// <summary>
    /// Handles the reply to an inspire. The count goes up whether or not the inspire took effect,
    /// so the next price moves on even after a failed one; any suc_flag other than 1 only adds the
    /// toast.
    /// </summary>
    void OnInspired(object? data)
    {
        if (Record is not { } record || data is not ASObject result) return;
        // The record's boss_id lies BossRowOffset above the key of its XmlBoss row. Without a row
        // the price is null and the cost label is hidden below.
        var row = XmlModel.Get<XmlBoss>(record.boss_id - DragonBossBattleVO.BossRowOffset);
        record.inspir_proc++;
        ReplyValues.TryReadInt(ReplyValues.Entry(result, "suc_flag"), out var suc);
        if (suc != 1) StateHooks.Alerts.ShowToast(NoEffect);
        DrawBuff(record);
        var price = InspirePrice(row?.price, record.inspir_proc);
        lblBuffGold?.Node.SetActive(price != null);
        if (price is { } gold) lblBuffGold?.Text = Text(gold);
    }

    /// <summary>The amount (third number) of the inspire price after <paramref name="inspired"/> inspires: the entry at
    /// that index, or the one at index 2 once the list is used up; null, with a log line, when there is neither.</summary>
    public static int? InspirePrice(string? prices, int inspired)
    {
        // Entries are split by '|' and their numbers by ','. With "1,0,5|1,0,10|1,0,20", one
        // inspire gives 10, and four fall back to index 2 and give 20. With only two entries,
        // index 2 does not exist, so two inspires give null.
        var entries = string.IsNullOrEmpty(prices) ? [] : prices.Split('|');
        int index = inspired < entries.Length ? inspired : 2;
        if (index >= 0 && index < entries.Length && entries[index].Split(',') is [_, _, var amount, ..]
            && int.TryParse(amount, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)) return value;
        Logger.Log("DragonBossBattleAttack: no inspire price at " + inspired + " in \"" + prices + "\"", true);
        return null;
    }

    protected override void OnDestroy()
    {
        // The model is null until Start has run, so a panel destroyed before that has no observers
        // to remove.
        if (mModel != null)
        {
            mModel.RemoveObserver(DragonBossBattleModel.FAMILY_INSPIR_PROC, OnInspired);
            mModel.RemoveObserver(DragonBossBattleModel.FAMILY_DRAGON_DEC_COLD, OnRevived);
            mModel.RemoveObserver(DragonBossBattleModel.FAMILY_DRAGON_AUTO_ATTACK, OnAutoOn);
            mModel.RemoveObserver(DragonBossBattleModel.STOP_DRAGON_AUTO_ATTACK, OnAutoOff);
        }
        // Otherwise the UpdateManager would go on calling Tick on a destroyed panel.
        StopTimer();
        base.OnDestroy();
    }
}
