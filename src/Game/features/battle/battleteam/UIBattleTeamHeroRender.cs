/*
 * Shows and moves one player's card in a lane. Two kinds of motion exist: MoveTo walks through
 * Update, which runs while the component is enabled and reports through onMoveFinish, while the
 * other moves are tweens on the node. Both share mSavePosition, the home place that MoveToCenter
 * takes its x from and MoveToOriginal returns to, so a home must have been set by a walk,
 * MoveToChannel or SavePosition first. HP and the streak are pushed in from outside; MoveToDead
 * ends the card by destroying its node.
 */
using System.Numerics;
using System.Text;
using Platform.Animation;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The card of one player in a team battle: body, vertical name, HP bar, rank mark, streak label and exit tip.
/// It walks at a fixed speed with the "CardMove" clip, tweens to the lane's meeting point and back, and flies
/// off spinning when it falls. Real seconds: a team battle has no speed.
/// </summary>
public class UIBattleTeamHeroRender : UIScriptBehaviour
{
    public const string TemplateName = "BattleTeamHeroRender";
    public const float MoveSpeed = 200;
    const string WalkClip = "CardMove";
    const string LowFill = "hpline";
    const float LowShare = 0.2f;
    const float TweenTime = 0.3f;

    /// <summary>
    /// Called for the end of a MoveTo walk, not for the tweens; it is cleared before the call, so
    /// each walk needs it set again.
    /// </summary>
    public VoidEventHandler? onMoveFinish;

    UITexture? mBody;
    UILabel? mNickName;
    UISprite? mProgressSprite;
    UIProgressBar? mHPProgressBar;
    ClipPlayer? mAnimation;
    Node? mExitTips;
    UILabel? mStreak;
    UISprite? mSprCname;
    int mChannel;
    bool mIdle;
    float mMoveTime;
    Vector3 mMoveSpeed;
    Vector3 mMoveTarget;
    bool mIsDead;
    long mMaxHP;
    long mCurrentHP;
    string mName = "";
    string? mCname;
    Vector3 mSavePosition;
    int mWinStreak;
    BattleDirection mDirection;

    /// <summary>
    /// The setter just stores the name. CommitData draws it, so set Nickname and Cname before the
    /// card gets its data.
    /// </summary>
    public string Nickname { get => mName; set => mName = value ?? ""; }
    public BattleDirection Direction { get => mDirection; set => mDirection = value; }
    public int Channel { get => mChannel; set => mChannel = value; }
    public bool Idle { get => mIdle; set => mIdle = value; }
    public string? Cname { get => mCname; set => mCname = value; }
    public bool IsDead => mIsDead;
    public float MoveTime => mMoveTime;
    public long CurrentHP => mCurrentHP;
    public long MaxHP => mMaxHP;
    public int WinStreak => mWinStreak;
    public Vector3 HomePosition => mSavePosition;

    // The screen places, labels and hides a card in the frame it creates it: the views are bound at once.
    protected override void Awake()
    {
        mBody = OndraHelper.Get<UITexture>(this, "Body");
        mNickName = OndraHelper.Get<UILabel>(this, "Name");
        mHPProgressBar = OndraHelper.Get<UIProgressBar>(this, "TopLevel/HPProgressBar");
        mProgressSprite = OndraHelper.GetSprite(this, "TopLevel/HPProgressBar/Foreground");
        mAnimation = Node.GetComponent<ClipPlayer>();
        mExitTips = OndraHelper.GetNode(this, "ExitTips");
        mStreak = OndraHelper.Get<UILabel>(this, "Label");
        mSprCname = OndraHelper.GetSprite(this, "Cname");
    }

    protected override void Start()
    {
        mWinStreak = 0;
        // A walk may be ordered before Start runs, and it must go on. Without one the component is
        // switched off, or the first Update would finish a walk that never began and put the card
        // at mMoveTarget, still zero.
        bool walking = mMoveTime > 0;
        base.Start();
        Enabled = walking;
    }

    protected override void CommitData()
    {
        // An unknown hero leaves name, body and HP untouched.
        if (mData is not BattleCardValue card || XmlModel.Get<XmlHero>(card.hero_id) is not { } row) return;
        // Escaping comes after the split, so that the line breaks cannot cut an escape sequence
        // apart.
        if (mNickName != null) mNickName.Text = UILabel.Escape(Vertical(mName));
        if (mBody != null) mBody.TexturePath = BattleView.BodyPicture(row);
        mMaxHP = mCurrentHP = card.hp;
        if (mHPProgressBar != null) mHPProgressBar.value = 1;
        // A cname other than "1", "2" or "3" gives an empty sprite name.
        if (mSprCname != null) mSprCname.SpriteName = mCname switch { "1" => "flag_s", "2" => "flag_a", "3" => "flag_b", _ => "" };
    }

    /// <summary>One character a line: the name stands beside the body.</summary>
    static string Vertical(string name)
    {
        var text = new StringBuilder();
        // Runes rather than chars keep a surrogate pair together on one line.
        foreach (var rune in name.EnumerateRunes())
        {
            if (text.Length > 0) text.Append('\n');
            text.Append(rune.ToString());
        }
        return text.ToString();
    }

    /// <summary>Walks straight to the target at <see cref="MoveSpeed"/>; <see cref="onMoveFinish"/> once on arrival.</summary>
    public void MoveTo(float x, float y, float z)
    {
        mMoveTarget = new Vector3(x, y, z);
        var way = mMoveTarget - Node.LocalPosition;
        float distance = way.Length();
        // 500 units at speed 200 take 2.5 seconds.
        mMoveTime = distance / MoveSpeed;
        // A target already reached would divide by zero; speed and time are then zero and the next
        // Update reports the arrival.
        mMoveSpeed = distance > 0.00001f ? way / distance * MoveSpeed : Vector3.Zero;
        Enabled = true;
        WalkStart();
    }

    protected override void Update(float deltaTime)
    {
        mMoveTime -= deltaTime;
        if (mMoveTime > 0)
        {
            Node.LocalPosition += mMoveSpeed * deltaTime;
            return;
        }
        WalkFinish();
        // Switched off before the callback, so that a MoveTo made inside it can switch the
        // component on again.
        Enabled = false;
        mSavePosition = Node.LocalPosition;
        // The step that uses up the time is not walked; the card is set on the exact target
        // instead, so uneven frame times leave no error.
        Node.LocalPosition = mMoveTarget;
        // Taken and cleared before the call, so the callback can set a handler for the next walk
        // without losing it.
        var done = onMoveFinish;
        onMoveFinish = null;
        done?.Invoke();
    }

    void WalkStart()
    {
        if (mAnimation == null) return;
        mAnimation.Enabled = true;
        mAnimation.Play(WalkClip);
    }

    void WalkFinish()
    {
        if (mAnimation != null)
        {
            mAnimation.Stop();
            mAnimation.Enabled = false;
        }
        Node.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Mirrors a height for the two sides: Side(80) is 80 for the enemy and -80 for the owner, so
    /// Direction must be set before any move that uses it.
    /// </summary>
    float Side(float enemy) => mDirection == BattleDirection.Enemy ? enemy : -enemy;

    public void MoveToCenter(VoidEventHandler? onFinish)
    {
        // The saved home is left unchanged, which lets MoveToOriginal bring the card back
        // afterwards.
        var tween = TweenPosition.Begin(Node, TweenTime, new Vector3(mSavePosition.X, Side(80), 0)).Timed(0, EaseMethod.EaseIn);
        if (onFinish != null) tween.Then(() => onFinish());
    }

    public void MoveToChannel(int channel)
    {
        // The home changes at once, before the tween arrives, so a later MoveToOriginal leads to
        // the new lane. The Channel property is not updated here.
        mSavePosition = new Vector3(BattleTeamController.ChannelX(channel), Side(200), 0);
        TweenPosition.Begin(Node, TweenTime, mSavePosition).Timed(0, EaseMethod.EaseOut);
    }

    public void MoveToOriginal() => TweenPosition.Begin(Node, TweenTime, mSavePosition).Timed(0, EaseMethod.EaseOut);

    public void MoveToDead()
    {
        // Set at once, while the node lives on for the 1.5 seconds of the flight; a turn takes 0.3
        // seconds, so the card spins about five times.
        mIsDead = true;
        var spin = TweenRotation.Begin(Node, TweenTime, mDirection == BattleDirection.Enemy ? -360 : 360).Timed();
        spin.from = 0;
        spin.style = TweenStyle.Loop;
        var p = Node.LocalPosition;
        // The end of the flight destroys the node, so callers must not use the card after that.
        TweenPosition.Begin(Node, 1.5f, new Vector3(p.X, Side(700), p.Z)).Timed(0, EaseMethod.EaseOut).Then(() => Node.Destroy());
    }

    public void ShowExit() => mExitTips?.SetActive(true);

    public void SetHP(long value)
    {
        // The value is stored as given; DrawBar limits just the bar. Reaching 0 does not mark the
        // card dead, MoveToDead does.
        mCurrentHP = value;
        DrawBar();
    }

    public void SetMaxHP(int value)
    {
        // Current HP does not follow: a card with 1000 HP shows half a bar after a maximum of
        // 2000.
        mMaxHP = value;
        DrawBar();
    }

    void DrawBar()
    {
        // No maximum draws an empty bar rather than a division by zero.
        float share = mMaxHP > 0 ? Math.Clamp((float)mCurrentHP / mMaxHP, 0, 1) : 0;
        if (mHPProgressBar != null) mHPProgressBar.value = share;
        // 150 of 1000 HP is a share of 0.15, below 0.2, and switches the fill to the low sprite.
        if (share < LowShare && mProgressSprite != null) mProgressSprite.SpriteName = LowFill;
    }

    public void Streak()
    {
        // Enemy cards keep no streak. The 4 in the text is fixed and does not cap the count.
        if (mDirection != BattleDirection.Owner) return;
        mWinStreak++;
        if (mStreak != null) mStreak.Text = "连胜：[00ff00]" + mWinStreak + "/4[-]";
    }

    /// <summary>
    /// Shows or hides the label; the count itself stays.
    /// </summary>
    public void SetWinStreak(bool value) => mStreak?.Node.SetActive(value);

    public void SavePosition() => mSavePosition = Node.LocalPosition;

    /// <summary>
    /// Going through world space gives the card's place in another node's coordinates, whatever its
    /// own parent is.
    /// </summary>
    public Vector3 GetPosition(Node parent) => parent.InverseTransformPoint(Node.WorldPosition);
}
