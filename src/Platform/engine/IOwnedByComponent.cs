namespace Platform.Engine;

/// <summary>
/// A helper object that belongs to the one component holding it (its row of buttons, its tabs, its cells): a copy
/// of the component gets a new one from the type's parameterless constructor instead of sharing the original's, which
/// the copy would fill, tap and clear for the template and every other copy at once.
/// </summary>
public interface IOwnedByComponent;
