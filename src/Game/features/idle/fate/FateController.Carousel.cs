/*
 * Carries one level from the click to the end of the carousel's turn. OnClickFateBall checks stars
 * and silver, raises the blocker and sends the request; the reply reaches OnUpFateLevel, which
 * stores the new level and starts PlayStarEffect, then MoveFateBall. The tween of the ball
 * becoming the middle one calls OnFinishMoveBall, which evolves the hero if due, refreshes the
 * next level's block and lifts the blocker. During the turn mFateLevel is already the new level,
 * while mEvolution still describes the level just lit.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>The next level's block, lighting a level and the carousel's turn.</summary>
public partial class FateController
{
    public const string StarShortage = "您当前副本星数不足，请马上挑战首领获得更多星数！";
    const float TurnSeconds = 0.4f, LitRedrawSeconds = 0.7f;

    /// <summary>The next level's cost and bonus, and how many levels are left to the next evolution or equipment fate.</summary>
    void UpdateAddAttribute()
    {
        // Past the last level there is no row: the cost labels and mNeedSilver keep their old
        // values and the bonus line reads AllLit.
        var row = XmlModel.Get<XmlFate>(mFateLevel);
        if (row != null)
        {
            if (mCostStarsValue != null) mCostStarsValue.Text = "X" + row.star_cost;
            if (mCostSliverValue != null) mCostSliverValue.Text = row.coins_cost.ToString();
            mNeedSilver = row.coins_cost;
            // Reads the cached mNowStars, which OnUpFateLevel has renewed by the time the turn
            // ends and this runs again.
            bool affordable = GlobalModel.GetUser().silver >= row.coins_cost && mNowStars >= row.star_cost;
            mFateBallMC?.Node.SetActive(affordable);
            if (mFateBallMC != null)
            {
                if (affordable) mFateBallMC.Play();
                else mFateBallMC.Pause();
            }
        }
        UpdateEvolutionTips(row);
        if (mAddAttribute != null) mAddAttribute.Text = BonusText(row, out mEvolution);
    }

    /// <summary>
    /// Tries the marks one after another, looking at a later one only when Tip answers false for
    /// the one before. Both evolutions share mShadow and its labels, and both equipment fates share
    /// mEquipTips, so the heading is rewritten before a block's second use.
    /// </summary>
    void UpdateEvolutionTips(XmlFate? row)
    {
        var model = mFateModel;
        if (row == null || model?.GetEvolutionPosition() is not { } e79)
        {
            mShadow?.SetActive(false);
            return;
        }
        Set(mEvolution4, "[ff6600]5星品质[-]");
        if (Tip(mShadow, mEvolution2, row.fate_level, e79.fate_level, "[00EEEE]本次[-]")) return;
        if (model.GetUnionEvolutionPosition() is not { } e80) return;
        if (Tip(mEquipTips, mEvolution2Equip, row.fate_level, e80.fate_level, "[00EEEE]下个[-]")) return;
        if (model.GetEvolutionRedPosition() is not { } e82) return;
        Set(mEvolution4, ColorConfig.GetColorStr(6) + "6星品质[-]");
        if (Tip(mShadow, mEvolution2, row.fate_level, e82.fate_level, "[00EEEE]本次[-]")) return;
        if (model.GetUnionEvolutionRedPosition() is not { } e81) return;
        if (row.fate_level <= e81.fate_level) Set(mEvolution4Equip, "[ff6600]6星装备缘分[-]");
        Tip(mEquipTips, mEvolution2Equip, row.fate_level, e81.fate_level, "[00EEEE]下个[-]");
    }

    /// <summary>Shows the block with the levels left (or <paramref name="now"/> at the mark) while the mark is ahead
    /// or here; hides it and answers false once it is passed.</summary>
    static bool Tip(Node? block, UILabel? count, int level, int mark, string now)
    {
        // With the mark at 10, level 7 shows 3, level 10 shows the text in now, and level 11 hides
        // the block so the caller goes on to the next mark.
        if (level > mark)
        {
            block?.SetActive(false);
            return false;
        }
        block?.SetActive(true);
        Set(count, level < mark ? "[00EEEE]" + (mark - level) + "[-]" : now);
        return true;
    }

    static void Set(UILabel? label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>The bonus of lighting <paramref name="row"/>; an evolution level says so instead.</summary>
    public static string BonusText(XmlFate? row, out bool evolution)
    {
        evolution = false;
        if (row == null) return AllLit;
        if (row.fate_supply_c is "79" or "82")
        {
            evolution = true;
            return "本次主角将进化";
        }
        var text = "";
        // Entries are "code,amount" pairs split by bars: "1,50|6,20" gives life +50 and physical
        // defence +20. An entry without an amount or with a code not listed below adds nothing.
        foreach (var entry in (row.fate_supply_c ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(',');
            if (parts.Length < 2) continue;
            var name = parts[0] switch { "1" => "生命", "2" => "攻击", "6" => "物防", "7" => "法防", _ => null };
            if (name != null) text += name + "[00FF00]+" + parts[1] + "[-]";
        }
        return text;
    }

    public void OnClickFateBall(UIFateBallItemRenderer ball)
    {
        if (!mIsCanClick) return;
        mMoveBall = ball;
        // Only the ball carrying the next level gets past here; a click on a lit ball or a later
        // one has no effect beyond being remembered in mMoveBall.
        if (ball.Ball is not { } value || value.ball_id != mFateLevel || ball.Xml is not { } row) return;
        if ((mFateValue?.star ?? 0) < row.star_cost)
        {
            Alert.Show(StarShortage, "提示", Alert.YES | Alert.NO, null, detail =>
            {
                if (detail != Alert.YES) return;
                ModelManager.GetModel<CityModel>().NotifyAnObserver(CityEventType.SHOW_HAND_UP, "HangUp");
                ModelManager.GetModel<HandUpModel>().NotifyAnObserver(HandUpEventType.ON_SHOW_GUIDE_HANDUP_FIGHT, null);
            });
            return;
        }
        if (GlobalModel.GetUser().silver < mNeedSilver)
        {
            ItemAlert.Show(ItemAlert.SILVER, 0);
            return;
        }
        // The blocker comes down again in OnFinishMoveBall, in MoveFateBall once the last level is
        // passed, or in OnUpFateLevelFail.
        mOverlay?.SetActive(true);
        mFateModel?.DoFateLevelUp();
        AudioManager.GetInstance().PlaySound("xilian");
    }

    void OnUpFateLevel(object? data)
    {
        if (data is not FateValue value) return;
        mFateValue = value;
        // Has to run before mAddAttribute changes, because FloatBonus copies that label's text,
        // which still names the bonus of the level just lit.
        FloatBonus();
        mFateLevel = value.fate_level;
        GlobalModel.GetUser().fate_lv = value.fate_level;
        if (mFateLevel > LastLevel)
        {
            Set(mAddAttribute, AllLit);
            mFateBallMC?.Pause();
            mFateBallMC?.Node.SetActive(false);
        }
        if (mMoveBall is { Ball: { } lit } moved)
        {
            lit.ball_status = true;
            // The screen may be closed before the delay is over, so the ball and its fateDisable
            // are checked before the redraw.
            UIDelayCall.Begin(moved.Node, LitRedrawSeconds, () =>
            {
                if (moved is { IsDestroyed: false } && moved.fateDisable is { IsDestroyed: false }) moved.InvalidNow();
            });
            if (lit.isSelected) PlayStarEffect();
        }
        mFateAttributeController?.UpdateAttribute();
        Set(mNowStarsValue, "X" + value.star);
        mNowStars = value.star;
    }

    void PlayStarEffect()
    {
        mFateBallMC?.Node.SetActive(false);
        mFateStarMC?.RebuildSpriteList();
        // An effect without frames would never end, and the turn with it.
        if (mFateStarMC == null || mFateStarMC.SpriteNames.Count < 2)
        {
            MoveFateBall();
            return;
        }
        mFateStarMC.Node.SetActive(true);
        // Assigned rather than added, so replaying the effect leaves one handler and the carousel
        // turns once.
        mFateStarMC.onFinished = () =>
        {
            mFateStarMC.Node.SetActive(false);
            MoveFateBall();
        };
        mFateStarMC.ResetToBeginning();
    }

    /// <summary>The bonus just gained rises from the hero, fades while it rises a little more, then waits hidden.</summary>
    void FloatBonus()
    {
        if (mLabelAddAttributeFloat == null) return;
        var node = mLabelAddAttributeFloat.Node;
        mVecAttribute = new Vector3(0, -250, 0);
        node.LocalPosition = mVecAttribute;
        mLabelAddAttributeFloat.Text = mAddAttribute?.Text ?? "";
        mLabelAddAttributeFloat.Alpha = 1;
        var rise = TweenPosition.Begin(node, 0.5f, new Vector3(0, -100, 0));
        rise.onFinished.Add(() =>
        {
            if (node.IsDestroyed) return;
            TweenAlpha.Begin(node, 0.5f, 0);
            var fade = TweenPosition.Begin(node, 0.5f, new Vector3(0, -50, 0));
            fade.onFinished.Add(() =>
            {
                if (node.IsDestroyed) return;
                // With both tweens removed nothing moves or fades the label until the next call
                // puts it back at -250 with full alpha.
                node.GetComponent<TweenAlpha>()?.Destroy();
                node.GetComponent<TweenPosition>()?.Destroy();
                node.LocalPosition = new Vector3(0, -200, 0);
            });
        });
    }

    /// <summary>Every ball moves one slot to the left; the one with the next level becomes the middle one and its
    /// arrival ends the turn. Past the last level nothing turns and the screen takes input again.</summary>
    public void MoveFateBall()
    {
        if (mFateBallMC is { isPlaying: true }) mFateBallMC.Node.SetActive(false);
        // Keeps a second turn from starting while the balls still move; OnFinishMoveBall sets the
        // flag again.
        if (!mIsCanClick) return;
        mIsCanClick = false;
        if (mFateLevel > LastLevel)
        {
            mOverlay?.SetActive(false);
            mIsCanClick = true;
            return;
        }
        foreach (var ball in mFateBalls)
        {
            if (ball.Ball is not { } value) continue;
            value.isSelected = false;
            // The leftmost ball jumps to the right end without a tween, which would otherwise drag
            // it across the whole arc.
            if (value.ball_pos == 0) ball.Node.LocalPosition = FateSlots.Position(FateSlots.Count - 1);
            else
            {
                var move = TweenPosition.Begin(ball.Node, TurnSeconds, FateSlots.Position(value.ball_pos - 1));
                move.method = EaseMethod.EaseOut;
                // The turn ends through this ball's tween alone, so a ball outside slot 0 must
                // carry mFateLevel. Going from level 10 to 11, it is the ball in slot 4, which
                // moves to slot 3.
                if (value.ball_id == mFateLevel)
                {
                    value.isSelected = true;
                    ball.InvalidNow();
                    move.onFinished.Add(OnFinishMoveBall);
                }
            }
            ball.FateBallTranform();
        }
        mMoveTime++;
    }

    void OnFinishMoveBall()
    {
        if (mFateBallMC is { isPlaying: true })
        {
            mFateBallMC.Node.SetActive(true);
            mFateBallMC.ResetToBeginning();
        }
        // Must come before UpdateAddAttribute, which sets mEvolution anew for the next level.
        if (mEvolution && !mIsCanClick) Evolve();
        // mMoveTime modulo the ball count is the index of the ball now in slot 0. It is given the
        // level it will show after jumping to the right end on the next turn: at level 11, slots 1
        // to 6 hold 9 to 14, so it gets 15.
        if (mFateBalls.Count > 0 && mFateBalls[mMoveTime % mFateBalls.Count] is { Ball: { } entering } ball)
        {
            entering.ball_id = mFateLevel + 4;
            ball.InvalidNow();
        }
        UpdateAddAttribute();
        mOverlay?.SetActive(false);
        mIsCanClick = true;
    }

    /// <summary>An evolution level was lit: the main hero rises one quality (4 to 5, 5 to 6) and shows it off.</summary>
    void Evolve()
    {
        if (mGlobalModel?.GetMainHero() is not { } hero) return;
        // Raised before the popup opens so that the hero handed to it already has the new quality;
        // any other quality stays as it is.
        if (hero.qua is 4 or 5) hero.qua++;
        HeroReliveSuccPopup.Show(hero, HeroReliveSuccPopup.MainHero);
        ShowHeroBody();
        ModelManager.GetModel<HandUpModel>().NotifyAnObserver(HandUpEventType.UPDATE_HAND_UP_OWNER_HERO, null);
    }
}
