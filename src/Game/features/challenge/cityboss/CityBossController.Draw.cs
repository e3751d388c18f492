/*
 * Draws the whole screen from mData, counts the cool-down and plays the insertion of a puzzle
 * piece. New boss information and a collected bounty both end in Redraw, which sets each label and
 * button afresh and restarts the countdown. Tick then lowers the cool-down inside mData itself, so
 * a redraw in between goes on from the time left. Inserting a piece updates only the puzzle panel
 * and its red dot.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

// The redraw from the boss information, the cool-down, and a piece put into the picture.
public partial class CityBossController
{
    const string Red = "[ff0000]", Green = "[00ff00]";

    void OnInitSucceed(object? data)
    {
        // Start also passes the model's stored information here; null or another type leaves the
        // screen as it was.
        if (data is not CityBossInfoValue info) return;
        mData = info;
        Redraw();
    }

    void Redraw()
    {
        if (mData is not { } info) return;
        var face = XmlModel.Get<XmlCityBossFace>(info.face_id);
        // With no row for the face the picture stays unchanged, and the reward and cost texts
        // below fall back to 0.
        if (mImage != null && face != null)
        {
            mImage.AtlasName = AssetURI.GetMonsterPath(face.image ?? "");
            mImage.SpriteName = face.image ?? "";
        }
        // With star at 3, sprites 0 to 2 are shown and the rest hidden.
        for (var i = 0; i < mStars.Count; i++) mStars[i].Node.SetActive(i < info.star);
        mStarGrid?.Reposition();
        mFinished?.SetActive(info.done == 1);
        mColdTime?.Node.SetActive(info.cdtime > 0);
        if (info.cdtime > 0) ShowColdTime(info.cdtime);
        Text(mFightTimes, (info.fight_count < 1 ? Red : Green) + "今日可挑战次数：" + info.fight_count + "/" + info.fight_max);
        // The bounty line and the tips exclude each other: the tips appear only with no bounty and
        // no fights left.
        bool showBounty = info.win_num >= 1 || info.fight_count > 0;
        Text(mTotalReward, "当前已累积赏金：  " + info.win_num);
        mTotalReward?.Node.SetActive(showBounty);
        mRewardTips?.Node.SetActive(!showBounty);
        // The first win brings the row's base gold; once a bounty exists, a win doubles it.
        Text(mFightReward, info.win_num != 0 ? "胜利可使当前赏金X2" : "胜利后赏金+" + (face?.gold_base ?? 0));
        mFightReward?.Node.SetActive(info.fight_count > 0);
        mFightTips?.Node.SetActive(info.fight_count == 0);
        // An untouched day, such as 3 of 3 left, reads as starting; 2 of 3 reads as continuing.
        Text(mFightLabel, info.fight_count == info.fight_max ? "开始挑战" : "继续挑战");
        Text(mCostLabel, "每次挑战成功消耗" + (face?.naili_cost ?? 0) + "耐力（失败不扣除）");
        Text(mGetRewardTips, info.fight_count != 0 ? Red + "中断累积，立即领奖" : Green + "已达今日可领的最高赏金");
        mGetReward?.isEnabled = info.win_num > 0;
        // Stays disabled during the cool-down; Tick enables it when the count runs out.
        mFightBoss?.isEnabled = info.cdtime == 0 && info.fight_count > 0;
        UpdatePuzzleRedDot();
        // Redraw can run while a countdown is active, so the old handler is removed first;
        // otherwise two would run and each second would count twice.
        StopTimer();
        if (info.cdtime > 0)
        {
            mCounting = true;
            UpdateManager.GetInstance().AddTimerHandler(Tick, 1, -1);
        }
    }

    static void Text(UILabel? label, string text) => label?.Text = text;

    void ShowColdTime(int seconds) => Text(mColdTime, "挑战冷却中 " + TimeHelper.GetString(seconds));

    void Tick()
    {
        if (mData is not { } info)
        {
            StopTimer();
            return;
        }
        // From 1 this gives 0: the button opens if fights remain, the label hides and the timer
        // stops. The clamp in the last line keeps a negative time from being shown.
        info.cdtime--;
        if (info.cdtime <= 0)
        {
            mFightBoss?.isEnabled = info.fight_count > 0;
            mColdTime?.Node.SetActive(false);
            StopTimer();
        }
        ShowColdTime(Math.Max(info.cdtime, 0));
    }

    void StopTimer()
    {
        // mCounting is true only while Tick is registered, which makes repeated calls harmless.
        if (!mCounting) return;
        mCounting = false;
        UpdateManager.GetInstance().RemoveTimerHandler(Tick);
    }

    /// <summary>True while the bag holds puzzle pieces.</summary>
    public static bool HoldsPieces(GlobalModel global) => (global.GetDirectByID(CityBossModel.PuzzleItem)?.num ?? 0) > 0;

    void UpdatePuzzleRedDot() => mPuzzleRedDot?.SetActive(mGlobalModel != null && HoldsPieces(mGlobalModel));

    void OnInsertSucceed(object? data)
    {
        if (data is ASObject values && mPuzzle != null && values.GetValueOrDefault("data") is CityBossInsertValue insert)
        {
            int index = TypeHelper.ToInt32(values.GetValueOrDefault("index"));
            var puzzle = mPuzzle.Data as CityBossPuzzleValue ?? new CityBossPuzzleValue();
            // A non-empty reward list means that this piece completed the picture.
            if (insert.reward is { Count: > 0 } rewards)
            {
                // The whole picture shows while the effect plays; the new one follows the reward popup.
                puzzle.pintu = [.. Enumerable.Range(1, CityBossPuzzle.Pieces)];
                mPuzzle.Data = puzzle;
                // The callback runs after the effect, when the screen may already be closed, so it
                // works on this captured panel and tests it for destruction.
                var panel = mPuzzle;
                ShowEffect(() =>
                {
                    // Shown before the destruction test, so the player sees the reward even if the
                    // screen has gone.
                    RewardPopup.Show(rewards, null, CompletedTitle, 95, 1, "确 定");
                    if (panel.Node.IsDestroyed) return;
                    puzzle.pintu = insert.pintu ?? [];
                    puzzle.reward = insert.next;
                    panel.Data = puzzle;
                }, null);
            }
            else
            {
                puzzle.pintu = insert.pintu ?? [];
                mPuzzle.Data = puzzle;
            }
            // Runs in both cases and after Data is set; this is the panel's own effect for the
            // piece, not the full-screen one below.
            mPuzzle.ShowEffect(index);
        }
        UpdatePuzzleRedDot();
    }

    /// <summary>The full-screen completion flash, sized for the screen, at <paramref name="pos"/>'s place or the
    /// origin; the screen is locked while it plays, then <paramref name="onFinish"/> runs.</summary>
    public static void ShowEffect(Action? onFinish, Node? pos)
    {
        // At the design aspect fit is 1.005, so the height is 957 * 1.005, cut to 961; other
        // aspects scale both sides in proportion.
        float fit = Config.Aspect / Config.DesignAspect + 0.005f;
        SuccessCelebration.ShowEffect((int)(fit * Config.RealWidth), (int)(fit * 957), pos?.LocalPosition ?? Vector3.Zero, onFinish);
    }
}
