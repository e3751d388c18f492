namespace Game;

/// <summary>A type's short name, read once: the runtime holds what it knows of a type only weakly, so a type's
/// name read after a full collection is made again (with the rest of that cache, some kilobytes), at any frame.</summary>
static class ShortName<T>
{
    public static readonly string Value = typeof(T).Name;
}
