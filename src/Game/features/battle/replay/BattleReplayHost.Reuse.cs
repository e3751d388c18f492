using System.Numerics;
using Platform.Engine;

namespace Game;

// A host that stays on screen from fight to fight (the idle view) keeps its cards: each place's card waits, hidden,
// for the next fight's card of the same side, place and kind, and comes back as fresh as a new copy. What else a
// fight leaves on the screen goes at its end, so that the next fight starts on the screen as a new copy shows it.
public abstract partial class BattleReplayHost<TModel>
{
    /// <summary>Side (owner 0, enemy 1) x kind (hero 0, boss 1), then place 1 to 6.</summary>
    readonly UIBattleHalfBodyRender?[,] mSpareCards = new UIBattleHalfBodyRender?[4, 7];

    /// <summary>Whether the cards of a fight wait for the next one instead of going with the screen.</summary>
    protected bool mKeepsCards;

    static int PoolIndex(BattleDirection dir, bool isBoss) => (dir == BattleDirection.Owner ? 0 : 2) + (isBoss ? 1 : 0);

    /// <summary>The card for a place: the one that waits there, renewed, or a new copy of the profile's template.</summary>
    UIBattleHalfBodyRender? TakeCard(bool isBoss, BattleDirection dir, int pos)
    {
        int kind = PoolIndex(dir, isBoss);
        if (mSpareCards[kind, pos] is { } spare)
        {
            mSpareCards[kind, pos] = null;
            if (!spare.Node.IsDestroying && !spare.Node.IsDestroyed)
            {
                spare.Renew();
                return spare;
            }
        }
        var profile = Profile;
        var template = isBoss ? LoadAtModule(profile.BossTemplate, profile.BossModule) : LoadAtModule(profile.HeroTemplate, profile.HeroModule);
        var card = template?.Instantiate(Side(dir) ?? Node)?.GetComponent<UIBattleHalfBodyRender>();
        if (card != null && mKeepsCards) card.KeepPristine(kind);
        return card;
    }

    /// <summary>The end of a fight on a host that stays: every card on the field waits at its place for the next fight.</summary>
    protected void RetireCards()
    {
        mAllCards.Clear();
        RetireSide(mOwnerCards);
        RetireSide(mEnemyCards);
    }

    void RetireSide(UIBattleHalfBodyRender?[] slots)
    {
        for (int pos = 1; pos <= 6; pos++)
        {
            var card = slots[pos];
            slots[pos] = null;
            if (card == null || card.Node.IsDestroying || card.Node.IsDestroyed) continue;
            if (card.PoolKind is { } kind && mSpareCards[kind, pos] == null)
            {
                card.Retire();
                mSpareCards[kind, pos] = card;
            }
            else card.Node.Destroy();
        }
    }

    /// <summary>The end of a fight on a host that stays: the cards wait for the next, numbers still floating end,
    /// effects go, kept emblems hide, and the dimming, shaking, combo ink and zoom stop.</summary>
    protected void ClearField()
    {
        RetireCards();
        mIsSkip = mIsMoving = mCardAlerted = false;
        if (effectTransform != null)
            for (int i = effectTransform.ChildCount - 1; i >= 0; i--)
            {
                var child = effectTransform.GetChild(i);
                if (child == mNumberLayer) FinishNumbers(child);
                else if (child.GetComponent<PooledDamageNumber>() is { } number) number.Finish();
                else if (child.GetComponent<UIBattleTacticsRender>() is { IsKept: true }) child.SetActive(false);
                else if (!child.ActiveSelf && child.GetComponent<UIBattleGlobalDamageRenderer>() is { recycle: not null }) continue;
                else if (!child.ActiveSelf && child.GetComponent<UIBattleSplashInk>() is { recycle: not null }) continue;
                else child.Destroy();
            }
        mOverlay?.Node.SetActive(false);
        mShaker?.EndShake();
        mSplashLinkage?.Node.SetActive(false);
        mLinkageMask?.Node.SetActive(false);
        if (battleground != null) battleground.LocalScale = Vector3.One;
        mReplay.Restart();
    }

    readonly Stack<(UIBattleTextRenderer Word, PristineTree Look)> mSpareWords = new();

    /// <summary>A floating word: on a host that stays, one an earlier word left, as its template has it (and drawn
    /// over what came since, as a new copy is), or a new copy that comes back at its end.</summary>
    public Node? TakeWord()
    {
        return TakeSpare(mSpareWords, ScreenNode) ?? (mKeepsCards ? NewKeptWord() : UIBattleTextRenderer.NewCopy(ScreenNode));
    }

    /// <summary>The last spare still under <paramref name="parent"/>, put back as its template has it and drawn over
    /// what came since; spares destroyed or moved meanwhile are dropped.</summary>
    static Node? TakeSpare<T>(Stack<(T View, PristineTree Look)> spares, Node parent) where T : Component
    {
        while (spares.TryPop(out var spare))
        {
            var node = spare.View.Node;
            if (node.IsDestroying || node.IsDestroyed || node.Parent != parent) continue;
            spare.Look.Restore();
            node.SetActive(true);
            node.SetAsLastSibling();
            return node;
        }
        return null;
    }

    Node? NewKeptWord()
    {
        var made = UIBattleTextRenderer.NewCopy(ScreenNode);
        if (made?.GetComponent<UIBattleTextRenderer>() is not { } word) return made;
        var look = new PristineTree(made);
        word.recycle = ended =>
        {
            ended.Node.SetActive(false);
            mSpareWords.Push((ended, look));
        };
        return made;
    }

    readonly Stack<(UIBattleGlobalDamageRenderer Total, PristineTree Look)> mSpareTotals = new();

    /// <summary>A group hit's total: on a host that stays, one an earlier total left, as its template has it (and drawn
    /// over what came since, as a new copy is), or a new copy that comes back at its end.</summary>
    public Node? TakeTotal()
    {
        return TakeSpare(mSpareTotals, EffectLayer) ?? NewTotal();
    }

    // Apart, so that taking a spare makes no closure.
    Node? NewTotal()
    {
        var made = UIBattleGlobalDamageRenderer.NewCopy(EffectLayer);
        if (!mKeepsCards || made?.GetComponent<UIBattleGlobalDamageRenderer>() is not { } total) return made;
        var look = new PristineTree(made);
        total.recycle = ended =>
        {
            ended.Node.SetActive(false);
            // The digits stay for the next total, which lays them out again as a new copy lays out its own (a digit
            // put away by the look's restore would still be under the figure until the frame ends).
            if (ended.numberSprite is { } figure)
                for (int i = 0; i < figure.Node.ChildCount; i++) look.Keep(figure.Node.GetChild(i));
            mSpareTotals.Push((ended, look));
        };
        return made;
    }

    readonly Stack<(UIBattleSplashInk Ink, PristineTree Look)> mSpareInks = new();

    /// <summary>A big skill's ink cut-in: on a host that stays, the one an earlier cut-in left, back as a new copy with
    /// the effects it made, or a new copy that comes back at its end.</summary>
    public UIBattleSplashInk? TakeSplashInk()
    {
        if (TakeSpare(mSpareInks, EffectLayer)?.GetComponent<UIBattleSplashInk>() is { } spare)
        {
            spare.Rewind();
            return spare;
        }
        return NewSplashInk();
    }

    // Apart, so that taking a spare makes no closure.
    UIBattleSplashInk? NewSplashInk()
    {
        var made = UIBattleSplashInk.NewCopy(EffectLayer);
        if (!mKeepsCards || made == null) return made;
        var look = new PristineTree(made.Node);
        made.recycle = ended =>
        {
            ended.Node.SetActive(false);
            ended.KeepEffectsIn(look);
            mSpareInks.Push((ended, look));
        };
        return made;
    }

    static readonly string[] SpeedSprites = ["speed_x1", "speed_x2", "speed_x3"];

    /// <summary>The speed button's picture for a time step (1 to 3): a kept view sets it at every encounter, so the
    /// names are made once.</summary>
    protected static string SpeedSprite(int step) => SpeedSprites[Math.Clamp(step, 1, 3) - 1];

    /// <summary>The layer of the numbers, once the first number has made it.</summary>
    protected Node? NumberLayerIfMade => mNumberLayer is { IsDestroyed: false, IsDestroying: false } layer ? layer : null;

    static void FinishNumbers(Node layer)
    {
        for (int i = 0; i < layer.ChildCount; i++) layer.GetChild(i).GetComponent<PooledDamageNumber>()?.Finish();
    }
}
