using System.Globalization;
using Platform.UI;

namespace Game;

// A tap on the dragon, its result, buying a try and spending every try at once.
public partial class DragonQuestController
{
    /// <summary>Without a try the buy offer opens instead; otherwise the body stops reacting for half a second and
    /// one challenge goes out.</summary>
    public void OnClickAttack()
    {
        if (mData is not { } state) return;
        if (state.nctime < 1)
        {
            OnBuyAttack();
            return;
        }
        SetTappable(false);
        UIDelayCall.Begin(Node, TapLock, () => SetTappable(true));
        mModel?.DoChallengeUserDragon(0);
    }

    void SetTappable(bool on)
    {
        if (mBody?.Node.GetComponent<UIBoxCollider>() is { } area) area.Enabled = on;
    }

    public bool IsTappable => mBody?.Node.GetComponent<UIBoxCollider>() is { Enabled: true };

    void OnChallengeUserDragonSuccess(object? data)
    {
        if (data is not UserDragonRewardVO result || mData is not { } state) return;
        AudioManager.GetInstance().PlaySound("Battle", "230014", 1);
        LabelPopup.Show("[ff0000]-" + result.hurthp.ToString(CultureInfo.InvariantCulture), mBoss, false);
        mBody?.Node.GetComponent<BattleSceneShaker>()?.Shake(0.2f, BattleSceneShaker.Type.Horizontal);
        var info = state.drainfo ??= new UserDragonVO();
        info.hp = Math.Max(0, info.hp - result.hurthp);
        if (result.batch != 0)
        {
            state.nctime = 0;
            GlobalModel.GetUser().SetExtIcon(DragonQuestModel.RedDotSlot, 0);
        }
        else
        {
            state.nctime = Math.Max(0, state.nctime - 1);
            DragonQuestModel.SetRedDot(state.nctime);
        }
        InvalidNow();
        if (info.hp <= 0)
        {
            RewardPopup.Show(result.bosskill ?? [], null, "", 95, 1, "确 定");
            mModel?.DoGetUserDragon();
        }
        else LabelPopup.Show(HitText(result.rewardinfo), mBoss, false);
    }

    /// <summary>One line per hit reward: its name from the table of its kind and " +" and its count, in the colour of
    /// its quality; a kind outside the table gives an empty line.</summary>
    public static string HitText(IEnumerable<ResourceValue>? rewards)
    {
        var text = new System.Text.StringBuilder();
        foreach (var reward in rewards ?? [])
        {
            if (reward != null && RewardRows.NameAndQuality(reward.bid, reward.id) is var (name, quality))
                text.Append(ColorConfig.FormatText(UILabel.Escape(name) + " +" + reward.num.ToString(CultureInfo.InvariantCulture), ColorConfig.GetColorStr(quality)));
            text.Append('\n');
        }
        return text.ToString();
    }

    /// <summary>With the day's purchases used up (or no price to offer) the toast; else the price is asked first.</summary>
    public void OnBuyAttack()
    {
        AudioManager.PlayButtonSound();
        if (mData is not { } state) return;
        if (NextPrice(state) is not { } price)
        {
            StateHooks.Alerts.ShowToast(BuysUsedUp);
            return;
        }
        Alert.Show("是否花费" + price.ToString(CultureInfo.InvariantCulture) + "元宝购买一次挑战次数？", "", Alert.YES | Alert.NO, null, detail =>
        {
            if (detail == Alert.YES) mModel?.DoBuyUserDragon();
        });
    }

    /// <summary>The VIP level is checked after the confirmation, as the player is told only then.</summary>
    public void OnOneClickAttack()
    {
        AudioManager.GetInstance().PlaySound("kaigao");
        if (mData is not { nctime: >= 1 })
        {
            StateHooks.Alerts.ShowToast(NoTriesLeft);
            return;
        }
        Alert.Show(AskAll, "", Alert.YES | Alert.NO, null, detail =>
        {
            if (detail != Alert.YES) return;
            if (GlobalModel.GetUser().vip_lv < 8) StateHooks.Alerts.ShowToast(NeedVip8);
            else mModel?.DoChallengeUserDragon(1);
        });
    }
}
