using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.Hosting;

namespace Game;

// When the damage of a skill step shows and what one damage does to a card. A split damage shows the rounded-up
// share on every hit, but its last hit applies what remains and the rage change comes once, so a card's HP and rage
// move by exactly the update's amounts.
public sealed partial class BattleReplay
{
    const float TotalWait = 0.2f;

    /// <summary>The frame offsets of the cell's damage at this moment, or null when it is not this moment.</summary>
    static string[]? Moment(XmlSkillCell cell, int timing, int point)
    {
        var time = Parts(cell.damage_time);
        if (time.Length < 3 || !Spells(time[0], timing) || !Spells(time[1], point)) return null;
        return time;
    }

    /// <summary>Whether <paramref name="text"/> is the invariant decimal text of <paramref name="number"/>, without building it.</summary>
    static bool Spells(string text, int number)
    {
        Span<char> digits = stackalloc char[11];
        return number.TryFormat(digits, out int length, default, CultureInfo.InvariantCulture) && text.AsSpan().SequenceEqual(digits[..length]);
    }

    float Frames(string text) => Float(text) * FRAME_TIME / Ts;

    /// <summary>The damage of every update of the course, when its skill cell places it at this moment.</summary>
    public void ShowGroupDamage(BattleCourseValue value, int timing, int point)
    {
        var cell = XmlModel.Get<XmlSkillCell>(value.hero_skill);
        if (cell == null || Moment(cell, timing, point) is not { } time) return;
        var type = Parts(cell.damage_type);
        if (type.Length < 3) return;
        long total = 0;
        float totalWait = 0;
        switch (type[0])
        {
            case "1":
                totalWait = Frames(time[2]);
                foreach (var t in value.be_killer_update) if (t.killNum > 0) total += t.killNum;
                mScreen.Delay(totalWait, mGroupDamages.Take(this).With(value, cell));
                break;
            case "2":
                int n = Int(type[1]);
                if (n > time.Length - 2)
                {
                    LogRowFault("Damage Time配置错误!! skillID:", cell.id);
                    return;
                }
                foreach (var t in value.be_killer_update)
                {
                    if (t.killNum >= 1) total += t.killNum;
                    SplitHits(t, cell, time, n);
                }
                totalWait = value.be_killer_update.Length > 0 && n > 0 ? Frames(time[n + 1]) : 0;
                foreach (var u in value.killer_update) SplitHits(u, cell, time, n);
                break;
        }
        if (type[2] != "1") return;
        var dir = value.targetId == mScreen.EnemyUserId ? BattleDirection.Enemy : BattleDirection.Owner;
        mScreen.Delay(totalWait + TotalWait, mTotals.Take(this).With(total, dir));
    }

    /// <summary>The damage of one update, when the skill cell places it at this moment.</summary>
    public void ShowSingleDamage(BattleActionValue action, int skillID, int timing, int point)
    {
        var cell = XmlModel.Get<XmlSkillCell>(skillID);
        if (cell == null || Moment(cell, timing, point) is not { } time) return;
        var type = Parts(cell.damage_type);
        if (type.Length < 2) return;
        if (type[0] == "1") mScreen.Delay(Frames(time[2]), TakeHits().Start(action, cell, action.killNum, 1, random: false));
        else if (type[0] == "2")
        {
            int n = Int(type[1]);
            if (n > time.Length - 2) LogRowFault("Damage Time配置错误!! skillID:", skillID);
            else SplitHits(action, cell, time, n);
        }
    }

    /// <summary>n hits at the listed frames: each shows the rounded-up share; the one that fires last applies the
    /// rest, adds the rage change and may kill.</summary>
    void SplitHits(BattleActionValue action, XmlSkillCell cell, string[] time, int n)
    {
        if (n <= 0) return;
        long share = (long)Math.Ceiling(action.killNum / (double)n);
        var hit = TakeHits().Start(action, cell, share, n, random: true);
        for (int j = 1; j <= n; j++) mScreen.Delay(Frames(time[j + 1]), hit);
    }

    readonly Stack<DamageHits> mSpareDamage = new();

    DamageHits TakeHits() => mSpareDamage.TryPop(out var spare) ? spare : new DamageHits(this);

    /// <summary>The hits of one damage (one, or a split one's): one call fired at each hit's time, taken again by a
    /// later damage once its last hit has fired (a battle schedules one on almost every skill).</summary>
    sealed class DamageHits
    {
        readonly BattleReplay mReplay;
        readonly Action mFire;
        BattleActionValue? mAction;
        XmlSkillCell? mCell;
        long mShare, mApplied;
        int mLeft;
        bool mRandom;

        public DamageHits(BattleReplay replay)
        {
            mReplay = replay;
            mFire = Fire;
        }

        /// <summary>The call for each of <paramref name="hits"/> hits of <paramref name="share"/>; the last applies
        /// what remains, adds the rage change and may kill; <paramref name="random"/> scatters the numbers.</summary>
        public Action Start(BattleActionValue action, XmlSkillCell cell, long share, int hits, bool random)
        {
            (mAction, mCell, mShare, mApplied, mLeft, mRandom) = (action, cell, share, 0, hits, random);
            return mFire;
        }

        void Fire()
        {
            var (action, cell, share, random) = (mAction!, mCell!, mShare, mRandom);
            int left = --mLeft;
            bool last = left == 0;
            long amount = last ? action.killNum - mApplied : share;
            mApplied += amount;
            if (last)
            {
                (mAction, mCell) = (null, null);
                mReplay.mSpareDamage.Push(this);
            }
            mReplay.ApplyDamage(action, share, amount, cell, last, random, left, last);
        }
    }

    /// <summary>Shows and applies one damage of <paramref name="number"/> to the update's card.</summary>
    public void ParseDamage(BattleActionValue action, long number, XmlSkillCell? xml, bool checkDie, bool random, int times) =>
        ApplyDamage(action, number, number, xml, checkDie, random, times, true);

    void ApplyDamage(BattleActionValue action, long shown, long applied, XmlSkillCell? xml, bool checkDie, bool random, int times, bool withRage)
    {
        if (mScreen.IsSkip || !Applies(action, withRage, applied)) return;
        var card = mScreen.GetCard(BattleCardKey.Of(action));
        if (card == null) return;
        var position = card.GetPosition(mScreen.ScreenNode);
        if (action.action is not (BattleAction.IncreaseRage or BattleAction.AddBuff) && action.isBi != "Y")
        {
            var at = random ? position + new Vector3(Runtime.Current.Random.Range(-20, 20), Runtime.Current.Random.Range(-20, 20), 0) : position;
            bool heal = action.action == BattleAction.IncreaseHP;
            mScreen.ShowDamageNumber(at, shown, heal ? '+' : '-', action.isBao == "Y");
            if (!heal)
            {
                if (random) card.InjureMore(times, Ts, null);
                else card.InjureOnce(Ts, null);
            }
        }
        if (withRage) ChangeRage(card, action.rageCur);
        ChangeHP(card, applied, checkDie && action.isDie == "Y");
        ShowFlags(card, action, position);
        ParseBuffEffect(xml, position);
    }

    /// <summary>The total damage number over a side.</summary>
    public void ShowGlobalDamageNumber(long number, BattleDirection dir)
    {
        Log.Presentation($"total {number} over {dir}");
        var node = mScreen.TakeTotal();
        if (node == null) return;
        node.LocalPosition = mScreen.Profile.Centre(dir);
        if (mScreen.Profile.TotalDepth is { } depth && node.GetComponent<Platform.UI.UIPanel>() is { } panel) panel.Depth = depth;
        node.GetComponent<UIBattleGlobalDamageRenderer>()?.SetNumber(number, Ts);
    }
}
