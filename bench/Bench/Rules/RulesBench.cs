using BenchmarkDotNet.Attributes;
using Game;

namespace Bench.Rules;

/// <summary>
/// What a lineup or bag screen costs when it opens: the four stats of a full lineup of six heroes computed afresh
/// (after a change dropped the cache) and served from the cache, the full attribute list of one hero, and sorting
/// bags of a few thousand records with the bag orders.
/// Run: dotnet run -c Release --project bench/Bench -- --filter *RulesBench*
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class RulesBench
{
    [Params(3000)]
    public int BagSize;

    LineupWorld world = null!;
    List<EquipValue> equips = new();
    List<HeroValue> heroes = new();
    List<StoneValue> stones = new();
    readonly List<object> untyped = new();

    [GlobalSetup]
    public void Setup()
    {
        world = new LineupWorld(BagSize);
        equips = new List<EquipValue>(world.Model.Equips);
        heroes = new List<HeroValue>(world.Model.Heroes);
        stones = new List<StoneValue>(world.Model.Stones);
        Console.WriteLine($"// lineup hp: {string.Join(", ", world.Lineup.Select(h => HeroHelper.CalculateAttribute(h).hp))}");
    }

    [Benchmark(Baseline = true)]
    public float LineupAfterChange()
    {
        HeroHelper.InvalidateCache();
        float sum = 0;
        foreach (var hero in world.Lineup) sum += HeroHelper.CalculateAttribute(hero).hp;
        return sum;
    }

    [Benchmark]
    public float LineupFromCache()
    {
        float sum = 0;
        foreach (var hero in world.Lineup) sum += HeroHelper.CalculateAttribute(hero).hp;
        return sum;
    }

    [Benchmark]
    public int FullAttributeList() => HeroHelper.CalculateAllAttribute(world.Lineup[2]).Count;

    [Benchmark]
    public int SortEquipBag()
    {
        equips.Reverse();
        equips.Sort(EquipValueComparer.Instance);
        return equips[0].etid;
    }

    [Benchmark]
    public int SortHeroBag()
    {
        heroes.Reverse();
        heroes.Sort(HeroValueComparer.Instance);
        return heroes[0].htid;
    }

    [Benchmark]
    public int SortStoneBagUntyped()
    {
        untyped.Clear();
        foreach (var stone in stones) untyped.Add(stone);
        untyped.Sort(StoneComparer.Instance);
        return untyped.Count;
    }
}
