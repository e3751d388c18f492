namespace Game;

/// <summary>The development panel a development or promote popup shows.</summary>
public enum FormationPromoteType
{
    Relive = 0,
    Strengthen = 1,
    Friendship = 2,
    Stone = 3,
    Association = 4,
}
