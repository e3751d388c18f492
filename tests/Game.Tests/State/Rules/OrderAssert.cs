namespace Game.Tests.State.Rules;

static class OrderAssert
{
    /// <summary>Each group goes before every later group, in both argument orders; the members of a group tie.</summary>
    public static void Groups<T>(IComparer<T> comparer, params T[][] groups)
    {
        for (int i = 0; i < groups.Length; i++)
        {
            foreach (var a in groups[i])
                foreach (var b in groups[i])
                    Assert.True(comparer.Compare(a, b) == 0, $"group {i} does not tie");
            for (int j = i + 1; j < groups.Length; j++)
                foreach (var a in groups[i])
                    foreach (var b in groups[j])
                    {
                        Assert.True(comparer.Compare(a, b) < 0, $"group {i} is not before group {j}");
                        Assert.True(comparer.Compare(b, a) > 0, $"group {j} is not after group {i}");
                    }
        }
    }

    /// <summary>Each element goes before every later one.</summary>
    public static void Strict<T>(IComparer<T> comparer, params T[] order) => Groups(comparer, order.Select(e => new[] { e }).ToArray());
}
