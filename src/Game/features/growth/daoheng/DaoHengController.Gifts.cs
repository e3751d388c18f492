using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

// The foods and the gifts, and what a gift's reply shows: the effect, the gain toast or the direct level-up mark,
// the stage lines of the new levels and the redrawn figure.
public partial class DaoHengController
{
    public const string EatAllQuestion = "系统将自动赠送最多50个食物，是否确定一键赠送？";
    /// <summary>The longest the level effect shows, should its animation never report its end.</summary>
    const float EffectLongest = 3f;

    void OnFoodList(object? data)
    {
        DaoHengFoods.Fill(mItemList, mDaoHengModel.DaoHengFood);
        var any = mDaoHengModel.DaoHengFood.Count > 0;
        mButton?.SetActive(!any);
        if (mBtnEatAll != null) mBtnEatAll.isEnabled = any;
    }

    void OnFoodEvent(string type, object? data)
    {
        if (type != DaoHengFoodItemRendererController.ClickFood || data is not DaoHengFood food || mCenterRender?.Record is not { } record) return;
        mDaoHengModel.DoEatFoodRequest(new ASObject { ["hero_id"] = record.hero_id, ["food_id"] = food.id, ["tid"] = mDaoHengModel.HeroTid });
        mFoodId = food.id;
        EffectEnd();
    }

    public void OnClickEatAll()
    {
        AudioManager.PlayButtonSound();
        Alert.Show(EatAllQuestion, "", Alert.YES | Alert.NO, null, detail =>
        {
            if (detail != Alert.YES || mCenterRender?.Record is not { } record) return;
            mDaoHengModel.DoEatAllFoodRequest(new ASObject { ["hero_id"] = record.hero_id, ["tid"] = mDaoHengModel.HeroTid });
            EffectEnd();
        });
    }

    void OnEatFood(object? data)
    {
        if (DaoHengFoods.Given(mItemList, mFoodId, mDaoHengModel)) OnFoodList(null);
        mFoodId = 0;
        if (data is DaoHengHeroValue next) ShowGain(next);
    }

    void OnEatAllFood(object? data)
    {
        mDaoHengModel.DoOpenDaohengListRequest();
        if (data is DaoHengHeroValue next) ShowGain(next);
    }

    /// <summary>The gain of the reply's record against the shown one, which still holds the values from before the gift.</summary>
    void ShowGain(DaoHengHeroValue next)
    {
        if (mCenterRender?.Record is not { } old) return;
        PlayEffect();
        var entries = DaoHengStages.NeedExp(old.hero_id);
        var levels = next.daoheng_lv - old.daoheng_lv;
        var gained = DaoHengStages.Gained(entries, old, next);
        if (next.is_bj == 1) PlayBaoji();
        else LabelAlert.Show(levels < 1 ? "获得" + gained + "点好感度" : "获得" + gained + "点好感度，好感等级+" + levels, null);
        if (levels > 0)
        {
            var lines = DaoHengStages.Lines(DaoHengStages.Of(mArrList, old.hero_id), old.daoheng_lv, next.daoheng_lv);
            FloatText.show(lines, 40, "[00ff00]", 0, 0, 0, 100, 888, 0.6f, false, FloatText.NORMAL, null);
        }
        mCenterRender.Data = next;
        OnCentring(mCenterRender.Node);
    }

    // The effect ends when its animation ends, and at the latest after a bounded time: a tick that only ended a
    // still-playing animation left a finished one standing on its last frame.
    void PlayEffect()
    {
        if (mEffect == null) return;
        mEffect.Node.SetActive(true);
        mEffect.ResetToBeginning();
        mEffect.Play();
        mEffect.onFinished = EffectEnd;
        var timers = UpdateManager.GetInstance();
        timers.RemoveTimerHandler(EffectEnd);
        timers.AddTimerHandler(EffectEnd, Math.Min(mEffect.framerate * 0.1f, EffectLongest), -1);
    }

    void EffectEnd()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(EffectEnd);
        if (mEffect == null || !mEffect.Node.ActiveSelf) return;
        mEffect.Node.SetActive(false);
        mEffect.ResetToBeginning();
    }

    public bool EffectShown => mEffect?.Node.ActiveSelf == true;

    void PlayBaoji()
    {
        if (mImgBaoji == null) return;
        mImgBaoji.SetActive(true);
        TweenScale.Begin(mImgBaoji, 0.2f, Vector3.One).onFinished.Add(() =>
            TweenAlpha.Begin(mImgBaoji, 1f, 0).onFinished.Add(() =>
            {
                mImgBaoji.SetActive(false);
                mImgBaoji.LocalScale = new Vector3(2, 2, 1);
                if (mImgBaoji.GetComponent<UIWidget>() is { } widget) widget.Alpha = 1;
            }));
    }
}
