using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>A flip-book that also flies in a straight line to a target at a constant speed, turned along its flight (flying skill effects).</summary>
public class UIMovableSpriteAnimation : UIAnimation
{
    public VoidEventHandler? onMoveFinished;

    protected bool mMove;
    protected float mMoveTime;
    protected Vector3 mMoveSpeed;
    protected Vector3 mMoveTarget;

    /// <summary>Flies from where it is to <paramref name="target"/> (local coordinates) at <paramref name="speed"/> units a second.</summary>
    public void Move(float speed, Vector3 target)
    {
        mMoveTarget = target;
        var way = target - Node.LocalPosition;
        var distance = way.Length();
        mMoveTime = speed > 0 ? distance / speed : 0;
        mMoveSpeed = distance > 1e-5f ? way / distance * speed : Vector3.Zero;
        if (mMoveSpeed.X != 0) Node.LocalRotation = -MathF.Atan(mMoveSpeed.X / mMoveSpeed.Y) * (180f / MathF.PI);
        mMove = true;
    }

    /// <summary>Mirrors the object: its vertical scale when <paramref name="vertical"/> is set, else its horizontal one.</summary>
    public void Invert(bool vertical)
    {
        var s = Node.LocalScale;
        Node.LocalScale = vertical ? s with { Y = -s.Y } : s with { X = -s.X };
    }

    protected override void Update(float deltaTime)
    {
        StepFrames(deltaTime);
        if (!mMove || Node.IsDestroying) return;
        mMoveTime -= deltaTime;
        if (mMoveTime > 0)
        {
            Node.LocalPosition += mMoveSpeed * deltaTime;
            return;
        }
        mMove = false;
        Node.LocalPosition = mMoveTarget;
        onMoveFinished?.Invoke();
        if (!destroyOnFinish) return;
        if (recycle != null) recycle(this);
        else Node.Destroy();
    }

    /// <summary>Makes a pooled effect a fresh copy of <paramref name="template"/> again: as a flip-book's, and no flight.</summary>
    public override void Restore(UIAnimation template)
    {
        onMoveFinished = null;
        mMove = false;
        base.Restore(template);
    }
}
