namespace Game;

/// <summary>The guild war's event names: the model's notifications first, then what its screens and cells raise.</summary>
public static class GroupWarEventType
{
    public const string INIT_SUCCEED = "InitSucceed";
    public const string GET_SIGN_LIST_SUCCEED = "GetSignListSucceed";
    public const string SIGN_SUCCEED = "SignSucceed";
    public const string GET_ADDITION_SUCCEED = "GetAdditionSucceed";
    public const string GET_PLAYER_RANK_SUCCEED = "GetPlayerRankSucceed";
    public const string GET_FAMILY_RANK_SUCCEED = "GetFamilyRankSucceed";
    public const string GET_PRELIMINARY_THREE_SUCCEED = "GetPreliminaryThreeSucceed";
    public const string GET_BATTLE_RECORD_SUCCEED = "GetRecordSucceed";
    public const string GET_CITY_MASTER_SUCCEED = "GetCityMasterSucceed";
    public const string GET_CITY_INFO_SUCCEED = "GetCityInfoSucceed";
    public const string GET_CITY_FIGHT_SUCCEED = "GetCityFightSucceed";
    public const string GET_STRONGHOLD_MASTER_SUCCEED = "GetStrongholdMasterSucceed";
    public const string GET_STRONGHOLD_INFO_SUCCEED = "GetStrongholdInfoSucceed";
    public const string GET_STRONGHOLD_FIGHT_SUCCEED = "GetStrongholdFightSucceed";
    public const string GET_STRONGHOLD_SIGN_SUCCEED = "GetStrongholdSignSucceed";
    public const string STRONGHOLD_SIGN_SUCCEED = "StrongholdSignSucceed";
    public const string GET_PALACE_MASTER_SUCCEED = "GetPalaceMasterSucceed";
    public const string GET_PALACE_INFO_SUCCEED = "GetPalaceInfoSucceed";
    public const string GET_PALACE_FIGHT_SUCCEED = "GetPalaceFightSucceed";
    public const string GET_PALACE_PARTY_SUCCEED = "GetPalacePartySucceed";
    public const string GET_STORE_SUCCEED = "GetStoreSucceed";
    public const string BUY_STORE_SUCCEED = "BuyStoreSucceed";
    public const string GET_MESSAGE_SUCCEED = "GetMessageSucceed";
    public const string GET_CHAT_LIST_SUCCEED = "GetChatListSucceed";
    /// <summary>Reply (40,23) taken, with the line sent: the chat clears its input only then.</summary>
    public const string SEND_CHAT_SUCCEED = "SendChatSucceed";

    /// <summary>Raised on the model by the main screen when its countdown ends.</summary>
    public const string TIME_FINISH = "TimeFinish";
    /// <summary>A duel view's animation has ended.</summary>
    public const string MATCH_FINISH = "MatchFinish";
    /// <summary>A duel view's clash.</summary>
    public const string SHAKE_SCENE = "ShakeScene";
    /// <summary>A duel or record cell asks to replay its report.</summary>
    public const string CHECK_REPORT = "CheckReport";
    /// <summary>Observed by the store, never raised: a refresh is answered with <see cref="GET_STORE_SUCCEED"/>.</summary>
    public const string REFRESH_STORE_SUCCEED = "RefreshStoreSucceed";
    public const string REFRESH_SUCCEED = "RefreshSucceed";
    public const string GET_PRELIMINARY_REPORT_SUCCEED = "GetPreliminaryReportSucceed";
    public const string GET_PALACE_PARTY_REWARD_SUCCEED = "GetPalacePartyRewardSucceed";
    public const string GET_ALL_BATTLE_RECORD_SUCCEED = "GetAllBattleRecordSucceed";
    public const string GET_FAMILY_BATTLE_RECORD_SUCCEED = "GetFamilyBattleRecordSucceed";
    public const string GET_PLAYER_BATTLE_RECORD_SUCCEED = "GetPlayerBattleRecordSucceed";
    public const string GET_SEARCH_BATTLE_RECORD_SUCCEED = "GetSearchBattleRecordSucceed";
}
