using System.Reflection;
using Platform.Engine;

namespace Game.Tests.PlatformEngine;

/// <summary>
/// Every component that makes an object of its own when built (a field initialiser or its constructor) must not
/// hand that same object to every copy of a template: a copy that shares a tab row, a list source or a builder with
/// the template and its other copies fills them, taps them and clears them for all of them at once.
/// </summary>
public class CloneSharingSweepTests
{
    static IEnumerable<Type> ComponentTypes() =>
        new[] { typeof(Component).Assembly, typeof(global::Game.HeroController).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && !t.ContainsGenericParameters
                        && t.GetConstructor(Type.EmptyTypes) != null);

    static IEnumerable<FieldInfo> InstanceFields(Type type)
    {
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!field.FieldType.IsValueType) yield return field;
    }

    [Fact]
    public void No_copy_of_a_component_shares_an_object_the_component_makes_for_itself()
    {
        var shared = new List<string>();
        var types = ComponentTypes().ToList();
        Assert.NotEmpty(types);
        foreach (var type in types)
        {
            var template = new Node("Template");
            template.AddComponent((Component)Activator.CreateInstance(type)!);
            var first = NodeCloner.Clone(template).GetComponentAt(0);
            var second = NodeCloner.Clone(template).GetComponentAt(0);
            foreach (var field in InstanceFields(type))
            {
                var value = field.GetValue(first);
                if (value is null or string || !ReferenceEquals(value, field.GetValue(second))) continue;
                // Only what each fresh component makes for itself is per-copy state; a shared default (a static
                // instance, an empty array) was never the component's own.
                var a = field.GetValue(Activator.CreateInstance(type));
                var b = field.GetValue(Activator.CreateInstance(type));
                if (a == null || b == null || ReferenceEquals(a, b)) continue;
                shared.Add($"{type.FullName}.{field.Name} ({value.GetType().Name})");
            }
        }
        Assert.True(shared.Count == 0, "copies share: " + string.Join(", ", shared));
    }
}
