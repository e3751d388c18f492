using System.Numerics;
using Platform.Engine;
using Platform.Hosting;

namespace Game;

/// <summary>
/// Shakes the beaten opponent's figure sideways at the hit: after <see cref="delay"/>, one step per 0.05 s of
/// gathered time (at most one a frame) while <see cref="duration"/> lasts, each step
/// <see cref="Config.RealHeight"/> x a x 0.002 units (a from 15 to 20) back across where it rested; then it
/// stands at rest again. The arithmetic is single-precision: 0.15 s makes four steps. Idle, it does no frame work.
/// </summary>
public class ArenaShaker : Component
{
    public const float Step = 0.05f;

    public float delay;
    public float duration;
    public Vector3 save;
    public float time;

    protected override void Awake() => Enabled = false;

    protected override void Start() => save = Node.LocalPosition;

    public void Shake(float delayTime, float durationTime)
    {
        save = Node.LocalPosition;
        delay = delayTime;
        duration = durationTime;
        Enabled = true;
    }

    protected override void Update(float deltaTime)
    {
        delay -= deltaTime;
        if (delay > 0) return;
        if (duration <= 0)
        {
            Node.LocalPosition = save;
            Enabled = false;
            return;
        }
        time += deltaTime;
        if (time < Step) return;
        duration -= Step;
        time -= Step;
        float offset = Config.RealHeight * Runtime.Current.Random.Range(15, 20) * 0.002f;
        var p = Node.LocalPosition;
        Node.LocalPosition = p with { X = p.X > save.X ? p.X - offset : p.X + offset };
    }
}
