using System.Reflection;

namespace Game;

/// <summary>One public instance field: its name, its type and how to read and write it.</summary>
internal sealed class FieldAccessor(FieldInfo info)
{
    public readonly FieldInfo Info = info;
    public readonly string Name = info.Name;
    public readonly Type FieldType = info.FieldType;

    public object? Get(object instance) => Info.GetValue(instance);

    public void Set(object instance, object? value) => Info.SetValue(instance, value);
}
