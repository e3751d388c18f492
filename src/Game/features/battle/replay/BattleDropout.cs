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
        mFrom = Node.LocalPosition;
        mTarget = target;
        mSpeed = speed;
        mOnFinish = onfinish;
        var hop = TweenPosition.Begin(Node, 0.15f / speed, mFrom + new Vector3(0, 50, 0)).Timed(0, EaseMethod.EaseOut);
        hop.Then(mLand ??= Land);
    }

    // One flight at a time per icon, and an idle screen throws its icons again every encounter: the flight's stages
    // read these fields instead of closures.
    Vector3 mFrom, mTarget;
    float mSpeed;
    VoidEventHandler? mOnFinish;
    Action? mLand, mFly, mArrive;

    void Land() => TweenPosition.Begin(Node, 0.15f / mSpeed, mFrom).Timed(0, EaseMethod.EaseIn).Then(mFly ??= Fly);

    void Fly()
    {
        float wait = 1 / mSpeed;
        TweenAlpha.Begin(Node, 0.3f / mSpeed, 0.8f).Timed(wait);
        TweenPosition.Begin(Node, 0.3f / mSpeed, mTarget).Timed(wait).Then(mArrive ??= Arrive);
    }

    void Arrive()
    {
        var onfinish = mOnFinish;
        mOnFinish = null;
        if (recycle != null) recycle(this);
        else Node.Destroy();
        onfinish?.Invoke();
    }
}
