/*
 * Adapter completions move the client between these under its lock.
 */
namespace Network;

/// <summary>States of the connection.</summary>
public enum ENetStatus
{
    /// <summary>
    /// A failed initialization returns here, not to ConnectFailed.
    /// </summary>
    Uninitialized = 0,
    Initialized = 1,
    Connecting = 2,
    Connected = 3,
    ConnectFailed = 4,
    Disconnected = 5,
}
