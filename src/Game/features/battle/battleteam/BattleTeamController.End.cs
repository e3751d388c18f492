/*
 * Picks the result screen once the rounds are over and acts on its buttons. CreateReward chooses
 * by battle type, and CreateFinish loads the template through Place, hooks up OnFinishBattle and
 * hands over the reward. Button events come back to OnFinishBattle, where each handled one ends
 * the battle through CloseBattle.
 */
using System.Numerics;
using Platform.Engine;

namespace Game;

// The end: the result screen of the kind over the lanes, and what its buttons do.
public partial class BattleTeamController
{
    public const string DungeonFinish = "BattleTeamDungeonFinish";
    public const string NormalFinish = "BattleTeamNormalFinish";
    public const string DragonReward = "BattleTeamDragonReward";
    public const string Report = "BattleTeamReport";

    public void CreateReward()
    {
        switch (mModel.Type)
        {
            case BattleTeamType.Dungeon or BattleTeamType.TreasureMap:
                CreateDungeonFinish();
                break;
            case BattleTeamType.Dragon:
                CreateDragonFinish();
                break;
        }
    }

    public void CreateDungeonFinish() => CreateFinish(DungeonFinish);

    public void CreateDragonFinish()
    {
        CreateFinish(NormalFinish);
        // A missing reward also fails this test, so the extra screen is laid over the normal one
        // only after a certain victory.
        if (mModel.RewardValue?.result != BattleResult.Victory) return;
        if (Place(DragonReward)?.GetComponent<UIScriptBehaviour>() is { } pearl) pearl.Data = mModel.GetDragon();
    }

    void CreateFinish(string name)
    {
        if (Place(name)?.GetComponent<UIItemRenderer>() is not { } finish) return;
        // The handler is set before the data, so an event raised while the data is applied already
        // has a receiver.
        finish.eventHandler = OnFinishBattle;
        finish.Data = mModel.RewardValue;
    }

    Node? Place(string name)
    {
        var node = Load(name)?.Instantiate(Node);
        if (node == null) return null;
        node.LocalScale = Vector3.One;
        node.LocalPosition = Vector3.Zero;
        return node;
    }

    public void OnFinishBattle(string type, object? arg)
    {
        switch (type)
        {
            case BattleTeamEventType.FINISH_CONFIRM:
                CloseBattle();
                break;
            case BattleTeamEventType.FINISH_REPORT:
                var list = Load(Report)?.Instantiate();
                if (list != null)
                {
                    PopupManager.AddPopup(list, true, false, null);
                    // Null rounds become an empty array, so the report gets a collection either
                    // way.
                    if (list.GetComponent<UIScriptBehaviour>() is { } report) report.Data = new ListCollection((System.Collections.ICollection?)mModel.Rounds ?? Array.Empty<BattleTeamRoundValue>());
                }
                CloseBattle();
                break;
            case BattleTeamEventType.FINISH_NAVIGATION:
                // The music to return to is set before the battle closes, and the module opens
                // only afterwards; without a module name the battle just closes.
                AudioManager.GetInstance().mMusicBackup = BattleFinishNavigation.ReturnMusic();
                CloseBattle();
                if (arg is string module) ModuleManager.Show(module);
                break;
        }
    }

    public void CloseBattle()
    {
        UIBattleNumberRenderer.Clear();
        mModel.Clear();
        ModuleManager.Hide(Node, true);
        AudioManager.GetInstance().StopSound();
    }
}
