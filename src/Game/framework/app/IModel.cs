/*
 * Separates two registrations per event name, persistent and once-only; NotifyAnObserver hands its
 * data to both kinds.
 */
namespace Game;

/// <summary>What every model offers its screens: named observers, once-only observers, notifications.</summary>
public interface IModel
{
    void AddObserver(string name, NotificationObserver observer);
    void RemoveObserver(string name, NotificationObserver observer);
    void RemoveObserver(string name);
    void RemoveAllObserver();
    void AddOnceObserver(string name, NotificationObserver observer);
    /// <summary>
    /// Needs no observer argument: in Model a name holds at most one once-only entry.
    /// </summary>
    void RemoveOnceObserver(string name);
    bool HasObserver(string name);
    bool HasOnceObserver(string name);
    void NotifyAnObserver(string name, object? data);
    void Destroy();
}
