/*
 * Checks the whole window rather than the game view alone: how the picture continues beside the
 * view, how pointer positions map back into the scene, and whether the debug panel shows. Both
 * tests draw with Snapshot.Window, which sizes the window and reads it before the buffers swap, so
 * positions here count from the window's top left. Measurements are taken inside window.Run and
 * asserted once the job is done.
 */
using System.Numerics;

namespace Engine.Raylib.Tests;

[Collection(WindowCollection.Name)]
public sealed class WindowLetterboxTests(WindowFixture window)
{
    /// <summary>
    /// Landscape, where the fixture's own window is portrait, so the view fills the height and
    /// leaves room at both sides.
    /// </summary>
    private const int WideWidth = 480;
    private const int WideHeight = 270;

    [DisplayFact]
    public void WideWindowContinuesTheViewLeftAndRightAndThePointerRayFindsTheBox()
    {
        var r = window.Run(host =>
        {
            var scene = new TinyScene();
            // Off centre, so a pointer mapping flipped top to bottom would miss it.
            scene.Box.Transform.Position = new Vector3(0f, TinyScene.BoxSize / 2f, 1.5f);
            var collider = scene.Box.AddComponent<BoxCollider>();
            collider.Size = new Vector3(TinyScene.BoxSize);
            scene.Floor.AddComponent<BoxCollider>().Size = new Vector3(8f, 0.2f, 8f);
            PhysicsWorld world = PhysicsWorld.Of(scene.Scene)!;
            // Stepped once after the box has moved and the colliders are in place, before any ray
            // is cast.
            world.FixedStep(PhysicsWorld.DefaultFixedStep);

            var picture = Snapshot.Window(host, scene.Source, WideWidth, WideHeight);
            // Read after the snapshot, because the snapshot is what resizes the window.
            var box = host.Letterbox;
            int mid = picture.Height / 2;
            // Null when no pixel is red. The rays are then skipped and both hit flags stay false,
            // so the test fails on its assertions instead of throwing inside the job.
            var redInWindow = picture.Centroid(Pixels.IsRed);
            RaycastHit boxHit = default, floorHit = default;
            bool hitBox = false, hitFloor = false;
            if (redInWindow is { } red)
            {
                // The centroid is in window pixels from the top left, while the camera wants view
                // pixels from the bottom left; WindowToView makes that change, and a wrong one
                // sends the ray past the box.
                var ray = scene.Camera.ScreenPointToRay(box.WindowToView(red));
                hitBox = world.Raycast(ray.Origin, ray.Direction, out boxHit);
                // Halfway from the box to the view's left edge lies bare floor.
                var beside = new Vector2((box.X + red.X) / 2f, red.Y);
                var floorRay = scene.Camera.ScreenPointToRay(box.WindowToView(beside));
                hitFloor = world.Raycast(floorRay.Origin, floorRay.Direction, out floorHit);
            }
            // Samples lie on the middle row, but the black count covers all rows of the columns
            // outside the view. If the view took columns 160 to 319 of 480, LeftBar would read
            // column 80, RightBar column 400 and ViewRightEdge column 319.
            return new
            {
                Box = box,
                picture.Width,
                picture.Height,
                LeftBar = picture.At(box.X / 2, mid),
                RightBar = picture.At((box.X + box.Width + picture.Width) / 2, mid),
                OutsideLeftEdge = picture.At(0, mid),
                OutsideRightEdge = picture.At(picture.Width - 1, mid),
                ViewLeftEdge = picture.At(box.X, mid),
                ViewRightEdge = picture.At(box.X + box.Width - 1, mid),
                BlackBesideTheView = Enumerable.Range(0, picture.Height).Sum(y =>
                    Enumerable.Range(0, box.X).Concat(Enumerable.Range(box.X + box.Width, picture.Width - box.X - box.Width))
                        .Count(x => Pixels.IsBlack(picture.At(x, y)))),
                InsideLeftEdge = picture.At(box.X + 2, mid),
                InsideRightEdge = picture.At(box.X + box.Width - 3, mid),
                Red = redInWindow,
                HitBox = hitBox ? boxHit.GameObject : null,
                HitFloor = hitFloor ? floorHit.GameObject : null,
                Scene = scene,
            };
        });

        Assert.Equal((WideWidth, WideHeight), (r.Width, r.Height));
        Assert.Equal(Letterbox.Fit(WideWidth, WideHeight), r.Box);
        Assert.True(r.Box.X > 0 && r.Box.Y == 0, $"expected room left and right, got {r.Box}");
        Assert.Equal(0, r.BlackBesideTheView);
        // Exact equality halfway out and at the window's border shows that the view's edge colour
        // runs on unchanged to the side.
        Assert.Equal(r.ViewLeftEdge, r.LeftBar);
        Assert.Equal(r.ViewLeftEdge, r.OutsideLeftEdge);
        Assert.Equal(r.ViewRightEdge, r.RightBar);
        Assert.Equal(r.ViewRightEdge, r.OutsideRightEdge);
        Assert.False(Pixels.IsBlack(r.InsideLeftEdge) || Pixels.IsBlack(r.InsideRightEdge),
            $"the view should reach its edges: {Pixels.Describe(r.InsideLeftEdge)}, {Pixels.Describe(r.InsideRightEdge)}");
        Assert.NotNull(r.Red);
        Assert.InRange(r.Red.Value.X, r.Box.X, r.Box.X + r.Box.Width);
        // A missed ray leaves null here, so this fails on a miss as well as on a wrong object. The
        // floor check below shows that the mapping also tells positions apart.
        Assert.Same(r.Scene.Box, r.HitBox);
        Assert.Same(r.Scene.Floor, r.HitFloor);
    }

    [DisplayFact]
    public void DebugPanelShowsInTheWindowCornerOnlyWhenSwitchedOn()
    {
        var (off, on) = window.Run(host =>
        {
            var scene = new TinyScene();
            try
            {
                host.Overlay.Visible = false;
                var hidden = Snapshot.Window(host, scene.Source, WindowFixture.Width, WindowFixture.Height);
                host.Overlay.Visible = true;
                var shown = Snapshot.Window(host, scene.Source, WindowFixture.Width, WindowFixture.Height);
                return (Panel(hidden), Panel(shown));
            }
            finally
            {
                // The host is shared by the window tests, so a panel left on would appear in later
                // window pictures.
                host.Overlay.Visible = false;
            }
        });

        // This also needs the scene itself to have no near-white pixel in the corner, or the text
        // count would mean nothing.
        Assert.Equal(0, off.Text);
        Assert.True(on.Text > 20, $"expected panel text, found {on.Text} white pixels");
        // White text lowers the sum, so the backdrop has to darken the corner by more than the
        // text brightens it.
        Assert.True(on.Darkness > off.Darkness, "the panel backdrop should darken the corner");
    }

    /// <summary>White (text) pixels and summed darkness of the top-left corner where the panel sits.</summary>
    private static (int Text, long Darkness) Panel(Pixels p)
    {
        int text = 0;
        long darkness = 0;
        // Rows are not clamped, so the picture must be at least 100 high. Columns are, because
        // Pixels.At with x past the width would read from the next row.
        for (int y = 8; y < 100; y++)
            for (int x = 8; x < Math.Min(p.Width, 170); x++)
            {
                var c = p.At(x, y);
                if (c.R > 200 && c.G > 200 && c.B > 200)
                    text++;
                // 765 is 3 * 255: a black pixel adds 765 and a white one nothing. The full corner
                // of 162 by 92 pixels can reach 11,401,560.
                darkness += 765 - Pixels.Brightness(c);
            }
        return (text, darkness);
    }
}
