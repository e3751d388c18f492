using Platform.Engine;
using Platform.Hosting;

namespace Game;

/// <summary>
/// The screen shake of a battle: while running, the object jumps every 0.05 s of gathered frame
/// time (at most once a frame) to the other side of its rest position (0, 0, 0) along one axis,
/// by <see cref="Config.RealHeight"/> x n x 0.002 units for a random whole n of the step range.
/// Switched off while it does not shake; every shake ends at rest. A timed shake's end is the
/// object's one-shot delay (<see cref="UIDelayCall"/>): whoever arms that delay on the same object
/// afterwards replaces the end, and the shake then runs until <see cref="EndShake"/>.
/// </summary>
public class BattleSceneShaker : Component
{
    public enum Type
    {
        Horizontal = 0,
        Vertical = 1,
    }

    const float JumpInterval = 0.05f;

    Type mType;
    int mMin = 1;
    int mMax = 4;
    float mTime;

    /// <summary>Whether a shake is running.</summary>
    public bool IsShaking => Enabled;

    public Type Axis => mType;

    protected override void Awake() => Enabled = false;

    /// <summary>Shakes with steps 1 to 4 and ends <paramref name="duration"/> seconds after the latest call; a running shake keeps its axis and steps.</summary>
    public void Shake(float duration, Type type)
    {
        StartShake(type, 1, 4);
        UIDelayCall.Begin(Node, Math.Max(0, duration), mEndShake ??= EndShake);
    }

    /// <summary>Made once: a fight shakes the screen at most hits, and the idle view fights every few seconds.</summary>
    VoidEventHandler? mEndShake;

    /// <summary>Starts shaking until <see cref="EndShake"/>; nothing while a shake runs.</summary>
    public void StartShake(Type type, int min, int max)
    {
        if (Enabled) return;
        mType = type;
        mMin = min;
        mMax = max;
        mTime = 0;
        Enabled = true;
    }

    public void EndShake()
    {
        Enabled = false;
        Node.LocalPosition = System.Numerics.Vector3.Zero;
    }

    protected override void Update(float deltaTime)
    {
        mTime += deltaTime;
        if (mTime < JumpInterval) return;
        mTime -= JumpInterval;
        Jump();
    }

    void Jump()
    {
        int n = Runtime.Current.Random.Range(mMin, mMax);
        float d = Config.RealHeight * n * 0.002f;
        var p = Node.LocalPosition;
        Node.LocalPosition = mType == Type.Vertical ? p with { Y = p.Y > 0 ? -d : d } : p with { X = p.X > 0 ? -d : d };
    }
}
