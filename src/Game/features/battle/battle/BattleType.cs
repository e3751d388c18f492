namespace Game;

/// <summary>The battle kinds; the number is what the battle model and the reward summary store.</summary>
public enum BattleType
{
    None = 0,
    Dungeon = 1,
    Elite = 2,
    Activity = 3,
    Tower = 4,
    Arena = 5,
    Snatch = 6,
    BOSS = 7,
    Money = 8,
    Diaoda = 9,
    Peento = 10,
    Friend = 11,
    Hell = 12,
    Dragon = 13,
    Expedition = 14,
    Report = 15,
    HeroRank1 = 16,
    HeroRank2 = 17,
    GuideOne = 18,
    GuideTwo = 19,
    GuideThree = 20,
    GuideFour = 21,
    Diamond = 22,
    CityBoss = 23,
    HandUp = 24,
    HeroFight = 25,
    ArmyGroupBoss = 26,
}
