using ProtoBuf;
using System.Globalization;
using Platform.Diagnostics;

namespace Game;

/// <summary>A reward or cost reference: what kind of thing (<c>bid</c>, or the text kind <c>ctype</c>), which thing
/// (<c>id</c>) and how many (<c>num</c>). Configuration texts write it as three numbers joined by "," (or ":"),
/// several references joined by "|".</summary>
[ProtoContract]
public class ResourceValue
{
    [ProtoMember(1)] public int tid;
    [ProtoMember(2)] public int bid;
    [ProtoMember(4)] public int id;
    [ProtoMember(5)] public long num;
    [ProtoMember(3)] public string? ctype;

    /// <summary>Parses one reference; null (with a warning) when the text has fewer than three parts or a part that
    /// is not a 32-bit integer. Parts after the third are ignored.</summary>
    public static ResourceValue? ChangeToValueByString(string? str)
    {
        var text = str ?? "";
        char separator = text.Contains(',') ? ',' : text.Contains(':') ? ':' : ',';
        var parts = text.Split(separator);
        if (parts.Length >= 3 && TryInt(parts[0], out int bid) && TryInt(parts[1], out int id) && TryInt(parts[2], out int num))
            return new ResourceValue { bid = bid, id = id, num = num };
        Log.Warning("Bad reward reference: \"" + text + "\"");
        return null;
    }

    /// <summary>Parses references joined by "|"; null when any of them fails, so no partial list is ever used.</summary>
    public static List<ResourceValue>? ChangeToListValueByString(string? str)
    {
        var result = new List<ResourceValue>();
        foreach (var part in (str ?? "").Split('|'))
        {
            var value = ChangeToValueByString(part);
            if (value == null) return null;
            result.Add(value);
        }
        return result;
    }

    static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>The concrete record for the kind number; the reference itself for kinds without a record.</summary>
    public object ToValueByBID() => bid switch
    {
        ResourceType.StoneBid => new StoneValue { item_id = id, num = Count, etid = tid },
        _ => ToRecord(bid) ?? this,
    };

    /// <summary>The concrete record for the kind text (compared exactly); the reference itself for other texts.</summary>
    public object ToValue() => ctype switch
    {
        ResourceType.AwakenSkill => new AwakenSkillVO { id = id },
        _ => ToRecord(BidOfText(ctype)) ?? this,
    };

    /// <summary>Counts go into the records' 32-bit fields; larger counts do not survive the conversion.</summary>
    int Count => unchecked((int)num);

    object? ToRecord(int kind) => kind switch
    {
        ResourceType.EquipBid => new EquipValue { item_id = id, num = Count },
        ResourceType.EquipFragmentBid => new EquipFragmentValue { item_id = id, num = Count },
        ResourceType.TreasureBid => new TreasureValue { item_id = id, num = Count },
        ResourceType.TreasureFragmentBid => new TreasureFragmentValue { item_id = id, num = Count },
        ResourceType.DressBid => new EquipDressValue { item_id = id },
        ResourceType.DirectBid => new DirectValue { item_id = id, num = Count },
        ResourceType.HeroBid => new HeroValue { hero_id = id, num = Count },
        ResourceType.HeroDebrisBid => new HeroDebrisValue { id = id, num = Count },
        ResourceType.GenuineEnergyBid => new GenuineValue { item_id = id, num = Count },
        ResourceType.TacticsBid => new TacticsFragmentValue { item_id = id, num = Count },
        ResourceType.StoneBid => new StoneValue { item_id = id, num = Count },
        ResourceType.AwakenEquipBid => new AwakeBagValue { item_id = id, num = Count },
        ResourceType.TreasureStoneBid => new TreasureStoneValue { item_id = id, num = Count },
        _ => null,
    };

    static int BidOfText(string? text) => text switch
    {
        ResourceType.Equip => ResourceType.EquipBid,
        ResourceType.EquipFragment => ResourceType.EquipFragmentBid,
        ResourceType.Treasure => ResourceType.TreasureBid,
        ResourceType.TreasureFragment => ResourceType.TreasureFragmentBid,
        ResourceType.Dress => ResourceType.DressBid,
        ResourceType.Direct => ResourceType.DirectBid,
        ResourceType.Hero => ResourceType.HeroBid,
        ResourceType.HeroDebris => ResourceType.HeroDebrisBid,
        ResourceType.GenuineEnergy => ResourceType.GenuineEnergyBid,
        ResourceType.Tactics => ResourceType.TacticsBid,
        ResourceType.Stone => ResourceType.StoneBid,
        ResourceType.AwakenEquip => ResourceType.AwakenEquipBid,
        ResourceType.TreasureStone => ResourceType.TreasureStoneBid,
        _ => 0,
    };
}
