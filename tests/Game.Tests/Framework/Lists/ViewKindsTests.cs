/*
 * Checks that a screen written as a template file comes up with working list, layout and anchor
 * components. The test registers the component kinds, writes the template to a temporary asset
 * folder, loads it through a headless host, gives the list its data and steps frames before
 * reading the result.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Templates;
using Platform.UI;

namespace Game.Tests.Framework.Lists;

public class ViewKindsTests : IDisposable
{
    /// <summary>
    /// A fresh folder name per test instance keeps parallel runs from sharing template files.
    /// </summary>
    readonly string mRoot = Path.Combine(Path.GetTempPath(), "GameClient-viewkinds", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A folder that was never made or is still in use raises an IOException, which must not
        // fail the test during clean-up.
        try { Directory.Delete(mRoot, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void A_screen_template_sets_up_a_list_its_cell_a_layout_box_and_an_anchor()
    {
        // Both registrations come before the load, since the template refers to its components by
        // kind name.
        UIKinds.Register();
        ViewBehaviourKinds.Register();
        Directory.CreateDirectory(mRoot);
        File.WriteAllText(Path.Combine(mRoot, "Ranking.tpl.xml"), """
            <?xml version="1.0" encoding="utf-8"?>
            <template version="1">
              <node>
                <node name="Scroll">
                  <component kind="UIPanel" Clipping="Clip"/>
                  <component kind="UIListScrollView" movement="Vertical"/>
                  <node name="List" position="0,200">
                    <component kind="UIListContent" itemSize="80" childrenCount="6" ItemRenderer="#cell"/>
                  </node>
                </node>
                <node name="Cell" id="cell" active="false">
                  <component kind="UISprite" Pivot="Top" Width="600" Height="80"/>
                </node>
                <node name="Footer">
                  <component kind="UIModuleAnchor" side="Bottom" offset="0,40"/>
                  <component kind="UILayoutBox" style="Horizontal" gap="8"/>
                </node>
              </node>
            </template>
            """);
        using var host = new HeadlessHost(new RuntimeOptions { AssetRoot = mRoot, PixelWidth = 640, PixelHeight = 1136 });
        host.LoadScene("Main", _ => { });

        // The asset name is the file name without ".tpl.xml".
        var screen = host.Runtime.Assets.Load<Template>("Ranking")!.Instantiate(host.Scene.UIRoot);
        // Templates cannot give a clip region yet (no four-number settings): the screen sets it.
        screen.Find("Scroll")!.GetComponent<UIPanel>()!.ClipRegion = new Vector4(0, 0, 600, 400);
        var list = screen.Find("Scroll/List")!.GetComponent<UIListContent>()!;
        // Data is given after the clip region is set, so the list already has its 400 high window
        // when it first fills.
        list.DataProvider = ListScene.Rows(100);
        host.StepFrames(2);

        Assert.Equal((80, 6), (list.itemSize, list.childrenCount));
        // 100 rows share six cell nodes. The cell in the template is inactive, so the list has to
        // switch its copies on.
        Assert.Equal(6, list.Children.Count);
        Assert.All(list.Children, c => Assert.True(c.ActiveSelf));
        // Rows run downwards from the list's own origin, so the sixth sits at -400.
        Assert.Equal(-5 * 80, list.Children[5].LocalPosition.Y);
        // The bottom side lies at -RealHeight, and the template's offset of 40 lifts the footer
        // from there.
        Assert.Equal(new Vector3(0, -Config.RealHeight + 40, 0), screen.Find("Footer")!.LocalPosition);
        Assert.Equal(8, screen.Find("Footer")!.GetComponent<UILayoutBox>()!.gap);
    }
}
