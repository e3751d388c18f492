namespace Game;

/// <summary>
/// A type's short name, read once. The runtime holds what it learned of a type (its name among it) only weakly, so
/// after a collection <c>typeof(T).Name</c> makes the name again: the registries asked by type on every encounter
/// (models, tables) would make garbage at the first ask after every collection.
/// </summary>
internal static class ShortName<T>
{
    public static readonly string Value = typeof(T).Name;
}
