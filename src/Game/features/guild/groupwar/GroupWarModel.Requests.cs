namespace Game;

// The requests of dest 40. Strings a caller does not use go out empty; a record request is held back while the
// record chain has ended.
public partial class GroupWarModel
{
    static readonly HashSet<int> RecordRounds = [1, 8, 16, 32];

    void Send(int cmd, ASObject? args = null) => mSocket.PushMessage(Dest, cmd, args ?? new ASObject());

    void SendRecord(int cmd, ASObject args, bool record)
    {
        if (record && mIsEnd) return;
        Send(cmd, args);
    }

    public void DoInitiliaze() => Send(1);

    public void DoGetSignList() => Send(2);

    public void DoSign() => Send(3);

    public void DoRefresh() => Send(4);

    public void DoGetAddition() => Send(5);

    public void DoGetPlayerRank() => Send(6);

    public void DoGetFamilyRank() => Send(7);

    /// <summary><paramref name="type"/> 1 the current duels; 2 all records, 3 the guild's, 4 the player's, 5 a search by nickname.</summary>
    public void DoGetPreliminary(int day, int type, int page, string nickname) =>
        SendRecord(8, new ASObject { ["day"] = day, ["type"] = type, ["page"] = page, ["nickname"] = nickname ?? "" }, type >= 2);

    /// <summary>A city final: with <paramref name="cityid"/> 0 round 0 the buildings and rounds 1, 8, 16, 32 the records;
    /// with a city its bracket, and with two guilds' ids a match's duels.</summary>
    public void DoGetFinal1(int cityid, int round, int page, string ak_unique, string df_unique) =>
        SendRecord(9, new ASObject { ["cityid"] = cityid, ["round"] = round, ["page"] = page, ["ak_unique"] = ak_unique ?? "", ["df_unique"] = df_unique ?? "" },
            cityid == 0 && RecordRounds.Contains(round));

    /// <summary>A stronghold final by <paramref name="type"/>: 0 buildings or one holder, 1 duels, 3 the sign-up, 2, 4, 5, 6 records.</summary>
    public void DoGetFinal2(int cityid, int type, int page, string nickname) =>
        SendRecord(10, new ASObject { ["cityid"] = cityid, ["type"] = type, ["page"] = page, ["nickname"] = nickname ?? "" }, type is 2 or 4 or 5 or 6);

    public void DoSignFinal2(int cityid) => Send(11, new ASObject { ["cityid"] = cityid });

    /// <summary>The palace final: round 0 the map and bracket, 1, 8, 16, 32 records, 4 and 2 a match by <paramref name="ctype"/>.</summary>
    public void DoGetFinal3(int round, int page, int ctype, string nickname) =>
        SendRecord(12, new ASObject { ["round"] = round, ["page"] = page, ["ctype"] = ctype, ["nickname"] = nickname ?? "" }, RecordRounds.Contains(round));

    public void DoCelebration() => Send(13);

    public void DoGetCelebration() => Send(14);

    public void DoStoreInit() => Send(17);

    public void DoStoreBuy(int sid, int id) => Send(18, new ASObject { ["sid"] = sid, ["id"] = id });

    public void DoStoreRefresh() => Send(19);

    public void DoGetMessage(int day, int cityid, int place, string ak_unique, string df_unique) =>
        Send(21, new ASObject { ["day"] = day, ["cityid"] = cityid, ["place"] = place, ["ak_unique"] = ak_unique ?? "", ["df_unique"] = df_unique ?? "" });

    public void DoOpenChat() => Send(22);

    public void DoSendChat(string msg) => Send(23, new ASObject { ["msg"] = msg ?? "" });
}
