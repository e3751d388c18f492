namespace Game;

/// <summary>Event names of the configuration store.</summary>
public static class XmlEventType
{
    public const string READ_COMPLETE = "ReadComplete";
}
