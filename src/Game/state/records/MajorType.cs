namespace Game;

/// <summary>Kind numbers of things: the <c>bid</c> of a reward reference and the <c>major_type</c> of records and rows.
/// 99901 and up are resource ids used with <see cref="Resource"/> for the currencies.</summary>
public static class MajorType
{
    public const int Equip = 1;
    public const int EquipFragment = 2;
    public const int Treasure = 3;
    public const int TreasureFragment = 4;
    public const int Dress = 5;
    public const int Direct = 6;
    public const int Hero = 7;
    public const int HeroDebris = 8;
    public const int Resource = 9;
    public const int Gift = 10;
    public const int Box = 11;
    public const int GenuineEnergy = 12;
    public const int Tactics = 13;
    public const int Stone = 14;
    public const int Silver = 99901;
    public const int Gold = 99902;
    public const int HeroSoul = 99903;
    public const int Order = 99904;
    public const int Endurace = 99905;
    public const int SoulJade = 99906;
    public const int Prestige = 99907;
    public const int Contribution = 99908;
    public const int Star = 99909;
    public const int Ticket = 99910;
}
