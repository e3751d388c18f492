namespace Game;

/// <summary>The development tab the lineup screen opens on.</summary>
public enum FormationOpenType
{
    Strengthen = 0,
    Relive = 1,
    Equip = 2,
    Friendship = 3,
    Stone = 4,
    Association = 5,
    Genuine = 6,
}
