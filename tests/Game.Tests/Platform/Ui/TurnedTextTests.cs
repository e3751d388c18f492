/*
 * Compares where a label's pixels land in a real window with the rectangle computed by the
 * headless layout, at three rotations. The scene is built once in a HeadlessHost.
 * WindowFrames.Draw then calls back per round, first to set the rotation and then with the
 * captured image. PixelCentre turns the label's corners into pixels, InkCentre finds the bright
 * area, and the two centres must nearly coincide.
 */
using System.Numerics;
using Game.Tests.PlatformEngine;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.PlatformUi;

/// <summary>Text drawn in a real window (under a virtual X display) lands on the rectangle the headless layout gives it.</summary>
[Collection(WindowCollection.Name)]
public class TurnedTextTests
{
    [SkippableFact]
    public void ALabelDrawsInsideItsRectangleWhateverItsRotation()
    {
        // Without a display no window can be opened, so the test is reported as skipped and not as
        // failed.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        const int W = 320, H = 568; // half a unit a pixel
        float[] turns = [0f, 90f, -30f];
        // The widget kinds are registered here, before the host is made, because this test does
        // not go through UiScene.
        UIKinds.Register();
        using var host = new HeadlessHost(new RuntimeOptions { PixelWidth = W, PixelHeight = H });
        UILabel label = null!;
        host.LoadScene("Main", s =>
        {
            var node = new Node("turned", s.UIRoot) { LocalPosition = new Vector3(60, 120, 0) };
            label = node.AddComponent<UILabel>();
            label.Overflow = UILabelOverflow.ResizeFreely;
            label.FontSize = 40;
            // A row of H looks the same after a half turn, so the middle of its bounding box stays
            // the middle of the text at any rotation.
            label.Text = "HHHHHH";
        });
        host.StepFrames(2);

        // A dark screen, so the only bright pixels are the text's.
        WindowFrames.Draw(host, W, H, "turned text", 2, turns.Length, round => label.Node.LocalRotation = turns[round], (round, image) =>
        {
            var expected = PixelCentre(label.WorldCorners, host.Runtime.Screen);
            var ink = InkCentre(image);
            // The distance is in pixels. The tolerance leaves room for letters that do not fill
            // the height of their line.
            Assert.True(Vector2.Distance(ink, expected) < 8, $"turned {turns[round]}: text drawn around {ink}, its rectangle is around {expected}");
        });
    }

    static Vector2 PixelCentre(Vector3[] corners, DesignSpace space)
    {
        // The mean of the corners is the centre of the rectangle however it is turned.
        var sum = Vector2.Zero;
        foreach (var c in corners) sum += space.DesignToPixel(new Vector2(c.X, c.Y));
        return sum / corners.Length;
    }

    /// <summary>The middle of the bounding box of the bright pixels.</summary>
    static Vector2 InkCentre(Raylib_cs.Image image)
    {
        // The start values are inverted so that the first bright pixel sets all four bounds. If
        // there is none, x1 stays at -1 and the assertion below reports it.
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                var c = RL.GetImageColor(image, x, y);
                // A pixel counts as ink when its channels add up to at least 384, an average of
                // 128, which drops the faint edges of the letters.
                if (c.R + c.G + c.B < 3 * 128) continue;
                x0 = Math.Min(x0, x); x1 = Math.Max(x1, x);
                y0 = Math.Min(y0, y); y1 = Math.Max(y1, y);
            }
        Assert.True(x1 >= 0, "nothing was drawn");
        return new Vector2((x0 + x1) / 2f, (y0 + y1) / 2f);
    }
}
