namespace Game;

/// <summary>The qi-orb model's events.</summary>
public static class GenuineEventType
{
    /// <summary>The list reply was applied; no data.</summary>
    public const string GET_LIST = "getGenuineListResult";

    /// <summary>A draw: a new <see cref="GenuineVO"/> with every drawn element, pieces included.</summary>
    public const string START = "startGenuineResult";

    /// <summary>A special summon: as <see cref="START"/>.</summary>
    public const string CALL = "CallGenuineResult";

    /// <summary>A draw, summon or reminder failed: the draw buttons come back; no data.</summary>
    public const string BTN_RESULT = "BtnResult";

    /// <summary>The exchange offers: a new <see cref="GenuineVO"/> whose list holds them.</summary>
    public const string OPEN_CHANGE = "openChangeEnergyResult";

    /// <summary>An exchange; no data.</summary>
    public const string CHANGE = "changeEnergyResult";

    /// <summary>A strengthen or smart strengthen: an ASObject {"result": the orb after it, "up": 1 when it gained a level}.</summary>
    public const string UP_LEVEL = "UpEnergyLevelResult";

    /// <summary>An advance: the advanced orb.</summary>
    public const string UP_QUALITY = "OnUpEnergyQulitySucceed";
}
