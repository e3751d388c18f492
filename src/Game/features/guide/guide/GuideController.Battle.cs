using System.Globalization;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>The runner's hooks into the scripted battle: the black cover, the card sets the script drops in, the
/// battle screen and model, and the waits on the battle's events.</summary>
public partial class GuideController
{
    public const string BlackCover = "BlackBackground";
    public const string BlackSprite = "black_bg";
    /// <summary>Depth of the black cover: over the overlay and arrow, under the dialogue, popup and animation.</summary>
    public const int BlackDepth = 4;
    /// <summary>The player's own figures, whose cards carry the player's name.</summary>
    static readonly int[] PlayerHeroes = [15209, 15210];

    /// <summary>Game seconds a battle wait may take: a wave's replay at the slowest speed is well within it.</summary>
    public const float BattleWaitLimit = 120f;

    BattleController? mBattleController;
    BattleModel? mBattleModel;
    bool mWatchesBattleError;
    VoidEventHandler? mOnBattleStalled;
    int mBattleWaitStep;

    /// <summary>The battle screen's controller ("Battle" under the UI root), looked up again once the kept one is gone.</summary>
    public BattleController? GetBattleController()
    {
        if (mBattleController is { Node.IsDestroyed: false, Node.IsDestroying: false }) return mBattleController;
        return mBattleController = Runtime.CurrentOrNull?.Scene.UIRoot.FindChild(ModuleName.Battle)?.GetComponent<BattleController>();
    }

    public BattleModel GetBattleModel() => mBattleModel ??= ModelManager.GetModel<BattleModel>();

    /// <summary>The black cover (made on first use): at once for <paramref name="time"/> 0 (without going on), else a
    /// fade in, or with <paramref name="invert"/> a fade out that removes it; either fade then goes on.</summary>
    public void ShowBlackBackground(float time, bool invert)
    {
        Blocking = true;
        var cover = BlackBackground ?? MakeBlackCover();
        if (time <= 0)
        {
            cover.Alpha = invert ? 0 : 1;
            return;
        }
        if (invert)
        {
            TweenAlpha.Begin(cover.Node, time, 0).onFinished.Add(() =>
            {
                cover.Node.Destroy();
                NextAction();
            }, true);
            return;
        }
        cover.Alpha = 0;
        TweenAlpha.Begin(cover.Node, time, 1).onFinished.Add(mNextAction, true);
    }

    /// <summary>The black cover while it stands (one that has faded out is on its way out).</summary>
    public UISprite? BlackBackground =>
        Node.FindChild(BlackCover) is { IsDestroyed: false, IsDestroying: false } cover ? cover.GetComponent<UISprite>() : null;

    UISprite MakeBlackCover()
    {
        var sprite = new Node(BlackCover, Node).AddComponent<UISprite>();
        sprite.Atlas = AssetManager.Load<UIAtlas>("Modules/" + ModuleName.Common + "/" + ModuleName.Common);
        sprite.SpriteName = BlackSprite;
        sprite.Type = UISpriteType.Sliced;
        sprite.Depth = BlackDepth;
        sprite.SetDimensions((int)Config.RealWidth + 4, (int)Config.RealHeight + 4);
        return sprite;
    }

    /// <summary>One card of a set: the side, the slot and the hero of an entry of at least five fields.</summary>
    public readonly record struct GuideCard(bool Owner, int Pos, int HeroId);

    /// <summary>The entries of a card set that name a side, a slot and a hero; shorter ones are skipped.</summary>
    public static List<GuideCard> ParseCards(string? cards)
    {
        var list = new List<GuideCard>();
        foreach (var entry in (cards ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var f = entry.Split(',');
            if (f.Length < 5 || !int.TryParse(f[1], CultureInfo.InvariantCulture, out var pos) || !int.TryParse(f[4], CultureInfo.InvariantCulture, out var hero)) continue;
            list.Add(new GuideCard(f[0] == "we", pos, hero));
        }
        return list;
    }

    /// <summary>How long the script waits after a set has entered: by the entry effect of <c>card_join</c>.</summary>
    public static float CardPause(string? effect) => effect switch
    {
        null or "" => 0.8f,
        "3" => 0.5f,
        "1" or "2" => 1.2f,
        _ => 0,
    };

    /// <summary>Drops a card set of the dialogue table into the open battle and goes on after its pause. A card whose
    /// hero has no row is skipped.</summary>
    public void CreateBattleCard(int teachID, bool isBoss)
    {
        var battle = GetBattleController();
        var row = XmlModel.Get<XmlTeach>(teachID);
        var join = (row?.card_join ?? "").Split(',');
        var effect = join[0];
        if (row != null)
            foreach (var card in ParseCards(IsMaleVariant(row, mUser) ? row.card_join_m : row.card_join_fe))
            {
                if (XmlModel.Get<XmlHero>(card.HeroId) is not { } hero)
                {
                    Logger.Log("[guide] card set " + teachID + ": no hero " + card.HeroId, false);
                    continue;
                }
                var army = new BattleArmyValue { hero_id = card.HeroId, pos = card.Pos, isBoss = hero.show_cardbox == 1 || isBoss };
                var dir = card.Owner ? BattleDirection.Owner : BattleDirection.Enemy;
                // Only the player's own figure carries the player's name: a story hero who happens to be the role's
                // leading hero keeps its own, where the card would otherwise take the name as the leader's.
                var nickname = PlayerHeroes.Contains(card.HeroId) ? mUser?.nickname ?? "" : hero.name ?? "";
                if (effect == "2") battle?.CreateEffectCard(army, dir, nickname);
                else battle?.CreateCard(army, dir, effect.Length == 0 ? 2 : int.TryParse(effect, CultureInfo.InvariantCulture, out var e) ? e : 0, nickname);
            }
        if (join.Length >= 3 && join[1].Length > 0)
            AudioManager.GetInstance().PlaySound(join[1], float.TryParse(join[2], CultureInfo.InvariantCulture, out var delay) ? delay : 0);
        DelayCallNext(CardPause(effect));
    }

    /// <summary>Waits for a battle event; a wave's replay takes what it takes, up to <see cref="BattleWaitLimit"/>. A
    /// failed battle, or one that never gets there, ends the guide with the input given back (a stalled one closes
    /// its screen first), and the next login resumes at the step saved last.</summary>
    public void WaitBattle(string name)
    {
        var model = GetBattleModel();
        model.AddOnceObserver(name, mOnNextAction);
        Arm(() => model.RemoveOnceObserver(name, mOnNextAction));
        mBattleWaitStep = mModel.Step;
        var timers = UpdateManager.GetInstance();
        if (mOnBattleStalled == null)
        {
            mOnBattleStalled = OnBattleStalled;
            Arm(() => timers.RemoveTimerHandler(mOnBattleStalled));
        }
        timers.RemoveTimerHandler(mOnBattleStalled);
        timers.AddTimerHandler(mOnBattleStalled, BattleWaitLimit, 1);
        if (mWatchesBattleError) return;
        mWatchesBattleError = true;
        NotificationObserver onError = _ => End("the battle failed");
        model.AddObserver(BattleEventType.BATTLE_ERROR, onError);
        Arm(() => model.RemoveObserver(BattleEventType.BATTLE_ERROR, onError));
    }

    void OnBattleStalled()
    {
        if (IsEnded || mModel.Step != mBattleWaitStep) return;
        GetBattleController()?.FinishBattle(false);
        End("step " + (mBattleWaitStep - 1) + " waited " + BattleWaitLimit + " s for the battle");
    }
}
