using Platform.Engine;

namespace Game;

// The stage table: the current card's tint, the sign-up and bet buttons and the participation marks; then every
// card's and button's rule (the stage it needs, its two refusals and its action) and the two automatic switches.
public partial class StrongestMatchController
{
    public const string NoTournamentToast = StrongestMatchModel.NoStageToast;
    public const string NotSignedUpToast = "此次巅峰赛您未报名";
    public const string AutoSignupVipToast = "VIP6或以上可使用自动报名";
    public const string AutoFightVipToast = "VIP20或以上可使用自动挑战";
    public const int AutoSignupVip = 6, AutoFightVip = 20;
    static readonly Color Current = new(1, 1, 1, 1), Grey = new(0.5f, 0.5f, 0.5f, 1);

    void OnStage(object? data)
    {
        mData = data as TopFightPanelValue;
        ApplyStage(mData?.id ?? TopFightPanelValue.NotHeld);
        ShowSwitches();
    }

    void OnNoStage(object? data)
    {
        mData = null;
        ApplyStage(TopFightPanelValue.NotHeld);
        ShowSwitches();
    }

    void OnSignedUp(object? data)
    {
        if (mData is not { id: TopFightPanelValue.SignUp, open: > 0 } stage) return;
        stage.sign = TopFightPanelValue.Taking;
        ApplyStage(stage.id);
    }

    void OnSwitched(object? data) => ShowSwitches();

    /// <summary>Tints the cards and shows the buttons of stage <paramref name="id"/>; an unknown stage changes nothing.</summary>
    public void ApplyStage(int id)
    {
        if (id is < TopFightPanelValue.NotHeld or > TopFightPanelValue.Finals) return;
        int card = id switch { 1 or 2 => 1, 3 => 2, 4 or 5 => 3, _ => 0 };
        mStrongestMatchBg1?.Color = card == 1 ? Current : Grey;
        mStrongestMatchBg2?.Color = card == 2 ? Current : Grey;
        mStrongestMatchBg3?.Color = card == 3 ? Current : Grey;
        mSignup?.Node.SetActive(id == TopFightPanelValue.SignUp);
        mGuess?.Node.SetActive(id == TopFightPanelValue.Betting);
        bool taking = mData is { sign: TopFightPanelValue.Taking };
        if (id == TopFightPanelValue.SignUp)
        {
            mSignupLabel?.Text = taking ? "已报名" : "报 名";
            mSignup?.isEnabled = !taking;
        }
        if (id == TopFightPanelValue.Elites) mFightIcon2?.SetActive(taking);
        if (id == TopFightPanelValue.Finals) mFightIcon3?.SetActive(taking);
        if (id == TopFightPanelValue.NotHeld)
        {
            StopCountdown();
            mCountDownTittle1?.Text = "";
            mCountDownTittle2?.Text = "";
        }
    }

    void ShowSwitches()
    {
        if (mModel.AutoSign is not { Length: >= 2 } flags) return;
        mAutoSignupTip?.SetActive(flags[0] == 1);
        mAutoFightTip?.SetActive(flags[1] == 1);
    }

    /// <summary>The running stage <paramref name="stage"/>, or null after the refusal's toast.</summary>
    TopFightPanelValue? Running(int stage, string wrongTime, string notYet)
    {
        string? refusal = mData == null ? NoTournamentToast : mData.id != stage ? wrongTime : mData.open == 0 ? notYet : null;
        if (refusal == null) return mData;
        StateHooks.Alerts.ShowToast(refusal);
        return null;
    }

    public void OnCard1()
    {
        if (Running(TopFightPanelValue.Preliminaries, "现在不是预选赛时间", "预选赛还未开始，请耐心等待") is not { } stage) return;
        if (stage.sign == 1) StateHooks.Alerts.ShowToast(NotSignedUpToast);
        else OpenPre();
    }

    public void OnCard2()
    {
        if (Running(TopFightPanelValue.Elites, "现在不是精英赛时间", "精英赛还未开始，请耐心等待") != null) OpenElites();
    }

    /// <summary>The finals bracket opens only once its list has arrived.</summary>
    public void OnCard3()
    {
        if (Running(TopFightPanelValue.Finals, "现在不是巅峰赛时间", "巅峰赛还未开始，请耐心等待") == null) return;
        mModel.RemoveObserver(StrongestMatchEventType.TOP_FIGHT_LAST_SUCCESS, OnFinalsList);
        mModel.AddObserver(StrongestMatchEventType.TOP_FIGHT_LAST_SUCCESS, OnFinalsList);
        mModel.DoTopFightLastList(1);
    }

    void OnFinalsList(object? data)
    {
        mModel.RemoveObserver(StrongestMatchEventType.TOP_FIGHT_LAST_SUCCESS, OnFinalsList);
        OpenFinals();
    }

    public void OnSignup()
    {
        if (Running(TopFightPanelValue.SignUp, "现在不是预选赛报名时间", "报名还未开始，请耐心等待") != null) mModel.DoTopFightSginup();
    }

    public void OnGuess()
    {
        if (Running(TopFightPanelValue.Betting, "现在不是巅峰竞猜时间", "巅峰竞猜还未开始，请耐心等待") != null) OpenGuess();
    }

    /// <summary>The tip changes with the reply only; below the VIP level the switch's tip goes and a toast says why.</summary>
    public void OnAutoSignup() => Switch(1, AutoSignupVip, AutoSignupVipToast, mAutoSignupTip);

    public void OnAutoFight() => Switch(2, AutoFightVip, AutoFightVipToast, mAutoFightTip);

    void Switch(int type, int vip, string toast, Node? tip)
    {
        if (GlobalModel.GetUser().vip_lv < vip)
        {
            tip?.SetActive(false);
            StateHooks.Alerts.ShowToast(toast);
            return;
        }
        mModel.DoAutoBattleSign(type, tip is { ActiveSelf: true } ? 0 : 1);
    }
}
