using System.Collections;
using System.Numerics;
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Equipment;

/// <summary>The recast reward popup's size by its rows, and the material slot's two faces.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DragonRewardPopupTests : IDisposable
{
    readonly DragonWorld w = new();

    public void Dispose() => w.Dispose();

    [Theory]
    // Three rows of four: 3 x 130 + 240 high, clipped to 3 x 130 + 24 around the middle.
    [InlineData(12, 630, 414, 25, -25, -195)]
    [InlineData(2, 370, 154, 25, -25, -65)]
    // Four rows and more: 750 high, a list of 534 that scrolls.
    [InlineData(13, 750, 534, 220, -220, -195)]
    public void The_popup_grows_with_its_rows_up_to_750(int count, int height, int clip, float panelY, float clipY, float gridX)
    {
        var records = new ArrayList();
        for (int i = 0; i < count; i++) records.Add(new ResourceValue { bid = 9, id = 2, num = 100 + i, ctype = ResourceType.Resource });
        var popup = DragonRewardPopupController.Show(records, "标题", true)!;
        w.Scene.Step();
        w.Scene.Step();
        Assert.Equal(height, popup.Node.Find("Popup/Background")!.GetComponent<UISprite>()!.Height);
        var panel = popup.Node.Find("Popup/RewardInfo/RewardPanel")!.GetComponent<UIPanel>()!;
        // The scroll view may move the panel to hold its content, offsetting its clip by as much: the window stays.
        Assert.Equal((clip, clipY, panelY), (panel.ClipRegion.W, panel.ClipRegion.Y, panel.Node.LocalPosition.Y + panel.ClipOffset.Y));
        Assert.Equal(new Vector3(gridX, -13, 0), popup.Node.Find("Popup/RewardInfo/RewardPanel/Grid")!.LocalPosition);
        Assert.Equal(new Vector3(0, -height / 2f + 58, 0), popup.Node.Find("Popup/Confirm")!.LocalPosition);
        Assert.Equal(count, popup.Items.Count);
    }

    [Fact]
    public void A_slot_shows_an_equipment_snapshot_as_its_piece_and_nothing_as_the_add_sign()
    {
        w.Scene.AddModuleLayer();
        var slot = AssetManager.LoadAtModule("DragonMaterial", ModuleName.Dragon)!.Instantiate(ModuleManager.Parent)!.GetComponent<DragonMaterial>()!;
        w.Scene.Step();
        w.Scene.Step();
        slot!.SetData(new CopyEquipValue { etid = 7, item_id = DragonWorld.Blade, level = 12, num = 1 });
        w.Scene.Step();
        var shown = Assert.IsType<EquipValue>(slot.ItemRender!.Data);
        Assert.Equal((7, DragonWorld.Blade, 12), (shown.etid, shown.item_id, shown.level));
        Assert.Equal((true, false, false), (slot.ItemRender.Node.ActiveSelf, slot.Node.Find("Default/Add")!.ActiveSelf, slot.Node.Find("Default/Bg")!.ActiveSelf));
        Assert.False(slot.Node.Find("Effect")!.ActiveSelf);
        Assert.Null(slot.ItemRender.Node.GetComponent<UIBoxCollider>());

        slot.SetData(null);
        Assert.Equal((false, true, true), (slot.ItemRender.Node.ActiveSelf, slot.Node.Find("Default/Add")!.ActiveSelf, slot.Node.Find("Default/Bg")!.ActiveSelf));
    }
}
