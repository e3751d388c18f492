namespace Game;

/// <summary>The hero exchange's event names; each text is its name.</summary>
public static class HeroExchangeType
{
    /// <summary>The reply to offering a hero or drawing new targets.</summary>
    public const string ON_PUT_HERO_INTO_EXCHANGE_SUCCEED = "ON_PUT_HERO_INTO_EXCHANGE_SUCCEED";
    /// <summary>A refused offer or draw, with the request's "proc": a refused first offer leaves nothing offered.</summary>
    public const string ON_PUT_HERO_INTO_EXCHANGE_FAILED = "ON_PUT_HERO_INTO_EXCHANGE_FAILED";
    /// <summary>The reply to an exchange.</summary>
    public const string ON_PUT_HERO_EXCHANGE_SUCCEED = "ON_PUT_HERO_EXCHANGE_SUCCEED";
    /// <summary>The centre view reports the hero the player offered.</summary>
    public const string DO_PUT_HERO_INTO_EXCHANGE = "DO_PUT_HERO_INTO_EXCHANGE";
}
