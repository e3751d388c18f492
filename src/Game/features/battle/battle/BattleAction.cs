namespace Game;

/// <summary>The kinds of a report step and of a card update within a step.</summary>
public static class BattleAction
{
    public const int Exit = -1;
    public const int Nothing = 0;
    public const int ReduceHP = 1;
    public const int IncreaseHP = 2;
    public const int IncreaseRage = 3;
    public const int ReduceRage = 4;
    public const int AddBuff = 5;
    public const int RemoveBuff = 6;
    public const int Strike = 7;
    public const int StrikeBack = 8;
    public const int SplashInk = 9;
    public const int Poison = 10;
    public const int Burn = 11;
    public const int Rebirth = 12;
    public const int Death = 13;
    public const int Linkage = 14;
}
