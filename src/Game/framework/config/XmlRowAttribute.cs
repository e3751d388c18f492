namespace Game;

/// <summary>
/// Marks a configuration row type: its short name is the table name the archive index uses, and
/// its public fields in declaration order are the table's attributes, the first one the key.
/// Only marked types (and those registered with <see cref="XmlRowTypes.Register{T}"/>) are ever
/// created for a downloaded table name.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class XmlRowAttribute : Attribute
{
}
