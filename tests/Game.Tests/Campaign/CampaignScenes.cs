using Platform.Engine;

namespace Game.Tests.Campaign;

/// <summary>
/// The campaign popups opened as their owners (the chapter map, the campaign screen, the idle panel) will open them,
/// until those exist: as children of the module layer, over the test server's campaign. <c>replied</c> pumps until
/// the replies asked for have arrived.
/// </summary>
static class CampaignScenes
{
    static DungeonModel Model => ModelManager.GetModel<DungeonModel>();

    static T Open<T>(Node owner, string template) where T : Component =>
        AssetManager.LoadAtModule(template, ModuleName.Dungeon)!.Instantiate(owner).GetComponent<T>()!;

    /// <summary>The node popup as the chapter map opens it on a tapped node.</summary>
    public static DungeonFightController Node(Node owner, int stage)
    {
        var popup = Open<DungeonFightController>(owner, DungeonFightController.TemplateName);
        popup.Data = new DungeonNpcArmyInfoVO { npc_id = stage };
        popup.CommitData();
        popup.eventHandler = popup.Node.Destroy;
        return popup;
    }

    /// <summary>The elite popup as the campaign screen opens it on a tapped stage, the elite list loaded.</summary>
    public static DungeonEliteFightController Elite(Node owner, int elite, Action replied)
    {
        Model.DoInitializeEliteDungeon();
        replied();
        var stage = Model.mEliteDungeonList.Cast<FubenEliteListVO>().First(e => e.elite_id == elite);
        Model.EnterDungeonEliteFight(stage);
        var popup = Open<DungeonEliteFightController>(owner, DungeonEliteFightController.TemplateName);
        popup.Node.LocalScale = System.Numerics.Vector3.One;
        popup.Data = stage;
        return popup;
    }

    /// <summary>The chapters loaded and <paramref name="chapter"/> entered, as the map has them.</summary>
    public static FubenDungeonListVO Chapter(int chapter, Action replied)
    {
        if (Model.mGeneralDungeonList.Count == 0)
        {
            Model.DoInitializeGeneralDungeon();
            replied();
        }
        var vo = Model.GetDungeonData(chapter)!;
        Model.EnterDungeonMap(vo);
        return vo;
    }

    /// <summary>Chest <paramref name="boxId"/> of the chapter, its contents parsed by the model first, as the map does.</summary>
    public static DungeonBoxRewardController Chest(Node owner, int chapter, int boxId, Action replied)
    {
        var vo = Chapter(chapter, replied);
        var row = XmlModel.Get<XmlDungeon>(chapter)!;
        Model.OpenDungeonBoxReward(boxId switch { 0 => row.copper_box, 1 => row.silver_box, _ => row.gold_box }, boxId);
        var popup = Open<DungeonBoxRewardController>(owner, DungeonBoxRewardController.TemplateName);
        popup.Node.LocalScale = System.Numerics.Vector3.One;
        popup.boxId = boxId;
        popup.Data = vo;
        return popup;
    }

    /// <summary>The star-collection popup, centred under its owner, on the model's state.</summary>
    public static DungeonCollectStar CollectStar(Node owner)
    {
        var popup = Open<DungeonCollectStar>(owner, DungeonCollectStar.TemplateName);
        popup.Node.LocalPosition = new System.Numerics.Vector3(0, -Config.RealHeight / 2, 0);
        popup.Data = Model.mCollectStarData;
        return popup;
    }

    /// <summary>A sweep of node 101005 of chapter 66002 at difficulty 2, answered by the test server.</summary>
    public static void Sweep(Action replied)
    {
        Chapter(66002, replied);
        ModelManager.GetModel<GlobalModel>().User.orders = 40;
        Model.DoQuickBattle(2, 101005);
        replied();
    }

    public static DungeonExtraRewardController ExtraReward(Node owner)
    {
        var popup = Open<DungeonExtraRewardController>(owner, DungeonExtraRewardController.TemplateName);
        popup.Data = Model.mExtraReward;
        return popup;
    }

    public static DungeonFightEndRewardController SweepResult(Node owner)
    {
        var popup = Open<DungeonFightEndRewardController>(owner, DungeonFightEndRewardController.TemplateName);
        popup.Node.LocalPosition = new System.Numerics.Vector3(0, -Config.RealHeight / 2, 0);
        popup.Data = DungeonFightEndRewardController.SweepReport;
        popup.eventHandler = popup.Node.Destroy;
        return popup;
    }
}
