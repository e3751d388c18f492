using System.Globalization;

namespace Game;

// The local operations the screens call: the current chapter and elite stage, lookups, chest contents and states,
// the red points and the sweep cool-down countdown.
public partial class DungeonModel
{
    static readonly Dictionary<int, string> KindTexts = new()
    {
        [1] = "item", [2] = "item_freagment", [3] = "treasure", [4] = "treasure_freagment", [5] = "dress", [6] = "item_consume",
        [7] = "hero", [8] = "hero_fragment", [12] = "genuine_energy",
    };

    public void EnterDungeonMap(FubenDungeonListVO voData) => mCurDungeonVO = voData;

    public void EnterDungeonEliteFight(FubenEliteListVO voData) => mCurDungeonEliteVO = voData;

    public FubenDungeonListVO? GetDungeonData(int id) => mGeneralDungeonList.OfType<FubenDungeonListVO>().FirstOrDefault(d => d.dungeon_id == id);

    /// <summary>The stars over all chapters; a negative count adds nothing.</summary>
    public int GetCurStarCount() =>
        Saturating.Sum(mGeneralDungeonList.OfType<FubenDungeonListVO>(), d => Math.Max(0, d.cur_star));

    /// <summary>The node has not been beaten, or only below <paramref name="degree"/>; false without a current chapter
    /// or for a node of another chapter.</summary>
    public bool IsFirstFightTheNode(int nodeId, int degree)
    {
        var node = NodeOf(mCurDungeonVO, nodeId);
        return node != null && (node.is_beat == 0 || node.degree < degree);
    }

    public bool isNormalDungeonPass(DungeonNpcArmyInfoVO[] nodes) => nodes.All(n => n.is_beat == 1);

    public FubenActivityListVO? GetActivityDungeonDataByType(int type) =>
        mActivityDungeonList.OfType<FubenActivityListVO>().FirstOrDefault(a => a.dungeon_id == type);

    public ListCollection GetXmlActivityDungeonListCollectByType(int type) =>
        new(XmlModel.GetAll<XmlActivityDungeon>().Where(r => r.new_type == type).ToList());

    /// <summary>Some activity kind is open now and has tries left: the idle panel's red dot on its campaign button.</summary>
    public bool CheckActivityDungeonRed() => mActivityDungeonList.OfType<FubenActivityListVO>().Any(a => a.cost_energy == 1 && a.proc > 0);

    /// <summary>"bid,id,num" as a resource with its kind text; null (with a log line) for anything else.</summary>
    public ResourceValue? GetResourceValue(string? strReward)
    {
        var parts = (strReward ?? "").Split(',');
        if (parts.Length < 3 || !Int(parts[0], out int bid) || !Int(parts[1], out int id) || !Int(parts[2], out int num))
        {
            Logger.Log("DungeonModel: reward \"" + strReward + "\" is not bid,id,num", true);
            return null;
        }
        return new ResourceValue { bid = bid, id = id, num = num, ctype = KindTexts.GetValueOrDefault(bid) };
    }

    /// <summary>A chest's contents, entries "bid,id,num" joined by "|"; an entry that is not three numbers is left
    /// out with a log line.</summary>
    public void OpenDungeonBoxReward(string? boxReward, int boxId) => mGeneralDungeonBoxReward = ParseItems(boxReward);

    internal static ItemValue[] ParseItems(string? text)
    {
        var items = new List<ItemValue>();
        if (string.IsNullOrEmpty(text)) return [];
        foreach (var part in text.Split('|'))
        {
            var pieces = part.Split(',');
            if (pieces.Length < 3 || !Int(pieces[0], out int type) || !Int(pieces[1], out int id) || !Int(pieces[2], out int count))
            {
                Logger.Log("DungeonModel: item \"" + part + "\" is not bid,id,num", true);
                continue;
            }
            items.Add(new ItemValue { type = type, id = id, count = count });
        }
        return [.. items];
    }

    /// <summary>Marks chest <paramref name="boxId"/> of the current chapter claimed ("GetBoxReward") or claimable
    /// ("CanGetBoxReward"), in the current chapter and in the list's entry of the same chapter.</summary>
    public void UpdateBoxRewardData(int boxId, string type)
    {
        if (mCurDungeonVO is not { } chapter || boxId < 0 || boxId >= chapter.change.Length) return;
        int state = type switch { DungeonEventType.GET_BOX_REWARD => 2, DungeonEventType.CAN_GET_BOX_REWARD => 1, _ => chapter.change[boxId] };
        chapter.change[boxId] = state;
        if (GetDungeonData(chapter.dungeon_id) is { } listed && listed != chapter && boxId < listed.change.Length) listed.change[boxId] = state;
        NotifyAnObserver(DungeonEventType.GENERAL_DUNGEON_GET_BOX_REWARD_SUCCESS, null);
    }

    /// <summary>1 while any chest of the chapter can be claimed; an empty chest array leaves the point as it is.</summary>
    public void UpdateDungeonRewardPoint(int dungeonId)
    {
        if (GetDungeonData(dungeonId) is not { } chapter) return;
        if (chapter.change.Length > 0) chapter.isRedPoint = chapter.change.Contains(1) ? 1 : 0;
        mGeneralDungeonList.UpdateItem(chapter);
    }

    public void StarMopUpTimer()
    {
        var updates = UpdateManager.GetInstance();
        updates.RemoveTimerHandler(OnMopUpTimer);
        updates.AddTimerHandler(OnMopUpTimer, 1, -1);
    }

    public void StopMopUpTimer()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(OnMopUpTimer);
        mDungeonSweepNPCTime = 0;
    }

    void OnMopUpTimer()
    {
        if (mDungeonSweepNPCTime < 1) StopMopUpTimer();
        else mDungeonSweepNPCTime--;
    }

    static DungeonNpcArmyInfoVO? NodeOf(FubenDungeonListVO? chapter, int npcId) => chapter?.npc_info.FirstOrDefault(n => n != null && n.npc_id == npcId);

    static bool Int(string text, out int value) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
