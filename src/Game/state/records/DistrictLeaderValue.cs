namespace Game;

/// <summary>
/// The contest: <c>showbro</c> three flags (the viewer is the leader, the broadcast is on, the viewer may challenge),
/// <c>prestige</c> the leader's prestige level and the experience within it, the candidates, the leader (a
/// <c>cuid</c> of 0: no leader yet), <c>worship</c> the worships done and allowed, <c>ctime</c> the seconds of
/// challenge cool-down left.
/// </summary>
public class DistrictLeaderValue
{
    public int[]? showbro;
    public int[]? prestige;
    public List<CandinfoValue>? candinfo;
    public CandinfoValue? leader;
    public int[]? worship;
    public int ctime;

    /// <summary>Element <paramref name="index"/> of a flag or count list; 0 where the server sent none.</summary>
    public static int At(int[]? list, int index) => list != null && index >= 0 && index < list.Length ? list[index] : 0;
}
