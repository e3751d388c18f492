using System.Globalization;
using System.Numerics;
using System.Reflection;
using Platform.Engine;

namespace Platform.Templates;

/// <summary>
/// Sets a component's public field or public settable property by exact name from the text of a
/// template attribute, converted for the member's type in the invariant culture:
/// <list type="bullet">
/// <item>string as written; bool "true"/"false" (any case) or "1"/"0";</item>
/// <item>integers and floating-point numbers ("12", "-3", "0.5", "1e3"; no thousands separators);</item>
/// <item>enums by member name or number;</item>
/// <item><see cref="Color"/> "rrggbb" or "rrggbbaa";</item>
/// <item><see cref="Vector2"/> "x,y", <see cref="Vector3"/> "x,y,z" or "x,y" (z 0);</item>
/// <item>a node or component "#id" of the same template (a node id on a component member takes
/// the node's component of that type);</item>
/// <item>a delegate (a click binding) "#id.Method", several joined by ";": public instance
/// methods of the component with that id, matching the delegate's signature;</item>
/// <item>any resource kind the asset store has a loader for (textures, audio clips, templates,
/// atlases ...) by its asset path.</item>
/// </list>
/// Nullable members take the same texts. Anything else fails with a clear message.
/// </summary>
public static class SettingBinder
{
    /// <summary>Finds a node, component or resource: "#id" for the template's ids, otherwise an asset path.</summary>
    public delegate object? Resolver(string reference, Type kind);

    /// <summary>Characters of a bad value that an error message quotes.</summary>
    public const int MaxQuoted = 200;

    /// <summary>A value as error messages quote it: whole when short, otherwise its start and its length.</summary>
    public static string Excerpt(string text) =>
        text.Length <= MaxQuoted ? text : string.Concat(text.AsSpan(0, MaxQuoted), $"... ({text.Length} characters)");

    public static void Apply(Component component, string member, string text, Resolver resolve)
    {
        var type = component.GetType();
        if (type.GetField(member, BindingFlags.Public | BindingFlags.Instance) is { IsInitOnly: false, IsLiteral: false } field)
        {
            field.SetValue(component, Convert(text, field.FieldType, resolve));
            return;
        }
        if (type.GetProperty(member, BindingFlags.Public | BindingFlags.Instance) is { } property
            && property.GetIndexParameters().Length == 0 && property.SetMethod is { IsPublic: true })
        {
            property.SetValue(component, Convert(text, property.PropertyType, resolve));
            return;
        }
        throw new MissingMemberException($"{type.Name} has no public settable member '{Excerpt(member)}'");
    }

    public static object? Convert(string text, Type type, Resolver resolve)
    {
        var target = Nullable.GetUnderlyingType(type) ?? type;
        if (target == typeof(string)) return text;
        if (target.IsEnum)
            return Enum.TryParse(target, text, ignoreCase: false, out var value) ? value : throw new FormatException($"'{Excerpt(text)}' is not a {target.Name}");
        if (target == typeof(bool)) return ParseBool(text);
        if (target.IsPrimitive || target == typeof(decimal)) return ParseNumber(text, target);
        if (target == typeof(Color)) return Color.TryParseHex(text, out var color) ? color : throw new FormatException($"'{Excerpt(text)}' is not a colour rrggbb or rrggbbaa");
        if (target == typeof(Vector2)) return ParseVector(text, 2, 2) is var v2 ? new Vector2(v2[0], v2[1]) : default;
        if (target == typeof(Vector3)) return ParseVector(text, 2, 3) is var v3 ? new Vector3(v3[0], v3[1], v3.Length > 2 ? v3[2] : 0) : default;
        if (target == typeof(Node)) return AsNode(resolve(Reference(text), target), text);
        if (typeof(Component).IsAssignableFrom(target)) return AsComponent(resolve(Reference(text), target), target, text);
        if (typeof(Delegate).IsAssignableFrom(target)) return Bind(text, target, resolve);
        if (target.IsClass) return resolve(text, target);
        throw new InvalidCastException($"members of type {type.Name} cannot be set from a template");
    }

    static bool ParseBool(string text) => text switch
    {
        "1" => true,
        "0" => false,
        _ when bool.TryParse(text, out var b) => b,
        _ => throw new FormatException($"'{Excerpt(text)}' is not true or false"),
    };

    static object ParseNumber(string text, Type type)
    {
        var c = CultureInfo.InvariantCulture;
        const NumberStyles integer = NumberStyles.AllowLeadingSign;
        const NumberStyles real = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;
        object? value = Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 when int.TryParse(text, integer, c, out var v) => v,
            TypeCode.Int64 when long.TryParse(text, integer, c, out var v) => v,
            TypeCode.Int16 when short.TryParse(text, integer, c, out var v) => v,
            TypeCode.SByte when sbyte.TryParse(text, integer, c, out var v) => v,
            TypeCode.Byte when byte.TryParse(text, integer, c, out var v) => v,
            TypeCode.UInt16 when ushort.TryParse(text, integer, c, out var v) => v,
            TypeCode.UInt32 when uint.TryParse(text, integer, c, out var v) => v,
            TypeCode.UInt64 when ulong.TryParse(text, integer, c, out var v) => v,
            // NaN and the infinities (also a value beyond the type's range) would poison layout arithmetic.
            TypeCode.Single when float.TryParse(text, real, c, out var v) && float.IsFinite(v) => v,
            TypeCode.Double when double.TryParse(text, real, c, out var v) && double.IsFinite(v) => v,
            TypeCode.Decimal when decimal.TryParse(text, real, c, out var v) => v,
            TypeCode.Char when text.Length == 1 => text[0],
            _ => null,
        };
        var finite = type == typeof(float) || type == typeof(double) ? "finite " : "";
        return value ?? throw new FormatException($"'{Excerpt(text)}' is not a {finite}{type.Name}");
    }

    static float[] ParseVector(string text, int min, int max)
    {
        // Counted before splitting, so a long run of commas is refused without making its pieces.
        int count = text.AsSpan().Count(',') + 1;
        if (count < min || count > max) throw new FormatException($"'{Excerpt(text)}' is not a vector of {min} to {max} numbers joined by ','");
        var parts = text.Split(',');
        var values = new float[parts.Length];
        for (var i = 0; i < parts.Length; i++) values[i] = (float)ParseNumber(parts[i].Trim(), typeof(float));
        return values;
    }

    static string Reference(string text) =>
        text.Length > 1 && text[0] == '#' ? text : throw new FormatException($"'{Excerpt(text)}' is not a reference \"#id\"");

    static Node AsNode(object? found, string text) => found switch
    {
        Node node => node,
        Component component => component.Node,
        _ => throw new InvalidCastException($"{Excerpt(text)} is not a node"),
    };

    static Component AsComponent(object? found, Type type, string text) => found switch
    {
        Component c when type.IsInstanceOfType(c) => c,
        Node node => node.GetComponent(type) ?? throw new InvalidCastException($"node {Excerpt(text)} has no {type.Name}"),
        _ => throw new InvalidCastException($"{Excerpt(text)} is not a {type.Name}"),
    };

    static Delegate Bind(string text, Type type, Resolver resolve)
    {
        Delegate? result = null;
        foreach (var raw in text.Split(';'))
        {
            var binding = raw.Trim();
            var dot = binding.LastIndexOf('.');
            if (dot <= 1 || dot == binding.Length - 1) throw new FormatException($"'{Excerpt(binding)}' is not a binding \"#id.Method\"");
            var target = resolve(Reference(binding[..dot]), typeof(Component)) as Component
                ?? throw new InvalidCastException($"{Excerpt(binding[..dot])} is not a component");
            var method = binding[(dot + 1)..];
            Delegate? handler = null;
            // A generic method cannot be bound to a click: the delegate would have no type arguments for it.
            foreach (var candidate in target.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance))
                if (candidate.Name == method && !candidate.ContainsGenericParameters
                    && (handler = Delegate.CreateDelegate(type, target, candidate, throwOnBindFailure: false)) != null) break;
            if (handler == null) throw new MissingMemberException($"{target.GetType().Name} has no public method {Excerpt(method)} that fits {type.Name}");
            result = Delegate.Combine(result, handler);
        }
        return result!;
    }
}
