namespace Game;

/// <summary>The city boss model's notifications and the puzzle panel's trigger type.</summary>
public static class CityBossEventType
{
    public const string INIT_SUCCEED = "InitSucceed";
    public const string GET_PUZZLE_SUCCEED = "GetPuzzleSucceed";
    public const string INSERT_SUCCEED = "InsertSucceed";
    public const string GET_REWARD_SUCCEED = "GetRewardSucceed";
    /// <summary>The puzzle panel asks its owner to insert a piece: {<c>tid</c>, <c>index</c>}.</summary>
    public const string INSERT_PUZZLE = "InsertPuzzle";
}
