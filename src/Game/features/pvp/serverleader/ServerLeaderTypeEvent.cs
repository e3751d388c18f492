/*
 * Holds the names under which ServerLeaderModel notifies its observers after a reply passes its
 * check; sender and observer must use the same constant.
 */
namespace Game;

/// <summary>The server-leader model's notifications.</summary>
public static class ServerLeaderTypeEvent
{
    public const string OPEN_SERVER_LEADER_SUCCEED = "OpenServerLeaderSucceed";
    public const string BUILD_SERVER_LEADER_SUCCEED = "BuildServerLeaderSucceed";
    public const string WORSHIP_SERVER_LEADER_SUCCEED = "WorshipServerLeaderSucceed";
    public const string CHALLENGE_SERVER_LEADER_SUCCEED = "ChallengeServerLeaderSucceed";
    public const string SET_SERVER_LEADER_BROCAST_SUCCEED = "SetServerLeaderBrocastSucceed";
}
