/*
 * Sends the requests behind the attack panel's five buttons and applies the four replies to the
 * panel. Apart from the alert or toast of a refused tap, a tap draws nothing itself: the model's
 * result event reaches the matching handler here, which edits the shared record and redraws only
 * what that reply touches.
 */
using Platform.UI;

namespace Game;

public partial class BossBattleAttack
{
    public virtual void OnClickAuto()
    {
        AudioManager.PlayButtonSound();
        // Without a record the comparison is false, so the tap asks to switch automatic attacks
        // on.
        if (mData?.auto_attack == 1) mBossBattleModel?.DoStopAutoAttackRequest();
        else mBossBattleModel?.DoAutoAttackRequest();
    }

    public virtual void OnClickAttack()
    {
        AudioManager.PlayButtonSound();
        if (mData is not { } data || FightStarting) return;
        // ColdTimer counts this same field down, so attacking opens again without a new record
        // from the server.
        if (data.cold_time < 1) mBossBattleModel?.DoAttackBossRequest();
        else StateHooks.Alerts.ShowToast(Dead);
    }

    /// <summary>A second tap while the first attack's fight is starting would start a second fight and refresh
    /// twice; the battle entry is busy from the request until the fight's end.</summary>
    protected static bool FightStarting => ModelManager.GetModel<BattleModel>().IsBattle;

    public virtual void OnClickRevive()
    {
        AudioManager.PlayButtonSound();
        mBossBattleModel?.DoDecColdRequest();
    }

    public virtual void OnClickBuffS()
    {
        AudioManager.PlayButtonSound();
        // Exactly 5000 silver passes; 4999 shows the alert and sends nothing.
        if (GlobalModel.GetUser().silver < SilverInspireFloor) ItemAlert.Show(ItemAlert.SILVER, 0);
        else mBossBattleModel?.DoInspirProcRequest(new ASObject { ["proc_type"] = 1 });
    }

    public virtual void OnClickBuffG()
    {
        AudioManager.PlayButtonSound();
        mBossBattleModel?.DoInspirProcRequest(new ASObject { ["proc_type"] = 2 });
    }

    public void OnAutoAttackResult(object? data)
    {
        if (mData == null) return;
        mData.auto_attack = 1;
        lblAutoNormal?.Node.SetActive(false);
        lblAutoSelect?.Node.SetActive(true);
    }

    public void OnStopAutoAttackResult(object? data)
    {
        if (mData == null) return;
        mData.auto_attack = 0;
        lblAutoSelect?.Node.SetActive(false);
        lblAutoNormal?.Node.SetActive(true);
    }

    public void OnDecColdResult(object? data)
    {
        if (mData == null) return;
        mReviveNum++;
        StopCold();
        mData.cold_time = 0;
        mLblBtnAttack?.Text = AttackText;
        btnRevive?.isEnabled = false;
        // With a reset_proc of 200 the first revive shows 400, and the fifth shows the 1000
        // ceiling instead of 1200.
        mLblRevive?.Text = RevivePrice(mData.reset_proc, mReviveNum).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnInspirProcResult(object? data)
    {
        if (mData == null || data is not ASObject result) return;
        ReplyValues.TryReadInt(ReplyValues.Entry(result, "suc_flag"), out var suc);
        ReplyValues.TryReadInt(ReplyValues.Entry(result, "coldtime"), out var cold);
        // DrawInspire adds the timer again for a time of 1 or more, so the running one is removed
        // first.
        StopInspire();
        mData.inspire_time = cold;
        DrawInspire();
        // Only a suc_flag of 1 raises the bonus, say from 10% to 15%; the cool-down follows the
        // reply either way.
        if (suc == 1) mData.ht_add += 5;
        DrawBuff();
    }
}
