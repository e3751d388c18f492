namespace Game.Tests.Framework.Core;

public class CodeWarmerTests
{
    // Each case has types of its own: a type is compiled once per process.
    sealed class Plain
    {
        public int Sum(IEnumerable<int> values, int bias) => values.Select(v => v + bias).Sum();
        public T Echo<T>(T value) => value;
    }

    abstract class Shape
    {
        public abstract int Sides();
        public int Twice() => Sides() * 2;
    }

    sealed class Box<T>
    {
        readonly List<T> mItems = [];
        public bool Has() => mItems.Count > 0;
    }

    sealed class Holder
    {
        static readonly List<string> Made = [];
        public static int Count() => Made.Count;
    }

    public static TheoryData<string, Type[], int> Cases => new()
    {
        // The constructor, Sum, and the class of its lambda's closure (its constructor and the lambda); Echo is open.
        { "a class with a lambda and an open generic method", [typeof(Plain)], 4 },
        // Twice and the constructor; the abstract method has no body.
        { "an abstract class", [typeof(Shape)], 2 },
        // An open generic type has nothing to compile; its closed form compiles for its argument.
        { "a generic type, open and closed", [typeof(Box<>), typeof(Box<string>)], 2 },
        // The type initializer runs once at first use anyway: only Count and the constructor.
        { "a class with a type initializer", [typeof(Holder)], 2 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task Compiles_every_method_with_a_body_and_its_nested_types_once(string what, Type[] types, int compiled)
    {
        Assert.True(compiled == await CodeWarmer.Warm(types), what);
        Assert.Equal(0, await CodeWarmer.Warm(types));
    }
}
