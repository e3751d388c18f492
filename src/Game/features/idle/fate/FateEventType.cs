/*
 * FateModel sends these to its observers after a reply; the defail notice carries no data.
 */
namespace Game;

/// <summary>The fate model's notices.</summary>
public static class FateEventType
{
    public const string GET_FATE_LIST_SUCCEED = "get_fate_list_succeed";
    public const string UP_FATE_LEVEL_SUCCEED = "up_fate_level_succeed";
    public const string UP_FATE_LEVEL_DEFAIL = "up_fate_level_defail";
}
