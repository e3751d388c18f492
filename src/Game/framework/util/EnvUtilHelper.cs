using Platform.Engine;

namespace Game;

/// <summary>The behaviour of the channel environment's holder object; it runs nothing of its own.</summary>
public sealed class EnvUtilHelper : Component
{
}
