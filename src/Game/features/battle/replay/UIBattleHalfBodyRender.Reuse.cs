using System.Numerics;
using Platform.Engine;

namespace Game;

/// <summary>A card used again for a later fight of a screen that stays (the idle view): it first goes back to what
/// its template made, so that nothing of the fight before (death, wounds, buffs, marks, aura, name, moves) shows.</summary>
public partial class UIBattleHalfBodyRender
{
    PristineTree? mPristine;

    /// <summary>Remembers the fresh card's look and the pool it goes back to; call it right after the copy is made,
    /// before anything is set.</summary>
    public void KeepPristine(int poolKind)
    {
        mPristine ??= new PristineTree(Node);
        PoolKind = poolKind;
    }

    /// <summary>The pool of a card that can be renewed; null for a card that goes with its fight.</summary>
    public int? PoolKind { get; private set; }

    /// <summary>Puts the card out of play until <see cref="Renew"/>: hidden, its delays and animations stopped.</summary>
    public void Retire() => Node.SetActive(false);

    /// <summary>Back to the fresh card's look and state, shown again; only for a card that kept its pristine look.</summary>
    public void Renew()
    {
        Node.SetActive(false);
        StopAllCoroutines();
        DropAfterImages();
        mPristine?.Restore();
        mDirection = default;
        mCurrentRage = mCurrentHP = mRemainHP = mMaxHP = 0;
        mDepth = 0;
        mDropoutItem = null;
        mMoved = null;
        mRewardCtrl = null;
        mSavePosition = Vector3.Zero;
        mSaveYPosition = 0;
        mSaveColor = Color.White;
        mIsDied = mIsShaking = mIsBoss = mIsGhost = mIsReset = false;
        mBuffMap.Clear();
        Node.SetActive(true);
    }
}
