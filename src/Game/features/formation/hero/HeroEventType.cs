namespace Game;

/// <summary>The hero model's notices.</summary>
public static class HeroEventType
{
    public const string RELIVE_SUCCEED = "ReliveSucceed";
}
