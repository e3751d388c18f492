namespace Game;

/// <summary>An invitation to a team fight received by push. Two invitations are equal when all four fields match;
/// the city model uses that to ignore one it already lists.</summary>
public class CityInviteValue
{
    public int user_id;
    public string? nickname;
    public int wealth_id;
    public string? team_id;

    public override bool Equals(object? obj) =>
        obj is CityInviteValue other && user_id == other.user_id && nickname == other.nickname
        && wealth_id == other.wealth_id && team_id == other.team_id;

    public override int GetHashCode() => HashCode.Combine(user_id, nickname, wealth_id, team_id);
}
