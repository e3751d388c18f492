using Game.Tests.PlatformEngine;
using Platform.Engine;
using Platform.Hosting;
using Platform.Raylib;
using Platform.Raylib.UI;
using Platform.UI;
using Platform.UI.Art;
using Platform.UI.Draw;
using System.Numerics;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.PlatformUi;

/// <summary>Stand-in art's rounded fills in a real window (under a virtual X display): whole, even and round.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public class RoundedFillTests
{
    const int W = 640, H = 1136; // one pixel a unit: the rectangle below spans pixels 220-420 x 518-618

    [SkippableFact]
    public void A_translucent_rounded_fill_covers_its_bands_and_corners_once_and_leaves_the_corners_outside_its_arcs()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        var half = new Color(1, 1, 1, 0.5f);
        var list = new UIDrawList();
        list.Add(new UIDrawItem
        {
            Kind = UIDrawKind.StandIn, World = Matrix4x4.Identity, Rect = new UIRect(-100, -50, 100, 50), Tint = Color.White, Clip = -1,
            Shapes = [new ArtShape(ArtShapeKind.Fill, 0, 0, 200, 100, 20, half, half)],
        });
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        RL.InitWindow(W, H, "rounded fill");
        var background = new Raylib_cs.Color(12, 14, 22, 255);
        try
        {
            using var pass = new UIRenderPass(new RaylibTextures());
            for (int frame = 0; frame < 2; frame++)
            {
                RL.BeginDrawing();
                RL.ClearBackground(background);
                pass.Draw(list, new DesignSpace(W, H));
                RL.EndDrawing();
            }
            var image = RL.LoadImageFromScreen();
            try
            {
                var middle = RL.GetImageColor(image, 320, 568);
                Assert.InRange(middle.R, 120, 150); // white over the dark background, blended once
                // The middle band, the bands above and below it, and a point inside each corner's arc.
                (int X, int Y)[] inside = [(225, 568), (415, 568), (320, 521), (320, 615), (226, 530), (414, 530), (414, 606), (226, 606)];
                foreach (var (x, y) in inside) Assert.Equal(middle, RL.GetImageColor(image, x, y));
                (int X, int Y)[] outside = [(221, 519), (419, 519), (419, 617), (221, 617)];
                foreach (var (x, y) in outside) Assert.Equal(background, RL.GetImageColor(image, x, y));
            }
            finally
            {
                RL.UnloadImage(image);
            }
        }
        finally
        {
            RL.CloseWindow();
        }
    }
}
