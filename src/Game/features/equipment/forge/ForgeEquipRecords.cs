namespace Game;

/// <summary>The forging state of a reply: its result block and the equipment's forge line.</summary>
public class ForgeEquipBaseValue
{
    public ActionResult? actionResult;
    public ForgeEquipItemEvolveValue? item_evolve;
}

/// <summary>An equipment's place on its forge line: the level (from 0), the points in it, the bonuses reached, the
/// chance row selector and the materials a level-up returned; <c>item_id</c> changes when the piece evolves.</summary>
public class ForgeEquipItemEvolveValue
{
    public int etid;
    public int item_id;
    public int evolve_lv;
    public int evolve_exp;
    public ForgeEquipEvolveAddValue? evolve_show;
    public int random;
    public List<ForgeEquipReturnMaterialItemValue> award = [];
}

/// <summary>One material returned at a level-up: a reward kind, its id and count.</summary>
public class ForgeEquipReturnMaterialItemValue
{
    public int type;
    public int id;
    public int num;
}

/// <summary>One cost cell of the forging view; a free cost is covered by the gold price.</summary>
public class ForgeEquipMaterialValue
{
    public ResourceValue? resourceValue;
    public bool isFree;
}

/// <summary>One row of the forging view's bonus list: two "id,value" texts, the right one possibly missing.</summary>
public class ForgeEquipAttributeValue
{
    public string? leftAttribute;
    public string? rightAttribute;
}
