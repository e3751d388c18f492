/*
 * Supplies the case labels by which ResourceValue turns a reference into a concrete record.
 * ToValue maps the text to its number through BidOfText and then shares ToRecord with
 * ToValueByBID, so "hero" becomes 7 and yields a HeroValue. A new kind with a record needs its
 * pair here and a case in both switches. Numbers 1 to 14 agree with MajorType.
 */
namespace Game;

/// <summary>Kind texts of things (the <c>ctype</c> of a reward reference) and, where a kind has one, its number.
/// <see cref="Tactics"/> and <see cref="FormMethod"/> share one text; <see cref="TreasureStone"/> is the treasure gem,
/// <see cref="Stone"/> the rune stone.</summary>
public static class ResourceType
{
    public const string Equip = "item";
    public const int EquipBid = 1;
    /// <summary>
    /// The spelling is part of the key: texts are matched exactly, so correcting it here would stop
    /// such references from converting.
    /// </summary>
    public const string EquipFragment = "item_freagment";
    public const int EquipFragmentBid = 2;
    public const string Treasure = "treasure";
    public const int TreasureBid = 3;
    public const string TreasureFragment = "treasure_freagment";
    public const int TreasureFragmentBid = 4;
    public const string Dress = "dress";
    public const int DressBid = 5;
    public const string Direct = "item_consume";
    public const int DirectBid = 6;
    public const string Hero = "hero";
    public const int HeroBid = 7;
    public const string HeroDebris = "hero_fragment";
    public const int HeroDebrisBid = 8;
    /// <summary>
    /// Has a number but no record, like Gift and Box, so conversion returns the ResourceValue
    /// itself.
    /// </summary>
    public const string Resource = "resource";
    public const int ResourceBid = 9;
    public const string Gift = "star_gift";
    public const int GiftBid = 10;
    public const string Box = "box";
    public const int BoxBid = 11;
    public const string GenuineEnergy = "genuine_energy";
    public const int GenuineEnergyBid = 12;
    public const string Tactics = "form_method";
    public const int TacticsBid = 13;
    public const string Stone = "fushi";
    public const int StoneBid = 14;
    public const string Silver = "silver";
    public const string Gold = "gold";
    public const string Order = "order";
    public const string Endurace = "endurace";
    public const string Soul = "hero_soul";
    public const string Prestige = "prestige";
    public const string Contribution = "contribution";
    public const string Star = "star";
    public const string Exp = "exp";
    public const string FormMethod = "form_method";
    public const string Feats = "feats";
    public const string AwakenEquip = "awaken_equip";
    public const int AwakenEquipBid = 15;
    /// <summary>
    /// Has no number; ToValue handles this text before the numeric lookup.
    /// </summary>
    public const string AwakenSkill = "awaken_skill";
    public const string TreasureStone = "gem";
    public const int TreasureStoneBid = 16;
    public const string Chenghao = "Chenghao";
}
