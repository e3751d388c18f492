using System.Collections;
using System.Reflection;

namespace Game.Tests.Idle;

/// <summary>The records the idle loop and the polls read every reply into again: once cleared, every field (a later one included)
/// is what the record a first read starts from has, whatever the reply before left in it.</summary>
public sealed class KeptRecordTests
{
    public static TheoryData<string> Records() => [nameof(BattleRewardValue), nameof(VipLimitChangerShopVO), nameof(GuaJiShopValue), nameof(ShopValue)];

    /// <summary>The used record, cleared, beside the one a first read makes.</summary>
    static (object Cleared, object Fresh) Pair(string record) => record switch
    {
        nameof(BattleRewardValue) => (Used(new BattleRewardValue { rewards = [] }).Cleared(), new BattleRewardValue { rewards = [] }),
        nameof(GuaJiShopValue) => (Used(new GuaJiShopValue()).Cleared(), new GuaJiShopValue()),
        nameof(ShopValue) => (Used(new ShopValue()).Cleared(), new ShopValue()),
        _ => (Used(new VipLimitChangerShopVO()).Cleared(), new VipLimitChangerShopVO()),
    };

    [Theory, MemberData(nameof(Records))]
    public void A_cleared_record_has_every_field_of_a_first_read(string record)
    {
        var (cleared, fresh) = Pair(record);
        foreach (var field in Fields(fresh.GetType()))
        {
            object? want = field.GetValue(fresh), got = field.GetValue(cleared);
            // A list the record keeps comes back empty rather than new.
            if (want is IList wanted) Assert.Equal(wanted, Assert.IsAssignableFrom<IList>(got));
            else Assert.True(Equals(want, got), $"{field.Name}: {got} instead of {want}");
        }
    }

    [Fact]
    public void Clearing_keeps_the_summarys_reward_list_for_the_next_reply()
    {
        var reward = new BattleRewardValue { rewards = [] };
        var list = reward.rewards;
        Used(reward).Cleared();
        Assert.Same(list, reward.rewards);
    }

    static IEnumerable<FieldInfo> Fields(Type type) => type.GetFields().Where(f => !f.IsLiteral && !f.IsStatic);

    /// <summary>Every field given a value no new record has.</summary>
    static T Used<T>(T record) where T : class
    {
        foreach (var field in Fields(typeof(T)))
        {
            var type = field.FieldType;
            if (type == typeof(string)) field.SetValue(record, "x");
            else if (type == typeof(int[])) field.SetValue(record, new[] { 7 });
            else if (type.IsEnum) field.SetValue(record, Enum.ToObject(type, 1));
            else if (type == typeof(ResourceValue)) field.SetValue(record, new ResourceValue { id = 3, num = 4 });
            else if (type == typeof(List<ResourceValue>))
            {
                if (field.GetValue(record) is List<ResourceValue> kept) kept.Add(new ResourceValue { id = 5 });
                else field.SetValue(record, new List<ResourceValue> { new() { id = 6 } });
            }
            else field.SetValue(record, Convert.ChangeType(7, type));
        }
        return record;
    }
}
