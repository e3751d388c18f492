/*
 * Sends food and gold gifts to the favour model and shows what they achieved. A tap sends a
 * request with the ids of the record in mBodyCell; experience and level on screen change when
 * OnEatFood or OnEatAllFood receives the reply. Both pass the old and the returned record to
 * ShowResult, which needs the old one to work out the gain before it replaces it. mFoodId links a
 * single food's request to its reply.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

// The foods, the gifts and what their results show: the effect, the experience toast or the direct level-up, the
// stage lines of every new level and the redrawn bar.
public partial class FormationHeroFriendshipController
{
    /// <summary>
    /// Ignores its argument and reads the model, so OnEatFood can call it with null. With no food
    /// held the row shows the buttons and the hint; otherwise it shows the eat-all and second gold
    /// buttons.
    /// </summary>
    void OnFoodList(object? data)
    {
        DaoHengFoods.Fill(mFoodGrid, mDaoHengModel.DaoHengFood);
        var any = mDaoHengModel.DaoHengFood.Count > 0;
        PanelText.Show(mButtonBar, !any);
        PanelText.Show(mHint, !any);
        PanelText.Show(mEatAll, any);
        PanelText.Show(mGold2, any);
    }

    void OnFoodEvent(string type, object? data)
    {
        if (type != DaoHengFoodItemRendererController.ClickFood || data is not DaoHengFood food || mBodyCell?.Record is not { } record) return;
        mDaoHengModel.DoEatFoodRequest(new ASObject { ["hero_id"] = record.hero_id, ["food_id"] = food.id, ["tid"] = mDaoHengModel.HeroTid });
        // Kept until the reply, when OnEatFood uses it to update that food's cell.
        mFoodId = food.id;
        StopEffect();
        AudioManager.GetInstance().PlaySound("xilian");
    }

    public void OnClickEatAll()
    {
        AudioManager.PlayButtonSound();
        if (mBodyCell?.Record is not { } record) return;
        mDaoHengModel.DoEatAllFoodRequest(new ASObject { ["hero_id"] = record.hero_id, ["tid"] = mDaoHengModel.HeroTid });
        StopEffect();
    }

    public void OnClickGold()
    {
        AudioManager.PlayButtonSound();
        Alert.Show("是否确认使用元宝赠送?", "提示", Alert.YES | Alert.NO, null, detail =>
        {
            // The record is read again on the answer, since another hero may be shown by the time
            // the dialog closes. A food_id of 0 stands for the gold gift.
            if (detail != Alert.YES || mBodyCell?.Record is not { } record) return;
            mDaoHengModel.DoEatFoodRequest(new ASObject { ["hero_id"] = record.hero_id, ["food_id"] = 0, ["tid"] = mDaoHengModel.HeroTid });
        });
    }

    public void OnClickShop() => DaoHengFoods.OpenShop();

    public void OnClickExchange()
    {
        AudioManager.PlayButtonSound();
        if (FeatureGate.Refuse(ExchangeGate)) return;
        ModuleManager.Show(ModuleName.LockDemonTower);
    }

    public void OnClickHeroList()
    {
        AudioManager.PlayButtonSound();
        if (mHeroList == null) return;
        mHeroList.Node.SetActive(true);
        mHeroList.Data = mDaoHengModel.DaoHengHeroVO;
    }

    /// <summary>Not bound by the panel: opens the advancement materials of the hero.</summary>
    public void OnClickReliveMaterial()
    {
        if (ShownHero is { } hero) HeroReliveMaterialPopup.Show(hero.hero_id);
    }

    /// <summary>Not bound by the panel: asks for the hero's next advancement.</summary>
    public void OnClickRelive()
    {
        if (ShownHero is { } hero) ReplyGate.Of(this).Tap(() => ModelManager.GetModel<HeroModel>().DoRelive(hero.htid));
    }

    void OnCheckHero(object? data) => mHeroList?.Node.SetActive(false);

    /// <summary>
    /// A reply for a hero other than the one shown is dropped. When Given returns true, the whole
    /// food row is filled again.
    /// </summary>
    void OnEatFood(object? data)
    {
        if (data is not DaoHengHeroValue next || mBodyCell?.Record is not { } old || next.hero_id != old.hero_id) return;
        if (DaoHengFoods.Given(mFoodGrid, mFoodId, mDaoHengModel)) OnFoodList(null);
        mFoodId = 0;
        old.baoji = next.baoji;
        ShowResult(old, next);
    }

    void OnEatAllFood(object? data)
    {
        if (data is not DaoHengHeroValue next || mBodyCell?.Record is not { } old || next.hero_id != old.hero_id) return;
        old.baoji = next.baoji;
        // Many foods may have been used, so the list is requested anew and OnFoodList redraws the
        // row when it arrives.
        mDaoHengModel.DoOpenDaohengListRequest();
        ShowResult(old, next);
    }

    /// <summary>
    /// Gain, toast and stage lines are worked out while the old record is still in place. Next the
    /// cell takes the new record, which DrawChance reads, and last the hero takes the new level,
    /// which DrawStages reads. Going from level 3 to 5 gives a diff of 2.
    /// </summary>
    void ShowResult(DaoHengHeroValue old, DaoHengHeroValue next)
    {
        PlayEffect();
        var diff = next.daoheng_lv - old.daoheng_lv;
        var gained = DaoHengStages.Gained(mNeedExp, old, next);
        if (next.is_bj == 1) PlayCrit();
        else LabelAlert.Show(diff < 1 ? "获得" + gained + "点好感度" : "获得" + gained + "点好感度，好感等级+" + diff, null);
        if (diff > 0 && ShownHero is { } shown)
        {
            var lines = DaoHengStages.Lines(StagesOf(shown), old.daoheng_lv, next.daoheng_lv);
            if (lines.Length > 0) FloatText.show(lines, 40, "[00ff00]", 0, 0, 0, 100, 888, 0.6f, false, "normal", null);
        }
        mBodyCell!.Data = next;
        mBodyCell.InvalidNow();
        DrawChance();
        mExpLabel?.Text = next.now_exp + "/" + next.need_exp;
        // Integer width: 150 of 600 experience on a background 300 wide gives 75. A need of 0 is
        // caught first, as it would divide by zero.
        if (mBar != null && mBarBg != null) mBar.SetDimensions(next.now_exp == 0 || next.need_exp == 0 ? 0 : mBarBg.Width * next.now_exp / next.need_exp, mBar.Height);
        var price = GoldPrice(next.need_exp, next.now_exp).ToString();
        mGoldPrice?.Text = price;
        mGold2Price?.Text = price;
        if (diff > 0 && ShownHero is { } hero)
        {
            hero.daoheng_lv = next.daoheng_lv;
            DrawStages(hero);
            ScrollStages(true);
            mNature?.UpdateAttribute(hero);
            // After a level-up with a stage still locked the power is not refreshed here; the
            // label then follows the next UPDATE_USER_HERO_POWER event.
            if (mStages.Cast<DaoHengImprovement>().Any(s => !s.is_on)) return;
        }
        OnUpdateHeroPower(null);
    }

    /// <summary>
    /// The earlier timer is removed first, so that a quick second gift restarts the wait instead of
    /// being cut short. The handler is added with -1, and StopEffect takes itself off the timer
    /// when it runs.
    /// </summary>
    void PlayEffect()
    {
        if (mEffects == null) return;
        mEffects.SetActive(true);
        mEffectAnimation?.ResetToBeginning();
        var rate = mEffectAnimation?.framerate ?? 10;
        var scheduler = UpdateManager.GetInstance();
        scheduler.RemoveTimerHandler(StopEffect);
        scheduler.AddTimerHandler(StopEffect, rate * 0.1f, -1);
    }

    void StopEffect()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(StopEffect);
        if (mEffects == null || !mEffects.ActiveSelf) return;
        mEffectAnimation?.ResetToBeginning();
        mEffects.SetActive(false);
    }

    /// <summary>
    /// Shrinks the picture from double size while it fades out. The end of the fade restores scale
    /// and alpha, without which the next critical gift would show an invisible picture.
    /// </summary>
    void PlayCrit()
    {
        if (mCrit == null) return;
        mCrit.SetActive(true);
        mCrit.LocalScale = new Vector3(2, 2, 1);
        TweenScale.Begin(mCrit, 0.2f, Vector3.One);
        var fade = TweenAlpha.Begin(mCrit, 1f, 0);
        fade.onFinished.Add(() =>
        {
            mCrit.SetActive(false);
            mCrit.LocalScale = new Vector3(2, 2, 1);
            if (mCrit.GetComponent<UIWidget>() is { } widget) widget.Alpha = 1;
        });
    }
}
