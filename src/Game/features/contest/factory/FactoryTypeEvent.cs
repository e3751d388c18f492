namespace Game;

/// <summary>The names the peach-plot model sends; the last two are sent by the screens through the model to ask the
/// main screen to turn to the furnace or to a ranked player's plot.</summary>
public static class FactoryTypeEvent
{
    public const string GET_FACTORY_LIST_SUCCESSED = "GetFactoryListSucceed";
    public const string CHECK_FACTORY_INFO_SUCCEED = "CheckFactoryInfoSucceed";
    public const string OCCUP_FACTORY_POS_SUCCESSED = "OccupFactoryPosSucceed";
    public const string DROP_FACTORY_SUCCEED = "DropFactorySucceed";
    public const string BUY_FACTORY_PROC_SUCCEED = "BuyFactoryProcSucceed";
    public const string OPEN_FACTORY_WORK_SUCCEED = "OpenFactoryWorkSucceed";
    public const string QUICK_PRODUCT_SUCCEED = "QuickProductSucceed";
    public const string OVER_FACTORY_TIME_SUCCEED = "OverFactoryTimeSucceed";
    public const string OPEN_FACTORY_MAIL_SUCCEED = "OpenFactoryMailSucceed";
    public const string OPEN_FACTORY_SHOP_SUCCEED = "OpenFasctoryShopSucceed";
    public const string BUY_FACTORY_STORE_ITEM_SUCCEED = "BuyFactoryStoreItemSucceed";
    public const string CHANGE_PUBLIC_PRAISE_SUCCEED = "ChangePublic PraiseSucceed";
    public const string GET_FACTORY_BAG_SUCCEED = "GetFactoryBagSucceed";
    public const string OPEN_FACTORY_TOP_SUCCEED = "OpenFacoryTopSucceed";
    public const string JUMP_TO_WORK = "JumpToWork";
    public const string JUMP_TO_POSITION_STEP_1 = "JumpToPositionStep1";
}
