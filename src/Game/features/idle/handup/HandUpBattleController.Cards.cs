/*
 * Builds, binds and removes the cards of both sides. CreateCard stores a card in its side's array
 * under its place number, either directly or from a frame event of the summoning effect.
 * RelateCard then walks the fight report, reuses the card standing at each place or makes the
 * missing one, and enters it in mAllCards, where GetCard and FindCard look it up by key. A card
 * made but not yet related therefore has a place but no key.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

// The idle view's cards: creation at the idle field's places and depths, binding to the report when each fight
// begins, the lineup's revival between encounters, removal and the walk.
public sealed partial class HandUpBattleController
{
    const string SummonEffect = "130078";

    /// <summary>
    /// Places count from 1 and index the card arrays directly, so index 0 holds no card.
    /// </summary>
    static bool ValidPos(int pos) => pos is >= 1 and <= 6;

    UIBattleHalfBodyRender?[] Slots(BattleDirection dir) => dir == BattleDirection.Owner ? mOwnerCards : mEnemyCards;

    Node? Side(BattleDirection dir) => dir == BattleDirection.Owner ? ownerTransform : enemyTransform;

    /// <summary>
    /// Enemy places depend on the current wave as well as the place number; without a scene
    /// controller they fall back to zero.
    /// </summary>
    Vector3 CardPlace(int pos, BattleDirection dir) => dir == BattleDirection.Owner
        ? HandUpBattleSceneController.GetBottomCardPosition(pos)
        : sceneController?.GetTopCardPosition(pos, mModel.WaveIndex) ?? Vector3.Zero;

    /// <summary>
    /// Overwrites the slot without removing a card already there, which is why RelateCard calls it
    /// just for empty places. An empty nickname leaves the label untouched.
    /// </summary>
    public void CreateCard(BattleArmyValue? army, BattleDirection dir, int effect, string nickname)
    {
        if (army == null) return;
        if (!ValidPos(army.pos))
        {
            Logger.Log("HandUpBattleController.CreateCard: place " + army.pos + " of hero " + army.hero_id + " is not 1 to 6", false);
            return;
        }
        var profile = mProfile;
        var template = army.isBoss ? LoadAtModule(profile.BossTemplate, profile.BossModule) : LoadAtModule(profile.HeroTemplate, profile.HeroModule);
        // Without a side layer the card hangs on the view itself; if the template or its renderer
        // is missing, the slot stays as it was.
        var card = template?.Instantiate(Side(dir) ?? Node)?.GetComponent<UIBattleHalfBodyRender>();
        if (card == null) return;
        card.Node.LocalScale = new Vector3(profile.CardScale, profile.CardScale, profile.CardScale);
        float offset = army.isBoss ? profile.BossOffset : profile.HeroOffset;
        // The offset is mirrored: the owner's card body moves up by it, the enemy's down by the
        // same amount.
        if (card.root != null) card.root.LocalPosition = new Vector3(0, dir == BattleDirection.Owner ? offset : -offset, 0);
        card.SetHero(army.hero_id, army.isBoss, army.isMonster, army.awakenLv, army.race_type, army.hero_relive);
        card.Direction = dir;
        card.Ghost = mModel.Ghostable;
        card.SetPosition(CardPlace(army.pos, dir));
        card.Depth = dir == BattleDirection.Owner ? profile.OwnerDepth(army.pos) : profile.EnemyDepth(army.pos);
        Slots(dir)[army.pos] = card;
        // In these battle types the lineup hero's own awaken level replaces the one SetHero took
        // from the army record.
        if (dir == BattleDirection.Owner && mModel.Type is BattleType.Dungeon or BattleType.Elite or BattleType.Activity or BattleType.Money
            && mGlobalModel.GetLineupHeroByID(army.hero_id) is { } hero)
            card.SetAwakenLevel(army.hero_id, hero.awaken_lv);
        if (nickname != "") card.SetName(nickname);
        BattleHostParts.Entrance(card, effect, () => Shake(0.2f));
    }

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
            // Without the effect there is no frame event to wait for, so the card is made at once
            // with the same entrance.
            CreateCard(army, dir, 2, nickname);
            return;
        }
        var place = CardPlace(army.pos, dir) + (dir == BattleDirection.Owner
            ? new Vector3(0, mProfile.SummonOwnerOffset, 0)
            : new Vector3(0, -mProfile.SummonEnemyOffset, 0));
        // The place is local to the side's layer but the effect lives in another one, so it goes
        // through world space to stay aligned when the layers differ in scale or position.
        var world = Side(dir)?.TransformPoint(place) ?? place;
        effect.Node.LocalPosition = effectTransform?.InverseTransformPoint(world) ?? place;
        effect.framerate = 10;
        effect.loop = false;
        effect.destroyOnFinish = true;
        // Frame index 1 at 10 frames a second comes about 0.1 s after the start.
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
            // The node is held in a local because the slot is emptied right away: a new card can
            // take the place during the 0.5 s fade.
            TweenAlpha.Begin(node, 0.5f, 0).Timed().Then(() => node.Destroy());
        }
        slots[pos] = null;
    }

    public void RemoveAllEnemy()
    {
        for (int pos = 1; pos <= 6; pos++) RemoveCard(pos, BattleDirection.Enemy);
    }

    /// <summary>
    /// A place outside 1 to 6, such as 0, spares no card.
    /// </summary>
    public void RemoveAllOwner(int withoutPos)
    {
        for (int pos = 1; pos <= 6; pos++)
            if (pos != withoutPos) RemoveCard(pos, BattleDirection.Owner);
    }

    /// <summary>The card of a key, or null after the alert that names the key.</summary>
    public UIBattleHalfBodyRender? GetCard(string tid) => BattleHostParts.GetCard(mAllCards, tid, ref mCardAlerted);

    public UIBattleHalfBodyRender? FindCard(string tid) => BattleHostParts.FindCard(mAllCards, tid);

    /// <summary>Binds one side's cards to the report: HP, rage, names and keys. Idle fights drop nothing on the way.</summary>
    public void RelateCard(BattleCardValue[]? cards, BattleDirection dir)
    {
        var user = dir == BattleDirection.Owner ? mModel.OwnerUser : mModel.EnemyUser;
        // Server 3, user 42 and hero 1001 give the key "3-42-1001".
        var prefix = user?.serverid + "-" + user?.userid;
        var slots = Slots(dir);
        for (int i = 0; i < (cards?.Length ?? 0); i++)
        {
            var c = cards![i];
            if (!ValidPos(c.pos)) continue;
            // The record made here sets neither the boss nor the monster flag, so a missing card
            // gets the hero template.
            if (slots[c.pos] == null)
                CreateCard(new BattleArmyValue { hero_id = c.hero_id, pos = c.pos, awakenLv = c.awakenLv, race_type = c.race_type, hero_relive = c.hero_relive }, dir, 0, "");
            if (slots[c.pos] is not { } card) continue;
            BattleHostParts.Relate(card, c);
            // Enemy names come from other players: the card's label shows them literally.
            if (i == 0 && c.userid?.Contains('-') != true && user?.nickName is { } name) card.SetName(name);
            var key = prefix + "-" + c.hero_id;
            // The first card under a key wins; a later one with the same key is neither entered
            // nor renamed.
            if (mAllCards.TryAdd(key, card)) card.Node.Name = key;
            Log.Logic($"card {key} at {c.pos} hp {c.hp}/{c.maxHp} rage {c.rage} ends {c.remain_hp}");
        }
    }

    /// <summary>Revives the lineup before a fight; true when a dead card rose.</summary>
    public bool RebirthOwnerCard() =>
        BattleHostParts.Rebirth(mModel.GetOwnerArmy(), mOwnerCards, army => CreateCard(army, BattleDirection.Owner, 0, ""), mModel.TimeScale);

    /// <summary>
    /// Just the owner's cards are passed, so enemies do not walk.
    /// </summary>
    void SetMoveAnimate(bool enable) => BattleHostParts.SetWalk(mOwnerCards, enable, mModel.TimeScale);
}
