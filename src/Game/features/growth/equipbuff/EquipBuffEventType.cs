namespace Game;

/// <summary>The collection model's notices (spelled as the server's handlers have them).</summary>
public static class EquipBuffEventType
{
    /// <summary>An equipment entry was lit by (36,2); no data.</summary>
    public const string GET_ACTIVATION_ITEM_RESULE = "GetActivationItemResule";
    /// <summary>A level-up (36,3) or (36,7) succeeded; no data.</summary>
    public const string GET_UP_ITEM_RESULE = "GetUpItemResule";
    /// <summary>A level-up was refused; no data.</summary>
    public const string GET_UP_ITEM_RESULE_FALSE = "GetUpItemResuleFalse";
    /// <summary>Raised by the level-up popup once its effect has ended and the entry's level is raised; no data.</summary>
    public const string GET_UP_ITEM = "GetUpItem";
}
