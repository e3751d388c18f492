namespace Game;

// The wheel and the store laid over the screen. Until their views exist, their events are ignored and the wheel's
// button only says so.
public partial class TreasureStoneController
{
    void OnViewEvent(string type, object? data) => Logger.Log("结晶界面忽略事件: " + type, false);

    void OnClickGambleStone()
    {
        AudioManager.PlayButtonSound();
        Logger.Log("赌石界面尚未开放", true);
    }

    void OnExchangeSucceed(object? data) => ShowShards();
}
