namespace Game;

/// <summary>How the upgrade view opens: on strengthening or on washing.</summary>
public enum StonePromoteType
{
    Strengthen = 0,
    Wash = 1,
}
