using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A flip-book: the sprite on its object steps through the atlas sprites whose names begin with
/// <see cref="prefix"/>, in name order, at <see cref="framerate"/> frames a second of game time,
/// once or in a loop. At most one frame advances per engine frame; the rest of the time carries
/// over, so a slow engine falls behind rather than skipping frames. Frame callbacks run only in a
/// run that does not loop, and the one of frame 0 runs when such a run ends.
/// </summary>
public class UIAnimation : Component
{
    public VoidEventHandler? onFinished;
    public int framerate = 30;
    public string prefix = "";
    public bool loop = true;
    public bool pixelSnap;
    public bool destroyOnFinish;
    public bool isPlay = true;

    /// <summary>Set by a pool: a run that ends with <see cref="destroyOnFinish"/> hands the object to it, hidden,
    /// instead of destroying it.</summary>
    public Action<UIAnimation>? recycle;

    protected UISprite? mSprite;
    protected float mDelta;
    protected int mIndex;
    protected bool mIsBuild;
    protected List<string> mSpriteNames = new();
    protected Dictionary<int, VoidEventHandler>? mFrameEvent;

    public bool isPlaying => isPlay;

    public List<string> SpriteNames => mSpriteNames;

    /// <summary>Jumps to a frame without showing it.</summary>
    public int CurrentFrame { set => mIndex = value; }

    public int width
    {
        get => Sprite?.Width ?? 0;
        set { if (Sprite != null) Sprite.Width = value; }
    }

    public int height
    {
        get => Sprite?.Height ?? 0;
        set { if (Sprite != null) Sprite.Height = value; }
    }

    public int depth { set { if (Sprite != null) Sprite.Depth = value; } }

    UISprite? Sprite => mSprite ??= Node.GetComponent<UISprite>();

    public void Play() => isPlay = true;

    public void Pause() => isPlay = false;

    /// <summary>Plays from frame 0, shown at once.</summary>
    public void ResetToBeginning()
    {
        if (Sprite == null || mSpriteNames.Count == 0) return;
        isPlay = true;
        mIndex = 0;
        ShowFrame();
    }

    /// <summary>Reads the frames again from the sprite's atlas and shows the first.</summary>
    public void RebuildSpriteList()
    {
        mIsBuild = true;
        mSpriteNames.Clear();
        var atlas = Sprite?.Atlas;
        if (atlas == null) return;
        var names = atlas.SpriteNames;
        for (int i = 0; i < names.Count; i++)
            if (names[i].StartsWith(prefix ?? "", StringComparison.Ordinal)) mSpriteNames.Add(names[i]);
        mSpriteNames.Sort(string.CompareOrdinal);
        if (mSpriteNames.Count > 0) ShowFrame(0);
    }

    /// <summary>A callback for a frame; the first one registered for a frame stays.</summary>
    public void AddEvent(int frame, VoidEventHandler callback)
    {
        if (frame > mSpriteNames.Count) Logger.Log("Error: " + Node.Name + " Wrong event callback!", false);
        mFrameEvent ??= new Dictionary<int, VoidEventHandler>();
        mFrameEvent.TryAdd(frame, callback);
    }

    public void ClearFrameEvent() => mFrameEvent?.Clear();

    /// <summary>Drops <paramref name="count"/> frames from <paramref name="index"/> on and shows the first that remains.</summary>
    public void RemoveFreames(int index, int count)
    {
        RebuildSpriteList();
        index = Math.Clamp(index, 0, mSpriteNames.Count);
        mSpriteNames.RemoveRange(index, Math.Clamp(count, 0, mSpriteNames.Count - index));
        if (mSpriteNames.Count > 0) ShowFrame(0);
    }

    protected override void Start()
    {
        if (!mIsBuild) RebuildSpriteList();
    }

    protected override void Update(float deltaTime) => StepFrames(deltaTime);

    protected void StepFrames(float deltaTime)
    {
        if (!mIsBuild) RebuildSpriteList();
        if (!isPlay || mSpriteNames.Count < 2 || framerate < 1) return;
        mDelta += deltaTime;
        var rate = 1f / framerate;
        if (mDelta <= rate) return;
        mDelta -= rate;
        mIndex++;
        bool ended = false;
        if (mIndex >= mSpriteNames.Count)
        {
            mIndex = 0;
            isPlay = loop;
            if (!loop)
            {
                onFinished?.Invoke();
                ended = destroyOnFinish;
                if (ended && recycle == null) Node.Destroy();
            }
        }
        if (!loop && mFrameEvent != null && mFrameEvent.TryGetValue(mIndex, out var callback)) callback();
        // Handed back only after the run's last callback, which may already take it again.
        if (ended && recycle != null) recycle(this);
        else if (isPlay) ShowFrame();
    }

    /// <summary>Makes a kept effect a fresh copy of <paramref name="template"/> again: place, turn and mirror, sprite
    /// depth and size, and its run (<see cref="RestoreRun"/>).</summary>
    public virtual void Restore(UIAnimation template)
    {
        Node.LocalPosition = template.Node.LocalPosition;
        Node.LocalRotation = template.Node.LocalRotation;
        Node.LocalScale = template.Node.LocalScale;
        if (Node.GetComponent<UISprite>() is { } sprite && template.Node.GetComponent<UISprite>() is { } original)
        {
            sprite.Depth = original.Depth;
            sprite.Width = original.Width;
            sprite.Height = original.Height;
        }
        RestoreRun(template);
    }

    /// <summary>Back to a fresh copy of <paramref name="template"/>'s run: its settings, no callbacks, frame 0 of the frames already read.</summary>
    protected void RestoreRun(UIAnimation template)
    {
        onFinished = null;
        mFrameEvent?.Clear();
        framerate = template.framerate;
        prefix = template.prefix;
        loop = template.loop;
        pixelSnap = template.pixelSnap;
        destroyOnFinish = template.destroyOnFinish;
        isPlay = template.isPlay;
        mIndex = 0;
        mDelta = 0;
        ShowFrame(0);
    }

    void ShowFrame() => ShowFrame(mIndex);

    void ShowFrame(int index)
    {
        if (mSprite == null || index < 0 || index >= mSpriteNames.Count) return;
        var name = mSpriteNames[index];
        mSprite.SpriteName = name;
        if (!pixelSnap) return;
        var data = mSprite.Atlas?.GetSprite(name);
        if (data != null) mSprite.SetDimensions(data.Width, data.Height);
    }
}
