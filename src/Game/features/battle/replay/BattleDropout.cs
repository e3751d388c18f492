using System.Numerics;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>The icon that jumps out of a dying enemy card and flies into its counter; its data is the drop's type, which is also its sprite.</summary>
public class BattleDropout : UIScriptBehaviour
{
    public const string TemplateName = "BattleDropout";

    readonly List<UISprite> mSprites = new();

    /// <summary>Takes the icon back on arrival instead of its removal, for a screen that throws drops all the time.</summary>
    public Action<BattleDropout>? recycle;

    protected override void Start()
    {
        mSprites.Clear();
        Node.GetComponentsInChildren(mSprites, true);
        base.Start();
    }

    protected override void CommitData()
    {
        foreach (var sprite in mSprites) sprite.SpriteName = mData as string;
    }

    /// <summary>Hops up 50 units and back, waits, then fades a little while it flies to <paramref name="target"/>; gone
    /// (or taken back) on arrival.</summary>
    public void StartDrop(Vector3 target, float speed, VoidEventHandler? onfinish)
    {
        // A drop flies one flight at a time and a flight begun drops the last one's stages with its tweens: the
        // stages are made once for every flight of a kept icon.
        (mFrom, mTarget, mSpeed, mOnFinish) = (Node.LocalPosition, target, speed, onfinish);
        TweenPosition.Begin(Node, 0.15f / speed, mFrom + new Vector3(0, 50, 0)).Timed(0, EaseMethod.EaseOut).Then(mUp ??= Up);
    }

    Vector3 mFrom, mTarget;
    float mSpeed;
    VoidEventHandler? mOnFinish;
    Action? mUp, mDown, mArrived;

    void Up() => TweenPosition.Begin(Node, 0.15f / mSpeed, mFrom).Timed(0, EaseMethod.EaseIn).Then(mDown ??= Down);

    void Down()
    {
        float wait = 1 / mSpeed;
        TweenAlpha.Begin(Node, 0.3f / mSpeed, 0.8f).Timed(wait);
        TweenPosition.Begin(Node, 0.3f / mSpeed, mTarget).Timed(wait).Then(mArrived ??= Arrived);
    }

    void Arrived()
    {
        var onFinish = mOnFinish;
        mOnFinish = null;
        if (recycle != null) recycle(this);
        else Node.Destroy();
        onFinish?.Invoke();
    }
}
