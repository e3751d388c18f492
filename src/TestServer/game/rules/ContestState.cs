namespace TestServer.Rules;

/// <summary>The scores of the contests, the challenges and the guild, one record per feature area (each defined
/// beside its rules); an area play has not touched answers its fixtures.</summary>
public sealed class ContestState
{
    public ArenaState arena = new();
    public TowerState tower = new();
    public HeroRankState hero_rank = new();
    public GuildDungeonState guild_dungeon = new();
    public GuildState guild = new();
    public SnatchState snatch = new();
    /// <summary>By dest: 17 the world boss, 18 the second boss.</summary>
    public Dictionary<int, BossState> bosses = [];
    public DragonState dragons = new();
    public SearchState search = new();
    public CityBossState city_boss = new();
    public MiningState mining = new();
}
