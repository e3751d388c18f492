/*
 * Names under which CornucopiaModel announces its replies and CornucopiaController observes them.
 */
namespace Game;

/// <summary>The cornucopia model's notifications.</summary>
public static class CornucopiaEventType
{
    public const string BOWL_OPEN = "Bowl_Open";
    public const string BOWL_GOLD = "Bowl_Gold";
    public const string BOWL_AWARD = "Bowl_Award";
}
