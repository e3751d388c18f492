using System.Numerics;
using Platform.Engine;
using Platform.Hosting;

namespace Game;

/// <summary>
/// A sideways shake of one view object for the tutorial and the cut-in scenes: after a delay it
/// moves, at most once a frame and once per 0.05 s of gathered time, sideways by
/// <see cref="Config.RealHeight"/> x r x 0.002 units (r from 9 to 15 each time): left while it
/// stands right of where it started, else right, each move using 0.05 s of its duration; once
/// the duration is used up it stands where it started. Until the first shake, where it started is where it
/// stood when it was created.
/// </summary>
public class GuideShaker : Component
{
    const float JumpInterval = 0.05f;

    Vector3 mRest;
    float mDelay;
    float mDuration;
    float mTime;

    public bool IsShaking => Enabled;

    protected override void Awake()
    {
        mRest = Node.LocalPosition;
        Enabled = false;
    }

    /// <summary>Where the object stands at rest.</summary>
    public Vector3 Rest => mRest;

    public void Shake(float delayTime, float durationTime)
    {
        mRest = Node.LocalPosition;
        mDelay = delayTime;
        mDuration = durationTime;
        mTime = 0;
        Enabled = true;
    }

    protected override void Update(float deltaTime)
    {
        if (mDelay > 0)
        {
            mDelay -= deltaTime;
            return;
        }
        mTime += deltaTime;
        if (mTime < JumpInterval) return;
        mTime -= JumpInterval;
        if (mDuration <= 0)
        {
            Node.LocalPosition = mRest;
            Enabled = false;
            return;
        }
        float d = Config.RealHeight * Runtime.Current.Random.Range(9, 15) * 0.002f;
        var p = Node.LocalPosition;
        Node.LocalPosition = p with { X = p.X + (p.X > mRest.X ? -d : d) };
        mDuration -= JumpInterval;
    }
}
