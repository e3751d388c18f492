/*
 * Asks the server about another player and passes the answers to observers. Each Do method pushes
 * one message, and the callback registered for the same pair of numbers checks the reply's
 * actionResult before it raises an event. The lineup reply is kept in checkFormationValue and its
 * event carries no data, so observers read the model; the collection, tactics and stone replies
 * are not stored and travel as the event's data. A record that is already at hand enters through
 * SetRecord, which also attaches the crystals to their treasures.
 */
namespace Game;

/// <summary>
/// Another player's lineup: the record on display, the selection, and the lists the view's head
/// strip, partner strips, fetter groups and qi-orb slots draw. The four lookups of another player
/// (lineup, collections, tactics, rune stones) are its requests; nothing here changes the player's own state.
/// </summary>
public partial class CheckFormationModel : Model
{
    public const int TacticsLevel = 65, StoneLevel = 55, CollectionLevel = 38;
    public const string NoTactics = "该玩家没有出战阵法";

    readonly SocketManager mSocketManager = SocketManager.GetInstance();

    public CheckFormationValue? checkFormationValue;
    /// <summary>
    /// Null while no hero is selected. The popup clears it when the body scroll rests on something
    /// other than a body, and its item, orb and attribute steps then return without doing anything.
    /// </summary>
    public FormationItemValue? selectHero;
    public ListCollection mLineupHeroCollection = new();
    public ListCollection mPartnerHeroCollection = new();
    public ListCollection mExtraPartnerHeroCollection = new();
    public ListCollection mPartnerUnionCollection = new();
    public ListCollection mHeroGenuineCollection = new();
    public readonly List<HeroValue> mListPartnerAttribute = [];

    public static CheckFormationModel GetInstance() => ModelManager.GetModel<CheckFormationModel>();

    public CheckFormationModel()
    {
        mSocketManager.RegisterCallback(2, 11, CheckOthersFormationCallback, true);
        mSocketManager.RegisterCallback(36, 6, CheckOthersCollectionCallback, true);
        mSocketManager.RegisterCallback(31, 11, CheckOthersTacticsCallback, true);
        mSocketManager.RegisterCallback(31, 12, CheckOthersStoneCallback, true);
        foreach (var (dest, cmd) in new[] { (2, 11), (36, 6), (31, 11), (31, 12) }) mSocketManager.RegisterRepeatable(dest, cmd);
    }

    /// <summary>
    /// A null account or server id is replaced before sending, so both keys hold a string in the
    /// request.
    /// </summary>
    public void DoCheckOthersFormation(int userId, string accountid, string serverid) =>
        mSocketManager.PushMessage(2, 11, new ASObject { ["check_user_id"] = userId, ["accountid"] = accountid ?? "", ["serverid"] = serverid ?? "" });

    public void DoCheckOthersCollection(int userId) => mSocketManager.PushMessage(36, 6, new ASObject { ["userid"] = userId });

    public void DoCheckOthersTactics(int userId) => mSocketManager.PushMessage(31, 11, new ASObject { ["cuserid"] = userId });

    public void DoCheckOthersStone(int userId) => mSocketManager.PushMessage(31, 12, new ASObject { ["cuserid"] = userId });

    void CheckOthersFormationCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true)) return;
        // The record is stored before the event goes out, because the event carries null and the
        // popup's OnFormation reads the lineup back from this model.
        SetRecord(ObjectHelper.Get<CheckFormationValue>(response));
        NotifyAnObserver(CheckFormationEventType.CHECK_OTHERS_FORMATION_SUCCEED, null);
    }

    void CheckOthersCollectionCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL)) return;
        NotifyAnObserver(CheckFormationEventType.CHECK_OTHERS_COLLECTION_SUCCEED,
            ObjectHelper.Get<CheckFormationCollectionValue>(ReplyValues.Entry(response, "data")));
    }

    void CheckOthersTacticsCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL)) return;
        var list = ObjectHelper.Get<List<TacticsValue>>(ReplyValues.Entry(response, "formList")) ?? [];
        if (list.Count == 0)
        {
            StateHooks.Alerts.ShowToast(NoTactics);
            return;
        }
        // The first entry with is_on at 1 is sent on. A list that has entries but none at 1 ends
        // here with neither toast nor event; the toast above answers only an empty or absent list.
        var on = list.Find(t => t?.is_on == 1);
        if (on != null) NotifyAnObserver(CheckFormationEventType.CHECK_OTHERS_TACTICS_SUCCEED, on);
    }

    void CheckOthersStoneCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL)) return;
        NotifyAnObserver(CheckFormationEventType.CHECK_OTHERS_STONE_SUCCEED,
            ReplyValues.Records<StoneValue>(ReplyValues.Entry(response, "stoneList"), "stoneList"));
    }

    /// <summary>Makes <paramref name="value"/> the record on display and sets its crystals into their treasures.</summary>
    public void SetRecord(CheckFormationValue? value)
    {
        checkFormationValue = value;
        InsertTreasureStone();
    }

    /// <summary>Each crystal goes into every treasure whose <c>etid</c> is the crystal's <c>hpos</c>; an unmatched crystal is shown nowhere.</summary>
    public void InsertTreasureStone()
    {
        var value = checkFormationValue;
        // A record without crystals or without treasures, or no record at all, leaves nothing to
        // match.
        if (value?.itemgem == null || value.treasure == null) return;
        foreach (var stone in value.itemgem)
        {
            if (stone == null) continue;
            // The first match creates listStone, so a treasure that came without a list and fits
            // no crystal keeps null, not an empty list.
            foreach (var treasure in value.treasure)
                if (treasure != null && treasure.etid == stone.hpos) (treasure.listStone ??= []).Add(stone);
        }
    }

    public override void Destroy()
    {
        // These are the same four pairs and methods as in the constructor. A callback added there
        // needs its removal here, or the socket manager would keep calling a destroyed model.
        mSocketManager.RemoveCallback(2, 11, CheckOthersFormationCallback);
        mSocketManager.RemoveCallback(36, 6, CheckOthersCollectionCallback);
        mSocketManager.RemoveCallback(31, 11, CheckOthersTacticsCallback);
        mSocketManager.RemoveCallback(31, 12, CheckOthersStoneCallback);
        base.Destroy();
    }
}
