/*
 * Holds the record that BattleTeamModel.ParseBattleData sorts into the player's own side and the
 * enemy's: akinfo attacks, dfinfo defends, and the three channel arrays become lanes 0, 1 and 2.
 */
using ProtoBuf;

namespace Game;

/// <summary>A team battle: both teams, the three lanes and every fight.</summary>
[ProtoContract]
public class BattleTeamInfoValue
{
    [ProtoMember(1)] public BattleTeamUserValue[] akinfo = [];
    [ProtoMember(2)] public BattleTeamUserValue[] dfinfo = [];
    [ProtoMember(3)] public BattleTeamChannelValue[] channelOne = [];
    [ProtoMember(4)] public BattleTeamChannelValue[] channelTwo = [];
    [ProtoMember(5)] public BattleTeamChannelValue[] channelThree = [];
    [ProtoMember(6)] public BattleTeamRoundValue[] battleRoundInfo = [];
    [ProtoMember(7)] public int win;
}
