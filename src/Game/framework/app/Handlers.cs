namespace Game;

// Handlers compare equal when they call the same method on the same target (delegate equality);
// every removal by handler relies on that, so keep the target and method you added.

/// <summary>Called once per frame with the seconds since the last frame.</summary>
public delegate void UpdateHandler(float deltaTime);

/// <summary>A call without arguments (timers, button events).</summary>
public delegate void VoidEventHandler();

/// <summary>A call with one object: the sender, or a delayed call's parameter.</summary>
public delegate void EventHandler(object? sender);
