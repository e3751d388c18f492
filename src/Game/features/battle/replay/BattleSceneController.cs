using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The battle background: a 2400-unit picture in two halves that shows the scene, plays its
/// music, scrolls down a stop at every walk (so its upper parts come into view), can swap its
/// scene with a fade, and gives the screen positions of the card places and of both sides.
/// </summary>
public class BattleSceneController : UIAutoCommitBehaviour
{
    public const string TemplateName = "BattleScene";
    public const float HorizontalGap = 180;
    public const float VerticalGap = 180;
    public const float BackgroundHeight = 2400;
    public const float MoveSpeed = 300;

    static readonly Vector3 mBottomCardPosition = new(-180, 180, 0);
    static readonly Vector3 mTopCardPosition = new(-180, 263, 0);

    Node? mBackground;
    UISprite? mPart1;
    UISprite? mPart2;
    VoidEventHandler? onMoveFinished;
    float mMoveTime;
    float mTimeScale = 1;
    Vector3 mMoveSpeed;
    Vector3 mMoveTarget;
    int mMoveIndex = 1;
    BattleSceneValue? mData;

    public BattleSceneValue? Data
    {
        get => mData;
        set
        {
            mData = value;
            if (value != null) Node.LocalPosition = new Vector3(0, StartY(value.action), 0);
            InvalidNow();
        }
    }

    public float TimeScale { set => mTimeScale = value; }

    /// <summary>The index of the next scroll stop (1 before the first walk).</summary>
    public int MoveIndex => mMoveIndex;

    public bool IsMoving => Enabled;

    static float RH => Config.RealHeight;

    /// <summary>The lowest position of the background, the last stop of every plan (negative on every supported screen).</summary>
    public static float D => RH - BackgroundHeight;

    protected override void Start()
    {
        mBackground = OndraHelper.GetNode(this, "Background");
        mPart1 = OndraHelper.GetSprite(this, "Background/Part1");
        mPart2 = OndraHelper.GetSprite(this, "Background/Part2");
        // The picture's foot stands at the screen's foot whatever the screen's height.
        if (mPart1 != null) mPart1.Node.LocalPosition = new Vector3(0, -RH / 2 + BackgroundHeight / 4, 0);
        if (mPart2 != null) mPart2.Node.LocalPosition = new Vector3(0, -RH / 2 + BackgroundHeight * 3 / 4, 0);
        base.Start();
        if (mMoveTime > 0) Enabled = true;
    }

    /// <summary>Whether the scene plays its music and gives the previous music back when it goes.</summary>
    protected virtual bool PlaysMusic => true;

    protected override void OnDestroy()
    {
        if (PlaysMusic) AudioManager.GetInstance().PlayMusicBack();
    }

    protected override void CommitData()
    {
        if (mData == null) return;
        Change(mData.name);
        if (PlaysMusic) AudioManager.GetInstance().PlayMusic(mData.music, false);
    }

    public void Change(string name)
    {
        name ??= "";
        // The idle view shows its stage's scene again at every encounter, and a rich one changes scene and back:
        // each scene's names are made once.
        if (!mScenes.TryGetValue(name, out var scene))
        {
            if (mScenes.Count >= KeptScenes) mScenes.Clear();
            mScenes[name] = scene = (AssetURI.GetBattleScenePath(name), name + "_1", name + "_2");
        }
        var atlas = AssetManager.Load<UIAtlas>(scene.Path);
        SetHalf(mPart1, atlas, scene.Half1);
        SetHalf(mPart2, atlas, scene.Half2);
    }

    /// <summary>The scenes shown so far: their atlas path and the names of their two halves.</summary>
    readonly Dictionary<string, (string? Path, string Half1, string Half2)> mScenes = new(StringComparer.Ordinal);
    const int KeptScenes = 16;

    static void SetHalf(UISprite? half, UIAtlas? atlas, string sprite)
    {
        if (half == null) return;
        half.Atlas = atlas;
        half.SpriteName = sprite;
    }

    static float StartY(BattleSceneValue.Action plan) => plan switch
    {
        BattleSceneValue.Action.MOVE_ONE or BattleSceneValue.Action.MOVE_GUIDE => 2 * D / 3,
        BattleSceneValue.Action.MOVE_NONE => D,
        _ => 0,
    };

    /// <summary>The y the k-th scroll of the plan stops at (k from 1); an index the plan does not list gives D.</summary>
    public static float Stop(BattleSceneValue.Action plan, int k) => plan switch
    {
        BattleSceneValue.Action.MOVE_THREE when k >= 1 && k < 4 => D * k / 3,
        BattleSceneValue.Action.MOVE_FOUR when k >= 1 && k <= 4 => D * k / 4,
        BattleSceneValue.Action.MOVE_GUIDE when k == 1 => 2 * D / 3,
        _ => D,
    };

    /// <summary>Before the first walk again, for the next fight on a screen that stays.</summary>
    public void Restart()
    {
        Enabled = false;
        onMoveFinished = null;
        mMoveTime = 0;
        mMoveIndex = 1;
        if (mBackground != null) mBackground.LocalScale = Vector3.One;
    }

    /// <summary>Scrolls to the next stop at <paramref name="timeScale"/>; <paramref name="onFinished"/> once when it stands there.</summary>
    public void Move(float timeScale, VoidEventHandler? onFinished)
    {
        var plan = mData?.action ?? BattleSceneValue.Action.MOVE_NONE;
        if (plan == BattleSceneValue.Action.MOVE_NONE)
        {
            onFinished?.Invoke();
            return;
        }
        if (plan == BattleSceneValue.Action.MOVE_GUIDE && mMoveIndex is 1 or 3)
        {
            mMoveIndex++;
            onFinished?.Invoke();
            return;
        }
        mMoveTarget = new Vector3(0, Stop(plan, mMoveIndex), 0);
        var way = mMoveTarget - Node.LocalPosition;
        float distance = way.Length();
        mMoveTime = distance / MoveSpeed;
        mMoveSpeed = distance > 0.00001f ? way / distance * MoveSpeed : Vector3.Zero;
        mTimeScale = timeScale;
        onMoveFinished = onFinished;
        mMoveIndex++;
        Enabled = true;
    }

    protected override void Update(float deltaTime)
    {
        float dt = deltaTime * mTimeScale;
        mMoveTime -= dt;
        if (mMoveTime > 0)
        {
            Node.LocalPosition += mMoveSpeed * dt;
            return;
        }
        Enabled = false;
        Node.LocalPosition = mMoveTarget;
        var done = onMoveFinished;
        onMoveFinished = null;
        done?.Invoke();
    }

    /// <summary>Fades both halves out, swaps in the scene <paramref name="name"/> at <paramref name="scale"/>, fades them in; the scroll and the music stay.</summary>
    public void ChangeScene(string name, float scale, float speed, VoidEventHandler? onFinish)
    {
        if (mPart1 == null || mPart2 == null)
        {
            onFinish?.Invoke();
            return;
        }
        float time = 0.25f / speed;
        // A change begun before the last one ended takes its place: the fades' ends are the new one's.
        (mChangeName, mChangeScale, mChangeTime, mChanged) = (name, scale, time, onFinish);
        TweenAlpha.Begin(mPart1.Node, time, 0).Timed();
        TweenAlpha.Begin(mPart2.Node, time, 0).Timed().Then(mFadedOut ??= FadedOut);
    }

    // The scene change under way; its steps' handlers are made once.
    string mChangeName = "";
    float mChangeScale, mChangeTime;
    VoidEventHandler? mChanged;
    Action? mFadedOut, mFadedIn;

    void FadedOut()
    {
        Change(mChangeName);
        if (mBackground != null) mBackground.LocalScale = new Vector3(mChangeScale, mChangeScale, 1);
        TweenAlpha.Begin(mPart1!.Node, mChangeTime, 1).Timed();
        TweenAlpha.Begin(mPart2!.Node, mChangeTime, 1).Timed().Then(mFadedIn ??= FadedIn);
    }

    void FadedIn()
    {
        var changed = mChanged;
        mChanged = null;
        changed?.Invoke();
    }

    /// <summary>The player's place 1 to 6 under the player's card layer: the front row (1 to 3) at y 180, the back row at 0.</summary>
    public static Vector3 GetBottomCardPosition(int pos)
    {
        int col = (pos - 1) % 3, row = (pos - 1) / 3;
        return new Vector3(col * HorizontalGap + mBottomCardPosition.X, mBottomCardPosition.Y - row * VerticalGap, 0);
    }

    /// <summary>The enemy's place for the scroll stop <paramref name="index"/>; the enemy's back row lies above its front row.</summary>
    public virtual Vector3 GetTopCardPosition(int pos, int index)
    {
        int col = (pos - 1) % 3, row = (pos - 1) / 3;
        return new Vector3(col * HorizontalGap + mTopCardPosition.X, row * VerticalGap + RH / 2 - mTopCardPosition.Y - StopOf(index), 0);
    }

    /// <summary>The y of scroll stop <paramref name="index"/> under this scene's plan.</summary>
    protected float StopOf(int index) => Stop(mData?.action ?? BattleSceneValue.Action.MOVE_NONE, index);

    public static Vector3 GetBottomCenerPosition() => new(0, -RH / 2 + 203, 0);

    public static Vector3 GetTopCenterPosition() => new(0, RH / 2 - 233, 0);
}
