/*
 * Animates the furnace's level bar from the state FactoryModel already holds to the one a new
 * request brings. Show puts the popup up, Start binds nodes and observers, and CommitData draws
 * the old state, remembers its level and sends the request. A success leads through
 * OnOpenFactoryWork and OnEffectFinished to the bar's movement, a refusal to OnWorkRefused. Both
 * paths end by setting mIsFinish, without which OnClickConfirm leaves the popup open.
 */
using Platform.UI;

namespace Game;

/// <summary>
/// The furnace's gain after a tree's produce was collected: drawn from the kept state, it asks for the fresh one and
/// plays the level bar to it, through full and again from empty when the furnace rose a level. Confirm closes it once
/// the bar has finished, or at once when no fresh state can come.
/// </summary>
public class FactoryLevelUpPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "FactoryLevelUpPopup";

    static FactoryLevelUpPopup? mInstance;

    public UIProgressBar? mProgressBar;
    public UILabel? mLblProgressBar, mLblLevel, mLblTips1, mLblRate;
    public UIAnimation? mEffect;
    object? mData;
    public bool mIsInit, mIsFinish;
    FactoryModel mModel = null!;
    /// <summary>
    /// The level drawn before the request. OnEffectFinished compares the fresh level with it to
    /// choose between one bar movement and two.
    /// </summary>
    public int mLevel;

    public static FactoryLevelUpPopup? Instance => PopupInstance.Live(mInstance);

    public object? Data
    {
        get => mData;
        set
        {
            mData = value;
            // CommitData draws from the model and not from mData, so setting Data after Start
            // redraws the kept state and sends the request again.
            if (mIsInit) CommitData();
        }
    }

    public static FactoryLevelUpPopup? Show(object? data)
    {
        var popup = FactoryViews.Popup(ref mInstance, TemplateName);
        if (popup == null) return null;
        popup.mData = data;
        popup.InvalidNow();
        return popup;
    }

    protected override void Start()
    {
        mLblTips1 = OndraHelper.GetLabel(this, "Center/Tips1");
        mLblTips1?.Text = "恭喜炼丹炉升级";
        OndraHelper.GetLabel(this, "Center/Rate")?.Text = "当前产量:";
        mProgressBar = OndraHelper.Get<UIProgressBar>(this, "Center/Exp/Progress");
        mLblProgressBar = OndraHelper.GetLabel(this, "Center/Exp/Progress/Label");
        mLblLevel = OndraHelper.GetLabel(this, "Center/Level");
        mLblRate = OndraHelper.GetLabel(this, "Center/Rate/Label");
        mEffect = OndraHelper.Get<UIAnimation>(this, "Center/Body/Effect");
        OndraHelper.GetButton(this, "Confirm")?.onClick.Add(OnClickConfirm);
        mModel = ModelManager.GetModel<FactoryModel>();
        // Both observers have to be in place before CommitData below sends the request whose
        // outcome they wait for.
        mModel.AddObserver(FactoryTypeEvent.OPEN_FACTORY_WORK_SUCCEED, OnOpenFactoryWork);
        // A refused state request brings no fresh state: the popup must not be left without a way out.
        mModel.AddObserver(FactoryModel.OPEN_FACTORY_WORK_FAILED, OnWorkRefused);
        mIsInit = true;
        mInvalidate = false;
        CommitData();
        base.Start();
    }

    protected override void CommitData()
    {
        if (!mIsInit) return;
        // Without a kept state there is no starting point for the bar, so the popup closes before
        // any request is sent.
        if (mModel.OpenFactoryWorkInfoValue is not { } w)
        {
            FactoryViews.Close(this);
            return;
        }
        var r = XmlModel.Get<XmlFactoryWork>(w.lv);
        FactoryViews.IconText(mLblRate, FactoryProcesseController.RateText(r?.output_vgold ?? 0));
        mLblLevel?.Text = FactoryProcesseController.LevelText(w.lv);
        mLblProgressBar?.Text = FactoryProcesseController.BarText(w.exp, r);
        mProgressBar?.value = FactoryProcesseController.Fill(w.exp, r);
        mLevel = w.lv;
        mIsFinish = false;
        // The 0 makes the model notify on success; with 1 it would only store the state and the
        // bar would never move.
        mModel.DoOpenFactoryWork(0);
    }

    void OnOpenFactoryWork(object? data)
    {
        // Without the animation its onFinished would never come, so the next step is called
        // directly.
        if (mEffect == null)
        {
            OnEffectFinished();
            return;
        }
        mEffect.Node.SetActive(true);
        mEffect.loop = false;
        mEffect.onFinished = OnEffectFinished;
        mEffect.ResetToBeginning();
        mEffect.Play();
    }

    /// <summary>
    /// The bar stays at the kept state; only the way out through Confirm is opened.
    /// </summary>
    void OnWorkRefused(object? data) => mIsFinish = true;

    void OnEffectFinished()
    {
        mEffect?.Node.SetActive(false);
        EffectManager.ShowName("strengthen_succ", Node, 999);
        if (mModel.OpenFactoryWorkInfoValue is not { } w)
        {
            mIsFinish = true;
            return;
        }
        var r = XmlModel.Get<XmlFactoryWork>(w.lv);
        mLblProgressBar?.Text = FactoryProcesseController.BarText(w.exp, r);
        FactoryViews.IconText(mLblRate, FactoryProcesseController.RateText(r?.output_vgold ?? 0));
        float target = FactoryProcesseController.Fill(w.exp, r);
        if (mProgressBar == null)
        {
            Finish(w.lv);
            return;
        }
        // A rise takes two movements. Drawn at level 3 with 90/100 and now level 4 with 10/200,
        // the bar runs from 0.9 to 1, drops to 0, and after the 0.2 delay runs to 0.05.
        if (mLevel < w.lv)
        {
            FactoryViews.Show(mLblTips1, true);
            void Refill()
            {
                mProgressBar.value = 0;
                UIDelayCall.Begin(Node, 0.2f, () =>
                {
                    UITweenBar.Begin(mProgressBar, target, 1, 0, null);
                    Finish(w.lv);
                });
            }
            // A bar that is already full skips the first movement and starts over from empty.
            if (mProgressBar.value >= 1) Refill();
            else UITweenBar.Begin(mProgressBar, 1, 1, 0, Refill);
        }
        else
        {
            UITweenBar.Begin(mProgressBar, target, 1, 0, null);
            Finish(w.lv);
        }
    }

    /// <summary>
    /// Called right after the last movement is begun, not from its end, so the new level shows and
    /// Confirm works while the bar is still moving.
    /// </summary>
    void Finish(int lv)
    {
        mLblLevel?.Text = FactoryProcesseController.LevelText(lv);
        mIsFinish = true;
    }

    public void OnClickConfirm()
    {
        AudioManager.PlayButtonSound();
        if (mIsFinish) FactoryViews.Close(this);
    }

    protected override void OnDestroy()
    {
        mModel?.RemoveObserver(FactoryTypeEvent.OPEN_FACTORY_WORK_SUCCEED, OnOpenFactoryWork);
        mModel?.RemoveObserver(FactoryModel.OPEN_FACTORY_WORK_FAILED, OnWorkRefused);
        PopupInstance.Forget(ref mInstance, this);
        base.OnDestroy();
    }
}
