namespace Game;

/// <summary>Another player's whole lineup as the server reports it; the first <c>upform</c> hero is the main hero, whose level stands for the player's.</summary>
public class CheckFormationValue
{
    public ActionResult? actionResult;
    public List<HeroValue>? upform;
    public List<HeroValue>? parner;
    public List<EquipValue>? item;
    public List<TreasureValue>? treasure;
    public int fate_level;
    public EquipDressValue? dress;
    public List<GenuineValue>? energy;
    public List<CheckFormationHeroValue>? heroinfo;
    public string? huid;
    public List<TreasureStoneValue>? itemgem;
    public List<StoneValue>? fushi;
    public CheckFormationCollectionValue? collect;
    public List<TacticsValue>? formList;
}

/// <summary>One lineup hero's final attributes and active union ids, as the server computed them.</summary>
public class CheckFormationHeroValue
{
    public int hero_id;
    public int pos;
    public int hp;
    public int attack;
    public int physical_defend;
    public int magic_defend;
    public List<int>? union_info;
}

/// <summary>Collection progress of another player; <c>userLevel</c> is set by the client to that player's level.</summary>
public class CheckFormationCollectionValue
{
    public int item_max;
    public int item_cur;
    public int treasure_max;
    public int treasure_cur;
    public int hero_max;
    public int hero_cur;
    public int dress_max;
    public int dress_cur;
    public List<CollectionBaseAttributeValue>? herolist;
    public List<CollectionBaseAttributeValue>? itemlist;
    public List<CollectionBaseAttributeValue>? treasurelist;
    public List<CollectionBaseAttributeValue>? dresslist;
    public int userLevel;
}

/// <summary>One collection bonus: an attribute id (the numeric-cell key) and its value.</summary>
public class CollectionBaseAttributeValue
{
    public int type;
    public int value;
}
