using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The "BattleTeam" screen: three lanes, one card a side in each, walked in and then played a round at a time:
/// every lane plays its next exchange at once, rounds 1 s apart after their preparation. A card that wins waits
/// idle and may be called into another lane. When no lane has an exchange left the result screen of the kind
/// opens. Real seconds throughout. Tells <see cref="BattleTeamModel"/> when it opens and closes.
/// </summary>
public partial class BattleTeamController : Controller
{
    public const float LaneGap = 180;
    const float FadeIn = 0.3f;
    const float StartWait = 0.5f;
    const float RoundGap = 1;

    Node? mCardSurface;
    Node? mEffectSurface;
    BattleSceneShaker? mShaker;
    UILabel? mRound;
    UIBattleTeamHeroRender?[] mOwnerCards = new UIBattleTeamHeroRender?[3];
    UIBattleTeamHeroRender?[] mEnemyCards = new UIBattleTeamHeroRender?[3];
    Dictionary<string, UIBattleTeamHeroRender> mAllCards = new();
    int mRoundNumber;
    BattleTeamModel mModel = null!;
    BattleTeamSceneController? mScene;
    bool mStopped;

    public int RoundNumber => mRoundNumber;
    public IReadOnlyDictionary<string, UIBattleTeamHeroRender> AllCards => mAllCards;
    public UIBattleTeamHeroRender? OwnerCard(int channel) => mOwnerCards[channel];
    public UIBattleTeamHeroRender? EnemyCard(int channel) => mEnemyCards[channel];

    static float H => Config.RealHeight;

    /// <summary>The lanes stand at x -180, 0 and 180.</summary>
    public static float ChannelX(int channel) => channel % 3 * LaneGap - LaneGap;

    static float PlaceY(BattleDirection dir) => dir == BattleDirection.Enemy ? 200 : -200;

    static float CreateY(BattleDirection dir) => dir == BattleDirection.Enemy ? H * 0.5f - 148 : -(H * 0.5f - 148);

    /// <summary>Where a card enters from and leaves to: just beyond its side's edge of the screen.</summary>
    static float OutsideY(BattleDirection dir) => dir == BattleDirection.Enemy ? H * 0.5f + 140 : -(H * 0.5f) - 140;

    protected override void Start()
    {
        mCardSurface = OndraHelper.GetNode(this, "Battleground/CardSurface");
        mEffectSurface = OndraHelper.GetNode(this, "EffectSurface");
        mShaker = OndraHelper.Get<BattleSceneShaker>(this, "Battleground");
        mRound = OndraHelper.Get<UILabel>(this, "Foreground/Top/Round");
        mScene = OndraHelper.Get<BattleTeamSceneController>(this, "Battleground/Background");
        mModel = ModelManager.GetModel<BattleTeamModel>();
        mModel.OnScreenOpen();
        mOwnerCards = new UIBattleTeamHeroRender?[3];
        mEnemyCards = new UIBattleTeamHeroRender?[3];
        mAllCards = new Dictionary<string, UIBattleTeamHeroRender>();
        if (mScene != null) mScene.Data = mModel.SceneValue;
        CreateListCard(BattleDirection.Owner);
        CreateListCard(BattleDirection.Enemy);
        var fade = TweenAlpha.Begin(Node, FadeIn, 1).Timed();
        fade.from = 0;
        fade.ResetToBeginning();
        fade.Then(OnStartBattle);
        base.Start();
    }

    protected override void OnDestroy()
    {
        // Destroyed by a scene reload as well as by CloseBattle: the model must hear of it either way.
        mModel?.OnScreenClose();
        base.OnDestroy();
    }

    public void CreateListCard(BattleDirection dir)
    {
        for (int channel = 0; channel < 3; channel++) CreateCard(dir, channel);
    }

    /// <summary>Brings in the next card of the lane's queue for that side; null for an empty place or an unknown player.</summary>
    public UIBattleTeamHeroRender? CreateCard(BattleDirection dir, int channel)
    {
        var card = mModel.GetCard(channel, dir);
        if (card == null || mModel.GetUser(card.userid ?? "", dir) is not { } user || mCardSurface == null) return null;
        var node = Load(UIBattleTeamHeroRender.TemplateName)?.Instantiate(mCardSurface);
        if (node?.GetComponent<UIBattleTeamHeroRender>() is not { } render)
        {
            Logger.Log("The team battle card cannot be created.", true);
            node?.Destroy();
            return null;
        }
        node.LocalScale = Vector3.One;
        render.Nickname = user.nickName ?? "";
        render.Direction = dir;
        render.Channel = channel;
        render.Data = card;
        render.Cname = user.cname;
        node.LocalPosition = new Vector3(ChannelX(channel), CreateY(dir), 0);
        if (dir == BattleDirection.Owner)
            render.SetWinStreak(mModel.Type is BattleTeamType.Dungeon or BattleTeamType.TreasureMap);
        (dir == BattleDirection.Owner ? mOwnerCards : mEnemyCards)[channel] = render;
        render.SavePosition();
        mAllCards[Key(card.userid, card.hero_id)] = render;
        return render;
    }

    static string Key(string? userid, int heroid) => userid + "-" + heroid;

    public UIBattleTeamHeroRender? GetCard(string? userid, int heroid) => mAllCards.GetValueOrDefault(Key(userid, heroid));

    public void RemoveCard(string? userid, int heroid) => mAllCards.Remove(Key(userid, heroid));

    /// <summary>The walk-in: every card to its place; the last one to arrive starts the rounds.</summary>
    public void OnStartBattle()
    {
        UIBattleTeamHeroRender? last = null;
        foreach (var card in mOwnerCards.Concat(mEnemyCards))
        {
            if (card == null) continue;
            var p = card.Node.LocalPosition;
            card.MoveTo(p.X, PlaceY(card.Direction), 0);
            last = card;
        }
        if (last != null) last.onMoveFinish = OnMoveFinish;
        else OnMoveFinish();
    }

    public void OnMoveFinish() => UIDelayCall.Begin(Node, StartWait, ExecuteNextCourse);

    public void CreateNumber(Vector3 pos, long num, char type, bool isCritical)
    {
        if (mEffectSurface == null || UIBattleNumberRenderer.Get(mEffectSurface, pos) is not { } node) return;
        var number = node.GetComponent<UIBattleNumberRenderer>();
        if (number == null) return;
        number.SetPrefix(type == '+' ? "gre_" : "red_");
        number.SetNumber(BattleHostParts.Figure(type, BattleReplay.ShownFigure(num), stackalloc char[BattleHostParts.MaxFigureLength]));
        number.StartTween(1);
    }

    /// <summary>An effect under the effect surface at 12 frames a second; null when it has no template.</summary>
    public Node? CreateAnimation(string id)
    {
        var template = AssetManager.Load(AssetURI.GetEffectPath(id));
        if (template == null || mEffectSurface == null) return null;
        var node = template.Instantiate(mEffectSurface);
        if (node.GetComponent<UIAnimation>() is { } animation)
        {
            animation.RebuildSpriteList();
            animation.framerate = 12;
        }
        return node;
    }
}
