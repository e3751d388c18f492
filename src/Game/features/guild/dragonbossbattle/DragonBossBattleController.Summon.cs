using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

// The summon's animation and the members' hits floating over the dragon. Each waits on a delay of its own (the
// screen's and the float layer's), so a hit soon after a summon no longer cancels the summon's animation.
public partial class DragonBossBattleController
{
    const int RingSize = 30;
    const float SummonDelay = 0.3f, FloatQuiet = 2f, FloatDuration = 0.5f;
    const int FloatDepth = 34;

    // Slots 0 to 28 are written in turn and read one per quiet spell, so the ring holds 29 hits.
    readonly string?[] mNameStr = new string?[RingSize];
    readonly string?[] mKillHpStr = new string?[RingSize];
    int mCount;
    int mIndex;
    Node? mShadow;

    public int HitCount => mCount;
    public int FloatIndex => mIndex;
    public string? NameAt(int slot) => mNameStr[slot];

    void OnCallDragon(object? data)
    {
        mAttack?.Node.SetActive(false);
        mDragonBoss?.Node.SetActive(false);
        mBorder?.SetActive(false);
        UIDelayCall.Begin(Node, SummonDelay, PlaySummon);
    }

    // A refused summon: the flag set at the confirmation goes, and the picture and panel show again.
    void OnCallDragonFalse(object? data)
    {
        mPlayFlag = 0;
        InvalidNow();
    }

    void PlaySummon()
    {
        if (mDragonBoss == null) return;
        var picture = mDragonBoss.Node;
        StopIdle();
        picture.SetActive(true);
        mDragonBoss.Alpha = 0.5f;
        picture.LocalScale = new Vector3(3, 3, 1);
        picture.LocalPosition = new Vector3(0, PictureY, 0);
        TweenAlpha.Begin(picture, SummonDelay, 1).from = 0.5f;
        var grow = TweenScale.Begin(picture, SummonDelay, Vector3.One);
        grow.from = new Vector3(3, 3, 1);
        grow.method = EaseMethod.EaseOut;

        mShadow?.Destroy();
        if (picture.Parent is not { } parent) return;
        var shadow = mShadow = picture.Instantiate(parent);
        shadow.LocalScale = picture.LocalScale;
        shadow.LocalPosition = picture.LocalPosition;
        var copied = new List<UITweener>();
        shadow.GetComponents(copied);
        foreach (var tween in copied) tween.Enabled = false;
        var fade = TweenAlpha.Begin(shadow, 0.6f, 0.8f);
        fade.from = 0.3f;
        fade.delay = 0.1f;
        var shrink = TweenScale.Begin(shadow, 0.6f, Vector3.One);
        shrink.from = new Vector3(3, 3, 1);
        shrink.delay = 0.1f;
        shrink.method = EaseMethod.EaseOut;
        shrink.onFinished.Add(EndSummon);
    }

    void EndSummon()
    {
        mShadow?.Destroy();
        mShadow = null;
        // a state reply during the animation redraws with the picture hidden
        mDragonBoss?.Node.SetActive(true);
        StartIdle();
        mAttack?.Node.SetActive(true);
        mBorder?.SetActive(true);
        mPlayFlag = 0;
    }

    /// <summary>A member's hit (130,1): kept in the ring, floated once the pushes have been quiet for 2 seconds.</summary>
    void OnGetBossHP(object? data)
    {
        if (data is not ASObject push) return;
        mCount = Next(mCount);
        mNameStr[mCount - 1] = TypeHelper.ToString(ReplyValues.Entry(push, "nickname"));
        mKillHpStr[mCount - 1] = TypeHelper.ToString(ReplyValues.Entry(push, "kill_hp"));
        if (mFloat != null) UIDelayCall.Begin(mFloat, FloatQuiet, CreateBossHpFloat);
    }

    static int Next(int position) => position == RingSize - 1 ? 1 : position + 1;

    public void CreateBossHpFloat()
    {
        mIndex = Next(mIndex);
        var random = Runtime.Current.Random;
        int x = random.Range(-200, 199);
        int y = random.Range(-100, 299);
        int depth = mFloat?.GetComponent<UIPanel>()?.Depth ?? FloatDepth;
        string damage = UILabel.Escape(mKillHpStr[mIndex - 1] ?? "");
        string name = UILabel.Escape(mNameStr[mIndex - 1] ?? "");
        FloatText.show(damage, 60, "[ff0000]", x, y, x, y + 100, depth, FloatDuration, true, FloatText.SCALE, mFloat);
        FloatText.show(name, 30, "[ffffff]", x, y - 60, x, y + 23, depth, FloatDuration, true, FloatText.SCALE, mFloat);
    }
}
