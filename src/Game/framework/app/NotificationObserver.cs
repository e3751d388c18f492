namespace Game;

/// <summary>
/// A model's observer, called with the event's payload (or null). Observers compare equal when
/// they call the same method on the same target; removal relies on it.
/// </summary>
public delegate void NotificationObserver(object? data);
