namespace Game.Tests.Guild;

/// <summary>What the guild tests change in the city's enter record.</summary>
static class GuildWorld
{
    /// <summary>The player in guild 7001 with the post <paramref name="place"/>.</summary>
    public static Action<ASObject> Member(int place) => record =>
    {
        record["family_id"] = 7001;
        record["family_name"] = "百战军团";
        record["family_place"] = place;
    };

    /// <summary>veteran01 as the seed has him: 880002, the leader of guild 7001, his guild holding a war title.</summary>
    public static Action<ASObject> Veteran(int place = FamilyPlace.Leader) => record =>
    {
        Member(place)(record);
        record["id"] = 880002;
        record["fsiege"] = 1;
    };
}
