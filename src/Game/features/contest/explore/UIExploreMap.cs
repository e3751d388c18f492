/*
 * Runs the expedition map as a looping backdrop with two figures and a chest. Start builds the
 * figures, and Walk and Stand switch the scrolling through mIsPause, which Update checks each
 * frame. A fight is a chain of callbacks: FightStep waits a second, Approach brings the figures
 * together, Clash plays the effect, AfterClash sends them back, and FightStep then loops or ends
 * the fight by mArea.nexttime. Nothing here lowers nexttime, so the area given to Battle has to be
 * counted down by its holder for the fight to end.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The expedition's small map: an endless background scrolling while the player's hero walks, a story's chest, and a
/// fight with the event's enemy (a hero, or the case's monster) in passes of approach, clash and return until the next
/// event is four seconds away, ending in one side's death. Between <see cref="Walk"/> and <see cref="Stand"/> it scrolls.
/// </summary>
public class UIExploreMap : Component
{
    public const float SPEED = 50;
    public const string ClashEffect = "130112", DeathAtlas = "TowerDead";
    static readonly Vector3 Left = new(-150, 0, 0), Right = new(150, 0, 0);

    UIWidget? mPart1, mPart2;
    UISprite? mChest;
    UIExploreHeroRender? mOwner, mEnemy;
    UIAnimation? mAnimation;
    ExploreAreaValue? mArea;
    ExploreEventValue? mEvent;
    bool mIsPause = true;
    /// <summary>
    /// Walk and Stand may come before Start. They then only record mIsPause, because the figures
    /// don't exist yet.
    /// </summary>
    bool mStarted;

    public bool IsPause => mIsPause;
    public UIExploreHeroRender? Owner => mOwner;
    public UIExploreHeroRender? Enemy => mEnemy;
    public UISprite? Chest => mChest;
    public UIAnimation? Animation => mAnimation;

    protected override void Start()
    {
        mPart1 = Node.Find("Part1")?.GetComponent<UIWidget>();
        mPart2 = Node.Find("Part2")?.GetComponent<UIWidget>();
        mChest = Node.Find("Chest")?.GetComponent<UISprite>();
        mEnemy = Figure(Right, 0, null);
        mEnemy?.Node.SetActive(false);
        mOwner = Figure(Vector3.Zero, 1, XmlModel.Get<XmlHero>(GlobalModel.GetUser().hero_id));
        mStarted = true;
        // A Walk made before Start only cleared the pause flag, so the bobbing is begun here.
        if (!mIsPause) mOwner?.Walk(5, 0.4f);
    }

    /// <summary>
    /// Gives null when the template is missing or has no hero render, so each user of mOwner and
    /// mEnemy has to allow for null.
    /// </summary>
    UIExploreHeroRender? Figure(Vector3 at, int type, XmlHero? hero)
    {
        var node = AssetManager.LoadAtModule("ExploreHeroRender", ModuleName.Explore)?.Instantiate(Node);
        if (node?.GetComponent<UIExploreHeroRender>() is not { } figure) return null;
        node.LocalPosition = at;
        node.LocalScale = Vector3.One;
        figure.Type = type;
        figure.Data = hero;
        return figure;
    }

    protected override void Update(float deltaTime)
    {
        if (!mStarted || mIsPause || mPart1 == null) return;
        var p = mPart1.Node.LocalPosition;
        p.X -= SPEED * deltaTime;
        // With a width of 600, part one at -599 has part two at 1; on reaching -600 part one jumps
        // to 0 and part two to 600, so the strip has no end.
        if (p.X <= -mPart1.Width) p.X = 0;
        mPart1.Node.LocalPosition = p;
        if (mPart2 != null) mPart2.Node.LocalPosition = p with { X = p.X + mPart1.Width };
    }

    public void Walk()
    {
        if (!mIsPause) return;
        mIsPause = false;
        if (!mStarted) return;
        CleanUp();
        if (mOwner == null) return;
        // Fades in only a figure that was hidden, as after a story or a death, or left off centre
        // by a fight; otherwise it just starts walking.
        if (!mOwner.Node.ActiveSelf || mOwner.Node.LocalPosition.X != 0) mOwner.FadeIn(1);
        mOwner.Node.LocalPosition = Vector3.Zero;
        mOwner.Walk(5, 0.4f);
    }

    public void Stand()
    {
        mIsPause = true;
        if (!mStarted) return;
        CleanUp();
        mOwner?.Stand();
    }

    void CleanUp()
    {
        mChest?.Node.SetActive(false);
        mEnemy?.Node.SetActive(false);
    }

    /// <summary>Three seconds before the next event the party stops and a chest appears.</summary>
    public void Story(ExploreAreaValue area)
    {
        // nexttime is read once, here: at 10 the party stops after 7 seconds, and at 3 or less
        // nothing is scheduled.
        if (area.nexttime - 3 <= 0) return;
        UIDelayCall.Begin(Node, area.nexttime - 3, () =>
        {
            mIsPause = true;
            mOwner?.Stand();
            mOwner?.FadeOut(1);
            ShowChest(new Vector3(0, -23, 0), 2);
        });
    }

    void ShowChest(Vector3 at, float duration)
    {
        if (mChest == null) return;
        mChest.Node.LocalPosition = at;
        mChest.Node.SetActive(true);
        var tween = TweenAlpha.Begin(mChest.Node, duration, 1f);
        tween.from = 0;
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    public void Battle(ExploreAreaValue area, ExploreEventValue e)
    {
        // Under five seconds, or without a case row, the map is left as it was. The row is
        // required even when the enemy is a hero.
        if (area.nexttime < 5 || XmlModel.Get<XmlExploreCase>(e.event_id) is not { } row) return;
        mArea = area;
        mEvent = e;
        mIsPause = true;
        mOwner?.Stand();
        mOwner?.Move(Left, 0.5f, null);
        // nexttime is at least 5 here, so this only schedules Approach a second ahead, and the
        // enemy is in place before it runs.
        FightStep();
        if (mEnemy == null) return;
        mEnemy.Node.LocalPosition = Right;
        // A hero_id of 0 means the case's monster, wrapped in a temporary XmlHero with just image
        // and quality so the same figure can draw it.
        mEnemy.Data = e.hero_id != 0 ? XmlModel.Get<XmlHero>(e.hero_id) : new XmlHero { body_img = row.boss_img, quality = row.quality };
        mEnemy.FadeIn(0.5f);
    }

    void FightStep()
    {
        // At 5 another pass begins; at 4 the fight ends.
        if (mArea is { nexttime: > 4 }) UIDelayCall.Begin(Node, 1, Approach);
        else EndFight();
    }

    void Approach()
    {
        mOwner?.Move(new Vector3(-50, 0, 0), 0.2f, null);
        // Just one of the two moves carries the callback, so Clash runs once per pass; without an
        // enemy it is called directly.
        if (mEnemy != null) mEnemy.Move(new Vector3(50, 0, 0), 0.2f, Clash);
        else Clash();
    }

    void Clash()
    {
        mOwner?.Shake(0.25f);
        mEnemy?.Shake(0.25f);
        // The effect is made at the first clash and reused by later ones, hidden in between by
        // AfterClash.
        if (mAnimation == null && AssetManager.Load(AssetURI.GetEffectPath(ClashEffect) ?? "")?.Instantiate(Node) is { } effect)
        {
            effect.LocalPosition = Vector3.Zero;
            mAnimation = effect.GetComponent<UIAnimation>();
            mAnimation?.depth = 20;
        }
        // AfterClash is otherwise reached only through the effect's onFinished, so without an
        // effect it must be called here or the fight would stop.
        if (mAnimation == null)
        {
            AfterClash();
            return;
        }
        mAnimation.Node.SetActive(true);
        mAnimation.loop = false;
        mAnimation.onFinished = AfterClash;
        mAnimation.ResetToBeginning();
        mAnimation.Play();
    }

    void AfterClash()
    {
        mAnimation?.Node.SetActive(false);
        mOwner?.Move(Left, 0.2f, null);
        if (mEnemy != null) mEnemy.Move(Right, 0.2f, FightStep);
        else FightStep();
    }

    void EndFight()
    {
        // On a win the chest appears at x 150, where the enemy stood, once the flash ends; on a
        // loss the owner falls and no chest comes.
        if (mEvent?.win == 1) Death(mEnemy, () => ShowChest(new Vector3(150, -23, 0), 1));
        else Death(mOwner, null);
    }

    /// <summary>The death flash over a figure, which fades out; <paramref name="then"/> runs when the flash ends.</summary>
    void Death(UIExploreHeroRender? figure, Action? then)
    {
        if (figure == null)
        {
            then?.Invoke();
            return;
        }
        var at = figure.Node.LocalPosition;
        // The flash hangs under the map, not under the figure, so the figure's fade-out and
        // deactivation don't take it along.
        var node = new Node("Animation", Node) { Layer = Node.Layer, LocalPosition = new Vector3(at.X, at.Y - 20, 0), LocalScale = new Vector3(0.8f, 0.8f, 1) };
        var sprite = node.AddComponent<UISprite>();
        sprite.Atlas = AssetManager.Load<UIAtlas>(AssetURI.GetUIEffectsPath(DeathAtlas) ?? "");
        sprite.Depth = 10;
        sprite.SetDimensions(382, 382);
        var flash = node.AddComponent<UIAnimation>();
        flash.framerate = 9;
        flash.loop = false;
        flash.prefix = DeathAtlas + "_";
        flash.onFinished = () =>
        {
            node.Destroy();
            then?.Invoke();
        };
        flash.RebuildSpriteList();
        figure.FadeOut(1);
    }
}
