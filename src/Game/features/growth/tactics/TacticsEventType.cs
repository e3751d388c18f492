namespace Game;

/// <summary>The tactics model's events.</summary>
public static class TacticsEventType
{
    /// <summary>A compose reply: the merged tactic, or none.</summary>
    public const string COMPOSE_SUCCEED = "ComposeSucceed";

    /// <summary>An activation reply: the newly active tactic.</summary>
    public const string ACTIVE_SUCCEED = "ActiveSucceed";

    /// <summary>A strengthening reply: "exp" and "level" gained, empty when the reply lists no tactic.</summary>
    public const string STRENGTHEN_SUCCEED = "StrengthenSucceed";

    /// <summary>The catalog picked a tactic to show on the browse view.</summary>
    public const string MOVE_TO_BODY = "MoveToBody";
}
