namespace Tozel.Plugins;

/// <summary>A completion of the socket adapter: nothing, an error code, or a received chunk.</summary>
public delegate void Callback(object? data);
