/*
 * Shows the bounty boss in the city and moves it about until it is finished. CommitData sets
 * picture, size, stars and marks from the boss info, and on the first unfinished info places the
 * boss at random and fades it in. The end of the fade calls StartMove; from then on Update
 * advances the boss until a run ends, pauses, and calls StartMove again. mMove is the switch
 * between running and resting.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>The city bounty boss: a picture sized by its star rank that wanders beside the monsters, or sits in the
/// middle once finished. A tap opens the bounty-boss module (the city binds it).</summary>
public class CityBoss : UIScriptBehaviour
{
    UISprite? mImage;
    UIGrid? mStarGrid;
    readonly List<UISprite> mStars = [];
    Node? mFinished;
    Node? mAttention;
    public int speed;
    bool mMove;
    Vector3 mMoveSpeed;
    // One delegate for every pause, so a wandering monster makes no garbage.
    VoidEventHandler? mStartMove;

    public bool IsMoving => mMove;
    public UISprite? Image => mImage;
    public IReadOnlyList<UISprite> Stars => mStars;

    protected override void Start()
    {
        mImage = OndraHelper.GetSprite(this, "Image");
        mStarGrid = OndraHelper.Get<UIGrid>(this, "Stars");
        mFinished = OndraHelper.GetNode(this, "Finished");
        mAttention = OndraHelper.GetNode(this, "Attention");
        // Kept in child order, since CommitData lights the first info.star of them.
        if (mStarGrid != null)
            foreach (var star in mStarGrid.Node.Children)
                if (star.GetComponent<UISprite>() is { } sprite) mStars.Add(sprite);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not CityBossInfoValue info || mImage == null) return;
        var face = XmlModel.Get<XmlCityBossFace>(info.face_id);
        if (face == null) return;
        mImage.AtlasName = AssetURI.GetMonsterPath(face.image);
        mImage.SpriteName = face.image;
        if (info.done == 1)
        {
            mImage.SetDimensions(180, 180);
            mStarGrid?.Node.SetActive(false);
            Node.LocalPosition = Vector3.Zero;
            mMove = false;
        }
        else
        {
            // The side grows by 10 for each star: three stars give 200.
            var side = 170 + 10 * info.star;
            mImage.SetDimensions(side, side);
            for (var i = 0; i < mStars.Count; i++) mStars[i].Node.SetActive(i < info.star);
            mStarGrid?.Reposition();
            mStarGrid?.Node.SetActive(true);
            mFinished?.SetActive(false);
            mAttention?.SetActive(true);
            // Enabled doubles as the mark that the boss has already appeared: a later update
            // refreshes picture and stars but neither moves the boss nor repeats the fade.
            if (!Enabled)
            {
                Enabled = true;
                var random = Runtime.Current.Random;
                Node.LocalPosition = new Vector3(random.Range(-50, 150), random.Range(-30, 30), 0);
                mImage.Alpha = 0;
                TweenAlpha.Begin(mImage.Node, 0.5f, 1).onFinished.Add(StartMove);
            }
        }
        mFinished?.SetActive(info.done == 1);
        mAttention?.SetActive(info.done != 1);
    }

    /// <summary>
    /// Begins one run with a fresh velocity. The scale is set on the picture's node alone, so the
    /// facing does not touch the stars or marks.
    /// </summary>
    public void StartMove()
    {
        mMoveSpeed = CityWander.NewVelocity(Runtime.Current.Random);
        if (mImage != null) mImage.Node.LocalScale = CityWander.Facing(mMoveSpeed);
        mMove = true;
    }

    protected override void Update(float deltaTime)
    {
        // Advance returning true ends the run; the boss then rests for one second before StartMove
        // picks a new direction.
        if (!mMove || !CityWander.Boss.Advance(Node, mMoveSpeed)) return;
        mMove = false;
        UIDelayCall.Begin(Node, 1, mStartMove ??= StartMove);
    }
}
