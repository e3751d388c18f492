namespace Game;

/// <summary>One lineup slot as the lineup screen shows it; <c>hero</c> is null for an empty slot.</summary>
public class FormationItemValue
{
    public HeroValue? hero;
    public bool isSelected;
    public bool isEmpty;
    public bool isPartner;
    public bool isLock;
    public int lockLevel;
    public int hpos;
    public bool isTactics;
    public bool isLockTactics;
    public bool isStone;
    public bool isLockStone;
    public bool isCollection;
    public bool isLockCollection;
    public bool isLevelUpRedDot;
    public bool isEquipRedDot;
    public bool isReliveRedDot;
    public bool isFriendShipRedDot;
}
