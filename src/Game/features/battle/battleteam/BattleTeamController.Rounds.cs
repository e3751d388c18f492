/*
 * Plays the battle round by round across three lanes. ExecuteNextCourse draws one exchange per
 * lane from the model, lets CheckOrder and CheckDelay prepare the cards, then schedules PlayRound
 * and its own next call. ExecuteCourse plays a lane's exchange: the cards meet, Strike applies the
 * wounds, and Fall drops the dead and frees the winner. Lanes can borrow idle cards from each
 * other, so they share each card's Idle flag and Channel. The loop ends when no lane has an
 * exchange left or a fault sets mStopped; both open the result through CreateReward.
 */
using System.Collections;
using Platform.Engine;

namespace Game;

// The rounds: each lane's next exchange, who may call a waiting card over, how long to prepare, and the play.
public partial class BattleTeamController
{
    public const string HitEffect = "130112";
    const float MeetTime = 0.3f;
    const float HitAt = 0.3f;
    const float BackAt = 0.35f;
    const float CallOverTime = 0.3f;
    public const int NoOrder = 99;
    const string FaultText = "战斗出错, 提前结束战斗...";

    public void ExecuteNextCourse()
    {
        if (mStopped) return;
        var courses = new BattleCourseValue?[3];
        for (int channel = 0; channel < 3; channel++) courses[channel] = mModel.GetNextCourse(channel);
        // One empty lane just sits the round out; only three empty lanes end the battle.
        if (courses.All(c => c == null))
        {
            CreateReward();
            return;
        }
        mRoundNumber++;
        if (mRound != null) mRound.Text = "回合:   " + mRoundNumber;

        int a = CheckOrder(courses[0], 0), b = CheckOrder(courses[1], 1), c = CheckOrder(courses[2], 2);
        int m = Math.Min(a, Math.Min(b, c));
        // Only the lane with the lowest order may call a card over: orders 99, 4, 7 give false,
        // true, false. Ties all pass, so 99 three times sets every flag, which matters only to a
        // lane with an idle visitor.
        bool[] move = [a <= Math.Min(b, c), b == m, c == m];
        float delay = 0;
        // The lanes strike together, so the slowest preparation sets the wait for all three.
        for (int channel = 0; channel < 3; channel++) delay = Math.Max(delay, CheckDelay(courses[channel], channel, move[channel]));

        StartCoroutine(PlayRound(delay, courses));
        // With a delay of 0.3 s the round plays at 0.3 s and the next is drawn at 1.3 s. This call
        // is already pending if the round faults, and the mStopped check at the top then ends it.
        UIDelayCall.Begin(Node, delay + RoundGap, ExecuteNextCourse);
    }

    IEnumerator PlayRound(float delay, BattleCourseValue?[] courses)
    {
        yield return new WaitForSeconds(delay);
        if (mStopped) yield break;
        try
        {
            for (int channel = 0; channel < 3; channel++) ExecuteCourse(courses[channel], channel);
        }
        catch (Exception fault)
        {
            Logger.Log("The team battle's round " + mRoundNumber + " failed: " + fault.Message, true);
            if (Config.IsDebugVersion) StateHooks.Alerts.ShowMessage(FaultText, null);
            mStopped = true;
            CreateReward();
        }
    }

    /// <summary>
    /// Null or empty update lists fail the pattern, so callers may read element 0 of both sides
    /// once this is true.
    /// </summary>
    static bool IsFight(BattleCourseValue? course) =>
        course is { killer_update.Length: > 0, be_killer_update.Length: > 0 } && course.killer_update[0] != null && course.be_killer_update[0] != null;

    UIBattleTeamHeroRender? Card(BattleActionValue fighter) => GetCard(fighter.userid, fighter.hero_id);

    /// <summary>How early in the fight list a lane's exchange that calls a waiting card over comes; 99 when it calls none.</summary>
    public int CheckOrder(BattleCourseValue? course, int channel)
    {
        if (!IsFight(course)) return NoOrder;
        BattleActionValue killer = course!.killer_update[0], victim = course.be_killer_update[0];
        if (Card(killer) is not { } k || Card(victim) is not { } v || k.Channel == v.Channel) return NoOrder;
        // The visitor is whichever fighter stands outside this lane: for lane 0, a killer in lane
        // 2 facing a victim in lane 0 is the visitor. A busy one yields 99, so it cannot win the
        // minimum over a lower order.
        var visitor = k.Channel != channel ? k : v;
        return visitor.Idle ? mModel.GetBattleOrder(killer.userid ?? "", victim.userid ?? "") : NoOrder;
    }

    /// <summary>Prepares a lane's exchange: brings in, sends off or calls over cards; returns the seconds that takes.</summary>
    public float CheckDelay(BattleCourseValue? course, int channel, bool move)
    {
        if (course == null) return 0;
        // When nobody is left to walk off, Leave gives null and the course is still checked as a
        // fight.
        if (course.action == BattleAction.Exit && Leave(channel) is { } time) return time;
        if (!IsFight(course)) return 0;
        BattleActionValue killer = course.killer_update[0], victim = course.be_killer_update[0];
        if (Card(killer) == null)
        {
            var dir = mModel.GetDirection(killer.userid ?? "");
            // CreateCard takes the next card in the lane's queue, not the fighter named here, so
            // the queue has to run in step with the exchanges.
            var card = CreateCard(dir, channel);
            if (card == null) return 0;
            var p = card.Node.LocalPosition;
            // Moves the start beyond the screen edge, keeping X: at a height of 960 an enemy
            // enters from 620 and walks to 200, while a victim brought in below starts from 332,
            // where CreateCard put it.
            card.Node.LocalPosition = p with { Y = OutsideY(dir) };
            card.MoveTo(p.X, PlaceY(dir), 0);
            return card.MoveTime;
        }
        if (Card(victim) == null)
        {
            var card = CreateCard(mModel.GetDirection(victim.userid ?? ""), channel);
            if (card == null) return 0;
            var p = card.Node.LocalPosition;
            card.MoveTo(p.X, PlaceY(card.Direction), 0);
            return card.MoveTime;
        }
        var k = Card(killer)!;
        var v = Card(victim)!;
        if (k.Channel == v.Channel) return 0;
        var visitor = k.Channel != channel ? k : v;
        if (!visitor.Idle || !move) return 0;
        visitor.MoveToChannel(channel);
        return CallOverTime;
    }

    /// <summary>The exit: the lane's own card walks off its side, or else the enemy's; null when neither stands.</summary>
    float? Leave(int channel)
    {
        // These slots keep a card after its fall, since RemoveCard clears only the dictionary;
        // hence the tests for dead and destroyed cards.
        var card = mOwnerCards[channel] is { IsDead: false } own && !own.Node.IsDestroyed ? own
            : mEnemyCards[channel] is { IsDead: false } enemy && !enemy.Node.IsDestroyed ? enemy : null;
        if (card == null) return null;
        card.MoveTo(card.Node.LocalPosition.X, OutsideY(card.Direction), 0);
        card.ShowExit();
        return card.MoveTime;
    }

    /// <summary>Plays one lane's exchange: both meet, the hit, numbers and HP, a fall, and the way home.</summary>
    public void ExecuteCourse(BattleCourseValue? course, int channel)
    {
        if (!IsFight(course)) return;
        BattleActionValue killer = course!.killer_update[0], victim = course.be_killer_update[0];
        UIBattleTeamHeroRender? k = Card(killer), v = Card(victim);
        if (k == null || v == null)
        {
            // The lane's queue did not bring in the fighter this exchange names: the exchange is dropped so the
            // other lanes play on and the battle reaches its result.
            Logger.Log($"The team battle's lane {channel} names a fighter who is not on the field ({Key(killer.userid, killer.hero_id)} against {Key(victim.userid, victim.hero_id)}); the exchange is dropped.", true);
            return;
        }
        if (k.Channel != v.Channel)
        {
            var visitor = k.Channel != channel ? k : v;
            if (!visitor.Idle)
            {
                // A visitor still busy elsewhere cannot fight here yet, so the exchange goes back
                // to the model for this lane and the lane skips the round.
                mModel.AddBackupCourse(channel, course);
                return;
            }
            // Claimed at once: if a later lane in the same loop wants this card too, it finds it
            // busy and puts its own exchange back.
            visitor.Idle = false;
            visitor.Channel = channel;
        }
        k.MoveToCenter(null);
        // Only one of the two moves carries the callback, so the hit effect and the shake run once
        // per exchange.
        v.MoveToCenter(() => Hit(k));
        StartCoroutine(After(HitAt, () => Strike(killer, k, victim, v)));
        // The way home starts 0.05 s after the strike. The dead stay out of it because Fall has
        // already sent them off, and a card may have been destroyed during the wait.
        StartCoroutine(After(BackAt, () =>
        {
            if (killer.isDie != "Y" && !k.Node.IsDestroyed) k.MoveToOriginal();
            if (victim.isDie != "Y" && !v.Node.IsDestroyed) v.MoveToOriginal();
        }));
    }

    void Hit(UIBattleTeamHeroRender killer)
    {
        if (mEffectSurface != null && CreateAnimation(HitEffect) is { } effect)
        {
            effect.LocalPosition = effect.LocalPosition with { X = killer.GetPosition(mEffectSurface).X };
            if (effect.GetComponent<UIAnimation>() is { } animation) animation.destroyOnFinish = true;
        }
        mShaker?.Shake(0.3f, BattleSceneShaker.Type.Vertical);
    }

    void Strike(BattleActionValue killer, UIBattleTeamHeroRender k, BattleActionValue victim, UIBattleTeamHeroRender v)
    {
        // Both wounds come before either fall, so both numbers appear even when a fighter dies.
        Wound(killer, k);
        Wound(victim, v);
        if (killer.isDie == "Y") Fall(killer, k, v);
        if (victim.isDie == "Y") Fall(victim, v, k);
    }

    void Wound(BattleActionValue fighter, UIBattleTeamHeroRender card)
    {
        // A negative killNum is shown with a plus: -50 takes '+', while 50 and 0 take '-'. The HP
        // is set to the reported value, not reduced by this number.
        if (mEffectSurface != null) CreateNumber(card.GetPosition(mEffectSurface), fighter.killNum, fighter.killNum < 0 ? '+' : '-', false);
        card.SetHP(fighter.currentHp);
    }

    void Fall(BattleActionValue fighter, UIBattleTeamHeroRender card, UIBattleTeamHeroRender winner)
    {
        // Later exchanges no longer find the fallen card, and the idle winner becomes available to
        // other lanes.
        RemoveCard(fighter.userid, fighter.hero_id);
        card.MoveToDead();
        winner.Idle = true;
        winner.Streak();
    }

    static IEnumerator After(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }
}
