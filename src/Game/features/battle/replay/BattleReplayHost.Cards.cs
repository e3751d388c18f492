using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

// The cards of a replaying screen: creation at the profile's places, depths, templates and scale, binding to the
// report before each fight, the lineup's revival between waves, removal, the walk, damage numbers and effects.
public abstract partial class BattleReplayHost<TModel>
{
    const string SummonEffect = "130078";

    static bool ValidPos(int pos) => pos is >= 1 and <= 6;

    UIBattleHalfBodyRender?[] Slots(BattleDirection dir) => dir == BattleDirection.Owner ? mOwnerCards : mEnemyCards;

    Node? Side(BattleDirection dir) => dir == BattleDirection.Owner ? ownerTransform : enemyTransform;

    Vector3 CardPlace(int pos, BattleDirection dir) => dir == BattleDirection.Owner
        ? Profile.BottomCard(pos)
        : SceneController?.GetTopCardPosition(pos, mModel.WaveIndex) ?? Vector3.Zero;

    public void CreateCard(BattleArmyValue? army, BattleDirection dir, int effect, string nickname)
    {
        if (army == null) return;
        if (!ValidPos(army.pos))
        {
            if (Logger.IsOn) Logger.Log(GetType().Name + ".CreateCard: place " + army.pos + " of hero " + army.hero_id + " is not 1 to 6", false);
            return;
        }
        var profile = Profile;
        var card = TakeCard(army.isBoss, dir, army.pos);
        if (card == null) return;
        card.Node.LocalScale = new Vector3(profile.CardScale, profile.CardScale, profile.CardScale);
        float offset = army.isBoss ? profile.BossOffset : profile.HeroOffset;
        if (card.root != null) card.root.LocalPosition = new Vector3(0, dir == BattleDirection.Owner ? offset : -offset, 0);
        card.SetHero(army.hero_id, army.isBoss, army.isMonster, army.awakenLv, army.race_type, army.hero_relive);
        card.Direction = dir;
        card.Ghost = mModel.Ghostable;
        card.SetPosition(CardPlace(army.pos, dir));
        card.Depth = dir == BattleDirection.Owner ? profile.OwnerDepth(army.pos) : profile.EnemyDepth(army.pos);
        Slots(dir)[army.pos] = card;
        if (dir == BattleDirection.Owner && mModel.Type is BattleType.Dungeon or BattleType.Elite or BattleType.Activity or BattleType.Money
            && mGlobalModel.GetLineupHeroByID(army.hero_id) is { } hero)
            card.SetAwakenLevel(army.hero_id, hero.awaken_lv);
        if (nickname != "") card.SetName(nickname);
        BattleHostParts.Entrance(card, effect, mShakeOnEntrance ??= () => Shake(0.2f));
    }

    Action? mShakeOnEntrance;

    public void CreateListCard(List<BattleArmyValue>? armys, BattleDirection dir)
    {
        foreach (var army in armys ?? []) CreateCard(army, dir, 0, "");
    }

    /// <summary>Summons a card: the summoning effect just in front of its place, the card fading in at its second frame.</summary>
    public void CreateEffectCard(BattleArmyValue? army, BattleDirection dir, string nickname)
    {
        if (army == null) return;
        var effect = CreateAnimation(SummonEffect);
        if (effect == null)
        {
            CreateCard(army, dir, 2, nickname);
            return;
        }
        var place = CardPlace(army.pos, dir) + (dir == BattleDirection.Owner
            ? new Vector3(0, Profile.SummonOwnerOffset, 0)
            : new Vector3(0, -Profile.SummonEnemyOffset, 0));
        var world = Side(dir)?.TransformPoint(place) ?? place;
        effect.Node.LocalPosition = effectTransform?.InverseTransformPoint(world) ?? place;
        effect.framerate = 10;
        effect.loop = false;
        effect.destroyOnFinish = true;
        effect.AddEvent(1, () => CreateCard(army, dir, 2, nickname));
        effect.Play();
    }

    public void CreateListEffectCard(List<BattleArmyValue>? armys, BattleDirection dir)
    {
        foreach (var army in armys ?? []) CreateEffectCard(army, dir, "");
    }

    public void RemoveCard(int pos, BattleDirection dir)
    {
        if (!ValidPos(pos)) return;
        var slots = Slots(dir);
        if (slots[pos] is { } card && !card.Node.IsDestroying)
        {
            var node = card.Node;
            TweenAlpha.Begin(node, 0.5f, 0).Timed().Then(() => node.Destroy());
        }
        slots[pos] = null;
    }

    public void RemoveAllEnemy()
    {
        for (int pos = 1; pos <= 6; pos++) RemoveCard(pos, BattleDirection.Enemy);
    }

    public void RemoveAllOwner(int withoutPos)
    {
        for (int pos = 1; pos <= 6; pos++)
            if (pos != withoutPos) RemoveCard(pos, BattleDirection.Owner);
    }

    /// <summary>The card of a key, or null after the alert that names the key.</summary>
    public UIBattleHalfBodyRender? GetCard(string tid) => BattleHostParts.GetCard(mAllCards, tid, ref mCardAlerted);

    public UIBattleHalfBodyRender? FindCard(string tid) => BattleHostParts.FindCard(mAllCards, tid);

    /// <summary>Binds one side's cards to the report: HP, rage, names, keys and, for the enemy, the drops of the
    /// kinds that drop on the way.</summary>
    readonly List<UIBattleHalfBodyRender> mRelated = new();

    public void RelateCard(BattleCardValue[]? cards, BattleDirection dir)
    {
        var user = dir == BattleDirection.Owner ? mModel.OwnerUser : mModel.EnemyUser;
        var slots = Slots(dir);
        var related = mRelated;
        related.Clear();
        for (int i = 0; i < (cards?.Length ?? 0); i++)
        {
            var c = cards![i];
            if (!ValidPos(c.pos)) continue;
            if (slots[c.pos] == null)
                CreateCard(new BattleArmyValue { hero_id = c.hero_id, pos = c.pos, awakenLv = c.awakenLv, race_type = c.race_type, hero_relive = c.hero_relive }, dir, 0, "");
            if (slots[c.pos] is not { } card) continue;
            BattleHostParts.Relate(card, c);
            // Enemy names come from other players: the card's label shows them literally.
            if (i == 0 && c.userid?.Contains('-') != true && user?.nickName is { } name) card.SetName(name);
            var key = BattleCardKey.Of(user?.serverid, user?.userid, c.hero_id);
            if (mAllCards.TryAdd(key, card)) card.Node.Name = key;
            related.Add(card);
            Log.Logic($"card {key} at {c.pos} hp {c.hp}/{c.maxHp} rage {c.rage} ends {c.remain_hp}");
        }
        if (dir == BattleDirection.Enemy) DealDrops(related);
    }

    void DealDrops(List<UIBattleHalfBodyRender> cards)
    {
        // The idle view's fights drop nothing on the way, and ask at every encounter.
        if (cards.Count == 0 || !mModel.Drops) return;
        var drops = mModel.GetDropout();
        if (drops.Count == 0) return;
        var dealt = new Dictionary<UIBattleHalfBodyRender, List<BattleDropoutValue>>();
        for (int k = 0; k < drops.Count; k++)
        {
            var card = cards[k % cards.Count];
            if (!dealt.TryGetValue(card, out var list)) dealt[card] = list = [];
            list.Add(drops[k]);
        }
        foreach (var (card, list) in dealt)
        {
            card.SetDropoutCtrl(rewardController);
            card.SetDropoutItem(list);
        }
    }

    /// <summary>Revives the player's lineup; true when a dead card rose (new cards do not count).</summary>
    public bool RebirthOwnerCard() =>
        BattleHostParts.Rebirth(mModel.GetOwnerArmy(), mOwnerCards, mCreateOwnerCard ??= army => CreateCard(army, BattleDirection.Owner, 0, ""), mModel.TimeScale);

    public void SetMoveAnimate(bool enable) => BattleHostParts.SetWalk(mOwnerCards, enable, mModel.TimeScale);

    /// <summary>Gives the model's current time scale to the walking cards; the argument is not used.</summary>
    public void SetMoveAnimateSpeed(float speed)
    {
        foreach (var card in mOwnerCards) card?.SetWalkSpeed(mModel.TimeScale);
    }

    /// <summary>A number of the profile's pool in the numbers' layer, at the profile's number scale.</summary>
    public void ShowDamageNumber(Vector3 position, long num, char type, bool isCritical) =>
        BattleHostParts.ShowDamageNumber(NumberLayer(), position / Profile.NumberScale, num, type, mModel.TimeScale, Profile.NumberPool);

    Node? mNumberLayer;

    /// <summary>The effect layer itself at number scale 1; else a layer of its own under it, at that scale.</summary>
    Node? NumberLayer()
    {
        if (effectTransform == null || Profile.NumberScale == 1) return effectTransform;
        // A skip clears the effect layer, this layer with it.
        if (mNumberLayer is { IsDestroyed: false, IsDestroying: false }) return mNumberLayer;
        float s = Profile.NumberScale;
        return mNumberLayer = new Node("Numbers", effectTransform) { LocalScale = new Vector3(s, s, 1) };
    }

    /// <summary>An effect animation under the effect layer, not started, at 12 x ts frames a second; null when the
    /// effect does not exist or has too few frames to ever end.</summary>
    public UIMovableSpriteAnimation? CreateAnimation(string id) => BattleHostParts.CreateAnimation(id, effectTransform, mModel.TimeScale);
}
