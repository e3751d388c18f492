using System.Numerics;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.Hosting;

namespace Platform.Animation;

/// <summary>
/// Plays named key-frame clips on the nodes below its own: clips are added under a name, one
/// plays at a time at a speed (playing another replaces it), a clip that does not loop holds its
/// last pose and stops. Switching the component off pauses the clip where it is; <see cref="Stop"/>
/// ends it without touching the pose. Runs in game time.
/// </summary>
public sealed class ClipPlayer : Component
{
    readonly Dictionary<string, AnimationClip> mClips = new(StringComparer.Ordinal);
    readonly List<Node?> mTargets = new();
    AnimationClip? mCurrent;
    string? mCurrentName;
    float mTime;
    float mSpeed = 1;
    bool mPlaying;

    /// <summary>For templates: asset paths of clips joined by ";", each added under its file name.</summary>
    public string clips
    {
        get => string.Join(";", mClips.Keys);
        set
        {
            foreach (var path in (value ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                var clip = Runtime.CurrentOrNull?.Assets.Load<AnimationClip>(path);
                if (clip == null) Log.Warning($"ClipPlayer: clip {path} not found");
                else AddClip(clip, path[(path.LastIndexOf('/') + 1)..]);
            }
        }
    }

    /// <summary>Whether a clip is running (a paused player still counts).</summary>
    public bool IsPlaying => mPlaying;

    /// <summary>The name of the clip playing now, or null.</summary>
    public string? Playing => mPlaying ? mCurrentName : null;

    /// <summary>Seconds played into the current clip (unscaled clip time).</summary>
    public float Time => mTime;

    /// <summary>Adds or replaces the clip under <paramref name="name"/>.</summary>
    public void AddClip(AnimationClip clip, string name)
    {
        ArgumentNullException.ThrowIfNull(clip);
        mClips[name] = clip;
    }

    public bool HasClip(string name) => mClips.ContainsKey(name);

    /// <summary>The clip's length in seconds at speed 1; 0 for a name the player lacks.</summary>
    public float GetLength(string name) => mClips.TryGetValue(name, out var c) ? c.Length : 0;

    /// <summary>Plays <paramref name="name"/> from its start at <paramref name="speed"/>; false (and a log line) for an unknown name.</summary>
    public bool Play(string name, float speed = 1)
    {
        if (!mClips.TryGetValue(name, out var clip))
        {
            Log.Warning($"ClipPlayer on '{Node?.Path}': no clip \"{name}\"");
            return false;
        }
        mCurrent = clip;
        mCurrentName = name;
        mSpeed = speed;
        mTime = 0;
        mPlaying = true;
        mTargets.Clear();
        // By index: a foreach over the read-only list would box its enumerator on every play.
        var curves = clip.Curves;
        for (int i = 0; i < curves.Count; i++) mTargets.Add(curves[i].Path.Length == 0 ? Node : Node.Find(curves[i].Path));
        Sample();
        return true;
    }

    /// <summary>Changes the speed of <paramref name="name"/> when it is the clip playing.</summary>
    public void SetSpeed(string name, float speed)
    {
        if (mPlaying && mCurrentName == name) mSpeed = speed;
    }

    public void Stop()
    {
        mPlaying = false;
        mCurrent = null;
        mCurrentName = null;
        mTargets.Clear();
    }

    protected override void Update(float deltaTime)
    {
        if (!mPlaying || mCurrent == null) return;
        mTime += deltaTime * mSpeed;
        if (mTime >= mCurrent.Length)
        {
            if (mCurrent.Loop && mCurrent.Length > 0) mTime %= mCurrent.Length;
            else
            {
                mTime = mCurrent.Length;
                Sample();
                mPlaying = false;
                return;
            }
        }
        Sample();
    }

    void Sample()
    {
        var curves = mCurrent!.Curves;
        for (int i = 0; i < curves.Count; i++)
        {
            var target = mTargets[i];
            if (target == null || target.IsDestroyed) continue;
            Apply(target, curves[i].Property, curves[i].Evaluate(mTime));
        }
    }

    static void Apply(Node node, ClipProperty property, float v)
    {
        switch (property)
        {
            case ClipProperty.PositionX: node.LocalPosition = node.LocalPosition with { X = v }; break;
            case ClipProperty.PositionY: node.LocalPosition = node.LocalPosition with { Y = v }; break;
            case ClipProperty.PositionZ: node.LocalPosition = node.LocalPosition with { Z = v }; break;
            case ClipProperty.Rotation: node.LocalRotation = v; break;
            case ClipProperty.ScaleX: node.LocalScale = node.LocalScale with { X = v }; break;
            case ClipProperty.ScaleY: node.LocalScale = node.LocalScale with { Y = v }; break;
            case ClipProperty.ScaleZ: node.LocalScale = node.LocalScale with { Z = v }; break;
        }
    }

    /// <summary>A copy keeps the clips (a fresh table) but does not play.</summary>
    protected override void OnCloned(Component original, CloneMap map) => Stop();
}
