using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

// The building blocks of the acts: tweens in the scene's pace, the one delay of an object, sounds, the targets
// sliding in, strikes and recovery, the shadow burst, the explosion loop and the scene shake.
public abstract partial class UICutInScene
{
    static readonly Color Red = new(1, 0, 0, 1);

    readonly List<ExplosionLoop> mLoops = [];
    List<UITexture>? mStruck;

    /// <summary>Whether the scene plays its sounds.</summary>
    protected virtual bool HasSound => true;

    protected TweenPosition Move(Node node, Vector3? from, Vector3 to, float seconds, EaseMethod ease = EaseMethod.Linear, float delay = 0)
    {
        var tween = TweenPosition.Begin(node, P(seconds), to);
        if (from is { } start) tween.from = node.LocalPosition = start;
        return tween.Timed(P(delay), ease);
    }

    protected TweenAlpha Fade(Node node, float? from, float to, float seconds, float delay = 0)
    {
        var tween = TweenAlpha.Begin(node, P(seconds), to);
        if (from is { } start)
        {
            tween.from = start;
            tween.value = start;
        }
        return tween.Timed(P(delay));
    }

    protected TweenScale Scale(Node node, Vector3? from, Vector3 to, float seconds, EaseMethod ease = EaseMethod.Linear, float delay = 0)
    {
        var tween = TweenScale.Begin(node, P(seconds), to);
        if (from is { } start) tween.from = node.LocalScale = start;
        return tween.Timed(P(delay), ease);
    }

    protected TweenRotation Turn(Node node, float from, float to, float seconds, EaseMethod ease)
    {
        var tween = TweenRotation.Begin(node, P(seconds), to);
        tween.from = from;
        return tween.Timed(0, ease);
    }

    /// <summary>The one pending delay of <paramref name="node"/> (the scene root when none is named); arming it again replaces it.</summary>
    protected void After(float seconds, Action then, Node? node = null) => UIDelayCall.Begin(node ?? Node, P(seconds), () => then());

    protected void Sound(string name)
    {
        if (!HasSound) return;
        Log("sound " + name);
        AudioManager.GetInstance().PlaySound("Battle", name, 1);
    }

    protected static void Show(Node? node) => node?.SetActive(true);

    protected Node? Part(string path) => OndraHelper.GetNode(this, path);

    /// <summary>The targets slide in from the right; later moves of the group ease out too.</summary>
    protected TweenPosition? TargetsSlideIn()
    {
        if (mMonster == null) return null;
        Log("targets slide in");
        Show(mMonster);
        return Move(mMonster, new Vector3(640, 0, 0), Vector3.Zero, 0.3f, EaseMethod.EaseOut);
    }

    /// <summary>The showing pictures (the set of the first strike, when there was one) are tilted, tinted red and shaken.</summary>
    protected void Strike(float seconds, bool tilt = true)
    {
        mStruck ??= mTextures.Where(t => t.Node.ActiveInHierarchy && !t.Node.IsDestroying).ToList();
        Log("strike " + mStruck.Count + (tilt ? "" : " (tilt kept)"));
        foreach (var picture in mStruck)
        {
            if (tilt) picture.Node.LocalRotation = 35;
            picture.Color = Red;
            picture.Node.GetComponent<GuideShaker>()?.Shake(0, P(seconds));
        }
    }

    /// <summary>The struck pictures turn white again, upright too when asked.</summary>
    protected void Recover(bool upright)
    {
        Log("recover" + (upright ? " upright" : ""));
        foreach (var picture in mStruck ?? [])
        {
            picture.Color = Color.White;
            if (upright) picture.Node.LocalRotation = 0;
        }
    }

    /// <summary>A copy of the art bursts from it: it fades and doubles in size, then goes.</summary>
    protected void ShadowBurst()
    {
        if (mImage2 == null) return;
        Log("shadow burst");
        var art = mImage2.Node;
        var copy = art.Instantiate(art.Parent!);
        copy.Name = art.Name + "Shadow";
        copy.LocalPosition = art.LocalPosition;
        copy.LocalScale = art.LocalScale;
        Fade(copy, 0.8f, 0, 0.7f, 0.1f);
        Scale(copy, null, new Vector3(2, 2, 1), 0.7f, EaseMethod.EaseOut, 0.1f).Then(copy.Destroy);
    }

    /// <summary>Every sprite animation under <paramref name="holder"/> (hidden ones too) flashes at random places in
    /// the box until the loop stops.</summary>
    protected ExplosionLoop Explode(IEnumerable<UIAnimation> parts, int x, int y)
    {
        var loop = new ExplosionLoop(this, parts.ToList(), x, y);
        mLoops.Add(loop);
        Log("explosion loop " + loop.Count + " parts");
        loop.Start();
        return loop;
    }

    protected static List<UIAnimation> AnimationsUnder(Node? holder)
    {
        var found = new List<UIAnimation>();
        holder?.GetComponentsInChildren(found, true);
        return found;
    }

    protected void StartShake(BattleSceneShaker.Type axis)
    {
        Log("shake " + axis);
        mShaker?.StartShake(axis, 1, 4);
    }

    protected void EndShake()
    {
        Log("shake ends");
        mShaker?.EndShake();
    }

    /// <summary>A shake that ends by itself, unless a step arms the root's delay before its end.</summary>
    protected void TimedShake(float seconds, BattleSceneShaker.Type axis)
    {
        Log("shake " + axis + " timed");
        mShaker?.Shake(P(seconds), axis);
    }

    /// <summary>Parts flashing at random places, each at its own rhythm, until <see cref="Stop"/>. The waits are the
    /// framework's delayed calls, which outlive the scene, so each checks the stop flag and the part.</summary>
    public sealed class ExplosionLoop(UICutInScene scene, List<UIAnimation> parts, int x, int y)
    {
        bool mStopped;

        public int Count => parts.Count;

        public bool Stopped => mStopped;

        public void Start()
        {
            foreach (var part in parts) Explode(part);
        }

        public void Stop() => mStopped = true;

        void Explode(UIAnimation part)
        {
            var random = Runtime.Current.Random;
            int r = random.Range(10, 50);
            UpdateManager.GetInstance().DelayCall(() => Restart(part), r / 100f * scene.Pace);
        }

        void Restart(UIAnimation part)
        {
            if (mStopped || part.IsDestroyed || part.Node == null || part.Node.IsDestroyed || part.Node.IsDestroying) return;
            var random = Runtime.Current.Random;
            part.ResetToBeginning();
            part.Node.LocalPosition = new Vector3(random.Range(-x, x), random.Range(-y, y), 0);
            part.onFinished = () =>
            {
                part.Node.SetActive(false);
                Explode(part);
            };
            part.Node.SetActive(true);
        }
    }
}
