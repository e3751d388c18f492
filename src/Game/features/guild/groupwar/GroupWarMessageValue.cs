namespace Game;

/// <summary>The live detail of a contest: the commentary, the viewer's guild and the leading guilds.</summary>
public class GroupWarMessageValue
{
    public ActionResult? actionResult;
    public List<string> reportDataVO = [];
    public GroupWarMessageSelfValue? selfDataVO;
    public List<GroupWarMessageRankValue> topDataVO = [];
}
