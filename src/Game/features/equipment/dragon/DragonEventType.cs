namespace Game;

/// <summary>The forge hall's notifications and its cells' event.</summary>
public static class DragonEventType
{
    /// <summary>A decompose succeeded; data: the reward list.</summary>
    public const string START_SMELT_RESULT = "StartSmeltResult";
    /// <summary>A recast preview succeeded; the model holds its rewards and price.</summary>
    public const string START_RECAST_RESULT = "StartRecastResult";
    /// <summary>A recast was performed.</summary>
    public const string IS_START_RECAST_RESULT = "IsStartRecastResult";
    /// <summary>A selection cell's tick changed; data: the cell's record.</summary>
    public const string CHANGE = "Change";

    public const string Smelt = "Smelt";
    public const string Recast = "Recast";
}
