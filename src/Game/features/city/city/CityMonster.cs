using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// One wandering monster of the city: it fades in at its place, wanders its strip, and when hunted explodes and
/// sends its loot flying to the coin counter. The flip-books of the explosion and the loot end the step they play;
/// drawn as stand-ins, without frames, they last a short beat instead.
/// </summary>
public class CityMonster : Component
{
    const float StandInBeat = 0.4f;

    public UISprite? monster;
    public UIAnimation? explosion;
    public UIAnimation? loot;
    public UILabel? goldLabel;
    public UILabel? silverLabel;
    public int place;
    public bool isDead;
    public int speed;
    bool mMove;
    Vector3 mMoveSpeed;
    // One delegate for every pause, so a wandering monster makes no garbage.
    VoidEventHandler? mStartMove;
    Action<CityMonster>? mOnClick;

    public bool IsMoving => mMove;
    public Vector3 MoveSpeed => mMoveSpeed;

    /// <summary>Places the monster, picks one of the eight faces and fades it in; it starts walking when visible.</summary>
    public void Begin(int where, Action<CityMonster> onClick)
    {
        place = where;
        mOnClick = onClick;
        // The pause between walks and its handler, made with the monster rather than at its first stop, in the middle
        // of the city's frames.
        mStartMove ??= StartMove;
        if (Node.GetComponent<UIDelayCall>() == null) Node.AddComponent<UIDelayCall>().Enabled = false;
        UIEventListener.Get(Node).onClick = _ => mOnClick?.Invoke(this);
        var random = Runtime.Current.Random;
        if (monster != null)
        {
            var face = "monster" + random.Range(1, 8).ToString(CultureInfo.InvariantCulture);
            monster.AtlasName = AssetURI.GetMonsterPath(face);
            monster.SpriteName = face;
            monster.MakePixelPerfect();
            monster.Alpha = 0;
        }
        Node.LocalPosition = new Vector3(where * 160 - 90 + random.Range(-30, 30), random.Range(-30, 30), 0);
        if (monster == null) return;
        TweenAlpha.Begin(monster.Node, 0.5f, 1).onFinished.Add(StartMove);
        Enabled = true;
    }

    public void StartMove()
    {
        mMoveSpeed = CityWander.NewVelocity(Runtime.Current.Random);
        if (monster != null) monster.Node.LocalScale = CityWander.Facing(mMoveSpeed);
        mMove = true;
    }

    public void StopMove() => mMove = false;

    protected override void Update(float deltaTime)
    {
        if (!mMove || !CityWander.Monster.Advance(Node, mMoveSpeed)) return;
        mMove = false;
        UIDelayCall.Begin(Node, 1, mStartMove ??= StartMove);
    }

    /// <summary>Switches the tap area off while the hunt is out.</summary>
    public void Lock()
    {
        StopMove();
        if (Node.GetComponent<UIBoxCollider>() is { } collider) collider.Enabled = false;
    }

    /// <summary>A failed hunt: tappable and walking again; the hunt mark stays set.</summary>
    public void Release()
    {
        if (Node.GetComponent<UIBoxCollider>() is { } collider) collider.Enabled = true;
        StartMove();
    }

    /// <summary>The explosion, then the loot's flight to <paramref name="target"/> (world); the monster is gone when
    /// the loot arrives and <paramref name="onDone"/> runs.</summary>
    public void Explode(int gold, int silver, Vector3 target, Action onDone)
    {
        StopMove();
        var local = Node.InverseTransformPoint(target);
        monster?.Node.SetActive(false);
        if (explosion != null)
        {
            explosion.Node.SetActive(true);
            var blast = explosion.Node;
            PlayThen(explosion, () => blast.Destroy());
        }
        if (loot?.GetComponent<UISprite>() is { } lootSprite)
        {
            var kind = gold > 0 ? "gold" : "silver";
            lootSprite.AtlasName = AssetURI.GetMonsterPath(kind);
            lootSprite.SpriteName = kind;
            lootSprite.MakePixelPerfect();
            loot.Node.SetActive(true);
            loot.RebuildSpriteList();
            PlayThen(loot, () => FlyLoot(new Vector3(local.X - 60, local.Y, local.Z), onDone));
        }
        else FlyLoot(local, onDone);
        var silverWait = 0f;
        if (gold >= 1)
        {
            ShowGain(goldLabel, gold);
            silverWait = 0.2f;
        }
        if (silver >= 1) UIDelayCall.Begin(Node, silverWait, () => ShowGain(silverLabel, silver));
    }

    void FlyLoot(Vector3 to, Action onDone)
    {
        if (loot == null)
        {
            Node.Destroy();
            onDone();
            return;
        }
        var fly = TweenPosition.Begin(loot.Node, 0.5f, to);
        fly.method = EaseMethod.EaseOut;
        TweenScale.Begin(loot.Node, 0.5f, new Vector3(0.5f, 0.5f, 1));
        TweenAlpha.Begin(loot.Node, 0.5f, 0.3f);
        fly.onFinished.Add(() =>
        {
            Node.Destroy();
            onDone();
        });
    }

    static void ShowGain(UILabel? label, int amount)
    {
        if (label == null) return;
        label.Text = "+" + amount.ToString(CultureInfo.InvariantCulture);
        label.Node.SetActive(true);
        if (label.GetComponent<TweenPosition>() is { } rise)
        {
            rise.ResetToBeginning();
            rise.PlayForward();
            rise.onFinished.Add(() => label.Node.Destroy());
        }
    }

    static void PlayThen(UIAnimation animation, Action then)
    {
        animation.loop = false;
        if (animation.SpriteNames.Count < 2)
        {
            UIDelayCall.Begin(animation.Node, StandInBeat, () => then());
            return;
        }
        animation.onFinished = () => then();
        animation.ResetToBeginning();
        animation.Play();
    }
}
