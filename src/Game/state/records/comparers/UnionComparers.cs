/*
 * Sorts a list so that elements with a union count of 1 or more come before those with 0, leaving
 * the other pairs to a typed comparer. The base class holds the rule; each sealed class supplies
 * an element type, a typed order and a HeroHelper counting method.
 */
namespace Game;

/// <summary>Puts the candidates that would fill a union part first, then falls back to the typed order.</summary>
public abstract class UnionFirstComparer<TSelf, T> : ElementComparer<TSelf>
    where TSelf : UnionFirstComparer<TSelf, T>, new()
    where T : class
{
    readonly IComparer<T?> mTyped;
    readonly Func<T, int> mUnionParts;

    protected UnionFirstComparer(IComparer<T?> typed, Func<T, int> unionParts)
    {
        mTyped = typed;
        mUnionParts = unionParts;
    }

    public override int Compare(object? a, object? b)
    {
        // An element that is not a T becomes null, counts as 0 and still reaches the typed order,
        // which must accept null.
        var ta = a as T;
        var tb = b as T;
        int ua = ta == null ? 0 : mUnionParts(ta);
        int ub = tb == null ? 0 : mUnionParts(tb);
        // Counts are not ranked: 1 against 0 returns -1, but 3 against 1 falls through to the
        // typed order.
        if (ua >= 1 && ub == 0) return -1;
        if (ua == 0 && ub >= 1) return 1;
        return mTyped.Compare(ta, tb);
    }
}

public sealed class HeroUnionComparer()
    : UnionFirstComparer<HeroUnionComparer, HeroValue>(HeroValueComparer.Instance, HeroHelper.GetHeroActiveUnionNum);

public sealed class EquipUnionComparer()
    : UnionFirstComparer<EquipUnionComparer, EquipValue>(EquipValueComparer.Instance, HeroHelper.GetEquipActiveUnionNum);

public sealed class TreasureUnionComparer()
    : UnionFirstComparer<TreasureUnionComparer, TreasureValue>(TreasureValueComparer.Instance, HeroHelper.GetTreasureActiveUnionNum);
