/*
 * Draws small scenes through a hidden window and reads the captured pixels back, to check quality
 * levels, edge smoothing, opacity, dissolving, light, greying and the release of graphics memory.
 * The constructor gives the window to the host's application as its display, then fixes the
 * resolution, camera and sky that the tests' numbers rest on. A test places meshes with Show and
 * looks at the whole capture with Picture, or at one projected point with PixelAt. Both draw anew
 * at each call, so a change to a material or the camera shows in the next reading.
 */
using System.Runtime.CompilerServices;
using Gloamery.Desktop.Graphics;
using Gloamery.Desktop.Hosting;
using Gloamery.Scenes.Kit;
using SkiaSharp;

namespace Gloamery.Desktop.Tests;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because Screen and
/// Atmosphere are shared static state.
/// </summary>
[Collection("Window")]
public sealed class RendererTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);

    /// <summary>
    /// Field initialisers run in the order written, so the host stands before the camera is added.
    /// xUnit makes a new instance, and so a new window, for each test that it runs.
    /// </summary>
    private readonly GameWindow window = OpenWindow();
    private readonly TestHost host = new();
    private readonly Camera camera = Theatre.AddMainCamera();

    public RendererTests()
    {
        host.App.Provide<IDisplay>(window);
        // Pixel counts and the fixed region in the tests below assume 320 by 180. The black,
        // starless sky and the missing vignette keep the background's red near 0 and the box's
        // colour undimmed.
        Screen.Resolution = new Resolution(320, 180, 60);
        (camera.Object.Position, camera.Vignette) = (new Vector3(0, 0, -12), 0);
        (Atmosphere.Current.Sky.Color, Atmosphere.Current.Sky.Stars) = (Color.Black, 0);
    }

    public void Dispose()
    {
        // The host goes first, since its application still holds the window as its display.
        host.Dispose();
        window.Dispose();
    }

    // While every test process of a run starts at once, the virtual display has once in a while refused a window that
    // it gave a moment later; a second try tells that apart from a display that is not there.
    private static GameWindow OpenWindow()
    {
        try
        {
            return new GameWindow(hidden: true);
        }
        catch (DisplayException)
        {
            Thread.Sleep(500);
            // A second refusal is not caught and fails the test.
            return new GameWindow(hidden: true);
        }
    }

    [DisplayFact]
    public void AtEveryQualityThingsShowWhereTheCameraSaysAndTheNearestWins()
    {
        // Off centre on both axes, so that a picture flipped either way would put red at one of
        // the mirrored points checked below.
        var place = new Vector3(3, 1.5f, 0);
        // A scale of -1 turns the winding of the triangles round; the box must show its front all
        // the same.
        Show(Shape.Box(1, 1, 1).Paint(Red), place).Object.LocalScale = new Vector3(-1, 1, 1);
        // Larger, two units further from the camera at z -12, and added later: if order instead of
        // depth decided, green would cover the red box.
        Show(Shape.Box(2, 2, 1).Paint(new Color(0, 1, 0)), place + Vector3.UnitZ * 2);
        // Lens effects are switched on at level 4 alone, so that level is checked together with
        // them.
        for (int quality = 0; quality < QualityLevel.All.Count; quality++)
        {
            (Screen.Quality, camera.LensEffects) = (quality, quality == 4);
            Assert.InRange(PixelAt(place).Red, 245, 255);
            Assert.InRange(PixelAt(place with { X = -3 }).Red, 0, 40);
            Assert.InRange(PixelAt(place with { Y = -1.5f }).Red, 0, 40);
        }
    }

    [DisplayFact]
    public void SmoothedEdgesBlendAlongASlantButLeaveAStraightEdgeCrisp()
    {
        SceneObject box = Show(Shape.Box(6, 6, 1).Paint(Red), default).Object;
        // Counts blended pixels, whose red lies strictly between 50 and 205: neither background
        // nor full box. Index i runs row by row, so at width 320, i = 321 is column 1 of row 1.
        int Shaded(int quality, float slant)
        {
            (Screen.Quality, box.LocalRotation) = (quality, Rotations.Euler(0, 0, slant));
            using SKBitmap picture = Picture();
            return Enumerable
                .Range(0, Screen.Width * Screen.Height)
                .Count(i => picture.GetPixel(i % Screen.Width, i / Screen.Width).Red is > 50 and < 205);
        }

        Assert.Equal(0, Shaded(0, 20));
        Assert.InRange(Shaded(3, 20), 100, 1000);
        // Only the corners, where two edges meet.
        Assert.InRange(Shaded(3, 0), 0, 8);
    }

    [DisplayFact]
    public void FadesDissolvesLampsAndGreyingShow()
    {
        // The green ball lies wholly inside the box. At half opacity the red reads about 128, and
        // green near 0 shows that the inner surface does not shine through.
        Material material = Show(
            Shape.Box(6, 6, 1).Paint(Red) + Shape.Ball(0.4f).Paint(new Color(0, 1, 0)),
            default
        ).Material;
        material.Opacity = 0.5f;
        Assert.InRange(PixelAt(default).Red, 125, 155);
        Assert.InRange(PixelAt(default).Green, 0, 25);

        (material.Opacity, material.Dissolves, material.DissolveAmount) = (1, true, 0.5f);
        // The square of 100 by 100 pixels around the centre lies on the box. Half dissolved,
        // between 30 and 70 percent of its 10,000 pixels must still be bright red.
        using (SKBitmap picture = Picture())
            Assert.InRange(
                Enumerable.Range(0, 100 * 100).Count(i => picture.GetPixel(110 + i % 100, 40 + i / 100).Red > 200),
                3000,
                7000
            );

        (material.DissolveAmount, material.Lit) = (0, true);
        // The baseline is read with the dissolve back at 0 and lighting on, so the lamp alone
        // accounts for the rise of more than 20.
        byte unlit = PixelAt(default).Red;
        new SceneObject("Lamp") { LocalPosition = new(0, 0, -2) }.Add(new Light { Intensity = 3 });
        Assert.True(PixelAt(default).Red > unlit + 20);

        camera.BlackAndWhite = 1;
        Assert.Equal(PixelAt(default).Red, PixelAt(default).Green);
    }

    [DisplayFact]
    public void WhatAGoneObjectShowedLeavesTheGraphicsCard()
    {
        // A picture is drawn before the first count, so that whatever the card holds without the
        // box is in both counts.
        Picture().Dispose();
        RendererMemory before = window.Memory();

        ShowPaintedBoxOnce();
        RendererMemory showing = window.Memory();
        Assert.Equal(
            (before.Meshes.Count + 1, before.Textures.Count + 1),
            (showing.Meshes.Count, showing.Textures.Count)
        );

        // The order matters: frames run after the object is destroyed, the collection and
        // finalizers then deal with the unreachable mesh and texture, and only after that is the
        // window asked to release what they held.
        host.RunFrames();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        window.ReleaseMemory();
        RendererMemory after = window.Memory();
        Assert.Equal((before.Meshes, before.Textures), (after.Meshes, after.Textures));
    }

    // Apart, so that no local of the test keeps the mesh or its texture alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void ShowPaintedBoxOnce()
    {
        MeshRenderer box = Show(Shape.Box(1, 2, 3).Paint(Red), default);
        box.Material.Texture = Texture.FromSvg(16, 16, """<rect width="8" height="16" fill="#fff"/>""");
        // Capturing draws the box, which puts its mesh and texture on the card. They still count
        // there after Destroy, until the caller releases them.
        Picture().Dispose();
        box.Object.Destroy();
    }

    /// <summary>
    /// Unlit, so that a colour reads back much as it was painted, whatever lamps there are.
    /// </summary>
    private static MeshRenderer Show(Mesh mesh, Vector3 at) =>
        new SceneObject("Thing") { LocalPosition = at }.Add(
            new MeshRenderer
            {
                Mesh = mesh,
                Material = new() { Lit = false },
            }
        );

    /// <summary>
    /// The caller owns the bitmap and must dispose of it.
    /// </summary>
    private static SKBitmap Picture() => SKBitmap.FromImage(Screen.Capture().Pixels);

    private SKColor PixelAt(Vector3 point)
    {
        Vector3 place = camera.WorldToScreen(point);
        using SKBitmap picture = Picture();
        // Screen places count upwards from the bottom and bitmap rows downwards from the top: at
        // height 180, y 45 is row 135.
        return picture.GetPixel((int)place.X, Screen.Height - (int)place.Y);
    }
}
