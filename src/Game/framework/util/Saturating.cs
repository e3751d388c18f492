namespace Game;

/// <summary>Sums of figures from replies that stop at the largest int instead of throwing: LINQ's int sum is checked,
/// and one garbled record would end the handler that adds it up.</summary>
public static class Saturating
{
    public static int Sum<T>(IEnumerable<T> items, Func<T, int> figure)
    {
        long sum = 0;
        foreach (var item in items) sum = Math.Clamp(sum + figure(item), int.MinValue, int.MaxValue);
        return (int)sum;
    }
}
