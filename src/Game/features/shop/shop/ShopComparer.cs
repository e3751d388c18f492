namespace Game;

/// <summary>The goods list's order over its elements: hands them, as goods, to <see cref="ShopValueComparer"/>.</summary>
public sealed class ShopComparer : IComparer<object>
{
    static ShopComparer? mInstance;

    public static ShopComparer Instance => mInstance ??= new ShopComparer();

    public int Compare(object? a, object? b) => ShopValueComparer.Instance.Compare(a as ShopGoodsValue, b as ShopGoodsValue);
}
