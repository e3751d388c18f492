using Platform.Hosting;
using Platform.UI;

namespace Game;

public partial class BossBattleController
{
    const int FloatDepth = 34;

    // The texts' panels stack from the float layer's own depth, so that they draw over the screen's panel (its
    // template sets it); 34 without one.
    int FloatDepthOver => mFloat?.GetComponent<UIPanel>()?.Depth ?? FloatDepth;
    const float FloatDuration = 0.5f;

    /// <summary>Another player's hit (130,2): the new hit points at once, the hit itself kept in the ring to float
    /// once the pushes have been quiet for 2 seconds, so a flood of hits makes one pair of texts.</summary>
    public void OnGetBossHP(object? data)
    {
        if (data is not ASObject push) return;
        mCount = Next(mCount);
        if (mData != null && ReplyValues.TryReadLong(ReplyValues.Entry(push, "hp"), out var hp))
        {
            mData.boss_hp = hp;
            DrawHp();
        }
        mNameStr[mCount - 1] = TypeHelper.ToString(ReplyValues.Entry(push, "nickname"));
        mKillHpStr[mCount - 1] = TypeHelper.ToString(ReplyValues.Entry(push, "kill_hp"));
        UIDelayCall.Begin(Node, FloatQuiet, CreateBossHpFloat);
    }

    static int Next(int position) => position == RingSize - 1 ? 1 : position + 1;

    public void CreateBossHpFloat()
    {
        mIndex = Next(mIndex);
        var random = Runtime.Current.Random;
        int x = random.Range(-200, 199);
        int y = random.Range(-100, 299);
        string damage = UILabel.Escape(mKillHpStr[mIndex - 1] ?? "");
        string name = UILabel.Escape(mNameStr[mIndex - 1] ?? "");
        FloatText.show(damage, 60, "[ff0000]", x, y, x, y + 100, FloatDepthOver, FloatDuration, true, FloatText.SCALE, mFloat);
        FloatText.show(name, 30, "[ffffff]", x, y - 60, x, y + 23, FloatDepthOver, FloatDuration, true, FloatText.SCALE, mFloat);
    }
}
