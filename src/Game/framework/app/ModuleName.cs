/*
 * Supplies the texts by which screens are opened, compared and recognised. ModuleManager.Show
 * compares such a text with the current root's name and, unless it is Home, hands it to the asset
 * loader; when a module closes, its root's name is matched against several of these constants to
 * decide which red-dot flag may go. IsKnown reads the same constants by reflection, so declaring
 * another public string constant here is enough for it to be accepted. They have to stay const:
 * the switch patterns in ModuleManager need compile-time constants, and IsKnown passes over fields
 * that are not literals.
 */
namespace Game;

/// <summary>
/// Module names: a module's template lies at "Modules/" + name + "/" + name + "Module". "Common" and
/// "Controls" name the shared resource folders rather than modules.
/// </summary>
public static class ModuleName
{
    /// <summary>The name that closes the current module and opens nothing.</summary>
    public const string Home = "Main";
    /// <summary>
    /// The value, not the identifier, forms the template path and is what IsKnown accepts: "Diaoda"
    /// leads to "Modules/Diaoda/DiaodaModule", while the text "DiaodaBattle" is unknown.
    /// </summary>
    public const string DiaodaBattle = "Diaoda";
    public const string NewBulletinBoard = "NewBulletinBoard";
    public const string BulletinBoard = "BulletinBoard";
    public const string Setting = "Setting";
    public const string Other = "Other";
    public const string Blackuser = "Blackuser";
    /// <summary>
    /// Easily confused with the next constant: the text "DragonBossBattle" belongs to
    /// GuildDragonBoss, while the constant called DragonBossBattle holds "NewDragonBossBattle".
    /// Using nameof here, or typing the identifier as text, would therefore select the other
    /// module.
    /// </summary>
    public const string DragonBossBattle = "NewDragonBossBattle";
    public const string GuildDragonBoss = "DragonBossBattle";

    /// <summary>
    /// PopupManager passes this to AssetManager.LoadAtCommon to get the atlas for the dimming
    /// sprite, so changing the value affects overlays as well. IsKnown answers true for it and for
    /// Controls, since it does not tell folders from modules.
    /// </summary>
    public const string Common = "Common";
    public const string Controls = "Controls";
    /// <summary>
    /// SceneName repeats the texts of Login, Load, Create, City and Battle in constants of its own,
    /// so a value changed here does not change there.
    /// </summary>
    public const string Login = "Login";
    public const string Load = "Load";
    public const string Create = "Create";
    public const string Guide = "Guide";
    public const string City = "City";
    public const string Battle = "Battle";
    public const string BattleTeam = "BattleTeam";
    public const string Formation = "Formation";
    public const string Bag = "Bag";
    public const string Dungeon = "Dungeon";
    public const string Equip = "Equip";
    public const string Hero = "Hero";
    /// <summary>
    /// Closing this module, MatchMagical or Activity removes the "Activity" flag only if the user's
    /// icon slots 4 and 10 are both 0; with slot 4 at 0 and slot 10 at 2 the flag stays.
    /// </summary>
    public const string LockDemonTower = "LockDemonTower";
    public const string Arena = "Arena";
    public const string Activity = "Activity";
    public const string SnatchTreasure = "SnatchTreasure";
    public const string Dress = "Dress";
    public const string BossBattle = "BossBattle";
    public const string Fate = "Fate";
    /// <summary>
    /// Ghost, HellBattle, Fighting, Expedition and Training share one red-dot rule: closing one of
    /// them removes the "Training" flag only when icon slots 8, 15, 16 and 26 are all 0.
    /// </summary>
    public const string Ghost = "Ghost";
    public const string MatchMagical = "MatchMagical";
    public const string EatFruit = "EatFruit";
    public const string FirstCharge = "FirstCharge";
    public const string GrowthProject = "GrowthProject";
    public const string Shop = "Shop";
    public const string SecretStore = "SecretStore";
    public const string Dragon = "Dragon";
    public const string DaoHeng = "DaoHeng";
    public const string RewardCenter = "RewardCenter";
    public const string Chart = "Chart";
    public const string Chat = "Chat";
    public const string OnlineReward = "OnlineReward";
    public const string Mail = "Mail";
    public const string Friend = "Friend";
    public const string Training = "Training";
    public const string MoreActivity = "MoreActivity";
    public const string ServiceGift = "ServiceGift";
    public const string LevelGift = "LevelGift";
    public const string Sign = "Sign";
    public const string PreAnnouncement = "PreAnnouncement";
    public const string Genuine = "Genuine";
    public const string AccPay = "AccPay";
    public const string AccConsume = "AccConsume";
    public const string Report = "Report";
    public const string ActiveNum = "ActiveNum";
    public const string RechargeRelax = "RechargeRelax";
    public const string Wishing = "Wishing";
    public const string Copper = "Copper";
    public const string LimitHero = "LimitHero";
    public const string ArmyGroup = "ArmyGroup";
    public const string VipWelfare = "VipWelfare";
    public const string BecomeStrong = "BecomeStrong";
    public const string MonthCard = "MonthCard";
    public const string Tactics = "Tactics";
    public const string HellBattle = "HellBattle";
    public const string Fighting = "Fighting";
    public const string WelfareActivity = "WelfareActivity";
    public const string Explore = "Explore";
    public const string GrabPearl = "GrabPearl";
    public const string ArmyGroupTurntable = "ArmyGroupTurntable";
    public const string HeroPresents = "HeroPresents";
    public const string BoxPresents = "BoxPresents";
    public const string LuxuryDraw = "LuxuryDraw";
    public const string Expedition = "Expedition";
    public const string ShareBliss = "ShareBliss";
    public const string LuckyPlate = "LuckyPlate";
    public const string SevenDay = "SevenDay";
    public const string CommonActivity = "CommonActivity";
    public const string SundriesShop = "SundriesShop";
    public const string Stone = "Stone";
    public const string HellStore = "HellStore";
    public const string HellStoreNew = "HellStoreNew";
    public const string BoxActivity = "BoxActivity";
    public const string Linkage = "Linkage";
    public const string AccPayGift = "AccPayGift";
    public const string EquipForce = "EquipForce";
    public const string TreasureMap = "TreasureMap";
    public const string DiamondBattle = "DiamondBattle";
    public const string DiamondBattleStore = "DiamondBattleStore";
    public const string ForgeEquip = "ForgeEquip";
    public const string AbilityRank = "AbilityRank";
    public const string GroupWar = "GroupWar";
    public const string Awake = "Awake";
    public const string HeroShowActivity = "HeroShowActivity";
    public const string CityBoss = "CityBoss";
    public const string TreasureEvoluation = "TreasureEvoluation";
    public const string TreasureStone = "TreasureStone";
    public const string CollectActivity = "CollectActivity";
    public const string AttributeGame = "AttributeGame";
    public const string FestivalActivity = "FestivalActivity";
    public const string HeroRank = "HeroRank";
    public const string HandUp = "HandUp";
    public const string HeroExchange = "HeroExchange";
    /// <summary>
    /// The spelling is part of the resource path, "Modules/HeroChallance/HeroChallanceModule", so
    /// it can change only together with the template's folder and file.
    /// </summary>
    public const string HeroChallance = "HeroChallance";
    public const string DragonQuest = "DragonQuest";
    public const string Cornucopia = "Cornucopia";
    public const string OptionalGift = "OptionalGift";
    public const string ItemChange = "ItemChange";
    public const string SpecialMonthCard = "SpecialMonthCard";
    public const string SuperGift = "SuperGift";
    public const string BuyOut = "BuyOut";
    public const string DayRedPacket = "DayRedPacket";
    public const string AccFightNum = "AccFightNum";
    public const string AccDayPerpay = "AccDayPerpay";
    public const string GodWishing = "GodWishing";
    public const string WarFamily = "WarFamily";
    public const string BadGoldEgg = "BadGoldEgg";
    public const string WorldLevel = "WorldLevel";
    public const string Factory = "Factory";
    public const string SkillTree = "SkillTree";
    public const string TreasureUpgrade = "TreasureUpgrade";
    public const string ServerSprint = "ServerSprint";
    public const string VipServerGift = "VipServerGift";
    public const string StrongestMatch = "StrongestMatch";
    public const string ServerLeader = "ServerLeader";
    public const string VipOnly = "VipOnly";
    public const string GiftCode = "GiftCode";
    public const string WelfareGift = "WelfareGift";
    public const string DayOfflineAward = "DayOfflineAward";

    /// <summary>
    /// The constants' values, null until the first IsKnown call and then kept for the life of the
    /// process. Being private and not a literal, this field stays out of the set it holds.
    /// </summary>
    static HashSet<string>? sKnown;

    /// <summary>Whether <paramref name="name"/> is one of the names above: how a module named by configuration
    /// text is checked before it is opened (a name such a text may hold, "../City" or "a/b", is none of them).</summary>
    public static bool IsKnown(string? name)
    {
        // Constants count as static fields, so these flags find them; IsLiteral then keeps only
        // the const ones, and GetRawConstantValue reads the text from metadata. The set holds
        // values, not identifiers: "Main" is in it, "Home" is not. Two constants with equal text
        // would merge into one entry.
        sKnown ??= typeof(ModuleName).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string)).Select(f => (string)f.GetRawConstantValue()!).ToHashSet();
        // Null gives false, and so does a different case such as "main", because the set compares
        // strings ordinally. True means only that a constant has this text, not that a template
        // loads; ModuleManager.Show deals with a failed load itself by keeping the current module
        // open.
        return name != null && sKnown.Contains(name);
    }
}
