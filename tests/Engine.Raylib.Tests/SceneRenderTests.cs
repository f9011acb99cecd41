/*
 * Draws small scenes in the shared hidden window and judges the renderer by the colour of a few
 * pixels. Each test builds its own TinyScene inside window.Run, so drawing happens on the thread
 * that owns the GL context; the job returns plain colours and the assertions follow on the test's
 * side. Sample points are world positions projected by ViewPoint and read from a Snapshot picture
 * with Pixels.AtView. The window and host outlive each test, so whatever is registered outside the
 * scene must be undone.
 */
using System.Numerics;

namespace Engine.Raylib.Tests;

[Collection(WindowCollection.Name)]
public sealed class SceneRenderTests(WindowFixture window)
{
    /// <summary>
    /// Projects through the main camera and drops the depth. Y counts from the bottom, which suits
    /// Pixels.AtView and not Pixels.At: in a 320-row picture a Y of 20 is read from row 299.
    /// </summary>
    private static Vector2 ViewPoint(TinyScene scene, Vector3 world)
    {
        var p = scene.Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// A bit index, not a mask: 1 &lt;&lt; 8 selects this layer alone, and the complement selects
    /// the rest.
    /// </summary>
    private const int AwardLayer = 8;

    /// <summary>A camera above the UI at the main camera's pose shifted by offset, showing a 1 m
    /// box (award layer only) hovering 4 m up; the main camera stops drawing that layer.</summary>
    private static Camera AddAwardCamera(TinyScene scene, Vector3 offset, Color? colour = null)
    {
        scene.Camera.CullingMask = ~(1 << AwardLayer);
        scene.AddBox("Award", offset + new Vector3(0f, 4f, 0f), new Vector3(1f), colour ?? Color.White, AwardLayer);
        var awardObject = scene.Scene.CreateObject("Award Camera");
        // Box and camera shift by the same offset, so the award camera sees the same view of its
        // box however far off the pair stands.
        awardObject.Transform.Position = scene.Camera.Transform.Position + offset;
        awardObject.Transform.Rotation = scene.Camera.Transform.Rotation;
        var awardCamera = awardObject.AddComponent<Camera>();
        awardCamera.FieldOfView = scene.Camera.FieldOfView;
        awardCamera.Depth = 10;
        awardCamera.DrawAboveUi = true;
        awardCamera.CullingMask = 1 << AwardLayer;
        // A colour clear above the UI would wipe the screens; it must behave as depth-only.
        awardCamera.ClearFlags = CameraClearFlags.SolidColor;
        // Magenta makes a wrong clear visible: its red of 255 is far outside the tolerance of 12
        // around the green UI's 25.5.
        awardCamera.BackgroundColor = new Color(1f, 0f, 1f);
        return awardCamera;
    }

    [DisplayFact]
    public void BoxTopIsRedAndTheKeyLightBrightensIt()
    {
        var (lit, dark) = window.Run(host =>
        {
            var scene = new TinyScene();
            var top = ViewPoint(scene, scene.BoxTop);
            var litColour = Snapshot.View(host, scene.Source).AtView(top);
            // With the key light at zero only the ambient light is left. The first colour was
            // already copied out of its picture, so changing the scene here cannot alter it.
            scene.Light.Intensity = 0f;
            var darkColour = Snapshot.View(host, scene.Source).AtView(top);
            return (litColour, darkColour);
        });

        Assert.True(Pixels.IsRed(lit), $"lit top {Pixels.Describe(lit)}");
        Assert.True(Pixels.IsRed(dark), $"ambient-only top {Pixels.Describe(dark)}");
        // Brightness sums three channels (0 to 765), so a margin of 60 asks for about 20 more per
        // channel.
        Assert.True(Pixels.Brightness(lit) > Pixels.Brightness(dark) + 60,
            $"light adds too little: lit {Pixels.Describe(lit)}, ambient only {Pixels.Describe(dark)}");
    }

    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)] // an award piece far off, seen only above the UI, must not stretch the shadow map
    public void BoxShadowFallsOnTheFloorAwayFromTheLight(bool awardFarAway)
    {
        var (shadowSide, lightSide) = window.Run(host =>
        {
            var scene = new TinyScene();
            if (awardFarAway)
                AddAwardCamera(scene, new Vector3(3000f, 0f, 0f));
            // The two sample points mirror each other through the origin, where the box stands, so
            // the side the light comes from is what tells them apart.
            var away = scene.ShadowDirection * 1.5f;
            var picture = Snapshot.View(host, scene.Source);
            return (picture.AtView(ViewPoint(scene, away)), picture.AtView(ViewPoint(scene, -away)));
        });

        // Checked before the brightness, because a sample that landed on the red box could
        // otherwise pass for a shadowed floor.
        Assert.True(Pixels.IsNeutral(shadowSide) && Pixels.IsNeutral(lightSide),
            $"floor should stay grey: {Pixels.Describe(shadowSide)}, {Pixels.Describe(lightSide)}");
        Assert.True(Pixels.Brightness(shadowSide) + 60 < Pixels.Brightness(lightSide),
            $"no shadow: shadow side {Pixels.Describe(shadowSide)}, light side {Pixels.Describe(lightSide)}");
    }

    /// <summary>A small see-through pane hovers over the floor beside the box. The floor, whose
    /// nearest corner is nearer the camera, draws before it, so the pane blends over the floor;
    /// drawing depth first must leave the pane out, or the floor there fails the depth test and
    /// the pane blends over the sky.</summary>
    [DisplayFact]
    public void FloorDrawnBeforeASeeThroughPaneShowsThroughIt()
    {
        var (through, bare) = window.Run(host =>
        {
            var scene = new TinyScene();
            var at = new Vector3(1.5f, 4f, 1.5f);
            var pane = scene.AddBox("Pane", at, new Vector3(1f, 0.05f, 1f), new Color(1f, 1f, 1f, 0.5f));
            // The pane's own shadow could darken the floor seen through it and cancel the
            // brightening the test looks for.
            pane.GetComponent<MeshRenderer>()!.CastShadows = false;
            var spot = ViewPoint(scene, at);
            var withPane = Snapshot.View(host, scene.Source).AtView(spot);
            // Hiding the pane and reading the same spot gives the bare floor as the baseline.
            pane.SetActive(false);
            return (withPane, Snapshot.View(host, scene.Source).AtView(spot));
        });

        Assert.True(Pixels.IsNeutral(through) && Pixels.Brightness(through) > Pixels.Brightness(bare) + 30,
            $"grey floor expected through the white pane: {Pixels.Describe(through)}, floor alone {Pixels.Describe(bare)}");
    }

    [DisplayFact]
    public void CameraAboveTheUiDrawsOverItWithItsOwnLayersAndKeepsTheUi()
    {
        var ui = new Color(0.1f, 0.8f, 0.2f);
        var award = new Color(0.95f, 0.85f, 0.1f);
        var result = window.Run(host =>
        {
            var scene = new TinyScene();
            // This is the camera's object, not the box's. Switching it off later leaves the award
            // box in the scene, so the main camera would show it if its mask let the layer
            // through.
            var awardObject = AddAwardCamera(scene, Vector3.Zero, award).GameObject;

            var centre = ViewPoint(scene, new Vector3(0f, 4.5f, 0f));
            // A point on the red box that the award does not cover: the UI must hide the red here,
            // and the award camera must not wipe the UI.
            var redBoxEdge = ViewPoint(scene, new Vector3(0.85f, 2f, 0.85f));
            var layer = new FillLayer(ui);
            UiLayers.Add(layer);
            try
            {
                var over = Snapshot.View(host, scene.Source);
                awardObject.SetActive(false);
                UiLayers.Remove(layer);
                var under = Snapshot.View(host, scene.Source);
                return (AwardOverUi: over.AtView(centre), UiBeside: over.AtView(redBoxEdge), MainOnly: under.AtView(centre));
            }
            finally
            {
                // On the normal path the layer is already removed; this call matters when a
                // snapshot throws, as a layer left behind would cover later tests' pictures.
                UiLayers.Remove(layer);
            }
        });

        // The bare UI colour sums to about 280 (25.5 + 204 + 51) and so fails the 300 limit, while
        // fully lit yellow reaches about 484. The limit on blue rejects white and the magenta
        // clear.
        Assert.True(Pixels.Brightness(result.AwardOverUi) > 300 && result.AwardOverUi.B < 100,
            $"award box should be yellow over the UI, got {Pixels.Describe(result.AwardOverUi)}");
        Assert.True(Pixels.IsClose(result.UiBeside, ui), $"UI should stay beside the award, got {Pixels.Describe(result.UiBeside)}");
        Assert.True(Pixels.IsRed(result.MainOnly), $"main camera must not draw the award layer, got {Pixels.Describe(result.MainOnly)}");
    }

    [DisplayFact]
    public void ScreenshotSavesTheGameViewAsPng()
    {
        string path = Path.Combine(Path.GetTempPath(), $"view-{Guid.NewGuid():N}.png");
        try
        {
            var (saved, width, height, topSaved, topShown) = window.Run(host =>
            {
                var scene = new TinyScene();
                var shown = Snapshot.View(host, scene.Source);
                bool ok = host.View.SavePng(path);
                var loaded = Pixels.Take(Raylib_cs.Raylib.LoadImage(path));
                // Reading the same view point in both pictures also catches a file saved upside
                // down, since the row would then hold another part of the scene.
                var top = ViewPoint(scene, scene.BoxTop);
                return (ok, loaded.Width, loaded.Height, loaded.AtView(top), shown.AtView(top));
            });
            Assert.True(saved);
            Assert.Equal((WindowFixture.Width, WindowFixture.Height), (width, height));
            // PNG is lossless, so the channels must match exactly; alpha is left out of the
            // comparison.
            Assert.Equal((topShown.R, topShown.G, topShown.B), (topSaved.R, topSaved.G, topSaved.B));
        }
        finally
        {
            // File.Delete accepts a file that does not exist, so a failed save still reports its
            // own assertion.
            File.Delete(path);
        }
    }
}
