using System.Numerics;
using Platform.Engine;

namespace Game;

// The idle view's result and end: the drops fly to the panel, the idle banner shows, and the view removes itself.
public sealed partial class HandUpBattleController
{
    const int SilverBid = 9, ExpId = 99911, SilverId = 99901;

    /// <summary>The drops of the encounter (experience, silver and one for all spoils) and the result banner.</summary>
    public override void ShowReward()
    {
        if (mModel.RewardValue != null) mModel.RewardValue.result = mModel.Result;
        int spoils = 0;
        foreach (var reward in mModel.BattleFightValue?.rewardInfo ?? [])
        {
            if (reward == null) continue;
            if (reward.bid == SilverBid && reward.id == ExpId) Dropout("exp", reward.num, 1);
            else if (reward.bid == SilverBid && reward.id == SilverId) Dropout("coin_silver", reward.num, 1);
            else spoils++;
        }
        if (spoils > 0) Dropout("spoils", spoils, 1);
        Log.Logic($"result {mModel.Result} {HandUpBattleFinish.TemplateName}");
        var banner = TakeBanner();
        if (banner == null)
        {
            Log.Logic($"result screen {HandUpBattleFinish.TemplateName} missing");
            FinishBattle(false);
        }
        else
        {
            banner.Node.LocalScale = Vector3.One;
            banner.Node.LocalPosition = Vector3.Zero;
            banner.eventHandler = mRewardFinish ??= OnRewardFinish;
            banner.Data = mModel.RewardValue;
        }
        if (mModel.IsLevelup) LevelupPopup.Show(() => ModelManager.GetModel<CityModel>().CheckGuide());
    }

    /// <summary>One drop hops out below the field and flies to its counter on the panel.</summary>
    public void Dropout(BattleDropoutValue item, float speed) => Dropout(item.type, item.value, speed);

    /// <summary>A drop whose record is its icon's own: the panel receives it on arrival and keeps only its figures.</summary>
    void Dropout(string type, long value, float speed)
    {
        var drop = TakeDrop();
        if (drop == null) return;
        var node = drop.Node;
        float from = type switch { "spoils" => -50, "exp" => 50, _ => 0 };
        float to = type switch { "spoils" => -166, "exp" => -31, _ => 115 };
        node.LocalScale = Vector3.One;
        node.LocalPosition = new Vector3(from, -250, 0);
        drop.Data = type;
        Log.Presentation($"drop {type} {value}");
        var flight = FlightOf(drop);
        flight.Item.type = type;
        flight.Item.value = value;
        drop.StartDrop(new Vector3(to, -65, 0), speed, flight.Arrived);
    }

    /// <summary>What one drop icon carries to the panel: a kept view throws its icons again every encounter, each
    /// with one flight at a time, and puts each back as its template has it (<see cref="Look"/>) for the next.</summary>
    sealed class DropFlight
    {
        public readonly BattleDropoutValue Item = new();
        public VoidEventHandler Arrived = null!;
        public PristineTree? Look;
    }

    /// <summary>A kept view's drop icons, each with its flight and look.</summary>
    readonly Dictionary<BattleDropout, DropFlight> mDrops = new(ReferenceEqualityComparer.Instance);

    DropFlight FlightOf(BattleDropout drop)
    {
        if (mDrops.TryGetValue(drop, out var flight)) return flight;
        flight = NewFlight(null);
        // A view that is not kept removes its icons on arrival: their flights go with them.
        if (KeptByPanel) mDrops[drop] = flight;
        return flight;
    }

    DropFlight NewFlight(PristineTree? look)
    {
        var flight = new DropFlight { Look = look };
        var item = flight.Item;
        flight.Arrived = () => mHandler?.Invoke("Dorpout", item);
        return flight;
    }

    TypeEventHandler? mRewardFinish;

    public void OnRewardFinish(string type, object? arg)
    {
        Log.Logic($"result event {type}");
        if (type == HandUpEventType.FINISH_CONFIRM) FinishBattle(false);
    }

    /// <summary>Ends the replay: the model's end, the view gone (or, kept by the panel, hidden and cleared for the
    /// next encounter), the idle flow free for its next encounter.</summary>
    public override void FinishBattle(bool isReplay)
    {
        if (Node == null || Node.IsDestroying || Node.IsDestroyed || mEnded) return;
        UIHandUpBattleNumberRenderer.Clear();
        mModel.FinishBattle();
        if (KeptByPanel) Close();
        else Node.Destroy();
        StopSound();
        mModel.IsInBattle = false;
        NotifyModel(HandUpEventType.BATTLE_FINISH, null);
    }
}
