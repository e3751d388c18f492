namespace Game;

/// <summary>Stands in for the idle battle, the campaign, the tower and the tutorial until they are installed: no idle
/// state, never a first fight, no guide; each request becomes a log line. The server id is the login's chosen server.</summary>
public sealed class LoggingBattleHooks : IBattleHooks
{
    public int? IdleStageId => null;
    public int IdleBox => 0;
    public void DoHandUpBattleList() => Logger.Log("HandUpModel.DoHandUpBattleList()", false);
    public void StopAutoChallenge() => Logger.Log("HandUpModel.mIsAutoChallenge = false", false);
    public bool IsInBossBattle { get; set; }
    public bool IsFirstFightTheNode(int nodeId, int degree) => false;
    public bool IsFirstFightTheFloor(int floor) => false;
    public void GuideExecute(int step) => Logger.Log("GuideModel.Execute(" + step + ")", false);

    public void ShowGuideStory(int id, VoidEventHandler onClose)
    {
        Logger.Log("GuideStoryPopup.Show(" + id + ")", false);
        onClose();
    }

    /// <summary>The chosen server's id from the login model; 0 before a server with a numeric id is chosen.</summary>
    public int ServerId =>
        int.TryParse(LoginModel.GetInstance().ChannelValue.serverid, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var id) ? id : 0;
}
