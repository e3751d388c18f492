using System.Numerics;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

// The activation's light: three effects fly one after another from the activated cell to the stage where the count
// stands; when the last one sets off the stage plays its light and the blocker lifts.
public partial class CollectHandbookDetailCanvas
{
    const float StartX = -110, TargetX = 138;

    float mDuration;
    Vector3 mTarget;

    /// <summary>The flight's time of the effects that the last activation sent.</summary>
    public float Duration => mDuration;

    /// <summary>Seconds a light takes from a cell's height to a stage's.</summary>
    public static float FlyDuration(float startY, float targetY) =>
        MathF.Sqrt(MathF.Abs((targetY - startY) * (-551 - startY)) + 61504) / 600;

    /// <summary>The cell's and the stage's heights in the effects' space, each panel's scroll taken off.</summary>
    public (float StartY, float TargetY) FlyHeights() =>
        (mActivityIndex * -150 - 85 - (mLeftListPanel?.ClipOffset.Y ?? 0), mAddAchievementIndex * -120 - 225 - (mRightListPanel?.ClipOffset.Y ?? 0));

    public void ShowActivityEffect()
    {
        var (startY, targetY) = FlyHeights();
        mDuration = FlyDuration(startY, targetY);
        mTarget = new Vector3(TargetX, targetY, 0);
        foreach (var effect in FlyEffects)
        {
            if (effect == null) continue;
            effect.Node.LocalPosition = new Vector3(StartX, startY, 0);
            effect.Node.SetActive(true);
            effect.ResetToBeginning();
        }
        Fly(mFlyEffect1);
        if (mFlyEffect2 != null) UIDelayCall.Begin(mFlyEffect2.Node, mDuration / 3, () => Fly(mFlyEffect2));
        if (mFlyEffect3 != null) UIDelayCall.Begin(mFlyEffect3.Node, 2 * mDuration / 3, OnLastLight);
    }

    void Fly(UIAnimation? effect)
    {
        if (effect == null) return;
        var move = TweenPosition.Begin(effect.Node, mDuration, mTarget);
        move.method = EaseMethod.EaseIn;
        move.onFinished.Clear();
        move.onFinished.Add(() => effect.Node.SetActive(false));
    }

    void OnLastLight()
    {
        Fly(mFlyEffect3);
        int row = mAddAchievementIndex - 1;
        if (row >= 0 && row < mAchievements.Length) mAchievements[row].ShowAchievementEffect();
        mOverlay?.SetActive(false);
    }
}
