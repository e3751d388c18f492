namespace Game;

/// <summary>The names the orchard contest's model sends.</summary>
public static class FactoryEventType
{
    public const string GET_FACTORY_LIST_SUCCEED = "GetFactoryListSucceed";
    public const string OPEN_FACTORY_WORK_SUCCEED = "OpenFactoryWorkSucceed";
}
