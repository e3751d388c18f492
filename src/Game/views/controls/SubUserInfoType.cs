namespace Game;

/// <summary>What the resource top bar shows beside power, silver and gold: the level with experience, or one extra resource.</summary>
public enum SubUserInfoType
{
    Normal = 0,
    Level = 1,
}
