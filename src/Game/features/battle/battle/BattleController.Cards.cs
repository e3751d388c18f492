/*
 * Manages the hero cards through two sets of slots, mOwnerCards and mEnemyCards, indexed by place,
 * and through mAllCards, which finds a card by its report key. CreateCard fills a slot, either
 * directly or when a summoning effect reaches its event. RelateCard then binds the slots to a
 * report, creates missing cards and enters their keys, which GetCard and FindCard look up.
 * RemoveCard empties a slot at once while the old node fades out. Walking, numbers and animations
 * follow the model's TimeScale, with much of the work passed to BattleHostParts.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

// The cards of the battle screen: creation and placing by side and place, binding to the report before each fight,
// the lineup's revival between waves, removal, the walk, the design mode, damage numbers and effect animations.
public sealed partial class BattleController
{
    const string SummonEffect = "130078";

    int OwnerDepth(int pos) => mProfile.OwnerDepth(pos);

    int EnemyDepth(int pos) => mProfile.EnemyDepth(pos);

    /// <summary>
    /// Places count from 1 and index the slots directly, so another place has to be turned away
    /// before a slot is touched.
    /// </summary>
    static bool ValidPos(int pos) => pos is >= 1 and <= 6;

    /// <summary>
    /// Builds a card from its template, places it and stores it in its side's slot. A null army, a
    /// bad place or a template that gives no card ends the call with the slot unchanged. An empty
    /// nickname leaves the name alone, and effect selects the entrance.
    /// </summary>
    public void CreateCard(BattleArmyValue? army, BattleDirection dir, int effect, string nickname)
    {
        if (army == null) return;
        if (!ValidPos(army.pos))
        {
            Logger.Log("BattleController.CreateCard: place " + army.pos + " of hero " + army.hero_id + " is not 1 to 6", false);
            return;
        }
        var parent = dir == BattleDirection.Owner ? ownerTransform : enemyTransform;
        var template = LoadAtModule(army.isBoss ? UIBattleHalfBodyRender.BossTemplate : UIBattleHalfBodyRender.HeroTemplate, BattleView.Module);
        var card = template?.Instantiate(parent ?? Node)?.GetComponent<UIBattleHalfBodyRender>();
        if (card == null) return;
        card.Node.LocalScale = Vector3.One;
        float offset = army.isBoss ? BOSS_OFFSET : HERO_OFFSET;
        // The offset is mirrored: the player's cards move up by it, the enemy's down.
        if (card.root != null) card.root.LocalPosition = new Vector3(0, dir == BattleDirection.Owner ? offset : -offset, 0);
        card.SetHero(army.hero_id, army.isBoss, army.isMonster, army.awakenLv, army.race_type, army.hero_relive);
        card.Direction = dir;
        card.Ghost = mModel.Ghostable;
        if (dir == BattleDirection.Enemy)
        {
            // An enemy's position depends on the wave as well as the place; the player's depends
            // on the place alone.
            card.SetPosition(sceneController?.GetTopCardPosition(army.pos, mModel.WaveIndex) ?? Vector3.Zero);
            card.Depth = EnemyDepth(army.pos);
            mEnemyCards[army.pos] = card;
        }
        else
        {
            card.SetPosition(BattleSceneController.GetBottomCardPosition(army.pos));
            card.Depth = OwnerDepth(army.pos);
            mOwnerCards[army.pos] = card;
            // In these battles the awaken level is set again from the player's own lineup hero; a
            // hero not found there keeps the level given by army.
            if (mModel.Type is BattleType.Dungeon or BattleType.Elite or BattleType.Activity or BattleType.Money
                && mGlobalModel.GetLineupHeroByID(army.hero_id) is { } hero)
                card.SetAwakenLevel(army.hero_id, hero.awaken_lv);
        }
        if (nickname != "") card.SetName(nickname);
        BattleHostParts.Entrance(card, effect, () => mShaker?.Shake(0.2f, BattleSceneShaker.Type.Vertical));
    }

    public void CreateListCard(List<BattleArmyValue>? armys, BattleDirection dir)
    {
        if (armys == null) return;
        foreach (var army in armys) CreateCard(army, dir, 0, "");
    }

    /// <summary>Summons a card: the summoning effect at its place, the card fading in at the effect's second frame.</summary>
    public void CreateEffectCard(BattleArmyValue? army, BattleDirection dir, string nickname)
    {
        if (army == null) return;
        var effect = CreateAnimation(SummonEffect);
        if (effect == null)
        {
            // Without the effect the card is created at once with the same entrance, so the
            // summoned hero still appears.
            CreateCard(army, dir, 2, nickname);
            return;
        }
        var parent = dir == BattleDirection.Owner ? ownerTransform : enemyTransform;
        var place = dir == BattleDirection.Owner
            ? BattleSceneController.GetBottomCardPosition(army.pos) + new Vector3(0, HERO_OFFSET, 0)
            : (sceneController?.GetTopCardPosition(army.pos, mModel.WaveIndex) ?? Vector3.Zero) - new Vector3(0, CARD_OFFSET, 0);
        // The place is in the side layer's coordinates but the effect lies in the effect layer, so
        // it is converted through world space.
        var world = parent?.TransformPoint(place) ?? place;
        effect.Node.LocalPosition = effectTransform?.InverseTransformPoint(world) ?? place;
        // Replaces the time-scaled rate from CreateAnimation with a fixed one: a frame lasts a
        // tenth of a second.
        effect.framerate = 10;
        effect.loop = false;
        effect.destroyOnFinish = true;
        // The slot is filled only when this event runs, so until then a lookup by place does not
        // find the summoned card.
        effect.AddEvent(1, () => CreateCard(army, dir, 2, nickname));
        effect.Play();
    }

    public void CreateListEffectCard(List<BattleArmyValue>? armys, BattleDirection dir)
    {
        if (armys == null) return;
        foreach (var army in armys) CreateEffectCard(army, dir, "");
    }

    public void RemoveCard(int pos, BattleDirection dir)
    {
        if (!ValidPos(pos)) return;
        var cards = dir == BattleDirection.Enemy ? mEnemyCards : mOwnerCards;
        // The slot is cleared right after the fade begins, so a new card can take the place during
        // the half second the old one needs to vanish. The key in mAllCards is not touched here.
        FadeAway(cards[pos]);
        cards[pos] = null;
    }

    public void RemoveAllEnemy()
    {
        for (int pos = 1; pos <= 6; pos++) RemoveCard(pos, BattleDirection.Enemy);
    }

    /// <summary>
    /// Spares the card at withoutPos; a value outside 1 to 6, such as 0, spares none.
    /// </summary>
    public void RemoveAllOwner(int withoutPos)
    {
        for (int pos = 1; pos <= 6; pos++)
            if (pos != withoutPos) RemoveCard(pos, BattleDirection.Owner);
    }

    static void FadeAway(UIBattleHalfBodyRender? card)
    {
        // An empty slot or a node already being destroyed is skipped, so callers need not check
        // first.
        if (card == null || card.Node.IsDestroying) return;
        var node = card.Node;
        TweenAlpha.Begin(node, 0.5f, 0).Timed().Then(() => node.Destroy());
    }

    /// <summary>The card of a key, or null after the alert that names the key.</summary>
    public UIBattleHalfBodyRender? GetCard(string tid) => BattleHostParts.GetCard(mAllCards, tid, ref mCardAlerted);

    /// <summary>
    /// Takes the same key as GetCard but is not given the alert flag, so it suits keys that may be
    /// missing.
    /// </summary>
    public UIBattleHalfBodyRender? FindCard(string tid) => BattleHostParts.FindCard(mAllCards, tid);

    /// <summary>Binds one side's cards to the report: HP, rage, names, keys and, for the enemy, the drops.</summary>
    public void RelateCard(BattleCardValue[]? cards, BattleDirection dir)
    {
        var user = dir == BattleDirection.Owner ? mModel.OwnerUser : mModel.EnemyUser;
        var prefix = user?.serverid + "-" + user?.userid;
        var slots = dir == BattleDirection.Owner ? mOwnerCards : mEnemyCards;
        var related = new List<UIBattleHalfBodyRender>();
        for (int i = 0; i < (cards?.Length ?? 0); i++)
        {
            var c = cards![i];
            if (!ValidPos(c.pos)) continue;
            // A report card without a card on screen gets one here, with no nickname and with
            // isBoss and isMonster left false.
            if (slots[c.pos] == null)
                CreateCard(new BattleArmyValue { hero_id = c.hero_id, pos = c.pos, awakenLv = c.awakenLv, race_type = c.race_type, hero_relive = c.hero_relive }, dir, 0, "");
            var card = slots[c.pos];
            if (card == null) continue;
            BattleHostParts.Relate(card, c);
            // Only the first card of the report can take the player's name, and not when its
            // userid contains "-"; a null userid counts as having none.
            if (i == 0 && c.userid?.Contains('-') != true && user?.nickName is { } name) card.SetName(name);
            // Server 5, user 77 and hero 101 give "5-77-101". If the key is already present, the
            // first card keeps it and this node is not renamed.
            var key = prefix + "-" + c.hero_id;
            if (mAllCards.TryAdd(key, card)) card.Node.Name = key;
            related.Add(card);
            Log.Logic($"card {key} at {c.pos} hp {c.hp}/{c.maxHp} rage {c.rage} ends {c.remain_hp}");
        }
        // Drops belong to the enemy side only. Leaving on an empty list also keeps the remainder
        // below from dividing by zero.
        if (dir != BattleDirection.Enemy || related.Count == 0) return;
        var drops = mModel.GetDropout();
        var dealt = new Dictionary<UIBattleHalfBodyRender, List<BattleDropoutValue>>();
        for (int k = 0; k < drops.Count; k++)
        {
            // Deals the drops in turn: five drops over three cards give the first card drops 0 and
            // 3, the second 1 and 4, the third 2.
            var card = related[k % related.Count];
            if (!dealt.TryGetValue(card, out var list)) dealt[card] = list = [];
            list.Add(drops[k]);
        }
        foreach (var (card, list) in dealt)
        {
            // The controller is set before the items, and each card receives its whole list in one
            // call; cards without drops are left alone.
            card.SetDropoutCtrl(rewardController);
            card.SetDropoutItem(list);
        }
    }

    /// <summary>Revives the player's lineup; true when a dead card rose (new cards do not count).</summary>
    public bool RebirthOwnerCard() =>
        BattleHostParts.Rebirth(mModel.GetOwnerArmy(), mOwnerCards, army => CreateCard(army, BattleDirection.Owner, 0, ""), mModel.TimeScale);

    /// <summary>
    /// Only the player's slots are passed on, so enemy cards are not made to walk.
    /// </summary>
    public void SetMoveAnimate(bool enable) => BattleHostParts.SetWalk(mOwnerCards, enable, mModel.TimeScale);

    /// <summary>Gives the model's current time scale to the walking cards; the argument is not used.</summary>
    public void SetMoveAnimateSpeed(float speed)
    {
        foreach (var card in mOwnerCards) card?.SetWalkSpeed(mModel.TimeScale);
    }

    public void ShowDamageNumber(Vector3 position, long num, char type, bool isCritical) =>
        BattleHostParts.ShowDamageNumber(effectTransform, position, num, type, mModel.TimeScale);

    /// <summary>An effect animation under the effect layer, not started, at 12 x ts frames a second; null when the
    /// effect does not exist or has too few frames to ever end.</summary>
    public UIMovableSpriteAnimation? CreateAnimation(string id) => BattleHostParts.CreateAnimation(id, effectTransform, mModel.TimeScale);
}
